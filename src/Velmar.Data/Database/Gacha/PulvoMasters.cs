namespace Velmar.Database.Pulvo;

/// <summary>One gacha.</summary>
/// <param name="pulvoName">Shown as it stands.</param>
/// <param name="tabOrderNumber">The highest comes first.</param>
/// <param name="exchangeShopId">0 when it has no point exchange.</param>
/// <param name="infoPulvoPackageId">The package whose rates are shown.</param>
[Master]
public sealed partial class PulvoMaster(
    [Key, References<PulvoPackageMaster>] int pulvoId,
    int pulvoType,
    int pulvoGimmickType,
    string pulvoName,
    int tabOrderNumber,
    [References<PulvoBackgroundMaster>] int backgroundId,
    [References<PulvoLotteryVideoMaster>] int lotteryVideoId,
    string pulvoPrecautionsKey,
    [
        References<PulvoExchangeShopPriceMaster>(None = NoRow.Zero),
        References<PulvoExchangeShopContentMaster>(None = NoRow.Zero)
    ]
        int exchangeShopId,
    int compensationPulvoTicketId,
    int infoPulvoPackageId,
    string movieName,
    int appealImageId
);

/// <summary>One draw button of a gacha.</summary>
[Master]
public sealed partial class PulvoPackageMaster(
    [Key] int pulvoId,
    [Key, References<PulvoGimmickStepMaster>(Field = nameof(PulvoGimmickStepMaster.PulvoPackageId))] int pulvoPackageId,
    [References<PulvoPackageButtonMaster>] int buttonId
);

/// <summary>The look of a draw button.</summary>
/// <param name="colorType">1 white, 2 red.</param>
/// <param name="labelId">The picture on it; 0 for none.</param>
[Master]
public sealed partial class PulvoPackageButtonMaster(
    [Key] int buttonId,
    int colorType,
    bool isDisplayStep,
    int labelId,
    bool isOnlyOnce
);

/// <summary>The price of one execution of a draw button.</summary>
[Master(Settable = true)]
public sealed partial class PulvoPriceMaster(
    [Key] int priceId,
    int contentCategory,
    int contentId,
    int contentQuantity
);

/// <summary>One element of a gacha's background.</summary>
[Master]
public sealed partial class PulvoBackgroundMaster(
    [Key] int backgroundId,
    [Key] int order,
    int type,
    int targetId,
    bool isDetailsDisplay,
    string appealTextKey,
    bool isAutoTransition
);

/// <summary>The currency of a gacha's point exchange.</summary>
[Master]
public sealed partial class PulvoExchangeShopPriceMaster([Key] int exchangeShopId, int contentCategory, int contentId);

/// <summary>One offer of a gacha's point exchange.</summary>
[Master]
public sealed partial class PulvoExchangeShopContentMaster(
    [Key] int exchangeShopId,
    [Key] int exchangeId,
    int contentCategory,
    int contentId,
    int contentQuantity,
    int priceQuantity,
    int limitExchangeCount
);
