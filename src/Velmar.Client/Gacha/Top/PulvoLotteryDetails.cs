/*
 * Shows a gacha's full rates, with one scrolling tab for the main lottery and one for an
 * additional lottery. LotteryScrollModel sums the ratios by rarity, groups the contents under them
 * and computes from fixed row heights where each block starts. The presenters place their nodes at
 * those offsets, so the size constants and the drawn heights must change together. A presenter is
 * given its model by Initialize and builds its rows in Run. LotteryScrollPresenter drives the
 * others and adds the measured height of the precautions, which the model can't compute.
 */
using System.Globalization;
using Velmar.Apis.Pulvo;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

/// <summary>One rarity's chance, summed over the categories that it covers.</summary>
public sealed class RarityLotteryContentModel
{
    public RarityLotteryContentModel(int rarity, ContentCategory category, double ratio)
    {
        RarityModel = new(rarity, 5, 0);
        RarityModel.SetShowRarityTextIcon(true);
        (Category, Ratio) = (category, ratio);
    }

    public RarityModel RarityModel { get; }
    public ContentCategory Category { get; }
    public double Ratio { get; }

    /// <summary>The chance to the thousandth, written with two places: "3.00".</summary>
    public string RatioText => LotteryRate.Write(Ratio, "F2");
}

/// <summary>The block of the chances by rarity, highest first, under the names of the categories they cover.</summary>
public sealed class RarityLotteryModel(string contentName, RarityLotteryContentModel[] lotteryContentModels)
{
    /// <summary>
    /// The heading with its gap; ContentSize is one row with its gap. The presenters subtract
    /// Theme.Unit from both and put it back as spacing, so a change here also moves the blocks
    /// below.
    /// </summary>
    public const float DefaultSize = 43;
    public const float ContentSize = 48;

    public string ContentName => contentName;
    public RarityLotteryContentModel[] LotteryContentModels => lotteryContentModels;
    /// <summary>
    /// Three rarities give 43 + 48 * 3 = 187.
    /// </summary>
    public float Size => DefaultSize + ContentSize * lotteryContentModels.Length;
}

/// <summary>One content that a gacha can give, with its chance.</summary>
public sealed class UnitLotteryContentModel(int contentId, LotteryContentData data, bool isPickUp, double ratio)
{
    public const string SceneCardAtlasNameTemplate = "equip_rank_{0}_m";
    public const string AttributeAtlasNameTemplate = "attribute_{0}_m";
    public const string WeaponAtlasNameTemplate = "weapon_attribute_{0}_m";

    public int ContentId => contentId;

    /// <summary>
    /// Scene cards take the rank sprite, other categories the attribute sprite. The name is of use
    /// only while ActiveLeftSprite is true.
    /// </summary>
    public string LeftSpriteName =>
        string.Format(
            data.Category == ContentCategory.SceneCard ? SceneCardAtlasNameTemplate : AttributeAtlasNameTemplate,
            data.LeftSpriteId
        );

    public string RightSpriteName => string.Format(WeaponAtlasNameTemplate, data.RightSpriteId);
    public string UnitName => data.Name;
    public bool IsPickUp => isPickUp;
    public double Ratio => ratio;
    /// <summary>
    /// Id 0 stands for no sprite; the presenter then hides the image and doesn't ask for it by
    /// name.
    /// </summary>
    public bool ActiveLeftSprite => data.LeftSpriteId != 0;
    public bool ActiveRightSprite => data.RightSpriteId != 0;
    public ContentCategory Category => data.Category;
    public string SubNameText => data.SubName;
    public int Rarity => data.Rarity;

    /// <summary>The chance to the thousandth: "0.001".</summary>
    public string RatioText => LotteryRate.Write(ratio, "F3");
}

/// <summary>A chance in per cent as the rate lists write it, rounded to the thousandth away from zero, with no sign.</summary>
static class LotteryRate
{
    /// <summary>
    /// The input is already in per cent. Rounding comes first and the format may round again:
    /// 12.3456 becomes 12.346, which F2 writes as 12.35 and F3 as 12.346. The invariant culture
    /// keeps a point as the decimal mark in any locale.
    /// </summary>
    public static string Write(double percent, string format) =>
        Math.Round(percent, 3, MidpointRounding.AwayFromZero).ToString(format, CultureInfo.InvariantCulture);
}

