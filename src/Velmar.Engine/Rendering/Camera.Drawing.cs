using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Pictures that a camera makes beside its colours, for effects to read as global textures.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,

    /// <summary><c>_CameraDepthTexture</c></summary>
    Depth = 1,

    /// <summary><c>_CameraDepthNormalsTexture</c>: the view-space normal, and the distance as a share of the far clip.</summary>
    DepthNormals = 2,

    /// <summary><c>_CameraMotionVectorsTexture</c>: how far each point has moved on screen through the camera's own motion.</summary>
    MotionVectors = 4,
}

/// <summary>A component beside a camera that reworks its 3D picture. Several run in the order they were added.</summary>
public interface IImageEffect
{
    /// <summary>False when it would only copy, which the camera then spares itself.</summary>
    bool HasWork => true;

    bool RunsBeforeTransparent => false;

    /// <summary>
    /// Whether, for now, it can rework the finished picture where it lies, so that a camera whose effects all can may
    /// draw straight into its target and spare itself a full-screen copy. Such an effect reads no depth: the camera's
    /// depth textures are then those of the picture it draws into.
    /// </summary>
    bool WorksInPlace => false;

    /// <summary>Fills the destination, and leaves the source as it is.</summary>
    void Apply(RenderTexture source, RenderTexture destination);

    /// <summary>Reworks the picture where it lies; asked only while <see cref="WorksInPlace"/> holds.</summary>
    void ApplyInPlace(RenderTexture picture) =>
        throw new NotSupportedException($"{GetType().Name} cannot rework a picture in place.");
}

/// <summary>Has a camera show a texture, stretched over its view, after its own picture and before its canvases.</summary>
public sealed record CopyCommand(string Name, Texture Source);

// A camera draws: opaque things near to far, the effects that ask to run then, transparent things far to near, the other
// effects, its copy commands, and last its canvases. Where every effect can work on the finished picture where it lies,
// it draws straight into its target and the effects work there: on software GL a full-screen copy costs a tenth of
// the battle's frame.
public sealed partial class Camera
{
    static readonly Lazy<Material> depthViews = new(() => new(Shader.Find("Hidden/DepthViews")));

    readonly List<(Renderer Renderer, (int Queue, int Order, float Distance) Place)> visible = [];
    readonly List<IImageEffect> effects = [];
    readonly List<RenderTexture> borrowed = [];
    Matrix4x4? previousViewProjection;

    /// <summary>Where the camera draws in the target it is drawing into, which may be a scaled copy of its own.</summary>
    Rect drawnRect;

    /// <summary>The camera that is drawing, if any.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>Whether it is drawing only what casts shadows, with a replacement material, as for a shadow map.</summary>
    internal bool DrawsCastersOnly { get; private set; }

    /// <summary>Whether its effects see colours brighter than white.</summary>
    public bool AllowsHdr { get; set; }

    public bool AllowsMultisampling { get; set; } = true;

    public DepthTextureMode DepthTextureMode { get; set; }

    public List<CopyCommand> AfterEffects { get; } = [];

    /// <summary>Draws into <see cref="Target"/> now, even when the camera is disabled or another is drawing.</summary>
    /// <param name="replacement">Draws only what casts shadows, and all of that with this material.</param>
    public void Render(Material? replacement = null)
    {
        if (Current is null)
            Canvas.UpdateLayout();
        Render(Target ?? throw new InvalidOperationException($"{this} has no texture to draw into."), replacement);
    }

    /// <summary>
    /// Draws the camera's own view alone, at the screen's size, without what the screen draws over it, and returns the
    /// pixels.
    /// </summary>
    public Picture Capture() => Drawn(static target => target.Read());

    /// <summary>
    /// Like <see cref="Capture"/>, but the view is copied on the GPU into a target of its own that holds colours alone,
    /// which the caller disposes of: nothing is read back into memory, and no depth is kept once the view is drawn.
    /// </summary>
    public RenderTexture CaptureOnGpu(string name) => Drawn(target => target.CopyColours(name));

