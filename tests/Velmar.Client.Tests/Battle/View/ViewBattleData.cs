/*
 * Stands in for a battle's data where a view needs some but reads little from it: no units, no
 * waves, no quest and nothing restored from a save. Numbers are 0, texts empty, lists empty and
 * optional objects null, so code given this data must cope with each of these. The settable
 * properties start out empty or null, and a test can fill them before handing the data over.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The data of a battle with no units, for the parts of the view that need only a roster and a context.</summary>
sealed class ViewBattleData : IBattleData
{
    public EBattleSceneType SceneType => EBattleSceneType.Normal;
    public int RestoredFromWave => 0;
    public int RestoredFromTurn => 0;
    public int RestoredFromTurnInWave => 0;
    public int RestoredFromActionInTurn => 0;
    public string UnfinishedPlayerCommand => "";
    public EUnitPosition[] RestoredTargets => [];
    public IBattleUnit?[] PlayerUnits => [];
    public IEnemyWaveData[] EnemyWaves => [];
    public int NormalWavesCount => 0;
    public IBattleRepository? Repository => null;
    public UnifiedBattleStartData? StartData => null;
    public int RandomSeed => 0;
    public int RandomUsageCount => 0;
    /// <summary>
    /// Made once and kept, unlike the empty arrays above, so entries added through one read are
    /// there at the next.
    /// </summary>
    public BattleHistory History { get; } = new();
    public bool HasBossWave => false;
    public string StoryPath => "";
    public int BgmDataId => 0;
    public string RestoredTurnState { get; set; } = "";
    public string RestoredAiState => "";
    public BattleDrop? RestoredBattleDrop => null;
    public QorvResultData? RestoredQorvResult => null;
    public Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }
    public string QuestDetail => "";
    /// <summary>
    /// The one number here that is not 0.
    /// </summary>
    public int BackgroundId => 1;
    public int QuestId => 0;
    public int WaveGroupId => 0;
    public IQuestMission[]? QuestMissions => null;
    public IBattleFinishCondition? BattleFinishCondition => null;
    public int StoryChapterId => 0;
    public DeckSlot[]? DeckDatas { get; set; }
    public ConsumeBattlePointData[]? BattlePointData { get; set; }
    public int CurrentBattle { get; set; }
    public int CurrentRank { get; set; }
    public int MaxRecovery { get; set; }
    public string RestoredBgmData => "";
}
