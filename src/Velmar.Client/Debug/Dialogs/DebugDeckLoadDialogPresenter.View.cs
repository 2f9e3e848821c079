/*
 * Lays out the deck dialog's two drop-downs, number field and buttons, and assigns them to the
 * readonly fields that the class's other part fills and connects in Run.
 */
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugDeckLoadDialogPresenter
{
    public DebugDeckLoadDialogPresenter() =>
        Build(
            DebugForm(
                DialogSize.Medium,
                "Load defined deck",
                [
                    DebugRow("Deck", DropdownField(out deckDropdown)),
                    DebugRow("Attribute", DropdownField(out attributeDropdown)),
                    DebugRow("Deck number", TextField(out deckNo, "1")),
                ],
                footer: Row(NegativeButton(out closeButton, "Close"), PositiveButton(out editButton, "Load"))
            )
        );
}
