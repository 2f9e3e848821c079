using Stowmere;
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed class TwitterLoginDialogPresenter
    : DialogPresenterBase<TwitterLoginDialogPresenter, TwitterLoginDialogModel>
{
    readonly Label title;
    readonly RectNode errorMessage;
    readonly TextInput inputField;
    readonly ButtonComponent createButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public TwitterLoginDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Paragraph(TextOf<StoryText>(StoryText.ShareLoginBody)),
                    Row(SmallButton(out createButton, TextOf<StoryText>(StoryText.ShareLoginOpenPage))),
                    TextField(out inputField, TextOf<StoryText>(StoryText.ShareLoginPin))
                        .Size(height: Theme.FieldHeight),
                    Line(TextOf<StoryText>(StoryText.ShareLoginFailed), TextLook.Caption).As(out errorMessage)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareLoginButton))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareLoginTitle);
        errorMessage.IsActive = false;
        executeButton.SetInteractable(false, isUseEnableColor: true);
        inputField
            .Changed.Subscribe(text => executeButton.SetInteractable(text != "", isUseEnableColor: true))
            .AddTo(this);
        createButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Create()));
        executeButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Execute(inputField.Value)));
        model.OnExecute.Subscribe(success => errorMessage.IsActive = !success).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
