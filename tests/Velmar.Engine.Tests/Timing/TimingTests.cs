/*
 * Checks the order and timing of what runs within a frame: component callbacks, waits, timers,
 * reactive properties, background work and coroutines. Each test steps or runs a game whose clock
 * moves only with its frames, 60 to the second, so frame counts can be compared exactly. Most
 * tests write to the shared list of calls, often with the frame number, and compare the whole list
 * at the end. Time spent asleep on other threads does not count as game time.
 */
using System.Collections;
using R3;

namespace Velmar.Engine.Tests;

public class TimingTests
{
    readonly List<string> calls = [];

    [Fact]
    public void AFrameRunsItsPartsInOrder()
    {
        using var game = new TestGame();
        var host = game.Spawn(new Host(calls));
        // Running synchronously puts each note at the very point of the frame where its wait
        // completes; otherwise the thread pool could run it later. The end of the frame is asked
        // for first but must still come last.
        Wait.EndOfFrame().ContinueWith(_ => calls.Add("end"), TaskContinuationOptions.ExecuteSynchronously);
        Wait.NextFrame().ContinueWith(_ => calls.Add("await"), TaskContinuationOptions.ExecuteSynchronously);
        host.Destroyed.Subscribe(_ => calls.Add("destroyed"));
        // Destroyed before its first frame, the host still starts and updates, and goes only as
        // the frame ends.
        host.Destroy();
        game.Step();
        Assert.Equal(["start", "update", "await", "late", "end", "destroyed"], calls);
    }

    [Fact]
    public void ScaledWaitsAndTimersFollowTheScaleAndRealOnesDoNot()
    {
        using var game = new TestGame();
        Time.Scale = 0.5f;
        var (scaled, real, ticks) = (Wait.Seconds(1), Wait.RealSeconds(1), 0);
        Observable.Interval(TimeSpan.FromSeconds(0.25)).Subscribe(_ => ticks++);
        var forever = Wait.Seconds(float.MaxValue);
        game.Run(real);
        // One real second is 60 frames. At half scale a scaled second takes 120, in which an
        // interval of 0.25 s ticks four times.
        Assert.Equal(60, Time.FrameCount);
        game.Run(scaled);
        Assert.Equal((120, 4), (Time.FrameCount, ticks));
        // The longest wait must neither overflow nor complete at once.
        Assert.False(forever.IsCompleted);
    }

    [Fact]
    public void ErrorsOfForgottenTasksAndSubscriptionsAreLoggedButCancellationIsNot()
    {
        using var game = new TestGame();
        using var source = new CancellationTokenSource();
        Wait.Until(() => throw new InvalidOperationException("task")).Forget();
        Wait.Seconds(1, source.Token).Forget();
        Observable.Return(1).Subscribe(_ => throw new InvalidOperationException("subscription"));
        source.Cancel();
        game.Step();
        // The subscription fails at once as it is made, the task only when the step tries its
        // condition, hence this order. The cancelled wait leaves no error.
        Assert.Equal(["subscription", "task"], game.TakeErrors().Select(error => error.Message));
    }

    [Fact]
    public void PropertiesReplaySkipEqualValuesAndDeliverInSubscriptionOrder()
    {
        using var game = new TestGame();
        var (property, owner) = (new ReactiveProperty<int>(1), game.Add(new Node()));
        property.Subscribe(value => calls.Add($"a{value}")).AddTo(owner);
        property.Subscribe(value => calls.Add($"b{value}"));
        // Setting an equal value tells nobody, so the second a1 and b1 come from ForceNotify.
        property.Value = 1;
        property.ForceNotify();
        owner.Destroy();
        // The owner goes at the end of this frame and takes subscription a with it, so only b
        // hears the 2.
        game.Step();
        property.Value = 2;
        Assert.Equal(["a1", "b1", "a1", "b1", "b2"], calls);
    }

    [Fact]
    public void AHeldClockDeliversBackgroundWorkOnTheNextFrameInTheOrderItBegan()
    {
        using var game = new TestGame();
        var thread = Environment.CurrentManagedThreadId;
        game.Run(Task.WhenAll(Work("slow", 50), Work("fast", 0), OnWorkers("decoded", 30)));
        // Each result arrives on frame 1 and on the main thread, in the order of starting, though
        // the slow work sleeps 50 ms and the fast none. Only the body of the decoding ran off the
        // main thread.
        Assert.Equal(["slow 1 True", "fast 1 True", "decoded 1 True off"], calls);

        async Task Work(string name, int milliseconds)
        {
            await Background.Run(() => Thread.Sleep(milliseconds));
            calls.Add($"{name} {Time.FrameCount} {Environment.CurrentManagedThreadId == thread}");
        }

        async Task OnWorkers(string name, int milliseconds)
        {
            var worker = await Background.RunOnWorkers(() =>
            {
                Thread.Sleep(milliseconds);
                return Environment.CurrentManagedThreadId;
            });
            var where = worker == thread ? "on" : "off";
            calls.Add($"{name} {Time.FrameCount} {Environment.CurrentManagedThreadId == thread} {where}");
        }
    }

    [Fact]
    public void CoroutinesNestWaitAFrameForAnyValueAndDieWhenHidden()
    {
        using var game = new TestGame();
        // The host gets a list of its own, so that its callbacks do not mix with the routine's
        // notes.
        var host = game.Spawn(new Host([]));
        var routine = Outer();
        var coroutine = host.StartCoroutine(routine);
        game.Step(2);
        host.Node.IsActive = false;
        game.Step(2);
        Assert.True(coroutine.Completion.IsCanceled);

        host.Node.IsActive = true;
        // The same enumerator is started again, so it goes on from where it stopped, past the
        // yield of null, on frame 4 at once.
        game.Run(host.StartCoroutine(routine).Completion);
        Assert.Equal(["begun 0", "inner 1", "waited 2", "resumed 4"], calls);

        IEnumerator Outer()
        {
            calls.Add($"begun {Time.FrameCount}");
            yield return Inner();
            yield return Routine.While(() => false);
            calls.Add($"waited {Time.FrameCount}");
            yield return null;
            calls.Add($"resumed {Time.FrameCount}");
        }

        IEnumerator Inner()
        {
            // A plain number is no wait in seconds: like any unknown value it costs one frame.
            yield return 5f;
            calls.Add($"inner {Time.FrameCount}");
        }
    }

    [Fact]
    public void AnErrorCrossesTheBridgesBetweenTasksAndRoutines()
    {
        using var game = new TestGame();
        var failing = Wait.Until(() => throw new FormatException());
        // The error passes from task to routine and back to task, and must come out as itself, not
        // wrapped in another exception.
        Assert.Throws<FormatException>(() => game.Run(failing.AsRoutine().AsTask()));
    }

    sealed class Host(List<string> calls) : Component
    {
        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnLateUpdate() => calls.Add("late");
    }
}
