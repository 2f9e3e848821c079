using Velmar.Apis.Quest.Battle;
using Velmar.Battles.Serialization;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Scenarios;
using Velmar.Timelines;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>
/// A battle set up by hand for trying things out: its values are typed in, not answered by a server. Such a battle
/// always starts fresh and never replays random draws. Nothing in the game makes one; a tool hands it to the battle
/// screen, and may ask it for the manipulator that goes with it.
/// </summary>
public interface IDummyBattleData : IBattleData
{
    new EBattleSceneType SceneType { get; set; }

    bool ClearHistoryOnBattleStart { get; }

    new IBattleRepository? Repository { get; set; }

    bool EnableSound { get; }

    void ClearHistory();

    /// <summary>A new manipulator each time, bound to this data.</summary>
    IBattleManipulator GetManipulator();
}

/// <summary>The switches of a hand-made battle that its manipulator reads.</summary>
public interface IDummyBattleSwitches
{
    bool SkipStartAnimation { get; }
    bool StartWithMaxRage { get; }
}

/// <summary>A hand-made battle against regular enemy units.</summary>
public sealed class DummyArvBattleData : IDummyBattleData, IDummyBattleSwitches
{
    public DummyArvBattleManipulator? DummyArvManipulator;
    public EBattleSceneType SceneType { get; set; } = EBattleSceneType.Normal;
    public bool enableSound;
    public bool skipStartAnimation;
    public bool startWithMaxRage;
    public bool clearHistoryOnBattleStart;
    public string stageDetail = "";
    public EUnitPosition[] RestoredTargets { get; } = [];
    public string storyPath = "";
    public int StoryChapterId { get; }
    public ArvBattleUnit[] playerUnits = [];
    public int waveGroupId;
    public int storyBattleId;
    public DummyEnemyWaveData[] enemyWaves = [];
    public IBattleUnit? supportUnit;
    public IBattleRepository? Repository { get; set; }
    public UnifiedBattleStartData? StartData { get; set; }
    public int backgroundId;
    public int stageId;
    public int battleFinishConditionId;
    public IQuestMission[]? QuestMissions { get; }
    IBattleFinishCondition? battleFinishCondition;
    public int randomSeed;
    public bool hasBossWave;
    public BattleHistory history = new();
    public IStoryConstitutionData? StoryConstitutionData { get; }
    public int bgmDataId;
    public DeckSlot[]? DeckDatas { get; set; }
    public ConsumeBattlePointData[]? BattlePointData { get; set; }
    public string RestoredTurnState { get; set; } = "";
    public int CurrentBattle { get; set; }
    public int CurrentRank { get; set; }
    public int MaxRecovery { get; set; }
    public string RestoredBgmData { get; } = "";
    public string RestoredAiState { get; set; } = "";
    public BattleDrop? RestoredBattleDrop { get; }
    public QorvResultData? RestoredQorvResult { get; }
    public Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }
    public string UnfinishedPlayerCommand { get; } = "";

    public Dictionary<EUnitPosition, List<int>>? RestoredUsedActiveSkills => null;
    public IEnemyWaveData[] EnemyWaves => enemyWaves;

    /// <summary>Built from its id when first asked, and kept.</summary>
    public IBattleFinishCondition? BattleFinishCondition =>
        battleFinishCondition ??= ((IBattleFinishConditionFactory)new BattleFinishConditionFactory()).Create(
            battleFinishConditionId
        );

    public bool EnableSound => enableSound;
    public bool SkipStartAnimation => skipStartAnimation;
    public bool StartWithMaxRage => startWithMaxRage;
    public bool ClearHistoryOnBattleStart => clearHistoryOnBattleStart;
    public string QuestDetail => stageDetail;
    public string StoryPath => storyPath;
    public IBattleUnit?[] PlayerUnits => playerUnits;
    public int WaveGroupId => waveGroupId;
    public int NormalWavesCount => DummyBattles.NormalWavesCount(EnemyWaves);

    /// <summary>Never set: a hand-made battle has no support unit unless a tool adds one.</summary>
    public IBattleUnit? SupportUnit => supportUnit;

    public int BackgroundId => backgroundId;
    public int QuestId => stageId;
    public int RandomSeed => randomSeed;
    public bool HasBossWave => hasBossWave;
    public BattleHistory History => history;
    public int BgmDataId => bgmDataId;
    public int RestoredFromWave => 0;
    public int RestoredFromTurn => 0;
    public int RestoredFromTurnInWave => 0;
    public int RestoredFromActionInTurn => 0;
    public int RandomUsageCount => 0;

    public IBattleManipulator GetManipulator() => new DummyArvBattleManipulator(this);

    /// <summary>
    /// The player's units become those of one of the player's decks. A deck that cannot be read is logged and the
    /// units stay as they were.
    /// </summary>
    public void CopyDeckFromUserData(AttributeType attributeType, int deckId) =>
        playerUnits = DummyBattles.CopyDeck(attributeType, deckId, playerUnits);

    public void ClearHistory() { }

    public void SwapPlayerArv(int arvId, int index) { }

    public void SwapBackground(int backgroundId) { }

    public void LoadWaveDataFromGroupId(int waveGroupId) { }

    public void LoadStoryBattle() { }

    public sealed class DummyEnemyWaveData : RuntimeEnemyWaveData
    {
        public new ArvBattleUnit[] enemyUnits = [];

        public override IBattleUnit[] EnemyUnits => enemyUnits;
    }

    public sealed class DummyArvBattleManipulator : DummyBattleManipulator
    {
        public readonly DummyArvBattleData dummyArvData;

        public DummyArvBattleManipulator(DummyArvBattleData data)
            : base(data) => (dummyArvData = data).DummyArvManipulator = this;

        public Task OnBeforeArmorBreakAnimation(BattleLocator locator) => Task.CompletedTask;

        public Task OnAfterArmorBreakAnimation(BattleLocator locator) => Task.CompletedTask;
    }
}

