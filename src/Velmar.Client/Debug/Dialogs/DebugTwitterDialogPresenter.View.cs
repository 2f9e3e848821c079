/*
 * Lays out the post dialog: a note on where posts go, the text input and three buttons, stored
 * through the out arguments for Run to wire. No input takes a picture, so this dialog posts text
 * alone.
 */
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugTwitterDialogPresenter
{
    public DebugTwitterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "Social post",
                body: Message(
                    Paragraph("Posts are written to the outbox in this device's data folder.", TextLook.Quiet),
                    DebugRow("Post", TextField(out tweetInputField, "Text to post"))
                ),
                footer: Row(
                    NegativeButton(out closeButton, "Close"),
                    NegativeButton(out loginButton, "Check sign-in"),
                    PositiveButton(out tweetButton, "Post")
                )
            )
        );
}
