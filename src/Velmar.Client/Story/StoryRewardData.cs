namespace Velmar;

/// <summary>
/// One reward of a story part, as the story flow and the detail screen hand it on. Two rewards of the same content
/// are two rewards: they are told apart by identity, never by value.
/// </summary>
public sealed class StoryRewardData(int partId, int oder, int contentCategory, int contentId, int contentQuantity)
{
    public int PartId => partId;

    /// <summary>The part's order number in its story, which names the part.</summary>
    public int Oder => oder;

    public int ContentCategory => contentCategory;
    public int ContentId => contentId;
    public int ContentQuantity => contentQuantity;
}
