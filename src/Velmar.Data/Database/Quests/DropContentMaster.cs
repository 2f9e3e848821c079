namespace Velmar.Database.Drop;

/// <summary>Something that an enemy can drop; the highest sub id is shown first.</summary>
[Master]
public sealed partial class DropContentMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int dropContentId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity,
    int ratio,
    int rarity
);
