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
        loginButton.OnClick.Subscribe(this, () => model.Login().Forget());
        tweetButton.OnClick.Subscribe(this, () => model.Tweet(tweetInputField.Value, null).Forget());
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
