namespace Velmar.Tests;

/// <summary>Which enemies the battle viewer offers: regular units, or big enemies with their parts and drones.</summary>
public enum BattleViewMode
{
    Arv = 1,
    Qorv = 2,
}

/// <summary>Tells the enemy panel which enemies the viewer shows. The first live instance is the one asked.</summary>
public sealed class BattleViewModeSelect : Component
{
    public static BattleViewModeSelect? Instance { get; private set; }

    public BattleViewMode mode = BattleViewMode.Arv;

    public BattleViewMode Mode => mode;

    protected override void OnCreate()
    {
        if (Instance is null || Instance.IsDestroyed)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
