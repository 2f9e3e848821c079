using Stowmere;
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed class StoryShareConfirmDialogPresenter
    : DialogPresenterBase<StoryShareConfirmDialogPresenter, StoryShareConfirmDialogModel>
{
    readonly Label title;
    readonly Image picture;
    readonly Label description;
    readonly Label hashTag;
    readonly Label messageCount;
    readonly TextInput messageInputField;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Box(SpriteImage(out picture, ImageFit.Cover).Fill()).Clipped().Size(height: 160),
                    Line(out description, TextLook.Caption),
                    TextField(out messageInputField, TextOf<StoryText>(StoryText.ShareMessageHint))
                        .Size(height: Theme.FieldHeight),
                    Row(Line(out hashTag, TextLook.Body).Grow(), Line(out messageCount, TextLook.Caption)),
                    Line(TextOf<StoryText>(StoryText.ShareOutboxNote), TextLook.Caption)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Back)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareDialogTitle);
        picture.Sprite = model.Screenshot;
        (description.Text, hashTag.Text) = (model.Description, model.HashTag);
        messageInputField.MaxLength = StoryShareConfirmDialogModel.MessageLimit - model.HashTag.Length;
        model
            .Message.Subscribe(text =>
            {
                messageInputField.Value = text;
                messageCount.Text = $"{text.Length + model.HashTag.Length}/{StoryShareConfirmDialogModel.MessageLimit}";
            })
            .AddTo(this);
        messageInputField.EditEnded.Subscribe(model.SetMessage).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Cancel);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
}