    /// <summary>
    /// Draws the camera's own view alone into a target of the screen's size and takes what it needs from it. The target
    /// is lent by the pool: the software driver holds on to a deleted target's memory for a while, and one made and
    /// deleted for the picture at each battle's end left a varying number of them, 8 MB each, held from one battle to
    /// the next, up to 32 MB.
    /// </summary>
    T Drawn<T>(Func<RenderTexture, T> take)
    {
        var previous = Target;
        var target = RenderTexturePool.Take(Screen.Width, Screen.Height, hasDepth: true);
        // What a lent target holds is undefined, and a camera that does not clear draws over it.
        GraphicsDevice.DrawInto(target, new(Vector2.Zero, target.Size));
        GraphicsDevice.Clear(Color.Clear);
        Target = target;
        try
        {
            Render();
            return take(target);
        }
        finally
        {
            Target = previous;
            RenderTexturePool.Return(target);
        }
    }

    /// <summary>
    /// Draws every camera by depth, the screen's over black. The black is left out when the first camera on the screen
    /// paints the whole of it an opaque colour anyway: on software GL each clear of the screen is a pass over every pixel.
    /// </summary>
    internal static void RenderAll(RenderTexture screen)
    {
        var isScreenStarted = false;
        // Hooks may turn cameras on and off, so the list is read afresh for each.
        for (var index = 0; index < All.Count; index++)
        {
            var camera = running[index];
            if (camera.Target is null && !isScreenStarted)
            {
                isScreenStarted = true;
                if (!camera.PaintsAllOfTheScreen)
                    screen.Canvas.Clear(SKColors.Black);
            }
            try
            {
                camera.Render(camera.Target ?? screen, replacement: null);
            }
            catch (Exception error)
            {
                Log.Error(error, camera.ToString());
            }
        }
        if (!isScreenStarted)
            screen.Canvas.Clear(SKColors.Black);
    }

    bool PaintsAllOfTheScreen =>
        ClearColor is { A: >= 1 } && Viewport.Min == Vector2.Zero && Viewport.Size == Vector2.One;

    void Render(RenderTexture target, Material? replacement)
    {
        (var outer, Current) = (Current, this);
        var drewCasters = DrawsCastersOnly;
        DrawsCastersOnly = replacement is not null;
        try
        {
            Log.Guard(Rendering);
            var scale = ScaleOnto(target);
            drawnRect = new(PixelRect.Min * scale, PixelRect.Size * scale);
            Collect(onlyCasters: replacement is not null);
            var filtersWhatIsBehind = effects.Count > 0 && ClearColor is null;
            if (visible.Count > 0 || replacement is not null || filtersWhatIsBehind)
                DrawWorld(target, replacement);
            else if (ClearColor is { } color)
                ClearView(target, color);
            foreach (var copy in AfterEffects)
                if (!copy.Source.IsDisposed)
                    GraphicsDevice.Blit(copy.Source, target, drawnRect);
            if (replacement is null)
                Canvas.DrawAll(this, target);
            // Skia cannot know that a later camera will read this target, so its drawing must not wait.
            if (Target is not null && replacement is null)
                Gpu.Skia.Flush();
            Log.Guard(Rendered);
        }
        finally
        {
            borrowed.ForEach(RenderTexturePool.Return);
            borrowed.Clear();
            visible.Clear();
            (Current, DrawsCastersOnly) = (outer, drewCasters);
        }
    }

    void ClearView(RenderTexture target, Color color)
    {
        // A mask of one channel is not a picture Skia draws into: GL clears it.
        if (!target.TakesCanvas)
        {
            GraphicsDevice.ClearRect(target, drawnRect, color);
            return;
        }
        var surface = target.Canvas;
        surface.Save();
        surface.ClipRect(drawnRect.ToSkia(target.Height));
        surface.Clear(color.ToSkia());
        surface.Restore();
    }

    void Collect(bool onlyCasters)
    {
        var toClip = View * Projection;
        foreach (var renderer in Renderer.Running)
        {
            if (
                renderer.SharedMaterial is not { Shader.Queue: var queue }
                || !Sees(renderer.Node)
                || (onlyCasters && !renderer.CastsShadows)
                || (renderer.IsLeftOutOfView && IsOutOfView(renderer.Bounds, toClip))
            )
                continue;
            var distance = Vector3.DistanceSquared(renderer.Node.Position, Node.Position);
            visible.Add(
                (renderer, (queue, renderer.SortOrder, queue < Shader.TransparentQueue ? distance : -distance))
            );
        }
        visible.SortStable(static item => item.Place);
        if (!onlyCasters)
            foreach (var (renderer, _) in visible)
                renderer.ReportDrawing(this);
        // After the hooks, which may have other cameras draw first.
        SkinnedMeshRenderer.PoseAhead(this, visible);

        effects.Clear();
        foreach (var component in Node.Components)
            if (component is IImageEffect { HasWork: true } effect && component.Enabled)
                effects.Add(effect);
    }

