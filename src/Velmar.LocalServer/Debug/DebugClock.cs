using System.Globalization;
using Velmar.Apis.Debug.Time;

namespace Velmar.LocalServer;

/// <summary>
/// Moves the server's clock as one player sees it: from then on every rule about that player (stamina, login bonuses,
/// opening hours, sales) goes by the new time, which runs on from there. A reset takes the player back to the real time.
/// </summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnknownEndpoint</term><description>while the tools are off</description></item>
/// <item><term>InvalidRequest</term><description>a time that is not of the form yyyy-MM-dd HH:mm:ss, an impossible date
/// or time such as the 31st of February or 24:00, a time before the calendar begins (in 2000), which the rules cannot
/// reckon back from, and a time at or after the end of the tables' calendar, which stands for "no end"</description></item>
/// </list>
/// </remarks>
static class DebugClock
{
    public const string Form = "yyyy-MM-dd HH:mm:ss";

    [Endpoint]
    static void Change(Player player, TimeChangeRequest request)
    {
        if (request.IsReset)
        {
            player.Account.ClockShift = TimeSpan.Zero;
            return;
        }
        var text = request.DebugDatetime ?? "";
        if (!DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            throw new Refusal(ErrorCode.InvalidRequest, "no such time")
            {
                Wording = $"'{text}' is not a date and time that exists, in the form {Form}.",
            };
        if (time < Timestamps.StartPeriod)
            throw new Refusal(ErrorCode.InvalidRequest, "before the calendar")
            {
                Wording = $"The calendar begins at {Timestamps.StartPeriod.ToTimestamp()}.",
            };
        if (time >= Timestamps.EndPeriod)
            throw new Refusal(ErrorCode.InvalidRequest, "past the calendar")
            {
                Wording = $"The calendar ends before {Timestamps.EndPeriod.ToTimestamp()}.",
            };
        player.Account.ClockShift = time - player.Call.Now;
    }
}
