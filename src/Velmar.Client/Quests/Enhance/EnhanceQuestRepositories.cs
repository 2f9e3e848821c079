using Velmar.Apis.Deck;
using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.Quest;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Database.EnhanceQuests;
using Velmar.Networks;
using Velmar.Quests;

namespace Velmar.EnhanceQuests;

/// <summary>The server's counts of the day and quest lists of the categories of one type, as last fetched.</summary>
public interface IEnhanceQuestStageRepository
{
    Task Prepare(int typeId);

    /// <summary>The list of the category, fetched afresh but kept as it was first held.</summary>
    Task<QuestData[]> GetStageInfo(int categoryId);

    /// <summary>The battles left today; 0 for a category that the server has not reported.</summary>
    int GetPlayableBattleCount(int categoryId);

    /// <summary>The refills bought today; 0 for a category that the server has not reported.</summary>
    int GetCureCount(int categoryId);

    /// <summary>Notes a refill that the server has made.</summary>
    void Cure(int categoryId);
}

/// <inheritdoc cref="IEnhanceQuestStageRepository"/>
public sealed class EnhanceQuestStageRepository(IRequestFactory factory) : IEnhanceQuestStageRepository
{
    readonly IRequest request = factory.Create();
    readonly EnhanceQuestFactory enhanceQuestFactory = new();
    readonly Dictionary<int, QuestData[]> stageInfo = [];
    readonly Dictionary<int, int> categoryPlayableCount = [];
    readonly Dictionary<int, int> categoryCureCount = [];

    public async Task Prepare(int typeId)
    {
        var response = await request.Send(new EnhanceQuestCategoryRequest(typeId));
        foreach (var category in response.Action!.CategoryList)
        {
            categoryPlayableCount[category.CategoryId] = category.DayBattleCount;
            categoryCureCount[category.CategoryId] = category.DayCureCount;
        }
    }

    /// <exception cref="KeyNotFoundException">The server named no quest of the category.</exception>
    public async Task<QuestData[]> GetStageInfo(int categoryId)
    {
        var response = await request.Send(new EnhanceQuestListRequest(categoryId));
        foreach (var (category, list) in enhanceQuestFactory.Create(response.Action!))
            stageInfo.TryAdd(
                category,
                [
                    .. list.Select(record => new QuestData(
                        record.QuestId,
                        record.Status,
                        record.MissionGroupId,
                        record.ClearMissionData
                    )),
                ]
            );
        return stageInfo[categoryId];
    }

    public int GetPlayableBattleCount(int categoryId) => GetPlayableCount(categoryId);

    public int GetPlayableCount(int categoryId) => categoryPlayableCount.GetValueOrDefault(categoryId);

    public int GetCureCount(int categoryId) => categoryCureCount.GetValueOrDefault(categoryId);

    /// <summary>The master's limit, not the campaign's: screens that show exact counts fetch them again.</summary>
    public void Cure(int categoryId)
    {
        categoryPlayableCount[categoryId] = DatabaseManager
            .Instance.EnhanceQuestCategoryMasterTable.FindByCategoryId(categoryId)
            .DayLimitCount;
        AddCureCount(categoryId);
    }

    /// <summary>A category that the server has not reported gets none.</summary>
    public void AddCureCount(int categoryId)
    {
        if (categoryCureCount.TryGetValue(categoryId, out var count))
            categoryCureCount[categoryId] = count + 1;
    }
}

/// <summary>The enhance quests of one type: its categories, their quests and limits, and the mode's quest repository.</summary>
public interface IEnhanceQuestRepository : IQuestRepository
{
    Task Prepare(int typeId);

    int QuestType { get; }

    IEnhanceQuestStageRepository StageRepository { get; }

    IEnumerable<EnhanceQuestCategoryEntity> GetCategoryList();

    string GetQuestTypeName();

    Task<Dictionary<int, List<QuestData>>> GetQuestList();

    Task<IQuestEntity> GetEntity(int categoryId, int questId);

    Task<IQuestEntity[]> GetEntities(int categoryId);

    EnhanceQuestQuestMaster[] GetAllStageMaster(int categoryId);

    int GetDayLimitPlayCount(int categoryId);

    Task CureChallengeCount(int categoryId);

    int PurchasePoint { get; }

    int CureMaxCount { get; }

    int CureCount(int categoryId);
}

