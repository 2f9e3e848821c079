using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Draws another skeleton graphic's figure as it moves now, scaled to its own rectangle: the same character, live, in a
/// second place. It animates nothing itself.
/// </summary>
public sealed class SkeletonEcho : Graphic
{
    readonly Func<Color, SKPaint> brushOf;

    public SkeletonEcho() => brushOf = tint => TintingBrush(tint);

    public SkeletonGraphic? Source
    {
        get;
        set
        {
            field = value;
            InvalidateLook();
        }
    }

    /// <summary>The source moves every frame, and so does its echo.</summary>
    protected override void OnLateUpdate()
    {
        if (Source?.Skeleton is not null)
            InvalidateLook();
    }

    /// <summary>It moves from frame to frame.</summary>
    internal override bool AddLook(ref LookStamp stamp) => false;

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Source is not { Skeleton: { } skeleton, IsDestroyed: false } source)
            return;
        var saved = tint == Color.White ? surface.Save() : surface.SaveLayer(TintingBrush(tint));
        surface.Scale((Size / skeleton.Data.Size).ToSkia());
        source.CurrentPose().Draw(surface, brushOf);
        surface.RestoreToCount(saved);
    }
}
