using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugAddContentDialogPresenter
{
    public DebugAddContentDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                "コンテンツ付与",
                body: Column(
                        DebugRow("種類", LongDropdownField(out categoryDropdown)),
                        DebugRow("内容", LongDropdownField(out contentDropdown)),
                        TextField(out inputQuantity, "個数")
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out closeButton, "閉じる"),
                    NegativeButton(out giveAllButton, "一括付与"),
                    PositiveButton(out getButton, "付与")
                )
            )
        );
}
