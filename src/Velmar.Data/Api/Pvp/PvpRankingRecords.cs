using Velmar.Apis.Users;

namespace Velmar.Apis.Pvp;

/// <summary>Asks for a page of a season's ranking.</summary>
/// <param name="pvpClass">0 for all players.</param>
/// <param name="rankingRange">The rows of a page.</param>
/// <param name="targetPageNo">From 1.</param>
[Request<PvpRankingData>("pvp/ranking")]
public sealed partial class PvpRankingRequest(int seasonId, int pvpClass, int rankingRange, int targetPageNo);

/// <summary>A page of the ranking; empty beyond the last.</summary>
[ApiRecord]
public sealed partial class PvpRankingData(PvpRankingUserData[] rankingUserList);

/// <summary>One row of the ranking.</summary>
[ApiRecord]
public sealed partial class PvpRankingUserData(
    int pvpRank,
    int pvpClass,
    int highScore,
    int totalCombatPower,
    ProfileUserData userProfileData
);
