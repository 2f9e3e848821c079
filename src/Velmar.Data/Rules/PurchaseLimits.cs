namespace Velmar;

/// <summary>What a player may spend in the shop in a month, by the age band of the stored birthday.</summary>
public static class PurchaseLimits
{
    /// <summary>The band of a player with no birthday stored yet.</summary>
    public const int NoBirthday = -1;

    /// <summary>The band without a monthly limit.</summary>
    public const int Adult = 0;

    /// <summary>Whether a purchase would take the month's spending past the band's limit; reaching it exactly is allowed.</summary>
    public static bool IsOver(int limitAmount, int price, int spentThisMonth) => limitAmount < price + spentThisMonth;

    /// <summary>The first moment of the period whose purchases count against a stock that refills on this term.</summary>
    /// <param name="stockTermType">1 refills at once, 2 never, 3 daily, 4 weekly (from Monday), 5 monthly.</param>
    /// <returns>Null for a stock that never runs down.</returns>
    public static DateTime? StockPeriodStart(int stockTermType, DateTime now) =>
        stockTermType switch
        {
            2 => DateTime.MinValue,
            3 => now.Date,
            4 => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
            5 => MonthStart(now),
            _ => null,
        };

    public static DateTime MonthStart(DateTime now) => new(now.Year, now.Month, 1);
}
