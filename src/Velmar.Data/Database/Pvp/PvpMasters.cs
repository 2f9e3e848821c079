using Velmar.Database.Texts.PvP;

namespace Velmar.Database.PvP;

/// <summary>A season of play against other players.</summary>
[Master]
public sealed partial class PvpSeasonMaster([Key] int seasonId, string openAt, string closeAt);

/// <summary>A class of the ladder, from 1, the lowest.</summary>
/// <param name="deckNum">How many parties its players field.</param>
/// <param name="pvpClassPromoteRatio">The percentage that is promoted when a season ends.</param>
/// <param name="pvpClassKeepRatio">The percentage that is not demoted.</param>
[Master]
public sealed partial class PvpClassMaster(
    [Key] int pvpClass,
    [References<PvpClassNameTextMaster>(IsRequired = true)] string pvpClassNameKey,
    int deckNum,
    int pvpClassPromoteRatio,
    int pvpClassKeepRatio,
    int isSecretDeck,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int firstPromotionRewardId,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int constantRewardId
);

/// <summary>What a battle brings in a class: one reward always, and for a win one of three by weight.</summary>
[Master]
public sealed partial class PvpBattleRewardMaster(
    [Key] int pvpClass,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int constantRewardId,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int winRewardId_1,
    int winRewardRatio_1,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int winRewardId_2,
    int winRewardRatio_2,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int winRewardId_3,
    int winRewardRatio_3
);

/// <summary>One content of a reward.</summary>
/// <param name="contentType">A <see cref="ContentCategory"/>.</param>
[Master]
public sealed partial class PvpRewardMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int rewardId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentType,
    [Content(nameof(contentType))] int contentId,
    int contentQuantity
);

/// <summary>The reward of a band of places in the ranking.</summary>
/// <param name="rankingMax">The band's last place, or the first place of an open band.</param>
/// <param name="rankingMin">The band's first place; 0 for a band that is open to the bottom.</param>
[Master]
public sealed partial class PvpRankingRewardMaster(
    [Key] int rankingRewardId,
    int rankingMax,
    int rankingMin,
    [References<PvpRewardMaster>(None = NoRow.Zero)] int rewardId
);

/// <summary>A named constant of play against other players, as text.</summary>
[Master]
public sealed partial class PvpDefineMaster([Key] string key, string value);
