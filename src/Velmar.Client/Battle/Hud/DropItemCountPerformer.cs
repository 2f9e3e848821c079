namespace Velmar.Battles;

/// <summary>The drop counters, one band a rarity.</summary>
public abstract partial class DropItemCountPerformer : Component
{
    public abstract void Initialize(BattleLocator locator);

    /// <summary>Lights the band of every rarity with a count above 0.</summary>
    public abstract void Run(int bronze, int silver, int gold, int rainbow);
}
