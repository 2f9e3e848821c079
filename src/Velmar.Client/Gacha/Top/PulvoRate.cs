using System.Globalization;

namespace Velmar.Pulvo;

/// <summary>
/// A chance in percent as a player reads it: to the thousandth of a percent that the server's weights can tell apart,
/// with its leading zero and without the zeros that say nothing (25%, 4.25%, 0.429%).
/// </summary>
public static class PulvoRate
{
    public static string Format(double percent) =>
        Math.Round(percent, 3, MidpointRounding.AwayFromZero).ToString("0.###", CultureInfo.InvariantCulture) + "%";
}
