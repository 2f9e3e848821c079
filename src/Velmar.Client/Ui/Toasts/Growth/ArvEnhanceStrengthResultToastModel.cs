namespace Velmar.Toast;

/// <summary>An Arv's figures before and after an enhancement: HP, attack and speed.</summary>
[FigureRows("Hp", "Attack", "Speed")]
public sealed partial class ArvEnhanceStrengthResultToastModel(
    bool isGreetSuccess,
    int prevLevel,
    int nextLevel,
    int maxLevel,
    float combatPrevValue,
    float combatNextValue,
    float hpPrevValue,
    float hpNextValue,
    float attackPrevValue,
    float attackNextValue,
    float speedPrevValue,
    float speedNextValue
)
    : StatsEnhanceResultToastModel(
        isGreetSuccess,
        maxLevel,
        new(prevLevel, combatPrevValue, [hpPrevValue, attackPrevValue, speedPrevValue]),
        new(nextLevel, combatNextValue, [hpNextValue, attackNextValue, speedNextValue])
    );
