using System.Globalization;
using Stowmere;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Exchange;

/// <summary>
/// The icons of a list of the exchange, from the tables: what offers give and cost, and the categories' pictures. One
/// serves a whole list, and is refreshed once before its icons are made.
/// </summary>
public sealed class ExchangeIconFactory(IReadOnlyList<Content> contents)
{
    readonly ContentModelFactory contentIconFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    public IReadOnlyList<Content> Contents => contents;

    public void Refresh() => contentIconFactory.Refresh();

    public ExchangeIconModel CreateIconModel(Content content, ScenecardLotEvaluations? evaluationsType = null)
    {
        var model = contentIconFactory.Create(new ContentData(content));
        var data = new ExchangeIconData(content, model.ContentData, evaluationsType);
        HideTypeIcon(model.IconModel);
        return new(data, model);
    }

    /// <summary>What an offer gives, with its grades, and the level and link level of an Arv that comes grown.</summary>
    public ExchangeIconModel CreateIconModel(ExchangeContent content)
    {
        var icon = CreateIconModel(content.Content, content.ScenecardLotEvaluationsType);
        if (icon.IconModel is ArvIconModel arv && content.UnitParameter is { } parameter)
        {
            arv.ChangeViewValue(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}{1}",
                    GetText<CommonText>("LevelDot"),
                    parameter.Data.Level
                )
            );
            arv.LinkLevelModel?.SetLinkLevel(parameter.Data.LinkSystemLevel);
        }
        return icon;
    }

    /// <summary>A scene card of the exchange shows its grade where its type would stand.</summary>
    internal static void HideTypeIcon(IconModelBase icon)
    {
        if (icon is SceneCardIconModel card)
            card.SetHideFlags(card.HideFlags | UnitIconModelBase.IconDecorHideFlags.RightTypeIcon);
    }
}

/// <summary>An icon of the exchange: a content's icon, with its quantity beside it and a scene card's grades.</summary>
public sealed class ExchangeIconModel : ContentModel
{
    public ExchangeIconModel(ExchangeIconData iconData, ContentModel contentModel)
        : base(iconData, contentModel.IconModel, disableContentDetail: false, UnitDetailType.InitialStatus)
    {
        var quantity = iconData.Content.Quantity;
        (IsActiveCount, Num) = (quantity != 1, Formats.Plain(quantity));
        EvaluationsType = iconData.Content.IsSceneCard ? iconData.LotEvaluationsType : ScenecardLotEvaluations.None;
    }

    /// <summary>The quantity, without separators.</summary>
    public string Num { get; }

    public bool IsActiveCount { get; }

    public ScenecardLotEvaluations EvaluationsType { get; }

    public bool IsLottery => EvaluationsType.IsLottery;
}

/// <summary>Shows an <see cref="ExchangeIconModel"/>: the icon, its quantity, and a scene card's draw and grade.</summary>
public sealed class ExchangeIconPresenter : RectComponent
{
    readonly ContentPresenter contentIcon;
    readonly RectNode lotteryLabel;
    readonly Label txtNum;
    readonly RectNode count;
    readonly Image evaluationTypeIcon;

    public ExchangeIconPresenter() =>
        Build(
            Box(
                    Embed(out contentIcon),
                    // Below the rarity's stars along the top, which it would cover.
                    Tag(TextOf<ExchangeText>("Lottery"), Theme.Purple)
                        .As(out lotteryLabel, nameof(lotteryLabel))
                        .At(Anchor.TopLeft, 0, -28),
                    SpriteImage(out evaluationTypeIcon, ImageFit.Contain, nameof(evaluationTypeIcon))
                        .Size(88, 26)
                        .At(Anchor.BottomLeft, 4, 4),
                    Row(Line(out txtNum, TextLook.Overlaid)).At(Anchor.BottomRight).As(out count)
                )
                .Square(Theme.IconSize)
        );

    public ContentPresenter ContentIcon => contentIcon;

    public void Initialize(ExchangeIconModel iconModel)
    {
        contentIcon.UpdateContent(iconModel);
        // The count beside the icon stands in the icon's own corner: both written there run into one unreadable figure.
        contentIcon.UpdateCountText("");
        (count.IsActive, txtNum.Text) = (iconModel.IsActiveCount, iconModel.Num);
        lotteryLabel.IsActive = iconModel.IsLottery;
        var evaluations = iconModel.EvaluationsType.Value;
        evaluationTypeIcon.Node.IsActive = evaluations != ScenecardLotEvaluationsType.None;
        if (evaluations != ScenecardLotEvaluationsType.None)
            evaluationTypeIcon.Sprite = SpriteTables.ScenecardLotEvalution.FindByType(evaluations).Sprite;
    }
}