/// <summary>The contents of one rarity, under that rarity's total.</summary>
public sealed class UnitLotteryModel(
    RarityLotteryContentModel rarityModel,
    UnitLotteryContentModel[] unitLotteryContentModels
)
{
    /// <summary>
    /// The head row with its gap takes 48 of this; the rest is space beneath the last content.
    /// </summary>
    public const float DefaultSize = 75;
    public const float UnitSize = 80;

    public RarityLotteryContentModel RarityModel => rarityModel;
    public UnitLotteryContentModel[] UnitLotteryContentModels => unitLotteryContentModels;
    /// <summary>
    /// One content gives 75 + 80 = 155, four give 395.
    /// </summary>
    public float Size => DefaultSize + UnitSize * unitLotteryContentModels.Length;
}

/// <summary>One tab of the rates: by rarity, then each content by rarity, then the gacha's precautions.</summary>
public sealed class LotteryScrollModel
{
    /// <summary>
    /// Room between the rarity block and the first content block. It is counted in WarningPositionY
    /// and applied again as the column's offset in LotteryScrollPresenter.Run.
    /// </summary>
    public const float UnitLotteryDefaultSize = 43;
    /// <summary>
    /// Added to the measured text height to make room for the heading above the text.
    /// </summary>
    public const float WarningContentDefaultSize = 56;
    public const float WarningDefaultSize = 46;
    public const float Margin = 20;

    /// <summary>
    /// Without a package the defaults stay: no blocks, no text, offsets of 0 and HaveData false,
    /// which makes the presenter's Run return at once.
    /// </summary>
    public LotteryScrollModel(int pulvoId, LotteryPackage? data, IPulvoTopRepository repository)
    {
        HaveData = data is not null;
        if (data is null)
            return;
        // Each rarity sums its entries over every category, and keeps the category of the last.
        var rarities = new Dictionary<int, RarityLotteryContentModel>();
        // Gathers the distinct categories for the heading, since a summed row keeps just one.
        var categories = new List<ContentCategory>();
        foreach (var entry in data.RarityLotteryRatioList ?? [])
        {
            var category = (ContentCategory)entry.ContentCategory;
            // An Arv entry of rarity 5 at 1.0, then a pilot entry of rarity 5 at 2.0, end as one
            // row at 3.0 with the category Pilot.
            var sum = entry.Ratio + (rarities.TryGetValue(entry.Rarity, out var known) ? known.Ratio : 0);
            // A row can't be changed once made, so a new one with the larger sum takes its place.
            rarities[entry.Rarity] = new(entry.Rarity, category, sum);
            if (!categories.Contains(category))
                categories.Add(category);
        }
        IsBigRarityLottery = rarities.Count > 0;
        // Category names are joined in the enum's order, whatever order the entries came in, while
        // the rows run from the highest rarity down.
        BigRarityLotteryModel = new(
            string.Join("&", categories.Order().Select(GetContentName)),
            [.. rarities.Values.OrderByDescending(row => row.RarityModel.Rarity)]
        );
        // Groups by the rarity that the repository gives for each content, as the ratio entry is
        // not asked for one, and pairs each group with the total summed above. A rarity found here
        // needs an entry in the rarity list, because the dictionary throws on a missing key.
        // ContentCompare sets the order within a block.
        UnitLotteryModels =
        [
            .. (data.ContentLotteryRatioList ?? [])
                .Select(entry => new UnitLotteryContentModel(
                    entry.ContentId,
                    repository.GetContentData((ContentCategory)entry.ContentCategory, entry.ContentId),
                    entry.IsPickup,
                    entry.Ratio
                ))
                .GroupBy(row => row.Rarity)
                .Select(group => new UnitLotteryModel(
                    rarities[group.Key],
                    [.. group.Order(Comparer<UnitLotteryContentModel>.Create(ContentCompare))]
                ))
                .OrderByDescending(block => block.RarityModel.RarityModel.Rarity),
        ];
        Warning = repository.GetPrecautionsBody(pulvoId);
        // With two rarities the first block ends at 43 + 96 = 139. Content blocks of one and four
        // rows add 155 + 395, so the precautions start at 139 + 43 + 550 = 732.
        UnitLotteryPositionY = BigRarityLotteryModel.Size;
        WarningPositionY = UnitLotteryPositionY + UnitLotteryDefaultSize + UnitLotteryModels.Sum(block => block.Size);
    }

    /// <summary>
    /// The non-null defaults let the presenter's Initialize run on a tab without data.
    /// </summary>
    public RarityLotteryModel BigRarityLotteryModel { get; } = new("", []);
    public UnitLotteryModel[] UnitLotteryModels { get; } = [];
    public string Warning { get; } = "";
    public float UnitLotteryPositionY { get; }
    public float WarningPositionY { get; }
    public bool HaveData { get; }
    public bool IsBigRarityLottery { get; }

