namespace Velmar.Database.User;

/// <summary>A named constant of the player's account.</summary>
[Master]
public sealed partial class UserDefineMaster([Key] string defineKey, string value);

/// <summary>A player rank.</summary>
/// <param name="rewardId">0 for a rank without a reward.</param>
/// <param name="iconName">The sprite's name without its size, "_s" or "_m".</param>
[Master]
public sealed partial class UserRankMaster(
    [Key] int rank,
    int nextRankTotalCombatPower,
    [References<UserRankRewardMaster>(None = NoRow.Zero)] int rewardId,
    string iconName
);

/// <summary>The reward for reaching a rank.</summary>
[Master]
public sealed partial class UserRankRewardMaster(
    [Key] int rewardId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int quantity
);
