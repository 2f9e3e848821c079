using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.Decks.Edits;

/// <summary>A list of the editor. In any order, the units that may be chosen come before the others.</summary>
public sealed class DeckEditIconListModel : IconListModel
{
    readonly Func<long, bool> isUsable;
    readonly Func<long, bool> isUsed;

    public DeckEditIconListModel(
        IIconRepository iconRepository,
        Func<IconDataBase, DeckEditIconModel> createModel,
        Func<long, bool> isUsable,
        Func<long, bool> isUsed
    )
        : base(iconRepository, createModel)
    {
        (this.isUsable, this.isUsed) = (isUsable, isUsed);
        SetDescending(true);
    }

    public IEnumerable<DeckEditIconModel> Rows => itemModels.Value.Cast<DeckEditIconModel>();

    /// <summary>An empty cell comes first; then what may be chosen, then what is barred, with what is used last.</summary>
    public override int Compare(IconModelBase a, IconModelBase b) =>
        (a, b) switch
        {
            (EmptyIconModel, _) => -1,
            (_, EmptyIconModel) => 1,
            _ => Standing(a).CompareTo(Standing(b)) is var order and not 0 ? order : base.Compare(a, b),
        };

    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows)
    {
        foreach (var row in rows)
            if ((row.IconModel, SortComparer) is (ArvIconModel arv, ArvIconModelComparerBase byArv))
                arv.ChangeViewValue(byArv.ViewValueType);
            else if ((row.IconModel, SortComparer) is (PilotIconModel pilot, PilotIconModelComparerBase byPilot))
                pilot.ChangeViewValue(byPilot.ViewValueType);
    }

    (bool IsBarred, bool IsUsed) Standing(IconModelBase icon)
    {
        var id = icon.IconData.CurrentValue.Id;
        return (isUsed(id) || !isUsable(id), isUsed(id));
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
