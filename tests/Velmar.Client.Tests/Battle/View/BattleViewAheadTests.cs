/*
 * Runs the battle view's loading against the real pack: what is ordered before the start, what one
 * wait brings, and what is released afterwards. The constructor serves the pack first, then
 * creates the asset manager, and injects it into the locator that the presenter reads. Each test
 * then drives the loading through the game's own loop.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>What the battle's view orders ahead of its start, to come with one wait, on the real pack.</summary>
public sealed class BattleViewAheadTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly BattleLocator locator;
    readonly Battle3dPresenter view;
    readonly IAssetManager assets;

    public BattleViewAheadTests()
    {
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        assets = AssetManagerUtility.CreateAssetManager();
        locator = game.Spawn(new BattleLocator());
        locator.Inject(new HandMadeBattleData { BackgroundId = 101 }, assets, null);
        view = game.Spawn(new Battle3dPresenter { locator = locator, numberMaterials = new() });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_wait_brings_the_number_sheets_and_the_stage_and_the_battle_screen_lets_the_sheets_go()
    {
        var screen = game.Spawn(new SceneAssetManager());
        screen.Initialize(assets);
        // Ordering loads nothing by itself, as the check before the wait shows. The order is given
        // twice, and the sheets held still come to three.
        view.OrderAhead(screen);
        view.OrderAhead(screen);
        Assert.False(view.numberMaterials!.IsLoaded);

        game.Run(screen.Wait());

        Assert.True(view.numberMaterials.IsLoaded);
        Assert.All(
            [view.numberMaterials.Digits, view.numberMaterials.Letters, view.numberMaterials.Marks],
            material => Assert.NotNull(material.GetTexture("_MainTex"))
        );
        // The stage is that of background 101, the id injected in the constructor.
        Assert.NotNull(AssetBundle.FindLoaded<Template>(BattleViews.StagePath(101)));
        game.Run(view.numberMaterials.Load(screen));
        Assert.Equal(3, HeldSheets());

        // The menus after the battle draw no numbers: the sheets go with the battle's screen.
        screen.Node.Destroy();
        // The sheets are counted only after a frame has run since the screen's node was destroyed.
        game.Step();
        Assert.Equal(0, HeldSheets());

        // Counts loaded bundles that belong to the number sheets, leaving out those marked as
        // kept.
        static int HeldSheets() =>
            AssetManagerUtility.Bundles.Count(bundle =>
                !bundle.IsKept && DamageNumberSheets.Paths.Contains(bundle.LoadPath)
            );
    }

    [Fact]
    public void The_preparation_brings_the_data_that_tunes_the_look_of_the_battle()
    {
        var defaults = (locator.HitVariations, locator.CameraParameters);

        game.Run(locator.PrepareAfterInject(isReset: true));

        // Comparing references shows that the preparation put other objects in place of those the
        // locator held before it.
        Assert.NotSame(defaults.HitVariations, locator.HitVariations);
        Assert.NotSame(defaults.CameraParameters, locator.CameraParameters);
        Assert.NotNull(locator.DefaultThrusterEffect);
    }
}
