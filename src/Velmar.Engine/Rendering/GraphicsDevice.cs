using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Velmar.Engine;

/// <summary>Settings of all 3D drawing, and drawing outside a camera. Every <see cref="TextureFormat"/> can be drawn into and filtered.</summary>
public static class GraphicsDevice
{
    static readonly Lazy<Material> copying = new(() => new(Shader.Find("Hidden/Copy")));

    /// <summary>How long this thread sets up draws before it hands them to software GL's shading threads.</summary>
    static readonly TimeSpan handOverEvery = TimeSpan.FromMilliseconds(1);

    static uint noVertices;
    static long handedOver;

    static GraphicsDevice() => GameLoop.Resetting += static () => (AntiAliasing, InvertsWinding) = (0, false);

    /// <summary>Raised for each pass of each blit, with its destination: for tools that watch how a frame is made.</summary>
    public static event Action<Material, int, RenderTexture>? Blitted;

    /// <summary>Samples a pixel for cameras that allow it; 0 or 1 for none.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>Swaps front and back faces, as a mirror does.</summary>
    public static bool InvertsWinding { get; set; }

    /// <summary>Whether GL runs on the CPU, where every pixel is dear.</summary>
    public static bool IsSoftware => DeviceName.Contains("llvmpipe") || DeviceName.Contains("softpipe");

    /// <summary>Software GL has no mode of two samples. It would take four, which more than halves the frame rate.</summary>
    internal static int Samples => AntiAliasing < (IsSoftware ? 4 : 2) ? 1 : AntiAliasing;

    /// <summary>The name that the driver gives the device that draws.</summary>
    public static string DeviceName => field ??= Gpu.Gl.GetStringS(StringName.Renderer);

    /// <summary>Copies a texture over the whole of another.</summary>
    public static void Blit(Texture source, RenderTexture destination) => Blit(source, destination, copying.Value);

    /// <summary>Draws a material over the whole destination, with the source, if any, as its <c>_MainTex</c>.</summary>
    /// <param name="pass">Null for every pass in turn.</param>
    public static void Blit(Texture? source, RenderTexture destination, Material material, int? pass = null) =>
        Blit(source, destination, new(Vector2.Zero, destination.Size), material, pass);

    internal static void Blit(
        Texture? source,
        RenderTexture destination,
        Rect viewport,
        Material? material = null,
        int? pass = null
    )
    {
        material ??= copying.Value;
        if (source is not null)
            material.Set("_MainTex", source);
        var gl = Gpu.Gl;
        for (var index = pass ?? 0; index <= (pass ?? material.Shader.Passes.Count - 1); index++)
        {
            DrawInto(destination, viewport);
            material.Shader.Passes[index].Use(material, overrides: null);
            gl.BindVertexArray(noVertices == 0 ? noVertices = gl.GenVertexArray() : noVertices);
            gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
            Blitted?.Invoke(material, index, destination);
        }
    }

    /// <summary>
    /// Draws a pass over the whole destination as a grid of tiles, one a texel of the mask, and leaves out those whose
    /// texel is black: the pass's vertex stage is <c>BlitTiles.vert.glsl</c>. Software GL then shades none of their pixels.
    /// Without a mask, every tile is drawn. Answers the share of the tiles that the mask lit.
    /// </summary>
    /// <remarks>
    /// The mask is read back first: the tiles' vertices would wait for it all the same, as software GL works through
    /// them on this thread. Where nearly every tile is lit, two triangles over the whole destination cost less than the
    /// grid: the driver shades the blocks wholly inside a large triangle without testing each pixel against its edges,
    /// but every block that a small tile's edge crosses pixel by pixel. Where none is, nothing is drawn.
    /// </remarks>
    public static float BlitTiles(
        Texture source,
        RenderTexture destination,
        Material material,
        int pass,
        RenderTexture? mask
    )
    {
        var (columns, rows) = mask is null ? (1, 1) : (mask.Width, mask.Height);
        var lit = mask is null ? 1 : LitTiles(mask) / (float)(columns * rows);
        if (lit == 0)
            return lit;
        var whole = lit >= WholeFromShare;
        material.Set("_MainTex", source);
        if (mask is not null)
            material.Set("_TileMask", mask);
        material.Set("_Tiles", new Vector4(columns, rows, whole ? 1 : 0, 0));
        DrawInto(destination, new(Vector2.Zero, destination.Size));
        material.Shader.Passes[pass].Use(material, overrides: null);
        var gl = Gpu.Gl;
        gl.BindVertexArray(noVertices == 0 ? noVertices = gl.GenVertexArray() : noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(whole ? 6 : columns * rows * 6));
        Blitted?.Invoke(material, pass, destination);
        return lit;
    }

