namespace Velmar.Apis.Users;

/// <summary>The player's rank, public profile and home-screen favourites.</summary>
/// <param name="homeDisplayType">1 shows the favourite Arv and pilot, 2 the favourite scene card.</param>
[ApiRecord]
public sealed partial class CommonUserParameter(
    int rank,
    string name,
    int profileArvId,
    int profileCharacterId,
    int favoriteArvId,
    int favoriteCharaId,
    int favoriteBackgroundId,
    int favoriteBgmId,
    int favoriteScenecardId,
    int homeDisplayType,
    bool isVisibleFriendCode,
    int titleId,
    string comment,
    int maxDeckCombatPower,
    string? lastLoginAt,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
);

/// <summary>The player's stamina, coin and possession limits.</summary>
/// <param name="stamina">As it was at the time of its last update; recovery counts on from there.</param>
/// <param name="birthdayEnc">Only the server can read it; empty while no birthday is registered.</param>
[ApiRecord]
public sealed partial class ShardUserParameter(
    int maxTotalCombatPower,
    int stamina,
    string staminaLastUpdatedAt,
    int gamecoin,
    int arvLimitPossessions,
    int scenecardLimitPossessions,
    string? birthdayEnc,
    string? updatedAt
);

/// <summary>What the player holds of the premium currency.</summary>
[ApiRecord]
public sealed partial class UserPurchase(UserPurchasePointQuantity? userPurchasePointQuantity);

/// <summary>The player's free stones and paid ("product") stones.</summary>
[ApiRecord]
public sealed partial class UserPurchasePointQuantity(int free, int product);

/// <summary>Another player's public profile.</summary>
[ApiRecord]
public sealed partial class ProfileUserData(
    string userName,
    int userRank,
    int profileArvId,
    int profileCharacterId,
    string friendCode,
    int titleId,
    string userComment,
    string? lastLoginAt,
    int maxDeckCombatPower,
    bool isVisibleFriendCode,
    int maxPvpDeckCombatPower
);
