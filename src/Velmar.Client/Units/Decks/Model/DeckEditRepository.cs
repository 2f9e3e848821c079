/*
 * Holds the slots of one deck while they are edited, and saves them. The constructor copies the
 * slots of the scene data's deck; edits change the copies, and IsEdit compares them with that
 * starting deck. UpdateUnitData puts a unit into the target slot, GetEditDeckData turns the slots
 * into a deck, and SaveDeck sends a deck and then makes the edited slots the new starting point.
 * DummyDeckEditRepository changes only where a save goes.
 */
using Velmar.Apis.Users;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The edit of one of the player's quest decks.</summary>
public class DeckEditRepository : IDeckEditRepository
{
    readonly DeckDataFactory factory;
    DeckEditSceneData editSceneData;
    /// <summary>
    /// The array and its slots are also changed in place, which the property cannot notice;
    /// ForceNotify tells the subscribers.
    /// </summary>
    readonly ReactiveProperty<DeckUnitData[]> editUnitData;
    protected readonly IRequest request;

    public DeckEditRepository(
        IRequestFactory requestFactory,
        DeckEditSceneData sceneData,
        DeckDataFactory? deckDataFactory = null
    )
    {
        (editUnitData, request) = (new([]), requestFactory.Create());
        (editSceneData, factory) = (sceneData, deckDataFactory ?? new());
        ArvLargeIconRepository = DeckIcons.ArvsOf(isSmall: false);
        PilotLargeIconRepository = DeckIcons.PilotsOf(isSmall: false);
        ArvIconRepository = DeckIcons.ArvsOf(isSmall: true);
        PilotIconRepository = DeckIcons.PilotsOf(isSmall: true);
        // Copies, because slots are edited in place: changing the originals would alter
        // StartingDeck too, and IsEdit would find no difference.
        editUnitData.Value = CopyStartingSlots();
        foreach (
            var icons in new[]
            {
                ArvLargeIconRepository,
                PilotLargeIconRepository,
                ArvIconRepository,
                PilotIconRepository,
            }
        )
            icons.Refresh();
        UsedUnits = UsedUnitData.Empty;
        ChallengeCondition = new UnlimitedChallengeCondition();
    }

    public IIconRepository ArvLargeIconRepository { get; }

    public IIconRepository PilotLargeIconRepository { get; }

    public IIconRepository ArvIconRepository { get; }

    public IIconRepository PilotIconRepository { get; }

    public ReadOnlyReactiveProperty<DeckUnitData[]> EditUnitData => editUnitData;

    public DeckUnitData TargetUnitData => Slots[SlotIndex];

    /// <summary>
    /// Compares place by place and by id only, through the operators of the two halves. Units that
    /// trade places count as an edit; changed stats do not.
    /// </summary>
    public bool IsEdit =>
        StartingDeck
            .DeckUnitData.Zip(Slots)
            .Any(pair => pair.First.ArvData != pair.Second.ArvData || pair.First.PilotData != pair.Second.PilotData);

    public int SlotIndex => editSceneData.SlotIndex;

    public AttributeType AttributeType => editSceneData.AttributeType;

    public UsedUnitData UsedUnits { get; set; }

    public IChallengeCondition ChallengeCondition { get; set; }

    public int ChallengeConditionGroupId { get; set; }

    public virtual bool EnableDungeonDeckLimit => false;

    /// <summary>The deck as editing began, or as it was last saved.</summary>
    DeckData StartingDeck => editSceneData.DeckData;

    DeckUnitData[] Slots => editUnitData.Value;

    IEnumerable<DeckUnitData> OtherSlots => Slots.Where(slot => slot != TargetUnitData);

    /// <summary>
    /// Trades halves so that no unit stands in two slots. If slot 0 has Arv 10 and slot 2 has Arv
    /// 20, placing Arv 20 in slot 0 leaves Arv 10 in slot 2; the pilot is traded separately in the
    /// same way. unitData.SlotNum must equal SlotIndex, since the displaced halves are read by the
    /// first and the unit is written by the second.
    /// </summary>
    public void UpdateUnitData(DeckUnitData unitData)
    {
        var displaced = Slots[unitData.SlotNum];
        foreach (var slot in Slots)
        {
            if (Holds(slot, UnitType.Arv, unitData.ArvData.UniqueId))
                slot.UpdateArv(displaced.ArvData);
            if (Holds(slot, UnitType.Pilot, unitData.PilotData.CharacterId))
                slot.UpdatePilot(displaced.PilotData);
        }

        // Written after the loop, which would otherwise find the new unit in its own slot and give
        // it the displaced halves.
        Slots[SlotIndex] = unitData;
        editUnitData.ForceNotify();
    }

