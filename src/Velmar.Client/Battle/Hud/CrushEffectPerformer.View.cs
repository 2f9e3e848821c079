/*
 * Builds the crush picture and the animation that drives it. The trigger takes the animator from
 * the rest clip to the run clip, whose events call back into the component: one starts the shake,
 * the other ends the wait in Run.
 */
namespace Velmar.Battles;

public sealed partial class CrushEffectPerformer
{
    readonly RectNode rootObject;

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
        // Taken by position: the veil is child 0, so adding or moving a pane shifts these indexes.
        var slash = rootObject.Children[1];
        var word = rootObject.Children[2];
        // The shake falls at 0.2, as the word reaches its size, and the end at 1.2, when the
        // opacity is back at 0.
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
}
