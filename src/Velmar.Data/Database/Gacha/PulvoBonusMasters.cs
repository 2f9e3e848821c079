using Velmar.Database.Content;

namespace Velmar.Database.Pulvo;

/// <summary>An entry of a bonus lottery, with its weight.</summary>
/// <param name="ratio">Shown as it stands, as a percentage.</param>
[Master]
public sealed partial class PulvoBonusLotteryDrawingMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int bonusLotteryDrawingId,
    [Key] int sequenceNumber,
    int ratio,
    [References<PulvoBonusContentPackageMaster>(IsRequired = true, None = NoRow.BelowOne)] int bonusContentPackageId
);

/// <summary>One bonus content.</summary>
[Master]
public sealed partial class PulvoBonusContentPackageMaster(
    [Key] int bonusContentPackageId,
    [References<ContentCategoryMaster>(IsRequired = true)] int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

/// <summary>The bonus for drawing a content of a category and rarity that the player already holds.</summary>
[Master]
public sealed partial class PulvoBonusDuplicateMaster(
    [Key] int contentCategory,
    [Key] int rarity,
    int bonusContentCategory,
    [Content(nameof(bonusContentCategory))] int bonusContentId,
    int bonusContentQuantity
);

/// <summary>A further bonus for duplicates of a category, during a period.</summary>
[Master]
public sealed partial class PulvoExtraBonusDuplicateMaster(
    [Key] int id,
    int contentCategory,
    int bonusContentCategory,
    [Content(nameof(bonusContentCategory))] int bonusContentId,
    int bonusContentQuantity,
    string startAt,
    string endAt
);
