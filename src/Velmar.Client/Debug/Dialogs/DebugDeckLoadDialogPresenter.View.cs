using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugDeckLoadDialogPresenter
{
    public DebugDeckLoadDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                "Load defined deck",
                body: Column(
                        DebugRow("Deck", DropdownField(out deckDropdown)),
                        DebugRow("Attribute", DropdownField(out attributeDropdown)),
                        DebugRow("Deck number", TextField(out deckNo, "1"))
                    )
                    .Gap(14),
                footer: Row(NegativeButton(out closeButton, "Close"), PositiveButton(out editButton, "Load"))
            )
        );
}
