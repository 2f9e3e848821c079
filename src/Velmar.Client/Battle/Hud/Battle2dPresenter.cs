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

public abstract partial class Battle2dPresenter
{
    public abstract Task Initialize(bool isReset);

    public abstract void Restore();

    public abstract Task AnimateAppearArvPresenters();

    public abstract void UpdateArvPresenters();

    public abstract void ShowHud();

    public abstract void HideHud();

    public abstract void ShowButtons();

    /// <summary>Marks the commands and enemies that would bring a re-action.</summary>
    public abstract void SetCanReAction();

    public abstract void ReSetCanReAction();

    public abstract void PlayBarrierAnimation();

    public abstract void UpdateUnitLayoutGroup(bool activate);

    /// <summary>Marks the enemies whose strong action is coming.</summary>
    public abstract void SetStrongActionTurn(BattleLocator locator);
}
