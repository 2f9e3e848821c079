namespace ShaderLib.Cameras;

/// <summary>Tests a renderer's bounds against a camera's view.</summary>
public static class FrustumDetect
{
    public enum State
    {
        Outside,
        Inside,
        Intersect,
    }

    /// <summary>Left, right, bottom, top, near and far, all facing inwards. The far plane lies at near plus far.</summary>
    public static Plane[] CalculateFrustumPlanes(Matrix4x4 projection, Node eye, float near, float far)
    {
        var w = Row(3);
        return
        [
            Through(eye.Position, w - Row(0)),
            Through(eye.Position, w + Row(0)),
            Through(eye.Position, w - Row(1)),
            Through(eye.Position, w + Row(1)),
            Through(eye.Position + eye.Forward * near, w + Row(2)),
            Through(eye.Position + eye.Forward * (near + far), w - Row(2)),
        ];

        Vector3 Row(int index) => new(projection[0, index], projection[1, index], projection[2, index]);

        Plane Through(Vector3 point, Vector3 outward)
        {
            var normal = eye.TransformDirection(-outward.Normalized);
            return new(normal, -Vector3.Dot(normal, point));
        }
    }

    /// <summary>The corner of the bounds that lies farthest along the normal.</summary>
    public static Vector3 GetPPoint(MeshRenderer renderer, Vector3 normal) =>
        Vector3.ConditionalSelect(Vector3.GreaterThan(normal, Vector3.Zero), renderer.Bounds.Max, renderer.Bounds.Min);

    public static Vector3 GetNPoint(MeshRenderer renderer, Vector3 normal) => GetPPoint(renderer, -normal);

    public static State Detect(MeshRenderer renderer, Matrix4x4 projection, Node eye, float near, float far) =>
        Detect(renderer, CalculateFrustumPlanes(projection, eye, near, far));

    public static State Detect(MeshRenderer renderer, Plane[] planes)
    {
        var state = State.Inside;
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, GetPPoint(renderer, plane.Normal)) < 0)
                return State.Outside;
            if (Plane.DotCoordinate(plane, GetNPoint(renderer, plane.Normal)) < 0)
                state = State.Intersect;
        }
        return state;
    }
}

/// <summary>Hides the meshes that its camera cannot see, of those that were there when it started.</summary>
public sealed class FrustumCulling : Component
{
    /// <summary>The vertical field of view, in degrees; the camera's, from the first frame on.</summary>
    public float fov = 60;

    public float near = 0.03f;

    public float far = 1000;

    Camera? cam;
    List<MeshRenderer> targets = [];

    /// <summary>The shape of the view that is tested against: the screen's.</summary>
    public float Ratio => (float)Screen.Width / Screen.Height;

    /// <summary>A perspective looking down -Z, with depth from -1 to 1 as the engine's cameras have it.</summary>
    public static Matrix4x4 Perspective(float fov, float ratio, float near, float far)
    {
        var (height, range) = (2 * MathF.Tan(float.DegreesToRadians(fov) / 2), near - far);
        return new()
        {
            M11 = 2 / (height * ratio),
            M22 = 2 / height,
            M33 = (far + near) / range,
            M43 = 2 * far * near / range,
            M34 = -1,
        };
    }

    protected override void OnStart()
    {
        cam = Node.Get<Camera>();
        targets.AddRange(Scenes.FindAll<MeshRenderer>());
    }

    protected override void OnUpdate()
    {
        if (cam is not null)
            (near, far, fov) = (cam.NearClip, cam.FarClip, cam.FieldOfView);
        var projection = Perspective(fov, Ratio, near, far);
        foreach (var target in targets)
            if (target.IsAlive)
                target.Node.IsActive =
                    FrustumDetect.Detect(target, projection, Node, near, far) != FrustumDetect.State.Outside;
    }
}