    /// <summary>
    /// Whether the box lies wholly outside one side of the view. A side is a plane in clip space, and so in the world, so
    /// that corners behind the eye need no care.
    /// </summary>
    static bool IsOutOfView(Bounds box, in Matrix4x4 toClip)
    {
        if (box.IsEmpty)
            return false;
        // A bit for each side, set while every corner so far lies beyond it: x, y and z below -w, and above w.
        var beyondAll = 0b111111;
        for (var corner = 0; corner < 8 && beyondAll != 0; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var clip = Vector4.Transform(point, toClip);
            beyondAll &=
                (clip.X < -clip.W ? 1 : 0)
                | (clip.X > clip.W ? 2 : 0)
                | (clip.Y < -clip.W ? 4 : 0)
                | (clip.Y > clip.W ? 8 : 0)
                | (clip.Z < -clip.W ? 16 : 0)
                | (clip.Z > clip.W ? 32 : 0);
        }
        return beyondAll != 0;
    }

    void DrawWorld(RenderTexture target, Material? replacement)
    {
        PublishView();
        var samples = AllowsMultisampling ? GraphicsDevice.Samples : 1;
        var coversTarget = drawnRect.Size == target.Size;
        // The world goes straight into a target that it covers, with effects that rework the finished picture: where
        // they all can work where it lies, there; otherwise from a copy of its colours, which takes half the memory of
        // a picture of its own with depth, as a blur plays.
        var isInTarget =
            coversTarget
            && target.HasDepth
            && samples == 1
            && (
                effects.Count == 0
                || (target.Format == PictureFormat && !effects.Exists(static effect => effect.RunsBeforeTransparent))
            );
        var isDirect = isInTarget && effects.TrueForAll(IsInPlace);
        // The depth asked for is then the target's own, while no effect draws into the target: those that work where
        // the picture lies only add to its colours, as the water's mirror asks for depth under the battle's bloom.
        isInTarget &= isDirect || DepthTextureMode == DepthTextureMode.None;
        var scene = isInTarget ? target : Borrow(hasDepth: true, samples);
        if (!isInTarget && ClearColor is null)
            CopyWhatIsBehind(target, scene);
        GraphicsDevice.DrawInto(scene, new(Vector2.Zero, scene.Size));
        GraphicsDevice.Clear(ClearColor);

        DrawRenderers(transparent: false, replacement);
        var plain = samples > 1 ? Borrow(hasDepth: true) : scene;
        var hasEarlyEffects = effects.Exists(static effect => effect.RunsBeforeTransparent);
        if (samples > 1 && (hasEarlyEffects || DepthTextureMode != DepthTextureMode.None))
            GraphicsDevice.Resolve(scene, plain, withDepth: true);
        PublishDepthTextures(plain);
        if (hasEarlyEffects)
            GraphicsDevice.Blit(ApplyEffects(plain, early: true, finalTarget: null), scene);

        GraphicsDevice.DrawInto(scene, new(Vector2.Zero, scene.Size));
        DrawRenderers(transparent: true, replacement);
        if (samples > 1)
            GraphicsDevice.Resolve(scene, plain, withDepth: false);
        if (isDirect)
        {
            foreach (var effect in effects)
                effect.ApplyInPlace(target);
            return;
        }
        if (isInTarget)
        {
            var picture = Borrow();
            Gpu.Copy(target, picture);
            ApplyEffects(picture, early: false, target);
            return;
        }
        var finished = ApplyEffects(plain, early: false, coversTarget ? target : null);
        if (finished != target)
            GraphicsDevice.Blit(finished, target, drawnRect);
    }

