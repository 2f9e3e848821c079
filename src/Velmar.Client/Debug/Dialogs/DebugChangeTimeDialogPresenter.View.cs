using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugChangeTimeDialogPresenter
{
    const float PartWidth = 150;

    public DebugChangeTimeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "時間変更",
                body: Column(
                        DebugRow("現在時刻", Line(out nowTime, TextLook.Strong)),
                        DebugRow("サーバー時刻", Line(out serverTime, TextLook.Strong)),
                        Row(
                                LongDropdownField(out year).Size(width: PartWidth),
                                LongDropdownField(out month).Size(width: PartWidth),
                                LongDropdownField(out day).Size(width: PartWidth)
                            )
                            .Gap(12),
                        Row(
                                LongDropdownField(out hour).Size(width: PartWidth),
                                LongDropdownField(out minute).Size(width: PartWidth),
                                LongDropdownField(out second).Size(width: PartWidth)
                            )
                            .Gap(12),
                        DebugRow("直接入力", TextField(out directInput, "yyyyMMddHHmmss")),
                        CheckBox(out isTopTransition, "変更後にタイトルへ戻る")
                    )
                    .Gap(14),
                footer: Row(NegativeButton(out close, "閉じる"), PositiveButton(out execute, "変更"))
            )
        );
}
