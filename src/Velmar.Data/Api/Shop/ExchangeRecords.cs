namespace Velmar.Apis.Exchange;

/// <summary>Asks for the exchange shop's categories.</summary>
[Request<ExchangeTopData>("exchange/top")]
public sealed partial class ExchangeTopRequest;

/// <summary>The categories that the player sees.</summary>
[ApiRecord]
public sealed partial class ExchangeTopData(ExchangeCategoryData[] exchangeCategoryData);

/// <summary>One category of the exchange shop.</summary>
/// <param name="exchangeCategoryGroupId">Categories that share a positive group id are shown as one entry.</param>
/// <param name="isRelease">False while it is locked.</param>
/// <param name="closeAt">When a time-limited category closes for this player.</param>
[ApiRecord]
public sealed partial class ExchangeCategoryData(
    int exchangeCategoryId,
    int exchangeCategoryGroupId,
    bool isNew,
    bool isRelease,
    string? closeAt
);

/// <summary>Asks for the offers of a category.</summary>
[Request<ExchangeCategoryListData>("exchange/category/list")]
public sealed partial class ExchangeCategoryListRequest(int exchangeCategoryId);

/// <summary>The tabs of a category, at most three.</summary>
[ApiRecord]
public sealed partial class ExchangeCategoryListData(ExchangeContentGroupData[] exchangeContentGroupData);

/// <summary>The offers of one tab.</summary>
[ApiRecord]
public sealed partial class ExchangeContentGroupData(int exchangeGroup, ExchangeContentData[] exchangeContentData);

/// <summary>One offer, and how often the player has taken it.</summary>
[ApiRecord]
public sealed partial class ExchangeContentData(int exchangeId, int exchangeCount, bool isNew);

/// <summary>Takes an offer a number of times.</summary>
[Request<ExchangeExecutionData>("exchange/execution")]
public sealed partial class ExchangeExecutionRequest(int exchangeCategoryId, int exchangeId, int exchangeCount);

/// <summary>The category's tabs after an exchange, and what it gave.</summary>
[ApiRecord]
public sealed partial class ExchangeExecutionData(
    ExchangeContentGroupData[] exchangeContentGroupData,
    ContentDetailData[] contentDetails
);

/// <summary>A content obtained by an exchange.</summary>
/// <param name="contentUniqueId">The player's copy, for a content that has copies.</param>
[ApiRecord]
public sealed partial class ContentDetailData(
    int contentCategory,
    int contentId,
    int contentQuantity,
    long contentUniqueId
);

/// <summary>Closes the time-limited category early.</summary>
[Request<ExchangeCloseData>("exchange/close")]
public sealed partial class ExchangeCloseRequest;

/// <summary>The categories that remain after a close.</summary>
[ApiRecord]
public sealed partial class ExchangeCloseData(ExchangeCategoryData[] exchangeCategoryData);
