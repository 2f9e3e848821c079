namespace Velmar.Rules;

/// <summary>Stamina as it stood at a moment. It comes back a point at a time, but only up to the maximum.</summary>
public readonly record struct StaminaClock(int Value, DateTime Since)
{
    public static readonly TimeSpan PointInterval = TimeSpan.FromSeconds(240);

    /// <summary>What an item brings that restores a percentage of the maximum, rounded up.</summary>
    public static int CureOf(int percent, int maximum) => (maximum * percent + 99) / 100;

    /// <summary>When the maximum is reached; null for stamina that is beyond it already.</summary>
    public DateTime? FullAt(int maximum) => Value > maximum ? null : Since + PointInterval * (maximum - Value);

    /// <summary>The clock carried forward. The time already spent towards the next point is kept.</summary>
    public StaminaClock At(DateTime now, int maximum)
    {
        var points = Math.Max(0, (now - Since).Ticks / PointInterval.Ticks);
        return Value + points >= maximum
            ? new(Math.Max(Value, maximum), now)
            : new(Value + (int)points, Since + PointInterval * points);
    }
}
