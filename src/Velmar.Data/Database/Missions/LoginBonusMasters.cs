using Velmar.Database.Character;
using Velmar.Database.PresentBox;
using Velmar.Database.Texts.LoginBonuses;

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
    [References<PresentBoxTextMaster>(None = NoRow.Zero)] int presentMessageId,
    [References<LoginBonusCharacterVoiceTextMaster>(None = NoRow.Empty)] string characterTextKey,
    string assetsBundlePath,
    [References<CharacterParamMaster>(None = NoRow.Zero)] int characterId
);

/// <summary>One day of a sheet, counted from 1.</summary>
[Master]
public sealed partial class LoginBonusDaysMaster(
    [Key, Index, References<LoginBonusMaster>] int loginBonusId,
    [Key] int day,
    [References<LoginBonusRewardMaster>] int rewardId
);

/// <summary>The reward of a day.</summary>
/// <param name="additionalParam">
/// Further rewards that the server grants on the same day, as a list of reward ids; the sheet shows only this one.
/// </param>
[Master]
public sealed partial class LoginBonusRewardMaster(
    [Key] int rewardId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int quantity,
    [References<LoginBonusRewardMaster>(IsList = true)] string additionalParam
);
