namespace Velmar.Defines;

/// <summary>The qualities that a story movie comes in.</summary>
public static class MovieQualityDefine
{
    public enum MovieQualityType
    {
        Low = 1,
        Medium,
        High,
    }
}
