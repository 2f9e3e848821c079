/*
 * Answers whether an Arv, a pilot or a card is in one of three id lists fixed at construction, and
 * joins those answers for a whole deck. Cards are found through the cached user data.
 */
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Decks;

/// <summary>The units that are spoken for: on an earlier floor of a dungeon, or in another PvP party.</summary>
public sealed class UsedUnitData(
    IReadOnlyList<int> usedArvUniqueIds,
    IReadOnlyList<int> usedPilotIds,
    IReadOnlyList<int> usedScenecardUniqueIds
)
{
    public static readonly UsedUnitData Empty = new([], [], []);

    public bool IsUsedArv(long uniqueId) => usedArvUniqueIds.Any(used => used == uniqueId);

    public bool IsUsedPilot(int characterId) => usedPilotIds.Contains(characterId);

    public bool IsUsedScenecard(long uniqueId) => usedScenecardUniqueIds.Any(used => used == uniqueId);

    /// <summary>
    /// Looks the pilot up at each call, so the answer follows the cache; without a pilot list or a
    /// matching pilot it is false.
    /// </summary>
    public bool IsUsedEquippedScenecard(int characterId) =>
        UserDataCache
            .Instance.UserData.UserPilotParameters?.FirstOrDefault(pilot => pilot.CharacterId == characterId)
            ?.GetEquippedScenecards()
            .Any(IsUsedScenecard)
        ?? false;

    public bool IsUsedPilotWithEquippedScenecard(int characterId) =>
        IsUsedPilot(characterId) || IsUsedEquippedScenecard(characterId);

    /// <summary>
    /// One used Arv, pilot or worn card in a single slot is enough.
    /// </summary>
    public bool IsUsedDeck(DeckSlot[] slots) =>
        slots.Any(slot => IsUsedArv(slot.ArvUniqueId) || IsUsedPilotWithEquippedScenecard(slot.CharacterId));
}
