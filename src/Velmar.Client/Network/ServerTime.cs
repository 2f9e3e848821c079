namespace Velmar;

/// <summary>The last time heard from the server, carried forward by the device's clock.</summary>
[ReadOnlyViews]
public sealed partial class ServerTime
{
    readonly ReactiveProperty<DateTime> lastServerDateTime = new();
    readonly ReactiveProperty<DateTime> nowTime = new();
    DateTime lastUpdateTime;

    public ServerTime(DateTime dateTime)
    {
        SetServerTime(dateTime);
        Observable
            .Interval(TimeSpan.FromSeconds(1), Time.Unscaled)
            .Subscribe(_ => nowTime.Value = lastServerDateTime.Value + (Time.DeviceNow - lastUpdateTime));
    }

    public void SetServerTime(DateTime dateTime)
    {
        lastUpdateTime = Time.DeviceNow;
        lastServerDateTime.Value = dateTime;
        nowTime.Value = dateTime;
    }
}
