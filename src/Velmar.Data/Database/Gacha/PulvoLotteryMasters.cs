namespace Velmar.Database.Pulvo;

/// <summary>A lottery: first a branch is drawn, then an entry of that branch.</summary>
[Master]
public sealed partial class PulvoLotteryPackageMaster([Key] int lotteryPackageId, int rarityLotteryDrawingId)
{
    public void Validate(RecordValidator validator) =>
        validator.CheckExists<PulvoRarityLotteryDrawingMaster>(RarityLotteryDrawingId);
}

/// <summary>A branch of a lottery: one category and rarity, with its weight.</summary>
[Master]
public sealed partial class PulvoRarityLotteryDrawingMaster(
    [Key] int rarityLotteryDrawingId,
    [Key] int sequenceNumber,
    int contentCategory,
    int rarity,
    int ratio,
    int lotteryDrawingId
)
{
    public void Validate(RecordValidator validator) =>
        validator.CheckExists<PulvoLotteryDrawingMaster>(LotteryDrawingId);
}

/// <summary>An entry of a branch, with its weight.</summary>
/// <param name="isPickup">Exactly 1 for a featured content.</param>
[Master]
public sealed partial class PulvoLotteryDrawingMaster(
    [Key] int lotteryDrawingId,
    [Key] int sequenceNumber,
    int ratio,
    int pulvoContentPackageId,
    int isPickup
)
{
    public void Validate(RecordValidator validator) =>
        validator.CheckExists<PulvoContentPackageMaster>(PulvoContentPackageId);
}

/// <summary>What an entry gives, in the category of its branch.</summary>
[Master]
public sealed partial class PulvoContentPackageMaster(
    [Key] int pulvoContentPackageId,
    int contentId,
    int contentQuantity
);
