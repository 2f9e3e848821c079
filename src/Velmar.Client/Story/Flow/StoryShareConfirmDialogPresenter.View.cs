namespace Velmar.Stories;

public sealed partial class StoryShareConfirmDialogPresenter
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
                    // A shot is wider than tall, and its figures stand with their heads in its upper part: the band
                    // keeps that part, so that no one's hair is sliced by its top edge.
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
}
