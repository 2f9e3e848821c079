/*
 * Covers the pool of battle effects: taking an instance from a template, returning it, and letting
 * go of it at a camera cut, after a time or when memory runs short. Each test gets a new game, a
 * locator and an effect manager built on that locator. Cuts are raised by hand through the
 * locator's CameraChangeTiming, while timed waits and the low-memory report need the game to run.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattleEffectManagerTests : IDisposable
{
    readonly TestGame game = new();
    readonly BattleLocator locator;
    readonly BattleEffectManager effects;
    /// <summary>
    /// The template sits 2 above its origin, so an instance that lost its local pose when moved to
    /// another parent would show it.
    /// </summary>
    readonly Template spark = new("spark", () => new Node("spark") { LocalPosition = new(0, 2, 0) });

    public BattleEffectManagerTests()
    {
        game.Spawn(new BattleTime());
        locator = game.Spawn(new BattleLocator());
        effects = new(locator);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Instances_are_reused_by_name_keep_their_local_pose_and_go_when_memory_runs_short()
    {
        var (first, second) = (
            game.Add(new Node("first")),
            game.Add(new Node("second") { LocalPosition = new(5, 0, 0) })
        );
        var made = effects.GetEffectInstance(spark, first);
        Assert.Equal(("spark", new Vector3(0, 2, 0)), (made.Name, made.LocalPosition));
        effects.ReturnEffectInstance(made);
        // Returning an instance only switches it off; it must survive to be handed out again
        // below.
        Assert.False(made.IsActive);

        var reused = effects.GetEffectInstance(spark, second);
        Assert.Same(made, reused);
        // The second parent stands at (5, 0, 0) and the local pose (0, 2, 0) is kept, which gives
        // (5, 2, 0).
        Assert.Equal((true, new Vector3(5, 2, 0)), (reused.IsActive, reused.Position));

        effects.ReturnEffectInstance(reused);
        // The instance is back in the pool when the report comes, and the step after it lets the
        // clean-up take effect.
        Application.ReportLowMemory();
        game.Step();
        Assert.True(made.IsDestroyed);
        Assert.Equal(0, effects.PooledCount);
    }

    [Fact]
    public void A_new_instance_leaves_its_pace_to_the_timeline_and_its_start_to_the_caller()
    {
        var flash = new Template(
            "flash",
            () =>
            {
                // One speed component sits on the root and the other on a child, so the manager
                // has to search the whole tree to switch both off.
                var root = new Node("flash");
                root.Add(new FrameEffect(new ParticleEffect(1, new Emitter { Bursts = [new(3)] })));
                root.Add(new EffectBattleSpeed());
                root.AddChild(new Node("sparks")).Add(new ParticleSystemBattleSpeed());
                return root;
            }
        );
        // A null parent is allowed: the instance is made without one.
        var made = effects.GetEffectInstance(flash, null);
        // With AutoRuns off the effect does not start by itself; the caller has to start it.
        Assert.False(made.Require<FrameEffect>().AutoRuns);
        Assert.All(
            made.FindAllInChildren<Component>(includeInactive: true)
                .Where(part => part is EffectBattleSpeed or ParticleSystemBattleSpeed),
            speed => Assert.False(speed.Enabled, $"{speed.GetType().Name} still follows the battle's speed")
        );
    }

    [Fact]
    public void A_players_death_effect_goes_at_the_next_cut_and_an_enemys_when_its_time_is_over()
    {
        var (player, enemy) = (effects.GetEffectInstance(spark, null), effects.GetEffectInstance(spark, null));
        // The flag marks a player's effect, and the number is the time after which an enemy's
        // goes. The player's is set to 10, so only the cut can explain its early end.
        var waits = (effects.RegisterDeathEffect(player, true, 10), effects.RegisterDeathEffect(enemy, false, 0.5f));
        locator.CameraChangeTiming.OnCameraChanged();
        Assert.Equal((false, true), (player.IsActive, enemy.IsActive));
        // Only the enemy's wait is run, because the cut has already dealt with the player's.
        game.Run(waits.Item2);
        Assert.Equal((false, 1), (enemy.IsActive, effects.PooledCount));
    }

    /// <summary>A background must name the smoulder of a fall and the smoke screen; one that lacks either says so.</summary>
    [Fact]
    public void A_background_without_its_smoulder_or_smoke_screen_says_so()
    {
        Rules.StatusEffectLooperTests.View.Install(locator);
        locator.Inject(new Velmar.Debugging.HandMadeBattleData(), new StubAssetManager(), null);
        // The background is set after the injection, which gives the locator its asset manager. An
        // empty one names neither effect.
        locator.AssetManager!.BackgroundData = new BackgroundData();
        locator.CommandCamera = game.Add(new Node("command")).Add<Camera>();

        effects.AddAfterDeathEffect(locator, EUnitPosition.Enemy1);
        effects.ToggleSmokeScreenEffect(true);
        game.Step();

        // Two calls, two errors: a missing effect is reported and does not stop the calls by
        // throwing.
        Assert.Equal(2, game.TakeErrors().Length);
    }
}
