/*
 * Carries what a battle scene starts or resumes from, and is filled in stages. A constructor
 * settles the scene type and the values known at the start; the Load methods then supply the
 * player units and enemy waves, which are empty arrays until that happens. Each wave loader sets
 * the boss flag and the waves together, replacing what an earlier load left. RuntimeEnemyWaveData
 * is the plain holder for one such wave, read by the battle through IEnemyWaveData.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Battles.Serialization;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Scenarios;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>
/// The one kind of battle data. It owns none of what it refers to. Its writers are for the restore of a saved battle;
/// a fresh battle leaves every Restored member empty.
/// </summary>
public sealed class RuntimeBattleSceneData : IBattleData
{
    /// <summary>A quest's battle.</summary>
    public RuntimeBattleSceneData(
        int questId,
        int waveGroupId,
        int backgroundId,
        int randomSeed,
        IBattleRepository? repository,
        string stageDetail,
        string storyPath,
        int bgmDataId,
        IQuestMission[]? questMissions,
        IBattleFinishCondition? battleFinishCondition,
        UnifiedBattleStartData? startData
    )
    {
        // The story constructor chains to this one, so for a story battle this value is set first
        // and then overwritten.
        SceneType = EBattleSceneType.Normal;
        (QuestId, WaveGroupId, BackgroundId, RandomSeed, Repository) = (
            questId,
            waveGroupId,
            backgroundId,
            randomSeed,
            repository
        );
        (QuestDetail, StoryPath, BgmDataId) = (stageDetail, storyPath, bgmDataId);
        (QuestMissions, BattleFinishCondition, StartData) = (questMissions, battleFinishCondition, startData);
    }

    /// <summary>A battle of a story part, reported by the repository that the part names.</summary>
    public RuntimeBattleSceneData(
        int questId,
        int waveGroupId,
        int backgroundId,
        int randomSeed,
        IStoryConstitutionData storyConstitutionData,
        int storyChapterId,
        string stageDetail,
        string storyPath,
        int bgmDataId,
        IQuestMission[]? questMissions,
        IBattleFinishCondition? battleFinishCondition,
        UnifiedBattleStartData? startData
    )
        : this(
            questId,
            waveGroupId,
            backgroundId,
            randomSeed,
            storyConstitutionData.GetBattleRepository(),
            stageDetail,
            storyPath,
            bgmDataId,
            questMissions,
            battleFinishCondition,
            startData
        )
    {
        // Runs after the chained constructor has set Normal, so the assignment has to stand here.
        // A null story part never gets this far: asking it for its repository already throws in
        // the chained call.
        SceneType = EBattleSceneType.Story;
        (StoryConstitutionData, StoryChapterId) = (storyConstitutionData, storyChapterId);
    }

    /// <summary>A player-against-player battle: one wave, the opponent's, and never a boss.</summary>
    public RuntimeBattleSceneData(
        int backgroundId,
        int randomSeed,
        IBattleRepository? repository,
        int bgmDataId,
        IBattleFinishCondition? battleFinishCondition,
        UnifiedBattleStartData? startData
    )
    {
        // Nothing is chained here, so QuestId and WaveGroupId stay 0, QuestMissions stays null,
        // and QuestDetail and StoryPath keep their empty strings.
        SceneType = EBattleSceneType.Pvp;
        (BackgroundId, RandomSeed, Repository, BgmDataId, BattleFinishCondition, StartData) = (
            backgroundId,
            randomSeed,
            repository,
            bgmDataId,
            battleFinishCondition,
            startData
        );
    }

    public EBattleSceneType SceneType { get; set; }

    /// <summary>
    /// A fresh battle keeps the default 0, which cannot be mistaken for a wave because waves count
    /// from 1.
    /// </summary>
    public int RestoredFromWave { get; set; }

    public int RestoredFromTurn { get; set; }

    public int RestoredFromTurnInWave { get; set; }

    public int RestoredFromActionInTurn { get; set; }

    public string UnfinishedPlayerCommand { get; set; } = "";

    public EUnitPosition[] RestoredTargets { get; set; } = [];

    public string QuestDetail { get; set; } = "";

    /// <summary>
    /// Holds no entries until a deck is loaded, so indexing a position before then throws.
    /// </summary>
    public IBattleUnit?[] PlayerUnits { get; set; } = [];

    public IEnemyWaveData[] EnemyWaves { get; set; } = [];

    /// <summary>
    /// Counted again at each read from the waves now loaded: three waves of which one is rare give
    /// 2, and before any load it is 0.
    /// </summary>
    public int NormalWavesCount => EnemyWaves.Count(wave => !wave.IsRareWave);

    public IBattleRepository? Repository { get; set; }

    public UnifiedBattleStartData? StartData { get; set; }

    public int BackgroundId { get; set; }

    public int QuestId { get; set; }

    /// <summary>
    /// Changing this loads nothing. LoadWaveDataFromWaveGroupId takes its id as an argument and
    /// does not write it back here.
    /// </summary>
    public int WaveGroupId { get; set; }

    public IQuestMission[]? QuestMissions { get; set; }

    public IBattleFinishCondition? BattleFinishCondition { get; set; }

    public int RandomSeed { get; set; }

    /// <summary>
    /// Belongs with RandomSeed: the replayed draws reach the saved point of the sequence only if
    /// they start from the same seed.
    /// </summary>
    public int RandomUsageCount { get; set; }

    /// <summary>
    /// Starts as an empty history of its own for each instance, so readers need no null check.
    /// </summary>
    public BattleHistory History { get; set; } = new();

    public bool HasBossWave { get; set; }

    public int StoryChapterId { get; set; }

    public string StoryPath { get; set; } = "";

    public IStoryConstitutionData? StoryConstitutionData { get; set; }

    /// <summary>
    /// Has no setter, so a restore has to pass the saved id to the constructor.
    /// </summary>
    public int BgmDataId { get; }

    public DeckSlot[]? DeckDatas { get; set; }

    public ConsumeBattlePointData[]? BattlePointData { get; set; }

    public string RestoredTurnState { get; set; } = "";

    public int CurrentBattle { get; set; }

    public int CurrentRank { get; set; }

    public int MaxRecovery { get; set; }

    public string RestoredBgmData { get; set; } = "";

    public string RestoredAiState { get; set; } = "";

    public BattleDrop? RestoredBattleDrop { get; set; }

    /// <summary>
    /// Null, not an empty dictionary, unless a restore sets it. Entries are taken out as units are
    /// placed, so it shrinks during use and a position's state can be had only once.
    /// </summary>
    public Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }

    public QorvResultData? RestoredQorvResult { get; set; }

    public Dictionary<EUnitPosition, List<int>>? RestoredUsedActiveSkills { get; set; }

    /// <summary>The units that the slots name, from the player's own.</summary>
    public void LoadUserDeckData(DeckSlot[] units) => PlayerUnits = BattleSceneDataFactory.GetDeckData(units);

    public void LoadWaveDataFromWaveGroupId(int waveGroupId)
    {
        // The flag is worked out from the id, not from the waves built below, so both calls must
        // be given the same id or the flag would describe other waves.
        HasBossWave = BattleSceneDataFactory.CheckIsBossWaveGroup(waveGroupId);
        EnemyWaves = BattleSceneDataFactory.EnemyWaveDataFromWaveGroupId(waveGroupId);
    }

    /// <summary>The player's side of a PvP battle, from the start answer's deck.</summary>
    public void LoadPvpUserDeckData(Velmar.Apis.Pvp.Deck.PvpBattleDeck units) =>
        PlayerUnits = Pvps.PvpBattleSceneDataFactory.GetDeckData(units, isEnemy: false);

    /// <summary>The opponent's deck as the one wave of a PvP battle, which holds no boss.</summary>
    public void LoadPvpWaveDataFromWaveIds(Velmar.Apis.Pvp.Deck.PvpBattleDeck opponentUnits)
    {
        // Set explicitly so that loading over earlier quest waves cannot leave their flag behind.
        HasBossWave = false;
        EnemyWaves = Pvps.PvpBattleSceneDataFactory.EnemyWaveDataFromWaveIds(opponentUnits);
    }

    /// <summary>
    /// Replaces the loaded waves, not adding to them, so the ids of the whole battle have to come
    /// in one call.
    /// </summary>
    public void LoadWaveDataFromWaveIds(int[] waveIds)
    {
        HasBossWave = BattleSceneDataFactory.CheckIsBossWaves(waveIds);
        EnemyWaves = BattleSceneDataFactory.EnemyWaveDataFromWaveIds(waveIds);
    }
}

/// <summary>One wave of enemies. Its factory writes the fields right after making it.</summary>
public class RuntimeEnemyWaveData : IEnemyWaveData
{
    /// <summary>
    /// Reads 0 until the factory fills it in, which is below the first valid wave number.
    /// </summary>
    public int waveNumber;
    public int waveMasterId;
    public int enemyFormation;
    public bool isRareWave;
    public IBattleUnit[] enemyUnits = [];

    public int WaveNumber => waveNumber;

    public bool IsRareWave => isRareWave;

    public int WaveMasterId => waveMasterId;

    public int EnemyFormation => enemyFormation;

    /// <summary>
    /// Virtual so that a subclass can supply the units in another way. Here it hands out the
    /// field's own array, so replacing an element through it changes the wave for every reader.
    /// </summary>
    public virtual IBattleUnit[] EnemyUnits => enemyUnits;
}
