namespace Velmar.Common;

/// <summary>A countdown to a closing time, in words.</summary>
public sealed class RemainingTime : IDisposable
{
    const int DaysInYear = 365;

    readonly Subject<Unit> onTimeUp = new();
    readonly ReactiveProperty<string> remainingTime = new("");
    readonly DateTime closeTime;
    RemainingTimeType remainingTimeType;
    readonly SerialDisposable timeCountDisposable = new();
    readonly Color? timeColor;
    readonly int timeFontSize;
    readonly string atFormat;

    // The words are read once, as the countdown is made.
    readonly string days = Word(CommonText.Days);
    readonly string hours = Word(CommonText.Hours);
    readonly string minutues = Word(CommonText.Minutes);
    readonly string seconds = Word(CommonText.Seconds);
    readonly string latePrefix = Word(CommonText.PassedTime);
    readonly string justNow = Word(CommonText.LastLoginJustNow);
    readonly string overYear = Word(CommonText.OverYear);
    readonly string hourMinuteSecond = Word(CommonText.HourMinuteSecond);
    bool isDisposed;

    /// <summary>Follows the server's clock.</summary>
    /// <param name="timeColor">The colour of the numbers.</param>
    /// <param name="timeFontSize">The size of the numbers, if above 0.</param>
    /// <param name="atFormat">What goes around the time, which is its {0}.</param>
    public RemainingTime(
        DateTime closeTime,
        RemainingTimeType type = RemainingTimeType.Normal,
        Color? timeColor = null,
        int timeFontSize = -1,
        string? atFormat = null
    )
        : this(type, timeColor, timeFontSize, atFormat)
    {
        this.closeTime = closeTime;
        Initialize(type);
    }

    public RemainingTime(
        string closeTime,
        RemainingTimeType type = RemainingTimeType.Normal,
        Color? timeColor = null,
        int timeFontSize = -1,
        string? atFormat = null
    )
        : this(Timestamps.Parse(closeTime), type, timeColor, timeFontSize, atFormat) { }

    /// <summary>Words one span, and does not follow the clock.</summary>
    public RemainingTime(
        DateTime closeTime,
        DateTime now,
        RemainingTimeType type = RemainingTimeType.Normal,
        Color? timeColor = null,
        int timeFontSize = -1,
        string? atFormat = null
    )
        : this(type, timeColor, timeFontSize, atFormat)
    {
        this.closeTime = closeTime;
        UpdateTime(closeTime - now);
    }

    RemainingTime(RemainingTimeType type, Color? timeColor, int timeFontSize, string? atFormat) =>
        (remainingTimeType, this.timeColor, this.timeFontSize, this.atFormat) = (
            type,
            timeColor,
            timeFontSize,
            atFormat.IsNullOrEmpty() ? Word(CommonText.AtFormat) : atFormat
        );

    public enum RemainingTimeType
    {
        /// <summary>Only the largest unit, and never less than a minute.</summary>
        Normal,

        /// <summary>Hours come with their minutes.</summary>
        HourDetail,

        /// <summary>Minutes come with their seconds.</summary>
        MinuteDetail,

        /// <summary>The span as time gone by.</summary>
        Login,
        HourMinuteSecond,
    }

    public ReadOnlyReactiveProperty<string> RemainingTimeText => remainingTime;

    /// <summary>Signals once and completes. For a time that has already passed, that is before anyone can subscribe.</summary>
    public Observable<Unit> OnTimeUp => onTimeUp;

    public void Initialize(RemainingTimeType type)
    {
        remainingTimeType = type;
        timeCountDisposable.Disposable = ServerInfo
            .Instance.NowTime.TakeUntil(now => now > closeTime)
            .Subscribe(now => UpdateTime(closeTime - now));
    }

    public void Dispose()
    {
        isDisposed = true;
        Disposable.Dispose(timeCountDisposable, remainingTime, onTimeUp);
    }

    static string Word(string key) => GetText<CommonText>(key);

    void UpdateTime(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
            onTimeUp.Finish();
        }
        // Whoever hears that time is up may have disposed of this.
        if (!isDisposed)
            remainingTime.Value = Format(span);
    }

    string Format(TimeSpan span) =>
        remainingTimeType switch
        {
            RemainingTimeType.Login when span.Days >= DaysInYear => Count(1, overYear),
            RemainingTimeType.Login when span.TotalMinutes < 1 => justNow,
            RemainingTimeType.Login => Length(span) + latePrefix,
            _ => string.Format(atFormat, Length(span)),
        };

    string Length(TimeSpan span) =>
        (remainingTimeType, span) switch
        {
            (RemainingTimeType.HourMinuteSecond, _) => span.ToString(hourMinuteSecond),
            (_, { Days: > 0 }) => Count(span.Days, days),
            (RemainingTimeType.HourDetail, { Hours: > 0 }) => Count(span.Hours, hours) + Count(span.Minutes, minutues),
            (_, { Hours: > 0 }) => Count(span.Hours, hours),
            (RemainingTimeType.MinuteDetail, { Minutes: > 0 }) => Count(span.Minutes, minutues)
                + Count(span.Seconds, seconds),
            (RemainingTimeType.MinuteDetail, _) => Count(span.Seconds, seconds),
            _ => Count(Math.Max(span.Minutes, 1), minutues),
        };

    string Count(int number, string unit)
    {
        var text = timeColor is { } color ? $"<color=#{color.ToHex(withAlpha: true)}>{number}</color>" : $"{number}";
        return (timeFontSize > 0 ? string.Format("<size={0}>{1}</size>", timeFontSize, text) : text) + unit;
    }
}
