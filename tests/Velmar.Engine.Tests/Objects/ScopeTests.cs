/*
 * Checks how long async flows, tweens and owned disposables live when they are started through a
 * scope. A view's scope ends with the view, a screen's with its scene, and the app's outlasts
 * both. Flows note their progress in a shared list, so a step that is missing there shows where a
 * flow was cut off.
 */
using R3;

namespace Velmar.Engine.Tests;

public class ScopeTests
{
    readonly List<string> steps = [];

    [Fact]
    public void A_views_flow_its_tween_and_what_it_owns_end_with_it_and_nothing_logs_that()
    {
        using var game = new TestGame();
        var view = game.Add(new Node());
        var value = 0f;
        view.Scope.Own(Disposable.Create(() => steps.Add("disposed")));
        view.Scope.Start(async () =>
        {
            try
            {
                steps.Add("began");
                await Wait.Seconds(0.1);
                steps.Add("waited");
                await Tween.Between(0f, 1f, 1, progress => value = progress);
                steps.Add("tweened");
            }
            finally
            {
                steps.Add("finally");
            }
        });
        // After the wait of 0.1 s the tween of one second has run for about 0.4 s, so the value is
        // caught midway.
        game.StepSeconds(0.5f);
        view.Destroy();
        game.Step(2);
        var left = value;
        game.StepSeconds(1);
        // The scope has ended by now, so this flow must not even begin.
        view.Scope.Start(() =>
        {
            steps.Add("started late");
            return null;
        });

        // The end reaches the flow inside its tween: "tweened" is missing, while the finally block
        // still runs, after the owned object is disposed.
        Assert.Equal(["began", "waited", "disposed", "finally"], steps);
        Assert.InRange(left, 0.2f, 0.9f);
        Assert.Equal(left, value);
    }

    [Fact]
    public void A_flow_that_a_view_hands_on_belongs_to_the_screen_and_one_that_moves_on_leaves_the_view_behind()
    {
        using var game = new TestGame();
        var view = new Node();
        var (screen, next) = (Scenes.Load("Screen", view), Scenes.Load("Next"));
        view.Scope.Start(async () =>
        {
            // Within a view's flow the current scope is the screen's, so what is started through
            // it outlives the view.
            Assert.Same(screen.Scope, Scope.Current);
            Scope.Current.Start(() => Flow("handed on"));
            // Having moved to the other scene, the rest of this flow no longer ends with the view.
            SceneFlow.Current!.MoveTo(next);
            await Flow("moved on");
        });
        view.Destroy();
        game.Step(30);
        Assert.Equal(["handed on", "moved on"], steps);
        Assert.Same(Scope.App, Scope.Current);

        Scope.Current.Start(() => Flow("of the app"));
        screen.Scope.Start(() => Flow("of the screen"));
        // Unloading ends the flow of the screen during its ten frames of waiting; the app's goes
        // on.
        Scenes.Unload(screen);
        game.Step(30);
        Assert.Equal(["handed on", "moved on", "of the app"], steps);

        async Task Flow(string name)
        {
            await Wait.Frames(10);
            steps.Add(name);
        }
    }

    /// <summary>
    /// A tween kept in a field of something that lives on holds the flow that made it: once that flow's view has gone,
    /// the view goes too, and with it everything that it held.
    /// </summary>
    [Fact]
    public void A_tween_kept_after_its_views_end_holds_neither_the_view_nor_what_the_view_held()
    {
        using var game = new TestGame();
        var (kept, view) = KeepATweenOfAViewDestroyed(game);
        game.Step(2);
        // Only a collection can show that nothing refers to the view; the weak reference doesn't
        // keep it alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(view.TryGetTarget(out _));
        Assert.NotNull(kept.Tween);
    }

    /// <summary>Apart, so that nothing on this frame's stack holds the view.</summary>
    static (Holder Kept, WeakReference<Node> View) KeepATweenOfAViewDestroyed(TestGame game)
    {
        var (kept, view) = (new Holder(), game.Add(new Node()));
        view.Scope.Start(() =>
        {
            kept.Tween = Tween.Between(0f, 1f, 1, _ => { });
            return null;
        });
        view.Destroy();
        return (kept, new(view));
    }

    sealed class Holder
    {
        public Tween? Tween { get; set; }
    }
}
