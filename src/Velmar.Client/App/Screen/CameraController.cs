namespace Velmar;

/// <summary>Keeps the camera on its node inside the <see cref="ScreenManager"/>'s view.</summary>
public sealed class CameraController : Component
{
    Camera? targetCamera;
    Vector2 lastScreenSize;

    public void ChangeCameraRect()
    {
        var screenSize = ScreenManager.Instance.GetCurrentScreenSize();
        if (ScreenManager.IsSame(screenSize, lastScreenSize))
            return;
        lastScreenSize = screenSize;
        targetCamera?.Viewport = CalculationAspect();
    }

    public Rect CalculationAspect() => ScreenManager.Instance.ViewShare(lastScreenSize);

    protected override void OnStart()
    {
        Enabled = (targetCamera = Node.Get<Camera>()) is not null;
        ChangeCameraRect();
    }

    protected override void OnUpdate() => ChangeCameraRect();
}

/// <summary>A scale for cameras' targets, shared by the whole process.</summary>
public sealed class CameraResolution
{
    public static CameraResolution Instance { get; } = new();

    public float Ratio { get; set; } = 1;
}
