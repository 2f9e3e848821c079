using Velmar.Apis.App.Info;

namespace Velmar;

/// <summary>The server's clock, which every rule about time is judged against, and the server's root addresses.</summary>
public sealed class ServerInfo
{
    static ServerInfo? instance;

    static ServerInfo() =>
        GameLoop.Resetting += () =>
        {
            instance?.serverTime.Dispose();
            (instance, IsReviewEnvironment) = (null, false);
        };

    ServerInfo() { }

    public static bool IsReviewEnvironment { get; set; }

    public static ServerInfo Instance => instance ??= new();

    /// <summary>Null until the application info has arrived.</summary>
    public AppInfoData? UrlList { get; set; }

    readonly ServerTime serverTime = new(Time.DeviceNow);

    /// <inheritdoc cref="Timestamps.EndPeriod"/>
    public static DateTime EndPeriod => Timestamps.EndPeriod;

    /// <summary>The time that the last answer carried.</summary>
    public ReadOnlyReactiveProperty<DateTime> ServerTime => serverTime.LastServerDateTime;

    /// <summary>The present moment, which moves once a second.</summary>
    public ReadOnlyReactiveProperty<DateTime> NowTime => serverTime.NowTime;

    DateTime Now => NowTime.CurrentValue;

    public void SetServerTime(DateTime dateTime) => serverTime.SetServerTime(dateTime);

    /// <inheritdoc cref="Timestamps.IsWithin"/>
    public bool ValidTime(string? from, string? to) => Now.IsWithin(from, to);

    public bool ValidTime(DateTime from, DateTime to) => from <= Now && Now < to;

    /// <summary>Whether the time has not passed yet.</summary>
    public bool ValidOverTime(DateTime time) => Now <= time;

    /// <inheritdoc cref="ValidOverTime(DateTime)"/>
    public bool ValidOverTime(string time) => ValidOverTime(Timestamps.Parse(time));

    /// <summary>Whether the time has passed.</summary>
    public bool ValidUnderTime(DateTime time) => time < Now;

    /// <inheritdoc cref="ValidUnderTime(DateTime)"/>
    public bool ValidUnderTime(string time) => ValidUnderTime(Timestamps.Parse(time));

    /// <summary>Whether the time is a real end, and not one that stands for none.</summary>
    public bool ValidUnderEndTime(DateTime time) => time < EndPeriod;
}
