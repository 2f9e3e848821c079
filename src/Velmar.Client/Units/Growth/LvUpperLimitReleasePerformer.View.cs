/*
 * Builds the cap release scene and its two clips: "Play" pops the arrow, fires the burst and pops
 * the caption, and "Reset" hides the root. "Play" ends by calling OnEndAnimaiton by name, which
 * sets the "Reset" trigger.
 */
using static Velmar.Engine.Condition;

namespace Velmar.ArvGrowing;

public sealed partial class LvUpperLimitReleasePerformer
{
    /// <summary>
    /// The clip's length in seconds. The root's fade-out is timed back from it, starting at 1.35
    /// and lasting 0.25, so the scene has faded when the end is raised.
    /// </summary>
    const float EndAt = 1.6f;

    readonly Label maxLevel;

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
}
