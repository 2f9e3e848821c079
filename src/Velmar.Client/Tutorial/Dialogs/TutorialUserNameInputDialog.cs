using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>
/// Where the new player types a name. It cannot be closed by the player: only its caller closes it, once a name has
/// been given.
/// </summary>
public sealed class TutorialUserNameInputDialogModel(string userName, int userNameLimit) : DialogModelBase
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

/// <summary>Shows a <see cref="TutorialUserNameInputDialogModel"/>.</summary>
public sealed class TutorialUserNameInputDialogPresenter
    : DialogPresenterBase<TutorialUserNameInputDialogPresenter, TutorialUserNameInputDialogModel>
{
    readonly ButtonComponent executeButton;
    readonly TextInput userNameInputField;
    readonly Label message;

    public TutorialUserNameInputDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TutorialText>(TutorialText.TutorialUserNameInputTitle),
                body: Message(
                    Paragraph(out message),
                    TextField(out userNameInputField, TextOf<UserProfileText>(UserProfileText.UserNameInputDialogTitle))
                ),
                footer: Row(PositiveButton(out executeButton, TextOf<CommonText>(CommonText.Ok)))
            )
        );

    /// <summary>A name the server takes: not empty, and with no markup for the labels that show it to read.</summary>
    static bool IsSendable(string name) => name != "" && WrittenText.ShowsAsItReads(name);

    protected override void Run()
    {
        userNameInputField.MaxLength = model.UserNameLimit;
        message.Text = model.Message;
        model
            .UserName.Subscribe(name =>
            {
                if (userNameInputField.Value != name)
                    userNameInputField.Value = name;
                executeButton.SetInteractable(IsSendable(name));
            })
            .AddTo(this);
        userNameInputField.EditEnded.Subscribe(text => model.SetNewUserName(text.Trim())).AddTo(this);
        // A name typed but not yet ended counts too, so that the button lights up as the player types.
        userNameInputField
            .OnValueChangedAsObservable()
            .Subscribe(text => executeButton.SetInteractable(IsSendable(text.Trim())))
            .AddTo(this);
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
