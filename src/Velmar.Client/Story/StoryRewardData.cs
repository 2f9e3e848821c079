namespace Velmar;

/// <summary>One reward of a story part, as the story flow hands it to the screen that follows the story.</summary>
public sealed record StoryRewardData(int PartId, int Order, int ContentCategory, int ContentId, int Quantity);
