namespace Velmar.Toast;

/// <summary>
/// A pilot's figures before and after an enhancement: strength, agility, the four aptitudes and the critical rate,
/// these last in hundredths of a percent.
/// </summary>
[FigureRows("Strength", "Agility", "Blow", "Slash", "Shoot", "Bomb", "Critical")]
public sealed partial class CharacterEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int prevLevel,
    int nextLevel,
    int maxLevel,
    float combatPrevValue,
    float combatNextValue,
    float strengthPrevValue,
    float strengthNextValue,
    float agilityPrevValue,
    float agilityNextValue,
    float blowPrevValue,
    float blowNextValue,
    float slashPrevValue,
    float slashNextValue,
    float shootPrevValue,
    float shootNextValue,
    float bombPrevValue,
    float bombNExtValue,
    float criticalPrevValue,
    float criticalNextValue
)
    : StatsEnhanceResultToastModel(
        isGreatSuccess,
        maxLevel,
        new(
            prevLevel,
            combatPrevValue,
            [
                strengthPrevValue,
                agilityPrevValue,
                blowPrevValue,
                slashPrevValue,
                shootPrevValue,
                bombPrevValue,
                criticalPrevValue,
            ]
        ),
        new(
            nextLevel,
            combatNextValue,
            [
                strengthNextValue,
                agilityNextValue,
                blowNextValue,
                slashNextValue,
                shootNextValue,
                bombNExtValue,
                criticalNextValue,
            ]
        )
    );
