/*
 * Pins the text that Formats makes of counts, percentages, rates, factors, points and times, so
 * that a figure reads alike wherever it is shown. One test compares lists of expected texts with
 * the results in the same order, which makes a mismatch easy to place.
 */
using Velmar.Ui;

namespace Velmar.Client.Tests.Ui;

public class FormatsTests
{
    [Fact]
    public void Figures_read_one_way_everywhere()
    {
        // Month, day, hour and minute have one digit each, so the texts show the padding with
        // zeros.
        var moment = new DateTime(2030, 4, 8, 9, 5, 0);
        // A fraction is rounded to a whole count, and Signed gives zero no sign.
        Assert.Equal(
            ["0", "7", "8,898", "-1,200", "1,234,568", "+1,234", "-50", "0"],
            [
                Formats.Count(0),
                Formats.Count(7),
                Formats.Count(8898),
                Formats.Count(-1200),
                Formats.Count(1234567.5),
                Formats.Signed(1234),
                Formats.Signed(-50),
                Formats.Signed(0),
            ]
        );
        // Without a number of places, a percentage keeps up to three and drops trailing zeros:
        // 0.4286 reads 0.429%, while 0.0004 rounds away to 0%.
        Assert.Equal(
            ["14%", "0.429%", "1.5%", "12.35%", "0%", "1,250%"],
            [
                Formats.Percent(14),
                Formats.Percent(0.4286),
                Formats.Percent(1.5000001),
                Formats.Percent(12.345, 2),
                Formats.Percent(0.0004),
                Formats.Percent(1250),
            ]
        );
        // The rates of one list share the places of the finest, at most three: whole rates stay whole.
        Assert.Equal(["3.000%", "0.429%", "26.667%", "4.250%"], Formats.Rates([3, 0.4286, 26.6667, 4.25]));
        // The places are judged after rounding, so the stray 0.0000001 does not widen the list to
        // three places.
        Assert.Equal(["3%", "17%", "80%"], Formats.Rates([3, 17, 80.0000001]));
        Assert.Equal(["×3", "Recruit Ticket ×1,200"], [Formats.Times(3), Formats.Named("Recruit Ticket", 1200)]);
        // Only the count of one goes without the plural s; zero takes it.
        Assert.Equal(
            ["1 line", "0 lines", "1,200 lines"],
            [Formats.Counted(1, "line"), Formats.Counted(0, "line"), Formats.Counted(1200, "line")]
        );
        // The first figure is not held to the second.
        Assert.Equal(["0 / 10", "1,200 / 24"], [Formats.OutOf(0, 10), Formats.OutOf(1200, 24)]);
        // A bonus worked out in single precision still reads to its hundredth, as the breakdown beside it does.
        Assert.Equal(
            ["×1.05", "×1.00", "×0.95", "420pt", "12,345pt"],
            [
                Formats.Factor(1.05f),
                Formats.Factor(1),
                Formats.Factor(0.949999f),
                Formats.Points(420),
                Formats.Points(12345),
            ]
        );
        Assert.Equal(
            ["2030/04/08", "2030/04/08 09:05", "2030/04/08 09:05:00", "04/08 09:05", "09:05"],
            [
                Formats.Date(moment),
                Formats.DateAndTime(moment),
                Formats.DateAndSecond(moment),
                Formats.MonthDayAndTime(moment),
                Formats.TimeOfDay(moment),
            ]
        );
    }
}
