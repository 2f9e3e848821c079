/*
 * Lays out the page after a lost battle, with a headline and a picture card over the backdrop, and
 * builds the animator that waits in "Stay" until Begin sets its trigger.
 */
using static Performances.ResultPieces;

namespace Performances;

public sealed partial class BattleLoseTipsPerformer
{
    public BattleLoseTipsPerformer()
    {
        Build(
            Box(
                    BattleBackdrop(out battleBgImage),
                    Headline("TipsHeadline").As(out var headline),
                    Pane(Surface.Dialog, SpriteImage(out tipsImage).Fill(16))
                        .At(Anchor.Center)
                        .Size(928, 528)
                        .As(out var card)
                )
                .Fill()
        );

        // The card starts 0.2 s after the headline, so the two arrive in turn.
        var begin = new AnimationClip("Begin", length: 0.8f).SlideIn(headline, 0, x: -40).SlideIn(card, 0.2f, y: -40);
        anim = AddAnimator(begin.Before("Stay"), new AnimatorState(begin).When(Condition.Trigger("Begin")));
    }
}
