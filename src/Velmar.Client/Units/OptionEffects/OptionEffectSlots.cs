namespace Velmar.Units.OptionEffect;

/// <summary>The four option-effect slots that every Arv and pilot has.</summary>
public static class OptionEffectSlots
{
    public const int Count = 4;

    /// <summary>All four slots; those that the ids do not reach are empty.</summary>
    public static OptionEffectData[] Create(OptionEffectDataFactory factory, IReadOnlyList<int>? ids) =>
        [.. Enumerable.Range(0, Count).Select(slot => factory.Create(ids?.ElementAtOrDefault(slot) ?? 0))];
}
