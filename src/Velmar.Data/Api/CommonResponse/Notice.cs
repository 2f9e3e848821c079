namespace Velmar.Apis.CommonResponse;

/// <summary>Something that the server tells the player. The kind decides which parts are present.</summary>
[ApiRecord]
public sealed partial class Notice(
    int noticeType,
    NoticeMessage? message,
    NoticeDirectMessage? directMessage,
    NoticeMissionClear? missionClear,
    NoticeOpenSuddenExchange? openSuddenExchange,
    NoticeUnlock? unlockIdInfo
);

/// <summary>A notice's title and text, which the unlock-notice master may replace.</summary>
[ApiRecord]
public sealed partial class NoticeMessage(string title, string message);

/// <summary>A title and text to show exactly as sent.</summary>
[ApiRecord]
public sealed partial class NoticeDirectMessage(string title, string message);

/// <summary>The mission that was cleared.</summary>
[ApiRecord]
public sealed partial class NoticeMissionClear(int gameMissionId);

/// <summary>The limited exchange that has just opened.</summary>
[ApiRecord]
public sealed partial class NoticeOpenSuddenExchange(int todayOpenCount, string closeAt);

/// <summary>What a notice is about: a feature's or story's unlock id, or a scene-card series.</summary>
[ApiRecord]
public sealed partial class NoticeUnlock(int unlockId);
