using Velmar.Apis.Inventory;
using Velmar.Database;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.Database.Scenecard;
using Velmar.Networks;
using Velmar.ObtainableRoot;
using Velmar.Quests;

namespace Velmar.ItemList;

/// <summary>Where a content can be had: the server knows the quests, and the content's row knows the rest.</summary>
public sealed class ObtainingQuestRepository(IRequest request)
{
    /// <summary>The server's kinds of quest, as quest modes.</summary>
    static readonly Dictionary<int, QuestType> map = new()
    {
        [1] = QuestType.MainQuest,
        [2] = QuestType.EnhanceQuest,
        [3] = QuestType.BossBattle,
    };

    /// <summary>
    /// By the tables alone, so a content can pass and still have no route that is open. A content without its row is
    /// refused with the table's key-not-found error.
    /// </summary>
    public static bool HasObtainableQuest(ContentCategory contentCategory, int contentId)
    {
        var master = DatabaseManager.Instance;
        return contentCategory switch
        {
            ContentCategory.Item => master.ItemParamMasterTable.FindByItemId(contentId).ExistsObtainableRoot(),
            ContentCategory.LimitedItem => master
                .LimitedItemMasterTable.FindByLimitedItemId(contentId)
                .ExistsObtainableRoot(),
            ContentCategory.Material => master
                .MaterialParamMasterTable.FindByMaterialId(contentId)
                .ExistsObtainableRoot(),
            ContentCategory.SceneCard => master
                .ScenecardParamMasterTable.FindByScenecardId(contentId)
                .ExistsObtainableRoot(),
            _ => false,
        };
    }

    public async Task<ObtainableQuestData[]> GetObtainableQuestList(ContentCategory contentCategory, int contentId) =>
        (await request.Send(new ObtainableQuestListRequest((int)contentCategory, contentId)))
            .Action
            ?.ObtainableQuestData
        ?? [];

    /// <summary>None, when the request comes to nothing.</summary>
    public async Task<IObtainingRouteQuest[]> GetObtainingQuest(ContentCategory contentCategory, int contentId)
    {
        try
        {
            return [.. (await GetObtainableQuestList(contentCategory, contentId)).Select(RouteOf)];
        }
        catch (RequestFailedException)
        {
            return [];
        }
    }

    /// <summary>The quests, and then the draw, the event and the exchange.</summary>
    public async Task<IObtainingRoute[]> GetObtainableIdData(ContentCategory contentCategory, int contentId)
    {
        var quests = await GetObtainingQuest(contentCategory, contentId);
        if (!ObtainingMarks.AreKeptFor(contentCategory))
            throw new ArgumentOutOfRangeException(nameof(contentCategory), contentCategory, null);
        return [.. quests, .. OtherRoutes(MarksOf(contentCategory, contentId))];
    }

    /// <summary>The draw, the event and the exchange that the content's row names.</summary>
    static IEnumerable<IObtainingRoute> OtherRoutes(ObtainingMarks? marks)
    {
        if (marks?.PulvoId > 0)
            yield return new ObtainingRoutePulvo(marks.PulvoId);
        if (marks?.EventId > 0)
            yield return new ObtainingRouteEvent(marks.EventId);
        if (marks?.ExchangeId > 0)
            yield return new ObtainingRouteExchange(marks.ExchangeId);
    }

    static ObtainingMarks? MarksOf(ContentCategory category, int id) =>
        ObtainingMarks.Find(DatabaseManager.Instance, category, id);

    static IObtainingRouteQuest RouteOf(ObtainableQuestData quest) =>
        RouteOf(quest.QuestType, quest.QuestId, quest.IsReleased);

    static IObtainingRouteQuest RouteOf(int questType, int questId, bool isReleased) =>
        map[questType] switch
        {
            QuestType.MainQuest => new ObtainingRouteMainQuest(questId, isReleased),
            QuestType.EnhanceQuest => new ObtainingRouteEnhanceQuest(questId, isReleased),
            QuestType.BossBattle => new ObtainingRouteBossBattle(questId, isReleased),
            var mode => throw new ArgumentOutOfRangeException(nameof(questType), mode, null),
        };
}