    void DrawRenderers(bool transparent, Material? replacement)
    {
        foreach (var (renderer, place) in visible)
            if (
                place.Queue >= Shader.TransparentQueue == transparent
                && (replacement ?? renderer.SharedMaterial) is { } material
            )
            {
                renderer.Draw(this, material);
                GraphicsDevice.HandOverDraws();
            }
    }

    /// <summary>Returns where the result is: the last effect draws straight into the final target, if there is one.</summary>
    RenderTexture ApplyEffects(RenderTexture picture, bool early, RenderTexture? finalTarget)
    {
        var left = 0;
        foreach (var effect in effects)
            left += effect.RunsBeforeTransparent == early ? 1 : 0;
        foreach (var effect in effects)
            if (effect.RunsBeforeTransparent == early)
                effect.Apply(picture, picture = --left == 0 && finalTarget is not null ? finalTarget : Borrow());
        return picture;
    }

    /// <summary>Starts a picture from what earlier cameras drew in this one's part of the target.</summary>
    void CopyWhatIsBehind(RenderTexture target, RenderTexture scene) =>
        GraphicsDevice.Blit(target, scene, new Rect(-drawnRect.Min, target.Size));

    /// <summary>
    /// Its own pixels to those of a target it draws into: the screen's 3D view may be drawn smaller than the screen, by
    /// which the camera measures itself.
    /// </summary>
    internal Vector2 ScaleOnto(RenderTexture target) => target.Size / (Target?.Size ?? Screen.Size);

    static bool IsInPlace(IImageEffect effect) => effect is { WorksInPlace: true, RunsBeforeTransparent: false };

    /// <summary>The format of the pictures that its effects work on.</summary>
    public TextureFormat PictureFormat => AllowsHdr ? TextureFormat.RgbaHalf : TextureFormat.Rgba8;

    RenderTexture Borrow(bool hasDepth = false, int samples = 1, TextureFormat? format = null)
    {
        var (width, height) = (Maths.RoundToInt(drawnRect.Width), Maths.RoundToInt(drawnRect.Height));
        format ??= PictureFormat;
        borrowed.Add(RenderTexturePool.Take(width, height, format.Value, hasDepth, isSmooth: true, samples));
        return borrowed[^1];
    }

    void PublishView()
    {
        var (view, projection, globals) = (View, Projection, Shader.Globals);
        Matrix4x4.Invert(view, out var viewToWorld);
        Matrix4x4.Invert(projection, out var clipToView);
        globals.Set("_View", view);
        globals.Set("_Projection", projection);
        globals.Set("_ViewProjection", view * projection);
        globals.Set("_ClipToView", clipToView);
        globals.Set("_CameraPosition", viewToWorld.Translation);
        globals.Set("_ClipPlanes", new Vector2(NearClip, FarClip));
        globals.Set("_ViewSize", drawnRect.Size);
        globals.Set("_Time", (float)(Time.Now % 3600));
        Light.Publish(this);
    }

    void PublishDepthTextures(RenderTexture scene)
    {
        if (DepthTextureMode == DepthTextureMode.None)
            return;
        Shader.Globals.Set("_CameraDepthTexture", scene.DepthTexture);
        if ((DepthTextureMode & DepthTextureMode.DepthNormals) != 0)
            Derive("_CameraDepthNormalsTexture", TextureFormat.RgbaHalf, pass: 0);

        var viewProjection = View * Projection;
        if ((DepthTextureMode & DepthTextureMode.MotionVectors) != 0)
        {
            Matrix4x4.Invert(viewProjection, out var clipToWorld);
            depthViews.Value.Set("_ClipToPreviousClip", clipToWorld * (previousViewProjection ?? viewProjection));
            Derive("_CameraMotionVectorsTexture", TextureFormat.RgHalf, pass: 1);
            Shader.Globals.Set(
                "_CameraMotionVectorsTexture_TexelSize",
                new Vector4(1f / scene.Width, 1f / scene.Height, scene.Width, scene.Height)
            );
        }
        previousViewProjection = (DepthTextureMode & DepthTextureMode.MotionVectors) != 0 ? viewProjection : null;
    }

    void Derive(string name, TextureFormat format, int pass)
    {
        var texture = Borrow(format: format);
        GraphicsDevice.Blit(null, texture, depthViews.Value, pass);
        Shader.Globals.Set(name, texture);
    }
}
