namespace Performeances;

/// <summary>Has the camera of its node draw where the node's rectangle, anchored at the canvas centre, lies.</summary>
public sealed class CameraRect : RectComponent
{
    Camera camera = null!;
    Canvas canvasScaler = null!;
    Vector2 canvasSize;
    Vector2 rectSize;

    protected override void OnCreate() =>
        (camera, canvasScaler) = (
            Node.Require<Camera>(),
            Node.Root.FindInChildren<Canvas>() ?? throw new InvalidOperationException($"{this} is on no canvas.")
        );

    protected override void OnUpdate()
    {
        (canvasSize, rectSize) = (canvasScaler.ReferenceSize, Node.Rect.Size);
        camera.Viewport = new(
            ((canvasSize - rectSize) / 2 + Node.AnchoredPosition) / canvasSize,
            rectSize / canvasSize
        );
    }
}
