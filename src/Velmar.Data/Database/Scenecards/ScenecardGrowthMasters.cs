using Velmar.Database.Item;

namespace Velmar.Database.Scenecard;

/// <summary>How the cards of a rarity grow, and how likely each grade is.</summary>
/// <param name="acquireExpBase">The experience that a level 1 card gives when it is fed to another.</param>
/// <param name="levelBonusExpRatio">What each further level adds to that.</param>
/// <param name="evaluationLotRatio_1">The chance of the lowest grade, in ten-thousandths.</param>
[Master]
public sealed partial class ScenecardRarityMaster(
    [Key] int rarity,
    int maxLevel,
    int bonusParamUpMultipleLevel,
    int acquireExpBase,
    int levelBonusExpRatio,
    [References<ItemParamMaster>] int passiveSkillEnhanceItemId,
    int evaluationLotRatio_1,
    int evaluationLotRatio_2,
    int evaluationLotRatio_3,
    int evaluationLotRatio_4,
    int evaluationLotRatio_5
);

/// <summary>The total experience at which a card leaves a level.</summary>
[Master]
public sealed partial class ScenecardLevelMaster([Key] int level, int nextLevelExpTotal);

/// <summary>What a bonus gains with each level of its card.</summary>
/// <param name="paramCategory">1 for the main bonus, 2 for a sub bonus.</param>
[Master]
public sealed partial class ScenecardEnhanceUpRateMaster(
    [Key] int paramType,
    [Key] int calcType,
    [Key] int paramCategory,
    int enhanceUpRate
);

/// <summary>The price of raising a card's passive skills to a level.</summary>
[Master]
public sealed partial class ScenecardEnhancePassiveSkillMaster(
    [Key] int rarity,
    [Key] int skillLevel,
    int costGamecoin
);
