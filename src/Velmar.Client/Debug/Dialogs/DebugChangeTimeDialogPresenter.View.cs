using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugChangeTimeDialogPresenter
{
    const float PartWidth = 150;

    public DebugChangeTimeDialogPresenter() =>
        Build(
            DebugForm(
                DialogSize.Large,
                "Change time",
                [
                    DebugRow("Now", Line(out nowTime, TextLook.Strong)),
                    DebugRow("Server time", Line(out serverTime, TextLook.Strong)),
                    DebugRow(
                        "Date",
                        Row(
                                LongDropdownField(out year).Size(width: PartWidth),
                                LongDropdownField(out month).Size(width: PartWidth),
                                LongDropdownField(out day).Size(width: PartWidth)
                            )
                            .Gap(12)
                    ),
                    DebugRow(
                        "Time",
                        Row(
                                LongDropdownField(out hour).Size(width: PartWidth),
                                LongDropdownField(out minute).Size(width: PartWidth),
                                LongDropdownField(out second).Size(width: PartWidth)
                            )
                            .Gap(12)
                    ),
                    DebugRow("Type it", TextField(out directInput, "yyyyMMddHHmmss")),
                    CheckBox(out isTopTransition, "Return to the title afterwards"),
                ],
                footer: Row(NegativeButton(out close, "Close"), PositiveButton(out execute, "Change"))
            )
        );
}
