using Velmar.Apis.Deck;
using Velmar.Apis.Quest;
using Velmar.Networks;

namespace Velmar.Quests;

/// <summary>The main quest's costs and clear decks, as battle preparation asks for them.</summary>
public sealed class MainQuestRepository(IRequestFactory requestFactory) : IQuestRepository
{
    readonly IRequest request = requestFactory.Create();

    public async Task<DeckData[]> GetClearDeck(int questId) =>
        (await request.Send(new QuestClearDeckRequest(questId))).Action!.ClearDeckData;

    /// <summary>Only the Arvs are checked: a deck that holds one the player no longer owns is stale.</summary>
    public bool ValidateClearDeck(DeckData[] deck)
    {
        var owned = UserDataCache.Instance.UserData.UserArvParameters ?? [];
        return deck.All(entry => owned.Any(arv => arv.ArvUniqueId == entry.ArvUniqueId));
    }

    public bool IsConsumeStamina(IQuestEntity entity) => true;

    public int GetCurrentPoint(IQuestEntity entity) => QuestUtility.GetCurrentStamina();

    public int GetConsumePoint(IQuestEntity entity) => QuestUtility.GetConsumeStamina(entity);

    public IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity entity) =>
        QuestUtility.StaminaCureItemCategories;
}
