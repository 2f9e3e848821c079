/*
 * Lays out a bottom bar of four buttons and a slider, and forwards their input to the spline
 * container it was given. The constructor builds the controls, and OnStart connects them, so
 * nothing reaches the container before the panel starts.
 */
namespace ShaderLib.Sample;

/// <summary>A panel that drives a spline follower.</summary>
public sealed class BezierSplineDebugController : RectComponent
{
    readonly BezierSplineContainer container;
    readonly Button playButton;
    readonly Button stopButton;
    readonly Button resumeButton;
    readonly Button reverseButton;
    readonly Slider speed;

    public BezierSplineDebugController(BezierSplineContainer follower)
    {
        container = follower;
        // The out arguments fill the readonly control fields while the row is built, so OnStart
        // can rely on them.
        Build(
            Row(
                    Row(Line("Speed", TextLook.Caption), SliderBar(out speed, 0, 2).Grow())
                        .Gap(16)
                        .Padded(new(20, 0))
                        .On(Surface.Hud)
                        .Grow(),
                    NegativeButton(out reverseButton, "Reverse").Size(width: 160),
                    NegativeButton(out resumeButton, "Resume").Size(width: 160),
                    NegativeButton(out stopButton, "Stop").Size(width: 160),
                    PositiveButton(out playButton, "Play").Size(width: 160)
                )
                .Gap(16)
                .Padded(Theme.Margin)
                .Along(Anchor.Bottom)
        );
    }

    /// <summary>
    /// Setting this does not call the container directly; the watcher made in OnStart notices the
    /// change and passes it on.
    /// </summary>
    public SplineAnimationMode SplineAnimationMode { get; set; }

    protected override void OnStart()
    {
        playButton.Clicked.Subscribe(_ => container.PlayTrigger());
        stopButton.Clicked.Subscribe(_ => container.StopTrigger());
        resumeButton.Clicked.Subscribe(_ => container.ResumeTrigger());
        reverseButton.Clicked.Subscribe(_ => container.ReverseTrigger());
        speed.Changed.Subscribe(container.SetDuration);
        // Set after the subscription above, so that a change raised by this assignment reaches
        // SetDuration.
        speed.Value = 0.4f;
        // The current mode is sent on subscribing and later ones as they change, so a mode chosen
        // before the start is not lost; AddTo ends the watch with the panel.
        Observable
            .EveryValueChanged(this, panel => panel.SplineAnimationMode)
            .Subscribe(container.SetSplineAnimationMode)
            .AddTo(this);
    }
}
