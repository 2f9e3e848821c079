namespace Velmar.Apis.Contents;

/// <summary>A quantity of one thing: a reward, a cost or a price.</summary>
/// <param name="contentCategory">A <see cref="Velmar.ContentCategory"/>.</param>
[ApiRecord]
public sealed partial class Content(int contentCategory, int contentId, int contentQuantity);

/// <summary>A content that was sold instead of received.</summary>
[ApiRecord]
public sealed partial class AutoSaleContent(int contentCategory, int contentId, int saleQuantity, int salePrice);
