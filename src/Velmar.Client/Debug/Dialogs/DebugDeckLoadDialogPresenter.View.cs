using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugDeckLoadDialogPresenter
{
    public DebugDeckLoadDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                "定義デッキ読み込み",
                body: Column(
                        DebugRow("デッキ", DropdownField(out deckDropdown)),
                        DebugRow("属性", DropdownField(out attributeDropdown)),
                        DebugRow("デッキ番号", TextField(out deckNo, "1"))
                    )
                    .Gap(14),
                footer: Row(NegativeButton(out closeButton, "閉じる"), PositiveButton(out editButton, "読み込み"))
            )
        );
}
