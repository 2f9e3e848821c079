namespace Velmar;

/// <summary>
/// Widens a camera's view on a screen narrower than the canvas's 16:9, so that it shows as much across as it does
/// there: what a shot frames at 1334 x 750 stays whole at 4:3. On a screen as wide or wider, the camera keeps its own.
/// </summary>
public sealed class HeldWidthView : WidenedView
{
    const float Reference = 1334f / 750;

    /// <summary>Where a point shows on the screen, in screen pixels, through the widened view.</summary>
    public static Vector3 WorldToScreen(Camera camera, Vector3 world) =>
        WorldToScreenThrough(camera, ViewFor(camera), world);

    /// <summary>Reads something off the camera, such as where a point of the screen lies, through the widened view.</summary>
    public static T Seen<T>(Camera camera, Func<T> read) => Through(camera, ViewFor(camera), read);

    protected override float Widened(Camera camera) => ViewFor(camera);

    /// <summary>The vertical view, in degrees, that shows as much across as the camera's own does at 16:9.</summary>
    static float ViewFor(Camera camera)
    {
        if (camera.Aspect >= Reference)
            return camera.FieldOfView;
        var across = MathF.Tan(camera.FieldOfView * MathF.PI / 360) * Reference;
        return MathF.Atan(across / camera.Aspect) * 360 / MathF.PI;
    }
}
