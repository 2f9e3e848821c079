using Velmar.Decks;

namespace Velmar;

/// <summary>A cell of the editor's Arv or pilot list: a unit, and how it stands to the deck.</summary>
[ReadOnlyViews]
public sealed partial class DeckEditIconModel : IconScrollItemModel
{
    /// <summary>It is in another slot of the deck.</summary>
    readonly ReactiveProperty<bool> isSetDeck = new();

    /// <summary>It has been spent elsewhere: on an earlier floor, or in another party.</summary>
    readonly ReactiveProperty<bool> isUsed = new();

    /// <summary>The quest's conditions allow it.</summary>
    readonly ReactiveProperty<bool> isUsable = new();
    readonly ReactiveProperty<bool> isGrayOut = new();
    readonly ReactiveProperty<EPowerChange> powerChange = new();
    readonly IDeckEditRepository? repository;

    /// <summary>A unit's cell, marked by where the deck has the unit; its frame follows the slot under edit.</summary>
    public DeckEditIconModel(
        UnitType unitType,
        IconModelBase iconModel,
        IDeckEditRepository repository,
        bool isUsed,
        bool isUsable,
        EPowerChange powerChange
    )
        : base(iconModel)
    {
        (UnitType, this.repository) = (unitType, repository);
        // The store outlives none of its lists' cells.
        repository.EditUnitData.Subscribe(slots => UpdateUnitData(slots[repository.SlotIndex]));
        SetLabel(repository.TargetUnitData);
        (this.isUsed.Value, this.isUsable.Value, this.powerChange.Value) = (isUsed, isUsable, powerChange);
        if (!isUsable || isUsed)
            SetGrayOut(true);
    }

    /// <summary>A cell that holds no unit, whose tap empties the slot.</summary>
    public DeckEditIconModel(IconModelBase iconModel)
        : base(iconModel) => IsEmpty = true;

    /// <summary>What the unit would do to the slot's combat power.</summary>
    public enum EPowerChange
    {
        negative = -1,
        neutral,
        positive,
    }

    /// <summary>An Arv's unique id, or a pilot's character id.</summary>
    public long Id => IconModel.IconData.CurrentValue.Id;

    public UnitType UnitType { get; }

    public bool IsEmpty { get; }

    /// <summary>
    /// Marks the unit that the stored deck has in this slot as selecting, and one in another slot as in the deck; frames
    /// it when the slot holds it.
    /// </summary>
    public void SetLabel(DeckUnitData unitData)
    {
        if (repository is null)
            return;
        var id = (int)Id;
        var inDeck = repository.IsSetDeck(UnitType, id);
        var isSelecting = repository.IsMatchSetDeck(unitData.SlotNum, UnitType, id);
        if (isSelecting)
            IconModel.SetNotice(IconModelBase.NoticeType.Orange, GetText<DeckText>("Selecting"));
        else
            IconModel.SetNotice(IconModelBase.NoticeType.None, "");
        isSetDeck.Value = !isSelecting && inDeck;
        SetViewSelected(GetDataId(unitData) == Id);
    }

    public void SetGrayOut(bool isActive) => isGrayOut.Value = isActive;

    /// <summary>The frame follows the unit that the slot holds.</summary>
    public void UpdateUnitData(DeckUnitData unitData) => SetViewSelected(GetDataId(unitData) == Id);

    /// <summary>The id of the slot's unit of this cell's kind, or -1 when the slot lacks it.</summary>
    public long GetDataId(DeckUnitData unitData) =>
        UnitType switch
        {
            UnitType.Pilot => unitData.PilotData.HasData ? unitData.PilotData.CharacterId : -1,
            UnitType.Arv => unitData.ArvData.HasData ? unitData.ArvData.UniqueId : -1,
            _ => throw new ArgumentOutOfRangeException(nameof(UnitType), UnitType, "A cell holds an Arv or a pilot."),
        };

    public void UpdatePowerArrows(EPowerChange change) => powerChange.Value = change;
}
