/*
 * Funnels colour changes through SetColor, which ignores a graphic that is null or destroyed.
 */
namespace Velmar.Extensions;

/// <summary>Recolours graphics that may be absent or destroyed.</summary>
public static class GraphicExtension
{
    public static void SetColor(this Graphic? self, Color color)
    {
        if (self is { IsDestroyed: false })
            self.Color = color;
    }

    /// <summary>
    /// The ?. also skips reading Alpha when the graphic is null, as SetColor guards only the write.
    /// </summary>
    public static void SetColorKeepAlpha(this Graphic? self, Color color) =>
        self?.SetColor(color.WithAlpha(self.Alpha));

    public static void SetAlpha(this Graphic? self, float alpha) => self?.SetColor(self.Color.WithAlpha(alpha));
}
