using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Decks;

/// <summary>What every source of decks shares.</summary>
public static class DeckUtility
{
    /// <summary>The attributes that have a list of decks.</summary>
    public static IReadOnlyList<AttributeType> ListedAttributes { get; } =
    [.. Enum.GetValues<AttributeType>().Where(type => type is >= AttributeType.Red and <= AttributeType.Gray)];

    /// <summary>Whether there is a gap in front of a unit.</summary>
    public static bool IsNecessaryShift(DeckUnitData[]? slots) =>
        slots is not null && slots.Zip(slots.Skip(1)).Any(pair => pair.First.IsEmpty && !pair.Second.IsEmpty);

    /// <summary>New slots over the same halves, packed to the front.</summary>
    public static DeckUnitData[] DeckShift(DeckUnitData[] slots) =>
        [
            .. slots
                .OrderBy(slot => slot.IsEmpty)
                .Select((slot, index) => slot.IsEmpty ? GetEmptyDeckUnitData(index) : slot.CopyTo(index)),
        ];

    public static DeckArvData GetEmptyDeckArvData() => new(0, null);

    public static DeckPilotData GetEmptyDeckPilotData() => new(null);

    public static DeckUnitData GetEmptyDeckUnitData(int slotNum) =>
        new(slotNum, GetEmptyDeckArvData(), GetEmptyDeckPilotData());

    public static UserDeck? FindUserDeck(AttributeType attributeType, int deckNo) =>
        UserDataCache.Instance.UserData.UserDecks?.FirstOrDefault(deck =>
            deck.AttributeType == (int)attributeType && deck.DeckNo == deckNo
        );

    public static DeckSlot ToRecord(DeckUnitData slot) => new(slot.ArvData.UniqueId, slot.PilotData.CharacterId);

    /// <summary>Names all four slots, the empty ones as zeros.</summary>
    public static DeckEditRequest CreateEditRequest(AttributeType attributeType, DeckData deck, bool isNecessaryShift)
    {
        var slots = isNecessaryShift ? DeckShift(deck.DeckUnitData) : deck.DeckUnitData;
        return new(
            deck.DeckNo,
            (int)attributeType,
            slots.Index().ToDictionary(slot => slot.Index + 1, slot => ToRecord(slot.Item))
        );
    }

    /// <summary>Queues the unit's detail dialog, and completes without waiting for it to close.</summary>
    public static async Task ShowUnitDetail(
        DeckUnitData unitData,
        SkillIconBundle skillIconBundle,
        IAssetManager assetManager,
        bool isShowSkillTab,
        Action? onCloseDialog,
        Action? onCloseSkillDialog
    )
    {
        var detail = new Dialogs.BattleUnitDetailDialogModel(unitData, skillIconBundle, assetManager, isShowSkillTab);
        await detail.Prepare();
        detail.SkillModel!.OnCloseDialog = () => onCloseSkillDialog?.Invoke();
        detail.OnCloseEndDialog = onCloseDialog;
        await Dialogs.BattleUnitDetailDialogPresenter.Queue(detail);
    }
}
