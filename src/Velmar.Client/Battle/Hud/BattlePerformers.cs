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

/// <summary>Shows one noticed log on the battle's log line.</summary>
public abstract partial class BattleLogController : Component
{
    public abstract Task Instantiate(BattleLocator locator, IBattleCommonLog battleLog);
}

/// <summary>The wave banner.</summary>
public partial class NextWavePerformer : Component;

/// <summary>The bonus-wave banner.</summary>
public partial class BonusWavePerformer : Component;

/// <summary>The turn banner.</summary>
public partial class NextTurnPerformer : Component;

/// <summary>The battle-start effect.</summary>
public partial class StartEffectPerformer : Component;

/// <summary>The forced-action announcement.</summary>
public partial class ForcedActionPerformer : Component;

/// <summary>The strong-attack announcement.</summary>
public partial class StrongAttackMotionPresenter : Component;

/// <summary>The performer of the unit panels of one side.</summary>
public partial class UnitUiPerformer : Component;

/// <summary>The re-action announcement.</summary>
public partial class ReActionPerformer : Component;

/// <summary>The effect band.</summary>
public partial class EffectBandPerformer : Component;

/// <summary>The target selection.</summary>
public partial class TargetUnitSelect : Component;

/// <summary>The full-screen colour overlay.</summary>
public partial class UiColorAnimation : Component;

/// <summary>The target marker.</summary>
public partial class BattleUiTarget : Component;

/// <summary>A button that scripted steps can wait for.</summary>
public partial class AwaitableButton : Component;

/// <summary>The status icons.</summary>
public partial class BattleStatusIconLibrary : Component;

/// <summary>The skill-effect images.</summary>
public partial class BattleSkillEffectImages : Component;

/// <summary>A player unit's panel.</summary>
public partial class UnitUiPresenter : Component;

/// <summary>An enemy unit's panel.</summary>
public partial class EnemyUnitUiPresenter : Component;
