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

    public override int Compare(IconModelBase a, IconModelBase b) =>
        Standing(a).CompareTo(Standing(b)) is var order and not 0 ? order : base.Compare(a, b);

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
}
