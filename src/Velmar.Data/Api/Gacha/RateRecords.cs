namespace Velmar.Apis.Pulvo;

/// <summary>Asks for a gacha's rates.</summary>
[Request<InfoData>("pulvo/info")]
public sealed partial class InfoRequest(int pulvoId);

/// <summary>The rates of a gacha's normal lottery, and of its extra draws if it has any.</summary>
[ApiRecord]
public sealed partial class InfoData(LotteryPackage lotteryPackage, LotteryPackage? additionalLotteryPackage);

/// <summary>The rates of one lottery, by rarity and by content.</summary>
[ApiRecord]
public sealed partial class LotteryPackage(
    RarityLotteryRatio[] rarityLotteryRatioList,
    ContentLotteryRatio[] contentLotteryRatioList
);

/// <summary>The chance, in percent, of one rarity within one category.</summary>
[ApiRecord]
public sealed partial class RarityLotteryRatio(int rarity, int contentCategory, double ratio);

/// <summary>The chance, in percent, of one Arv, pilot or scene card.</summary>
[ApiRecord]
public sealed partial class ContentLotteryRatio(
    int contentCategory,
    int contentId,
    int contentQuantity,
    double ratio,
    bool isPickup
);
