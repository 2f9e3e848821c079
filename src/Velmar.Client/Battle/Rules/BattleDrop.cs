/*
 * Tallies what defeated enemies drop. CheckDrop turns each defeated position into its number
 * within the current wave, finds the matching entries in the battle's start data, adds them to
 * totals that last as long as the instance, and logs only what that call added.
 */
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Drop data carries rarity as a number that CheckDrop casts straight to this enum, so the values
/// must keep matching that data.
/// </summary>
public enum EBattleDropRarity
{
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Rainbow = 4,
}

/// <summary>The drops of the enemies defeated so far, counted by rarity from what the server announced at the start.</summary>
public sealed class BattleDrop
{
    /// <summary>The order in which one call's counts are logged.</summary>
    static readonly EBattleDropRarity[] logOrder =
    [
        EBattleDropRarity.Gold,
        EBattleDropRarity.Silver,
        EBattleDropRarity.Bronze,
        EBattleDropRarity.Rainbow,
    ];

    readonly Dictionary<EBattleDropRarity, int> droppedItems = new()
    {
        [EBattleDropRarity.Bronze] = 0,
        [EBattleDropRarity.Silver] = 0,
        [EBattleDropRarity.Gold] = 0,
        [EBattleDropRarity.Rainbow] = 0,
    };

    /// <summary>
    /// Hands out the live tally, not a copy: later drops show up in it, and a caller's edits change
    /// it.
    /// </summary>
    public Dictionary<EBattleDropRarity, int> DroppedItems => droppedItems;

    /// <summary>Counts the drops of the defeated positions and logs them. Pass each defeat once.</summary>
    public void CheckDrop(BattleLocator locator, IEnumerable<EUnitPosition> deadUnitPositions)
    {
        // Distinct drops repeats within one call only; a position passed again in a later call is
        // counted again.
        var enemies = deadUnitPositions.Where(position => position.IsEnemy()).Distinct().ToList();
        if (enemies.Count == 0 || locator.BattleData is not { StartData: { } start } data)
            return;
        var context = locator.BattleContext!;
        var counts = logOrder.ToDictionary(rarity => rarity, _ => 0);
        foreach (var position in enemies)
        {
            // Drop numbers start at 1: Enemy1 gives 1, and the position two after it gives 3.
            var number = position - EUnitPosition.Enemy1 + 1;
            var waveId = data.EnemyWaves.First(wave => wave.WaveNumber == context.Wave).WaveMasterId;
            foreach (var drop in start.WaveDropDataList ?? [])
            {
                if (drop.WaveId != waveId || drop.No != number)
                    continue;
                var rarity = (EBattleDropRarity)drop.Rarity;
                droppedItems[rarity] = droppedItems.GetValueOrDefault(rarity) + 1;
                counts[rarity] = counts.GetValueOrDefault(rarity) + 1;
            }
        }
        // Two golds and a bronze become the entries Gold 2 and Bronze 1; rarities with no drop are
        // left out.
        IBattleCommonLogData[] entries =
        [
            .. counts.Where(count => count.Value > 0).Select(count => new BattleDropItemLog(count.Key, count.Value)),
        ];
        if (entries.Length > 0)
            context.AddBattleLog(locator, new BattleDropLog(EBattleLogType.Drop, context.Wave, context.Turn, entries));
    }
}
