/*
 * Lays out the server switch: the server in use with its address, the list to choose from with the
 * chosen server's name beneath, and two buttons. Labels and list get their content from the model
 * in Run.
 */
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
                    DebugRow("", Line(out currentServerUrl, TextLook.Caption)),
                    DebugRow("Switch to", LongDropdownField(out serverUrlDropdown)),
                    DebugRow("", Line(out nextServerName, TextLook.Caption)),
                ],
                footer: Row(NegativeButton(out cancelButton, "Cancel"), PositiveButton(out okButton, "Switch"))
            )
        );
}
