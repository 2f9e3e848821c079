/*
 * Gives one GL colour texture two uses: a framebuffer that GL and Skia both draw into, and an
 * image that Skia can draw from. Framebuffer, Canvas, Image and Read all go through Created, which
 * builds the storage on first use, while Release takes it down again. IsCreated only looks, and
 * allocates nothing.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A texture that cameras draw into. It takes its GL objects when it is first used.</summary>
public sealed class RenderTexture(int width, int height, string name = "RenderTexture") : Texture(name, width, height)
{
    Storage? storage;

    public bool IsCreated => storage is not null;

    internal uint Framebuffer => Created.Framebuffer;

    internal SKCanvas Canvas => Created.Surface.Canvas;

    internal override SKImage Image => Created.Image;

    internal override SKSamplingOptions Sampling => new(SKFilterMode.Linear);

    Storage Created
    {
        // Binds the GPU on every access, not only the first, and throws once the texture is
        // disposed, so released storage is not built anew.
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            Gpu.Bind();
            return storage ??= Create();
        }
    }

    /// <summary>Copies the pixels back from the GPU.</summary>
    public Picture Read()
    {
        var bitmap = Picture.Allocate(Width, Height);
        Created.Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return new(Name, bitmap);
    }

    private protected override void Release()
    {
        if (storage is null)
            return;
        // Skia may still hold recorded drawing for this framebuffer, so it is submitted before the
        // objects go. The surface and image only wrap the GL names, which therefore have to be
        // deleted by hand.
        Gpu.Skia.Flush();
        storage.Image.Dispose();
        storage.Surface.Dispose();
        Gpu.Gl.DeleteFramebuffer(storage.Framebuffer);
        Gpu.Gl.DeleteRenderbuffer(storage.DepthStencil);
        Gpu.Gl.DeleteTexture(storage.Color);
        Gpu.Restore();
        storage = null;
    }

    unsafe Storage Create()
    {
        var gl = Gpu.Gl;
        var (width, height) = ((uint)Width, (uint)Height);
        var (color, depthStencil, framebuffer) = (gl.GenTexture(), gl.GenRenderbuffer(), gl.GenFramebuffer());
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            width,
            height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, color, 0);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            depthStencil
        );
        // Skia caches GL state, and the raw calls above have changed bindings behind its back, so
        // this comes before Skia is used again.
        Gpu.Restore();

        const uint format = (uint)InternalFormat.Rgba8;
        // The 8 stencil bits must match the Depth24Stencil8 buffer attached above.
        using var target = new GRBackendRenderTarget(
            Width,
            Height,
            0,
            stencilBits: 8,
            new GRGlFramebufferInfo(framebuffer, format)
        );
        using var texture = new GRBackendTexture(
            Width,
            Height,
            mipmapped: false,
            new GRGlTextureInfo((uint)TextureTarget.Texture2D, color, format)
        );
        // GL's first row is the bottom one. The surface and the image must name the same origin,
        // or what is drawn through one would appear upside down through the other.
        var surface = SKSurface.Create(Gpu.Skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        // The texture was allocated without pixels, so its contents are undefined until this
        // clear.
        surface.Canvas.Clear();
        var image = SKImage.FromTexture(Gpu.Skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return new(color, depthStencil, framebuffer, surface, image);
    }

    sealed record Storage(uint Color, uint DepthStencil, uint Framebuffer, SKSurface Surface, SKImage Image);
}
