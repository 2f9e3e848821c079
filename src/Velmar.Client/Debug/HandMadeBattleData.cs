/*
 * Holds the inputs of a battle as plain settable properties, so that a caller can describe just
 * the parts its scene or test needs. Nothing here loads, checks or links values: except for the
 * count of normal waves, which is worked out from EnemyWaves, each property gives back what was
 * last set or its default. Text and arrays default to empty, History to a fresh object, and the
 * nullable members to null, so code that reads those has to allow for null.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Scenarios;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Debugging;

/// <summary>
/// Battle data set by hand, for the gallery's battle samples and the tests: what the caller sets, and nothing
/// elsewhere. A real battle's data comes from <see cref="RuntimeBattleSceneData"/>.
/// </summary>
public sealed class HandMadeBattleData : IBattleData
{
    public EBattleSceneType SceneType { get; set; }
    public int RestoredFromWave { get; set; }
    public int RestoredFromTurn { get; set; }
    public int RestoredFromTurnInWave { get; set; }
    public int RestoredFromActionInTurn { get; set; }
    public string UnfinishedPlayerCommand { get; set; } = "";
    public EUnitPosition[] RestoredTargets { get; set; } = [];
    /// <summary>
    /// Single entries may be null as well as the array being empty, so a reader has to check each
    /// place before using its unit.
    /// </summary>
    public IBattleUnit?[] PlayerUnits { get; set; } = [];
    public IEnemyWaveData[] EnemyWaves { get; set; } = [];
    /// <summary>
    /// Counted afresh on each read, so it follows a later change of EnemyWaves: three waves of
    /// which one is rare give 2, and no waves give 0.
    /// </summary>
    public int NormalWavesCount => EnemyWaves.Count(wave => !wave.IsRareWave);
    public IBattleRepository? Repository { get; set; }
    public UnifiedBattleStartData? StartData { get; set; }
    public int RandomSeed { get; set; }
    public int RandomUsageCount { get; set; }
    public BattleHistory History { get; set; } = new();
    /// <summary>
    /// Set apart from EnemyWaves and not derived from it, so a caller that adds a boss wave has to
    /// set this too.
    /// </summary>
    public bool HasBossWave { get; set; }
    public string StoryPath { get; set; } = "";
    public int BgmDataId { get; set; }
    public string RestoredTurnState { get; set; } = "";
    public string RestoredAiState { get; set; } = "";
    public BattleDrop? RestoredBattleDrop { get; set; }
    public QorvResultData? RestoredQorvResult { get; set; }
    public Dictionary<EUnitPosition, List<int>>? RestoredUsedActiveSkills { get; set; }
    public Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }
    public string QuestDetail { get; set; } = "";
    public int BackgroundId { get; set; }
    public int QuestId { get; set; }
    public int WaveGroupId { get; set; }
    public IQuestMission[]? QuestMissions { get; set; }
    public IBattleFinishCondition? BattleFinishCondition { get; set; }
    public int StoryChapterId { get; set; }
    public IStoryConstitutionData? StoryConstitutionData { get; set; }
    public DeckSlot[]? DeckDatas { get; set; }
    public ConsumeBattlePointData[]? BattlePointData { get; set; }
    public int CurrentBattle { get; set; }
    public int CurrentRank { get; set; }
    public int MaxRecovery { get; set; }
    public string RestoredBgmData { get; set; } = "";
}
