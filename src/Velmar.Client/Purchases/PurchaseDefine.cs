using System.Globalization;

namespace Velmar.Purchases;

/// <summary>The shop's constants and codes.</summary>
public static class PurchaseDefine
{
    /// <summary>The platform under which this build finds its products and direct purchases.</summary>
    public const int OperatingSystemType = 2;

    public const string NormalItemIconImagePathFormat = "2D/Purchases/purchase_item_{0}";

    /// <summary>The terms of service, offered while the birthday is entered: a setting of the build.</summary>
    public static string TermsOfServicePageUrl => WebPages.UrlOf("TermsOfService");

    public enum PurchaseShopCategory
    {
        Normal = 1,
        ItemPack = 2,
    }

    public enum PurchaseType
    {
        OutrightPurchase = 1,
        ItemsDirectGrant = 2,
    }

    public enum PurchaseBadgeType
    {
        None = 0,
        Recommend = 1,
        Limited = 2,
        Purchased = 3,
    }

    public enum PurchaseEffectType
    {
        ItemPack = 1,
        MissionPack = 2,
    }

    public enum StockTermType
    {
        ImmediateReload = 1,
        NoneReload = 2,
        NextDayReload = 3,
        NextWeekReload = 4,
        NextMonthReload = 5,
    }

    public enum PurchaseLimitType
    {
        None = -1,
        Adult = 0,
        Nineteen = 1,
        Sixteen = 2,
    }

    /// <summary>A catalogue date, or the smallest date when it is empty.</summary>
    public static DateTime ParseTime(string? text) =>
        string.IsNullOrEmpty(text) ? DateTime.MinValue : DateTime.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>Names the tab that the shop opens on. A home banner's row may name it, with the tab in its parameter.</summary>
[SceneData]
public sealed class PurchaseDialogData
{
    [Stored]
    int firstViewIndex;

    public PurchaseDialogData() { }

    public PurchaseDialogData(int firstViewIndex) => this.firstViewIndex = firstViewIndex;

    public int FirstViewIndex => firstViewIndex;
}
