namespace Velmar;

/// <summary>One segment of a gauge.</summary>
public sealed record GaugeInfo(int Index, int MinValue, int MaxValue)
{
    public int Range => MaxValue - MinValue;
}

/// <summary>
/// A value on a bar of segments, such as experience across levels. Its ratio is the index of its segment plus its place
/// in that segment, so a gauge of n segments runs from 0 to n.
/// </summary>
public sealed class GaugeModel
{
    internal const float Tolerance = 1e-4f;

    GaugeInfo[] gaugeInfos = [new(0, 0, 1)];

    public GaugePerformer Performer { get; } = new();

    public int GaugeValue { get; private set; }

    public GaugeInfo CurrentGaugeInfo => GetGaugeInfoByValue(GaugeValue);

    /// <summary>A segment with no range counts as full.</summary>
    public float GaugeRatio =>
        CurrentGaugeInfo is var (index, min, max) && max > min
            ? index + (float)(GaugeValue - min) / (max - min)
            : TotalMaxRatio;

    public float TotalMaxRatio => gaugeInfos.Length;

    /// <summary>The seconds that one whole segment takes to fill.</summary>
    public float BaseDuration { get; private set; } = 0.5f;

    public bool PercentSign { get; set; } = true;

    /// <param name="gaugeLimits">At least two. The list is sorted in place.</param>
    public void Initialize(int startValue, List<int> gaugeLimits)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(gaugeLimits.Count, 2);
        gaugeLimits.Sort();
        gaugeInfos = [.. gaugeLimits.Skip(1).Select((limit, index) => new GaugeInfo(index, gaugeLimits[index], limit))];
        GaugeValue = Limit(startValue);
        // A performer that shows no gauge yet only announces that it is done; one that does animates to the new value,
        // which initialising it then completes at once.
        Performer.Animate();
        Performer.Initialize(this);
    }

    public void Initialize(int startValue, int minValue, int maxValue) => Initialize(startValue, [minValue, maxValue]);

    public void SetValue(int value)
    {
        GaugeValue = Limit(value);
        Performer.Animate();
    }

    public void AddValue(int value) => SetValue(Limit((long)GaugeValue + value));

    public void SetBaseDuration(float duration) => BaseDuration = duration;

    public GaugeInfo GetGaugeInfoByValue(int value) =>
        Array.Find(gaugeInfos, segment => value < segment.MaxValue) ?? gaugeInfos[^1];

    public GaugeInfo GetGaugeInfoByRatio(float ratio) => gaugeInfos[Math.Clamp((int)ratio, 0, gaugeInfos.Length - 1)];

    public int GetValueByGaugeRatio(float ratio)
    {
        var segment = GetGaugeInfoByRatio(ratio);
        return (int)(segment.MinValue + (ratio - segment.Index) * segment.Range);
    }

    int Limit(long value) => (int)Math.Clamp(value, gaugeInfos[0].MinValue, gaugeInfos[^1].MaxValue);
}
