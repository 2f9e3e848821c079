using Velmar.Apis.Deck;

namespace Velmar.Quests;

/// <summary>What battle preparation and the auto-round ask a quest mode: costs, points and the deck that last won.</summary>
public interface IQuestRepository
{
    /// <summary>Empty when the quest was never cleared.</summary>
    Task<DeckData[]> GetClearDeck(int questId);

    /// <summary>Whether the deck can still be used.</summary>
    bool ValidateClearDeck(DeckData[] deck);

    /// <summary>False when a battle costs a play or a challenge in place of stamina.</summary>
    bool IsConsumeStamina(IQuestEntity entity);

    /// <summary>Stamina now, or the plays or challenges left.</summary>
    int GetCurrentPoint(IQuestEntity entity);

    /// <summary>What one battle costs, after campaigns.</summary>
    int GetConsumePoint(IQuestEntity entity);

    /// <summary>The categories of the items that restore the point; empty when none does.</summary>
    IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity entity);
}

/// <summary>A deck chosen by its attribute and its place in that attribute's list.</summary>
public sealed class PlayDeckData
{
    public int Attribute { get; set; }

    public int index { get; set; }
}
