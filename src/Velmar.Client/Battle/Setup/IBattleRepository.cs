using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>
/// A quest kind's server side of a battle: it starts the battle, reports its end, says which screen follows the result,
/// and keeps its own small state in the saved battle.
/// </summary>
public interface IBattleRepository
{
    Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount);

    /// <summary>Reports the win with the battle's figures.</summary>
    /// <param name="seriesSkillCount">The series skills the players used, which some stage missions count.</param>
    /// <param name="arvHpList">One entry for each occupied slot of the deck, in slot order; so is <paramref name="arvMaxHpList"/>.</param>
    Task<UnifiedBattleWinData> Win(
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
    );

    Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount);

    Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay);

    SceneDefine AfterResultScene();

    object? AfterResultSceneData();

    QuestType QuestType();

    /// <summary>Queues the retire confirmation of the running battle.</summary>
    void ShowRetireDialog(BattleLocator locator);

    /// <summary>The deck of the running battle.</summary>
    UserDeck? GetBattleDeck();

    /// <summary>Opens the way to restore what a battle costs; the main quest's does not wait for it.</summary>
    Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager);

    int FirstClearRewardContentGroupId { get; set; }

    bool IsRetire { get; }

    string Serialize();

    void Deserialize(string serializedData);
}

/// <summary>What every way out of a finished battle does alike.</summary>
public static class BattleRepositoryExits
{
    /// <summary>Goes on to the screen that the repository names after the result, with a fresh history.</summary>
    public static Task LoadAfterResultScene(this IBattleRepository repository) =>
        TransitionInstructor.Instance.LoadScene(
            repository.AfterResultScene(),
            repository.AfterResultSceneData(),
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: false,
            loadingType: LoadingType.Transition
        );
}
