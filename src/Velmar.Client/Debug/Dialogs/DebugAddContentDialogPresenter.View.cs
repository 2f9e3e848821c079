/*
 * Lays out the grant dialog as three captioned rows over a footer of three buttons. The
 * constructor hands each control back through out parameters into the readonly fields that the
 * class's other part declares and wires up in Run. The body's fixed height must follow the rows:
 * three fields plus two gaps of 16.
 */
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugAddContentDialogPresenter
{
    public DebugAddContentDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "Grant contents",
                body: Column(
                        DebugRow("Kind", LongDropdownField(out categoryDropdown)),
                        DebugRow("Content", LongDropdownField(out contentDropdown)),
                        DebugRow("Quantity", TextField(out inputQuantity, "1 or more"))
                    )
                    .Gap(16)
                    // Three rows: the frame measures the text field's row as empty, and would clip it.
                    .Size(height: 3 * Theme.FieldHeight + 2 * 16),
                footer: Row(
                    NegativeButton(out closeButton, "Close"),
                    NegativeButton(out giveAllButton, "Grant all"),
                    PositiveButton(out getButton, "Grant")
                )
            )
        );
}