    /// <summary>
    /// Drops the unsaved edits of every slot, not just the target's, before emptying the chosen
    /// part. The emptying comes after the assignment and inside the slots, hence the extra
    /// notification.
    /// </summary>
    public void EditClear(UnitType unitType)
    {
        editUnitData.Value = CopyStartingSlots();
        Empty(TargetUnitData, unitType);
        editUnitData.ForceNotify();
    }

    /// <summary>
    /// True means a clash: another slot already holds this Arv. The target is left out, so keeping
    /// its own Arv is none.
    /// </summary>
    public bool ValidateArvEdit(long uniqueId) => OtherSlots.Any(slot => Holds(slot, UnitType.Arv, uniqueId));

    public bool ValidatePilotEdit(int characterId) => OtherSlots.Any(slot => Holds(slot, UnitType.Pilot, characterId));

    /// <summary>
    /// Takes the pilot out along with the Arv, whereas OverridePilotEdit leaves the Arv in place.
    /// </summary>
    public void OverrideArvEdit() => Empty(TargetUnitData, UnitType.All);

    public void OverridePilotEdit() => Empty(TargetUnitData, UnitType.Pilot);

    /// <summary>
    /// Can change the edit as well as read it: with isValidateDeck, slots that fail IsValidateSlot
    /// lose both halves in the edit itself. Without a shift the returned deck holds the very slots
    /// being edited, so later edits show in it.
    /// </summary>
    public DeckData GetEditDeckData(bool isNecessaryShift, bool isValidateDeck)
    {
        foreach (var slot in Slots.Where(slot => isValidateDeck && !slot.IsValidateSlot))
            Empty(slot, UnitType.All);
        var slots = isNecessaryShift ? DeckUtility.DeckShift(Slots) : Slots;
        return new(StartingDeck.DeckNo, StartingDeck.DeckName, slots, StartingDeck.AttributeType);
    }

    public DeckArvData GetDeckArvData(long uniqueId) => factory.GetDeckArvData(uniqueId);

    public DeckPilotData GetDeckPilotData(int characterId) => factory.GetDeckPilotData(characterId);

    /// <summary>
    /// Gives -1 if no slot holds the unit. The target is asked first, so it wins over an earlier
    /// slot with the same unit.
    /// </summary>
    public int GetDeckSlotIndex(UnitType type, long id)
    {
        if (type is not (UnitType.Arv or UnitType.Pilot))
            throw new ArgumentOutOfRangeException(nameof(type));
        return Holds(TargetUnitData, type, id) ? SlotIndex : Array.FindIndex(Slots, slot => Holds(slot, type, id));
    }

    public bool IsSetDeck(UnitType type, long id) => GetDeckSlotIndex(type, id) != -1;

    /// <summary>
    /// Asks the starting deck, where IsSetDeck asks the edited slots.
    /// </summary>
    public bool IsMatchSetDeck(int slotNum, UnitType type, long id) =>
        Holds(StartingDeck.DeckUnitData[slotNum], type, id);

    public virtual async Task SaveDeck(AttributeType attributeType, DeckData deckData, bool isNecessaryShift)
    {
        // Goes by the attribute that the edit was opened with, not by the argument.
        if (AttributeType == AttributeType.None)
            return;
        await request.Send(DeckUtility.CreateEditRequest(attributeType, deckData, isNecessaryShift));
        // Not reached if the request throws, so IsEdit then still compares with the old starting
        // deck.
        AdoptEdits(isNecessaryShift);
    }

    public DeckArvData GetEmptyDeckArvData() => factory.GetEmptyDeckArvData();

    public DeckPilotData GetEmptyDeckPilotData() => factory.GetEmptyDeckPilotData();

