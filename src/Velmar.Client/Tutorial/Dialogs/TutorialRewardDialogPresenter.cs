/*
 * Shows the model's reward picture and closes the dialog on a click of either the picture or the
 * close button.
 */
using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>Shows a <see cref="TutorialRewardDialogModel"/>.</summary>
public sealed partial class TutorialRewardDialogPresenter
    : DialogPresenterBase<TutorialRewardDialogPresenter, TutorialRewardDialogModel>
{
    protected override void Run()
    {
        rewardImage.Sprite = model.RewardImage;
        // Must follow the assignment above, because the size comes from the sprite.
        rewardImage.SetNativeSize();
        closeButtonComponent.OnClick.Subscribe(this, model.Close);
        rewardImageButtonComponent.OnClick.Subscribe(this, model.Close);
    }
}
