namespace Velmar.Engine;

/// <summary>A view of the world, drawn on the screen or into a texture. It looks along its node's +Z.</summary>
public sealed partial class Camera : Component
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

    /// <summary>Null is the screen; a texture that has been disposed reads as null.</summary>
    public RenderTexture? Target
    {
        get => field is { IsDisposed: false } ? field : null;
        set;
    }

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

    /// <summary>Moves the picture within the view, in shares of its width and height, without turning the camera.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Null follows the target's shape.</summary>
    public float? FixedAspect { get; set; }

    /// <summary>Null follows the node.</summary>
    public Matrix4x4? FixedView { get; set; }

    /// <summary>Null follows the lens settings.</summary>
    public Matrix4x4? FixedProjection { get; set; }

    public float Aspect => FixedAspect ?? PixelRect.Width / PixelRect.Height;

    /// <summary>World to view space, which looks down -Z.</summary>
    public Matrix4x4 View =>
        FixedView
        ?? Matrix4x4.CreateTranslation(-Node.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
            * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>View to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            if (FixedProjection is { } given)
                return given;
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
            return matrix * Matrix4x4.CreateTranslation(new(-2 * LensShift, 0));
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
        var across =
            (screen.XY - PixelRect.Center + LensShift * PixelRect.Size) * (HeightAt(screen.Z) / PixelRect.Height);
        return Node.Position + Node.TransformDirection(new(across, screen.Z));
    }

    /// <summary>The ray from the camera into the world through a point of the screen, in pixels; its direction has length 1.</summary>
    public (Vector3 Origin, Vector3 Direction) RayAt(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(new(screenPoint, NearClip));
        return (origin, Vector3.Normalize(ScreenToWorld(new(screenPoint, NearClip + 1)) - origin));
    }

    /// <summary>Takes on another camera's settings, but not its pose, hooks or effects.</summary>
    public void CopyFrom(Camera other)
    {
        (Depth, Viewport, ClearColor, Target, CullingMask) = (
            other.Depth,
            other.Viewport,
            other.ClearColor,
            other.Target,
            other.CullingMask
        );
        (IsOrthographic, OrthographicSize, FieldOfView, LensShift) = (
            other.IsOrthographic,
            other.OrthographicSize,
            other.FieldOfView,
            other.LensShift
        );
        (NearClip, FarClip, AllowsHdr, AllowsMultisampling) = (
            other.NearClip,
            other.FarClip,
            other.AllowsHdr,
            other.AllowsMultisampling
        );
    }

    /// <summary>This camera's projection with its near plane replaced by a plane of view space.</summary>
    public Matrix4x4 ObliqueProjection(Vector4 plane)
    {
        var matrix = Projection;
        Matrix4x4.Invert(matrix, out var inverse);
        var farCorner = Vector4.Transform(new Vector4(MathF.Sign(plane.X), MathF.Sign(plane.Y), 1, 1), inverse);
        var depth =
            plane * (2 / Vector4.Dot(plane, farCorner)) - new Vector4(matrix.M14, matrix.M24, matrix.M34, matrix.M44);
        (matrix.M13, matrix.M23, matrix.M33, matrix.M43) = (depth.X, depth.Y, depth.Z, depth.W);
        return matrix;
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
