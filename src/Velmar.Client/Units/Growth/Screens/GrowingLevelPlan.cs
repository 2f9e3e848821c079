using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The items chosen to level a unit, and where they would take it. The plan refuses more once the unit's cap is reached,
/// and counts every item given, as the server does, also the experience that the cap lets go to waste.
/// </summary>
/// <param name="gauge">The gauge that the plan moves, as its screen shows it; else one of its own.</param>
public sealed class GrowingLevelPlan(GaugeModel? gauge = null)
{
    readonly Dictionary<int, int> chosen = [];
    readonly Subject<Unit> changed = new();
    readonly ReactiveProperty<bool> isCapReached = new();
    IReadOnlyList<(int ItemId, int Held, int Exp)> items = [];
    Func<int, int> rarityOf = _ => 0;
    LevelCurve curve = new([]);
    int expTotal;
    int maxLevel = 1;
    int coinsPerExp;
    long coins;

    /// <summary>Fires after each change of the choice.</summary>
    public Observable<Unit> Changed => changed;

    public IReadOnlyList<(int ItemId, int Held, int Exp)> Items => items;

    /// <summary>The experience over all levels: it starts where the unit is stored and stands where the plan ends.</summary>
    public GaugeModel Gauge { get; } = gauge ?? new();

    /// <summary>Whether the plan reaches the level cap, told on each change.</summary>
    public ReadOnlyReactiveProperty<bool> IsCapReachedChanges => isCapReached;

    /// <summary>Starts again from the unit as it is stored.</summary>
    public void Reset(GrowingUnit unit) =>
        Reset(
            unit.Curve,
            unit.ExpTotal,
            unit.MaxLevel,
            unit.Rules.CoinsPerExp,
            unit.Coins,
            unit.ExpItems(),
            itemId => Database.DatabaseManager.Instance.ItemParamMasterTable.FindByItemId(itemId).Rarity
        );

    public void Reset(
        LevelCurve levelCurve,
        int storedExp,
        int cap,
        int ratio,
        long heldCoins,
        IReadOnlyList<(int ItemId, int Held, int Exp)> expItems,
        Func<int, int>? rarity = null
    )
    {
        rarityOf = rarity ?? (_ => 0);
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

    /// <summary>
    /// Sets the gauge to run from where the unit stood before a growth to where it stands now, the unit having been read
    /// again since: the level-up presentation plays that stretch. The choice is left empty.
    /// </summary>
    public void ShowGrowth(int expBefore)
    {
        var grown = expTotal;
        Gauge.Initialize(expBefore, [.. Enumerable.Range(1, Math.Max(2, maxLevel)).Select(curve.ExpFor)]);
        Gauge.SetValue(Math.Min(grown, curve.ExpFor(maxLevel)));
        Gauge.Performer.GaugeAnimationSkip();
    }

    public int Count(int itemId) => chosen.GetValueOrDefault(itemId);

    /// <summary>Sets how many of an item are chosen, as the item's cell counts them.</summary>
    public void SetCount(int itemId, int count)
    {
        if (Count(itemId) == count)
            return;
        if (count > 0)
            chosen[itemId] = count;
        else
            chosen.Remove(itemId);
        Publish();
    }

    /// <summary>The unit's total experience as it is stored.</summary>
    public int StoredExp => expTotal;

    /// <summary>The total experience at the level cap.</summary>
    public int CapExp => curve.ExpFor(maxLevel);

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

    /// <summary>What the automatic choice has left of an item: copies still free, and the experience of one.</summary>
    public readonly record struct RemnantItem(int ItemId, int Quantity, int AddExp);

    /// <summary>The order of the automatic choice: rarer items first, and items of one rarity as they are listed.</summary>
    public static int RarityComparison(int rarity, int otherRarity) => otherRarity.CompareTo(rarity);

    /// <summary>Chooses again from nothing, for the experience that the cap still takes (see <see cref="Choose"/>).</summary>
    public void AutoSelect()
    {
        chosen.Clear();
        foreach (var (itemId, count) in Choose(items, rarityOf, (long)curve.ExpFor(maxLevel) - expTotal))
            chosen[itemId] = count;
        Publish();
    }

    /// <summary>
    /// The automatic choice of every level tab, of Arvs, pilots and cards alike: as many of each item as fit the need,
    /// the rarest first and items of one rarity as they are listed; then one more of the smallest item left, and of the
    /// items after it as many back as that overshoots by. The choice reaches the need and wastes less than one of the
    /// smallest item that still had copies; when all that is held falls short, it is all chosen.
    /// </summary>
    public static IReadOnlyDictionary<int, int> Choose(
        IEnumerable<(int ItemId, int Held, int Exp)> listed,
        Func<int, int> rarityOf,
        long need
    )
    {
        Dictionary<int, int> chosen = [];
        if (need <= 0)
            return chosen;
        // A stable sort: items of one rarity keep the order in which they are listed.
        var ranked = listed
            .Where(item => item.Exp > 0)
            .OrderBy(item => item.ItemId, Comparer<int>.Create((a, b) => RarityComparison(rarityOf(a), rarityOf(b))));
        long sum = 0;
        List<RemnantItem> remnants = [];
        foreach (var (itemId, held, exp) in ranked)
        {
            if (held < 1)
                continue;
            var n = (int)Math.Min(held, (need - sum) / exp);
            if (n > 0)
                chosen[itemId] = n;
            sum += (long)n * exp;
            remnants.Add(new(itemId, held - n, exp));
            if (sum >= need)
                return chosen;
        }
        if (remnants.All(remnant => remnant.Quantity == 0))
            return chosen;
        var top = remnants.Index().Where(entry => entry.Item.Quantity > 0).MinBy(entry => entry.Item.AddExp);
        chosen[top.Item.ItemId] = chosen.GetValueOrDefault(top.Item.ItemId) + 1;
        sum += top.Item.AddExp;
        foreach (var remnant in remnants.Skip(top.Index + 1))
        {
            var count = chosen.GetValueOrDefault(remnant.ItemId);
            var back = (int)Math.Min((sum - need) / remnant.AddExp, count);
            if (back < 1)
                continue;
            if (count == back)
                chosen.Remove(remnant.ItemId);
            else
                chosen[remnant.ItemId] = count - back;
            sum -= (long)back * remnant.AddExp;
        }
        return chosen;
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
