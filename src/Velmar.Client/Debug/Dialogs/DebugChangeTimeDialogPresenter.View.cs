/*
 * Lays out the clock dialog: the two current times, a row of drop-downs for the date and one for
 * the time, a field for typing both as digits, and the check box for returning to the title.
 * ThreeParts builds both drop-down rows and passes on the names its caller used, since the inner
 * calls would otherwise name the controls "first", "second" and "third" in both rows.
 */
using System.Runtime.CompilerServices;
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugChangeTimeDialogPresenter
{
    /// <summary>
    /// One width for all six drop-downs keeps the two rows' columns aligned; a row takes 3 * 150 +
    /// 2 * 12 = 474.
    /// </summary>
    const float PartWidth = 150;

    public DebugChangeTimeDialogPresenter() =>
        Build(
            DebugForm(
                DialogSize.Large,
                "Change time",
                [
                    DebugRow("Now", Line(out nowTime, TextLook.Strong)),
                    DebugRow("Server time", Line(out serverTime, TextLook.Strong)),
                    DebugRow("Date", ThreeParts(out year, out month, out day)),
                    DebugRow("Time", ThreeParts(out hour, out minute, out second)),
                    DebugRow("Type it", TextField(out directInput, "yyyyMMddHHmmss")),
                    CheckBox(out isTopTransition, "Return to the title afterwards"),
                ],
                footer: Row(NegativeButton(out close, "Close"), PositiveButton(out execute, "Change"))
            )
        );

    /// <summary>The three drop-downs of a date or a time, side by side, each named after its field.</summary>
    static RectNode ThreeParts(
        out Dropdown first,
        out Dropdown second,
        out Dropdown third,
        [CallerArgumentExpression(nameof(first))] string firstName = "",
        [CallerArgumentExpression(nameof(second))] string secondName = "",
        [CallerArgumentExpression(nameof(third))] string thirdName = ""
    ) =>
        Row(
                LongDropdownField(out first, name: firstName).Size(width: PartWidth),
                LongDropdownField(out second, name: secondName).Size(width: PartWidth),
                LongDropdownField(out third, name: thirdName).Size(width: PartWidth)
            )
            .Gap(12);
}
