using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Sounds;

namespace Velmar.Client.Tests.Battle;

/// <summary>The music of a battle, from its set, on the battle scene with the app's sound service.</summary>
public sealed class BattleMusicTests : IDisposable
{
    const string Opening = "Bgm_M014";
    const string Pinch = "Bgm_M015";

    readonly TestGame game = TestContent.StartGame();
    readonly SoundManager sounds;

    public BattleMusicTests()
    {
        sounds = game.Spawn(new SoundManager());
        game.Spawn(new LoadingManager());
        game.Spawn(new Toast.ToastManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Starts the battle and plays until its first command has been carried out.</summary>
    BattleScene Start(RuntimeBattleSceneData data)
    {
        Chance.Seed(data.RandomSeed);
        var scene = BattleScene.Create();
        game.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        scene.Initialize(data);
        game.Run(scene.Prepare(Velmar.Defines.SceneDefine.Battle));
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
        game.Step();
        return scene;
    }

    [Fact]
    public void A_battle_opens_on_the_default_tune_of_its_set()
    {
        var scene = Start(SampleBattles.Create(1));

        Assert.NotNull(scene.battleLocator.BattleBgmData);
        Assert.True(sounds.GetBgmSound().IsCuePlaying(Opening));
        scene.Node.Destroy();
        game.Step();
    }

    /// <summary>
    /// The battle's bundle, made once, stays while a screen of the battle is in the navigation history, and goes with
    /// the screens' bundles when none is.
    /// </summary>
    [Theory]
    [InlineData(Velmar.Defines.SceneDefine.BlankLoad, true)]
    [InlineData(Velmar.Defines.SceneDefine.Battle, true)]
    [InlineData(Velmar.Defines.SceneDefine.BattleResult, true)]
    [InlineData(Velmar.Defines.SceneDefine.Home, false)]
    public void The_battle_bundle_stays_while_a_screen_of_the_battle_is_in_the_history(
        Velmar.Defines.SceneDefine screen,
        bool kept
    )
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var bundles = new SoundManager.SoundBundleManager();
        bundles.Initialize(assets);
        bundles.Load(Velmar.Defines.SceneDefine.UnitTop, assets);
        var battle = game.Run(bundles.CreateBattleSoundBundle(new HandMadeBattleData(), [], new(), assets));
        Assert.Same(battle, game.Run(bundles.CreateBattleSoundBundle(new HandMadeBattleData(), [], new(), assets)));

        bundles.Release([screen], assets);

        Assert.Equal((kept, kept), (bundles.BattleSoundBundle is not null, bundles.SoundBundles.Contains(battle)));
        Assert.Equal(
            [typeof(CommonSoundBundle)],
            bundles.SoundBundles.Except([battle]).Select(bundle => bundle.GetType())
        );
    }

    /// <summary>A sound front holds the bundle that its own preparation made, and none before it.</summary>
    [Fact]
    public void The_sound_bundle_is_the_one_that_the_preparation_made()
    {
        var scene = Start(SampleBattles.Create(1));

        Assert.NotNull(sounds.GetBattleSoundBundle());
        Assert.Same(sounds.GetBattleSoundBundle(), scene.battleLocator.Sounds.BattleSoundBundle);
        Assert.Null(new BattleSounds().BattleSoundBundle);
        scene.Node.Destroy();
        game.Step();
    }

    /// <summary>The saved tune plays again, and only the conditions after the one that chose it can change it.</summary>
    [Fact]
    public void A_resumed_battle_plays_the_tune_it_was_saved_with_and_goes_on_from_that_condition()
    {
        var data = SampleBattles.Create(1);
        data.RestoredBgmData = new BattleBgmData { playNumber = 0, playBgm = Pinch }.SerializeState();
        data.RestoredFromWave = 1;
        data.RestoredFromTurn = 1;
        data.RestoredFromTurnInWave = 1;
        var scene = Start(data);

        Assert.True(sounds.GetBgmSound().IsCuePlaying(Pinch));
        Assert.Equal(0, scene.battleLocator.BattleBgmData!.playNumber);
        scene.Node.Destroy();
        game.Step();
    }

    /// <summary>Each event sounds from its own sheet: the status effects' sheet, or the battle's for the rest.</summary>
    [Fact]
    public void The_battle_sounds_play_from_the_sheet_of_their_event()
    {
        var scene = Start(SampleBattles.Create(1));
        var front = scene.battleLocator.Sounds;

        foreach (
            var (sound, sheet) in new[]
            {
                (EBattleSound.ActionOrder, "SeBattle"),
                (EBattleSound.Explosion, "SeBattle"),
                (EBattleSound.ForcedAttack, "SeBattle"),
                (EBattleSound.Sleep, "SeBattle_StateEffect"),
                (EBattleSound.DamageWhenRecovery, "SeBattle_StateEffect"),
            }
        )
        {
            var channel = sounds.GetSeSound();
            front.PlaySound(sound, 0);
            Assert.Equal((sound, sheet, true), (sound, channel.CueSheetName, channel.IsCuePlaying(front.CueOf(sound))));
            channel.Stop();
        }
        scene.Node.Destroy();
        game.Step();
    }
}
