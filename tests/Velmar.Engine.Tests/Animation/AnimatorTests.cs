/*
 * Checks the animator by running small controllers on a spawned node and reading back its pose,
 * its state and the events raised. Clips are made by Slide and Hold with simple numbers, so that
 * each expected position can be worked out by hand. Time moves either with the game's frames or
 * directly through Advance.
 */
using R3;

namespace Velmar.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void ATriggerIsLatchedUntilUsedAndEventsCallMethodsOnceEach()
    {
        using var game = new TestGame();
        var open = Slide("Open", 10).Raise(0, nameof(Listener.OnLamp), 0).Raise(1, nameof(Listener.OnLamp), 1);
        var animator = game.Spawn(
            new Animator(
                new(
                    new AnimatorState("Idle").After("Close"),
                    new AnimatorState(open) { Tag = "shown" }.When(
                        Condition.Trigger("Go") & Condition.Is("IsReady"),
                        from: "Idle"
                    ),
                    new AnimatorState(Slide("Close", 0)).When(Condition.Is("IsReady", false), from: "Open")
                )
            )
        );
        var listener = animator.Node.Add<Listener>();
        List<string> entered = [];
        animator.StateEntered.Subscribe(state => entered.Add(state.Tag ?? state.Name));

        // The trigger is set while IsReady is still false, and the five frames must not lose it:
        // the state opens once the flag follows.
        animator.SetTrigger("Go");
        game.Step(5);
        animator.SetBool("IsReady", true);
        game.StepSeconds(1.5f);
        // The clip lasts one second and does not loop, so after 1.5 s the time reads 1.5 while the
        // position stays at its last key, 10.
        Assert.Equal((10, 1.5f), (animator.Node.LocalPosition.X, MathF.Round(animator.GetState().NormalizedTime, 3)));
        Assert.Equal([0, 1], listener.Lamps);

        animator.SetBool("IsReady", false);
        game.StepSeconds(1.1f);
        animator.SetBool("IsReady", true);
        game.Step(5);
        // IsReady is true again at the end, but the trigger was spent on the first opening, so
        // Idle stays.
        Assert.Equal(["Idle", "shown", "Close", "Idle"], entered);
    }

    [Fact]
    public void ALoopRaisesItsEventOnEveryLapOfALongStep()
    {
        using var game = new TestGame();
        var animator = game.Spawn(
            new Animator(new(new AnimatorState(new AnimationClip("Loop", 1) { Loops = true }.Raise(0.5f, "Beat"))))
        );
        var beats = 0;
        animator.Events.Subscribe(_ => beats++);
        animator.Play("Loop", normalizedTime: 0.6f);
        // From 0.6 the step runs to 3.6 and passes the event at 1.5, 2.5 and 3.5; the one at 0.5
        // was already behind.
        animator.Advance(3);
        Assert.Equal(3, beats);
    }

    [Theory]
    [InlineData(false, "A")]
    [InlineData(true, "B")]
    public void HidingResetsTheStateUnlessItIsKept(bool keeps, string state)
    {
        using var game = new TestGame();
        var animator = game.Spawn(
            new Animator(new(new AnimatorState("A"), new AnimatorState("B"))) { KeepsStateWhenDisabled = keeps }
        );
        // A is the state that the animator starts in, so a reset shows as a return from B to A.
        animator.Play("B");
        animator.Node.IsActive = false;
        animator.Node.IsActive = true;
        Assert.Equal(state, animator.GetState().Name);
    }

    [Fact]
    public void BlendsFadesOverridesAndLayersMixPoses()
    {
        using var game = new TestGame();
        var zoom = new AnimationClip("Zoom").Animate("", Property.Zoom, (0, 1), (1, 3));
        AnimatorController controller = new(
            new AnimatorLayer(
                "Body",
                new AnimatorState("Move", new MotionBlend("Speed", (0, Hold("Walk", 0)), (2, Hold("Run", 20)))),
                new(Hold("Fall", 100))
            ),
            new AnimatorLayer("Size", new AnimatorState(zoom))
        );
        var animator = game.Spawn(new Animator(controller));
        animator.SetFloat("Speed", 0.5f);
        animator.Advance(0.5f);
        // Speed 0.5 is a quarter of the way from 0 to 2, which gives 20 / 4 = 5; the zoom is
        // halfway from 1 to 3.
        Assert.Equal((5, 2), (animator.Node.LocalPosition.X, animator.Node.LocalScale.X));

        animator.Controller = controller with
        {
            Overrides = new Dictionary<string, AnimationClip> { ["Fall"] = Hold("Dive", 45) },
        };
        animator.CrossFade("Fall", 1);
        animator.Advance(0.5f);
        // Halfway through the fade the position is 5 + (45 - 5) / 2 = 25, where the clip without
        // its override would give 52.5. The zoom reaches 3 because its layer keeps its time when
        // the controller is replaced.
        Assert.Equal((25, 3), (animator.Node.LocalPosition.X, animator.Node.LocalScale.X));
    }

    static AnimationClip Slide(string name, float to) =>
        new AnimationClip(name).Animate("", Property.Position, (0, new(5, 0, 0)), (1, new(to, 0, 0)));

    /// <summary>
    /// A single key holds one pose for the whole second, so a blend depends on the weights alone.
    /// </summary>
    static AnimationClip Hold(string name, float x) =>
        new AnimationClip(name, 1).Animate("", Property.Position, (0, new(x, 0, 0)));

    /// <summary>
    /// Sits on the animator's node, where clip events call OnLamp by its name and pass the number
    /// given to Raise.
    /// </summary>
    sealed class Listener : Component
    {
        public List<int> Lamps { get; } = [];

        public void OnLamp(int index) => Lamps.Add(index);
    }
}