/// <summary>A hand-made battle against big enemies; it has no finish condition.</summary>
public sealed class DummyQorvBattleData : IDummyBattleData, IDummyBattleSwitches
{
    public DummyBattleQorvManipulator? dummyManipulator;
    public EBattleSceneType SceneType { get; set; } = EBattleSceneType.Normal;
    public string UnfinishedPlayerCommand { get; } = "";
    public EUnitPosition[] RestoredTargets { get; } = [];
    public bool enableSound;
    public bool skipStartAnimation;
    public bool startWithMaxRage;
    public bool clearHistoryOnBattleStart;
    public string stageDetail = "";
    public string storyPath = "";
    public int StoryChapterId { get; }
    public ArvBattleUnit[] playerUnits = [];
    public int waveGroupId;
    public int storyBattleId;
    public DummyEnemyWaveData[] enemyWaves = [];
    public IBattleUnit? supportUnit;
    public IBattleRepository? Repository { get; set; }
    public UnifiedBattleStartData? StartData { get; set; }
    public int backgroundId;
    public int stageId;
    public IQuestMission[]? QuestMissions { get; }
    public IBattleFinishCondition? BattleFinishCondition { get; }
    public int randomSeed;
    public bool hasBossWave;
    public BattleHistory history = new();
    public IStoryConstitutionData? StoryConstitutionData { get; }
    public int bgmDataId;
    public DeckSlot[]? DeckDatas { get; set; }
    public ConsumeBattlePointData[]? BattlePointData { get; set; }
    public string RestoredTurnState { get; set; } = "";
    public int CurrentBattle { get; set; }
    public int CurrentRank { get; set; }
    public int MaxRecovery { get; set; }
    public string RestoredBgmData { get; } = "";
    public string RestoredAiState { get; set; } = "";
    public BattleDrop? RestoredBattleDrop { get; }
    public QorvResultData? RestoredQorvResult { get; }
    public Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }

    public Dictionary<EUnitPosition, List<int>>? RestoredUsedActiveSkills => null;
    public IEnemyWaveData[] EnemyWaves => enemyWaves;
    public bool EnableSound => enableSound;
    public bool SkipStartAnimation => skipStartAnimation;
    public bool StartWithMaxRage => startWithMaxRage;
    public bool ClearHistoryOnBattleStart => clearHistoryOnBattleStart;
    public string QuestDetail => stageDetail;
    public string StoryPath => storyPath;
    public IBattleUnit?[] PlayerUnits => playerUnits;
    public int WaveGroupId => waveGroupId;
    public int NormalWavesCount => DummyBattles.NormalWavesCount(EnemyWaves);

    /// <summary>Never set: a hand-made battle has no support unit unless a tool adds one.</summary>
    public IBattleUnit? SupportUnit => supportUnit;

    public int BackgroundId => backgroundId;
    public int QuestId => stageId;
    public int RandomSeed => randomSeed;
    public bool HasBossWave => hasBossWave;
    public BattleHistory History => history;
    public int BgmDataId => bgmDataId;
    public int RestoredFromWave => 0;
    public int RestoredFromTurn => 0;
    public int RestoredFromTurnInWave => 0;
    public int RestoredFromActionInTurn => 0;
    public int RandomUsageCount => 0;

    public IBattleManipulator GetManipulator() => new DummyBattleQorvManipulator(this);

    /// <inheritdoc cref="DummyArvBattleData.CopyDeckFromUserData"/>
    public void CopyDeckFromUserData(AttributeType attributeType, int deckId) =>
        playerUnits = DummyBattles.CopyDeck(attributeType, deckId, playerUnits);

    public void ClearHistory() { }

    public void SwapPlayerArv(int arvId, int index) { }

    public void SwapBackground(int backgroundId) { }

    public void LoadWaveDataFromGroupId(int waveGroupId) { }

    public void LoadStoryBattle() { }

    public sealed class DummyEnemyWaveData : RuntimeEnemyWaveData
    {
        public new QorvBattleUnit[] enemyUnits = [];

        public override IBattleUnit[] EnemyUnits => enemyUnits;
    }

    public sealed class DummyBattleQorvManipulator : DummyBattleManipulator
    {
        public readonly DummyQorvBattleData dummyData;

        public DummyBattleQorvManipulator(DummyQorvBattleData data)
            : base(data) => (dummyData = data).dummyManipulator = this;
    }
}

