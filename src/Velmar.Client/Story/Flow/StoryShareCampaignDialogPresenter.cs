/*
 * Fills the campaign dialog from its model: an unread story shows the read-first hint and a
 * disabled share button, a read one the reverse.
 */
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed partial class StoryShareCampaignDialogPresenter
    : DialogPresenterBase<StoryShareCampaignDialogPresenter, StoryShareCampaignDialogModel>
{
    protected override void Run()
    {
        banner.Sprite = model.BannerSprite;
        body.IsActive = !model.IsAlreadyRead;
        executeButton.SetInteractable(model.IsAlreadyRead);
        closeButton.OnClick.Subscribe(this, model.Close);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
}
