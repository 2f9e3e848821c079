using Velmar.Apis.Purchase;
using Velmar.Database.Purchase;

namespace Velmar.LocalServer;

/// <summary>
/// The stone shop. What a store has sold is credited here and nowhere else: the lineup must be on sale and in stock,
/// the player's birthday stored and the month's spending within its band, and then the stones, the pack and the bonus go
/// to the present box. Each store transaction is credited once.
/// </summary>
static class Purchases
{
    /// <summary>The platform whose products and prices the game's store sells.</summary>
    public const int OperatingSystem = 2;

    /// <summary>The rows of the present-text table for a purchase and for its bonus.</summary>
    public const int PurchaseMessage = 5;
    public const int BonusMessage = 6;

    const int EffectItemPack = 1;
    const int EffectMissionPack = 2;
    const int MaxTransactionLength = 128;

    extension(Player player)
    {
        /// <summary>Newest first.</summary>
        public Rows<string, PurchaseRecord> PurchaseRecords =>
            player.Rows((PurchaseRecord record) => record.StoreTransactionId);
    }

    [Endpoint]
    static PurchaseLineupData Lineup(Player player, PurchaseLineupRequest _) =>
        new(
            [
                .. from lineup in player.Master.PurchaseLineupMasterTable.All
                where player.Now.IsWithin(lineup.ValidFrom, lineup.ValidTo)
                select new LineupData(lineup.PurchaseLineupId, Stock(player, lineup)),
            ],
            LimitType(player),
            SpentThisMonth(player)
        );

    [Endpoint]
    static PurchaseHistoryData History(Player player, PurchaseHistoryRequest _) =>
        new([
            .. player
                .PurchaseRecords.OrderByDescending(record => record.PurchasedAt)
                .ThenByDescending(record => record.Sequence)
                .Select(record => new HistoryData(record.PurchaseType, record.PurchaseLineupId, record.PurchasedAt)),
        ]);

    [Endpoint]
    static PurchaseCreditData Credit(Player player, PurchaseCreditRequest request)
    {
        var transaction = request.StoreTransactionId;
        Refusal.Unless(transaction is { Length: > 0 and <= MaxTransactionLength });
        if (player.PurchaseRecords.Find(transaction) is { } credited)
        {
            Refusal.Unless(credited.PurchaseLineupId == request.PurchaseLineupId);
            return new(credited.PurchaseLineupId, isNew: false);
        }
        // A store's transaction is one buyer's: what it sold is credited to one account, once.
        var sales = Sales(player.Call);
        Refusal.Unless(!sales.Contains(transaction));
        sales.Put(new() { StoreTransactionId = transaction, PlayerId = player.Id });

        var lineup = player.Master.PurchaseLineupMasterTable.FindByPurchaseLineupId(request.PurchaseLineupId);
        Refusal.Unless(player.Now.IsWithin(lineup.ValidFrom, lineup.ValidTo), ErrorCode.ProductNotOnSale);
        var band = LimitType(player);
        Refusal.Unless(band != PurchaseLimits.NoBirthday, ErrorCode.BirthdayRequired);
        Refusal.Unless(Stock(player, lineup) > 0, ErrorCode.ProductSoldOut);
        var price = PriceOf(player.Master, lineup);
        if (band != PurchaseLimits.Adult)
            Refusal.Unless(
                !PurchaseLimits.IsOver(
                    player.Master.PurchaseLimitTypeMasterTable.FindByPurchaseLimitType(band).LimitAmount,
                    price,
                    SpentThisMonth(player)
                ),
                ErrorCode.OverMonthlyLimit
            );

        foreach (var content in ContentsOf(player.Master, lineup))
            player.SendPresent(content, PurchaseMessage);
        foreach (var content in Group(player.Master, lineup.BonusContentGroupId))
            player.SendPresent(content, BonusMessage);
        if (
            player.Master.PurchaseDirectMasterTable.TryFindByPurchaseIdAndOperatingSystem(
                (lineup.PurchaseId, OperatingSystem),
                out var pack
            )
            && pack.EffectType == EffectMissionPack
        )
            GameMissions.Buy(player, pack.DetailId);
        player.PurchaseRecords.Put(
            new()
            {
                StoreTransactionId = transaction,
                PurchaseLineupId = lineup.PurchaseLineupId,
                PurchaseType = lineup.PurchaseType,
                PriceJpy = price,
                PurchasedAt = player.Now.ToTimestamp(),
                Sequence = player.PurchaseRecords.Count + 1,
            }
        );
        return new(lineup.PurchaseLineupId, isNew: true);
    }

