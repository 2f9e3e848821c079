using Velmar.Apis.Quest.Battle;
using Velmar.Battles.Serialization;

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

    /// <summary>Index 0 to 3 stand at Player1 to Player4; an entry may be absent.</summary>
    IBattleUnit?[] PlayerUnits { get; }

    IEnemyWaveData[] EnemyWaves { get; }

    int NormalWavesCount { get; }

    IBattleRepository? Repository { get; }

    UnifiedBattleStartData? StartData { get; }

    int RandomSeed { get; }

    /// <summary>Counted draws to replay when the scene starts.</summary>
    int RandomUsageCount { get; }

    BattleHistory History { get; }

    bool HasBossWave { get; }

    string StoryPath { get; }

    int BgmDataId { get; }

    /// <summary>The stage that the battle is fought on; data that names none is fought on the first.</summary>
    int BackgroundId => 1;

    /// <summary>The saved turn queue; empty for a fresh battle.</summary>
    string RestoredTurnState { get; set; }

    string RestoredAiState { get; }

    BattleDrop? RestoredBattleDrop { get; }

    QorvResultData? RestoredQorvResult { get; }

    /// <summary>The saved states of the current wave's enemies; a unit takes its own out when it is placed.</summary>
    Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }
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
