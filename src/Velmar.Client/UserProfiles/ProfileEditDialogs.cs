using Velmar.Dialogs;

namespace Velmar.UserProfiles;

/// <summary>
/// A line to type into. Execute lights up for a text that is not empty and differs from what the profile holds now, so
/// that a dialog reopened after a failed edit, with the text that was typed, can still send it. Others see the text
/// on labels that read markup, so a text with its marks is not sent: the server refuses it.
/// </summary>
public abstract class ProfileTextInputDialogModel(string current, string stored, int limit) : DialogModelBase
{
    readonly ReactiveProperty<string> text = new(current);
    readonly Subject<string> onExecute = new();

    public ReadOnlyReactiveProperty<string> Text => text;

    public Observable<string> OnExecute => onExecute;

    public int Limit => limit;

    public abstract string Title { get; }

    public abstract string Message { get; }

    public bool Executable(string typed) =>
        typed.Trim() != "" && typed.Trim() != stored && WrittenText.ShowsAsItReads(typed);

    public void SetText(string typed) => text.Value = typed;

    public void Execute()
    {
        onExecute.OnNext(text.Value.Trim());
        Close();
    }
}

/// <summary>Where the player types a new name.</summary>
public sealed class UserNameInputDialogModel(string currentUserName, string storedUserName, int userNameLimit)
    : ProfileTextInputDialogModel(currentUserName, storedUserName, userNameLimit)
{
    public int UserNameLimit => Limit;

    /// <summary>The name that the dialog opened with.</summary>
    public string CurrentUserName { get; } = currentUserName;

    public override string Title => GetText<UserProfileText>(UserProfileText.UserNameInputDialogTitle);

    public override string Message =>
        string.Format(GetText<UserProfileText>(UserProfileText.UserNameInputDialogBody), UserNameLimit);

    public void SetNewUserName(string name) => SetText(name);
}

/// <summary>Where the player types a new comment.</summary>
public sealed class UserCommentInputDialogModel(
    string currentUserComment,
    string storedUserComment,
    int userCommentLimit,
    string message
) : ProfileTextInputDialogModel(currentUserComment, storedUserComment, userCommentLimit)
{
    public int UserCommentLimit => Limit;

    /// <summary>The comment that the dialog opened with.</summary>
    public string CurrentUserComment { get; } = currentUserComment;

    public override string Title => GetText<UserProfileText>("UserCommentInputDialogTitle");

    public override string Message => message;

    public void SetNewUserComment(string comment) => SetText(comment);
}
