using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.Decks.Edits;

/// <summary>A list of the editor. In any order, the units that may be chosen come before the others.</summary>
public sealed class DeckEditIconListModel : IconListModel
{
    readonly Func<IconModelBase, bool> isUsable;
    readonly Func<IconModelBase, bool> isUsed;

    /// <param name="isUsable">None: every unit may be chosen.</param>
    /// <param name="isUsed">None: no unit is used.</param>
    public DeckEditIconListModel(
        IIconRepository iconRepository,
        Func<IconDataBase, IconScrollItemModel> createModel,
        Func<IconModelBase, bool>? isUsable,
        Func<IconModelBase, bool>? isUsed
    )
        : base(iconRepository, createModel)
    {
        (this.isUsable, this.isUsed) = (isUsable ?? (_ => true), isUsed ?? (_ => false));
        SetDescending(true);
    }

    public IEnumerable<DeckEditIconModel> Rows => itemModels.Value.Cast<DeckEditIconModel>();

    /// <summary>
    /// An empty cell comes first; then what may be chosen before what may not, and within each what is not used before
    /// what is, in either order of the sort key.
    /// </summary>
    public override int Compare(IconModelBase a, IconModelBase b) =>
        (a, b) switch
        {
            (EmptyIconModel, _) => -1,
            (_, EmptyIconModel) => 1,
            _ when isUsable(a) != isUsable(b) => isUsable(a) ? -1 : 1,
            _ when isUsed(a) != isUsed(b) => isUsed(a) ? 1 : -1,
            _ => base.Compare(a, b),
        };

    /// <summary>The value line under each icon follows the sort key.</summary>
    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows)
    {
        foreach (var row in rows.Cast<DeckEditIconModel>())
            switch (row.UnitType)
            {
                case UnitType.Arv:
                    ((ArvIconModel)row.IconModel).ChangeViewValue(
                        ((ArvIconModelComparerBase)SortComparer!).ViewValueType
                    );
                    break;
                case UnitType.Pilot:
                    ((PilotIconModel)row.IconModel).ChangeViewValue(
                        ((PilotIconModelComparerBase)SortComparer!).ViewValueType
                    );
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(rows), row.UnitType, "Not a unit of a deck slot.");
            }
    }

    /// <summary>The data of a cell that holds no unit: a tap on it empties the slot.</summary>
    public sealed class EmptyIconData() : IconDataBase(IconType.Item)
    {
        public const long EmptyId = -1;

        public override long Id => EmptyId;

        public override string IconSpritePath => "";

        public override string IconBackgroundSpriteName => "";
    }

    /// <summary>The icon of a cell that holds no unit.</summary>
    public sealed class EmptyIconModel(EmptyIconData data) : IconModelBase(data);
}
