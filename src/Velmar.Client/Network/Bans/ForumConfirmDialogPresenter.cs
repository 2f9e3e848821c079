using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The way to the support page.</summary>
public sealed partial class ForumConfirmDialogPresenter
    : DialogPresenterBase<ForumConfirmDialogPresenter, ForumConfirmDialogModel>
{
    readonly Label userId;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent inquiryButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        userId.Text = model.UserId;
        copyButton.OnClick.Subscribe(this, model.CopyUserId);
        inquiryButton.OnClick.Subscribe(this, model.Inquiry);
        closeButton.OnClick.Subscribe(this, model.Cancel);
    }
}
