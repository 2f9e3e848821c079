namespace Velmar.Defines;

/// <summary>The graphics quality, from the lowest.</summary>
public enum QualityType
{
    Row = 1,
    Medium,
    High,
    VeryHigh,
    Ultra,
}
