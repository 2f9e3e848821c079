using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>
/// Where the new player types a name. It cannot be closed by the player: only its caller closes it, once a name has
/// been given.
/// </summary>
public sealed class TutorialUserNameInputDialogModel(string userName, int userNameLimit)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ReactiveProperty<string> name = new(userName);
    readonly Subject<string> onExecute = new();

    public ReadOnlyReactiveProperty<string> UserName => name;
    public Observable<string> OnExecute => onExecute;
    public int UserNameLimit => userNameLimit;

    public string Message =>
        string.Format(GetText<UserProfileText>(UserProfileText.UserNameInputDialogBody), userNameLimit);

    public void Execute() => onExecute.OnNext(name.Value);

    public void SetNewUserName(string nameText) => name.Value = nameText;

    /// <summary>Background touches and the back key come here, so they never close it.</summary>
    public override void Close() { }

    public void ForceClose() => base.Close();
}
