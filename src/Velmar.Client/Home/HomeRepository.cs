/*
 * Answers the home's models from the server, the cached user data and the master tables.
 * GetHomeTopData makes the visit's request and keeps its banners, so GetBannerData gives an empty
 * array until that has succeeded once. The badge methods are synchronous and store nothing: a
 * caller has to ask again after the user data changes.
 */
using System.Globalization;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Home;
using Velmar.Apis.Home.Favorite;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Networks;
using VendorIdProvider;

namespace Velmar.Homes;

/// <summary>The home screen's exchanges with the server, and what it reads of the player's cached state.</summary>
public sealed class HomeRepository(IRequestFactory requestFactory, HomeSceneData homeSceneData) : IHomeRepository
{
    const int BeginnerMission = 1;

    /// <summary>
    /// One request object serves this repository's exchanges, the dressup edit included.
    /// </summary>
    readonly IRequest request = requestFactory.Create();
    BannerData[] banners = [];

    public HomeSceneData HomeSceneData => homeSceneData;

    /// <summary>
    /// Read from the cache on each access, so user data replaced after a response is picked up.
    /// </summary>
    static UserData User => UserDataCache.Instance.UserData;

    public async Task<HomeFavoriteListData> GetDressupList() =>
        (await request.SendEmpty(new HomeFavoriteListRequest())).Action;

    public Task EditDressup(DressupData data) => DressupRepository.Edit(request, data);

    public DressupData GetDressupData() => DressupRepository.Current();

    /// <summary>
    /// With the root "Effects", background 12 and a front effect named "Rain", the path is
    /// "Effects/12/Rain".
    /// </summary>
    public string GetEffectName(string rootPath, int backgroundId, bool isFront)
    {
        var row = DatabaseManager.Instance.HomeBackgroundMasterTable.FindByBackgroundId(backgroundId);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2}",
            rootPath,
            backgroundId,
            isFront ? row.FrontEffectName : row.BackEffectName
        );
    }

    /// <summary>
    /// The table holds channels on a scale of 0 to 255: 51 becomes 0.2. Alpha is fixed at 1.
    /// </summary>
    public Color GetEffectColor(int backgroundId)
    {
        var row = DatabaseManager.Instance.HomeBackgroundMasterTable.FindByBackgroundId(backgroundId);
        return new(row.EffectColorR / 255f, row.EffectColorG / 255f, row.EffectColorB / 255f, 1);
    }

    /// <summary>
    /// Pilots of characters 3, 1 and 3 give 1, 3; a player without pilots gives an empty sequence.
    /// </summary>
    public IEnumerable<int> GetCharacterList() =>
        (User.UserPilotParameters ?? []).Select(pilot => pilot.CharacterId).Distinct().Order();

    /// <summary>
    /// The advertising id goes along only if it has already arrived: the visit does not wait for the attribution client.
    /// </summary>
    public async Task<HomeTopData> GetHomeTopData()
    {
        var advertisementId = "";
        var vendorIdProvider = new VendorIdProviderFactory().Create();
        // The callback writes to the captured local. If it runs after the request below has been
        // built, this visit goes out with the initial value. Without the permission the id is not
        // asked for.
        if (User.PermitGetIdfa)
            AppAttribution.Instance.GetGoogleAdid(given => advertisementId = given);
        var vendorId = vendorIdProvider.GetVendorId();
        var top = (await request.Send(new HomeTopRequest(vendorId, advertisementId))).Action;
        // Reached only when the request succeeds; if it throws, the banners of the previous visit
        // stay.
        banners = top.Banners ?? [];
        return top;
    }

    public BannerData[] GetBannerData() => banners;

    /// <summary>
    /// Five new stories still give 1, where the quest and friend badges pass their number on.
    /// </summary>
    public BadgeState GetStoryBadgeState() => new(Badge(BadgeType.NewStory) > 0 ? 1 : 0);

    public BadgeState GetQuestBadgeState() => new(Badge(BadgeType.DungeonReward));

    public BadgeState GetFriendBadgeState() => new(Badge(BadgeType.FriendRequestComing));

    public BadgeState GetPulvoBadgeState() => new(PulvoBadge.FromUserBadges(User.UserBadges).IsNew ? 1 : 0);

    public BadgeState GetGameMissionBadgeState() =>
        new(CommonHeaderModel.Instance.MainMenuModel.Repository.GetGameMissionUnreceivedCount());

    public BadgeState GetBeginnerMissionBadgeState() =>
        new(Groups().Where(group => group.IsActive && IsBeginner(group)).Sum(group => group.UnreceivedCount));

    /// <summary>
    /// Broader than the badge: an active group with nothing to receive but three missions uncleared
    /// exists here, yet adds 0 to the badge count.
    /// </summary>
    public bool ExistBeginnerMission() =>
        Groups()
            .Any(group =>
                IsBeginner(group) && group.IsActive && (group.UnreceivedCount > 0 || group.UnclearedCount > 0)
            );

    static IEnumerable<UserGameMissionGroup> Groups() => User.UserGameMissionGroups ?? [];

    static bool IsBeginner(UserGameMissionGroup group) =>
        DatabaseManager
            .Instance.GameMissionGroupMasterTable.FindByGameMissionGroupId(group.GameMissionGroupId)
            .MissionType == BeginnerMission;

    /// <summary>
    /// Takes the first badge of the type; a missing list or badge counts as 0.
    /// </summary>
    static int Badge(BadgeType type) =>
        User.UserBadges?.FirstOrDefault(badge => badge.BadgeType == (int)type)?.Number ?? 0;
}
