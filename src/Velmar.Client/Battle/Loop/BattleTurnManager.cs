/*
 * Holds the queue of positions from which the battle loop takes the unit that acts next, and
 * refills it when it runs out. A request to AnimateToNext removes the head, drops dead units on
 * the way and, on an empty queue, has AdvanceTurn build a new one from CalculateTurnAgility, the
 * first-action passives and Sort. GetOneMoreTurn puts a unit back at the front, and OnNextWave
 * empties the queue so that the next request begins a turn. Agilities and ties both draw from
 * BattleRandom, so the number and order of these calls shape later draws too. SerializeState and
 * RestoreFromSerialized carry the same fields through a save, after which the first request hands
 * out the unit already drawn.
 */
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The turn order. At the start of each turn every living unit gets a turn agility, with a random part of up to a tenth;
/// enemies that act several times enter several times; units that a first-action passive reaches go first; the rest
/// follow by falling agility, ties decided by a draw. The comparisons of the sort are therefore part of the battle's
/// random sequence, so the sort is written out here rather than left to the library.
/// </summary>
public class BattleTurnManager : ITurnManager
{
    /// <summary>
    /// CalculateTurnAgility pairs this with a fixed 0.9. The two add up to 1, which keeps the top
    /// of the range at the full agility, so change them together.
    /// </summary>
    public const float AGILITY_RANDOM_PORTION = 0.1f;
    public const int DEFAULT_LIST_CAPACITY = 8;

    /// <summary>
    /// The sorted agilities as the turn began. Entries stay while units act, and an extra action
    /// adds none, so this list and the queue differ in length after the first draw.
    /// </summary>
    readonly List<TurnAgilityData> turnAgility = new(DEFAULT_LIST_CAPACITY);
    /// <summary>
    /// The front acts next. A unit leaves the queue when it is drawn, so the acting unit is not in
    /// it unless it has further actions queued.
    /// </summary>
    readonly List<EUnitPosition> currentTurnOrder = new(DEFAULT_LIST_CAPACITY);
    readonly List<EUnitPosition> stunnedArv = new(DEFAULT_LIST_CAPACITY);
    readonly List<EUnitPosition> returnStunnedArv = new(DEFAULT_LIST_CAPACITY);
    /// <summary>
    /// Belongs to the draw still to come; isPreviousOneMoreTurn holds the same fact for the draw
    /// last made.
    /// </summary>
    bool isOneMoreTurn;
    bool isPreviousOneMoreTurn;
    EUnitPosition? previousUnitPosition;
    /// <summary>
    /// The unit drawn last, while previousUnitPosition is the one drawn before it: after A and then
    /// B are drawn in one turn, this is B and the other is A. Both are null at the start of a turn.
    /// </summary>
    EUnitPosition? twoPreviousUnitPosition;
    readonly ReactiveProperty<int> progressTurn = new(0);
    /// <summary>
    /// Set by a restore and spent by the first request for a unit.
    /// </summary>
    bool didRestore;

    /// <summary>
    /// Without a saved state the queue starts empty and the count at 0, so the first request begins
    /// turn 1.
    /// </summary>
    public BattleTurnManager(BattleLocator locator)
    {
        if (locator.BattleData?.RestoredTurnState is { Length: > 0 } saved)
            RestoreFromSerialized(saved);
    }

    public ReadOnlyReactiveProperty<int> ProgressTurn => progressTurn;

    /// <summary>
    /// Counts queued entries, including those of units that have died since the queue was built.
    /// </summary>
    public int TurnQueueCount => currentTurnOrder.Count;

    public bool NextTurnIsOneMoreTurn() => isOneMoreTurn;

    public bool PreviousTurnIsOneMoreTurn() => isPreviousOneMoreTurn;

    public EUnitPosition? PreviousUnitPosition() => previousUnitPosition;

    /// <summary>
    /// Looks past units that are no longer valid without removing them. Null means that nobody
    /// valid is left in this turn, not that the battle has no next unit.
    /// </summary>
    public EUnitPosition? PeekNextPosition(BattleLocator locator)
    {
        foreach (var position in currentTurnOrder)
            if (locator.CharacterManager.GetArvAtPosition(position) is { State.IsValid: true })
                return position;
        return null;
    }

