/*
 * Tells the main menu which features are unlocked and which buttons carry the new badge, working
 * from the cached user data and the mission group table. Quest, story and Pulvo look up a stored
 * badge record, while the mission entry adds up the unreceived counts of the groups that qualify.
 * No result is kept, so each call reads the user data's present lists.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Database;
using Velmar.GameMissions;

namespace Velmar;

/// <summary>The features that the main menu leads to.</summary>
public enum MainMenuCategory
{
    Home = 1,
    Quest,
    Story,
    Unit,
    BaseCamp,
    Guild,
    Shop,
    Pulvo,
    Menu,
    Mission,
}

/// <summary>How a feature's button looks.</summary>
/// <param name="Notified">It carries the new badge.</param>
public readonly record struct MainMenuState(bool IsUnlock, bool Notified);

/// <summary>The locks and badges of the main menu.</summary>
public interface IMainMenuRepository
{
    MainMenuState GetState(MainMenuCategory menuCategory);

    int GetGameMissionUnreceivedCount();
}

/// <inheritdoc/>
public sealed class MainMenuRepository : IMainMenuRepository
{
    readonly UserData userData = UserDataCache.Instance.UserData;

    /// <summary>
    /// A defined category without a case of its own, such as Shop, falls to the guarded discard and
    /// is unlocked with no badge; an undefined number, such as 99, throws.
    /// </summary>
    public MainMenuState GetState(MainMenuCategory menuCategory) =>
        menuCategory switch
        {
            MainMenuCategory.BaseCamp or MainMenuCategory.Guild => new(IsUnlock: false, Notified: false),
            MainMenuCategory.Quest => new(true, HasBadge(BadgeType.DungeonReward)),
            MainMenuCategory.Story => new(true, HasBadge(BadgeType.NewStory)),
            MainMenuCategory.Pulvo => new(true, HasBadge(BadgeType.NewPulvo)),
            MainMenuCategory.Mission => new(true, GetGameMissionUnreceivedCount() > 0),
            _ when Enum.IsDefined(menuCategory) => new(true, false),
            _ => throw new ArgumentOutOfRangeException(nameof(menuCategory)),
        };

    /// <summary>Beginner and side-story missions have screens of their own, and do not count.</summary>
    public int GetGameMissionUnreceivedCount() =>
        (userData.UserGameMissionGroups ?? [])
            .Where(group =>
                group.IsActive
                && DatabaseManager.Instance.GameMissionGroupMasterTable.TryFindByGameMissionGroupId(
                    group.GameMissionGroupId,
                    out var row
                )
                && (MissionType)row.MissionType
                    is not (MissionType.Beginner or MissionType.SideStoryNormal or MissionType.SideStoryDaily)
            )
            .Sum(group => group.UnreceivedCount);

    /// <summary>
    /// The first record of the type decides. A missing list or record makes the left side null, and
    /// null &gt; 0 is false, so there is no badge.
    /// </summary>
    bool HasBadge(BadgeType type) =>
        userData.UserBadges?.FirstOrDefault(badge => badge.BadgeType == (int)type)?.Number > 0;
}
