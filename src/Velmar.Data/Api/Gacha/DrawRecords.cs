namespace Velmar.Apis.Pulvo;

/// <summary>Draws a package of a gacha, once or several times.</summary>
[Request<DrawData>("pulvo/draw")]
public sealed partial class DrawRequest(int pulvoId, int pulvoPackageId, int execCount);

/// <summary>What a draw gave, and the gacha's state after it.</summary>
/// <param name="pulvo">Null when the gacha cannot be drawn again.</param>
[ApiRecord]
public sealed partial class DrawData(
    ContentPackage[] contentPackageList,
    ContentPackage[]? bonusContentPackageList,
    int pulvoPoint,
    Pulvo? pulvo
);

/// <summary>One drawn content, or a bonus that came with it.</summary>
/// <param name="contentUniqueId">The player's copy, for a content that has copies.</param>
/// <param name="conversionContentPackage">What it was turned into because the player already held it.</param>
[ApiRecord]
public sealed partial class ContentPackage(
    int contentCategory,
    int contentId,
    int contentQuantity,
    long contentUniqueId,
    bool isNew,
    ContentPackage? conversionContentPackage,
    ContentPackage[] duplicateBonusContentPackageList
);

/// <summary>Spends gacha points on one unit of an offer.</summary>
[Request<ExchangeData>("pulvo/exchange")]
public sealed partial class ExchangeRequest(int exchangeShopId, int exchangeId);

/// <summary>The points and offers after an exchange.</summary>
[ApiRecord]
public sealed partial class ExchangeData(int pulvoPoint, PulvoExchangeContent[] pulvoExchangeList);
