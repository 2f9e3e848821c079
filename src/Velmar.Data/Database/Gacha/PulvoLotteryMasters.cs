namespace Velmar.Database.Pulvo;

/// <summary>A lottery: first a branch is drawn, then an entry of that branch.</summary>
[Master]
public sealed partial class PulvoLotteryPackageMaster(
    [Key] int lotteryPackageId,
    [References<PulvoRarityLotteryDrawingMaster>(IsRequired = true)] int rarityLotteryDrawingId
);

/// <summary>A branch of a lottery: one category and rarity, with its weight.</summary>
[Master]
public sealed partial class PulvoRarityLotteryDrawingMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int rarityLotteryDrawingId,
    [Key] int sequenceNumber,
    int contentCategory,
    int rarity,
    int ratio,
    [References<PulvoLotteryDrawingMaster>(IsRequired = true)] int lotteryDrawingId
);

/// <summary>An entry of a branch, with its weight.</summary>
/// <param name="isPickup">Exactly 1 for a featured content.</param>
[Master]
public sealed partial class PulvoLotteryDrawingMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int lotteryDrawingId,
    [Key] int sequenceNumber,
    int ratio,
    [References<PulvoContentPackageMaster>(IsRequired = true)] int pulvoContentPackageId,
    int isPickup
);

/// <summary>What an entry gives, in the category of its branch.</summary>
[Master]
public sealed partial class PulvoContentPackageMaster(
    [Key] int pulvoContentPackageId,
    [Validated("in the category of each branch whose entries give it")] int contentId,
    int contentQuantity
)
{
    public void Advise(RecordValidator<PulvoContentPackageMaster> validator)
    {
        var drawings = validator
            .Rows<PulvoLotteryDrawingMaster>()
            .Where(entry => entry.PulvoContentPackageId == PulvoContentPackageId)
            .Select(entry => entry.LotteryDrawingId)
            .ToHashSet();
        var categories = validator
            .Rows<PulvoRarityLotteryDrawingMaster>()
            .Where(branch => drawings.Contains(branch.LotteryDrawingId))
            .Select(branch => branch.ContentCategory)
            .Distinct();
        foreach (var category in categories)
        {
            ContentValidator.Validate(validator, category, ContentId);
            ContentValidator.ValidateOthers(validator, category, ContentId);
        }
    }
}
