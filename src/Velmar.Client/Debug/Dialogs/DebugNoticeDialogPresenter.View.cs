using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugNoticeDialogPresenter
{
    public DebugNoticeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "Notice dialog",
                body: Column(
                        DebugRow("Kind", DropdownField(out noticeTypeDropdown)),
                        TextField(out titleInputField, "Title"),
                        TextField(out messageInputField, "Message"),
                        TextField(out idInputField, "ID"),
                        DebugRow("Added", Line(out count, TextLook.Strong))
                    )
                    .Gap(14),
                footer: Row(
                    NegativeButton(out closeButtonComponent, "Close"),
                    NegativeButton(out addButtonComponent, "Add"),
                    PositiveButton(out showButtonComponent, "Show")
                )
            )
        );
}
