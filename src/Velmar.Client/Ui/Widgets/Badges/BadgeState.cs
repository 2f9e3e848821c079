using Velmar.Apis.Users;

namespace Velmar;

/// <summary>The number that the server gave a badge.</summary>
public readonly record struct BadgeState(int Count)
{
    public bool Exists() => Count > 0;
}

/// <summary>Whether there is a gacha that the player has not seen.</summary>
public sealed record PulvoBadge(bool IsNew)
{
    public static PulvoBadge FromUserBadges(IEnumerable<UserBadge>? userBadges) =>
        new(userBadges?.FirstOrDefault(badge => badge.BadgeType == (int)BadgeType.NewPulvo)?.Number > 0);
}

/// <summary>The kinds of story that have something new, a bit for each.</summary>
public sealed class NewStoryBadge(int bitValue)
{
    [Flags]
    public enum StoryType
    {
        Brakmere = 1,
        SideStory = 2,
        Quorinth = 4,
    }

    public bool ExistsBadge() => bitValue > 0;
}
