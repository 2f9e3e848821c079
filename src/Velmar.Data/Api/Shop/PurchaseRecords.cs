namespace Velmar.Apis.Purchase;

/// <summary>Asks what the player may buy now.</summary>
[Request<PurchaseLineupData>("purchase/lineup")]
public sealed partial class PurchaseLineupRequest;

/// <summary>The lineups on sale, and where the player stands against the monthly spending limit.</summary>
/// <param name="purchaseLimitType">0 when no limit applies.</param>
[ApiRecord]
public sealed partial class PurchaseLineupData(
    LineupData[] availablePurchaseLineup,
    int purchaseLimitType,
    int monthlyPurchaseAmount
);

/// <summary>A lineup on sale, and how many more times the player can buy it.</summary>
[ApiRecord]
public sealed partial class LineupData(int purchaseLineupId, int stock);

/// <summary>Asks for the player's past purchases.</summary>
[Request<PurchaseHistoryData>("purchase/history")]
public sealed partial class PurchaseHistoryRequest;

/// <summary>The player's past purchases, in the order shown.</summary>
[ApiRecord]
public sealed partial class PurchaseHistoryData(HistoryData[] histories);

/// <summary>One past purchase.</summary>
/// <param name="purchaseType">1 for a store product, 2 for a direct purchase.</param>
[ApiRecord]
public sealed partial class HistoryData(int purchaseType, int purchaseLineupId, string purchaseDate);

/// <summary>
/// Credits what the store has sold: the server checks the lineup's sale period, its stock and the monthly limit of the
/// stored birthday, records the purchase and sends its contents to the present box. A transaction that was already
/// credited changes nothing.
/// </summary>
/// <param name="storeTransactionId">The store's own id of the sale, unique to it.</param>
[Request<PurchaseCreditData>("purchase/credit")]
public sealed partial class PurchaseCreditRequest(int purchaseLineupId, string storeTransactionId);

/// <summary>The purchase as credited.</summary>
/// <param name="isNew">False when the transaction had been credited before, and nothing changed now.</param>
[ApiRecord]
public sealed partial class PurchaseCreditData(int purchaseLineupId, bool isNew);
