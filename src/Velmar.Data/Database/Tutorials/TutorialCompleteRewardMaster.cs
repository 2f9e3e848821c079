namespace Velmar.Database.Tutorial;

/// <summary>A reward for finishing the opening tutorial.</summary>
[Master]
public sealed partial class TutorialCompleteRewardMaster(
    [Key] int completeRewardId,
    int contentCategory,
    int contentId,
    int contentQuantity,
    bool sendPresentBox,
    int messageId
);
