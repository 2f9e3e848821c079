/*
 * Runs tweens, sequences and shakes inside a stepped test game and compares what they write. To
 * and Note share the value field: a tween from To reads and writes it, and a callback from Note
 * logs its name with the value at the moment it runs, so one list shows both order and progress.
 * The game is created first, then stepped; tweens on the manual clock are moved by
 * Tween.AdvanceManual instead. Easings and curves are checked without a game.
 */
namespace Velmar.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty and the value at 0.
    /// </summary>
    readonly List<string> calls = [];
    float value;

    /// <summary>
    /// Results are not held within 0 to 1: OutElastic gives 1.3536 at 0.15. Unset still eases,
    /// turning 0.5 into 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.9688f)]
    [InlineData(Ease.InOutCirc, 0.75f, 0.933f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasingsHaveTheirShapes(Ease ease, float progress, float eased) =>
        Assert.Equal(eased, ease.Apply(progress), 0.001f);

    [Fact]
    public void NothingHappensBeforeTheNextUpdateEvenAtZeroLength()
    {
        using var game = new TestGame();
        new Sequence()
            .AppendCallback(Note("first"))
            .Append(To(5, 0).OnComplete(Note("set")))
            .AppendCallback(Note("last"))
            .OnComplete(Note("done"));
        new Sequence().OnComplete(Note("empty"));
        Assert.Empty(calls);
        game.Step();
        // One step runs the whole chain: first still sees 0, the zero-length tween writes 5 before
        // its own OnComplete, and the second sequence follows the first.
        Assert.Equal(["first 0", "set 5", "last 5", "done 5", "empty 5"], calls);
    }

    [Fact]
    public void JoinedDelaysAddUpAndMembersReadTheirStartWhenTheyBegin()
    {
        using var game = new TestGame();
        var sequence = new Sequence().Append(To(10, 1)).AppendInterval(0.5f);
        // The joins start with the interval at 1 s, and each delay pushes the next join back.
        for (var index = 0; index < 3; index++)
            sequence.Join(Tween.After(0, () => calls.Add($"{Time.Now:0.0}")).SetDelay(0.1f));
        sequence.Append(To(10, 1).Relative());
        game.StepSeconds(2);
        Assert.Equal(["1.1", "1.2", "1.3"], calls);
        // The last tween starts at 1.5 s from the 10 it finds there; half of it has run by 2 s,
        // adding 5.
        Assert.Equal(15, value, 0.01f);
    }

    [Theory]
    [InlineData("complete", "inner 10", "done 10")]
    [InlineData("kill completing", "done 10")]
    [InlineData("kill")]
    [InlineData("destroy")]
    public void EveryEndReleasesWhoeverWaits(string how, params string[] expected)
    {
        using var game = new TestGame();
        var owner = game.Add(new Node { IsActive = false });
        var sequence = new Sequence()
            .Append(To(10, 9))
            .AppendCallback(Note("inner"))
            .OnComplete(Note("done"))
            .SetLink(owner);
        // Taken before the end, to prove that a waiter already there is released. The 9 s tween
        // cannot finish by itself within the 1 s limit.
        var ended = sequence.Ended;
        game.Step();
        // Complete runs the inner callback on its way; a completing kill also reaches 10 but runs
        // just OnComplete.
        Action end = how switch
        {
            "complete" => () => sequence.Complete(),
            "kill completing" => () => sequence.Kill(complete: true),
            "kill" => () => sequence.Kill(),
            _ => owner.Destroy,
        };
        end();
        game.Run(ended, limitSeconds: 1);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void AwaitingATweenGivesTheTweenBack()
    {
        using var game = new TestGame();
        var tween = To(3, 0.25f);
        async Task<Tween> AwaitIt() => await tween;
        Assert.Same(tween, game.Run(AwaitIt()));
        Assert.Equal(3, value, 0.01f);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 3)]
    [InlineData(LoopKind.Yoyo, 17.5f, 1)]
    public void ASequenceLoops(LoopKind kind, float inSecondLap, int callbacks)
    {
        using var game = new TestGame();
        new Sequence()
            .AppendCallback(Note("lap"))
            .Append(To(10, 0.5f))
            .Append(To(20, 0.5f))
            .SetLoops(Tween.Forever, kind)
            .SetClock(TweenClock.Manual);
        game.Step(5);
        // A lap is 1 s, so this is 0.125 s into the second: Restart gives 10 * 0.125 / 0.5 = 2.5,
        // Yoyo runs back from 20 to 17.5.
        Tween.AdvanceManual(1.125f);
        Assert.Equal(inSecondLap, value, 0.01f);
        // The third lap runs forwards in both kinds. Yoyo has called back once by then, Restart at
        // the start of each lap.
        Tween.AdvanceManual(1);
        Assert.Equal(2.5f, value, 0.01f);
        Assert.Equal(callbacks, calls.Count);
    }

    [Fact]
    public void AShakeMovesAndEndsAtRest()
    {
        using var game = new TestGame();
        var node = game.Add(new Node { LocalPosition = Vector3.One });
        var shake = node.Shake(0.5f, new(10, 10, 0));
        game.Step(6);
        Assert.NotEqual(Vector3.One, node.LocalPosition);
        game.Run(shake.Ended);
        Assert.Equal(Vector3.One, node.LocalPosition);
    }

    /// <summary>With a randomness of a degree, each jolt of a flat shake turns back along the one before, at full strength.</summary>
    [Fact]
    public void AShakeWithLittleRandomnessSwingsToAndFro()
    {
        using var game = new TestGame();
        var jolts = new List<Vector3>();
        var written = Vector3.Zero;
        Tween
            .Shake(() => Vector3.Zero, value => written = value, 1, new(5, 5, 0), 10, fadesOut: false, randomness: 1)
            .SetClock(TweenClock.Manual);
        game.Step();
        // Nine samples, one per 0.1 s jolt; the loop stops short of the shake's end at 1 s.
        for (var jolt = 1; jolt < 10; jolt++)
        {
            Tween.AdvanceManual(0.1f);
            jolts.Add(written);
        }

        Assert.All(jolts, jolt => Assert.Equal(5, jolt.Length(), 0.05f));
        // Both lengths are about 5, so dividing by 25 leaves the cosine of the angle, which must
        // exceed 178 degrees.
        Assert.All(
            jolts.Zip(jolts.Skip(1)),
            pair => Assert.True(Vector3.Dot(pair.First, pair.Second) / 25 < MathF.Cos(178 * MathF.PI / 180))
        );
    }

    /// <summary>
    /// Smooth at 0.25 is 3 * 0.0625 - 2 * 0.015625 = 0.15625.
    /// </summary>
    [Fact]
    public void ACurveFollowsItsSlopesAndHoldsAtItsEnds() =>
        Assert.Equal(
            [0, 0.25f, 0.15625f, 1],
            [
                Curve.Linear().Evaluate(-1),
                Curve.Linear().Evaluate(0.25f),
                Curve.Smooth().Evaluate(0.25f),
                Curve.Smooth().Evaluate(2),
            ]
        );

    /// <summary>
    /// Linear is set because an unset ease is curved, and the tests work out their values by
    /// proportion.
    /// </summary>
    ValueTween<float> To(float end, float seconds) =>
        Tween.To(() => value, next => value = next, end, seconds).SetEase(Ease.Linear);

    Action Note(string what) => () => calls.Add($"{what} {value}");
}
