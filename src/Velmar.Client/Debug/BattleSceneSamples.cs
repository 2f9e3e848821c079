using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Battles;

namespace Velmar.Debugging;

/// <summary>
/// Whole battles on the battle screen, on auto, against the strong enemies of the sample world: a boss with a volley
/// gunner at its side, then a Qorv.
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

    /// <summary>The battlefield and the music of the Outer Wall's last stage.</summary>
    const int OuterWall = 103;

    public IEnumerable<Sample> Samples => [new("StrongFoesBattle", () => Show(StrongFoes)) { BestSeenAfter = 8 }];

    static RuntimeBattleSceneData StrongFoes()
    {
        EnemyMaster Enemy(int id) => DatabaseManager.Instance.EnemyMasterTable.FindByEnemyId(id);
        return new RuntimeBattleSceneData(0, 0, OuterWall, Seed, null, "", "", 14, null, null, null)
        {
            PlayerUnits = SampleBattles.Deck(Seed + 1, level: 60),
            EnemyWaves =
            [
                SampleBattles.Wave(1, [Enemy(VolleyGunner), Enemy(Boss), Enemy(Escort)]),
                SampleBattles.Wave(2, [Enemy(Qorv)]),
            ],
        };
    }

    static async Task Show(Func<RuntimeBattleSceneData> create)
    {
        await Sample.SetStage();
        var data = create();
        // Which drones a Qorv calls comes from the engine's chance, seeded as the battle is.
        Chance.Seed(data.RandomSeed);
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, 1);
        var scene = BattleScene.CreateShown();
        Scenes.Load(nameof(SceneDefine.Battle), scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        scene.Initialize(data);
        await scene.Prepare(SceneDefine.Battle);
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
    }
}