    /// <summary>Every transaction credited on this server, by the account it went to.</summary>
    static Rows<string, Sale> Sales(Call call) => call.Shared.Rows((Sale sale) => sale.StoreTransactionId);

    /// <summary><see cref="PurchaseLimits.NoBirthday"/> until a birthday is stored, then the band of its age.</summary>
    static int LimitType(Player player) =>
        player.State<Birthday>().Date is null ? PurchaseLimits.NoBirthday : Birthday.LimitType(player);

    static int SpentThisMonth(Player player)
    {
        var start = PurchaseLimits.MonthStart(player.Now);
        return player
            .PurchaseRecords.Where(record => Timestamps.Parse(record.PurchasedAt) >= start)
            .Sum(r => r.PriceJpy);
    }

    /// <summary>How many more times it may be bought in its period; a lineup that refills at once never runs out.</summary>
    static int Stock(Player player, PurchaseLineupMaster lineup)
    {
        if (PurchaseLimits.StockPeriodStart(lineup.StockTermType, player.Now) is not { } start)
            return Math.Max(1, lineup.InitStock);
        var bought = player.PurchaseRecords.Count(record =>
            record.PurchaseLineupId == lineup.PurchaseLineupId && Timestamps.Parse(record.PurchasedAt) >= start
        );
        return Math.Max(0, lineup.InitStock - bought);
    }

    /// <summary>In whole dollars, as the catalogue lists it; a direct purchase's price wins over a product's.</summary>
    static int PriceOf(MemoryDatabase master, PurchaseLineupMaster lineup)
    {
        var price = 0;
        if (
            master.PurchaseProductMasterTable.TryFindByPurchaseIdAndOperatingSystem(
                (lineup.PurchaseId, OperatingSystem),
                out var product
            )
        )
            price = product.PriceJpy;
        if (
            master.PurchaseDirectMasterTable.TryFindByPurchaseIdAndOperatingSystem(
                (lineup.PurchaseId, OperatingSystem),
                out var direct
            )
        )
            price = direct.PriceJpy;
        return price;
    }

    static IEnumerable<Content> ContentsOf(MemoryDatabase master, PurchaseLineupMaster lineup)
    {
        var key = (lineup.PurchaseId, OperatingSystem);
        if (master.PurchaseProductMasterTable.TryFindByPurchaseIdAndOperatingSystem(key, out var product))
            yield return new((int)ContentCategory.PaidStoreCoin, 0, product.Quantity);
        if (
            master.PurchaseDirectMasterTable.TryFindByPurchaseIdAndOperatingSystem(key, out var direct)
            && direct.EffectType == EffectItemPack
        )
            foreach (var content in Group(master, direct.DetailId))
                yield return content;
    }

    static IEnumerable<Content> Group(MemoryDatabase master, int groupId) =>
        groupId <= 0
            ? []
            : master
                .PurchaseContentMasterTable.FindByContentGroupId(groupId)
                .OrderBy(row => row.DisplayPriority)
                .Select(row => new Content(row.ContentCategory, row.ContentId, row.Quantity));

    /// <summary>
    /// Which account a store transaction was credited to. Files from before these were kept are given them as the server
    /// opens them (<see cref="Store"/>), the first account a transaction went to keeping it.
    /// </summary>
    public sealed class Sale
    {
        public string StoreTransactionId { get; set; } = "";

        public int PlayerId { get; set; }
    }

    /// <summary>One credited sale.</summary>
    public sealed class PurchaseRecord
    {
        public string StoreTransactionId { get; set; } = "";

        public int PurchaseLineupId { get; set; }

        public int PurchaseType { get; set; }

        public int PriceJpy { get; set; }

        public string PurchasedAt { get; set; } = "";

        /// <summary>Orders purchases made within one second.</summary>
        public int Sequence { get; set; }
    }
}
