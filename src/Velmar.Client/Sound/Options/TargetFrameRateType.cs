namespace Velmar.Options;

/// <summary>The frame rates that the options offer.</summary>
public enum TargetFrameRateType
{
    Low,
    High,
}
