namespace Velmar.Movies;

/// <summary>Shows a movie in the middle of a larger rectangle, and fills the rest with its blurred edges.</summary>
public sealed class MovieBlurExtrude(MovieImage movie) : Component
{
    public Vector2 MovieSize { get; init; } = new(1334, 750);
    public Vector2 ExtrudeSize { get; init; } = new(1684, 1240);

    protected override void OnStart()
    {
        // The shader lays the frame out itself, over the whole rectangle.
        movie.Fit = ImageFit.Stretch;
        movie.Material = new(CanvasShader.Embedded(typeof(MovieBlurExtrude).Assembly, nameof(MovieBlurExtrude)));
        movie.Material.Set("_BlurExtrudeSize", new Vector4(MovieSize, ExtrudeSize.X, ExtrudeSize.Y));
    }
}
