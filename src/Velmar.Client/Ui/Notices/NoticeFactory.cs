using Velmar.Apis.CommonResponse;

namespace Velmar.Notices;

/// <summary>Makes the notice that a record of the envelope stands for. One that lacks its parts is a plain message.</summary>
public sealed class NoticeFactory
{
    NoticeFactory() { }

    public static NoticeFactory Instance { get; } = new();

    public NoticeBase Create(Notice notice)
    {
        var unlockId = notice.UnlockIdInfo?.UnlockId ?? 0;
        // One part gives both texts: the message when there is one, else the direct message.
        var (title, message) = notice switch
        {
            { Message: { } part } => (part.Title ?? "", part.Message ?? ""),
            { DirectMessage: { } part } => (part.Title ?? "", part.Message ?? ""),
            _ => ("", ""),
        };
        return (NoticeType)notice.NoticeType switch
        {
            NoticeType.LimitedExchangeRelease
                when notice.OpenSuddenExchange is { } exchange && DateTime.TryParse(exchange.CloseAt, out _) =>
                new LimitedExchangeReleaseNotice(title, message, exchange),
            NoticeType.Unlock => new UnlockNotice(
                unlockId,
                title,
                message,
                notice is { Message: null, DirectMessage: not null }
            ),
            NoticeType.StoryUnlock => new StoryUnlockNotice(title, message, unlockId),
            NoticeType.MissionClear when notice.MissionClear is { } cleared => new MissionClearNotice(cleared),
            NoticeType.Favorite => new FavoriteNotice(unlockId, FavoriteNoticeType.SceneCard),
            var type when Enum.IsDefined(type) => new MessageNotice(title, message),
            _ => new MessageNotice("", ""),
        };
    }
}
