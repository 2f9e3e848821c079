namespace Velmar.Database.Pulvo;

/// <summary>A weighted choice of the movies that open a draw, by its best rarity.</summary>
/// <param name="isPickup">Whether it is for draws that gave a featured content, or for the others.</param>
/// <param name="transitionFrame">How many frames before the last movie ends the presentation moves on.</param>
[Master]
public sealed partial class PulvoLotteryVideoMaster(
    [Key] int lotteryVideoId,
    [Key] int rarity,
    [Key] int sequenceNumber,
    bool isPickup,
    int ratio,
    [References<PulvoVideoGroupMaster>] int videoGroupId,
    bool isHighRarityTransition,
    int transitionFrame,
    uint maximumChunkSize
);

/// <summary>One of the movies that are played in a row.</summary>
[Master]
public sealed partial class PulvoVideoGroupMaster([Key] int videoGroupId, [Key] int order, int videoId);
