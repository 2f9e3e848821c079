/*
 * Lays out the last step before posting: a description, the message field, the hashtag beside a
 * character count, a note, and the back and share buttons. The labels bound to fields start
 * without text here and get it in Run.
 */
namespace Velmar.Stories;

public sealed partial class StoryShareConfirmDialogPresenter
{
    readonly Label description;
    readonly Label hashTag;
    /// <summary>
    /// Shares its row with the hashtag, which grows to take the spare width and so pushes the count
    /// to the far end.
    /// </summary>
    readonly Label messageCount;
    readonly TextInput messageInputField;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                body: Column(
                        Line(out description, TextLook.Caption),
                        TextField(out messageInputField, TextOf<StoryText>(StoryText.ShareMessageHint))
                            .Size(height: Theme.FieldHeight),
                        Row(Line(out hashTag, TextLook.Body).Grow(), Line(out messageCount, TextLook.Caption)),
                        Line(TextOf<StoryText>(StoryText.ShareOutboxNote), TextLook.Caption)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Back)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );
}
