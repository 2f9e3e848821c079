using Velmar.Apis.Contents;

namespace Velmar.Apis.Home;

/// <summary>Visits the home screen, which grants the day's login bonuses.</summary>
/// <param name="advertisementId">Empty when the device has none.</param>
[Request<HomeTopData>("home/top")]
public sealed partial class HomeTopRequest(string platformUserId, string advertisementId);

/// <summary>What a visit to the home screen brings.</summary>
/// <param name="currentInfoVersion">The news opens when this differs from the version last seen.</param>
[ApiRecord]
public sealed partial class HomeTopData(
    ReceiveLoginBonusData[]? receiveLoginBonus,
    int currentInfoVersion,
    BannerData[] banners
);

/// <summary>The day that a login bonus has reached, and what it gave.</summary>
[ApiRecord]
public sealed partial class ReceiveLoginBonusData(int loginBonusId, int day, Content[] receiveContent);

/// <summary>A banner to show on the home screen.</summary>
[ApiRecord]
public sealed partial class BannerData(int bannerId);

/// <summary>Something that the player can put on the home screen, by master id.</summary>
[ApiRecord]
public sealed partial class FavoriteContentData(int contentId, string? createdAt);
