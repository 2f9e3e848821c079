using Velmar.Apis.Contents;
using Velmar.Apis.Pvp.Deck;

namespace Velmar.Apis.Pvp;

/// <summary>Asks for the player's whole PvP state.</summary>
[Request<PvpTopData>("pvp/top")]
public sealed partial class PvpTopRequest;

/// <summary>The player's PvP state. The client keeps it, and writes later answers into it.</summary>
/// <param name="classPromoteScore">The high score from which the class is left for a higher one.</param>
/// <param name="classKeepScore">The high score from which the class is kept.</param>
/// <param name="currentSeasonId">0 when no season runs.</param>
/// <param name="isAggregate">The season's results are being tallied.</param>
/// <param name="isRemoveBattleData">The unfinished match was removed for the tally.</param>
[ApiRecord]
public sealed partial class PvpTopData(
    PvpUserParameter pvpUserParam,
    PvpBattleDeck[] pvpDeckList,
    int classPromoteRanking,
    int classPromoteScore,
    int classKeepRanking,
    int classKeepScore,
    int nextRewardScore,
    int currentSeasonId,
    bool isAggregate,
    bool isRemoveBattleData,
    PvpOpponentData[] pvpMatchingUserList,
    PvpSuspensionData? pvpSuspension,
    UserRankUp? userRankData,
    Content[]? rankUpRewards
);

/// <summary>The player's standing, battle points and coins.</summary>
/// <param name="dailyCureBattlePointLimit">How many points may still be restored today.</param>
[ApiRecord]
public sealed partial class PvpUserParameter(
    PvpSeasonParameter prevSeasonParam,
    PvpSeasonParameter currentSeasonParam,
    int dailyBattlePoint,
    int dailyCureBattlePointLimit,
    int pvpCoinQuantity
);

/// <summary>The player's standing in one season; 0 stands for no class, no place or no match.</summary>
[ApiRecord]
public sealed partial class PvpSeasonParameter(int pvpClass, int ranking, int classRanking, int highScore);

/// <summary>The unfinished match; none is in progress when it has no opponent.</summary>
/// <param name="matchingDeckList">The player's decks, one for each battle.</param>
[ApiRecord]
public sealed partial class PvpSuspensionData(
    int totalScore,
    PvpDeck[] matchingDeckList,
    PvpOpponentData? matchingOpponentData,
    PvpBattleResult[] battleResultList,
    PvpBattleReward pvpTotalBattleReward
);

/// <summary>Spends stones to restore battle points.</summary>
[Request<PvpBattlePointCureData>("pvp/battle_point_cure")]
public sealed partial class PvpBattlePointCureRequest(int addQuantity);

/// <summary>The battle points after a restore, and how many more may be restored today.</summary>
[ApiRecord]
public sealed partial class PvpBattlePointCureData(int dailyBattlePoint, int dailyCureBattlePointLimit);
