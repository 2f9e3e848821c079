using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugNoticeDialogPresenter
{
    public DebugNoticeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                "通知ダイアログ",
                body: Column(
                        DebugRow("種類", DropdownField(out noticeTypeDropdown)),
                        TextField(out titleInputField, "タイトル"),
                        TextField(out messageInputField, "メッセージ"),
                        TextField(out idInputField, "ID"),
                        DebugRow("追加した数", Line(out count, TextLook.Strong))
                    )
                    .Gap(14),
                footer: Row(
                    NegativeButton(out closeButtonComponent, "閉じる"),
                    NegativeButton(out addButtonComponent, "追加"),
                    PositiveButton(out showButtonComponent, "表示")
                )
            )
        );
}