    /// <summary>
    /// Counts entries rather than units: a valid enemy with three actions left counts three times.
    /// </summary>
    public int RemainingArvInTurn(BattleLocator locator) =>
        currentTurnOrder.Count(position =>
            locator.CharacterManager.GetArvAtPosition(position) is { State.IsValid: true }
        );

    /// <summary>
    /// The position goes in at the front even when the queue is empty, so the extra action comes
    /// before any new turn begins.
    /// </summary>
    public void GetOneMoreTurn(EUnitPosition arvPosition, BattleLocator locator)
    {
        currentTurnOrder.Insert(0, arvPosition);
        isOneMoreTurn = true;
        locator.TurnDisplay?.OnOneMoreTurn();
    }

    /// <summary>Empties the queue for a new wave; the one-more flags and the turn count carry on.</summary>
    public Task OnNextWave(BattleLocator locator)
    {
        currentTurnOrder.Clear();
        turnAgility.Clear();
        previousUnitPosition = twoPreviousUnitPosition = null;
        stunnedArv.Clear();
        return Task.CompletedTask;
    }

    /// <summary>Draws the unit that acts next, beginning a new turn when the queue is empty.</summary>
    public async Task<NextTurnResult> AnimateToNext(BattleLocator locator, bool returnImmediately)
    {
        var isNewTurn = false;
        while (true)
        {
            if (didRestore)
            {
                // A unit could act twice after a restore: whatever this first request finds, the restore is spent.
                didRestore = false;
                // The unit drawn before the save has already left the queue, so it is handed out
                // again here without touching the queue. With none recorded, the request goes on
                // as an ordinary draw.
                if (twoPreviousUnitPosition is { } restored)
                {
                    // The bar needs the restored unit put back in front, since the queue holds
                    // only those after it.
                    EUnitPosition[] shown =
                    [
                        restored,
                        .. currentTurnOrder.Where(position =>
                            locator.CharacterManager.GetArvAtPosition(position) is { } value
                            && !value.State.CheckIsDead()
                        ),
                    ];
                    if (locator.TurnDisplay is { } resumed)
                    {
                        Scope.Current.Start(() => resumed.DisplayNextTurn(shown, locator));
                        resumed.OverrideIndex(0);
                    }
                    // The unit's own draw moved its one-more flag into isPreviousOneMoreTurn, so
                    // that is the one to report. The result is marked as a new turn wherever in
                    // the turn the save was made.
                    return new(restored, isPreviousOneMoreTurn, true);
                }
            }
            // Also true for the first request of a battle or wave, so the turn-end step below runs
            // before the first turn as well.
            if (currentTurnOrder.Count == 0)
            {
                // Goes over a copy, so the roster may change while the effects of the turn's end
                // are settled.
                foreach (var value in locator.CharacterManager.AllValidArv().ToList())
                {
                    value.State.AllTurnEnd(locator);
                    locator.Presenter3d?.EffectManager?.PlayLoopStatusEffectsForPosition(value.Position);
                }
                // Subscribers hear the new number while the queue is still empty.
                progressTurn.Value++;
                // Not awaited: the queue is filled before AdvanceTurn reaches its first wait, and
                // only the bar's display runs on. A wait placed earlier in AdvanceTurn would leave
                // the queue empty for the next line.
                Scope.Current.Start(() => AdvanceTurn(locator));
                isNewTurn = true;
            }
            var head = currentTurnOrder[0];
            // Runs for dead units too, so a skipped unit also moves the pair along.
            previousUnitPosition = twoPreviousUnitPosition;
            twoPreviousUnitPosition = head;
            var unit =
                locator.CharacterManager.GetArvAtPosition(head)
                ?? throw new InvalidOperationException($"The queued unit at {head} is not in the roster.");
            // A unit may die between queueing and its action. Its entry is dropped and the loop
            // tries the next, beginning a new turn if that was the last; the one-more flag stays
            // set for the next living unit.
            if (unit.State.CheckIsDead())
            {
                currentTurnOrder.RemoveAt(0);
                if (locator.TurnDisplay is { } bar)
                {
                    var advancing = bar.AdvanceUnit(locator);
                    if (returnImmediately)
                        Scope.Current.Start(() => advancing);
                    else
                        await advancing;
                }
                continue;
            }
            Scope.Current.Start(() => locator.TurnDisplay?.AdvanceUnit(locator));
            currentTurnOrder.RemoveAt(0);
            // Hand the flag on before clearing it, so that it marks this draw alone.
            isPreviousOneMoreTurn = isOneMoreTurn;
            var oneMore = isOneMoreTurn;
            isOneMoreTurn = false;
            return new(head, oneMore, isNewTurn);
        }
    }

