/*
 * Holds the texts of the ban notice and passes the player's choice, forum or cancel, to CloseWith
 * as the subject to use.
 */
namespace Velmar.Dialogs;

/// <summary>Why the account is banned, and until when.</summary>
public sealed class AccountBanDialogModel(string body, DateTime? time) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onForum = new();
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnForum => onForum;

    public Observable<Unit> OnCancel => onCancel;

    public string Body => body;

    /// <summary>
    /// Worked out once, at construction; a null time gives the undecided wording.
    /// </summary>
    public string Time { get; } =
        time is { } until ? Formats.DateAndTime(until) : GetText<TopText>("AccountBanUndecided");

    public void Forum() => CloseWith(onForum);

    public void Cancel() => CloseWith(onCancel);
}
