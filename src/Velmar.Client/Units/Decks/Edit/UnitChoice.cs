using Velmar.Decks.Edits;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.DeckEditIconModel;

namespace Velmar.Decks;

/// <summary>One of the editor's two lists, with its chosen unit and its arrows.</summary>
public sealed class UnitChoice
{
    readonly Dictionary<long, int> deckCombat = [];
    readonly Func<IconDataBase, DeckUnitData> trialWith;

    /// <param name="isAllowed">Whether the quest's conditions allow the unit: what its cell says of it.</param>
    /// <param name="isUsable">Whether the unit may be chosen, which puts it before the others.</param>
    /// <param name="trialWith">The slot as it would be with that unit in it.</param>
    public UnitChoice(
        UnitType type,
        IDeckEditRepository repository,
        IIconRepository icons,
        Func<long, bool> isAllowed,
        Func<long, bool> isUsable,
        Func<long, bool> isUsed,
        Func<IconDataBase, DeckUnitData> trialWith
    )
    {
        (Type, this.trialWith) = (type, trialWith);
        List = new(icons, CreateIconModel, icon => isUsable(IdOf(icon)), icon => isUsed(IdOf(icon)));

        static long IdOf(IconModelBase icon) => icon.IconData.CurrentValue.Id;

        DeckEditIconModel CreateIconModel(IconDataBase data) =>
            data is DeckEditIconListModel.EmptyIconData
                ? new(icons.CreateIconModel(data))
                : new(
                    type,
                    icons.CreateIconModel(data),
                    repository,
                    isUsed(data.Id),
                    isAllowed(data.Id),
                    EPowerChange.neutral
                );
    }

    public UnitType Type { get; }

    public DeckEditIconListModel List { get; }

    public SortAndFilterPanelModel SortPanel { get; } = new();

    public void UpdateLabels(DeckUnitData slot) => List.Rows.Foreach(row => row.SetLabel(slot));

    /// <summary>Tries every unit in the slot. The trials overwrite the values of the half that they share with it.</summary>
    public void UpdateDeckCombat()
    {
        deckCombat.Clear();
        foreach (var row in List.Rows)
        {
            var trial = trialWith(row.IconModel.IconData.CurrentValue);
            UnitEditModel.ApplyOwnPassives(trial);
            deckCombat[row.Id] = CombatPowerCalculator.CalcBattleUnit(trial, includePassive: true);
        }
    }

    /// <summary>The trial power of a row; one that the list no longer holds, since a filter has left it out, or no row
    /// counts as 0.</summary>
    public int PowerOf(IconScrollItemModel? row) =>
        row is not null && deckCombat.TryGetValue(row.IconModel.IconData.CurrentValue.Id, out var power) ? power : 0;

    public void UpdatePowerChangeArrows(int reference)
    {
        foreach (var row in List.Rows)
            row.UpdatePowerArrows((EPowerChange)Math.Sign(deckCombat[row.Id] - reference));
    }
}
