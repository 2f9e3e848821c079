using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Networks;
using Velmar.Quests.BattlePrepares;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Stories;

/// <summary>
/// The battle repository of a story battle. A story reports whole parts to the server, so its battles report nothing:
/// every server step completes at once, with no data for the battle to read.
/// </summary>
public sealed class EmptyBattleRepository(IRequestFactory requestFactory) : BattleRepository(requestFactory)
{
    public override Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount) =>
        Task.FromResult<UnifiedBattleRetireData>(null!);

    public override Task<UnifiedBattleWinData> Win(
        int questId,
        UserDeck deck,
        int maxDamage,
        int turnCount,
        QorvResultData? qorvData,
        int extraSkillCount,
        bool extraSkillFinishFlg,
        int commandSkillCount,
        bool commandSkillFinishFlg,
        int supportSkillCount,
        int seriesSkillCount,
        int enemyTurnCount,
        int[] arvHpList,
        int[] arvMaxHpList
    ) => Task.FromResult<UnifiedBattleWinData>(null!);

    public override Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount) =>
        Task.FromResult<UnifiedBattleLoseData>(null!);

    public override Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        IsRetire = false;
        return Task.FromResult<UnifiedBattleStartData>(null!);
    }

    /// <summary>A story battle costs nothing, so there is nothing to restore.</summary>
    public override Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager) =>
        Task.FromResult<ConsumeBattlePointData[]?>(null);
}
