using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Engine;

public enum TextureFormat
{
    Rgba8 = InternalFormat.Rgba8,

    /// <summary>The format of high dynamic range.</summary>
    RgbaHalf = InternalFormat.Rgba16f,
    Rgb10A2 = InternalFormat.Rgb10A2,
    RgHalf = InternalFormat.RG16f,
    R8 = InternalFormat.R8,
    RHalf = InternalFormat.R16f,

    /// <summary>
    /// A 16-bit depth and no colour, which a shader reads through a <c>sampler2DShadow</c>: the comparison of a depth
    /// with what was drawn there, filtered when the texture is smooth.
    /// </summary>
    Depth = InternalFormat.DepthComponent16,
}

/// <summary>A texture that is drawn into. It takes its GL objects when it is first used.</summary>
/// <remarks>Canvases can draw into, and show, only the two RGBA formats.</remarks>
public sealed class RenderTexture(int width, int height, string name = "RenderTexture")
    : Texture(name, Math.Max(1, width), Math.Max(1, height))
{
    uint framebuffer;
    uint color;
    uint depth;
    long driverBytes;
    SKSurface? surface;
    SKImage? image;
    bool isWindow;

    /// <summary>Whether its GL objects are deleted as it is disposed of, rather than kept as spares (<see cref="DisposeForGood"/>).</summary>
    bool isForGood;

    public TextureFormat Format { get; init; } = TextureFormat.Rgba8;

    /// <summary>Cameras need this; steps of an image effect do not. A texture of <see cref="TextureFormat.Depth"/> has it.</summary>
    public bool HasDepth
    {
        get => field || Format == TextureFormat.Depth;
        init;
    } = true;

    public bool IsCreated => framebuffer != 0 || isWindow;

    /// <summary>Whether these are the window's own pixels, which cannot be read as a texture.</summary>
    internal bool IsWindow => isWindow;

    internal override long DriverBytes => driverBytes;

    /// <summary>Above 1, it can only be drawn into and resolved.</summary>
    internal int Samples { get; init; } = 1;

    internal uint Framebuffer => Created.framebuffer;

    internal override uint Handle => Format == TextureFormat.Depth ? Created.depth : Created.color;

    internal Texture DepthTexture => field ??= new DepthView(this);

    /// <summary>A depth texture that is far everywhere, for a shadow map that is missing: it shadows nothing.</summary>
    internal static RenderTexture NothingCloser =>
        field is { IsDisposed: false } ? field : field = new(1, 1, "Nothing closer") { Format = TextureFormat.Depth };

    internal SKCanvas Canvas => Surface.Canvas;

    internal override SKImage Image
    {
        get
        {
            if (image is not null)
                return image;
            using var texture = new GRBackendTexture(
                Width,
                Height,
                mipmapped: false,
                new GRGlTextureInfo((uint)TextureTarget.Texture2D, Handle, (uint)Format)
            );
            return image = OnlyDisposed(SKImage.FromTexture(Gpu.Skia, texture, GRSurfaceOrigin.BottomLeft, SkiaFormat));
        }
    }

    internal override SKSamplingOptions Sampling => new(SKFilterMode.Linear);

    /// <summary>Whether the interface's canvas can draw into it, as into the formats of a picture.</summary>
    internal bool TakesCanvas => Format is TextureFormat.Rgba8 or TextureFormat.RgbaHalf;

    SKColorType SkiaFormat =>
        Format switch
        {
            TextureFormat.Rgba8 => SKColorType.Rgba8888,
            TextureFormat.RgbaHalf => SKColorType.RgbaF16,
            _ => throw new NotSupportedException($"A canvas cannot use '{Name}', which is {Format}."),
        };

    SKSurface Surface
    {
        get
        {
            var (info, skia) = (new GRGlFramebufferInfo(Framebuffer, (uint)Format), Gpu.Skia);
            if (surface is not null)
                return surface;
            using var target = new GRBackendRenderTarget(Width, Height, 0, stencilBits: HasDepth ? 8 : 0, info);
            return surface = OnlyDisposed(SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SkiaFormat));
        }
    }

    RenderTexture Created
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (!IsCreated)
                Create(Gpu.Gl);
            return this;
        }
    }

    /// <summary>
    /// The window's own pixels, which the screen is finally drawn on: they can be drawn into, by GL and by canvases, but
    /// not read as a texture. The caller disposes of it when the window changes size.
    /// </summary>
    internal static RenderTexture OfWindow((int Width, int Height) size) =>
        new(size.Width, size.Height, "Window") { isWindow = true };

    /// <summary>Copies the pixels back from the GPU.</summary>
    public Picture Read()
    {
        var bitmap = Picture.Allocate(Width, Height);
        Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return new(Name, bitmap);
    }

    /// <summary>A copy of its colours, made on the GPU, in a new target of the same size and format without depth.</summary>
    public RenderTexture CopyColours(string name)
    {
        var copy = new RenderTexture(Width, Height, name)
        {
            Format = Format,
            HasDepth = false,
            IsSmooth = IsSmooth,
        };
        Gpu.Copy(this, copy);
        return copy;
    }

    /// <summary>
    /// Disposes of it and deletes its GL objects, which are not kept as spares for a target of the same kind: for one
    /// that nobody has asked for lately, whose memory would otherwise stay taken as a spare until the screen changes.
    /// </summary>
    internal void DisposeForGood()
    {
        isForGood = true;
        Dispose();
    }

    private protected override void Release()
    {
        if (!IsCreated)
            return;
        Gpu.Skia.Flush();
        image?.Dispose();
        surface?.Dispose();
        if (isWindow)
            return;
        (image, surface) = (null, null);
        if (isForGood)
            SpareTextures.Delete(new(framebuffer, color, depth));
        else
            SpareTextures.Keep(Kind, new(framebuffer, color, depth), driverBytes);
        Gpu.LetGo(this);
        (framebuffer, color, depth, driverBytes) = (0, 0, 0, 0);
    }

    SpareTextures.TargetKind Kind => new(Width, Height, Format, HasDepth, Samples);

    void Create(GL gl)
    {
        // This may happen while a draw or a copy is being set up, whose targets must stay bound: a copy may have bound
        // its source to be read from before it asks for its destination.
        var (drawn, read) = (
            (uint)gl.GetInteger(GetPName.DrawFramebufferBinding),
            (uint)gl.GetInteger(GetPName.ReadFramebufferBinding)
        );
        if (SpareTextures.Take(Kind) is { } spare)
        {
            // What the driver takes longest over is making the textures, which it clears as it takes their memory.
            (framebuffer, color, depth, driverBytes) = (
                spare.Handles.Framebuffer,
                spare.Handles.Texture,
                spare.Handles.Depth,
                spare.Bytes
            );
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        }
        else
            Make(gl);
        GraphicsDevice.Clear(Color.Clear);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, drawn);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, read);
        Gpu.Hold(this);
    }

    void Make(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer = gl.GenFramebuffer());
        Gpu.CountObjects(1);
        if (Format == TextureFormat.Depth)
        {
            depth = Attach(
                gl,
                FramebufferAttachment.DepthAttachment,
                InternalFormat.DepthComponent16,
                PixelFormat.DepthComponent,
                PixelType.UnsignedShort
            );
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        else
            color = Attach(
                gl,
                FramebufferAttachment.ColorAttachment0,
                (InternalFormat)Format,
                PixelFormat.Rgba,
                PixelType.UnsignedByte
            );
        if (HasDepth && Format != TextureFormat.Depth)
            depth = Attach(
                gl,
                FramebufferAttachment.DepthStencilAttachment,
                InternalFormat.Depth24Stencil8,
                PixelFormat.DepthStencil,
                PixelType.UnsignedInt248
            );
    }

    unsafe uint Attach(GL gl, FramebufferAttachment place, InternalFormat format, PixelFormat channels, PixelType type)
    {
        if (Samples == 1 && TargetsAhead.Take(new(Width, Height, format, channels, type)) is var ahead and not 0)
        {
            // Made ahead, on the upload context, as this one's scene was being loaded.
            driverBytes += (long)Width * Height * BytesPerPixel(format);
            gl.BindTexture(TextureTarget.Texture2D, ahead);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, place, ahead, 0);
            return ahead;
        }
        var (texture, kind) = (
            gl.GenTexture(),
            Samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D
        );
        Gpu.CountObjects(1);
        gl.BindTexture(kind, texture);
        if (Samples > 1)
            gl.TexImage2DMultisample(
                kind,
                (uint)Math.Min(Samples, gl.GetInteger(GLEnum.MaxSamples)),
                format,
                (uint)Width,
                (uint)Height,
                true
            );
        else
            gl.TexImage2D(kind, 0, format, (uint)Width, (uint)Height, 0, channels, type, null);
        driverBytes += (long)Width * Height * Math.Max(1, Samples) * BytesPerPixel(format);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, place, texture, 0);
        return texture;
    }

    internal static int BytesPerPixel(InternalFormat format) =>
        format switch
        {
            InternalFormat.Rgba16f => 8,
            InternalFormat.RG16f => 4,
            InternalFormat.R16f or InternalFormat.DepthComponent16 => 2,
            InternalFormat.R8 => 1,
            _ => 4,
        };

    sealed class DepthView : ShaderTexture
    {
        readonly RenderTexture owner;

        public DepthView(RenderTexture owner)
            : base($"{owner.Name} depth", owner.Width, owner.Height) => (this.owner, IsSmooth) = (owner, false);

        internal override uint Handle => owner.depth;

        private protected override void Release() { }
    }
}
