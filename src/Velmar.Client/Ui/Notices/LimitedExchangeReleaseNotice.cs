using Velmar.Apis.CommonResponse;

namespace Velmar.Notices;

/// <summary>An exchange has opened for a short while.</summary>
public sealed class LimitedExchangeReleaseNotice(string title, string message, NoticeOpenSuddenExchange exchange)
    : NoticeBase(title, message)
{
    public int TodayOpenCount { get; } = exchange.TodayOpenCount;

    public DateTime CloseAt { get; } = Timestamps.Parse(exchange.CloseAt);

    public override Task Create()
    {
        NotBuilt.Show("The limited exchange");
        return Task.CompletedTask;
    }
}
