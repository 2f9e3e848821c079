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
                    Paragraph("Enter an error code.", TextLook.Quiet),
                    DebugRow("Error code", TextField(out errorCodeInputField, "9011"))
                ),
                footer: Row(PositiveButton(out createButton, "Show"))
            )
        );
}
