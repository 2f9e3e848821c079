using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// Whole battles on auto on the battle screen as a player sees it, with its 3D view, timelines and HUD, undrawn and at a
/// fixed step. One seed runs here; set VELMAR_SHOWN_BATTLE_SEEDS to run that many, from seed 1 on, over all the sample
/// enemies.
/// </summary>
public sealed class ShownBattleTests : IDisposable
{
    readonly ShownBattleGame shown = new();

    TestGame game => shown.Game;

    public void Dispose() => shown.Dispose();

    public static TheoryData<int> Seeds
    {
        get
        {
            var count = int.TryParse(Environment.GetEnvironmentVariable("VELMAR_SHOWN_BATTLE_SEEDS"), out var asked)
                ? asked
                : 1;
            return [.. Enumerable.Range(1, Math.Max(1, count))];
        }
    }

    /// <summary>The battle is played to its end whatever it logs, so that a seed reports all its errors at once.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_shown_battle_on_auto_ends_and_logs_no_error(int seed)
    {
        Chance.Seed(seed);
        var data = SampleBattles.Create(seed);
        data.BackgroundId = ShownBattleGame.Battlefield;
        var scene = shown.Start(data, auto: true);
        var ended = false;
        try
        {
            game.StepUntil(() => scene.battleLocator.PlayerInput!.IsEndGame, limitSeconds: 20 * 60);
            ended = true;
        }
        catch (TimeoutException) { }
        scene.Node.Destroy();
        game.Step();

        var errors = game.TakeErrors().Select(entry => entry.Message).Distinct().ToArray();
        Assert.True(
            ended && errors.Length == 0,
            $"Seed {seed} against {SampleBattles.Featured[seed % SampleBattles.Featured.Length].EnemyId}{(ended ? "" : " stalled")}:\n{string.Join("\n", errors)}"
        );
    }

    /// <summary>
    /// The cinematics of an action hide every looping status visual of the field; the loop's next step shows them
    /// again, before it looks at who fell.
    /// </summary>
    [Fact]
    public void The_next_step_of_the_loop_shows_again_the_status_visuals_that_an_action_hid()
    {
        var data = SampleBattles.Create(1);
        data.BackgroundId = ShownBattleGame.Battlefield;
        var scene = shown.Prepare(data);
        var locator = scene.battleLocator;
        locator.LoopStatusEffects = new LoopStatusEffectBundle
        {
            data =
            [
                new StatusEffectViewSet
                {
                    type = ESkillType.Attack,
                    isBuff = true,
                    startEffect = Effect("start"),
                    loopEffect = Effect("loop"),
                    endEffect = Effect("end"),
                    singleLoopDuration = 1,
                },
            ],
        };
        locator
            .CharacterManager.GetArvAtPosition(EUnitPosition.Player1)!
            .State.AddStatus(Rules.RulesBench.Status(ESkillType.Attack, 100, target: EUnitPosition.Player1));
        var effects = locator.Presenter3d!.EffectManager!;
        var pose = locator.Presenter3d.Layout!.PoseForPosition(EUnitPosition.Player1)!.Node;
        Node[] Visuals() => [.. pose.Children.Where(child => child.Name is "start" or "loop" or "end")];
        effects.PlayLoopStatusEffectsForPosition(EUnitPosition.Player1);
        effects.HideAllStatusLoops();
        Assert.Equal(3, Visuals().Length);
        Assert.All(Visuals(), visual => Assert.False(visual.IsActive));
        // The rest of the step may hide them again for its own cinematics; what counts is that they came back.
        var showings = Visuals().Select(visual => visual.Add<Shown>()).ToArray();

        scene.Loop!.AdvanceBattle(Unit.Default).Forget();

        Assert.All(showings, visual => Assert.True(visual.Count > 0));
        scene.Node.Destroy();
        game.Step();

        static Template Effect(string name) => new EffectTemplate(name, new ParticleEffect(1), EffectForm.Frames);
    }

    /// <summary>Counts the times its object is shown.</summary>
    sealed class Shown : Component
    {
        public int Count { get; private set; }

        protected override void OnEnable() => Count++;
    }
}
