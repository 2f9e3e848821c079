using System.Globalization;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>
/// A sudden trader has come: how many minutes it stays, how many more may come today, and the way to the exchange.
/// </summary>
public sealed class ExchangeLimitedExchangeReleaseDialogModel : DialogModelBase, IDisposable
{
    const string DailyLimitKey = "today_open_sudden_exchange_limit";

    readonly DateTime closeAt;
    readonly string remainingTimeFormat;
    readonly ReactiveProperty<TimeSpan> remainingTime = new();
    readonly CompositeDisposable timeCountDisposable = [];
    readonly SerialDisposable clock = new();

    /// <param name="todayCount">The sudden traders that have come today, as the server counts them.</param>
    public ExchangeLimitedExchangeReleaseDialogModel(int todayCount, DateTime closeAt)
        : base(shouldBackgroundClose: false)
    {
        remainingTimeFormat = GetText<ExchangeText>("MinutesLeft");
        this.closeAt = closeAt;
        clock.Disposable = ServerInfo.Instance.NowTime.Subscribe(UpdateTime);
        clock.AddTo(timeCountDisposable);
        MaxCountForToday = int.Parse(
            DatabaseManager.Instance.ExchangeDefineMasterTable.FindByDefineKey(DailyLimitKey).Value,
            CultureInfo.InvariantCulture
        );
        RemainingCount = MaxCountForToday - todayCount;
        RemainingCountText = string.Format(
            CultureInfo.InvariantCulture,
            GetText<ExchangeText>("RemainingReleaseFormat"),
            RemainingCount,
            MaxCountForToday
        );
        OnCloseEnd.Subscribe(_ => Dispose()).AddTo(timeCountDisposable);
    }

    public int RemainingCount { get; }

    public int MaxCountForToday { get; }

    public string RemainingCountText { get; }

    public ReadOnlyReactiveProperty<TimeSpan> RemainingTime => remainingTime;

    /// <summary>The countdown stops once the time is up.</summary>
    public void UpdateTime(DateTime now)
    {
        var left = closeAt - now;
        if (left.TotalSeconds <= 0)
        {
            left = TimeSpan.Zero;
            clock.Dispose();
        }
        remainingTime.Value = left;
    }

    /// <summary>
    /// Every minute that is left, hours included, and the minute that has begun: 1 hour 5 minutes shows 66, and the
    /// last seconds show 1.
    /// </summary>
    public string ConvertToText(TimeSpan timeSpan) =>
        string.Format(CultureInfo.InvariantCulture, remainingTimeFormat, MinutesShown(timeSpan));

    static int MinutesShown(TimeSpan timeSpan) => (int)Math.Max(0, Math.Floor(timeSpan.TotalMinutes)) + 1;

    /// <summary>Goes to the exchange once the dialog has gone.</summary>
    public void Exchange()
    {
        // Not among the subscriptions that the close ends: those go first.
        OnCloseEnd
            .Take(1)
            .Subscribe(_ => Scope.Current.Start(() => TransitionInstructor.Instance.LoadScene(SceneDefine.Exchange)));
        Close();
    }

    public void Dispose()
    {
        remainingTime.Dispose();
        timeCountDisposable.Dispose();
    }
}
