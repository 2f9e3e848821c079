namespace Velmar.Battles;

/// <summary>
/// One situation of an enemy AI: while its conditions hold, the unit cycles through <see cref="Turns"/>. A trigger
/// lives inside its <see cref="BattleAi"/> and is shared by every unit that uses that AI.
/// </summary>
public sealed class BattleAiTrigger
{
    public enum TriggerType
    {
        Hp = 1,
        BuffStatusEffect = 2,
        DebuffStatusEffect = 3,
        BattleStart = 5,
        ActionCount = 7,
        ProgressTurn = 8,
    }

    /// <summary>Whose HP an <see cref="TriggerType.Hp"/> condition tests. Our is the player side, whoever asks.</summary>
    public enum TriggerTarget
    {
        Self = 1,
        Our = 2,
        Opponent = 3,
        Player1 = 4,
        Player2 = 5,
        Player3 = 6,
        Player4 = 7,
        Enemy1 = 8,
        Enemy2 = 9,
        Enemy3 = 10,
        Enemy4 = 11,
        All = 12,
    }

    public sealed class Trigger
    {
        public TriggerType triggerType;
        public int triggerValue;
        public TriggerTarget triggerTarget;
    }

    public BattleAiActionSet[] Turns = [];
    public Trigger[] triggers = [];

    [Stored]
    int actionCount = 1;

    [Stored]
    bool actionContinuously;

    public bool onlyOnce;

    /// <summary>Set when the cycle reaches its last set; cleared by the next set-up of any unit of the AI.</summary>
    [NotStored]
    public bool endCycle;

    [NotStored]
    public bool enterOtherConditionsActionCount;

    public int ActionCount
    {
        get => actionCount;
        init => actionCount = value;
    }

    public bool ActionContinuously
    {
        get => actionContinuously;
        init => actionContinuously = value;
    }

    public void SetUp()
    {
        endCycle = false;
        enterOtherConditionsActionCount = false;
    }

    public void EndOneCycle() => endCycle = true;

    /// <summary>Whether the trigger applies: one condition or all of them, and always when it has none.</summary>
    public bool CheckTriggers(BattleLocator locator, EUnitPosition position, int positionActionCount, bool isAndTrigger)
    {
        if (triggers.Length == 0)
            return true;
        return isAndTrigger
            ? triggers.All(condition => CheckTrigger(condition, locator, position, positionActionCount))
            : triggers.Any(condition => CheckTrigger(condition, locator, position, positionActionCount));
    }

    /// <summary>Whether this trigger counts the unit's actions in the situation at hand.</summary>
    public bool CheckTriggersActionCount(BattleLocator locator, EUnitPosition position, bool isAndTrigger)
    {
        var counting = triggers.Count(condition => condition.triggerType == TriggerType.ActionCount);
        if (isAndTrigger)
        {
            if (triggers.Length == 0)
                return false;
            foreach (var condition in triggers)
                if (condition.triggerType != TriggerType.ActionCount && !CheckTrigger(condition, locator, position, 0))
                    return false;
            return counting > 0;
        }
        return counting > 0
            && (
                triggers.Length == 1
                || triggers.Any(condition =>
                    condition.triggerType != TriggerType.ActionCount && CheckTrigger(condition, locator, position, 0)
                )
            );
    }

    public bool CheckTrigger(Trigger condition, BattleLocator locator, EUnitPosition position, int positionActionCount)
    {
        if (endCycle && onlyOnce)
            return false;
        return condition.triggerType switch
        {
            TriggerType.Hp => CheckHpTrigger(locator, position, condition.triggerTarget, condition.triggerValue),
            TriggerType.BuffStatusEffect => HasStatus(locator, position, condition.triggerValue, isBuff: true),
            TriggerType.DebuffStatusEffect => HasStatus(locator, position, condition.triggerValue, isBuff: false),
            TriggerType.BattleStart => locator.TurnManager!.ProgressTurn.CurrentValue == 1,
            TriggerType.ActionCount => (positionActionCount + 1) % (condition.triggerValue + 1) == 0,
            TriggerType.ProgressTurn => locator.BattleContext!.TurnInWave >= condition.triggerValue,
            _ => throw new ArgumentException($"Unknown trigger type {condition.triggerType}", nameof(condition)),
        };
    }

    /// <summary>
    /// Whether a unit that the target names is low: placed, dead or alive, with current HP at most the given
    /// ten-thousandths of its parameter HP (not of its current maximum), reckoned in floating point, as a big unit's HP
    /// times the value can pass the range of a whole number.
    /// </summary>
    public static bool CheckHpTrigger(BattleLocator locator, EUnitPosition position, TriggerTarget target, int value)
    {
        var roster = locator.CharacterManager;
        bool IsLow(EUnitPosition at) =>
            roster.GetArvAtPosition(at) is { } unit
            && unit.State.CurrentHp.CurrentValue <= (float)unit.Data.Parameters.Hp * value / 10000f;
        return target switch
        {
            TriggerTarget.Self => IsLow(position),
            TriggerTarget.Our => EnumHelper.AllPlayerPositions.Any(IsLow),
            TriggerTarget.Opponent => EnumHelper.AllEnemyPositions.Any(IsLow),
            >= TriggerTarget.Player1 and <= TriggerTarget.Player4 => IsLow(
                EUnitPosition.Player1 + (target - TriggerTarget.Player1)
            ),
            >= TriggerTarget.Enemy1 and <= TriggerTarget.Enemy4 => IsLow(
                EUnitPosition.Enemy1 + (target - TriggerTarget.Enemy1)
            ),
            TriggerTarget.All => EnumHelper.AllPlayerPositions.Concat(EnumHelper.AllEnemyPositions).Any(IsLow),
            _ => throw new InvalidOperationException($"Unknown HP target {target}"),
        };
    }

    static bool HasStatus(BattleLocator locator, EUnitPosition position, int skillType, bool isBuff) =>
        locator.CharacterManager.GetArvAtPosition(position) is { } unit
        && unit.State.CurrentStatuses.Any(status => status.IsBuff == isBuff && (int)status.SkillType == skillType);
}