    /// <summary>The height of the precautions block, as the tab measured it when laid out.</summary>
    public float warningSize { get; set; }

    /// <summary>Featured first, then Arvs, pilots and cards, then by battle type, then by id.</summary>
    public static int ContentCompare(UnitLotteryContentModel a, UnitLotteryContentModel b)
    {
        // Written out because false sorts before true, which would put featured entries last.
        if (a.IsPickUp != b.IsPickUp)
            return a.IsPickUp ? -1 : 1;
        // Follows the enum's numeric order, so renumbering ContentCategory would reorder the list.
        if (a.Category != b.Category)
            return a.Category.CompareTo(b.Category);
        var byType = BattleType(a).CompareTo(BattleType(b));
        // The id settles ties, so contents of one category and type don't depend on the order they
        // were sent in.
        return byType != 0 ? byType : a.ContentId.CompareTo(b.ContentId);

        // Reads the type from the master table of the row's category, so a listed content needs a
        // master row there. Other categories get 0 and fall through to the id.
        static int BattleType(UnitLotteryContentModel row) =>
            row.Category switch
            {
                ContentCategory.Arv => DatabaseManager
                    .Instance.ArvParamMasterTable.FindByArvId(row.ContentId)
                    .BattleType,
                ContentCategory.Pilot => DatabaseManager
                    .Instance.PilotParamMasterTable.FindByCharacterId(row.ContentId)
                    .BattleType,
                ContentCategory.SceneCard => DatabaseManager
                    .Instance.ScenecardParamMasterTable.FindByScenecardId(row.ContentId)
                    .BattleType,
                _ => 0,
            };
    }

    /// <summary>
    /// Categories without a text here show their enum name.
    /// </summary>
    public static string GetContentName(ContentCategory contentCategory) =>
        contentCategory switch
        {
            ContentCategory.Arv => GetText<CommonText>("Arv"),
            ContentCategory.Pilot => GetText<CommonText>("Pilot"),
            ContentCategory.SceneCard => GetText<UnitsText>("SceneCard"),
            _ => contentCategory.ToString(),
        };
}

/// <summary>A gacha's rates as the server draws them, with a second tab for an additional lottery.</summary>
public sealed class PulvoLotteryDetailsDialogModel : DialogModelBase
{
    /// <summary>
    /// Both scroll models are built even without an additional lottery; the second then has
    /// HaveData false, and HaveAdditive tells the view that its tab has nothing to show.
    /// </summary>
    public PulvoLotteryDetailsDialogModel(int pulvoId, InfoData data, IPulvoTopRepository repository)
        : base(shouldBackgroundClose: true)
    {
        TabListModel = new([new(), new()], firstViewIndex: 0, isActiveTabReversible: false);
        NormalScrollModel = new(pulvoId, data.LotteryPackage, repository);
        AdditiveScrollModel = new(pulvoId, data.AdditionalLotteryPackage, repository);
        HaveAdditive = data.AdditionalLotteryPackage is not null;
    }

    public TabListModel TabListModel { get; }
    public LotteryScrollModel NormalScrollModel { get; }
    public LotteryScrollModel AdditiveScrollModel { get; }
    public bool HaveAdditive { get; }
}

public sealed class RarityLotteryContentPresenter : RectComponent
{
    readonly Label ratio;
    readonly RarityPresenter rarity;

    public RarityLotteryContentPresenter()
        : this(isHead: false) { }

    /// <summary>
    /// isHead changes only the look, a plate instead of a band. The height is the same for both,
    /// and with one Theme.Unit gap it makes up ContentSize.
    /// </summary>
    public RarityLotteryContentPresenter(bool isHead) =>
        Build(
            Pane(
                    isHead ? Surface.Plate : Surface.BandRow,
                    Row(
                            (rarity = new RarityPresenter(starSize: 22)).Node.Named(nameof(rarity)),
                            Spacer(),
                            Line(out ratio, isHead ? TextLook.PlateValue : TextLook.Title)
                        )
                        .Gap(12)
                        .Fill(new(16, 4))
                )
                .Size(height: RarityLotteryModel.ContentSize - Theme.Unit)
        );

    /// <summary>
    /// Set by Initialize, which must come before Run, as Run reads it without a check.
    /// </summary>
    RarityLotteryContentModel model = null!;

    public void Initialize(RarityLotteryContentModel model) => this.model = model;

