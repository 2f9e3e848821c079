using System.Text.Json;

namespace Velmar.Battles;

/// <summary>
/// An enemy AI. One asset serves every unit whose AI id names it, so all that it learns while a battle runs is kept
/// per position (and, in the counter keys, per wave), and is saved with the running battle.
/// </summary>
[DataAsset]
public sealed class BattleAi : IDisposable
{
    /// <summary>The asset's name, by which a saved battle finds it again.</summary>
    public string name = "";

    public bool isAndTrigger;

    /// <summary>A higher index has priority.</summary>
    public BattleAiTrigger[] aiTriggers = [];

    /// <summary>A lower index has priority.</summary>
    public BattleAiForceAction[] forceActions = [];

    readonly Dictionary<string, int> aiEntities = [];
    readonly Dictionary<EUnitPosition, int> actionCount = [];
    readonly CompositeDisposable disposables = [];
    readonly Dictionary<EUnitPosition, BattleAiActionSet?> nextTurnActionSets = [];
    readonly Dictionary<EUnitPosition, int> actionCountTrigger = [];
    readonly List<EUnitPosition> restoredStateForPositions = [];

    public string Name => name;

    /// <summary>The wave and the place; the place by its ToString, as the unit panels are named.</summary>
    public static string AiUniqueId(int wave, EUnitPosition position) => $"{wave}_{position.ToString()}";

    static string TriggerKey(string aiUniqueId, int index) => $"{aiUniqueId}Trigger{index}";

    static string TriggerKey(string aiUniqueId, BattleAiActionSet set) => $"{aiUniqueId}Trigger{set.Name}";

    public void SetUp(EUnitPosition position)
    {
        if (restoredStateForPositions.Remove(position))
        {
            ResetTriggerFlags();
            return;
        }
        var member = position.ToString();
        foreach (var key in aiEntities.Keys.Where(key => key.Contains(member, StringComparison.Ordinal)).ToList())
            aiEntities.Remove(key);
        actionCount[position] = 0;
        nextTurnActionSets[position] = null;
        actionCountTrigger[position] = -1;
        ResetTriggerFlags();
    }

    void ResetTriggerFlags()
    {
        foreach (var trigger in aiTriggers)
            trigger.SetUp();
    }

    /// <summary>The unit's command for its turn; when no situation applies, a plain attack on the first opponent.</summary>
    public CommandInput NextCommandInput(BattleLocator locator, string aiUniqueId, EUnitPosition position) =>
        PeekNextCommandInput(locator, aiUniqueId, position, nextCommand: true)?.GetSkillData(locator, position)
        ?? BattleAiActionSet.FallbackCommand(locator, null);

    public CommandInput PredictCommandInput(BattleLocator locator, string aiUniqueId, EUnitPosition position) =>
        PeekNextCommandInput(locator, aiUniqueId, position, nextCommand: false)?.GetSkillData(locator, position)
        ?? BattleAiActionSet.FallbackCommand(locator, null);

    /// <summary>
    /// The action set of the unit's coming turn. With <paramref name="nextCommand"/> the cycle moves on; without it the
    /// counters stay, though a cycle end can still be marked and a stored next-turn set is taken.
    /// </summary>
    /// <returns>Null only when no trigger applies, which a well-made AI rules out with a trigger 0 of no conditions.</returns>
    public BattleAiActionSet? PeekNextCommandInput(
        BattleLocator locator,
        string aiUniqueId,
        EUnitPosition position,
        bool nextCommand
    )
    {
        if (nextTurnActionSets.GetValueOrDefault(position) is { } stored)
        {
            if (nextCommand)
                NextCommand(locator, TriggerKey(aiUniqueId, stored), position);
            nextTurnActionSets[position] = null;
            return stored;
        }
        var count = actionCount.GetValueOrDefault(position);
        for (var index = aiTriggers.Length - 1; index >= 0; index--)
        {
            var trigger = aiTriggers[index];
            var key = TriggerKey(aiUniqueId, index);
            var value = GetAiEntitiesValue(key);
            if (!trigger.CheckTriggers(locator, position, count, isAndTrigger))
                continue;
            if (value == trigger.Turns.Length - 1)
                trigger.EndOneCycle();
            if (value >= trigger.Turns.Length)
            {
                aiEntities[key] = 0;
                value = 0;
            }
            if (nextCommand)
                NextCommand(locator, key, position);
            return trigger.Turns[value];
        }
        return null;
    }

    public void NextCommand(BattleLocator locator, string key, EUnitPosition position)
    {
        aiEntities[key] = aiEntities.GetValueOrDefault(key) + 1;
        for (var index = aiTriggers.Length - 1; index >= 0; index--)
        {
            if (!aiTriggers[index].CheckTriggersActionCount(locator, position, isAndTrigger))
                continue;
            if (actionCountTrigger.GetValueOrDefault(position, -1) != index)
            {
                actionCountTrigger[position] = index;
                actionCount[position] = 0;
            }
            break;
        }
        actionCount[position] = actionCount.GetValueOrDefault(position) + 1;
    }

