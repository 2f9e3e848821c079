/*
 * Lays out one centred line of text over a dark pane and builds the animator states that show it,
 * fade it out or pass it by. The trigger names that the performer sets must match those given
 * here, and PlayOut is taken only from PlayIn.
 */
using static Velmar.Engine.Condition;

namespace Velmar.Pulvo;

public sealed partial class PulvoResultCharacterSerifPerformer
{
    readonly Label serifText;

    public PulvoResultCharacterSerifPerformer()
    {
        Build(
            Pane(
                    Surface.Flat(Theme.Ink),
                    Motes(Theme.Amber, new(1334, 750)),
                    Paragraph(out serifText, TextLook.Headline).At(Anchor.Center).Size(width: 1040)
                )
                .Fill()
        );
        var playIn = new AnimationClip("PlayIn").FadeIn(Node).SlideIn(serifText.Node, 0.4f, y: -16);
        var playOut = playIn
            .Still("PlayOut", playIn.Length)
            .FadeOut(Node, 0, 0.4f)
            .Raise(0, nameof(OnNextActionTimingAtAnimator))
            .Raise(0.4f, nameof(OnCompleteTimingAtAnimator));
        // Frozen at the clip's first moment, so no line is seen, and the next action is raised at
        // once.
        var noSerif = playIn.Still("NoSerif", 0).Raise(0, nameof(OnNextActionTimingAtAnimator));
        Animate(
            playIn.Before("Stay").When(Trigger("Reset")),
            new AnimatorState(playIn).When(Trigger("PlayIn")),
            new AnimatorState(noSerif).When(Trigger("PlayNoSerif")),
            new AnimatorState(playOut).When(Trigger("PlayOut"), from: "PlayIn")
        );
    }
}