    /// <summary>Builds the queue of a new turn. Everything but the turn bar's display happens before the first wait.</summary>
    public async Task AdvanceTurn(BattleLocator locator)
    {
        currentTurnOrder.Clear();
        turnAgility.Clear();
        returnStunnedArv.Clear();
        stunnedArv.Clear();
        previousUnitPosition = twoPreviousUnitPosition = null;
        var entries = new List<TurnAgilityData>(DEFAULT_LIST_CAPACITY);
        foreach (var value in locator.CharacterManager.PlayerAndEnemyArv())
        {
            // Units whose data is a QorvPartsBattleUnit get no entry and so never act from this
            // queue.
            if (value.State.CheckIsDead() || value.Data is QorvPartsBattleUnit)
                continue;
            if (!value.Position.IsEnemy())
            {
                entries.Add(new(value.Position, CalculateTurnAgility(value)));
                continue;
            }
            var ai = value.Ai ?? throw new InvalidOperationException($"The enemy at {value.Position} has no AI.");
            var (count, continuously) = ai.GetActionCountAndContinuously(locator, value.Position);
            // Drawn whatever the count. An enemy with three separate actions uses four draws, this
            // one and one for each entry; with continuous actions it uses only this one.
            var agility = CalculateTurnAgility(value);
            if (count < 2)
                entries.Add(new(value.Position, agility));
            else
                for (var i = 0; i < count; i++)
                    entries.Add(new(value.Position, continuously ? agility : CalculateTurnAgility(value)));
        }
        var firstActions = PassiveSkillCalculator.FirstAction(locator);
        Sort(entries, (a, b) => SortTurnAgilityData(a, b, firstActions));
        turnAgility.AddRange(entries);
        currentTurnOrder.AddRange(entries.Select(entry => entry.position));
        if (locator.TurnDisplay is { } display)
            await display.DisplayNextTurn([.. currentTurnOrder], locator);
    }

    /// <summary>The unit's agility with its agility effects, less up to a tenth at random. One counted draw.</summary>
    public static int CalculateTurnAgility(ArvInstanceData value)
    {
        var agility = value.Data.Parameters.Agility;
        var sum = 0;
        foreach (var effect in value.State.ActiveStatusEffects)
        {
            if (effect.SkillType != ESkillType.Agility)
                continue;
            sum += effect.IsMultiplier ? BattleArithmetic.FloorToInt(effect.Amount / 10000f * agility) : effect.Amount;
        }
        float total = agility + sum;
        var random = BattleRandom.NextFloat(false);
        return BattleArithmetic.FloorToInt(total * 0.9f + random * total * AGILITY_RANDOM_PORTION);
    }

    /// <summary>Negative when a goes first. Equal agilities draw, so the same pair may order differently each time.</summary>
    public static int SortTurnAgilityData(
        TurnAgilityData dataA,
        TurnAgilityData dataB,
        IReadOnlyCollection<EUnitPosition> firstActionPositions
    )
    {
        // First action outranks agility; among several such units, agility and then the draw
        // decide.
        var (aFirst, bFirst) = (
            firstActionPositions.Contains(dataA.position),
            firstActionPositions.Contains(dataB.position)
        );
        if (aFirst != bFirst)
            return aFirst ? -1 : 1;
        if (dataA.agility != dataB.agility)
            return dataA.agility < dataB.agility ? 1 : -1;
        // Never 0, so the sort always sees one side as first, and every comparison of a tie uses
        // up a draw.
        return BattleRandom.Next(0, 10001) < 5000 ? -1 : 1;
    }

