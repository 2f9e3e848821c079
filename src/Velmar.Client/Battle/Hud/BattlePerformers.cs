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

/// <summary>The battle-start effect.</summary>
public partial class StartEffectPerformer : Component;

/// <summary>The re-action announcement.</summary>
public partial class ReActionPerformer : Component;

/// <summary>The full-screen colour overlay.</summary>
public partial class UiColorAnimation : Component;

/// <summary>A button that scripted steps can wait for.</summary>
public partial class AwaitableButton : Component;

/// <summary>The status icons.</summary>
public partial class BattleStatusIconLibrary : Component;

/// <summary>The skill-effect images.</summary>
public partial class BattleSkillEffectImages : Component;
