/*
 * Runs TimeProvider timers by polling a supplied clock, in seconds, from the frame loop.
 * CreateTimer arms a FrameTimer, whose Change registers it with Frames.Update, and MoveNext then
 * checks it until nothing is due. Timestamps follow that clock, while UTC and the time zone come
 * from Time.Device.
 */
using R3;

namespace Velmar.Engine;

/// <summary>Timers that fire on the main thread, at most once a frame. A period of zero means every frame.</summary>
sealed class FrameTimeProvider(Func<double> clock) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => Time.Device.LocalTimeZone;

    public override long GetTimestamp() => (long)(clock() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Time.Device.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(clock, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    sealed class FrameTimer(Func<double> clock, TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        double? due;
        double? interval;
        bool isListed;
        bool isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (isDisposed)
                return false;
            (due, interval) = (clock() + Seconds(dueTime), Seconds(period));
            // An infinite due time makes the sum null, which disarms the timer; isListed keeps
            // re-arming from registering it twice.
            if (!isListed && due is not null)
            {
                isListed = true;
                Frames.Update.Register(this);
            }
            return true;
        }

        public bool MoveNext(long frameCount)
        {
            if (due is { } time && Time.HasReached(clock(), time))
            {
                // Set before the callback, so that a Change or Dispose inside it stands. Due at
                // 1.0 with a step of 0.1 but reached at 1.35, it is next due at 1.35, not 1.1.
                due = interval is { } step ? Math.Max(time + step, clock()) : null;
                callback(state);
            }
            // False ends the registration, so a later Change must register again.
            return isListed = due is not null;
        }

        public void Dispose() => (isDisposed, due) = (true, null);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }

        static double? Seconds(TimeSpan span) => span == Timeout.InfiniteTimeSpan ? null : span.TotalSeconds;
    }
}
