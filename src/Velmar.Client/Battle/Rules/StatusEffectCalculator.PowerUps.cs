namespace Velmar.Battles;

public static partial class StatusEffectCalculator
{
    /// <summary>
    /// The first high-HP power-up whose threshold the calculation HP reaches. Those it passes over forget that they were
    /// logged, so that each is logged again when its threshold holds once more.
    /// </summary>
    public static StatusEffect? IsApplyHighHpPowerUp(BattleUnitState state) =>
        PowerUp(state, ESkillType.HighHpPowerUp, (threshold, share) => threshold <= share);

    public static StatusEffect? IsApplyLowHpPowerUp(BattleUnitState state) =>
        PowerUp(state, ESkillType.LowHpPowerUp, (threshold, share) => threshold >= share);

    static StatusEffect? PowerUp(BattleUnitState state, ESkillType kind, Func<float, float, bool> holds)
    {
        foreach (var effect in state.ActiveStatusEffects)
        {
            if (effect.SkillType != kind)
                continue;
            if (
                holds(
                    effect.CustomizeValue_1 / 10000f,
                    (float)state.DamageCalculationHp.Value / state.CurrentMaxHp.CurrentValue
                )
            )
                return effect;
            effect.SaveValue_1.Value = 0;
        }
        return null;
    }
}
