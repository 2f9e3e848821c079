namespace Velmar.Battles;

/// <summary>The cut-in of a command or special skill.</summary>
public abstract partial class CutInCommandSkillPerformer : Component
{
    public abstract Task Play(BattleLocator locator, EUnitPosition position, EActiveSkillType? activeSkillType);
}

/// <summary>The relief announcement.</summary>
public abstract partial class ReliefPerformer : Component
{
    public abstract Task Play(BattleLocator locator, EUnitPosition position);
}

/// <summary>The counter-attack announcement.</summary>
public abstract partial class CounterAttackPerformer : Component
{
    public abstract Task Play(BattleLocator locator, EUnitPosition position);
}

/// <summary>The re-action announcement.</summary>
public partial class ReActionPerformer : Component;

/// <summary>The status icons.</summary>
public partial class BattleStatusIconLibrary : Component;