    /// <summary>
    /// The platform's introspective sort, comparison for comparison: partitions around a median of three, heap sort past
    /// the depth limit, and insertion sort for 16 entries or fewer (with fixed networks for two and three).
    /// </summary>
    public static void Sort<T>(IList<T> items, Comparison<T> comparison)
    {
        // The depth limit grows with the logarithm of the count: 20 entries allow 2 × (4 + 1) = 10
        // partitions in a row before heap sort takes over.
        if (items.Count > 1)
            IntroSort(items, 0, items.Count, 2 * (BitOperations.Log2((uint)items.Count) + 1), comparison);
    }

    static void IntroSort<T>(IList<T> keys, int start, int size, int depthLimit, Comparison<T> comparison)
    {
        while (size > 1)
        {
            if (size <= 16)
            {
                if (size == 2)
                    SwapIfGreater(keys, start, start + 1, comparison);
                else if (size == 3)
                {
                    SwapIfGreater(keys, start, start + 1, comparison);
                    SwapIfGreater(keys, start, start + 2, comparison);
                    SwapIfGreater(keys, start + 1, start + 2, comparison);
                }
                else
                    InsertionSort(keys, start, size, comparison);
                return;
            }
            if (depthLimit == 0)
            {
                HeapSort(keys, start, size, comparison);
                return;
            }
            depthLimit--;
            var pivot = PickPivotAndPartition(keys, start, size, comparison);
            // The right part is sorted first by recursion, then the loop goes on with the left.
            // Swapping the two would change the order in which ties draw.
            IntroSort(keys, pivot + 1, start + size - (pivot + 1), depthLimit, comparison);
            size = pivot - start;
        }
    }

    static int PickPivotAndPartition<T>(IList<T> keys, int start, int size, Comparison<T> comparison)
    {
        var hi = start + size - 1;
        var middle = start + ((size - 1) >> 1);
        SwapIfGreater(keys, start, middle, comparison);
        SwapIfGreater(keys, start, hi, comparison);
        SwapIfGreater(keys, middle, hi, comparison);
        var pivot = keys[middle];
        // The pivot waits next to the end while the rest is divided: with 17 entries from 0, it
        // moves from 8 to 15. It is swapped into its final place at the end.
        Swap(keys, middle, hi - 1);
        int left = start,
            right = hi - 1;
        while (left < right)
        {
            while (comparison(keys[++left], pivot) < 0) { }
            while (comparison(pivot, keys[--right]) < 0) { }
            if (left >= right)
                break;
            Swap(keys, left, right);
        }
        if (left != hi - 1)
            Swap(keys, left, hi - 1);
        return left;
    }

    static void HeapSort<T>(IList<T> keys, int start, int size, Comparison<T> comparison)
    {
        // Builds a heap with the last-sorting entry on top, then moves the top behind the
        // shrinking heap again and again.
        for (var i = size >> 1; i >= 1; i--)
            DownHeap(keys, start, i, size, comparison);
        for (var i = size; i > 1; i--)
        {
            Swap(keys, start, start + i - 1);
            DownHeap(keys, start, 1, i - 1, comparison);
        }
    }

    static void DownHeap<T>(IList<T> keys, int start, int i, int n, Comparison<T> comparison)
    {
        // Heap places count from 1, hence the - 1 in each index: place i has its children at 2i
        // and 2i + 1. The entry is held aside while later-sorting children move up, and is written
        // once at the end.
        var d = keys[start + i - 1];
        while (i <= n >> 1)
        {
            var child = 2 * i;
            if (child < n && comparison(keys[start + child - 1], keys[start + child]) < 0)
                child++;
            if (!(comparison(d, keys[start + child - 1]) < 0))
                break;
            keys[start + i - 1] = keys[start + child - 1];
            i = child;
        }
        keys[start + i - 1] = d;
    }

