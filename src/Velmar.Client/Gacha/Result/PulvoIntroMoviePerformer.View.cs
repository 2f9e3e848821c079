namespace Velmar.Pulvo;

public sealed partial class PulvoIntroMoviePerformer
{
    readonly RectNode cardParent;
    readonly RectNode cardFloorEffect;

    public PulvoIntroMoviePerformer()
    {
        for (var index = 0; index < MostCards; index++)
            slots[index] = Box(Embed(out pulvoMovieCardIcons[index], name: $"PulvoMovieCardIcon{index}").Fill())
                .Size(CardWidth, CardHeight)
                .At(Anchor.Center);
        Build(
            Box(
                    Pane(new ShapeStyle(Contour.Ellipse, Theme.Cyan.WithAlpha(0.16f), Theme.Purple.WithAlpha(0.04f)))
                        // The drum's floor, under the ring and about its middle.
                        .Size(2 * RingX + 160, 2 * RingY + 120)
                        .At(Anchor.Center)
                        .As(out cardFloorEffect),
                    Box(slots).Fill().As(out cardParent)
                )
                .Fill()
        );

        var playIn = new AnimationClip(PlayIn).Animate(cardParent, Property.Opacity, (0, 1f));
        // The card at the front rises out of the ring as it turns, by its own clips.
        var cardUp = new AnimationClip(CardUp).Animate(cardParent, Property.Opacity, (0, 1f));
        Animate(
            playIn.Before("Stay").When(Condition.Trigger(Reset1)),
            new AnimatorState(playIn).When(Condition.Trigger(PlayIn)),
            new AnimatorState(cardUp).When(Condition.Trigger(CardUp))
        );
    }
}
