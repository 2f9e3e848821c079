namespace Velmar;

/// <summary>The last time heard from the server, carried forward by the device's clock.</summary>
[ReadOnlyViews]
public sealed partial class ServerTime : IDisposable
{
    readonly ReactiveProperty<DateTime> lastServerDateTime = new();
    readonly ReactiveProperty<DateTime> nowTime = new();
    DateTime lastUpdateTime;
    readonly IDisposable ticking;

    public ServerTime(DateTime dateTime)
    {
        SetServerTime(dateTime);
        ticking = Observable
            .Interval(TimeSpan.FromSeconds(1), Time.Unscaled)
            .Subscribe(_ => nowTime.Value = lastServerDateTime.Value + (Time.DeviceNow - lastUpdateTime));
    }

    /// <summary>Stops the clock: a game that is reset keeps none of the last one's ticking.</summary>
    public void Dispose() => ticking.Dispose();

    public void SetServerTime(DateTime dateTime)
    {
        lastServerDateTime.Value = dateTime;
        nowTime.Value = dateTime;
        lastUpdateTime = Time.DeviceNow;
    }
}
