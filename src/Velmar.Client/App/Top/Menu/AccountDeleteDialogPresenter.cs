namespace Velmar.Tops;

/// <summary>The way to the account-deletion page.</summary>
public sealed class AccountDeleteDialogPresenter()
    : PlayerIdLinkDialogPresenter<AccountDeleteDialogPresenter, AccountDeleteDialogModel>(
        TextOf<TopText>("AccountDeleteTitle"),
        TextOf<TopText>("AccountDeleteBody"),
        "accountDeleteButton"
    )
{
    protected override void Open() => model.OpenDeleteAccountPage();
}
