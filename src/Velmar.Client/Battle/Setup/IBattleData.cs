using Velmar.Apis.Quest.Battle;
using Velmar.Battles.Serialization;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Scenarios;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>What a battle starts or resumes from. Members whose names begin with Restored are empty for a fresh battle.</summary>
public interface IBattleData
{
    EBattleSceneType SceneType { get; }

    /// <summary>Above 0 for a resumed battle.</summary>
    int RestoredFromWave { get; }

    int RestoredFromTurn { get; }

    int RestoredFromTurnInWave { get; }

    int RestoredFromActionInTurn { get; }

    /// <summary>The JSON of a command that was chosen but not carried out when the battle was saved; empty when none.</summary>
    string UnfinishedPlayerCommand { get; }

    EUnitPosition[] RestoredTargets { get; }

    string QuestDetail { get; }

    /// <summary>Index 0 to 3 stand at Player1 to Player4; an entry may be absent.</summary>
    IBattleUnit?[] PlayerUnits { get; }

    IEnemyWaveData[] EnemyWaves { get; }

    int NormalWavesCount { get; }

    IBattleRepository? Repository { get; }

    UnifiedBattleStartData? StartData { get; }

    int BackgroundId { get; }

    /// <summary>0 in PvP.</summary>
    int QuestId { get; }

    /// <summary>Stored only: a quest's waves come from the start's answer.</summary>
    int WaveGroupId { get; }

    IQuestMission[]? QuestMissions { get; }

    IBattleFinishCondition? BattleFinishCondition { get; }

    int RandomSeed { get; }

    /// <summary>Counted draws to replay when the scene starts.</summary>
    int RandomUsageCount { get; }

    BattleHistory History { get; }

    bool HasBossWave { get; }

    int StoryChapterId { get; }

    /// <summary>When it names a script that exists, the story steers the battle.</summary>
    string StoryPath { get; }

    /// <summary>The story part being played; story battles only.</summary>
    IStoryConstitutionData? StoryConstitutionData { get; }

    int BgmDataId { get; }

    /// <summary>The slots of the preparation screen, set after creation.</summary>
    DeckSlot[]? DeckDatas { get; set; }

    /// <summary>What the battle costs, as the screen was given it: before any campaign.</summary>
    ConsumeBattlePointData[]? BattlePointData { get; set; }

    /// <summary>The saved turn queue; empty for a fresh battle.</summary>
    string RestoredTurnState { get; set; }

    string RestoredAiState { get; }

    BattleDrop? RestoredBattleDrop { get; }

    QorvResultData? RestoredQorvResult { get; }

    /// <summary>The saved states of the current wave's enemies; a unit takes its own out when it is placed.</summary>
    Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }

    /// <summary>The battle's number within a PvP match.</summary>
    int CurrentBattle { get; set; }

    int CurrentRank { get; set; }

    /// <summary>The largest single recovery of HP in the battle.</summary>
    int MaxRecovery { get; set; }

    string RestoredBgmData { get; }

    /// <summary>The skill effects of a resumed battle that fire once a battle and have fired, by position.</summary>
    Dictionary<EUnitPosition, List<int>>? RestoredUsedActiveSkills { get; }

    /// <summary>
    /// The unit that waits off the field for the player to call it in, at the support position. Only a battle that
    /// brings one says so; the battle data of every other mode has none.
    /// </summary>
    IBattleUnit? SupportUnit => null;
}

/// <summary>One wave of enemies.</summary>
public interface IEnemyWaveData
{
    /// <summary>Counted from 1, in play order.</summary>
    int WaveNumber { get; }

    bool IsRareWave { get; }

    int WaveMasterId { get; }

    int EnemyFormation { get; }

    /// <summary>At most four, in formation order: unit i stands at Enemy1 + i.</summary>
    IBattleUnit[] EnemyUnits { get; }
}
