using Velmar.Dialogs;
using Velmar.Tops;

namespace Velmar;

/// <summary>
/// Shows a ban or a warning, from which the player can go to the inquiry dialog and back as often as they like. Leaving
/// the notice in any way, the back key included, ends that and completes the caller's source.
/// </summary>
public sealed class AccountBanDialogManager
{
    string friendCode = "";

    /// <param name="friendCode">Shown in the inquiry dialog.</param>
    public void SetFriendCode(string friendCode) => this.friendCode = friendCode;

    public void OpenWarningDialog(TaskCompletionSource? taskCompletionSource, string? message)
    {
        var dialog = new MediumTwoButtonDialogModel(
            GetText<TopText>(TopText.ImportantNotices),
            message ?? "",
            GetText<TopText>(TopText.Forum),
            GetText<CommonText>(CommonText.Close)
        );
        Follow(
            dialog,
            dialog.OnExecute,
            () => OpenForumConfirmDialog(() => OpenWarningDialog(taskCompletionSource, message)),
            dialog.OnCancel,
            () => taskCompletionSource?.TrySetResult()
        );
        Scope.Current.Start(() => MediumTwoButtonDialogPresenter.Queue(dialog));
    }

    /// <param name="time">When the ban ends. One that is no date is shown as undecided.</param>
    public void OpenAccountBanDialog(TaskCompletionSource? taskCompletionSource, string? message, string? time)
    {
        var dialog = new AccountBanDialogModel(message ?? "", DateTime.TryParse(time, out var end) ? end : null);
        Follow(
            dialog,
            dialog.OnForum,
            () => OpenForumConfirmDialog(() => OpenAccountBanDialog(taskCompletionSource, message, time)),
            dialog.OnCancel,
            () => taskCompletionSource?.TrySetResult()
        );
        Scope.Current.Start(() => AccountBanDialogPresenter.Queue(dialog));
    }

    public void OpenForumConfirmDialog(Action closeAction)
    {
        var dialog = new ForumConfirmDialogModel(friendCode);
        Follow(dialog, dialog.OnCopyUserId, () => OpenForumConfirmDialog(closeAction), dialog.OnCancel, closeAction);
        Scope.Current.Start(() => ForumConfirmDialogPresenter.Queue(dialog));
    }

    /// <summary>
    /// Runs one of the two actions, once: the first when the choice is made, the second when the dialog is cancelled,
    /// touched beside, or closed in any other way without the choice.
    /// </summary>
    static void Follow(
        DialogModelBase dialog,
        Observable<Unit> choice,
        Action chosen,
        Observable<Unit> cancel,
        Action left
    ) =>
        choice
            .Select(_ => chosen)
            .Merge(cancel.Merge(dialog.OnTouchBackground).Merge(dialog.OnCloseEnd).Select(_ => left))
            .Take(1)
            .Subscribe(next => next());
}
