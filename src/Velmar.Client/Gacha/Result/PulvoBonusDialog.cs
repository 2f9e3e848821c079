using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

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
        icon.IconData.CurrentValue.Type switch
        {
            IconType.Item => ContentCategory.Item,
            IconType.Arv => ContentCategory.Arv,
            IconType.Pilot => ContentCategory.Pilot,
            var type => throw new ArgumentOutOfRangeException(nameof(icon), type, "not a bonus of a draw"),
        };
}

/// <summary>A bonus's icon, an item's or a unit's.</summary>
public sealed class BonusIconScrollPresenter : ScrollItemPresenterBase
{
    /// <summary>A bonus's tile: a square of the icon's size with a margin around it.</summary>
    public const float TileSide = Theme.IconSize + 2 * Theme.Unit;

    readonly ItemIconPresenter itemIconPresenter;
    readonly UnitIconPresenter unitIconPresenter;

    // A bonus is its icon alone, with its count on it: a tile of that size, and not a wide row that it left empty.
    public BonusIconScrollPresenter() =>
        Build(
            Pane(
                    Surface.BandRow,
                    Box(Embed(out itemIconPresenter).At(Anchor.Center)).Fill(),
                    Box(Embed(out unitIconPresenter).At(Anchor.Center)).Fill()
                )
                .Square(TileSide)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (BonusIconScrollModel)model;
        var isItem = row.ContentCategory switch
        {
            ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem => true,
            ContentCategory.Arv or ContentCategory.Pilot => false,
            var category => throw new ArgumentOutOfRangeException(nameof(model), category, "not a bonus of a draw"),
        };
        var (shown, hidden) = isItem
            ? ((IconPresenterBase)itemIconPresenter, (IconPresenterBase)unitIconPresenter)
            : (unitIconPresenter, itemIconPresenter);
        shown.UpdateContent(row.IconModel);
        shown.Node.Parent!.IsActive = true;
        hidden.Node.Parent!.IsActive = false;
    }
}
