using Velmar.Database.Texts.Battles;

namespace Velmar.Database.Battles;

/// <summary>A constant of the battle, by its <see cref="Tables.BattleDefineMasterTableKey"/>.</summary>
[Master]
public sealed partial class BattleDefineMaster([Key] int defineKey, int value);

/// <summary>One band of the curve that flattens large hits; damage beyond the last band is lost.</summary>
/// <param name="commandType">1 normal attacks, 2 weapon skills, 3 extra skills.</param>
/// <param name="damageAttenuationLimit">The band's upper bound.</param>
/// <param name="damageAttenuationRatio">The share of the band that is removed, in ten-thousandths.</param>
[Master]
public sealed partial class DamageAttenuationMaster(
    [Key] int commandType,
    [Key] int stage,
    int damageAttenuationLimit,
    int damageAttenuationRatio
);

/// <summary>What is said to win and to lose a battle; shown, never enforced.</summary>
[Master]
public sealed partial class BattleFinishConditionMaster(
    [Key] int battleFinishConditionId,
    int winType,
    int winAditionalParam,
    int loseType,
    int loseAditionalParam
);

/// <summary>The wording of a condition to win or lose.</summary>
[Master]
public sealed partial class BattleFinishConditionTypeMaster(
    [Key] int type,
    [References<BattleFinishConditionTextMaster>] string textKey
);

/// <summary>One <see cref="EBattleType"/>.</summary>
[Master]
public sealed partial class BattleTypeMaster([Key] int type, string nameText);
