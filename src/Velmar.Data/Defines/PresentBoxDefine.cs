namespace Velmar.Defines;

/// <summary>The limits and tabs of the present box.</summary>
public static class PresentBoxDefine
{
    /// <summary>Presents on one page.</summary>
    public const int MaxDisplayPresentItem = 100;

    /// <summary>The highest page number that the indicator writes out; beyond it, it says "99+".</summary>
    public const int MaxPageNumber = 99;

    /// <summary>Takes a name and a quantity.</summary>
    public const string PresentNameFormat = "{0} × {1}";

    public enum PresentType
    {
        Limited = 1,
        UnLimited,
        ReceiveLog,
        ReceiveResult,
    }

    /// <summary>Whether contents of this category are named one by one when they could not be received.</summary>
    public static bool IsAdjustmentContentCategory(int contentCategory) =>
        (ContentCategory)contentCategory is ContentCategory.Arv or ContentCategory.SceneCard;
}
