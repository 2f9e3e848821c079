namespace Velmar.Battles;

/// <summary>
/// Widens a camera's view on screens narrower than the battle's reference, so that both sides stay in the frame. The
/// window can be resized, so the correction is worked out again for every frame from the screen of that frame.
/// </summary>
public sealed class BattleCameraFov : Component
{
    /// <summary>Width over height of the screen that the battle's views are framed for.</summary>
    public const float REFERENCE_ASPECT_RATIO = 2.152174f;

    /// <summary>Below this the screen counts as wide enough, and the camera keeps its own view.</summary>
    const float WideEnough = 1.01f;

    float adjustAspectMultiplier = 1;
    Camera? cachedCamera;
    float baseFovValue;

    public float AdjustAspectMultiplier => adjustAspectMultiplier;

    public static float MultiplierFor(float aspect) => REFERENCE_ASPECT_RATIO / aspect;

    /// <summary>Applies the ratio to the camera as it is, without the threshold: a wider screen narrows the view a little.</summary>
    public static void AdjustCameraFov(Camera camera) => camera.FieldOfView *= MultiplierFor(camera.Aspect);

    /// <summary>
    /// Runs the action with the camera's view corrected as it renders, then gives the camera its own back. On a screen
    /// about as wide as the reference or wider the camera renders its own view, so the action sees that one too.
    /// </summary>
    public static void AdjustFovAndPerform(Camera camera, Action action)
    {
        var fov = camera.FieldOfView;
        camera.FieldOfView = fov * RenderedMultiplier(camera.Aspect);
        try
        {
            action();
        }
        finally
        {
            camera.FieldOfView = fov;
        }
    }

    /// <summary>
    /// Where a point of the world shows on the screen, in screen pixels, as the camera renders it: through the widened
    /// view, and scaled up when the camera draws into a smaller picture that is stretched over the screen.
    /// </summary>
    public static Vector3 WorldToScreen(Camera camera, Vector3 world)
    {
        var point = Vector3.Zero;
        AdjustFovAndPerform(camera, () => point = camera.WorldToScreen(world));
        var drawn = camera.Target is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;
        return new(point.XY * Screen.Size / drawn, point.Z);
    }

    static float RenderedMultiplier(float aspect) =>
        MultiplierFor(aspect) is var multiplier && multiplier < WideEnough ? 1 : multiplier;

    protected override void OnStart()
    {
        cachedCamera = Node.Require<Camera>();
        cachedCamera.Rendering += Widen;
        cachedCamera.Rendered += Restore;
    }

    protected override void OnDestroy()
    {
        if (cachedCamera is null)
            return;
        cachedCamera.Rendering -= Widen;
        cachedCamera.Rendered -= Restore;
    }

    /// <summary>Changes made to the view between frames are kept: the correction goes on top of them.</summary>
    void Widen()
    {
        var camera = cachedCamera!;
        baseFovValue = camera.FieldOfView;
        adjustAspectMultiplier = RenderedMultiplier(camera.Aspect);
        camera.FieldOfView = baseFovValue * adjustAspectMultiplier;
    }

    void Restore() => cachedCamera!.FieldOfView = baseFovValue;
}
