using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The way to the support page, with the ID that the player will be asked for there.</summary>
public sealed partial class ForumConfirmDialogPresenter
    : DialogPresenterBase<ForumConfirmDialogPresenter, ForumConfirmDialogModel>
{
    protected override void Run()
    {
        userId.Text = model.UserId;
        copyButton.OnClick.Subscribe(this, model.CopyUserId);
        inquiryButton.OnClick.Subscribe(this, model.Inquiry);
        closeButton.OnClick.Subscribe(this, model.Cancel);
    }
}
