/*
 * Wires the three buttons to the model. Checking the sign-in opens a second dialog that tells the
 * state, posting sends the typed text, and neither closes this dialog.
 */
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class DebugTwitterDialogPresenter
    : DialogPresenterBase<DebugTwitterDialogPresenter, DebugTwitterDialogModel>
{
    readonly ButtonComponent loginButton;
    readonly ButtonComponent tweetButton;
    readonly ButtonComponent closeButton;
    readonly TextInput tweetInputField;

    protected override void Run()
    {
        loginButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Login()));
        // Null media takes the model's text-only branch; when not logged in, the model returns
        // without posting.
        tweetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Tweet(tweetInputField.Value, null)));
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
