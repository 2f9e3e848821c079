using Performances;
using static Velmar.Engine.Condition;

namespace Velmar.ArvGrowing;

/// <summary>
/// The release of a higher level cap, which the limit tabs play once a limit is broken: an arrow rises through a burst
/// of light and the band names the new cap. It plays on the trigger "Play"; "Reset" puts it back in its start state,
/// and its clip calls <see cref="OnEndAnimaiton"/> at its end.
/// </summary>
public sealed class LvUpperLimitReleasePerformer : Performer
{
    const float EndAt = 1.6f;

    readonly Label maxLevel;
    readonly Subject<Unit> completeAnimationSubject = new();

    public LvUpperLimitReleasePerformer()
    {
        Build(
            Box(
                Box(
                        Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.7f))).Fill().As(out var backdrop),
                        Glyph(Glyphs.ArrowUp, Theme.Amber, 120).At(Anchor.Center, y: -40).As(out var arrow),
                        Flourish(Theme.Amber, 260).At(Anchor.Center, y: -40).As(out var burst),
                        Line(out maxLevel, TextLook.Headline with { Color = Theme.Amber })
                            .At(Anchor.Center, y: 80)
                            .As(out var caption)
                    )
                    .Fill()
                    .As(out var root)
            )
        );
        var play = new AnimationClip("Play")
            .Animate(root, Property.IsActive, (0, true), (EndAt, true))
            .FadeIn(backdrop, 0, 0.2f)
            .Pop(arrow, 0.05f)
            .Fire(burst, 0.4f)
            .Pop(caption, 0.5f)
            .FadeOut(root, EndAt - 0.25f, 0.25f)
            .Raise(EndAt, nameof(OnEndAnimaiton));
        var rest = new AnimationClip("Reset").Animate(root, Property.IsActive, (0, false));
        Animate(new AnimatorState(rest).When(Trigger("Reset")), new AnimatorState(play).When(Trigger("Play")));
    }

    /// <summary>Fires when the release has played to its end.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => completeAnimationSubject;

    public void Initialize() => Anim.SetTrigger("Reset");

    /// <summary>The cap that the band names.</summary>
    public void SetData(int level) => maxLevel.Text = string.Format(GetText<UnitsText>("GrowMaxLevel"), level);

    public void Run() => Anim.SetTrigger("Play");

    public void OnEndAnimaiton()
    {
        completeAnimationSubject.OnNext(default);
        Anim.SetTrigger("Reset");
    }
}
