using SkiaSharp;

namespace Velmar.Engine;

/// <summary>The way a partly filled graphic grows. The round ones start at the top.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,
    Clockwise,
    Anticlockwise,
}

/// <summary>A graphic that can show only a share of itself, as gauges do.</summary>
public abstract class FillableGraphic : Graphic
{
    readonly Cached<(Vector2, float), SKPath> wedge = new();

    public float FillAmount
    {
        get;
        set => SetLook(ref field, Maths.Clamp01(value));
    } = 1;

    public FillDirection FillDirection
    {
        get;
        set => SetLook(ref field, value);
    }

    private protected sealed override void Draw(SKCanvas surface, Color tint)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(surface, tint);
        }
        else if (FillAmount > 0)
        {
            surface.Save();
            ClipToFill(surface);
            DrawWhole(surface, tint);
            surface.Restore();
        }
    }

    private protected abstract void DrawWhole(SKCanvas surface, Color tint);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        wedge.Dispose();
    }

    static SKPath Wedge((Vector2 Size, float Degrees) of)
    {
        using var path = new SKPathBuilder();
        var (centre, radius) = (of.Size / 2, of.Size.Length());
        path.MoveTo(centre.ToSkia());
        path.ArcTo(SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), -90, of.Degrees, false);
        return path.Detach();
    }

    void ClipToFill(SKCanvas surface)
    {
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            var degrees = FillAmount * (FillDirection == FillDirection.Clockwise ? 360 : -360);
            surface.ClipPath(wedge.Get((Size, degrees), Wedge), antialias: true);
            return;
        }
        var (whole, part) = (Bounds, Size * FillAmount);
        var filled = FillDirection switch
        {
            FillDirection.Rightward => whole with { Right = part.X },
            FillDirection.Leftward => whole with { Left = whole.Right - part.X },
            FillDirection.Upward => whole with { Top = whole.Bottom - part.Y },
            _ => whole with { Bottom = part.Y },
        };
        // Upright, the share's edge falls on whole pixels, as the fill's own edges do: a smoothed one there cost each
        // kind of fill under it a GPU program of its own.
        if (IsUpright(surface))
            CanvasPainter.ClipToPixels(surface, filled);
        else
            surface.ClipRect(filled, antialias: true);
    }
}