/// <inheritdoc cref="IEnhanceQuestRepository"/>
public sealed class EnhanceQuestRepository(
    IRequestFactory request,
    IEnhanceQuestStageRepository stageRepository,
    int questType
) : IEnhanceQuestRepository
{
    readonly IRequest request = request.Create();
    readonly EnhanceQuestFactory factory = new();
    readonly CampaignRepository campaignRepository = new();

    static DatabaseManager Tables => DatabaseManager.Instance;

    public int QuestType { get; } = questType;

    public IEnhanceQuestStageRepository StageRepository { get; } = stageRepository;

    public Task Prepare(int typeId) => StageRepository.Prepare(typeId);

    public IEnumerable<EnhanceQuestCategoryEntity> GetCategoryList() =>
        from category in Tables.EnhanceQuestCategoryMasterTable.All
        where category.TypeId == QuestType
        select new EnhanceQuestCategoryEntity(
            category.CategoryId,
            category.TypeId,
            GetText<EnhanceQuestText>(category.NameKey),
            GetDayLimitPlayCount(category.CategoryId)
        );

    public string GetQuestTypeName() =>
        Tables.EnhanceQuestTypeMasterTable.TryFindByTypeId(QuestType, out var type)
            ? GetText<EnhanceQuestText>(type.NameKey)
            : "";

    /// <summary>One request after the other, in the table's order.</summary>
    public async Task<Dictionary<int, List<QuestData>>> GetQuestList()
    {
        var lists = new Dictionary<int, List<QuestData>>();
        foreach (var category in GetCategoryList())
            lists[category.CategoryId] = [.. await StageRepository.GetStageInfo(category.CategoryId)];
        return lists;
    }

    /// <summary>A quest that the list does not name is built locked.</summary>
    public async Task<IQuestEntity> GetEntity(int categoryId, int questId)
    {
        var list = await StageRepository.GetStageInfo(categoryId);
        return factory.CreateEntity(
            Array.Find(list, record => record.QuestId == questId),
            questId,
            StageRepository.GetPlayableBattleCount(categoryId),
            GetDayLimitPlayCount(categoryId)
        );
    }

    public async Task<IQuestEntity[]> GetEntities(int categoryId)
    {
        var list = await StageRepository.GetStageInfo(categoryId);
        return factory.CreateEntities(
            categoryId,
            list,
            StageRepository.GetPlayableBattleCount(categoryId),
            GetDayLimitPlayCount(categoryId)
        );
    }

    public EnhanceQuestQuestMaster[] GetAllStageMaster(int categoryId) =>
        [
            .. Tables
                .EnhanceQuestQuestMasterTable.All.Where(quest => quest.CategoryId == categoryId)
                .OrderBy(quest => quest.QuestId),
        ];

    /// <summary>
    /// The master's limit, changed by the first limit effect of the first running enhance-quest campaign; only that
    /// campaign counts. The server counts by the same rule.
    /// </summary>
    public int GetDayLimitPlayCount(int categoryId)
    {
        var limit = Tables.EnhanceQuestCategoryMasterTable.FindByCategoryId(categoryId).DayLimitCount;
        var campaign = campaignRepository
            .GetCampaigns(ServerInfo.Instance.NowTime.CurrentValue)
            .FirstOrDefault(campaign =>
                CampaignUtility.ConvertToCampaignType(campaign.FeatureId) == CampaignType.EnhanceQuest
            );
        var effect = campaign?.EffectDataList.FirstOrDefault(effect =>
            CampaignUtility.ConvertToFeatureTargetType(effect.TargetType) == CampaignTargetType.EnhanceQuestLimitCount
        );
        return effect is null ? limit : (int)effect.Calculate(limit);
    }

    /// <summary>The stones it cost are read from the merged user data by the caller.</summary>
    public async Task CureChallengeCount(int categoryId)
    {
        await request.Send(new EnhanceQuestCureRequest(categoryId));
        StageRepository.Cure(categoryId);
    }

    public int PurchasePoint => Define("ENHANCE_QUEST_CURE_PURCHASE_POINT");

    public int CureMaxCount => Define("ENHANCE_QUEST_CURE_MAX_COUNT");

    public int CureCount(int categoryId) => StageRepository.GetCureCount(categoryId);

    public async Task<DeckData[]> GetClearDeck(int questId) =>
        (await request.Send(new EnhanceQuestClearDeckRequest(questId))).Action!.ClearDeckData;

    /// <summary>Every slot's Arv must still be the player's; an empty deck is valid.</summary>
    public bool ValidateClearDeck(DeckData[] clearDeck)
    {
        var owned = UserDataCache.Instance.UserData.UserArvParameters ?? [];
        return clearDeck.All(slot => owned.Any(arv => arv.ArvUniqueId == slot.ArvUniqueId));
    }

    public bool IsConsumeStamina(IQuestEntity entity) => false;

    public int GetCurrentPoint(IQuestEntity entity) =>
        StageRepository.GetPlayableBattleCount(((EnhanceQuestEntity)entity).CategoryId);

    public int GetConsumePoint(IQuestEntity entity) => 1;

    public IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity entity) => [];

    static int Define(string key) =>
        int.Parse(
            Tables.UserDefineMasterTable.FindByDefineKey(key).Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
}
