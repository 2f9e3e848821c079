/*
 * Lays out the second boss stage: a "BOSS" banner, four pilot frames in one box, and an animator
 * whose two triggers hide the banner or play it in. The clip moves only the banner; the frames
 * follow a timed plan, one list for each count of bosses from one to four. Both are timed from the
 * same total, which is also how long RunAsync waits.
 */
namespace Velmar.Battles;

public sealed partial class BossAppearMainPerformer
{
    readonly BossAppearMainAnimation bossAppearMainAnimation;

    public BossAppearMainPerformer() => Build(Embed(out bossAppearMainAnimation).Fill());
}

public sealed partial class BossAppearMainAnimation
{
    /// <summary>
    /// The banner fades out from 2.81 to 3.06 and the planned frames end at 2.96, so changing this
    /// moves them together.
    /// </summary>
    const float Total = 3.16f;
    static readonly TextLook Title = new(56, Theme.Red, IsBold: true, Outline: 3);

    public float totalAnimationTime_P1 = Total;
    public List<PilotFrameDisplaySettings> pilotFrameDisplaySettings_P1 = Plan(1);
    public float totalAnimationTime_P2 = Total;
    public List<PilotFrameDisplaySettings> pilotFrameDisplaySettings_P2 = Plan(2);
    public float totalAnimationTime_P3 = Total;
    /// <summary>
    /// Three bosses come in at 0.25, 0.55 and 0.85 and last 2.71, 2.41 and 2.11, so all end at
    /// 2.96. Their heights are 140, 0 and -140, centred as a group.
    /// </summary>
    public List<PilotFrameDisplaySettings> pilotFrameDisplaySettings_P3 = Plan(3);
    public float totalAnimationTime_P4 = Total;
    public List<PilotFrameDisplaySettings> pilotFrameDisplaySettings_P4 = Plan(4);

    readonly Animator animator;
    readonly List<PilotHudFrame> pilotHudFrames;

    public BossAppearMainAnimation()
    {
        PilotHudFrame first,
            second,
            third,
            fourth;
        Build(
            Box(
                    Banner.Strip(Line("BOSS", Title)).As(out var banner),
                    Box(Embed(out first), Embed(out second), Embed(out third), Embed(out fourth)).Fill().Named("Frames")
                )
                .Fill()
        );
        // The order matters: boss 1 is looked up at index 0, and SetData pairs positions with
        // frames by index.
        pilotHudFrames = [first, second, third, fourth];
        foreach (var frame in pilotHudFrames)
            frame.Node.Size(420, 120).At(Anchor.Center);
        // The indexes and casts rely on the strip holding its band first and its words second.
        var band = (RectNode)banner.Children[0];
        var words = (RectNode)banner.Children[1];
        var reset = new AnimationClip("Reset").Animate(banner, Property.Opacity, (0, 0));
        var playIn = new AnimationClip("PlayIn")
            .Animate(banner, Property.Opacity, (0, 0), (0.15f, 1), (Total - 0.35f, 1), (Total - 0.1f, 0))
            .Animate(band, Property.Zoom, (0, 0.9f), (0.15f, 1, Ease.OutCubic))
            .Animate(words, Property.X, (0, -260), (0.3f, -420, Ease.OutCubic));
        animator = Node.Add(
            new Animator(
                new(
                    new AnimatorState(reset).When(Condition.Trigger(PlayResetHash)),
                    new AnimatorState(playIn).When(Condition.Trigger(PlayInHash))
                )
            )
        );
    }

    /// <summary>The frames come in one after another down the right of the screen and stay to the end.</summary>
    static List<PilotFrameDisplaySettings> Plan(int bosses) =>
        [
            .. Enumerable
                .Range(1, bosses)
                .Select(boss => new PilotFrameDisplaySettings
                {
                    Time = 0.25f + 0.3f * (boss - 1),
                    Duration = Total - 0.45f - 0.3f * (boss - 1),
                    TargetArvNum = boss,
                    Position = new(330, 70 * (bosses - 1) - 140 * (boss - 1)),
                }),
        ];
}
