namespace Velmar;

/// <summary>Empties a gauge along a slanted edge: its mask slides away while the gauge inside slides back.</summary>
public sealed class ParallelogramGaugeController(RectNode mask, RectNode gauge) : Component
{
    public void UpdateGauge(int point, int maxPoint)
    {
        if (maxPoint < 1)
            return;
        var shift = Math.Max(0, 1 - (float)point / maxPoint) * mask.Rect.Width;
        mask.LocalPosition = point < maxPoint ? new(-shift, mask.LocalPosition.Y, 0) : Vector3.Zero;
        gauge.LocalPosition = point < maxPoint ? new(shift, gauge.LocalPosition.Y, 0) : Vector3.Zero;
    }
}
