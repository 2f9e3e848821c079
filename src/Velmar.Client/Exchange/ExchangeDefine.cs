/*
 * Turns category and exchange ids into the keys of their names and descriptions and the path of a
 * pack's thumbnail, with one shared formatter.
 */
using System.Globalization;

namespace Velmar.Exchange.Define;

/// <summary>The keys and paths that an exchange's ids name.</summary>
public static class ExchangeDefine
{
    public static string GetCategoryNameKey(int exchangeCategoryId) => Format("EXCHANGE_NAME_{0}", exchangeCategoryId);

    public static string GetItemPackNameKey(int exchangeId) => Format("ExchangeItemPackName_{0}", exchangeId);

    public static string GetItemPackDescriptionKey(int exchangeId) =>
        Format("ExchangeItemPackDescription_{0}", exchangeId);

    public static string GetItemPackThumbnailPath(int exchangeId) =>
        Format("2D/Exchanges/ItemPacks/item_pack_{0}", exchangeId);

    /// <summary>
    /// The invariant culture keeps keys alike under any device language: id 12 gives
    /// ExchangeItemPackName_12.
    /// </summary>
    static string Format(string pattern, int id) => string.Format(CultureInfo.InvariantCulture, pattern, id);
}
