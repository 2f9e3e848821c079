namespace Velmar.Toast;

/// <summary>
/// A pilot's figures before and after an enhancement: strength, agility, the four aptitudes and the critical rate,
/// these last in hundredths of a percent.
/// </summary>
[FigureRows("Strength", "Agility", "Blow", "Slash", "Shoot", "Bomb", "Critical")]
public sealed partial class CharacterEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int maxLevel,
    StrengthFigures before,
    StrengthFigures after
) : StatsEnhanceResultToastModel(isGreatSuccess, maxLevel, before, after);
