namespace Velmar.Defines;

/// <summary>Constants of the item list.</summary>
public static class ItemListDefine
{
    /// <summary>A tab of the item list.</summary>
    public enum TabType
    {
        Item = 0,
        EnhanceMaterial = 1,
    }
}
