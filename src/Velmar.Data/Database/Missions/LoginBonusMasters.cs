namespace Velmar.Database.LoginBonus;

/// <summary>A sheet of daily rewards for logging in.</summary>
/// <param name="loginBonusType">1 normal, 2 special, 4 for beginners.</param>
/// <param name="isLoop">Above 0, it starts again after its last day.</param>
/// <param name="assetsBundlePath">The folder of its view and its pictures.</param>
/// <param name="characterId">Who presents it; 0 for nobody.</param>
[Master]
public sealed partial class LoginBonusMaster(
    [Key] int loginBonusId,
    int loginBonusType,
    int isLoop,
    string releaseDate,
    string releaseEndDate,
    int comebackDays,
    int presentMessageId,
    string characterTextKey,
    string assetsBundlePath,
    int characterId
);

/// <summary>One day of a sheet, counted from 1.</summary>
[Master]
public sealed partial class LoginBonusDaysMaster([Key, Index] int loginBonusId, [Key] int day, int rewardId);

/// <summary>The reward of a day.</summary>
[Master]
public sealed partial class LoginBonusRewardMaster(
    [Key] int rewardId,
    int contentCategory,
    int contentId,
    int quantity,
    string additionalParam
);
