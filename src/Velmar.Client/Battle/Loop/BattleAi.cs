namespace Velmar.Battles;

/// <summary>An enemy AI, shared by every enemy whose AI id names it; its running state is kept per position.</summary>
public abstract partial class BattleAi
{
    /// <summary>Prepares the state of the position, unless a restore has already given it one.</summary>
    public abstract void SetUp(EUnitPosition position);

    /// <summary>How many actions the unit takes this turn, and whether they follow one another directly.</summary>
    public abstract (int Count, bool Continuously) GetActionCountAndContinuously(
        BattleLocator locator,
        EUnitPosition position
    );
}

/// <summary>Chooses a unit's command without the player.</summary>
public interface IBattleAi
{
    CommandInput ChooseAction(EUnitPosition position, BattleLocator locator);
}
