/*
 * Sets out the checks on what may go into a deck, with an implementation that passes everything
 * and reports condition group 0, so that a caller can use the same interface where nothing is
 * restricted.
 */
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Dungeons;

/// <summary>What may go into a deck, and into battle.</summary>
public interface IChallengeCondition
{
    /// <param name="deckData">The filled slots only.</param>
    bool IsUsableDeck(DeckSlot[] deckData);

    bool IsUsableArv(long arvUniqueId);

    bool IsUsablePilot(long pilotId);

    bool IsUsableScenecard(long sceneCardUniqueId);

    /// <summary>
    /// Takes the pilot's id, unlike IsUsableScenecard, which takes the unique id of the card
    /// itself.
    /// </summary>
    bool IsUsableEquippedScenecard(long pilotId);

    bool IsUsablePilotWithEquippedScenecard(long pilotId);

    /// <summary>0 for no restriction.</summary>
    int GetChallengeConditionGroupId();
}

public sealed class UnlimitedChallengeCondition : IChallengeCondition
{
    public bool IsUsableDeck(DeckSlot[] deckData) => true;

    public bool IsUsableArv(long arvUniqueId) => true;

    public bool IsUsablePilot(long pilotId) => true;

    public bool IsUsableScenecard(long sceneCardUniqueId) => true;

    public bool IsUsableEquippedScenecard(long pilotId) => true;

    public bool IsUsablePilotWithEquippedScenecard(long pilotId) => true;

    public int GetChallengeConditionGroupId() => 0;
}
