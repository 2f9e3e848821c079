namespace Velmar.Engine;

/// <summary>A view of the world, drawn on the screen or into a texture. It looks along its node's +Z.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> running = [];

    /// <summary>Raised just before and just after this camera draws.</summary>
    public event Action? Rendering,
        Rendered;

    /// <summary>The running cameras in drawing order.</summary>
    public static ReadOnlyList<Camera> All
    {
        get
        {
            running.SortStable(static camera => camera.Depth);
            return new(running);
        }
    }

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the target that is drawn, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>A bit for each <see cref="Node.Layer"/> that this camera sees.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            return new(Viewport.Min * size, Viewport.Size * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>World to view space, which looks down -Z.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>View to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (height, range) = (HeightAt(1), NearClip - FarClip);
            var matrix = new Matrix4x4 { M11 = 2 / (height * Aspect), M22 = 2 / height };
            if (IsOrthographic)
                (matrix.M33, matrix.M43, matrix.M44) = (2 / range, (FarClip + NearClip) / range, 1);
            else
                (matrix.M33, matrix.M43, matrix.M34) = (
                    (FarClip + NearClip) / range,
                    2 * FarClip * NearClip / range,
                    -1
                );
            return matrix;
        }
    }

    /// <summary>World to the target's pixels, before the division by W.</summary>
    internal Matrix4x4 WorldToPixels =>
        View
        * Projection
        * Matrix4x4.CreateScale(new Vector3(PixelRect.Size / 2, 1))
        * Matrix4x4.CreateTranslation(new(PixelRect.Center, 0));

    public bool Sees(Node node) => (CullingMask & (1 << node.Layer)) != 0;

    /// <summary>How much of the world fits between the bottom and the top of the view at a distance.</summary>
    public float HeightAt(float distance) =>
        2 * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>Pixels in X and Y; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var projected = Vector4.Transform(world, WorldToPixels);
        return new(projected.AsVector2() / projected.W, Vector3.Dot(world - Node.Position, Node.Forward));
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var across = (screen.XY - PixelRect.Center) * (HeightAt(screen.Z) / PixelRect.Height);
        return Node.Position + Node.TransformDirection(new(across, screen.Z));
    }

    /// <summary>Draws into <see cref="Target"/> now, even when the camera is disabled.</summary>
    public void Render()
    {
        Canvas.UpdateLayout();
        Render(Target ?? throw new InvalidOperationException($"{this} has no texture to draw into."));
    }

    internal static void RenderAll(RenderTexture screen)
    {
        var cameras = All;
        for (var index = 0; index < cameras.Count; index++)
            if ((cameras[index].Target ?? screen) is { IsDisposed: false } target)
                cameras[index].Render(target);
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    void Render(RenderTexture target)
    {
        Log.Guard(Rendering);
        var surface = target.Canvas;
        var saved = surface.Save();
        surface.ClipRect(PixelRect.ToSkia(target.Height));
        if (ClearColor is { } color)
            surface.Clear(color.ToSkia());
        Canvas.DrawAll(this, target);
        surface.RestoreToCount(saved);
        // Skia cannot know that a later camera will read this target, so the drawing must not wait.
        if (Target is not null)
            Gpu.Skia.Flush();
        Log.Guard(Rendered);
    }
}
