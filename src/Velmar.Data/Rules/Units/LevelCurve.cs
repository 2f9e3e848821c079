namespace Velmar.Units;

/// <summary>
/// The experience that each level of one kind of unit begins at. A row of the level table says at what total its level is
/// left, so level 1 begins at 0 and the highest level of the table is never left.
/// </summary>
public sealed class LevelCurve
{
    readonly SortedList<int, int> leaveAt;

    public LevelCurve(IEnumerable<(int Level, int NextLevelExpTotal)> rows)
    {
        leaveAt = new(rows.ToDictionary(row => row.Level, row => row.NextLevelExpTotal));
        TopLevel = leaveAt.Count == 0 ? 1 : leaveAt.Keys[^1];
    }

    public static LevelCurve Arv(IMasterTables master) =>
        new(master.ArvLevelMasterTable.All.Select(row => (row.Level, row.NextLevelExpTotal)));

    public static LevelCurve Pilot(IMasterTables master) =>
        new(master.CharacterLevelMasterTable.All.Select(row => (row.Level, row.NextLevelExpTotal)));

    public static LevelCurve Scenecard(IMasterTables master) =>
        new(master.ScenecardLevelMasterTable.All.Select(row => (row.Level, row.NextLevelExpTotal)));

    /// <summary>The highest level of the table.</summary>
    public int TopLevel { get; }

    /// <summary>The total at which a level begins; a level that the table does not reach is a fault.</summary>
    public int ExpFor(int level) =>
        level <= 1 ? 0
        : leaveAt.TryGetValue(level - 1, out var total) ? total
        : throw new KeyNotFoundException($"The level table has no level {level - 1}.");

    /// <summary>The level that a total reaches, up to the top of the table; a unit's own cap is the caller's.</summary>
    public int LevelOf(long total)
    {
        var level = 1;
        foreach (var (row, leave) in leaveAt)
            if (leave >= 1 && leave <= total && row != TopLevel)
                level = row + 1;
        return level;
    }

    /// <summary>Adds experience, which stops at the total where the cap begins; what is held already is never taken.</summary>
    public (int ExpTotal, int Level) Gain(int expTotal, long gain, int maxLevel)
    {
        var cap = ExpFor(maxLevel);
        var total = Math.Max(expTotal, Math.Min(expTotal + Math.Max(0, gain), cap));
        return ((int)total, Math.Min(LevelOf(total), maxLevel));
    }
}
