using System.Globalization;

namespace FPA;

public enum AlertState
{
    None = 0,
    Warning = 1,
    Alert = 2,
}

/// <summary>The report of one failure: seconds from the failing window object's creation, and its state.</summary>
public record struct SceneRendererRecord(float second, AlertState alert)
{
    public readonly string GetLog() =>
        string.Format(CultureInfo.InvariantCulture, "Fail {0}, Time : {1} \n", alert, second);
}

/// <summary>A colour of four 8-bit channels.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static implicit operator Color32(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new(r, g, b, a);
    }
}

/// <summary>The thresholds and window lengths of the flash measurement.</summary>
public sealed class SceneRendererSettings
{
    /// <summary>The red share in percent at which a frame is an alert.</summary>
    public float alertBrightnessThreshold = 85;

    /// <summary>The rise of luminance (0 to 100) at which a frame is a warning.</summary>
    public float warmLuminanceThreshold = 10;

    /// <summary>The rise of luminance (0 to 100) at which a frame is an alert.</summary>
    public float alertLuminanceThreshold = 20;
    public int warmLuminanceCount = 6;
    public int alertLuminanceCount = 4;
    public float brightnessInterval = 1;
    public float brightnessWarmInterval = 2;
}
