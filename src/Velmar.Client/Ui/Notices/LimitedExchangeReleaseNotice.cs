using Velmar.Apis.CommonResponse;

namespace Velmar.Notices;

/// <summary>An exchange has opened for a short while.</summary>
public sealed class LimitedExchangeReleaseNotice(string title, string message, NoticeOpenSuddenExchange exchange)
    : NoticeBase(title, message)
{
    readonly int todayOpenCount = exchange.TodayOpenCount;
    readonly DateTime closeAt = Timestamps.Parse(exchange.CloseAt);

    /// <summary>Opens at once over any dialog, and ends when it has gone.</summary>
    public override async Task Create()
    {
        var dialog = new Exchange.ExchangeLimitedExchangeReleaseDialogModel(todayOpenCount, closeAt);
        var closed = dialog.OnCloseEnd.WaitAsync();
        await Exchange.ExchangeLimitedExchangeReleaseDialogPresenter.Create(dialog);
        await closed;
    }
}
