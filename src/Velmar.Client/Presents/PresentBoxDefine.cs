namespace Velmar.Presents;

/// <summary>The present box's kinds of list, and its paging.</summary>
public static class PresentBoxDefine
{
    /// <summary>Presents on one page.</summary>
    public const int MaxDisplayPresentItem = 100;

    /// <summary>The highest page number that the indicator writes out; beyond it, it says "99+".</summary>
    public const int MaxPageNumber = 99;

    public const string PresentNameFormat = "{0} × {1}";

    public enum PresentType
    {
        Limited = 1,
        UnLimited = 2,
        ReceiveLog = 3,
        ReceiveResult = 4,
    }
}
