/*
 * Builds the pilot's cut-in from two parts, the cut itself and the line display, and the clip that
 * brings the cut in. The fades act on the cut alone, so the line display can play before it. When
 * that display signals its next action, PlayIndividualCut triggers the clip built here.
 */
namespace Velmar.Pulvo;

public sealed partial class PilotIndividualCutPerformer
{
    readonly PulvoResultCharacterSerifPerformer characterSerifPerformer;
    readonly Image pilotLargeImage;
    readonly RectNode pilotSkeletonAnimationRoot;
    readonly CutPlate plate;

    public PilotIndividualCutPerformer()
    {
        Build(
            Box(
                    Box(
                            SpriteImage(out pilotLargeImage)
                                .Tinted(Theme.Ink.WithAlpha(0.45f))
                                .At(Anchor.Bottom, 300, -700)
                                .Size(1000, 1500),
                            Box(Box(Of(pilotSkeletonAnimation)).As(out pilotSkeletonAnimationRoot))
                                .At(Anchor.Bottom, -330, 280)
                                .As(out var figure),
                            Flourish(Theme.Amber, 360).At(Anchor.Center, -330, 80).As(out var flourish),
                            Embed(out plate).At(Anchor.BottomRight, -Theme.Margin, 64)
                        )
                        .Fill()
                        .As(out var cut),
                    Embed(out characterSerifPerformer)
                )
                .Fill()
        );
        // The shadow drifts from 380 to its built place at 300 and comes to rest at 3 s, just when
        // the next action is allowed.
        var playIn = new AnimationClip("PlayIn")
            .FadeIn(cut)
            .SlideIn(figure, 0.1f, x: -120)
            .Animate(pilotLargeImage.Node, Property.X, (0, 380), (3, 300, Ease.OutCubic))
            .Fire(flourish, 0.3f)
            .Raise(3, nameof(OnNextActionTimingAtAnimator));
        // Arrive stamps the stars at 0.4 + 0.25 + 0.1 × index, so the fourth comes at 0.95 s,
        // ahead of the new mark's stamp at 1.05 s.
        AnimateCut(plate.Arrive(playIn, 0.4f, markAt: 1.2f), cut);
    }
}
