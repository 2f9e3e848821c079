using Velmar.Database.Texts.Purchase;

namespace Velmar.Database.Purchase;

/// <summary>
/// An entry of the shop. It is on sale from its start to before its end, either of which may be empty. Its purchase is
/// a row of the products or of the direct purchases, whatever its type says; its bonus group is one of the content
/// groups, 0 included, though only a group above 0 is given.
/// </summary>
/// <param name="purchaseType">1 for a product, 2 for a direct purchase.</param>
/// <param name="stockTermType">When its stock refills: 1 at once, 2 never, 3 daily, 4 weekly, 5 monthly.</param>
/// <param name="displayPriority">The highest comes first.</param>
/// <param name="recommendationType">Its badge: 0 none, 1 recommended, 2 limited.</param>
[Master]
public sealed partial class PurchaseLineupMaster(
    [Key] int purchaseLineupId,
    [References<PurchaseShopCategoryMaster>(IsRequired = true)] int shopCategory,
    int purchaseType,
    [UniqueIndex, Validated("a row of the products or of the direct purchases, whatever the type")] int purchaseId,
    int stockTermType,
    int initStock,
    string validFrom,
    string validTo,
    [References<PurchaseContentMaster>(IsRequired = true)] int bonusContentGroupId,
    int displayPriority,
    int recommendationType,
    [References<PurchaseLineupNameTextMaster>(IsRequired = true)] string nameKey,
    [References<PurchaseLineupDescriptionTextMaster>(IsRequired = true)] string descriptionKey
)
{
    public void Validate(RecordValidator<PurchaseLineupMaster> validator) =>
        validator.CheckCondition(IsSold(validator, PurchaseId));

    static bool IsSold(RecordValidator validator, int purchaseId) =>
        validator.Rows<PurchaseProductMaster>().Any(product => product.PurchaseId == purchaseId)
        || validator.Rows<PurchaseDirectMaster>().Any(direct => direct.PurchaseId == purchaseId);
}

/// <summary>A quantity of paid stones, as one operating system's store sells it.</summary>
[Master]
public sealed partial class PurchaseProductMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int purchaseId,
    [Key] int operatingSystem,
    [UniqueIndex, NamesNothing("the store's own name of the product")] string storeProductId,
    int priceJpy,
    int quantity
);

/// <summary>An item pack or a mission pack, as one operating system's store sells it.</summary>
/// <param name="effectType">1 for an item pack, 2 for a mission pack.</param>
/// <param name="detailId">The content group of an item pack, or the mission pack.</param>
[Master]
public sealed partial class PurchaseDirectMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int purchaseId,
    [Key] int operatingSystem,
    [UniqueIndex, NamesNothing("the store's own name of the product")] string storeProductId,
    int priceJpy,
    int effectType,
    [References<PurchaseContentMaster>(IsRequired = true, When = nameof(effectType), Is = [1])] int detailId
);

/// <summary>One content of an item pack or of a purchase's bonus.</summary>
/// <param name="displayPriority">The lowest comes first.</param>
[Master]
public sealed partial class PurchaseContentMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int contentGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory), IsRequired = true)] int contentId,
    int quantity,
    int displayPriority,
    int isDirect
);

/// <summary>The most that a player of an age band may spend in a month.</summary>
[Master]
public sealed partial class PurchaseLimitTypeMaster(
    [Key] int purchaseLimitType,
    int lowerLimitAge,
    int upperLimitAge,
    int limitAmount
);

/// <summary>A tab of the shop.</summary>
[Master]
public sealed partial class PurchaseShopCategoryMaster(
    [Key] int shopCategory,
    [References<PurchaseShopCategoryNameTextMaster>] string nameKey
);

/// <summary>A subscription on sale.</summary>
[Master]
public sealed partial class PurchaseSubscriptionMaster(
    [Key] int subscriptionId,
    [References<PurchaseSubscriptionNameTextMaster>] string nameKey,
    [References<PurchaseSubscriptionDescriptionTextMaster>] string descriptionKey
);

/// <summary>One benefit of a subscription.</summary>
[Master]
public sealed partial class PurchaseSubscriptionServiceMaster(
    [Key, References<PurchaseSubscriptionMaster>(IsRequired = true)] int subscriptionId,
    [Key, NamesNothing("its place in its group")] int serviceId,
    [References<PurchaseSubscriptionServiceNameTextMaster>] string nameKey,
    [References<PurchaseSubscriptionServiceDescriptionTextMaster>] string descriptionKey
);