/// <summary>
/// The icons of what one exchange gave, from the player's own data: a unit or card by the copy received, with the
/// grade that a card came with. Icons are keyed 0, 1, 2… in the order received.
/// </summary>
public sealed class ExchangedContentIconFactory(IReadOnlyList<ExchangedContentDetail> contents) : IIconFactory
{
    readonly ItemIconFactory itemIconFactory = new(ReferenceType.User, isDisplay: false);
    readonly ArvIconFactory arvIconFactory = new(ReferenceType.User);
    readonly PilotIconFactory pilotIconFactory = new(ReferenceType.User);
    readonly SceneCardIconFactory sceneCardIconFactory = new(ReferenceType.User, IconSize.Small);
    readonly MaterialIconFactory materialIconFactory = new(ReferenceType.User, MaterialCategory.None, isDisplay: false);
    readonly Dictionary<long, ExchangeIconData> icons = [];

    public void Refresh()
    {
        arvIconFactory.Refresh();
        pilotIconFactory.Refresh();
        sceneCardIconFactory.Refresh();
        itemIconFactory.Refresh();
        materialIconFactory.Refresh();
        icons.Clear();
        var cards = UserDataCache.Instance.UserData.UserScenecardParameters ?? [];
        foreach (var detail in contents)
        {
            var evaluations = ScenecardLotEvaluations.None;
            if (
                detail.Content.IsSceneCard
                && cards.FirstOrDefault(card => card.ScenecardUniqueId == detail.UniqueId) is { } owned
            )
                evaluations = new(owned.Evaluation);
            var inner = new ContentData(detail.UniqueId ?? 0, detail.Content);
            icons[icons.Count] = new(detail.Content, inner, evaluations);
        }
    }

    public IconDataBase[] GetAllIconData() => [.. icons.OrderBy(icon => icon.Key).Select(icon => icon.Value)];

    public IconDataBase GetIconData(long id) => icons[id];

    /// <exception cref="NotImplementedException">The result dialogs make their rows themselves.</exception>
    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => throw new NotImplementedException();

    public IconModelBase CreateIconModel(IconDataBase data)
    {
        var icon = (ExchangeIconData)data;
        var content = icon.Content;
        IconModelBase inner;
        try
        {
            inner = HeldIcon(icon, content);
        }
        catch (KeyNotFoundException)
        {
            // What went to the present box for want of room is not held: its icon comes from the tables.
            inner = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master)
                .Create(content)
                .IconModel;
        }
        ExchangeIconFactory.HideTypeIcon(inner);
        var model = new ExchangeIconModel(
            icon,
            new ContentModel(icon, inner, disableContentDetail: false, UnitDetailType.InitialStatus)
        );
        model.SetDetailFactory(new ExchangeResultDetail());
        return model;
    }

    IconModelBase HeldIcon(ExchangeIconData icon, Content content) =>
        content.ContentCategory switch
        {
            ContentCategory.Item => itemIconFactory.CreateIconModel(itemIconFactory.GetIconData(content.Id)),
            ContentCategory.Arv => arvIconFactory.CreateIconModel(arvIconFactory.GetIconData(icon.Id)),
            ContentCategory.Pilot => pilotIconFactory.CreateIconModel(pilotIconFactory.GetIconData(content.Id)),
            ContentCategory.Material => materialIconFactory.CreateIconModel(
                materialIconFactory.GetIconData(content.Id)
            ),
            ContentCategory.SceneCard => sceneCardIconFactory.CreateIconModel(
                sceneCardIconFactory.GetIconData(icon.Id)
            ),
            _ => new ItemIconModel(new ContentItemModel(content), isDisplay: false, imageOffset: 0),
        };
}

/// <summary>A cell of a list of exchange icons.</summary>
public sealed class ExchangeContentIconScrollItemModel : ScrollItemModelBase
{
    readonly ExchangeIconModel iconModel;

    /// <summary>Quantities show for everything but units and cards.</summary>
    public ExchangeContentIconScrollItemModel(ExchangeIconModel iconModel)
    {
        this.iconModel = iconModel;
        if (!iconModel.Content.IsArv && !iconModel.Content.IsSceneCard)
            iconModel.SetShowCount(true);
    }

    public ExchangeIconModel IconModel => iconModel;

    public void Prepare(IAssetManager assetManager) => iconModel.Prepare(assetManager);
}

/// <summary>Shows an <see cref="ExchangeContentIconScrollItemModel"/>: its icon.</summary>
public sealed class ExchangeContentIconScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ExchangeIconPresenter contentPresenter;

    public ExchangeContentIconScrollItemPresenter() =>
        Build(Column(Embed(out contentPresenter)).Aligned(Anchor.Top).Fill());

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is ExchangeContentIconScrollItemModel row)
            contentPresenter.Initialize(row.IconModel);
    }
}
