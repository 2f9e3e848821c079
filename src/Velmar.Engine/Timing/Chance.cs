namespace Velmar.Engine;

/// <summary>The one source of unseeded chance. A run that is given a seed draws the same numbers every time.</summary>
public static class Chance
{
    public static Random Source { get; private set; } = new();

    /// <summary>
    /// Draws that decide what happens, such as a battle's seed, kept apart from the draws of how things look: how many
    /// frames, sparks or flickers a run shows then moves no outcome of a seeded run.
    /// </summary>
    public static Random Outcomes { get; private set; } = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
                if (
                    new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f)) is var point
                    && point.LengthSquared() <= 1
                )
                    return point;
        }
    }

    public static void Seed(int seed)
    {
        Source = new(seed);
        Outcomes = new(~seed);
    }

    /// <summary>From min up to, but not including, max; min when the range is empty.</summary>
    public static int Range(int min, int max) => min < max ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
