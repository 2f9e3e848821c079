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
                        TextField(out inputQuantity, "Quantity")
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out closeButton, "Close"),
                    NegativeButton(out giveAllButton, "Grant all"),
                    PositiveButton(out getButton, "Grant")
                )
            )
        );
}
