namespace Velmar.Database.Drop;

/// <summary>Something that an enemy can drop; the highest sub id is shown first.</summary>
[Master]
public sealed partial class DropContentMaster(
    [Key, Index] int dropContentId,
    [Key] int subId,
    int contentCategory,
    int contentId,
    int contentQuantity,
    int ratio,
    int rarity
);
