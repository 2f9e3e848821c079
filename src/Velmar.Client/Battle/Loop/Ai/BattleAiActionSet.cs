using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// What an enemy may do in one turn: weighted options, each an action, of which one is taken. Its option's trigger
/// names its target as the AI's own triggers do, so its <c>TriggerTarget</c> is theirs.
/// </summary>
[CopiesEnum(typeof(BattleAiTrigger.TriggerTarget))]
public sealed partial class BattleAiActionSet
{
    public enum EBattleTurnSelectMethod
    {
        First = 0,
        Random = 1,
    }

    public enum TriggerType
    {
        Hp = 1,
    }

    public sealed class Trigger
    {
        public TriggerType triggerType;
        public int triggerValue;
        public TriggerTarget triggerTarget;
    }

    public record struct BattleAiActionSetOption
    {
        public BattleAiAction action = new();
        public int weight;
        public Trigger[] triggers = [];

        public BattleAiActionSetOption() { }
    }

    public const int CACHE_OPTIONS_LIST_DEFAULT_SIZE = 16;

    /// <summary>The options found usable in the choice being made; one list serves every set.</summary>
    static readonly List<BattleAiActionSetOption> AvailableOptionsCache = new(CACHE_OPTIONS_LIST_DEFAULT_SIZE);

    /// <summary>The set's name, unique within its AI: a saved battle names the set it had announced by it.</summary>
    public string name = "";

    public EBattleTurnSelectMethod SelectMethod;
    public BattleAiActionSetOption[] Actions = [];
    public bool IsStrongAction;
    public string strongActionTextKey = "";

    [NotStored]
    public string strongActionText = "";

    public string Name => name;

    public CommandInput GetSkillData(BattleLocator locator, EUnitPosition position) =>
        SelectMethod switch
        {
            EBattleTurnSelectMethod.First => FirstAvailableAction(locator, position),
            EBattleTurnSelectMethod.Random => RandomAvailableAction(locator, position),
            _ => throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "Unhandled Select Method: {0}", SelectMethod)
            ),
        };

    bool IsUsable(BattleAiActionSetOption option, BattleLocator locator, EUnitPosition position) =>
        option.action.CanPerform(locator) && option.triggers.All(trigger => CheckTrigger(trigger, locator, position));

    public CommandInput FirstAvailableAction(BattleLocator locator, EUnitPosition position) =>
        Actions.FirstOrDefault(option => IsUsable(option, locator, position)) is { } usable
            ? usable.action.GetCommandInput(locator)
            : FallbackCommand(locator, this);

    /// <summary>
    /// A weighted draw among the usable options. The first option wins draws 0 to its weight, each later one the next
    /// weight's worth, so the last gets one fewer; the draw is counted even when nothing is usable.
    /// </summary>
    public CommandInput RandomAvailableAction(BattleLocator locator, EUnitPosition position)
    {
        AvailableOptionsCache.Clear();
        var sum = 0;
        foreach (var option in Actions)
            if (IsUsable(option, locator, position))
            {
                AvailableOptionsCache.Add(option);
                sum += option.weight;
            }
        if (AvailableOptionsCache.Count == 1)
            return AvailableOptionsCache[0].action.GetCommandInput(locator);
        if (AvailableOptionsCache.Count >= 2 && sum == 0)
            return FirstAvailableAction(locator, position);
        var drawn = WeightedChoice.Index(AvailableOptionsCache, option => option.weight, BattleRandom.Next(0, sum));
        return drawn >= 0
            ? AvailableOptionsCache[drawn].action.GetCommandInput(locator)
            : FallbackCommand(locator, this);
    }

    /// <summary>A plain attack on the first valid opponent, for when no option of a set can be used.</summary>
    /// <exception cref="InvalidOperationException">The acting unit has no valid opponent.</exception>
    public static CommandInput FallbackCommand(BattleLocator locator, BattleAiActionSet? actionSet)
    {
        var acting = locator.BattleContext!.ActingArv;
        var opponents = acting.IsEnemy() ? EnumHelper.AllPlayerPositions : EnumHelper.AllEnemyPositions;
        var roster = locator.CharacterManager;
        foreach (var position in opponents)
            if (roster.GetArvAtPosition(position) is { State.IsValid: true } target)
                return new CommandInput(
                    [position],
                    ECommandSkillType.SkillFirst,
                    (int)CommandInput.EEnemySkillMotion.Normal,
                    0,
                    target.Data.GetWeaponAttribute(locator, ECommandSkillType.SkillNormal)
                );
        throw new InvalidOperationException("No available candidates to attack");
    }

    public bool CheckTrigger(Trigger trigger, BattleLocator locator, EUnitPosition position) =>
        trigger.triggerType switch
        {
            TriggerType.Hp => CheckHpTrigger(locator, position, trigger),
            _ => throw new ArgumentException($"Unknown option trigger {trigger.triggerType}", nameof(trigger)),
        };

    public static bool CheckHpTrigger(BattleLocator locator, EUnitPosition position, Trigger trigger) =>
        BattleAiTrigger.CheckHpTrigger(
            locator,
            position,
            (BattleAiTrigger.TriggerTarget)trigger.triggerTarget,
            trigger.triggerValue
        );

    public string GetStrongActionText()
    {
        if (strongActionText.Length == 0 && strongActionTextKey.Length > 0)
            strongActionText = ExternalTextLoader.GetText<BattleStrongAttackText>(strongActionTextKey);
        return strongActionText;
    }
}
