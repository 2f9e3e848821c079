/*
 * Builds the two stages of a Qorv's entrance, a flashing warning and then a name band, each with
 * its layout, its clips and its animator. Each constructor makes a hidden clip and a play-in clip
 * and gives them to QorvAppearClip.Animate, which also switches the view off until it is run. The
 * play-in clip calls back into its view by method name: PlayKeySE for the sound, and
 * OnCompleteAnimation at its end. That last call fires the subject that the run is waiting on, so
 * a clip without it would leave the run waiting.
 */
namespace Velmar.Battles;

public sealed partial class QorvAppearIntroPerformer
{
    readonly QorvAppearIntroAnimation qorvAppearIntroAnimation;

    public QorvAppearIntroPerformer() => Build(Embed(out qorvAppearIntroAnimation).Fill());
}

public sealed partial class QorvAppearMainPerformer
{
    readonly QorvAppearMainAnimation qorvAppearMainAnimation;

    public QorvAppearMainPerformer() => Build(Embed(out qorvAppearMainAnimation).Fill());
}

public sealed partial class QorvAppearIntroAnimation
{
    /// <summary>
    /// Sets the closing fade, from 1.9 to 2.2, and the completion event. The flash has fixed times
    /// ending at 1.8, so a much shorter length would cut into it.
    /// </summary>
    const float Length = 2.2f;

    readonly Animator animator;
    public string animationSoundCueSheet = "SeBattle";

    // Never disposed: disposing completes it, and a run still waiting would fault in place of being cancelled when the
    // view goes. The run's wait is given up with the view's destruction.
    readonly Subject<Unit> completeAnimationSubject = new();

    static readonly TextLook Warning = new(40, Theme.Red, IsBold: true, Outline: 3);

    public QorvAppearIntroAnimation()
    {
        Build(
            Box(
                    Pane(new(Contour.Rectangle, Theme.Red.WithAlpha(0.28f))).Fill().Named("Flash"),
                    Pane(
                            new(Contour.Rectangle, Theme.Ink.WithAlpha(0.8f), Theme.Crimson.WithAlpha(0.5f)),
                            Column(
                                    Row(
                                            Glyph(Glyphs.Warning, Theme.Red, 48),
                                            Line("WARNING", Warning),
                                            Glyph(Glyphs.Warning, Theme.Red, 48)
                                        )
                                        .Gap(18),
                                    Line("A VAST SIGNAL RISES FROM BELOW", TextLook.Title)
                                )
                                .Gap(10)
                                .At(Anchor.Center)
                        )
                        .Size(height: 170)
                        .Along(Anchor.Center)
                        .Named("Words")
                )
                .Fill()
                .As(out var root)
        );
        // Children are taken by position, so the flash must stay first and the words second in the
        // box above, or the tracks would animate the wrong nodes.
        var flash = (RectNode)root.Children[0];
        var words = (RectNode)root.Children[1];
        // Holds the whole view at zero opacity; the animator uses it both before the trigger and
        // after the clip has played.
        var hidden = new AnimationClip("Hidden").Animate(root, Property.Opacity, (0, 0));
        // The root's opacity frames everything inside it, while the flash pulses on its own: peaks
        // at 0.15, 0.75 and 1.35, with dips to 0.2 between them. The completion event comes at the
        // moment the root reaches zero, so switching the view off then makes no visible jump.
        var playIn = new AnimationClip(QorvAppearClip.PlayIn)
            .Animate(root, Property.Opacity, (0, 0), (0.1f, 1), (Length - 0.3f, 1), (Length, 0))
            .Animate(
                flash,
                Property.Opacity,
                (0, 0),
                (0.15f, 1),
                (0.5f, 0.2f),
                (0.75f, 1),
                (1.1f, 0.2f),
                (1.35f, 1),
                (1.8f, 0)
            )
            .Animate(words, Property.Zoom, (0, 1.4f), (0.35f, 1, Ease.OutCubic))
            .Raise(0.05f, nameof(PlayKeySE), "SeBattle_Warning")
            .Raise(Length, nameof(OnCompleteAnimation));
        // Called after the build, since the clips need the finished nodes.
        animator = QorvAppearClip.Animate(Node, hidden, playIn);
    }
}

public sealed partial class QorvAppearMainAnimation
{
    /// <summary>
    /// The fade and the words' exit both start 0.35 before the end, at 2.45, and finish with the
    /// completion event at 2.8.
    /// </summary>
    const float Length = 2.8f;
    static readonly TextLook NameLook = new(88, Theme.Text, IsBold: true, Outline: 4);

    readonly Animator animator;
    /// <summary>
    /// Built empty of any Qorv's name; SetData writes it before the run starts.
    /// </summary>
    readonly Label textQorvName;
    public string animationSoundCueSheet = "SeBattle";

    // Never disposed: disposing completes it, and a run still waiting would fault in place of being cancelled when the
    // view goes. The run's wait is given up with the view's destruction.
    readonly Subject<Unit> completeAnimationSubject = new();

    public QorvAppearMainAnimation()
    {
        Build(
            Box(
                    Pane(new(Contour.Rectangle, Theme.Ink.WithAlpha(0.85f), Theme.Crimson.WithAlpha(0.6f)))
                        .Size(height: 180)
                        .Along(Anchor.Center)
                        .Named("Band"),
                    Column(
                            Line("QORV", new TextLook(26, Theme.Red, IsBold: true, Outline: 2)),
                            Line(out textQorvName, NameLook)
                        )
                        .Gap(2)
                        .At(Anchor.Center)
                        .Named("Words")
                )
                .Fill()
                .As(out var root)
        );
        // The order in the box decides this too: band first, words second.
        var band = (RectNode)root.Children[0];
        var words = (RectNode)root.Children[1];
        var hidden = new AnimationClip("Hidden").Animate(root, Property.Opacity, (0, 0));
        // The words enter from 420 on the right and reach the centre at 0.45, drift slowly to -40
        // by 2.45, then speed off to -400 as the root fades. Their own opacity track only brings
        // them in, from 0.1 to 0.35; going out is left to the root's fade.
        var playIn = new AnimationClip(QorvAppearClip.PlayIn)
            .Animate(root, Property.Opacity, (0, 0), (0.12f, 1), (Length - 0.35f, 1), (Length, 0))
            .Animate(band, Property.Zoom, (0, 0.6f), (0.25f, 1, Ease.OutCubic))
            .Animate(
                words,
                Property.X,
                (0.1f, 420),
                (0.45f, 0, Ease.OutCubic),
                (Length - 0.35f, -40),
                (Length, -400, Ease.InCubic)
            )
            .Animate(words, Property.Opacity, (0.1f, 0), (0.35f, 1))
            .Raise(0.2f, nameof(PlayKeySE), "SeBattle_BossAppeared_CharacterInformation")
            .Raise(Length, nameof(OnCompleteAnimation));
        // The returned animator is kept because RunAsync sets its trigger on every run.
        animator = QorvAppearClip.Animate(Node, hidden, playIn);
    }
}