    public void Run()
    {
        rarity.Initialize(model.RarityModel);
        rarity.Run();
        ratio.Text = model.RatioText;
    }
}

public sealed class RarityLotteryPresenter : RectComponent
{
    readonly Label contentName;
    readonly RectNode rarityParent;

    /// <summary>
    /// Heading and rows are each short by Theme.Unit and the gaps give it back, so the block fills
    /// RarityLotteryModel.Size but for the gap after the last row.
    /// </summary>
    public RarityLotteryPresenter() =>
        Build(
            Column(
                    Row(
                            Pane(Surface.Flat(Theme.Amber)).Size(4, 18),
                            Line(out contentName, TextLook.SmallButton),
                            Divider().Grow()
                        )
                        .Gap(10)
                        .Size(height: RarityLotteryModel.DefaultSize - Theme.Unit),
                    Column().Gap(Theme.Unit).As(out rarityParent)
                )
                .Gap(Theme.Unit)
        );

    RarityLotteryModel? model;

    public void Initialize(RarityLotteryModel model) => this.model = model;

    public void Run()
    {
        // Run before Initialize leaves the block empty instead of failing.
        if (model is null)
            return;
        contentName.Text = model.ContentName;
        // Rows are appended, not replaced, so a second Run would list them twice.
        foreach (var row in model.LotteryContentModels)
        {
            rarityParent.AddChild(Embed(out RarityLotteryContentPresenter view));
            view.Initialize(row);
            view.Run();
        }
    }
}

public sealed class UnitLotteryContentPresenter : RectComponent
{
    readonly AtlasImage leftSprite;
    readonly AtlasImage rightSprite;
    readonly RectNode rightSpriteObject;
    readonly Label nameText;
    readonly Label subNameText;
    readonly RectNode pickUp;
    readonly Label ratio;

    /// <summary>
    /// The row is UnitSize less the gap that its parent column adds, which matches the height the
    /// model counts for each content.
    /// </summary>
    public UnitLotteryContentPresenter() =>
        Build(
            Pane(
                    Surface.BandRow,
                    Row(
                            AtlasSprite(out leftSprite).Square(36),
                            Box(AtlasSprite(out rightSprite).Fill()).Square(32).As(out rightSpriteObject),
                            Column(Line(out nameText, TextLook.Body), Line(out subNameText, TextLook.Caption))
                                .Gap(2)
                                .Grow(),
                            Tag(TextOf<PulvoText>(PulvoText.ProbabilityUp), Theme.Red).As(out pickUp),
                            Line(out ratio, TextLook.Title).Aligned(Anchor.Right).Size(width: 120)
                        )
                        .Gap(12)
                        .Fill(new(16, 6))
                )
                .Size(height: UnitLotteryModel.UnitSize - Theme.Unit)
        );

    UnitLotteryContentModel model = null!;

    public void Initialize(UnitLotteryContentModel model) => this.model = model;

    public void Run()
    {
        leftSprite.Node.IsActive = model.ActiveLeftSprite;
        if (model.ActiveLeftSprite)
            leftSprite.SetSprite(model.LeftSpriteName);
        rightSpriteObject.IsActive = model.ActiveRightSprite;
        if (model.ActiveRightSprite)
            rightSprite.SetSprite(model.RightSpriteName);
        nameText.Text = model.UnitName;
        subNameText.Text = model.SubNameText;
        pickUp.IsActive = model.IsPickUp;
        ratio.Text = model.RatioText;
    }
}

public sealed class UnitLotteryPresenter : RectComponent
{
    readonly RarityLotteryContentPresenter rarityPresenter;
    readonly RectNode unitLotteryContent;
    UnitLotteryModel model = null!;

