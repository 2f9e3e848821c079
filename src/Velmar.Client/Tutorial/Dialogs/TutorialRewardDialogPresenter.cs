using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>Shows a <see cref="TutorialRewardDialogModel"/>.</summary>
public sealed class TutorialRewardDialogPresenter
    : DialogPresenterBase<TutorialRewardDialogPresenter, TutorialRewardDialogModel>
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

    protected override void Run()
    {
        rewardImage.Sprite = model.RewardImage;
        rewardImage.SetNativeSize();
        closeButtonComponent.OnClick.Subscribe(this, model.Close);
        rewardImageButtonComponent.OnClick.Subscribe(this, model.Close);
    }
}
