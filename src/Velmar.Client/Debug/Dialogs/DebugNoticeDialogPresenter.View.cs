/*
 * Lays out the notice form. The out arguments hand its inputs, buttons and labels to the
 * presenter's fields, and Run then fills the list of kinds and the count and wires the buttons.
 */
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugNoticeDialogPresenter
{
    /// <summary>
    /// Readonly fields can be passed by out only inside a constructor, so the form has to be built
    /// here and not in Run.
    /// </summary>
    public DebugNoticeDialogPresenter() =>
        Build(
            DebugForm(
                DialogSize.Large,
                "Server notices",
                [
                    DebugRow("Kind", DropdownField(out noticeTypeDropdown)),
                    DebugRow("Title", TextField(out titleInputField, "A title")),
                    DebugRow("Message", TextField(out messageInputField, "A message")),
                    DebugRow("ID", TextField(out idInputField, "A number")),
                    DebugRow("Added", Line(out count, TextLook.Strong)),
                ],
                footer: Row(
                    NegativeButton(out closeButtonComponent, "Close"),
                    NegativeButton(out addButtonComponent, "Add"),
                    PositiveButton(out showButtonComponent, "Show")
                )
            )
        );
}