    public UnitLotteryPresenter() =>
        Build(
            Column(
                    (rarityPresenter = new RarityLotteryContentPresenter(isHead: true)).Node.Named(
                        nameof(rarityPresenter)
                    ),
                    Column().Gap(Theme.Unit).As(out unitLotteryContent)
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(UnitLotteryModel model)
    {
        this.model = model;
        // As tall as the model counts it, so that the blocks below and the precautions fall where it says.
        Node.Height = model.Size;
    }

    public void Run()
    {
        // The head is the rarity's row, with its total.
        rarityPresenter.Initialize(model.RarityModel);
        rarityPresenter.Run();
        foreach (var row in model.UnitLotteryContentModels)
        {
            unitLotteryContent.AddChild(Embed(out UnitLotteryContentPresenter view));
            view.Initialize(row);
            view.Run();
        }
    }
}

/// <summary>
/// One tab: the rarity block at the top, the content blocks and the precautions at the offsets that the model gives,
/// in a content as tall as all three.
/// </summary>
public sealed class LotteryScrollPresenter : RectComponent
{
    readonly ScrollArea scrollRect;
    readonly RectNode content;
    readonly RarityLotteryPresenter bigRarityLotteryPresenter;
    readonly RectNode unitLotteryObject;
    readonly RectNode unitLotteriesRootTrans;
    readonly LinearLayout unitVerticalLayoutGroup;
    readonly RectNode warningContent;
    readonly Label warning;
    readonly RectNode warningObject;
    LotteryScrollModel model = null!;

    public LotteryScrollPresenter()
    {
        Build(
            Scrolling(
                    out scrollRect,
                    Box(
                            Embed(out bigRarityLotteryPresenter).Along(Anchor.Top),
                            Box(Column().Along(Anchor.Top).As(out unitLotteriesRootTrans))
                                .Along(Anchor.Top)
                                .As(out unitLotteryObject),
                            Box(
                                    Column(
                                            Heading(TextOf<PulvoText>(PulvoText.Precautions)),
                                            Paragraph(out warning, TextLook.Caption)
                                        )
                                        .Gap(Theme.Unit)
                                        .Along(Anchor.Top)
                                        .As(out warningContent)
                                )
                                .Along(Anchor.Top)
                                .As(out warningObject)
                        )
                        .As(out content)
                )
                .Fill()
        );
        // Has to follow Build, which assigns unitLotteriesRootTrans.
        unitVerticalLayoutGroup = unitLotteriesRootTrans.Require<LinearLayout>();
        // The list does not glide while the dialog opens.
        scrollRect.Inertia = false;
    }

    /// <summary>A content block, made afresh for each rarity.</summary>
    static RectNode unitLotteryPresenter(out UnitLotteryPresenter view) => Embed(out view);

    /// <summary>
    /// Places the blocks and measures the precautions, but adds no rows. The model counts its
    /// offsets downwards from the top, so they are negated here, and X is kept as laid out.
    /// </summary>
    public void Initialize(LotteryScrollModel model)
    {
        this.model = model;
        bigRarityLotteryPresenter.Initialize(model.BigRarityLotteryModel);
        unitLotteryObject.AnchoredPosition = new(
            unitLotteriesRootTrans.AnchoredPosition.X,
            -model.UnitLotteryPositionY
        );
        warningObject.AnchoredPosition = new(warningObject.AnchoredPosition.X, -model.WarningPositionY);
        warning.Text = model.Warning;
        // The text wraps at the tab's width, so that width is settled before its height is read.
        warningContent.RebuildLayout();
        // A text 100 high makes 156 with the room for the heading; Run reads this back as
        // warningSize.
        warningContent.Height =
            warning.Node.PreferredSize(Axis.Vertical) + LotteryScrollModel.WarningContentDefaultSize;
    }

    public void Run()
    {
        // A tab without data adds no rows and leaves the content height as it was laid out.
        if (!model.HaveData)
            return;
        foreach (var block in model.UnitLotteryModels)
        {
            unitLotteriesRootTrans.AddChild(unitLotteryPresenter(out var view));
            view.Initialize(block);
            view.Run();
        }
        bigRarityLotteryPresenter.Run();
        model.warningSize = warningContent.Height ?? 0;
        // The blocks are placed by offset, so the full height is summed by hand: precautions
        // starting at 732 and 156 high give 732 + 46 + 156 + 20 = 954.
        content.Height =
            model.WarningPositionY
            + LotteryScrollModel.WarningDefaultSize
            + model.warningSize
            + LotteryScrollModel.Margin;
        // The blocks stack in the column's own layout pass, before the frame is drawn.
        unitVerticalLayoutGroup.Node.InvalidateLayout();
        // Moves the column down inside its holder by the 43 that WarningPositionY already counts.
        // Without it the blocks would sit that much too high and leave the gap above the
        // precautions instead.
        unitLotteriesRootTrans.AnchoredPosition = new(
            unitLotteriesRootTrans.AnchoredPosition.X,
            -LotteryScrollModel.UnitLotteryDefaultSize
        );
        // A lottery without rarity entries hides the block, heading included.
        bigRarityLotteryPresenter.Node.IsActive = model.IsBigRarityLottery;
    }

    /// <summary>The list starts at its top once the dialog stands open, and glides from then on.</summary>
    public void OnOpenAnimationEnd() => (scrollRect.Offset, scrollRect.Inertia) = (0, true);
}
