using Velmar.Decks;
using Velmar.Decks.Edits;

namespace Velmar;

/// <summary>A cell of the editor's Arv or pilot list: a unit, and how it stands to the deck.</summary>
[ReadOnlyViews]
public sealed partial class DeckEditIconModel(
    UnitType unitType,
    IconModelBase iconModel,
    IDeckEditRepository repository,
    bool isUsed,
    bool isUsable
) : IconScrollItemModel(iconModel)
{
    /// <summary>It is what the edited slot has stored, whatever has been chosen since.</summary>
    readonly ReactiveProperty<bool> isCurrent = new();

    /// <summary>It is in another slot of the deck.</summary>
    readonly ReactiveProperty<bool> isSetDeck = new();
    readonly ReactiveProperty<EPowerChange> powerChange = new();

    /// <summary>What the unit would do to the slot's combat power.</summary>
    public enum EPowerChange
    {
        negative = -1,
        neutral,
        positive,
    }

    /// <summary>An Arv's unique id, or a pilot's character id.</summary>
    public long Id => IconModel.IconData.CurrentValue.Id;

    public UnitType UnitType => unitType;

    /// <summary>A cell that holds no unit, whose tap empties the slot.</summary>
    public bool IsEmpty => IconModel is DeckEditIconListModel.EmptyIconModel;

    /// <summary>It has been spent elsewhere: on an earlier floor, or in another party.</summary>
    public bool IsUsed => isUsed;

    /// <summary>The quest's conditions allow it.</summary>
    public bool IsUsable => isUsable;

    public bool IsGrayOut => isUsed || !isUsable;

    /// <summary>Marks the unit by where the stored deck has it, and frames it when the slot holds it.</summary>
    public void SetLabel(DeckUnitData unitData)
    {
        var slotIndex = repository.GetDeckSlotIndex(unitType, Id);
        isCurrent.Value = slotIndex == repository.SlotIndex;
        isSetDeck.Value = slotIndex >= 0 && !isCurrent.Value;
        UpdateUnitData(unitData);
    }

    /// <summary>The frame follows the unit that the slot holds.</summary>
    public void UpdateUnitData(DeckUnitData unitData) => SetViewSelected(GetDataId(unitData) == Id);

    /// <summary>The id of the slot's unit of this cell's kind, or -1 when the slot lacks it.</summary>
    public long GetDataId(DeckUnitData unitData) =>
        unitType switch
        {
            UnitType.Pilot => unitData.PilotData.HasData ? unitData.PilotData.CharacterId : -1,
            UnitType.Arv => unitData.ArvData.HasData ? unitData.ArvData.UniqueId : -1,
            _ => throw new ArgumentOutOfRangeException(nameof(UnitType), unitType, "A cell holds an Arv or a pilot."),
        };

    public void UpdatePowerArrows(EPowerChange change) => powerChange.Value = change;
}
