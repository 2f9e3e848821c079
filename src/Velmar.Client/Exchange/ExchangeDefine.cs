namespace Velmar.Exchange.Define;

/// <summary>The keys and paths that an exchange's ids name.</summary>
public static class ExchangeDefine
{
    public static string GetCategoryNameKey(int exchangeCategoryId) => $"EXCHANGE_NAME_{exchangeCategoryId}";

    public static string GetItemPackNameKey(int exchangeId) => $"ExchangeItemPackName_{exchangeId}";

    public static string GetItemPackDescriptionKey(int exchangeId) => $"ExchangeItemPackDescription_{exchangeId}";

    public static string GetItemPackThumbnailPath(int exchangeId) => $"2D/Exchanges/ItemPacks/item_pack_{exchangeId}";
}
