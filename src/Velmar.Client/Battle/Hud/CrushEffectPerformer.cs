namespace Velmar.Battles;

/// <summary>
/// A "crush": a burst across the screen whose animation shakes it at the blow and reports its own end. The shake
/// follows battle time.
/// </summary>
public sealed class CrushEffectPerformer : RectComponent
{
    public const string BeginTrigger = "Begin";

    /// <summary>The trigger that starts the animation.</summary>
    public static readonly string BeginHash = BeginTrigger;

    public float duration = 0.2f;
    public float strength = 50;
    public int vibrato = 100;
    public float randomness = 100;
    readonly RectNode rootObject;
    readonly Animator anim;
    readonly Subject<Unit> onRunComplete = new();
    Tween? shake;

    public CrushEffectPerformer()
    {
        Build(
            Box(
                    Box(
                            Pane(new(Contour.Rectangle, Theme.Ink.WithAlpha(0.5f))).Fill().Named("Veil"),
                            Pane(new(new Contour.Path("M0 10 24 8V16L0 14Z"), Theme.Amber))
                                .Size(height: 120)
                                .Along(Anchor.Center)
                                .Named("Slash"),
                            Line("CRUSH", new TextLook(88, Theme.Text, IsBold: true, Outline: 4))
                                .At(Anchor.Center)
                                .Named("Word")
                        )
                        .Fill()
                        .As(out rootObject)
                        .Hidden()
                )
                .Fill()
        );
        var slash = rootObject.Children[1];
        var word = rootObject.Children[2];
        var run = new AnimationClip("Run")
            .Animate(rootObject, Property.Opacity, (0, 0), (0.1f, 1), (0.9f, 1), (1.2f, 0))
            .Animate(slash, Property.Scale, (0, new Vector3(0, 1, 1)), (0.15f, Vector3.One, Ease.OutCubic))
            .Animate(word, Property.Zoom, (0, 2.4f), (0.2f, 1, Ease.OutBack), (1.2f, 1.1f))
            .Raise(0.2f, nameof(OnRootShake))
            .Raise(1.2f, nameof(OnRunComplete));
        var rest = new AnimationClip("Rest").Animate(rootObject, Property.Opacity, (0, 0));
        anim = Node.Add(
            new Animator(new(new AnimatorState(rest), new AnimatorState(run).When(Condition.Trigger(BeginTrigger))))
        );
        Node.Add(new AnimatorBattleSpeed { animator = anim });
    }

    public bool IsShown => rootObject.IsActive;

    /// <summary>Shows the effect until its animation reports the end.</summary>
    public async Task Run()
    {
        rootObject.IsActive = true;
        var ended = onRunComplete.FirstAsync(DestroyToken);
        anim.SetTrigger(BeginTrigger);
        await ended;
        rootObject.IsActive = false;
        anim.ResetTrigger(BeginTrigger);
    }

    /// <summary>Animation event: the effect shakes where it stands, and comes back to rest.</summary>
    public void OnRootShake()
    {
        shake?.Complete();
        shake = RootShake.Start(this, duration, strength, vibrato);
    }

    /// <summary>Animation event: the effect has ended.</summary>
    public void OnRunComplete() => onRunComplete.OnNext(Unit.Default);
}