    /// <summary>
    /// Gives one entry for each equipped id, in the same order; an id without a matching card gives
    /// null, so the places are kept.
    /// </summary>
    public UserScenecardParameter?[] GetScenecardData(int characterId)
    {
        var cards = UserDataCache.Instance.UserData.UserScenecardParameters ?? [];
        return
        [
            .. UnitSource
                .Current.OwnedPilot(characterId)
                .GetEquippedScenecards()
                .Select(id => cards.FirstOrDefault(card => card.ScenecardUniqueId == id)),
        ];
    }

    public virtual IScenecardEquipmentRepository CreateScenecardEquipmentRepository(
        int characterId,
        DeckUnitData unitData,
        IRequestFactory requestFactory
    ) => new ScenecardEquipmentRepository(characterId, unitData, requestFactory);

    public virtual string CreateUsedText(bool usedArv, bool usedPilot, bool usedScenecard) => "";

    public virtual string CreateUnusableText(bool unusableArv, bool unusablePilot, bool unusableScenecard) => "";

    /// <summary>Makes what was just saved the deck that further edits start from.</summary>
    protected void AdoptEdits(bool isNecessaryShift)
    {
        var saved = GetEditDeckData(isNecessaryShift, isValidateDeck: true);

        // Slots of its own, or the next edit would change this deck too and so pass for no edit at all.
        var deck = new DeckData(saved.DeckNo, saved.DeckName, Copy(saved.DeckUnitData), saved.AttributeType);
        editSceneData = new(editSceneData.AttributeType, editSceneData.SlotIndex, deck, editSceneData.UnitType)
        {
            DeckRepository = editSceneData.DeckRepository,
        };
    }

    /// <summary>
    /// An empty half holds nothing, so id 0 does not match an empty slot.
    /// </summary>
    static bool Holds(DeckUnitData slot, UnitType type, long id) =>
        type switch
        {
            UnitType.Arv => slot.ArvData.HasData && slot.ArvData.UniqueId == id,
            UnitType.Pilot => slot.PilotData.HasData && slot.PilotData.CharacterId == id,
            _ => false,
        };

    static DeckUnitData[] Copy(DeckUnitData[] slots) => [.. slots.Select(slot => slot.CopyTo(slot.SlotNum))];

    DeckUnitData[] CopyStartingSlots() => Copy(StartingDeck.DeckUnitData);

    void Empty(DeckUnitData slot, UnitType part)
    {
        if (part is UnitType.All or UnitType.Arv)
            slot.UpdateArv(GetEmptyDeckArvData());
        if (part is UnitType.All or UnitType.Pilot)
            slot.UpdatePilot(GetEmptyDeckPilotData());
    }
}

/// <summary>The edit of a local deck, which is saved into its factory.</summary>
public sealed class DummyDeckEditRepository(DeckEditSceneData sceneData, DummyDeckDataFactory local)
    : DeckEditRepository(RequestFactory.Instance, sceneData, local)
{
    /// <summary>
    /// Saves whatever the attribute is: RebuildDeck gives local decks None, for which the base
    /// method would do nothing.
    /// </summary>
    public override Task SaveDeck(AttributeType attributeType, DeckData deckData, bool isNecessaryShift)
    {
        local.DummyDeckData = deckData;
        AdoptEdits(isNecessaryShift);
        return Task.CompletedTask;
    }
}

/// <summary>The icons of the player's own units, as they are now.</summary>
static class DeckIcons
{
    public static IIconRepository OwnedArvs(bool isSmall) => Refreshed(ArvsOf(isSmall));

    public static IIconRepository OwnedPilots(bool isSmall) => Refreshed(PilotsOf(isSmall));

    /// <summary>Not yet read: the icons come with the first refresh.</summary>
    public static IIconRepository ArvsOf(bool isSmall) =>
        new IconRepository(new ArvIconFactory(ReferenceType.User, isSmall));

    /// <inheritdoc cref="ArvsOf"/>
    public static IIconRepository PilotsOf(bool isSmall) =>
        new IconRepository(new PilotIconFactory(ReferenceType.User, isSmall, isEnemy: false));

    static IIconRepository Refreshed(IIconRepository icons)
    {
        icons.Refresh();
        return icons;
    }
}
