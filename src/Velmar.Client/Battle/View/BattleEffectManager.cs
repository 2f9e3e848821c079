namespace Velmar.Battles;

/// <summary>The battle's pooled effects and the looping visuals of status effects, one looper a position.</summary>
public abstract partial class BattleEffectManager : Component
{
    public abstract void PlayLoopStatusEffectsForPosition(EUnitPosition position);

    public abstract void StopStatusEffectsAtPosition(EUnitPosition position);

    public abstract void HideStatusEffectsForPosition(EUnitPosition position);

    /// <summary>A pooled instance of the effect view under the parent; the caller starts it.</summary>
    public abstract Node GetEffectInstance(Template view, Node? parent);

    /// <summary>Gives an instance back to the pool; nothing for none.</summary>
    public abstract void ReturnEffectInstance(Node? instance);
}
