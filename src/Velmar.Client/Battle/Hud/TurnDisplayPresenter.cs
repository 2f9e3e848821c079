namespace Velmar.Battles;

/// <summary>The turn-order bar.</summary>
public abstract partial class TurnDisplayPresenter : Component
{
    /// <summary>The icon of the unit acting now.</summary>
    public int currentArvIndex;

    public abstract Task Init(BattleLocator locator, bool isReset);

    /// <summary>Lays out the icons of a new turn.</summary>
    public abstract Task DisplayNextTurn(EUnitPosition[] positions, BattleLocator locator);

    /// <summary>Moves on to the next icon.</summary>
    public abstract Task AdvanceUnit(BattleLocator locator);

    /// <summary>Steps back one icon, for a unit that acts once more.</summary>
    public abstract void OnOneMoreTurn();
}

public abstract partial class TurnDisplayPresenter
{
    public abstract Task Show();

    public abstract Task Translucent();

    /// <summary>Takes a fallen unit's icon off the bar.</summary>
    public abstract Task DestroyAtPosition(EUnitPosition position);
}
