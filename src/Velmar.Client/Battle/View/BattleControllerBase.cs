namespace Velmar.Battles;

/// <summary>The controller of a unit's model: what the presentation asks of it.</summary>
public abstract partial class BattleControllerBase : Component
{
    public BarrierPerformer? BarrierPerformer { get; private set; }

    /// <summary>The position it plays, once it is prepared for it.</summary>
    public EUnitPosition Position { get; private set; }

    public virtual void Initialize(BattleLocator locator, EUnitPosition position) => Position = position;

    public void SetBarrierPerformer(BarrierPerformer performer) => BarrierPerformer = performer;
}

/// <summary>Shows a unit's barriers.</summary>
public partial class BarrierPerformer : Component;
