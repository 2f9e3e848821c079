namespace Velmar.Battles;

/// <summary>The battle's 2D HUD.</summary>
public abstract partial class Battle2dPresenter : Component
{
    /// <summary>Makes the panel of the unit at the position.</summary>
    public abstract Task CreateArvUi(EUnitPosition position);

    /// <summary>Removes whatever unit panel stands at the position.</summary>
    public abstract void RemoveEnemyUi(EUnitPosition position);

    /// <summary>Shows or hides the marks of attribute compatibility.</summary>
    public abstract void RefreshCompatibilityDisplay(bool show);
}
