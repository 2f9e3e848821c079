namespace Velmar.Benchmarks;

/// <summary>
/// The game's peak memory over a battle and its loading, alone: the same walk to the same battle as
/// <see cref="GameCost"/>, in a fraction of its time, for trying one change to memory after another.
/// </summary>
[AskedByName]
sealed class BattlePeakMemory : IMeasurement
{
    public IEnumerable<Figure> Measure() => new GameCost { MemoryOnly = true }.Measure();
}

/// <summary>A measurement that gives figures another one gives too, so that the whole table leaves it out.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class AskedByNameAttribute : Attribute;
