using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The items chosen to level a unit, and where they would take it. The plan refuses more once the unit's cap is reached,
/// and counts every item given, as the server does, also the experience that the cap lets go to waste.
/// </summary>
public sealed class GrowingLevelPlan
{
    readonly Dictionary<int, int> chosen = [];
    readonly Subject<Unit> changed = new();
    readonly ReactiveProperty<bool> isCapReached = new();
    IReadOnlyList<(int ItemId, int Held, int Exp)> items = [];
    LevelCurve curve = new([]);
    int expTotal;
    int maxLevel = 1;
    int coinsPerExp;
    long coins;

    /// <summary>Fires after each change of the choice.</summary>
    public Observable<Unit> Changed => changed;

    public IReadOnlyList<(int ItemId, int Held, int Exp)> Items => items;

    /// <summary>The experience over all levels: it starts where the unit is stored and stands where the plan ends.</summary>
    public GaugeModel Gauge { get; } = new();

    /// <summary>Whether the plan reaches the level cap, told on each change.</summary>
    public ReadOnlyReactiveProperty<bool> IsCapReachedChanges => isCapReached;

    /// <summary>Starts again from the unit as it is stored.</summary>
    public void Reset(GrowingUnit unit) =>
        Reset(unit.Curve, unit.ExpTotal, unit.MaxLevel, unit.Rules.CoinsPerExp, unit.Coins, unit.ExpItems());

    public void Reset(
        LevelCurve levelCurve,
        int storedExp,
        int cap,
        int ratio,
        long heldCoins,
        IReadOnlyList<(int ItemId, int Held, int Exp)> expItems
    )
    {
        (curve, expTotal, maxLevel, coinsPerExp, coins, items) = (
            levelCurve,
            storedExp,
            cap,
            ratio,
            heldCoins,
            [.. expItems.Where(item => item.Exp > 0)]
        );
        chosen.Clear();
        Gauge.Initialize(expTotal, [.. Enumerable.Range(1, Math.Max(2, maxLevel)).Select(curve.ExpFor)]);
        Gauge.SetBaseDuration(0);
        Publish();
    }

    public int Count(int itemId) => chosen.GetValueOrDefault(itemId);

    public bool IsEmpty => chosen.Count == 0;

    /// <summary>The experience that the chosen items give.</summary>
    public long Gain => chosen.Sum(entry => (long)Exp(entry.Key) * entry.Value);

    public long Cost => Gain * coinsPerExp;

    public bool IsOverCost => Cost > coins;

    /// <summary>Where the unit would land: experience and level, up to the cap.</summary>
    public (int ExpTotal, int Level) Reached => curve.Gain(expTotal, Gain, maxLevel);

    public int StoredLevel => curve.LevelOf(expTotal) is var level && level < maxLevel ? level : maxLevel;

    /// <summary>The chosen items already take the unit to its cap.</summary>
    public bool IsCapReached => Reached.ExpTotal >= curve.ExpFor(maxLevel);

    /// <summary>The unit stands at its cap before anything is chosen.</summary>
    public bool IsStoredAtCap => expTotal >= curve.ExpFor(maxLevel);

    /// <summary>The total at which the level reached begins, and the span to the next; nothing at the cap.</summary>
    public (int Into, int Span) Progress
    {
        get
        {
            var (total, level) = Reached;
            if (level >= maxLevel)
                return (0, 0);
            var from = curve.ExpFor(level);
            return (total - from, curve.ExpFor(level + 1) - from);
        }
    }

    public int MaxLevel => maxLevel;

    /// <summary>Adds up to n of an item; false when nothing could be added.</summary>
    public bool Add(int itemId, int n = 1)
    {
        var held = items.FirstOrDefault(item => item.ItemId == itemId).Held;
        var room = held - Count(itemId);
        if (n < 1 || room < 1 || IsCapReached)
            return false;
        chosen[itemId] = Count(itemId) + Math.Min(n, room);
        Publish();
        return true;
    }

    /// <summary>Takes back up to n of an item, all n of them; false when none was chosen.</summary>
    public bool Subtract(int itemId, int n = 1)
    {
        var count = Count(itemId);
        if (n < 1 || count < 1)
            return false;
        if (count <= n)
            chosen.Remove(itemId);
        else
            chosen[itemId] = count - n;
        Publish();
        return true;
    }

    public void Clear()
    {
        chosen.Clear();
        Publish();
    }

    /// <summary>
    /// Chooses items up to the cap, the weakest first, so that little is wasted: each item is added while the cap is
    /// not reached, and what the last one would waste is accepted.
    /// </summary>
    public void AutoSelect()
    {
        chosen.Clear();
        foreach (var (itemId, held, _) in items)
            while (Count(itemId) < held && !IsCapReached)
                chosen[itemId] = Count(itemId) + 1;
        Publish();
    }

    /// <summary>The choice as the request names it.</summary>
    public IReadOnlyList<(int ItemId, int Quantity)> Chosen =>
        [.. chosen.OrderBy(entry => entry.Key).Select(entry => (entry.Key, entry.Value))];

    void Publish()
    {
        Gauge.SetValue(Reached.ExpTotal);
        isCapReached.Value = IsCapReached;
        changed.OnNext(Unit.Default);
    }

    int Exp(int itemId) => items.FirstOrDefault(item => item.ItemId == itemId).Exp;
}
