namespace Velmar.Battles;

/// <summary>The sprite name of each kind of status, as the battle's other views name them.</summary>
public sealed class BattleStatusIconLibrary(IReadOnlyList<BattleStatusIconLibrary.Entry> entries)
{
    public sealed record Entry(EUnitStatus statusType, string spriteName);

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>The first entry's name for the status, or the empty text when there is none.</summary>
    public string GetSpriteName(EUnitStatus statusType) =>
        entries.FirstOrDefault(entry => entry.statusType == statusType)?.spriteName ?? "";
}
