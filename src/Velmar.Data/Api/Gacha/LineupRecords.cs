namespace Velmar.Apis.Pulvo;

/// <summary>Asks for the gachas that are running.</summary>
[Request<TopData>("pulvo/top")]
public sealed partial class TopRequest;

/// <summary>The running gachas, and those that ended while the player still held their points.</summary>
[ApiRecord]
public sealed partial class TopData(Pulvo[] pulvoList, ExpiredPulvo[] expiredPulvoList);

/// <summary>One gacha, with the player's state in it.</summary>
/// <param name="pulvoGimmickStepList">One entry for each package, paired by position.</param>
/// <param name="isCompensation">Its compensation ticket stands in for paid stones.</param>
[ApiRecord]
public sealed partial class Pulvo(
    int pulvoId,
    string endTime,
    PulvoPackage[] pulvoPackageList,
    PulvoGimmickStep[] pulvoGimmickStepList,
    int pulvoPoint,
    int exchangeShopId,
    PulvoExchangeContent[] pulvoExchangeList,
    bool isCompensation
);

/// <summary>One way to draw from a gacha.</summary>
/// <param name="isBlank">It cannot be drawn now.</param>
[ApiRecord]
public sealed partial class PulvoPackage(int pulvoId, int pulvoPackageId, bool isBlank);

/// <summary>The step of a package that the player's next draw uses.</summary>
[ApiRecord]
public sealed partial class PulvoGimmickStep(
    int pulvoId,
    int pulvoPackageId,
    int currentStep,
    int currentStepExecCount
);

/// <summary>One offer of a gacha's point exchange.</summary>
/// <param name="priceQuantity">In gacha points.</param>
/// <param name="exchangeCount">How often the player has taken it.</param>
[ApiRecord]
public sealed partial class PulvoExchangeContent(
    int exchangeId,
    int contentCategory,
    int contentId,
    int contentQuantity,
    int priceQuantity,
    int exchangeCount,
    int limitExchangeCount
);

/// <summary>A gacha that has ended, and the points lost with it.</summary>
[ApiRecord]
public sealed partial class ExpiredPulvo(int pulvoId, int pulvoPoint);
