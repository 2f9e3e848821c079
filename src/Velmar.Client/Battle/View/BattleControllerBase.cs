namespace Velmar.Battles;

/// <summary>The controller of a unit's model: what the presentation asks of it.</summary>
public abstract partial class BattleControllerBase : Component
{
    public BarrierPerformer? BarrierPerformer { get; private set; }

    /// <summary>The position it plays, once it is prepared for it.</summary>
    public EUnitPosition Position { get; private set; }

    /// <summary>The height of the model's head above its origin, where visuals over the head play.</summary>
    public float headHeightAdjustment;

    /// <summary>The height of the model's torso above its origin.</summary>
    public float torsoHeightAdjustment;

    /// <summary>The scale of the effects that play on the unit.</summary>
    public float effectScaleAdjustment = 1;

    public virtual void Initialize(BattleLocator locator, EUnitPosition position) => Position = position;

    public void SetBarrierPerformer(BarrierPerformer performer) => BarrierPerformer = performer;
}

/// <summary>Shows a unit's barriers.</summary>
public partial class BarrierPerformer : Component;
