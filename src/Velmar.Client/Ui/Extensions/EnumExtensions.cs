using static Velmar.EUnitStatus;

namespace Velmar;

/// <summary>Classifies unit statuses.</summary>
public static class EnumExtensions
{
    /// <summary>Whether the status arrives with the sound of a buff.</summary>
    public static bool IsBuff(this EUnitStatus status) =>
        status is >= AttackUp and <= GetHpRecoveryDown
            ? (int)status % 2 == 1
            : status
                is HpGuts
                    or DamageDecrease
                    or (>= ContinueRage and <= WeakStatusEffectInvalid)
                    or (>= Reflection and <= AvoidanceUp)
                    or Drain
                    or (>= TurnEndContinueRage and <= CounterAttackDamageUp)
                    or AddStatusEffect
                    or Cooperation
                    or RageIncrease;
}
