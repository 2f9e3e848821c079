namespace Velmar.Battles;

/// <summary>The battle's pooled effects and the looping visuals of status effects, one looper a position.</summary>
public abstract partial class BattleEffectManager : Component
{
    public abstract void PlayLoopStatusEffectsForPosition(EUnitPosition position);

    public abstract void StopStatusEffectsAtPosition(EUnitPosition position);

    public abstract void HideStatusEffectsForPosition(EUnitPosition position);
}
