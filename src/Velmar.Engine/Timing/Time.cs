namespace Velmar.Engine;

/// <summary>The one clock, in seconds. It moves only between frames.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    static double fixedNow;

    /// <summary>How fast scaled time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Timers on scaled time: the default of every observable.</summary>
    public static TimeProvider Scaled { get; } = new FrameTimeProvider(() => Now);

    public static TimeProvider Unscaled { get; } = new FrameTimeProvider(() => UnscaledNow);

    /// <summary>The calendar: the system's, unless <see cref="SimulateDevice"/> has tied it to the frames.</summary>
    public static TimeProvider Device { get; set; } = TimeProvider.System;

    /// <summary>The device's local date and time.</summary>
    public static DateTime DeviceNow => Device.GetLocalNow().DateTime;

    /// <summary>Sets the calendar to a date, in UTC, from which it moves with unscaled time alone.</summary>
    public static void SimulateDevice(DateTime now) => Device = new SimulatedCalendar(now.AddSeconds(-UnscaledNow));

    internal static void Advance(float seconds)
    {
        FrameCount++;
        (UnscaledDelta, Delta) = (seconds, seconds * Scale);
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedNow + FixedDelta > Now)
            return false;
        fixedNow += FixedDelta;
        return true;
    }

    /// <summary>Forgives the rounding in a sum of steps, so that one second is sixty frames and not sixty-one.</summary>
    internal static bool HasReached(double now, double due) => now >= due - 1e-5;

    internal static void Reset()
    {
        (Scale, Delta, UnscaledDelta, FrameCount) = (1, 0, 0, 0);
        Now = UnscaledNow = fixedNow = 0;
        Device = TimeProvider.System;
    }

    sealed class SimulatedCalendar(DateTime start) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(start.AddSeconds(UnscaledNow).Ticks, TimeSpan.Zero);
    }
}
