using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>Shows a <see cref="TutorialUserNameInputDialogModel"/>.</summary>
public sealed partial class TutorialUserNameInputDialogPresenter
    : DialogPresenterBase<TutorialUserNameInputDialogPresenter, TutorialUserNameInputDialogModel>
{
    /// <summary>A name the server takes: not empty, and with no markup for the labels that show it to read.</summary>
    static bool IsSendable(string name) => name != "" && WrittenText.ShowsAsItReads(name);

    /// <summary>Why a name typed is not taken, under the field. An empty field needs no words: it asks for a name.</summary>
    static string RefusalOf(string name) =>
        WrittenText.ShowsAsItReads(name) ? "" : GetText<UserProfileText>("ProfileTextMarks");

    void Check(string name)
    {
        executeButton.SetInteractable(IsSendable(name));
        refusal.Text = RefusalOf(name);
    }

    protected override void Run()
    {
        userNameInputField.MaxLength = model.UserNameLimit;
        message.Text = model.Message;
        model
            .UserName.Subscribe(name =>
            {
                if (userNameInputField.Value != name)
                    userNameInputField.Value = name;
                Check(name);
            })
            .AddTo(this);
        userNameInputField.EditEnded.Subscribe(text => model.SetNewUserName(text.Trim())).AddTo(this);
        // A name typed but not yet ended counts too, so that the button lights up as the player types.
        userNameInputField.OnValueChangedAsObservable().Subscribe(text => Check(text.Trim())).AddTo(this);
        executeButton.OnClick.Subscribe(
            this,
            () =>
            {
                model.SetNewUserName(userNameInputField.Value.Trim());
                model.Execute();
            }
        );
    }
}
