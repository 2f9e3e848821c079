/*
 * Builds a small battle in memory for the other tests, from hand-written waves, units and database
 * rows. BattleFixture loads the rows, injects data, context and turn manager into a real
 * BattleLocator, and then has the character manager place the units through TestUnit.Instantiate.
 * The steps of its constructor depend on each other and must keep their order. The database and
 * text loader it fills are reached statically, so a new fixture replaces what an earlier one set
 * up there.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Tables;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Records;

namespace Velmar.Client.Tests.Battle;

/// <summary>
/// The formation is simply the number of units, so it follows from the array passed in.
/// </summary>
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

    /// <summary>The unit's model on the field, if the test shows one.</summary>
    public Node? Model { get; set; }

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

    /// <summary>
    /// Does the set-up a placed unit needs but loads nothing: parent and assetAgent are ignored,
    /// and the model is whatever the test assigned, possibly null. Model and TestAi must therefore
    /// be set before the fixture places the unit.
    /// </summary>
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
        return new(position, this, Model, TestAi, null, null);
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
        IAssetManager? assets = null,
        params (int Key, int Value)[] defines
    )
    {
        // The default beacon limit of 16 is appended last and DistinctBy keeps the first of equal
        // keys, so a limit passed by the caller wins. The lambda returns object so that rows of
        // other types can be joined on.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write(
                defines
                    .Append(((int)BattleDefineMasterTableKey.BeaconMaxCount, 16))
                    .DistinctBy(define => define.Item1)
                    .Select(
                        object (define) => new BattleDefineMaster { DefineKey = define.Item1, Value = define.Item2 }
                    )
                    .Concat(rows ?? [])
            ),
            RecordCodec.Resolver
        );
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
        Data = new HandMadeBattleData
        {
            SceneType = sceneType,
            PlayerUnits = players,
            EnemyWaves = [new TestWave(1, 101, enemies)],
        };
        Locator.Inject(Data, assets, null);
        // The turn manager takes the locator itself, so it is injected in a second call, once the
        // battle data is in place.
        Locator.Inject(Context, null, new BattleTurnManager(Locator));
        // A reset replaces the character manager, so it has to come before any unit is loaded. A
        // constructor cannot await, hence the blocking waits.
        Locator.PrepareAfterInject(isReset: true).Wait();
        // Enemies are set up for the context's current wave, so the wave must be chosen first.
        Context.SetToFirstWave();
        Locator.CharacterManager.LoadPlayers().Wait();
        Locator.CharacterManager.SetupEnemiesForCurrentWave().Wait();
        // Seeded last, so any random draws made during set-up cannot shift the sequence a test
        // sees.
        BattleRandom.SetSeed(1);
    }

    public BattleLocator Locator { get; } = new();

    public HandMadeBattleData Data { get; }

    public BattleLoopManager.ManagedBattleContext Context { get; } = new();

    public BattleTurnManager Turns => (BattleTurnManager)Locator.TurnManager!;

    /// <summary>
    /// An empty position yields null despite the "!", and a test then fails where it first uses the
    /// result.
    /// </summary>
    public ArvInstanceData this[EUnitPosition position] => Locator.CharacterManager.GetArvAtPosition(position)!;

    /// <summary>
    /// The type's own name serves as the effect's name, which is why log texts in the tests read
    /// "Sleep holds".
    /// </summary>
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
