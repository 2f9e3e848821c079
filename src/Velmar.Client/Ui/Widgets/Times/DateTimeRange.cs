namespace Velmar;

/// <summary>A window of time that includes both its ends.</summary>
public readonly record struct DateTimeRange(DateTime StartTime, DateTime EndTime)
{
    /// <param name="ignoreDate">Takes the window as one of every day, to the second. It may run past midnight.</param>
    public bool InTime(DateTime time, bool ignoreDate = false)
    {
        if (!ignoreDate)
            return StartTime <= time && time <= EndTime;
        var (start, now, end) = (SecondOfDay(StartTime), SecondOfDay(time), SecondOfDay(EndTime));
        return start <= end ? start <= now && now <= end : start <= now || now <= end;
    }

    static int SecondOfDay(DateTime time) => (int)time.TimeOfDay.TotalSeconds;
}
