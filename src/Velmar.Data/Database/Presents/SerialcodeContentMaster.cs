namespace Velmar.Database.SerialCode;

/// <summary>One content that a gift code grants.</summary>
[Master]
public sealed partial class SerialcodeContentMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int rewardId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);
