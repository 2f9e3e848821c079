namespace Velmar.Database.Content;

/// <summary>A category of content that rewards and prices may name.</summary>
[Master]
public sealed partial class ContentCategoryMaster([Key] int contentCategory);
