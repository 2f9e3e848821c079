namespace Velmar.Exchange;

/// <summary>
/// Where the exchange screen opens: the lineup of a category, or the category and tab of one offer. A transition row
/// fills it from the JSON keys <c>firstViewCategoryId</c> and <c>firstViewExchangeId</c>.
/// </summary>
[SceneData]
public sealed class ExchangeSceneData
{
    /// <summary>The kinds of shop that other features ask about.</summary>
    public enum ExchangeCategoryType
    {
        StoreCoin = 1,
        Coin = 2,
        SaleCoin = 3,
        Dungeon = 4,
        Pvp = 5,
        Event = 6,
        Pulvo = 7,
    }

    public int firstViewCategoryId = -1;
    public int firstViewExchangeId = -1;

    public int FirstViewCategoryId => firstViewCategoryId;

    public int FirstViewExchangeId => firstViewExchangeId;

    public bool IsSpecifyFirstViewCategory => firstViewCategoryId > 0;

    public bool IsSpecifyFirstViewExchange => firstViewExchangeId > 0;

    public static ExchangeSceneData CreateByCategoryId(int categoryId) => new() { firstViewCategoryId = categoryId };

    public static ExchangeSceneData CreateByExchangeId(int exchangeId) => new() { firstViewExchangeId = exchangeId };
}
