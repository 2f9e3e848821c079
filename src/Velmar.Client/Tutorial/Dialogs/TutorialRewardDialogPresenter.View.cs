/*
 * Lays out the tutorial reward dialog: the picture above a close button, together on one centred
 * panel. The picture is pressable too, so two button components are kept, along with the image,
 * for the rest of the class to use.
 */
namespace Velmar.Tutorials;

public sealed partial class TutorialRewardDialogPresenter
{
    readonly ButtonComponent closeButtonComponent;
    readonly Image rewardImage;
    readonly ButtonComponent rewardImageButtonComponent;

    public TutorialRewardDialogPresenter() =>
        Build(
            Column(
                    SpriteImage(out rewardImage, ImageFit.Contain).Pressable(out rewardImageButtonComponent),
                    PositiveButton(out closeButtonComponent, TextOf<CommonText>(CommonText.Close))
                )
                .Gap(Theme.Unit * 3)
                .Aligned(Anchor.Center)
                // One panel holds the picture and its button, so that the frame closes round both.
                .Padded(Theme.Unit * 3)
                .On(Surface.Dialog)
                .At(Anchor.Center)
        );
}
