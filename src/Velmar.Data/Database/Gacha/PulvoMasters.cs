using Velmar.Database.Item;
using Velmar.Database.Texts.Pulvos;

namespace Velmar.Database.Pulvo;

/// <summary>One gacha.</summary>
/// <param name="pulvoName">Shown as it stands.</param>
/// <param name="tabOrderNumber">The highest comes first.</param>
/// <param name="exchangeShopId">0 when it has no point exchange.</param>
/// <param name="infoPulvoPackageId">The package whose rates are shown.</param>
[Master]
public sealed partial class PulvoMaster(
    [Key, References<PulvoPackageMaster>(IsRequired = true)] int pulvoId,
    int pulvoType,
    int pulvoGimmickType,
    string pulvoName,
    int tabOrderNumber,
    [References<PulvoBackgroundMaster>(IsRequired = true)] int backgroundId,
    [References<PulvoLotteryVideoMaster>(IsRequired = true)] int lotteryVideoId,
    [References<PulvoPrecautionsTextMaster>] string pulvoPrecautionsKey,
    [
        References<PulvoExchangeShopPriceMaster>(IsRequired = true, None = NoRow.Zero),
        References<PulvoExchangeShopContentMaster>(IsRequired = true, None = NoRow.Zero)
    ]
        int exchangeShopId,
    [References<ItemParamMaster>(None = NoRow.Zero)] int compensationPulvoTicketId,
    [References<PulvoPackageMaster>(Field = nameof(PulvoPackageMaster.PulvoPackageId))] int infoPulvoPackageId,
    string movieName,
    [NamesNothing("the number of a picture under the gacha's own folder")] int appealImageId
);

/// <summary>One draw button of a gacha.</summary>
[Master]
public sealed partial class PulvoPackageMaster(
    [Key, References<PulvoMaster>] int pulvoId,
    [
        Key,
        References<PulvoGimmickStepMaster>(
            IsRequired = true,
            Field = nameof(PulvoGimmickStepMaster.PulvoPackageId),
            Order = 1
        )
    ]
        int pulvoPackageId,
    [References<PulvoPackageButtonMaster>(IsRequired = true)] int buttonId
);

/// <summary>The look of a draw button.</summary>
/// <param name="colorType">1 white, 2 red.</param>
/// <param name="labelId">The picture on it; 0 for none.</param>
[Master]
public sealed partial class PulvoPackageButtonMaster(
    [Key] int buttonId,
    int colorType,
    bool isDisplayStep,
    [NamesNothing("the number of a label picture; 0 for none")] int labelId,
    bool isOnlyOnce
);

/// <summary>The price of one execution of a draw button.</summary>
[Master(Settable = true)]
public sealed partial class PulvoPriceMaster(
    [Key] int priceId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

/// <summary>One element of a gacha's background.</summary>
[Master]
public sealed partial class PulvoBackgroundMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int backgroundId,
    [Key] int order,
    int type,
    [NamesNothing("read by nothing, and its type names no table")] int targetId,
    bool isDetailsDisplay,
    [References<PulvoBackgroundAppealTextMaster>(None = NoRow.Empty)] string appealTextKey,
    bool isAutoTransition
);

/// <summary>The currency of a gacha's point exchange.</summary>
[Master]
public sealed partial class PulvoExchangeShopPriceMaster(
    [Key] int exchangeShopId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId
);

/// <summary>One offer of a gacha's point exchange.</summary>
[Master]
public sealed partial class PulvoExchangeShopContentMaster(
    [Key, References<PulvoExchangeShopPriceMaster>] int exchangeShopId,
    [Key, NamesNothing("its place in its group")] int exchangeId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity,
    int priceQuantity,
    int limitExchangeCount
);