    /// <summary>The share of lit tiles from which <see cref="BlitTiles"/> draws over the whole destination.</summary>
    public const float WholeFromShare = 0.75f;

    static byte[] maskTexels = [];

    /// <summary>How many texels of the mask are not black in their red.</summary>
    static int LitTiles(RenderTexture mask)
    {
        var (width, height, gl) = (mask.Width, mask.Height, Gpu.Gl);
        // Rows are read out to whole words, as GL packs them unless told otherwise.
        var stride = (width + 3) & ~3;
        if (maskTexels.Length < stride * height)
            maskTexels = new byte[stride * height];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, mask.Framebuffer);
        gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Red, PixelType.UnsignedByte, maskTexels);
        var lit = 0;
        for (var row = 0; row < height; row++)
            foreach (var texel in maskTexels.AsSpan(row * stride, width))
                if (texel != 0)
                    lit++;
        return lit;
    }

    /// <summary>
    /// Software GL shades none of a picture's draws until they are handed to its threads, which a change of target or a
    /// wait does; until then those threads idle while this one works through the vertices of draw after draw. Handed over
    /// every millisecond, the meshes drawn first are shaded while the next are set up, which takes more than a quarter off
    /// the battle's frame; handed over after every draw, the driver's work for each hand-over costs more than that wins.
    /// Nothing changes in the picture.
    /// </summary>
    internal static void HandOverDraws()
    {
        if (!IsSoftware || Stopwatch.GetElapsedTime(handedOver) < handOverEvery)
            return;
        Gpu.Gl.Flush();
        handedOver = Stopwatch.GetTimestamp();
    }

    internal static void DrawInto(RenderTexture target, Rect viewport)
    {
        var framebuffer = target.Framebuffer;
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gpu.Gl.Viewport(
            Maths.RoundToInt(viewport.X),
            Maths.RoundToInt(viewport.Y),
            (uint)Maths.RoundToInt(viewport.Width),
            (uint)Maths.RoundToInt(viewport.Height)
        );
    }

    /// <summary>Clears the depth and the stencil of what is being drawn into, and its colour if one is given.</summary>
    /// <remarks>
    /// Depth and stencil share their pixels, and software GL clears the depth alone pixel by pixel, keeping each
    /// pixel's stencil, at nearly twice the cost of clearing both: for the battle's picture, 3 to 5 ms of CPU a frame.
    /// Nothing keeps a stencil from one picture to the next: the 3D draws test none, and Skia, whose clips and paths
    /// use it, draws a frame's clips into it afresh, as each is a new clip to it.
    /// </remarks>
    internal static void Clear(Color? color)
    {
        var gl = Gpu.Gl;
        if (color is { } paint)
            gl.ClearColor(paint.R * paint.A, paint.G * paint.A, paint.B * paint.A, paint.A);
        gl.DepthMask(true);
        gl.StencilMask(uint.MaxValue);
        gl.ClearStencil(0);
        gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (color is null ? 0 : ClearBufferMask.ColorBufferBit)
        );
    }

    /// <summary>Clears a rectangle of a target to a colour, its depth and stencil with it, and nothing around it.</summary>
    internal static void ClearRect(RenderTexture target, Rect rect, Color color)
    {
        DrawInto(target, rect);
        var gl = Gpu.Gl;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(
            Maths.RoundToInt(rect.X),
            Maths.RoundToInt(rect.Y),
            (uint)Maths.RoundToInt(rect.Width),
            (uint)Maths.RoundToInt(rect.Height)
        );
        Clear(color);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Averages a multisampled texture into a plain one of the same size.</summary>
    internal static void Resolve(RenderTexture source, RenderTexture destination, bool withDepth)
    {
        var (from, to, gl) = (source.Framebuffer, destination.Framebuffer, Gpu.Gl);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var parts = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        gl.BlitFramebuffer(
            0,
            0,
            source.Width,
            source.Height,
            0,
            0,
            source.Width,
            source.Height,
            parts,
            BlitFramebufferFilter.Nearest
        );
    }
}
