using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A picture. Its coordinates start at the bottom left.</summary>
public abstract class Texture(string name, int width, int height) : IDisposable
{
    public string Name => name;

    public int Width => width;

    public int Height => height;

    public Vector2 Size => new(width, height);

    public bool IsDisposed { get; private set; }

    public bool IsSmooth { get; set; } = true;

    /// <summary>Whether it repeats beyond its edges in 3D; otherwise the edge goes on.</summary>
    public bool Repeats { get; set; }

    /// <summary>The GL texture, made on first use.</summary>
    internal abstract uint Handle { get; }

    internal virtual bool HasMipmaps => false;

    /// <summary>What it takes in the driver once it is there, levels of detail and samples included.</summary>
    internal virtual long DriverBytes => 0;

    /// <summary>About how much memory its pixels take, wherever they are held, with the smaller levels of detail.</summary>
    internal virtual long Bytes => (long)width * height * 4 * (HasMipmaps ? 4 : 3) / 3;

    internal virtual bool IsVolume => false;

    internal abstract SKImage Image { get; }

    /// <summary>What a canvas on the GL context draws: for most textures the same as <see cref="Image"/>.</summary>
    internal virtual SKImage Drawn => Image;

    internal abstract SKSamplingOptions Sampling { get; }

    /// <summary>Textures dropped undisposed, found by the collector, that wait for the main thread to let them go.</summary>
    static readonly ConcurrentQueue<Texture> dropped = [];

    /// <summary>
    /// A texture dropped undisposed is let go on the main thread, at the end of the next frame. Its GL objects would
    /// otherwise stay in the driver for as long as the game runs, and its Skia objects over GL would be destroyed by
    /// their own finalizers on the collector's thread, which Skia's GPU caches cannot take while the main thread draws.
    /// </summary>
    ~Texture()
    {
        if (!IsDisposed)
            dropped.Enqueue(this);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        GC.SuppressFinalize(this);
        Release();
    }

    /// <summary>Lets go of the textures dropped undisposed since the last time, on the main thread.</summary>
    internal static void ReleaseDropped()
    {
        while (dropped.TryDequeue(out var texture))
            texture.Dispose();
    }

    /// <summary>
    /// A Skia object over GL made for this texture, which its <see cref="Release"/> disposes: it is never left to its own
    /// finalizer, which would destroy it on the collector's thread.
    /// </summary>
    [return: NotNullIfNotNull(nameof(skia))]
    private protected static T? OnlyDisposed<T>(T? skia)
        where T : SKObject
    {
        if (skia is not null)
            GC.SuppressFinalize(skia);
        return skia;
    }

    /// <summary>A shader that shows a part of the texture, given in pixels, over a rectangle of the given size.</summary>
    internal SKShader Stretched(Rect part, Vector2 size, SKShaderTileMode tiling = SKShaderTileMode.Clamp)
    {
        var scale = size / part.Size;
        var placement = SKMatrix.CreateScaleTranslation(
            scale.X,
            scale.Y,
            -part.Left * scale.X,
            (part.Top - height) * scale.Y
        );
        return Drawn.ToShader(tiling, tiling, Sampling, placement);
    }

    private protected abstract void Release();
}
