using Velmar.Dialogs;
using Velmar.Encryption;

namespace Velmar.Tops;

/// <summary>Leads to the page where an account's deletion is asked for, with the ID that is needed there.</summary>
public sealed class AccountDeleteDialogModel(string userId, bool shouldBackgroundClose = true)
    : DialogModelBase(shouldBackgroundClose)
{
    const string pageKey = "AccountDeleteInquiryPage";

    readonly Subject<Unit> onDeleteAccount = new();
    readonly Subject<Unit> onCancel = new();
    readonly Subject<Unit> onCopyUserId = new();

    public string UserId => userId;

    public bool IsCopyUserId { get; set; }

    public Observable<Unit> OnDeleteAccount => onDeleteAccount;

    public Observable<Unit> OnCancel => onCancel;

    public Observable<Unit> OnCopyUserId => onCopyUserId;

    public void CopyUserId()
    {
        ForumConfirmDialogModel.Copy(userId, this);
        IsCopyUserId = true;
        onCopyUserId.OnNext(Unit.Default);
    }

    /// <summary>Opens the page in the browser; the dialog stays.</summary>
    public void OpenDeleteAccountPage()
    {
        Application.OpenUrl(WebPages.UrlOf(pageKey) + UserIdEncryptor.GetAccountDeleteParameter(userId));
        onDeleteAccount.OnNext(Unit.Default);
    }

    public void Cancel() => CloseWith(onCancel);
}
