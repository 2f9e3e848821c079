using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class ServerSwitchingDialogPresenter
{
    public ServerSwitchingDialogPresenter() =>
        Build(
            DebugForm(
                DialogSize.Large,
                "Switch server",
                [
                    DebugRow("In use", Line(out currentServerName, TextLook.Strong)),
                    DebugRow("", Line(out currentServerUrl, TextLook.Caption)).As(out currentServerPlace),
                    DebugRow("Switch to", LongDropdownField(out serverUrlDropdown)).As(out choiceRow),
                    DebugRow("", Line(out nextServerName, TextLook.Caption)),
                ],
                footer: Row(
                    CaptionButton(ButtonLook.Negative, out cancelButton, out cancelCaption, "Cancel"),
                    PositiveButton(out okButton, "Switch")
                )
            )
        );
}
