using Velmar.Apis.Home;
using Velmar.Apis.Home.Favorite;

namespace Velmar.Homes;

/// <summary>What the server has told the home screen, the player's favourites, and the counts behind its badges.</summary>
public interface IHomeRepository
{
    HomeSceneData HomeSceneData { get; }

    Task<HomeFavoriteListData> GetDressupList();

    Task EditDressup(DressupData data);

    DressupData GetDressupData();

    /// <summary>The path of a background's front or back particle effect.</summary>
    string GetEffectName(string rootPath, int backgroundId, bool isFront);

    Color GetEffectColor(int backgroundId);

    /// <summary>The characters of the owned pilots, once each, in ascending order.</summary>
    IEnumerable<int> GetCharacterList();

    /// <summary>The visit that grants the day's login bonuses.</summary>
    Task<HomeTopData> GetHomeTopData();

    /// <summary>The banners of the last visit; none before the first.</summary>
    BannerData[] GetBannerData();

    BadgeState GetStoryBadgeState();

    BadgeState GetQuestBadgeState();

    BadgeState GetBeginnerMissionBadgeState();

    BadgeState GetGameMissionBadgeState();

    BadgeState GetFriendBadgeState();

    BadgeState GetPulvoBadgeState();

    /// <summary>Whether a beginners' mission group is open that still has something to clear or receive.</summary>
    bool ExistBeginnerMission();
}
