namespace Velmar.Database.SerialCode;

/// <summary>One content that a gift code grants.</summary>
[Master]
public sealed partial class SerialcodeContentMaster(
    [Key] int rewardId,
    [Key] int subId,
    int contentCategory,
    int contentId,
    int contentQuantity
);
