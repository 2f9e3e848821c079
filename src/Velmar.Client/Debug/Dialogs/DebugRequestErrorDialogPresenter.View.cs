using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugRequestErrorDialogPresenter
{
    public DebugRequestErrorDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                "Request error",
                body: Message(
                    Paragraph("Enter an error code to see the dialog that it brings.", TextLook.Quiet),
                    DebugRow("Error code", TextField(out errorCodeInputField, "9011")),
                    // The dialog has no key of its own to close it: a tap beside it or the back key does.
                    Line("Click outside to close.", TextLook.Caption).Aligned(Anchor.Center)
                ),
                footer: Row(PositiveButton(out createButton, "Show"))
            )
        );
}
