using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Timelines;
using static Velmar.Debugging.SampleBattles;

namespace Velmar.Debugging;

/// <summary>
/// Whole battles on the battle screen: on auto against the strong enemies of the sample world, a boss with a volley
/// gunner at its side, then a Qorv; against two Qorvs, one with drones and one with parts; by hand, three waves of the
/// Outer Wall's raiders and gunners; and by hand, a swift unit that strikes twice in a turn against foes that strike
/// back with their skills.
/// </summary>
sealed class BattleSceneSamples : ISampleSet
{
    /// <summary>The Outer Wall's boss, at the level of the deck that meets it.</summary>
    const int Boss = 12010206;

    /// <summary>A gunner whose second skill is a volley over every player.</summary>
    const int VolleyGunner = 2030220;
    const int Escort = 2010206;

    /// <summary>The Qorv whose fourth skill is a special skill on its own side.</summary>
    const int Qorv = 30010140;

    const int Seed = 7;
    const float FullGauge = 100;

    /// <summary>A Qorv that calls its drones to its side.</summary>
    const int Broodspire = 30020140;

    /// <summary>A raider of the Outer Wall, who fights up close, and a gunner, who fires from afar.</summary>
    const int Raider = 2010103;
    const int Gunner = 2010203;

    /// <summary>A fast machine whose third link skill lets it strike again at a slower foe, and a pilot for it.</summary>
    const int Swift = 10102;
    const int SwiftPilot = 1001001;

    /// <summary>
    /// A raider that the swift unit outpaces by half; a cutthroat, faster than any player, whose skill cuts up close;
    /// and a warden boss, whose strongest attack fires from afar.
    /// </summary>
    const int SeasonedRaider = 2010120;
    const int VeteranCutthroat = 2010260;
    const int WardenBoss = 12020140;

    public IEnumerable<Sample> Samples =>
        [
            // Each at a moment that tells its battle: the boss's warning, the Qorv's entrance, the first command
            // asked for by hand, and the quick cutthroat acting before the players' first turn.
            new("StrongFoesBattle", () => Show(StrongFoes, auto: true)) { BestSeenAfter = 14 },
            new("HandFoughtBattle", () => Show(HandFought, auto: false))
            {
                BestSeenAfter = 1.5f,
                ReadyWhenShown = LeadsFirstSkill,
            },
            new("QorvsBattle", () => Show(Qorvs, auto: true)) { BestSeenAfter = 14 },
            new("ReActionBattle", () => Show(ReAction, auto: false, fullGauges: false)) { BestSeenAfter = 26 },
        ];

    /// <summary>
    /// The kind of the hand-fought battle's lead's first skill, on its key once a command is asked for.
    /// </summary>
    const string LeadsFirstSkill = "Attack";

    static EnemyMaster Enemy(int id) => DatabaseManager.Instance.EnemyMasterTable.FindByEnemyId(id);

    /// <summary>A battle of the units over the waves, on the Outer Wall's field to its music.</summary>
    static RuntimeBattleSceneData OnTheOuterWall(IBattleUnit?[] playerUnits, params IEnemyWaveData[] enemyWaves)
    {
        var data = SampleBattles.Quest(Seed, OuterWallMusic, OuterWall);
        (data.PlayerUnits, data.EnemyWaves) = (playerUnits, enemyWaves);
        return data;
    }

    static RuntimeBattleSceneData StrongFoes() =>
        OnTheOuterWall(
            SampleBattles.Deck(Seed + 1, level: 60),
            SampleBattles.Wave(1, [Enemy(VolleyGunner), Enemy(Boss), Enemy(Escort)]),
            SampleBattles.Wave(2, [Enemy(Qorv)])
        );

    /// <summary>
    /// Four units a few levels above three waves of raiders and gunners, the last of them four against four, so that
    /// a player has time to try every command before the last enemy falls. The units start with their special gauges
    /// full.
    /// </summary>
    internal static RuntimeBattleSceneData HandFought() =>
        OnTheOuterWall(
            SampleBattles.Deck(Seed + 1, level: 8),
            SampleBattles.Wave(1, [Enemy(Raider), Enemy(Gunner)]),
            SampleBattles.Wave(2, [Enemy(Raider), Enemy(Gunner), Enemy(Raider)]),
            SampleBattles.Wave(3, [Enemy(Gunner), Enemy(Raider), Enemy(Gunner), Enemy(Raider)])
        );

    /// <summary>On auto against two Qorvs: one that calls drones, then one whose claws and cannon can be broken.</summary>
    static RuntimeBattleSceneData Qorvs() =>
        OnTheOuterWall(
            SampleBattles.Deck(Seed + 1, level: 60),
            SampleBattles.Wave(1, [Enemy(Broodspire)]),
            SampleBattles.Wave(2, [Enemy(Qorv)])
        );

    /// <summary>
    /// By hand: a swift unit at its full link level makes a plain attack and, faster by half than its foe, strikes
    /// again at once; a cutthroat and a boss that outlast a few blows use their skills on the players, up close and
    /// from afar.
    /// </summary>
    static RuntimeBattleSceneData ReAction() =>
        OnTheOuterWall(
            [
                SampleBattles.Unit(Swift, SwiftPilot, new(Level: 40, LinkSystemLevel: 3)),
                .. SampleBattles.Deck(Seed, level: 12).Take(2),
            ],
            SampleBattles.Wave(1, [Enemy(SeasonedRaider), Enemy(VeteranCutthroat), Enemy(WardenBoss)])
        );

    /// <summary>Shows the battle on the battle screen; fought by hand, its players' special gauges start full.</summary>
    internal static async Task<BattleScene> Show(Func<IBattleData> create, bool auto, bool fullGauges = true)
    {
        await Sample.SetStage();
        var data = create();
        // Which drones a Qorv calls comes from the engine's chance, seeded as the battle is.
        Chance.Seed(data.RandomSeed);
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, auto ? 1 : 0);
        var scene = BattleScene.CreateShown();
        Scenes.Load(nameof(SceneDefine.Battle), scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(auto);
        await scene.Initialize(data);
        await scene.Prepare(SceneDefine.Battle);
        var locator = scene.battleLocator;
        locator.BattleContext!.SetAutoMode(auto);
        if (!auto && fullGauges)
            foreach (var unit in locator.CharacterManager.AllValidArv().Where(unit => unit.Position.IsPlayer()))
                unit.RageState.AffectDirectRageValue(FullGauge, locator);
        scene.OnScene();
        return scene;
    }
}
