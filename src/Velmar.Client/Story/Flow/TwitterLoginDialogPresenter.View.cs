/*
 * Builds the log-in dialog's body and footer once, in the constructor, and fills the fields that
 * Run later binds. The body runs in the order the player works: open the page, type the PIN, read
 * the failure line if it comes.
 */
namespace Velmar.Stories;

public sealed partial class TwitterLoginDialogPresenter
{
    /// <summary>
    /// The failure line's text is fixed when it is built, so the node is enough: Run only shows and
    /// hides it.
    /// </summary>
    readonly RectNode errorMessage;
    readonly TextInput inputField;
    readonly ButtonComponent createButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public TwitterLoginDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                body: Message(
                    Paragraph(TextOf<StoryText>(StoryText.ShareLoginBody)),
                    // The first step, under the words that name it, where they stand.
                    Row(SmallButton(out createButton, TextOf<StoryText>(StoryText.ShareLoginOpenPage)))
                        .Aligned(Anchor.Center),
                    TextField(out inputField, TextOf<StoryText>(StoryText.ShareLoginPin))
                        .Size(height: Theme.FieldHeight),
                    Line(TextOf<StoryText>(StoryText.ShareLoginFailed), TextLook.Caption).As(out errorMessage)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareLoginButton))
                )
            )
        );
}
