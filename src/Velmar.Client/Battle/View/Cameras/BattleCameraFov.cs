namespace Velmar.Battles;

/// <summary>
/// Widens a camera's view on screens narrower than the battle's reference, so that both sides stay in the frame.
/// </summary>
public sealed class BattleCameraFov : WidenedView
{
    /// <summary>Width over height of the screen that the battle's views are framed for.</summary>
    public const float REFERENCE_ASPECT_RATIO = 2.152174f;

    /// <summary>Below this the screen counts as wide enough, and the camera keeps its own view.</summary>
    const float WideEnough = 1.01f;

    float adjustAspectMultiplier = 1;

    public float AdjustAspectMultiplier => adjustAspectMultiplier;

    public static float MultiplierFor(float aspect) => REFERENCE_ASPECT_RATIO / aspect;

    /// <summary>Applies the ratio to the camera as it is, without the threshold: a wider screen narrows the view a little.</summary>
    public static void AdjustCameraFov(Camera camera) => camera.FieldOfView *= MultiplierFor(camera.Aspect);

    /// <summary>
    /// Runs the action with the camera's view corrected as it renders, then gives the camera its own back. On a screen
    /// about as wide as the reference or wider the camera renders its own view, so the action sees that one too.
    /// </summary>
    public static void AdjustFovAndPerform(Camera camera, Action action) => Through(camera, Rendered(camera), action);

    /// <summary>
    /// Where a point of the world shows on the screen, in screen pixels, as the camera renders it: through the widened
    /// view, and scaled up when the camera draws into a smaller picture that is stretched over the screen.
    /// </summary>
    public static Vector3 WorldToScreen(Camera camera, Vector3 world) =>
        WorldToScreenThrough(camera, Rendered(camera), world);

    static float Rendered(Camera camera) => RenderedFieldOfView(camera.FieldOfView, camera.Aspect);

    /// <summary>The vertical view, in degrees, that a camera with its own view renders with on a screen of the shape.</summary>
    public static float RenderedFieldOfView(float fieldOfView, float aspect) =>
        fieldOfView * RenderedMultiplier(aspect);

    static float RenderedMultiplier(float aspect) =>
        MultiplierFor(aspect) is var multiplier && multiplier < WideEnough ? 1 : multiplier;

    protected override float Widened(Camera camera)
    {
        adjustAspectMultiplier = RenderedMultiplier(camera.Aspect);
        return camera.FieldOfView * adjustAspectMultiplier;
    }
}
