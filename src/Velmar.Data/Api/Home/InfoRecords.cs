namespace Velmar.Apis.Info;

/// <summary>Asks for the news.</summary>
[Request<InfoListData>("info/list")]
public sealed partial class InfoListRequest;

/// <summary>The news entries, and the banners above them.</summary>
[ApiRecord]
public sealed partial class InfoListData(InfoData[] infoData, InfoBannerData[] infoBannerData);

/// <summary>One news entry.</summary>
/// <param name="infoType">The tab that lists it.</param>
/// <param name="infoCategory">Chooses its label.</param>
/// <param name="image">Empty when it has none.</param>
/// <param name="newOpenAt">Start of the period in which it is marked as new.</param>
[ApiRecord]
public sealed partial class InfoData(
    int infoId,
    string title,
    int priority,
    int infoType,
    int infoCategory,
    string html,
    string image,
    string newOpenAt,
    string newCloseAt,
    string viewUpdateAt
);

/// <summary>A banner that opens a news entry.</summary>
[ApiRecord]
public sealed partial class InfoBannerData(int priority, int infoId, string image);
