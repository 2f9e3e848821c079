using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class ServerSwitchingDialogPresenter
{
    public ServerSwitchingDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "サーバー切り替え",
                body: Column(
                        DebugRow("現在のサーバー", Line(out currentServerName, TextLook.Strong)),
                        DebugRow("", Line(out currentServerUrl, TextLook.Caption)),
                        DebugRow("切り替え先", LongDropdownField(out serverUrlDropdown)),
                        DebugRow("", Line(out nextServerName, TextLook.Strong))
                    )
                    .Gap(14),
                footer: Row(NegativeButton(out cancelButton, "キャンセル"), PositiveButton(out okButton, "切り替え"))
            )
        );
}
