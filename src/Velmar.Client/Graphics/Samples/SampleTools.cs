namespace ShaderLib.Sample;

/// <summary>Shows the smoothed frame rate, and holds it to 30.</summary>
public sealed class FPSDisplay(Label text) : Component
{
    const float REFRESH_INTERVAL_SECS = 1;

    float sinceRefresh;
    float frameTime;

    protected override void OnStart() => Screen.FrameRateLimit = 30;

    protected override void OnUpdate()
    {
        frameTime += (Time.UnscaledDelta - frameTime) * 0.1f;
        if ((sinceRefresh += Time.UnscaledDelta) >= REFRESH_INTERVAL_SECS)
            (text.Text, sinceRefresh) = (string.Format("{0:F2} FPS", 1 / frameTime), 0);
    }
}

/// <summary>Turns a light slowly about the vertical.</summary>
public sealed class LightController : Component
{
    Vector3 lastAngles;

    /// <summary>Degrees a second.</summary>
    public float Speed { get; init; } = 1.4f;

    /// <summary>How far it is turned, either way.</summary>
    public float GetRadianY() => float.DegreesToRadians(MathF.Abs(Maths.DeltaAngle(0, lastAngles.Y)));

    protected override void OnStart() => OnFixedUpdate();

    protected override void OnFixedUpdate() => lastAngles = Node.EulerAngles;

    protected override void OnUpdate() => Node.LocalEulerAngles = lastAngles + Vector3.UnitY * Time.Delta * Speed;
}

/// <summary>Holds what an artist needs to capture a sphere's look as a picture. It does nothing in the game.</summary>
public sealed class MatcapCreator(Camera screenshotCamera, Material previewMaterial) : Component
{
    public Camera ScreenshotCamera => screenshotCamera;

    public Material PreviewMaterial => previewMaterial;
}