    static void InsertionSort<T>(IList<T> keys, int start, int size, Comparison<T> comparison)
    {
        for (var i = start; i < start + size - 1; i++)
        {
            var t = keys[i + 1];
            var j = i;
            // An entry moves left only while it compares as strictly earlier, so one already in
            // order costs a single comparison.
            while (j >= start && comparison(t, keys[j]) < 0)
            {
                keys[j + 1] = keys[j];
                j--;
            }
            keys[j + 1] = t;
        }
    }

    static void SwapIfGreater<T>(IList<T> keys, int i, int j, Comparison<T> comparison)
    {
        if (comparison(keys[i], keys[j]) > 0)
            Swap(keys, i, j);
    }

    static void Swap<T>(IList<T> keys, int i, int j) => (keys[i], keys[j]) = (keys[j], keys[i]);

    /// <summary>
    /// Writes -1 for a missing position, which leaves 0 free to be a real one. Whatever a restore
    /// needs must be added here, in SerializedTurnState and in RestoreFromSerialized.
    /// </summary>
    public string SerializeState() =>
        FieldJson.Write(
            new SerializedTurnState
            {
                isOneMoreTurn = isOneMoreTurn,
                isPreviousOneMoreTurn = isPreviousOneMoreTurn,
                previousUnitPosition = previousUnitPosition is { } previous ? (int)previous : -1,
                twoPreviousUnitPosition = twoPreviousUnitPosition is { } twoPrevious ? (int)twoPrevious : -1,
                progressTurn = progressTurn.Value,
                turnAgility =
                [
                    .. turnAgility.Select(entry => new SerializedTurnAgility
                    {
                        position = (int)entry.position,
                        agility = entry.agility,
                    }),
                ],
                currentTurnOrder = [.. currentTurnOrder.Select(position => (int)position)],
                stunnedArv = [.. stunnedArv.Select(position => (int)position)],
                returnStunnedArv = [.. returnStunnedArv.Select(position => (int)position)],
            }
        );

    public void RestoreFromSerialized(string text)
    {
        // Text that reads as null gives the defaults: an empty queue, turn 0 and no previous
        // units.
        var state = FieldJson.Read<SerializedTurnState>(text) ?? new();
        isOneMoreTurn = state.isOneMoreTurn;
        isPreviousOneMoreTurn = state.isPreviousOneMoreTurn;
        previousUnitPosition = state.previousUnitPosition < 0 ? null : (EUnitPosition)state.previousUnitPosition;
        twoPreviousUnitPosition =
            state.twoPreviousUnitPosition < 0 ? null : (EUnitPosition)state.twoPreviousUnitPosition;
        progressTurn.Value = state.progressTurn;
        Replace(
            turnAgility,
            state.turnAgility.Select(entry => new TurnAgilityData((EUnitPosition)entry.position, entry.agility))
        );
        Replace(currentTurnOrder, state.currentTurnOrder.Select(position => (EUnitPosition)position));
        Replace(stunnedArv, state.stunnedArv.Select(position => (EUnitPosition)position));
        Replace(returnStunnedArv, state.returnStunnedArv.Select(position => (EUnitPosition)position));
        didRestore = true;
    }

    /// <summary>
    /// Clears before it reads the items, so they must not come from the list itself.
    /// </summary>
    static void Replace<T>(List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    /// <summary>The saved form of the queue. Positions are numbers; -1 is none.</summary>
    public sealed class SerializedTurnState
    {
        public bool isOneMoreTurn;
        public bool isPreviousOneMoreTurn;
        public int previousUnitPosition = -1;
        public int twoPreviousUnitPosition = -1;
        public int progressTurn;
        public SerializedTurnAgility[] turnAgility = [];
        public int[] currentTurnOrder = [];
        public int[] stunnedArv = [];
        public int[] returnStunnedArv = [];
    }

    public sealed class SerializedTurnAgility
    {
        public int position;
        public int agility;
    }
}
