using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The way to the account-deletion page, with the ID that the page asks for.</summary>
public sealed partial class AccountDeleteDialogPresenter
    : DialogPresenterBase<AccountDeleteDialogPresenter, AccountDeleteDialogModel>
{
    protected override void Run()
    {
        userId.Text = model.UserId;
        copyButton.OnClick.Subscribe(this, model.CopyUserId);
        accountDeleteButton.OnClick.Subscribe(this, model.OpenDeleteAccountPage);
        closeButton.OnClick.Subscribe(this, model.Cancel);
    }
}
