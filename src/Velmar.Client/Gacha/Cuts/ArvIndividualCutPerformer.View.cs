namespace Velmar.Pulvo;

public sealed partial class ArvIndividualCutPerformer
{
    readonly PulvoResultBgPerformer bgPerformer;
    readonly CanvasGroup bgPerformerCanvasGroup;
    readonly CanvasGroup anchorGroup;
    readonly CutPlate plate;

    public ArvIndividualCutPerformer()
    {
        Build(
            Box(
                    Box(Embed(out bgPerformer).Hidden()).Fill().With(out bgPerformerCanvasGroup),
                    Box(Embed(out plate).At(Anchor.BottomRight, -Theme.Margin, 64)).Fill().With(out anchorGroup)
                )
                .Fill()
        );
        var playIn = new AnimationClip("PlayIn")
            .FadeIn(plate.Node)
            .Raise(0, nameof(PlayBgPerformerAtAnimator))
            .Raise(0.1f, nameof(OnStartArvAnimationAtAnimator))
            .Raise(6, nameof(OnNextActionTimingAtAnimator));
        AnimateCut(plate.Arrive(playIn, 0.6f, NewMarkSeconds), plate.Node);
    }
}
