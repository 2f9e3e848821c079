namespace Velmar.Options;

/// <summary>The graphic qualities that the options offer.</summary>
public enum GraphicQuality
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>The resolutions that the options offer.</summary>
public enum ResolutionType
{
    Low,
    Medium,
    High,
}

/// <summary>The system options that cannot be changed from where the dialog was opened.</summary>
[Flags]
public enum SystemOptionDisableFlag
{
    None = 0,
    GraphicQuality = 2,
    Resolution = 4,
    TargetFrameRate = 8,
}
