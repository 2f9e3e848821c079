/*
 * Lays out one mission line and wires its animator. The Initialize trigger rests it in the clip's
 * opening pose, IsAlready rests it lit at the clip's end, and Complete plays the clip between
 * them. Played or skipped, the clip ends in _OnComplete, which feeds the stream that Run returns.
 */
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class MissionConditionContentPerformer
{
    readonly Label condition;
    readonly RectNode slot;

    public MissionConditionContentPerformer()
    {
        Build(
            Pane(
                    Surface.BandRow,
                    Of(new Shape(Surface.Highlight)).Fill().As(out var highlight),
                    Glyph(Glyphs.Star, Theme.Line, 28)
                        .Holding(
                            Glyph(Glyphs.Star, Theme.Amber, 28).As(out var star),
                            Flourish(Theme.Amber, 40).As(out var flourish)
                        )
                        .At(Anchor.Left, 16),
                    Line(out condition).Fill(new(60, 0, 16, 0)),
                    Box().Fill(new(60, 0, 8, 0)).As(out slot)
                )
                .Size(height: 52)
        );

        var complete = new AnimationClip("Complete")
            .Animate(highlight, Property.Fill, (0, 0), (0.3f, 1, Ease.OutCubic))
            .Animate(condition.Node, Property.Color, (0, Theme.Dim), (0.3f, Theme.Text))
            .Stamp(star)
            .Fire(flourish, 0.15f, 0.55f)
            .Raise(0.7f, nameof(_OnComplete));
        // Skip leads on only from Complete. Its still pose raises _OnComplete at 0, because the
        // clip's own event at 0.7 would not be reached and whoever awaits Run would hang.
        anim = AddAnimator(
            complete.Before("Stay").When(Trigger("Initialize")),
            complete.Finished("Done").When(Trigger("IsAlready")).After("Complete"),
            new AnimatorState(complete).When(Trigger("Complete")),
            new AnimatorState(complete.Still("Skipped", complete.Length).Raise(0, nameof(_OnComplete))).When(
                Trigger("Skip"),
                from: "Complete"
            )
        );
    }

    void _OnComplete() => onComplete.OnNext(Unit.Default);
}
