using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class ServerSwitchingDialogPresenter
{
    public ServerSwitchingDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "Switch server",
                body: Column(
                        DebugRow("Current server", Line(out currentServerName, TextLook.Strong)),
                        DebugRow("", Line(out currentServerUrl, TextLook.Caption)),
                        DebugRow("Switch to", LongDropdownField(out serverUrlDropdown)),
                        DebugRow("", Line(out nextServerName, TextLook.Strong))
                    )
                    .Gap(14),
                footer: Row(NegativeButton(out cancelButton, "Cancel"), PositiveButton(out okButton, "Switch"))
            )
        );
}