/// <summary>What the two hand-made battles work out alike.</summary>
static class DummyBattles
{
    public static int NormalWavesCount(IEnemyWaveData[] waves) => waves.Count(wave => !wave.IsRareWave);

    /// <summary>The units of the player's deck, or <paramref name="current"/> when the deck cannot be read.</summary>
    public static ArvBattleUnit[] CopyDeck(AttributeType attributeType, int deckId, ArvBattleUnit[] current)
    {
        try
        {
            return BattleSceneDataFactory.GetDeckData(attributeType, deckId);
        }
        catch (Exception error)
        {
            Log.Error(error, $"The deck {deckId} of attribute {attributeType} cannot be copied");
            return current;
        }
    }
}

/// <summary>
/// The manipulator of a hand-made battle: it may fill the players' gauges at the start, skip the opening, and play one
/// command chosen in advance. It never saves the battle, so such a battle is never offered for resumption.
/// </summary>
public abstract class DummyBattleManipulator(IDummyBattleSwitches data) : NeutralBattleManipulator
{
    const float FullRage = 100;

    CommandInput? overrideCommand;

    public override Task OnInit(BattleLocator locator)
    {
        if (data.StartWithMaxRage)
            foreach (var unit in locator.CharacterManager.AllValidArv().Where(unit => unit.Position.IsPlayer()))
                unit.RageState.AffectDirectRageValue(FullRage, locator);
        return Task.CompletedTask;
    }

    public override bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator) =>
        skippableAnimation == ESkippableAnimation.Start && data.SkipStartAnimation;

    /// <summary>The command the next acting unit plays, once.</summary>
    public void OverrideNextCommand(CommandInput command) => overrideCommand = command;

    public override Task<CommandInput?> OnArvTurn(BattleLocator locator)
    {
        var command = overrideCommand;
        overrideCommand = null;
        return Task.FromResult(command);
    }

    public override EUnitPosition[]? NextCommandTargets() => overrideCommand?.TargetPositions;
}
