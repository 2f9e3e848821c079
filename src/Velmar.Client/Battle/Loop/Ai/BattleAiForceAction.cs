namespace Velmar.Battles;

/// <summary>An action that an enemy takes out of turn, at most once, when its trigger is fulfilled.</summary>
public sealed class BattleAiForceAction
{
    /// <summary>The action's name, unique within its AI: a unit remembers the forced actions it has used by it.</summary>
    public string name = "";

    /// <summary>How the trigger is stored; <see cref="Trigger"/> is what it becomes.</summary>
    public BattleAiForceActionTriggerData trigger = new();

    [Stored]
    string forceActionTextKey = "";

    [Stored]
    BattleAiAction battleAiAction = new();

    BattleAiForceActionTriggerBase? built;

    public string ForceActionTextKey
    {
        get => forceActionTextKey;
        init => forceActionTextKey = value;
    }

    public BattleAiAction BattleAiAction
    {
        get => battleAiAction;
        init => battleAiAction = value;
    }

    public BattleAiForceActionTriggerBase Trigger => built ??= trigger.Build();

    public bool IsFulfill(BattleLocator locator, bool isWaveStart) => Trigger.IsFulfill(locator, isWaveStart);
}

/// <summary>When a forced action fires.</summary>
public abstract class BattleAiForceActionTriggerBase
{
    public abstract bool IsFulfill(BattleLocator locator, bool isWaveStart);
}

public sealed class BattleAiForceActionTrigger(BattleAiForceActionTrigger.Trigger trigger)
    : BattleAiForceActionTriggerBase
{
    public enum TriggerType
    {
        LessThanHp = 0,
        WaveStart = 1,
        ProgressTurn = 2,
    }

    public sealed class Trigger
    {
        public TriggerType triggerType;
        public int triggerValue;
        public EUnitPosition triggerTarget;
    }

    public Trigger trigger = trigger;

    public override bool IsFulfill(BattleLocator locator, bool isWaveStart) =>
        trigger.triggerType switch
        {
            TriggerType.ProgressTurn => locator.BattleContext!.TurnInWave >= trigger.triggerValue,
            TriggerType.WaveStart => isWaveStart,
            TriggerType.LessThanHp => locator
                .CharacterManager.AllPlayersAndEnemiesPosition()
                .Contains(trigger.triggerTarget)
                && locator.CharacterManager.GetArvAtPosition(trigger.triggerTarget) is { } unit
                && (float)unit.State.CurrentHp.CurrentValue / unit.State.CurrentMaxHp.CurrentValue
                    <= trigger.triggerValue / 10000f,
            _ => throw new ArgumentException($"Unknown forced-action trigger {trigger.triggerType}"),
        };
}

public sealed class BattleAiForceActionTriggerGroup(
    BattleAiForceActionTriggerBase[] triggers,
    BattleAiForceActionTriggerGroup.LogicalOperatorType logicalOperatorType
) : BattleAiForceActionTriggerBase
{
    public enum LogicalOperatorType
    {
        Or = 0,
        And = 1,
    }

    public BattleAiForceActionTriggerBase[] triggers = triggers;
    public LogicalOperatorType logicalOperatorType = logicalOperatorType;

    /// <summary>An empty group is fulfilled whichever its operator.</summary>
    public override bool IsFulfill(BattleLocator locator, bool isWaveStart) =>
        logicalOperatorType switch
        {
            LogicalOperatorType.And => triggers.All(member => member.IsFulfill(locator, isWaveStart)),
            LogicalOperatorType.Or => triggers.Length == 0
                || triggers.Any(member => member.IsFulfill(locator, isWaveStart)),
            _ => true,
        };
}

/// <summary>
/// The stored form of a forced action's trigger: a single trigger, or, with <see cref="isGroup"/>, a group of further
/// stored triggers.
/// </summary>
public sealed class BattleAiForceActionTriggerData
{
    public bool isGroup;
    public BattleAiForceActionTrigger.Trigger trigger = new();
    public BattleAiForceActionTriggerData[] triggers = [];
    public BattleAiForceActionTriggerGroup.LogicalOperatorType logicalOperatorType;

    public BattleAiForceActionTriggerBase Build() =>
        isGroup
            ? new BattleAiForceActionTriggerGroup([.. triggers.Select(member => member.Build())], logicalOperatorType)
            : new BattleAiForceActionTrigger(trigger);
}
