using Velmar.Database.PresentBox;

namespace Velmar.Database.Tutorial;

/// <summary>A reward for finishing the opening tutorial.</summary>
[Master]
public sealed partial class TutorialCompleteRewardMaster(
    [Key] int completeRewardId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity,
    bool sendPresentBox,
    [References<PresentBoxTextMaster>(None = NoRow.Zero)] int messageId
);
