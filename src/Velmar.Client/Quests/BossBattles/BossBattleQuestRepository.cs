using Velmar.Apis.BossBattle;
using Velmar.Apis.Deck;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>
/// The boss battles that the player has opened, joined with the tables, by category. The lists of the last load are
/// handed out as they are, so that screens sharing the repository share the entities too.
/// </summary>
public interface IBossBattleQuestRepository : IQuestRepository
{
    /// <summary>Loads the player's boss battles afresh.</summary>
    Task Prepare();

    /// <summary>Every category, in display order; loads first when nothing is held yet.</summary>
    Task<IEnumerable<BossBattleQuestCategoryEntity>> GetCategoryEntities();

    /// <summary>The listed boss battles of a category, in display order; loads first when nothing is held yet.</summary>
    Task<IEnumerable<BossBattleQuestEntity>> GetQuestEntities(int categoryId);

    /// <summary>Tells the server that the category was seen, and drops its new mark once none of its boss battles is new.</summary>
    Task ViewCategory(int categoryId);
}

/// <inheritdoc cref="IBossBattleQuestRepository"/>
public sealed class BossBattleQuestRepository(IRequestFactory factory) : IBossBattleQuestRepository
{
    readonly IRequest request = factory.Create();
    readonly BossBattleQuestCategoryFactory categoryFactory = new();
    readonly BossBattleQuestFactory questFactory = new();
    List<BossBattleQuestCategoryEntity>? categoryEntities;
    List<BossBattleQuestEntity>? questEntities;

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>A boss battle whose open time has not passed is left out, as if it did not exist.</summary>
    public async Task Prepare()
    {
        var list = (await request.GetResponse<BossBattleListResponse>(BossBattleListRequest.ApiPath, "")).Action!;
        var rows = Tables
            .BossBattleCategoryMasterTable.All.OrderBy(row => row.Priority)
            .ThenBy(row => row.Difficulty)
            .ThenBy(row => row.CategoryId)
            .ToList();
        var (categories, quests) = (
            new List<BossBattleQuestCategoryEntity>(rows.Count),
            new List<BossBattleQuestEntity>()
        );
        (categoryEntities, questEntities) = (categories, quests);
        foreach (var row in rows)
        {
            var listed = Tables
                .BossBattleMasterTable.All.Where(boss =>
                    boss.CategoryId == row.CategoryId && ServerInfo.Instance.ValidUnderTime(boss.OpenAt)
                )
                .OrderBy(boss => boss.Priority)
                .ThenBy(boss => boss.BossBattleId)
                .Select(boss =>
                    questFactory.CreateEntity(
                        boss,
                        Array.Find(list.BossBattleLists, data => data.BossBattleId == boss.BossBattleId)
                    )
                )
                .ToList();
            quests.AddRange(listed);
            var condition = quests.Find(quest => quest.BossBattleCategoryId == row.CategoryId)?.UnlockCondition;
            categories.Add(
                categoryFactory.CreateEntity(
                    row,
                    Array.Find(list.CategoryList, data => data.CategoryId == row.CategoryId),
                    listed.Any(quest => quest.IsUnlocked),
                    condition ?? ""
                )
            );
        }
    }

    public async Task<IEnumerable<BossBattleQuestCategoryEntity>> GetCategoryEntities()
    {
        if (categoryEntities is not { Count: > 0 })
            await Prepare();
        return categoryEntities!;
    }

    public async Task<IEnumerable<BossBattleQuestEntity>> GetQuestEntities(int categoryId)
    {
        if (questEntities is not { Count: > 0 })
            await Prepare();
        return questEntities!.Where(quest => quest.BossBattleCategoryId == categoryId);
    }

    public async Task ViewCategory(int categoryId)
    {
        await request.Send(new BossBattleCategoryViewRequest(categoryId));
        if (
            categoryEntities?.Find(category => category.CategoryId == categoryId) is { } category
            && questEntities?.Any(quest => quest.BossBattleCategoryId == categoryId && quest.IsNew) != true
        )
            category.ClearNewBadge();
    }

    public async Task<DeckData[]> GetClearDeck(int questId) =>
        (await request.Send(new BossBattleClearDeckRequest(questId))).Action!.ClearDeckData;

    /// <summary>Only the Arvs are checked: a deck that holds one the player no longer owns is stale.</summary>
    public bool ValidateClearDeck(DeckData[] clearDeck)
    {
        var owned = UserDataCache.Instance.UserData.UserArvParameters ?? [];
        return clearDeck.All(slot => owned.Any(arv => arv.ArvUniqueId == slot.ArvUniqueId));
    }

    public bool IsConsumeStamina(IQuestEntity questEntity) => true;

    public int GetCurrentPoint(IQuestEntity questEntity) => QuestUtility.GetCurrentStamina();

    public int GetConsumePoint(IQuestEntity questEntity) => QuestUtility.GetConsumeStamina(questEntity);

    public IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity questEntity) =>
        QuestUtility.StaminaCureItemCategories;
}
