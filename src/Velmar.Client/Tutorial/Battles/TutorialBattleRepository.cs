using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Contents;
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Quests.BattlePrepares;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Tutorials;

/// <summary>
/// The battle repository of the opening tutorial's battles, which the server never hears of: a win is put together
/// here from the result set for the current step, so that the result screen plays as after a real battle.
/// </summary>
public sealed class TutorialBattleRepository(IRequestFactory requestFactory) : BattleRepository(requestFactory)
{
    public override Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount) =>
        Task.FromResult<UnifiedBattleRetireData>(null!);

    /// <summary>Of the figures only the deck is read: its pilots are the ones the result shows.</summary>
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
    ) => Task.FromResult(CreateWinData(TutorialManager.Instance.GetTutorialBattleResultData(), deck));

    /// <summary>Nothing is sent; the tutorial hears of the defeat, to fight the battle again.</summary>
    public override Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        if (TutorialManager.IsNotNull)
            TutorialManager.Instance.NoteLostBattle();
        return Task.FromResult<UnifiedBattleLoseData>(null!);
    }

    public override Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        IsRetire = false;
        return Task.FromResult<UnifiedBattleStartData>(null!);
    }

    /// <summary>A tutorial battle costs nothing.</summary>
    public override Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager) =>
        Task.FromResult<ConsumeBattlePointData[]?>(null);

    /// <summary>
    /// The set drops in order, the deck's pilots unchanged at the levels that the tutorial gave them and that the
    /// battle fought with, and every mission of the stage newly cleared.
    /// </summary>
    /// <exception cref="InvalidOperationException">No result is set for the step.</exception>
    /// <exception cref="KeyNotFoundException">The set stage is not in the master data.</exception>
    public static UnifiedBattleWinData CreateWinData(TutorialBattleResultData? result, UserDeck deck)
    {
        if (result is null)
            throw new InvalidOperationException("No tutorial battle result is set for this step.");
        var master = DatabaseManager.Instance;
        var stage = master.MainQuestQuestMasterTable.FindByQuestId(result.QuestId);
        var win = new BattleWinData(
            [
                .. result.TutorialBattleResultDropContentDataArray.Select(drop => new DropContentData(
                    drop.Rarity,
                    [
                        .. drop.TutorialBattleResultContentDataArray.Select(content => new Content(
                            content.ContentCategory,
                            content.ContentId,
                            content.ContentQuantity
                        )),
                    ]
                )),
            ],
            getGamecoin: 0,
            new ClearMissionData(
                stage.MissionGroupId,
                [
                    .. master
                        .QuestMissionMasterTable.FindByMissionGroupId(stage.MissionGroupId)
                        .Select(row => row.MissionId),
                ],
                []
            ),
            [
                .. new[] { deck.CharacterId_1, deck.CharacterId_2, deck.CharacterId_3, deck.CharacterId_4 }
                    .Where(id => id > 0)
                    .Select(UnifiedBattleWinData.Unchanged),
            ],
            firstClearReward: [],
            isDropContentForPresentBox: false,
            isDropContentDelete: false
        );
        return new UnifiedBattleWinData(win, userData: null);
    }
}
