namespace Velmar.Database.Pulvo;

/// <summary>A weighted choice of the movies that open a draw, by its best rarity.</summary>
/// <param name="isPickup">Whether it is for draws that gave a featured content, or for the others.</param>
/// <param name="transitionFrame">How many frames before the last movie ends the presentation moves on.</param>
[Master]
public sealed partial class PulvoLotteryVideoMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int lotteryVideoId,
    [Key] int rarity,
    [Key] int sequenceNumber,
    bool isPickup,
    int ratio,
    [References<PulvoVideoGroupMaster>(IsRequired = true)] int videoGroupId,
    bool isHighRarityTransition,
    int transitionFrame,
    uint maximumChunkSize
);

/// <summary>One of the movies that are played in a row.</summary>
[Master]
public sealed partial class PulvoVideoGroupMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int videoGroupId,
    [Key] int order,
    [NamesNothing("the number of a draw movie")] int videoId
);
