/*
 * Holds the latest frame's values beside the previous frame's, and passes each frame's alert state
 * to a warning window and an alert window. For each frame FlashMeter copies the current values
 * into the previous ones, sets the new ones, then calls StartMeasurement. CreateImplementation
 * must come first, or nothing is counted. A failure of either window leaves through
 * OnFaillDelegate.
 */
namespace FPA;

/// <summary>The latest measured values of the screen, and one counting window for each alert state.</summary>
public sealed class SceneRendererParam : IDisposable
{
    public event Action<SceneRendererRecord> OnFaillDelegate = _ => { };
    float intensity;
    float luminance;
    /// <summary>
    /// Not a number after a black frame, which then compares false against the red threshold.
    /// </summary>
    float brightnessR;
    float prevIntensity;
    float prevLuminance;
    float prevBrightnessR;
    Color32 averageColor32;
    bool initialized;
    SceneRendererImpl? alertImplementation;
    SceneRendererImpl? warmImplementation;

    public float Intensity => intensity;
    public float Luminance => luminance;
    public float BrightnessR => brightnessR;
    public bool Initialized => initialized;
    public float PrevIntensity => prevIntensity;
    public float PrevLuminance => prevLuminance;
    public float PrevBrightnessR => prevBrightnessR;
    public Color32 AverageColor32 => averageColor32;

    public int LuminanceCountWarm => warmImplementation?.LuminanceCount ?? 0;
    /// <summary>
    /// The frame that opens a window is not counted: with a limit of 4, the fifth alert frame
    /// inside the window fails it.
    /// </summary>
    public int LuminanceCountAlert => alertImplementation?.LuminanceCount ?? 0;

    /// <summary>How much the luminance rose since the previous frame, from 0 to 100; a fall is 0.</summary>
    public float LuminanceChange => Math.Clamp(luminance - prevLuminance, 0, 100);

    public void SetIntensity(float value) => intensity = value;

    public void SetLuminance(float value) => luminance = value;

    public void SetBrightnessR(float value) => brightnessR = value;

    public void SetPrevIntensity(float value) => prevIntensity = value;

    public void SetPrevLuminance(float value) => prevLuminance = value;

    public void SetPrevBrightnessR(float value) => prevBrightnessR = value;

    public void SetAverageColor32(Color32 value) => averageColor32 = value;

    public void CreateImplementation(SceneRendererSettings settings)
    {
        // Limits and intervals are copied into the windows once, so changed ones need a new
        // object, as FlashMeter.Restart makes.
        if (initialized)
            return;
        if (warmImplementation is null)
        {
            warmImplementation = SceneRendererImpl.CreateInstance(
                settings.warmLuminanceCount,
                settings.brightnessInterval,
                AlertState.Warning
            );
            warmImplementation.OnFailDelegate += OnFailCallback;
            // Only the warning window runs for this longer interval; the alert window closes after
            // brightnessInterval.
            warmImplementation.SetLongInterval(settings.brightnessWarmInterval);
        }
        if (alertImplementation is null)
        {
            alertImplementation = SceneRendererImpl.CreateInstance(
                settings.alertLuminanceCount,
                settings.brightnessInterval,
                AlertState.Alert
            );
            alertImplementation.OnFailDelegate += OnFailCallback;
        }
        initialized = true;
        Log.Info("<color=cyan> CreateInstance Success </color>");
    }

    public void StartMeasurement(AlertState state)
    {
        // Both windows get every state and each ignores all but its own, so a calm frame counts in
        // neither.
        warmImplementation?.StartMeasurement(state);
        alertImplementation?.StartMeasurement(state);
    }

    public void Dispose()
    {
        foreach (var window in (ReadOnlySpan<SceneRendererImpl?>)[warmImplementation, alertImplementation])
        {
            // The windows are null when disposal comes before CreateImplementation, as in
            // FlashMeter's first Restart.
            if (window is null)
                continue;
            window.OnFailDelegate -= OnFailCallback;
            window.Dispose();
        }
    }

    public void OnFailCallback(SceneRendererRecord record) => OnFaillDelegate(record);
}
