using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Pulvo;

/// <summary>One bonus that a draw gave, as an item's icon or a unit's.</summary>
public sealed class BonusIconScrollModel(ContentCategory contentCategory, IconModelBase iconModel) : ScrollItemModelBase
{
    public ContentCategory ContentCategory => contentCategory;

    public IconModelBase IconModel => iconModel;
}

/// <summary>The bonuses that a draw gave besides its units, one row each.</summary>
public sealed class PulvoBonusDialogModel : DialogModelBase
{
    public PulvoBonusDialogModel(IconModelBase[] icons)
        : base(shouldBackgroundClose: true) =>
        BonusIconScrollModels = [.. icons.Select(icon => new BonusIconScrollModel(CategoryOf(icon), icon))];

    public IReadOnlyList<BonusIconScrollModel> BonusIconScrollModels { get; }

    /// <summary>Items, materials and limited items share the item's icon, and so its row.</summary>
    static ContentCategory CategoryOf(IconModelBase icon) =>
        icon is ContentModel { Content.ContentCategory: var category }
            ? category switch
            {
                ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem => ContentCategory.Item,
                ContentCategory.Arv or ContentCategory.Pilot => category,
                _ => throw new ArgumentOutOfRangeException(nameof(icon), category, "not a bonus of a draw"),
            }
            : throw new ArgumentOutOfRangeException(nameof(icon), icon.GetType().Name, "not a content's icon");
}

/// <summary>A bonus's icon with its name and quantity.</summary>
public sealed class BonusIconScrollPresenter : ScrollItemPresenterBase
{
    const float IconSide = 68;

    readonly ContentPresenter itemIconPresenter;
    readonly Label name;

    public BonusIconScrollPresenter()
    {
        Build(
            Pane(
                    Surface.BandRow,
                    Row(
                            Box(Embed(out itemIconPresenter).At(Anchor.Center)).Square(IconSide),
                            Line(out name, TextLook.Body)
                        )
                        .Gap(16)
                        .Aligned(Anchor.Left)
                        .Fill(new(16, 8))
                )
                .Size(height: 84)
        );
        // The icon draws at its own size, and is scaled to the row's.
        itemIconPresenter.Node.LocalScale = new(IconSide / Theme.IconSize);
    }

    /// <summary>Items, materials and limited items are shown as items; an Arv or a pilot by its unit icon.</summary>
    public static bool Shows(ContentCategory category) =>
        category
            is ContentCategory.Item
                or ContentCategory.Material
                or ContentCategory.LimitedItem
                or ContentCategory.Arv
                or ContentCategory.Pilot;

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (BonusIconScrollModel)model;
        if (!Shows(row.ContentCategory))
            throw new ArgumentOutOfRangeException(nameof(model), row.ContentCategory, "not a bonus of a draw");
        var content = (ContentModel)row.IconModel;
        itemIconPresenter.UpdateContent(content);
        name.Text = Formats.Named(content.Content.Name, content.Content.Quantity);
    }
}
