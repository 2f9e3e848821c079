/*
 * Answers the growth tabs' questions about experience, prices and owned cards, and sends their
 * growth requests. Figures come from the master tables through a ScenecardGrowth made at each
 * read, and the player's side comes from the user data cache. Methods that look up one card go
 * through Owned, which throws if the player lacks it. The request methods return the task of the
 * send itself, so a failure shows where the caller awaits it.
 */
using Velmar.Apis.Scenecard.Enhance;
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Units;
using Level = Velmar.Apis.Scenecard.Enhance.Parameter;
using Passive = Velmar.Apis.Scenecard.Enhance.PassiveSkill;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// The scene card experience curve and prices, the player's cards and coins as the cache holds them, and the four
/// growth requests. It keeps nothing between calls, so after a request every answer is the grown card's.
/// </summary>
public sealed class SceneCardGrowingRepository(IRequestFactory requestFactory) : ISceneCardGrowingRepository
{
    readonly ScenecardParameterFactory sceneCardParameterFactory = new();
    IRequest? request;

    /// <summary>Made at the first request, so that the screen can be drawn where nothing is ever sent.</summary>
    IRequest Request => request ??= requestFactory.Create();

    static DatabaseManager Tables => DatabaseManager.Instance;

    static ScenecardGrowth Rules => new(Tables);

    static Apis.CommonResponse.UserData User => UserDataCache.Instance.UserData;

    public int GetGameCoin() => User.ShardUserParameter?.Gamecoin ?? 0;

    public int GetCurrentExp(long uniqueId) => Owned(uniqueId).ExpTotal;

    public int GetMaxExp(long uniqueId) => Rules.MaxExp(Owned(uniqueId).ScenecardId);

    /// <summary>
    /// Entry 0 is level 1, so level n sits at index n - 1: a top level of 4 gives 0, ExpFor(2),
    /// ExpFor(3), ExpFor(4). The Max keeps the count from going negative, which Range rejects, so 1
    /// or less gives just [0].
    /// </summary>
    public List<int> GetExpList(int maxLevel) =>
        [0, .. Enumerable.Range(2, Math.Max(maxLevel - 1, 0)).Select(Rules.ExpFor)];

    public int GetNextExp(int level) => Rules.ExpFor(Math.Max(level, 1) + 1) - Rules.ExpFor(level);

    /// <summary>
    /// Experience gained inside the level: a total of 1300 in a level that starts at 1000 gives
    /// 300.
    /// </summary>
    public int GetCurrentNextExp(int level, int totalExp) => totalExp - Rules.ExpFor(level);

    /// <summary>
    /// The cast to int drops any fraction instead of rounding: 150.9 would cost 150.
    /// </summary>
    public int GetEnhanceItemCost(int itemId) =>
        (int)(float)(Rules.CoinsPerExp * Tables.ItemParamMasterTable.FindByItemId(itemId).UseCost);

    public int GetEnhanceItemCost(ConsumptionItemIconData data) => Rules.CoinsPerExp * data.EffectValue;

    /// <summary>Bounded by the top of the level table alone: the callers never plan past the card's cap.</summary>
    public ScenecardParameter GetSceneCardParamDataOfExp(ScenecardParameter beforeData, int exp, int rarity)
    {
        // The level follows from the total experience, not from an amount added, and the factory
        // also gets the levels gained: from 5 to 8 it is passed 8 and 3.
        var level = Rules.LevelOf(exp);
        return sceneCardParameterFactory.Create(beforeData, level, level - beforeData.Level);
    }

    public Task<Level.ByItemResponse> EnhanceByItem(long uniqueId, SecenecardEnhanceItem[] items) =>
        Request.Send(new Level.ByItemRequest(uniqueId, items));

    public Task<Level.ByScenecardResponse> EnhanceBySceneCard(long uniqueId, long[] uniqueIds) =>
        Request.Send(new Level.ByScenecardRequest(uniqueId, uniqueIds));

    /// <summary>
    /// Lists the held copies of the same card, the asked one included: if cards 1 and 2 are both
    /// 50102, asking for 1 gives 1 and 2. Id 0, an unknown id or no card list gives an empty array
    /// instead of throwing.
    /// </summary>
    public long[] GetContainIds(long uniqueId)
    {
        var cards = User.UserScenecardParameters ?? [];
        if (uniqueId == 0 || cards.FirstOrDefault(card => card.ScenecardUniqueId == uniqueId) is not { } grown)
            return [];
        return [.. cards.Where(card => card.ScenecardId == grown.ScenecardId).Select(card => card.ScenecardUniqueId)];
    }

    public Task<Passive.ByScenecardResponse> PassiveSkillEnhanceBySceneCard(
        long targetScenecardUniqueId,
        long useScenecardUniqueId
    ) => Request.Send(new Passive.ByScenecardRequest(targetScenecardUniqueId, useScenecardUniqueId));

    public Task<Passive.ByItemResponse> PassiveSkillEnhanceByItem(long targetScenecardUniqueId, int useItemId) =>
        Request.Send(new Passive.ByItemRequest(targetScenecardUniqueId, useItemId));

    public int GetPassiveSkillEnhanceItemId(int rarity) => Rules.PassiveSkillItemId(rarity);

    public int GetPassiveSkillMaxLevel(int rarity) => Rules.PassiveSkillMaxLevel(rarity);

    public ScenecardParameter GetTargetPassiveSkillParameter(ScenecardParameter parameter, int passiveSkillLevel) =>
        sceneCardParameterFactory.Create(parameter, passiveSkillLevel, passiveSkillLevel, passiveSkillLevel);

    /// <summary>
    /// A missing card list and a missing card end in the same exception.
    /// </summary>
    static Apis.Users.UserScenecardParameter Owned(long uniqueId) =>
        User.UserScenecardParameters?.FirstOrDefault(card => card.ScenecardUniqueId == uniqueId)
        ?? throw new KeyNotFoundException($"The player has no scene card {uniqueId}.");
}
