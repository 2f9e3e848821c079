using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The way to the account-deletion page.</summary>
public sealed partial class AccountDeleteDialogPresenter
    : DialogPresenterBase<AccountDeleteDialogPresenter, AccountDeleteDialogModel>
{
    readonly Label userId;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent accountDeleteButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        userId.Text = model.UserId;
        copyButton.OnClick.Subscribe(this, model.CopyUserId);
        accountDeleteButton.OnClick.Subscribe(this, model.OpenDeleteAccountPage);
        closeButton.OnClick.Subscribe(this, model.Cancel);
    }
}
