namespace Velmar;

/// <summary>
/// Gives a camera a wider view than its own while it renders, and its own back after. Changes made to the view between
/// frames are kept: the widening goes on top of them, worked out again for every frame from the screen of that frame,
/// since the window can be resized.
/// </summary>
public abstract class WidenedView : Component
{
    Camera? camera;
    float own;

    /// <summary>The vertical view, in degrees, that the camera renders with in place of its own.</summary>
    protected abstract float Widened(Camera camera);

    /// <summary>Runs the action with the camera's view set to the one given, then gives the camera its own back.</summary>
    protected static void Through(Camera camera, float fieldOfView, Action action) =>
        Through(
            camera,
            fieldOfView,
            () =>
            {
                action();
                return true;
            }
        );

    /// <summary>Reads something off the camera with its view set to the one given, then gives it its own back.</summary>
    protected static T Through<T>(Camera camera, float fieldOfView, Func<T> read) =>
        Through(camera, fieldOfView, read, static read => read());

    /// <summary>
    /// Where a point of the world shows on the screen, in screen pixels, with the camera's view set to the one given,
    /// with no closure, for what follows points on the field every frame. A camera that draws into a smaller picture,
    /// which is stretched over the screen, has its point scaled up with it.
    /// </summary>
    protected static Vector3 WorldToScreenThrough(Camera camera, float fieldOfView, Vector3 world)
    {
        var point = Through(camera, fieldOfView, (camera, world), static seen => seen.camera.WorldToScreen(seen.world));
        var drawn = camera.Target is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;
        return new(point.XY * Screen.Size / drawn, point.Z);
    }

    /// <summary>The one way of <see cref="Through{T}"/>, with what the reading needs passed in rather than caught.</summary>
    static T Through<TState, T>(Camera camera, float fieldOfView, TState state, Func<TState, T> read)
    {
        var own = camera.FieldOfView;
        camera.FieldOfView = fieldOfView;
        try
        {
            return read(state);
        }
        finally
        {
            camera.FieldOfView = own;
        }
    }

    protected override void OnStart()
    {
        camera = Node.Require<Camera>();
        camera.Rendering += Widen;
        camera.Rendered += Restore;
    }

    protected override void OnDestroy()
    {
        if (camera is null)
            return;
        camera.Rendering -= Widen;
        camera.Rendered -= Restore;
    }

    void Widen()
    {
        own = camera!.FieldOfView;
        camera.FieldOfView = Widened(camera);
    }

    void Restore() => camera!.FieldOfView = own;
}
