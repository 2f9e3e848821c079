namespace Velmar.Rules;

/// <summary>A pilot's level follows its total experience, up to the cap of its rarity and limit breaks.</summary>
public static class PilotLevels
{
    /// <summary>The highest level that the pilot may reach now; without a row, the highest of the level table.</summary>
    public static int MaxLevel(IMasterTables master, int rarity, int overlimitLevel) =>
        master.CharacterOverlimitMasterTable.TryFindByRarityAndOverlimitLevel((rarity, overlimitLevel), out var row)
            ? row.MaxLevel
            : master.CharacterLevelMasterTable.All.Select(level => level.Level).DefaultIfEmpty(1).Max();

    /// <summary>The experience at which a level is reached; level 1 needs none.</summary>
    public static int ExpFor(IMasterTables master, int level) =>
        level <= 1 ? 0 : master.CharacterLevelMasterTable.FindByLevel(level - 1).NextLevelExpTotal;

    /// <summary>Adds experience, which stops where the cap is reached.</summary>
    public static (int ExpTotal, int Level) Gain(IMasterTables master, int expTotal, int gain, int maxLevel)
    {
        var total = Math.Min((long)expTotal + Math.Max(0, gain), ExpFor(master, maxLevel));
        var level = 1;
        while (level < maxLevel && total >= ExpFor(master, level + 1))
            level++;
        return ((int)Math.Max(total, expTotal), level);
    }
}
