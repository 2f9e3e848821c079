namespace Velmar.Pulvo;

public sealed partial class SceneCardIndividualCutPerformer
{
    readonly Image cardLargeImage;
    readonly CutPlate plate;

    public SceneCardIndividualCutPerformer()
    {
        Build(
            Box(
                    SpriteImage(out cardLargeImage, ImageFit.Cover).Fill(),
                    Motes(Theme.Amber, new(1334, 750)),
                    Embed(out plate).At(Anchor.BottomLeft, Theme.Margin, 64)
                )
                .Fill()
        );
        var playIn = new AnimationClip("PlayIn")
            .FadeIn(Node)
            .Animate(cardLargeImage.Node, Property.Zoom, (0, 1.12f), (3, 1, Ease.OutCubic))
            .Raise(3, nameof(OnNextActionTimingAtAnimator));
        AnimateCut(plate.Arrive(playIn, 0.5f, NewMarkSeconds), Node);
    }
}
