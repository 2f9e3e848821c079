using Velmar.Dialogs;
using Velmar.Encryption;

namespace Velmar.Tops;

/// <summary>Leads to the support page, with the ID that the player will be asked for there.</summary>
public sealed class ForumConfirmDialogModel(string userId, bool shouldBackgroundClose = true)
    : DialogModelBase(shouldBackgroundClose)
{
    const string pageKey = "ApplicationTitleTopBaseURL";

    readonly Subject<Unit> onInquiry = new();
    readonly Subject<Unit> onCancel = new();
    readonly Subject<Unit> onCopyUserId = new();

    public string UserId => userId;

    public Observable<Unit> OnInquiry => onInquiry;

    public Observable<Unit> OnCancel => onCancel;

    public Observable<Unit> OnCopyUserId => onCopyUserId;

    /// <summary>Copies the ID, closes the dialog that offered it if any, and queues the notice that says so.</summary>
    public static void Copy(string userId, DialogModelBase? dialog = null)
    {
        Application.Clipboard = userId;
        dialog?.Close();
        var notice = new OneButtonDialogModel(
            GetText<UserProfileText>("CopyCompleteTitle"),
            GetText<UserProfileText>("CopyCompleteMessage"),
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        );
        Scope.Current.Start(() => OneButtonDialogPresenter.Queue(notice));
    }

    public void CopyUserId()
    {
        Copy(userId, this);
        onCopyUserId.OnNext(Unit.Default);
    }

    /// <summary>Opens the page in the browser; the dialog stays.</summary>
    public void Inquiry()
    {
        var contentsId = new TopText().GetText(TopText.ApplicationContentsIdForAndroid);
        Application.OpenUrl(WebPages.UrlOf(pageKey) + contentsId + UserIdEncryptor.GetQuery(userId));
        onInquiry.OnNext(Unit.Default);
    }

    public void Cancel() => CloseWith(onCancel);
}
