using Velmar.Dialogs;

namespace Velmar.UserProfiles;

/// <summary>
/// A line to type into. The model holds what was typed without the white space at either end, and that is what the
/// field shows once the trimmed text changes and what Execute sends. Execute lights up for a text that is not empty
/// and differs from what the profile holds now, so that a dialog reopened after a failed edit, with the text that was
/// typed, can still send it.
/// </summary>
[ReadOnlyViews]
public abstract partial class ProfileTextInputDialogModel : DialogModelBase
{
    /// <summary>The input after trimming.</summary>
    readonly ReactiveProperty<string> text;
    readonly ReactiveProperty<bool> executable = new(false);
    readonly Subject<string> onExecute = new();
    readonly string stored;

    protected ProfileTextInputDialogModel(string current, string stored, int limit)
        : base(shouldBackgroundClose: true)
    {
        this.stored = stored;
        Limit = limit;
        text = new(current.Trim());
        SetText(current);
    }

    public Observable<string> OnExecute => onExecute;

    public int Limit { get; }

    public abstract string Message { get; }

    public void SetText(string typed)
    {
        var trimmed = typed.Trim();
        text.Value = trimmed;
        executable.Value = trimmed != "" && trimmed != stored;
    }

    public void Execute()
    {
        onExecute.OnNext(text.Value);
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

    public override string Message => message;

    public void SetNewUserComment(string comment) => SetText(comment);
}
