using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Tables;
using Velmar.Defines;

namespace Velmar.Client.Tests.Battle;

/// <summary>Battle data made by hand: the parts a test sets, and empty ones elsewhere.</summary>
sealed class TestBattleData : IBattleData
{
    public EBattleSceneType SceneType { get; set; }
    public int RestoredFromWave { get; set; }
    public int RestoredFromTurn { get; set; }
    public int RestoredFromTurnInWave { get; set; }
    public int RestoredFromActionInTurn { get; set; }
    public string UnfinishedPlayerCommand { get; set; } = "";
    public EUnitPosition[] RestoredTargets { get; set; } = [];
    public IBattleUnit?[] PlayerUnits { get; set; } = [];
    public IEnemyWaveData[] EnemyWaves { get; set; } = [];
    public int NormalWavesCount => EnemyWaves.Count(wave => !wave.IsRareWave);
    public IBattleRepository? Repository { get; set; }
    public UnifiedBattleStartData? StartData { get; set; }
    public int RandomSeed { get; set; }
    public int RandomUsageCount { get; set; }
    public BattleHistory History { get; set; } = new();
    public bool HasBossWave { get; set; }
    public string StoryPath { get; set; } = "";
    public int BgmDataId { get; set; }
    public string RestoredTurnState { get; set; } = "";
    public string RestoredAiState { get; set; } = "";
    public BattleDrop? RestoredBattleDrop { get; set; }
    public QorvResultData? RestoredQorvResult { get; set; }
    public Dictionary<EUnitPosition, BattleUnitRestoreData>? RestoredEnemyStates { get; set; }
    public string QuestDetail { get; set; } = "";
    public int BackgroundId { get; set; }
    public int QuestId { get; set; }
    public int WaveGroupId { get; set; }
    public Velmar.Quests.IQuestMission[]? QuestMissions { get; set; }
    public Velmar.Quests.IBattleFinishCondition? BattleFinishCondition { get; set; }
    public int StoryChapterId { get; set; }
    public Velmar.Scenarios.IStoryConstitutionData? StoryConstitutionData { get; set; }
    public Velmar.Apis.Deck.DeckData[]? DeckDatas { get; set; }
    public Velmar.Quests.BattlePrepares.ConsumeBattlePointData[]? BattlePointData { get; set; }
    public int CurrentBattle { get; set; }
    public int CurrentRank { get; set; }
    public int MaxRecovery { get; set; }
    public string RestoredBgmData { get; set; } = "";
}

sealed class TestWave(int number, int masterId, params IBattleUnit[] units) : IEnemyWaveData
{
    public int WaveNumber => number;
    public bool IsRareWave => false;
    public int WaveMasterId => masterId;
    public int EnemyFormation => units.Length;
    public IBattleUnit[] EnemyUnits => units;
}

/// <summary>An AI whose one situation always applies, with a fixed number of actions a turn.</summary>
static class FixedCountAi
{
    public static BattleAi Of(int count, bool continuously) =>
        new()
        {
            aiTriggers =
            [
                new BattleAiTrigger
                {
                    Turns = [new()],
                    ActionCount = count,
                    ActionContinuously = continuously,
                },
            ],
        };
}

/// <summary>A regular unit with given stats, placed without a model; an enemy may be given an AI.</summary>
sealed class TestUnit : ArvBattleUnit
{
    public BattleAi? TestAi { get; init; }

    public static TestUnit With(int hp = 10000, int agility = 1000, int rageRatio = 10000) =>
        new()
        {
            parameters = new()
            {
                Hp = hp,
                Agility = agility,
                RageRatio = rageRatio,
            },
        };

    public override ArvInstanceData Instantiate(
        BattleLocator locator,
        EUnitPosition position,
        Node? parent,
        IBattleAssetAgent? assetAgent
    )
    {
        instantiatedPosition = position;
        SetupMasterData();
        TakeRestoreData(locator, position);
        return new(position, this, null, TestAi, null, null);
    }
}

/// <summary>A locator with a context, a turn queue and the roster of the given units, and no views.</summary>
sealed class BattleFixture
{
    public BattleFixture(
        IBattleUnit?[] players,
        IBattleUnit[] enemies,
        EBattleSceneType sceneType = EBattleSceneType.Normal,
        IEnumerable<object>? rows = null,
        params (int Key, int Value)[] defines
    )
    {
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write(
                defines
                    .Append(((int)BattleDefineMasterTableKey.BeaconMaxCount, 16))
                    .DistinctBy(define => define.Item1)
                    .Select(
                        object (define) => new BattleDefineMaster { DefineKey = define.Item1, Value = define.Item2 }
                    )
                    .Concat(rows ?? [])
            )
        );
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
        Data = new TestBattleData
        {
            SceneType = sceneType,
            PlayerUnits = players,
            EnemyWaves = [new TestWave(1, 101, enemies)],
        };
        Locator.Inject(Data, null, null);
        Locator.Inject(Context, null, new BattleTurnManager(Locator));
        Locator.PrepareAfterInject(isReset: true).Wait();
        Context.SetToFirstWave();
        Locator.CharacterManager.LoadPlayers().Wait();
        Locator.CharacterManager.SetupEnemiesForCurrentWave().Wait();
        BattleRandom.SetSeed(1);
    }

    public BattleLocator Locator { get; } = new();

    public TestBattleData Data { get; }

    public BattleLoopManager.ManagedBattleContext Context { get; } = new();

    public BattleTurnManager Turns => (BattleTurnManager)Locator.TurnManager!;

    public ArvInstanceData this[EUnitPosition position] => Locator.CharacterManager.GetArvAtPosition(position)!;

    public static StatusEffect Status(
        ESkillType type,
        int amount = 0,
        int turn = 3,
        bool isMultiplier = false,
        bool isBuff = true,
        int customize1 = 0,
        int customize2 = 0,
        EUnitPosition target = EUnitPosition.Player1,
        int masterId = 1
    ) =>
        new(
            masterId,
            1,
            type,
            1,
            amount,
            isMultiplier,
            isBuff,
            turn,
            EStatusEffectDuplicate.CanDuplicated,
            type.ToString(),
            "",
            true,
            customize1,
            customize2,
            0,
            EUnitPosition.Player1,
            target
        );
}