    public int GetAiEntitiesValue(string key)
    {
        if (!aiEntities.TryGetValue(key, out var value))
            aiEntities[key] = value = 0;
        return value;
    }

    public (int Count, bool Continuously) GetActionCountAndContinuously(BattleLocator locator, EUnitPosition position)
    {
        var count = actionCount.GetValueOrDefault(position);
        for (var index = aiTriggers.Length - 1; index >= 0; index--)
            if (aiTriggers[index].CheckTriggers(locator, position, count, isAndTrigger))
                return (aiTriggers[index].ActionCount, aiTriggers[index].ActionContinuously);
        return (1, false);
    }

    /// <summary>Whether the unit's coming set is a strong one; with <paramref name="setNextCommand"/> it is kept for that turn.</summary>
    public bool IsStrongActionTurn(BattleLocator locator, EUnitPosition position, bool setNextCommand)
    {
        var id = AiUniqueId(locator.BattleContext!.Wave, position);
        var set = PeekNextCommandInput(locator, id, position, nextCommand: false);
        if (set is not { IsStrongAction: true })
            return false;
        if (setNextCommand)
            nextTurnActionSets[position] = set;
        return true;
    }

    public string GetTryStrongActionText(BattleLocator locator, EUnitPosition position) =>
        PeekNextCommandInput(locator, AiUniqueId(locator.BattleContext!.Wave, position), position, nextCommand: false)
            ?.GetStrongActionText()
        ?? "";

    /// <summary>The first forced action that has become due and that the unit has not used; it is marked used.</summary>
    public BattleAiForceAction? GetActivatedForceAction(
        BattleLocator locator,
        List<string> usedForceActionName,
        bool isWaveStart
    )
    {
        var action = forceActions.FirstOrDefault(action =>
            action.IsFulfill(locator, isWaveStart) && !usedForceActionName.Contains(action.name)
        );
        if (action is not null)
            usedForceActionName.Add(action.name);
        return action;
    }

    public sealed class SerializableBattleAiState
    {
        public string[] entitiesKeys = [];
        public int[] entitiesValues = [];
        public EUnitPosition[] actionCountPositions = [];
        public int[] actionCounts = [];
        public EUnitPosition[] nextTurnActionSetPositions = [];
        public string[] nextTurnActionSets = [];
        public EUnitPosition[] actionCountTriggerPositions = [];
        public int[] actionCountTriggers = [];
    }

    public string SerializeState() =>
        FieldJson.Write(
            new SerializableBattleAiState
            {
                entitiesKeys = [.. aiEntities.Keys],
                entitiesValues = [.. aiEntities.Values],
                actionCountPositions = [.. actionCount.Keys],
                actionCounts = [.. actionCount.Values],
                nextTurnActionSetPositions = [.. nextTurnActionSets.Keys],
                nextTurnActionSets = [.. nextTurnActionSets.Values.Select(set => set?.Name ?? "")],
                actionCountTriggerPositions = [.. actionCountTrigger.Keys],
                actionCountTriggers = [.. actionCountTrigger.Values],
            }
        );

    /// <exception cref="JsonException">The text is not a saved AI state.</exception>
    public void RestoreSerializedState(string serializedData)
    {
        var state = FieldJson.Read<SerializableBattleAiState>(serializedData) ?? new();
        aiEntities.Clear();
        actionCount.Clear();
        nextTurnActionSets.Clear();
        actionCountTrigger.Clear();
        foreach (var (key, value) in state.entitiesKeys.Zip(state.entitiesValues))
            aiEntities[key] = value;
        foreach (var (position, count) in state.actionCountPositions.Zip(state.actionCounts))
        {
            if (!restoredStateForPositions.Contains(position))
                restoredStateForPositions.Add(position);
            actionCount[position] = count;
        }
        foreach (var (position, setName) in state.nextTurnActionSetPositions.Zip(state.nextTurnActionSets))
            nextTurnActionSets[position] = aiTriggers
                .SelectMany(trigger => trigger.Turns)
                .FirstOrDefault(set => set.Name == setName);
        foreach (var (position, index) in state.actionCountTriggerPositions.Zip(state.actionCountTriggers))
            actionCountTrigger[position] = index;
    }

    public void Dispose() => disposables.Dispose();
}

/// <summary>Which AI an enemy switches to as its HP falls. Kept with the master data; the battle reads none of it.</summary>
public sealed class AiData
{
    public enum AiTriggerType
    {
        Hp = 1,
    }

    public int firstAiId;
    public AiTriggerType aiTriggerType_1;
    public int aiTriggerValue_1;
    public int aiId_1;
    public AiTriggerType aiTriggerType_2;
    public int aiTriggerValue_2;
    public int aiId_2;
    public AiTriggerType aiTriggerType_3;
    public int aiTriggerValue_3;
    public int aiId_3;
}

/// <summary>Chooses a unit's command without the player.</summary>
public interface IBattleAi
{
    CommandInput ChooseAction(EUnitPosition position, BattleLocator locator);
}
