using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The battle screen prepared on a battlefield of the real pack, without its battle being played.</summary>
public sealed class Battle3dPresenterTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly BattleScene scene;

    public Battle3dPresenterTests()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Toast.ToastManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var data = SampleBattles.Create(1);
        data.BackgroundId = 101;
        scene = BattleScene.CreateShown();
        game.Add(scene.Node);
        scene.Initialize(data);
        game.Run(scene.Prepare(SceneDefine.Battle));
        game.Run(scene.battleLocator.CharacterManager.SetupEnemiesForCurrentWave());
    }

    public void Dispose() => game.Dispose();

    static int Backgrounds() => Scenes.All.Count(loaded => loaded.Name == "background_0101");

    [Fact]
    public void Every_unit_stands_on_its_own_pose_facing_the_other_side()
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        var units = locator.CharacterManager.AllValidArv().ToList();
        Assert.Equal(1, Backgrounds());
        Assert.Contains(units, unit => unit.Position.IsEnemy());
        foreach (var unit in units)
        {
            var pose = layout.PoseForPosition(unit.Position).Node;
            Assert.Same(pose, unit.InstanceObject!.Parent);
            var facing = pose.Forward.X;
            Assert.True(unit.Position.IsPlayer() ? facing > 0.5f : facing < -0.5f, $"{unit.Position} faces {facing}");
        }
        var places = units.Select(unit => unit.InstanceObject!.Position).ToList();
        foreach (var (a, i) in places.Select((place, i) => (place, i)))
        foreach (var b in places.Skip(i + 1))
            Assert.True(Vector3.Distance(a, b) > 12, "Two units stand inside each other.");
    }

    [Fact]
    public void A_reset_lets_go_of_the_old_background_and_not_of_the_same_one_loaded_again()
    {
        var presenter = scene.battleLocator.Presenter3d!;
        game.Run(presenter.HandleReset());
        game.Run(presenter.Initialize(scene.battleLocator.AssetManager!.BaseAssetManager, isReset: true));
        game.Step();
        game.Step();

        Assert.Equal(1, Backgrounds());
        Assert.NotNull(presenter.EffectManager);
    }
}
