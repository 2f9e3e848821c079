/*
 * Gives the notice kinds explicit numbers from 1; 0 names none.
 */
namespace Velmar.Notices;

/// <summary>The kinds of notice.</summary>
public enum NoticeType
{
    Message = 1,
    LimitedExchangeRelease = 2,
    Unlock = 3,
    MissionClear = 4,
    StoryUnlock = 5,
    Favorite = 6,
}
