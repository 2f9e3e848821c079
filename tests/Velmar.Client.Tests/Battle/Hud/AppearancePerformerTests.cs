using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.BossAppearIntroAnimation;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class AppearancePerformerTests
{
    static T Shown<T>(RulesBench bench, T view)
        where T : RectComponent
    {
        bench.Step(0);
        bench.Locator.Node.AddChild(view.Node);
        return view;
    }

    static List<Node> Anchors(int count) => [.. Enumerable.Range(0, count).Select(index => new Node($"Boss {index}"))];

    /// <summary>
    /// The count of bosses picks the marker plan; the run keeps its active entries by time, those of one moment in the
    /// plan's order. No plan is made for five.
    /// </summary>
    [Fact]
    public void TheBossCountPicksThePlanWhichRunsByTime()
    {
        using var bench = new RulesBench();
        var intro = Shown(bench, new BossAppearIntroAnimation());
        TargetEffectEmitSettings late = new() { Time = 0.5f, TargetArvNum = 2 };
        TargetEffectEmitSettings firstAtOnce = new() { Time = 0.2f, TargetArvNum = 1 };
        TargetEffectEmitSettings secondAtOnce = new() { Time = 0.2f, TargetArvNum = 2 };
        intro.targetEffectEmitSettings_ARV2 =
        [
            late,
            firstAtOnce,
            new() { Time = 0.1f, IsActive = false },
            secondAtOnce,
        ];

        intro.SetData(Anchors(2), null, null, true, "");
        var plan = intro.WorkingPlan.ToArray();
        intro.SetData(Anchors(1), null, null, true, "");

        Assert.Equal([firstAtOnce, secondAtOnce, late], plan);
        Assert.Equal(intro.targetEffectEmitSettings_ARV1.Count, intro.WorkingPlan.Count);
        var failure = Assert.Throws<ArgumentException>(() => intro.SetData(Anchors(5), null, null, true, ""));
        Assert.Equal("The number of ARV transforms to display must be between 1 and 4.", failure.Message);
    }

    /// <summary>
    /// Markers due together come one a frame. Each shows its kind in its colour, and a marker for a boss that is not
    /// there stays unplayed until the next run clears it.
    /// </summary>
    [Fact]
    public void MarkersComeOneAFrameAndAMissingBossLeavesAnUnplayedOne()
    {
        using var bench = new RulesBench();
        var intro = Shown(bench, new BossAppearIntroAnimation());
        intro.targetEffectEmitSettings_ARV1 =
        [
            new() { Time = 0 },
            new()
            {
                Time = 0,
                TargetEffectType = TargetEffectType.LockOn,
                Color = ColorType.Orange,
            },
            new() { Time = 0, TargetArvNum = 3 },
        ];
        intro.SetData(Anchors(1), null, null, true, "");
        TargetEffect[] Markers() => [.. intro.Node.FindAllInChildren<TargetEffect>(includeInactive: true)];
        static bool Shows(TargetEffect marker, string kind) =>
            (kind == "Target" ? marker.targetEffect : marker.lockOnEffect).IsActive;

        intro.RunAsync().Forget();
        var counts = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            bench.Step(1f / 60);
            counts.Add(Markers().Length);
        }
        var (target, lockOn, unplayed) = (Markers()[0], Markers()[1], Markers()[2]);

        Assert.Equal([1, 2, 3, 3], counts);
        Assert.True(Shows(target, "Target") && !Shows(target, "LockOn"));
        Assert.True(Shows(lockOn, "LockOn") && !Shows(lockOn, "Target"));
        Assert.All(lockOn.particles, shape => Assert.Equal(intro.effectColorOrange, shape.Style.Border));
        Assert.False(Shows(unplayed, "Target") || Shows(unplayed, "LockOn"));
        bench.Step(0.6f);
        Assert.Equal([unplayed], Markers());
        intro.OnCompleteAnimation();
        intro.RunAsync().Forget();
        bench.Step(0);
        Assert.DoesNotContain(unplayed, Markers());
        intro.OnCompleteAnimation();
    }

    /// <summary>The boss's line shows with its plate; a boss with no line has none.</summary>
    [Theory]
    [InlineData("Out of my way!", true)]
    [InlineData("", false)]
    public void TheLinePlateShowsOnlyWithALine(string line, bool shown)
    {
        using var bench = new RulesBench();
        var intro = Shown(bench, new BossAppearIntroAnimation());

        intro.SetData(Anchors(1), null, null, true, line);

        var plate = intro
            .Node.FindAllInChildren<CanvasGroup>(includeInactive: true)
            .Single(group => group.Node.Name == "pilotSerifGroup");
        Assert.Equal(shown, plate.Node.IsActive);
        // The plate holds the line and nothing else.
        Assert.Equal([line], plate.Node.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Text));
    }

    /// <summary>
    /// One frame a boss, up to four; any other count takes the four-boss time and plan, and with no boss no frame shows.
    /// </summary>
    [Fact]
    public void TheMainStageShowsAFrameABossUpToFour()
    {
        using var bench = new RulesBench();
        foreach (var position in new[] { Enemy1, Enemy2, Enemy3, Enemy4, Player1 })
            bench.Place(position, RulesBench.Unit());
        var main = Shown(bench, new BossAppearMainAnimation());
        (main.totalAnimationTime_P1, main.totalAnimationTime_P4) = (1, 4);
        var agent = new CutInAssetAgent();

        main.SetData(bench.Locator, agent, [Enemy1]);
        var one = (main.TargetAnimationTime, main.PilotHudFrames.Count(frame => frame.Node.IsActive));
        main.SetData(bench.Locator, agent, [Enemy1, Enemy2, Enemy3, Enemy4, Player1]);
        var five = (main.TargetAnimationTime, main.PilotHudFrames.Count(frame => frame.Node.IsActive));
        main.SetData(bench.Locator, agent, []);
        var none = (main.TargetAnimationTime, main.PilotHudFrames.Count(frame => frame.Node.IsActive));

        Assert.Equal([(1f, 1), (4f, 4), (4f, 0)], new[] { one, five, none });
    }

    /// <summary>A frame planned with no duration comes in and stays; one with a duration goes out after it.</summary>
    [Theory]
    [InlineData(0f, "Shown")]
    [InlineData(1f, "Gone")]
    public void AFrameGoesOutOnlyAfterAPlannedDuration(float duration, string state)
    {
        using var bench = new RulesBench();
        var frame = Shown(bench, new PilotHudFrame());

        frame.SetPilotFrameDisplaySettings(new() { Duration = duration, Position = new(30, 40) });
        frame.Run();
        bench.Step(2);

        Assert.Equal(new Vector2(30, 40), ((RectNode)frame.Node).AnchoredPosition);
        Assert.Equal(state, frame.Node.FindInChildren<Animator>()!.GetState().Name);
    }

    /// <summary>
    /// An entrance whose view goes while it plays, as when the battle is left during it, ends cancelled and not in a
    /// fault, which would reach the log as an error.
    /// </summary>
    [Theory]
    [InlineData("QorvIntro")]
    [InlineData("QorvMain")]
    [InlineData("BossIntro")]
    public void AnEntranceWhoseViewGoesWhileItPlaysEndsCancelled(string entrance)
    {
        using var bench = new RulesBench();
        RectComponent view = entrance switch
        {
            "QorvIntro" => new QorvAppearIntroAnimation(),
            "QorvMain" => new QorvAppearMainAnimation(),
            _ => new BossAppearIntroAnimation(),
        };
        Shown(bench, view);

        var playing = view is IQorvAppearAnimation qorv ? qorv.RunAsync() : ((BossAppearIntroAnimation)view).RunAsync();
        bench.Step(1f / 60);
        view.Node.Destroy();
        bench.Step(1f / 60);

        Assert.True(playing.IsCanceled, $"{playing.Status}: {playing.Exception?.InnerException?.Message}");
    }
}
