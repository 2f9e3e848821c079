using Velmar.Contents;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar.Exchange;

/// <summary>
/// The exchange without a server: every category of the tables, open and new, lineups of two empty tabs, and exchanges
/// that give nothing. Holdings and caps are read from the player as the game holds them, by rules of its own: a cap of
/// 0 is a cap, and anything without a rule is over it.
/// </summary>
public sealed class LocalExchangeRepository(IRequestFactory factory) : IExchangeRepository
{
    readonly ContentFactory contentFactory = new();

    const int MostGameCoins = 99_999_999;
    const int MostPilots = 999;

    /// <summary>Draws the icons as the server's repository does; nothing is sent on its request.</summary>
    readonly ExchangeRepository icons = new(factory);

    /// <summary>Made as the server's repository makes it, so that this can stand in its place; nothing is sent on it.</summary>
    public IRequest Request { get; } = factory.Create();

    public Task<IReadOnlyList<IExchangeCompositeCategory>> GetExchangeCategory() =>
        Task.FromResult<IReadOnlyList<IExchangeCompositeCategory>>([
            .. DatabaseManager.Instance.ExchangeCategoryMasterTable.All.Select(row => new ExchangeCategoryEntity(
                0,
                row.Priority,
                row.ExchangeType,
                row.ExchangeCategoryId,
                contentFactory.GetContent(row.IconContentCategory, row.IconContentId, 1),
                DatabaseManager.Instance.ExchangeButtonTextMasterTable.FindByKey(row.NameKey).Value,
                isNew: true,
                isOpen: true,
                (ResetType)row.ExchangeResetType,
                null,
                null,
                null,
                "UnlockText",
                isPack: false
            )),
        ]);

    public Task<ExchangeCategoryListEntity> GetExchangeCategoryListData(int exchangeCategoryId) =>
        Task.FromResult(
            new ExchangeCategoryListEntity
            {
                ExchangeCategoryId = 0,
                TodayManualResetCount = 5,
                CanResetCount = 0,
                ExchangeContentGroupEntities = [new(0, "TabName1", []), new(1, "TabName2", [])],
            }
        );

    public Task<ExchangeExecuteResult> ExchangeExecution(int exchangeCategoryId, int exchangeId, int num) =>
        Task.FromResult(new ExchangeExecuteResult(new() { ExchangeCategoryId = 0 }, []));

    public int GetContentNum(int contentCategory, int contentId) =>
        (ContentCategory)contentCategory is ContentCategory.MixStoreCoin or ContentCategory.SceneCard
            ? 0
            : ExchangeRepositoryRules.GetContentNum(contentCategory, contentId);

    public bool IsContentLimitOver(int num, int contentCategory, int contentId)
    {
        var player = UserDataCache.Instance.UserData;
        var shard = player.ShardUserParameter;
        var held = GetContentNum(contentCategory, contentId);
        return (ContentCategory)contentCategory switch
        {
            ContentCategory.GameCoin => (long)num + (shard?.Gamecoin ?? 0) > MostGameCoins,
            ContentCategory.Item => DatabaseManager
                .Instance.ItemParamMasterTable.FindByItemId(contentId)
                .ItemLimitPossessions
                < (long)num + held,
            ContentCategory.Arv => (shard?.ArvLimitPossessions ?? 0)
                < (long)num + (player.UserArvParameters?.Count() ?? 0),
            ContentCategory.Pilot => (long)num + (player.UserPilotParameters?.Count() ?? 0) > MostPilots,
            ContentCategory.Material => DatabaseManager
                .Instance.MaterialParamMasterTable.FindByMaterialId(contentId)
                .MaterialLimitPossessions
                < (long)num + held,
            // Stones have no cap of their own, as with the server's repository.
            ContentCategory.FreeStoreCoin or ContentCategory.PaidStoreCoin => false,
            _ => num > 0,
        };
    }

    public InventoryData GetInventoryData(int inventoryType) =>
        ExchangeRepositoryRules.GetInventoryData(inventoryType, 0);

    /// <summary>Read from the feature ids alone: an event's shop is always open, and an unknown kind waits for feature 0.</summary>
    public bool IsOpenCondition(ExchangeSceneData.ExchangeCategoryType categoryType)
    {
        var unlocked = UserDataCache.Instance.UserData.UserFeatureUnlockIds ?? [];
        return categoryType switch
        {
            ExchangeSceneData.ExchangeCategoryType.StoreCoin
            or ExchangeSceneData.ExchangeCategoryType.Coin
            or ExchangeSceneData.ExchangeCategoryType.SaleCoin
            or ExchangeSceneData.ExchangeCategoryType.Event
            or ExchangeSceneData.ExchangeCategoryType.Pulvo => true,
            ExchangeSceneData.ExchangeCategoryType.Dungeon => unlocked.Contains(400),
            ExchangeSceneData.ExchangeCategoryType.Pvp => unlocked.Contains(100),
            _ => unlocked.Contains(0),
        };
    }

    /// <summary>Only coins, items, stones and units have icons here, each as the server's repository draws it.</summary>
    public ExchangeIconData? CreateIconData(Content content) =>
        (int)content.ContentCategory is >= 1 and <= 6 ? icons.CreateIconData(content) : null;

    public Task<IReadOnlyList<IExchangeCompositeCategory>> CloseSuddenExchange(int categoryId) =>
        Task.FromResult<IReadOnlyList<IExchangeCompositeCategory>>([]);
}
