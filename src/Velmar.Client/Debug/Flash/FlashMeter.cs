namespace FPA;

/// <summary>
/// Feeds the flash measurement with the frames the game draws: each frame it reads the screen back, measures it,
/// classifies it against the settings, and counts it in the windows of its state. Failures arrive in
/// <see cref="Failed"/>.
/// </summary>
public sealed class FlashMeter : Component
{
    /// <summary>Every how many pixels, along each side, a frame is sampled.</summary>
    const int SampleStep = 8;

    public SceneRendererSettings settings = new();
    SceneRendererParam param = new();
    readonly List<SceneRendererRecord> records = [];

    public event Action<SceneRendererParam, AlertState>? Measured;
    public event Action<SceneRendererRecord>? Failed;

    public SceneRendererParam Param => param;

    public IReadOnlyList<SceneRendererRecord> Records => records;

    /// <summary>Whether frames are measured; off, the windows keep what they counted.</summary>
    public bool IsRunning { get; set; } = true;

    protected override void OnCreate() => Restart();

    /// <summary>Starts again with new windows and no failures.</summary>
    public void Restart()
    {
        param.Dispose();
        param = new();
        records.Clear();
        param.OnFaillDelegate += record =>
        {
            records.Add(record);
            Log.Info(record.GetLog());
            Failed?.Invoke(record);
        };
        param.CreateImplementation(settings);
    }

    protected override void OnLateUpdate()
    {
        if (IsRunning)
            Measure(SceneRendererUtil.Pixels32(Screen.Capture(), SampleStep));
    }

    /// <summary>Measures one frame given by its pixels, and counts it.</summary>
    public AlertState Measure(ReadOnlySpan<Color32> pixels)
    {
        param.SetPrevIntensity(param.Intensity);
        param.SetPrevLuminance(param.Luminance);
        param.SetPrevBrightnessR(param.BrightnessR);
        var average = SceneRendererUtil.GetAverageColor32(pixels);
        param.SetAverageColor32(average);
        param.SetIntensity(SceneRendererUtil.ToYuv(SceneRendererUtil.ConvertColor(average)));
        param.SetLuminance(SceneRendererUtil.GetLuminance(pixels));
        param.SetBrightnessR(SceneRendererUtil.GetBrightnessR(pixels));
        var state = Classify(param, settings);
        param.StartMeasurement(state);
        Measured?.Invoke(param, state);
        return state;
    }

    /// <summary>
    /// A frame is a warning or an alert by how far its luminance jumped from the frame before, either way, since a
    /// flash is a rise and a fall; a jump of a warning's size is an alert when the frame is mostly red.
    /// </summary>
    public static AlertState Classify(SceneRendererParam param, SceneRendererSettings settings)
    {
        var jump = Math.Abs(param.Luminance - param.PrevLuminance);
        var state = SceneRendererUtil.GetAlertState(
            jump,
            settings.warmLuminanceThreshold,
            settings.alertLuminanceThreshold
        );
        return state == AlertState.Warning && param.BrightnessR >= settings.alertBrightnessThreshold
            ? AlertState.Alert
            : state;
    }

    protected override void OnDestroy() => param.Dispose();
}
