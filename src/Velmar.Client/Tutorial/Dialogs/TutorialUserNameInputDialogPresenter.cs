using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>Shows a <see cref="TutorialUserNameInputDialogModel"/>.</summary>
public sealed partial class TutorialUserNameInputDialogPresenter
    : DialogPresenterBase<TutorialUserNameInputDialogPresenter, TutorialUserNameInputDialogModel>
{
    protected override void Run()
    {
        userNameInputField.MaxLength = model.UserNameLimit;
        message.Text = model.Message;
        model
            .UserName.Subscribe(name =>
            {
                if (userNameInputField.Value != name)
                    userNameInputField.Value = name;
                executeButton.SetInteractable(name != "");
            })
            .AddTo(this);
        // A tap on the key ends the editing first, so the name is in before the key is pressed.
        userNameInputField.EditEnded.Subscribe(text => model.SetNewUserName(text.Trim())).AddTo(this);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
}
