using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A texture that only 3D shaders can read.</summary>
public abstract class ShaderTexture(string name, int width, int height) : Texture(name, width, height)
{
    internal sealed override SKImage Image => throw new NotSupportedException($"A canvas cannot show '{Name}'.");

    internal sealed override SKSamplingOptions Sampling => default;
}

/// <summary>Numbers for a shader, written by code as half floats: a table, or with a depth, a volume.</summary>
public sealed class DataTexture(string name, int width, int height, int depth = 1) : ShaderTexture(name, width, height)
{
    readonly Color[] values = new Color[width * height * depth];
    uint handle;
    bool isUploaded;

    internal override bool IsVolume => depth > 1;

    /// <summary>What was last written, as it will be uploaded.</summary>
    internal ReadOnlySpan<Color> Values => values;

    internal override uint Handle
    {
        get
        {
            if (!isUploaded)
                Upload(Gpu.Gl);
            return handle;
        }
    }

    /// <summary>Replaces every value: row by row from the bottom, slice by slice.</summary>
    public void Write(ReadOnlySpan<Color> all)
    {
        all.CopyTo(values);
        isUploaded = false;
    }

    private protected override void Release()
    {
        if (handle == 0)
            return;
        Gpu.Gl.DeleteTexture(handle);
        Gpu.CountObjects(-1);
    }

    void Upload(GL gl)
    {
        var kind = IsVolume ? TextureTarget.Texture3D : TextureTarget.Texture2D;
        if (handle == 0)
        {
            handle = gl.GenTexture();
            Gpu.CountObjects(1);
        }
        gl.BindTexture(kind, handle);
        if (IsVolume)
            gl.TexImage3D<Color>(
                kind,
                0,
                InternalFormat.Rgba16f,
                (uint)Width,
                (uint)Height,
                (uint)depth,
                0,
                PixelFormat.Rgba,
                PixelType.Float,
                values
            );
        else
            gl.TexImage2D<Color>(
                kind,
                0,
                InternalFormat.Rgba16f,
                (uint)Width,
                (uint)Height,
                0,
                PixelFormat.Rgba,
                PixelType.Float,
                values
            );
        isUploaded = true;
    }
}
