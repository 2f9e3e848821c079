using Velmar.Apis.Pvp.Deck;

namespace Velmar.Apis.Pvp.Battle;

/// <summary>Makes a match against an opponent.</summary>
/// <param name="matchDeckNos">Each of the player's decks once, in the order in which they fight.</param>
[Request<PvpMatchMakeData>("pvp/battle/match_make")]
public sealed partial class PvpMatchMakeRequest(string opponentFriendCode, int[] matchDeckNos);

/// <summary>The decks and the opponent of a new match.</summary>
[ApiRecord]
public sealed partial class PvpMatchMakeData(
    PvpSuspensionDeck[] pvpMatchingDeckList,
    PvpOpponentData pvpMatchingUserData,
    int dailyBattlePoint
);

/// <summary>Opens the next battle of the match.</summary>
[Request<PvpBattleStartData>("pvp/battle/start")]
public sealed partial class PvpBattleStartRequest;

/// <summary>The two decks that meet.</summary>
[ApiRecord]
public sealed partial class PvpBattleStartData(PvpBattleDeck userDeckData, PvpBattleDeck opponentDeckData);

/// <summary>Closes the open battle.</summary>
/// <param name="resultStatus">1 won, 2 lost, 3 given up.</param>
/// <param name="turnCount">The turns that the battle took, less one for each wave after the first; at least 1.</param>
/// <param name="unitData">One for each filled slot of the player's deck, in slot order.</param>
[Request<PvpBattleResultData>("pvp/battle/result")]
public sealed partial class PvpBattleResultRequest(int resultStatus, int turnCount, PvpResultUnitData[] unitData);

/// <summary>One of the player's units at the end of a battle.</summary>
/// <param name="maxDamage">The most that it dealt in one action.</param>
[ApiRecord]
public sealed partial class PvpResultUnitData(int arvUniqueId, int hp, int maxDamage);

/// <summary>A battle's score and reward, and the rewards of the match so far.</summary>
[ApiRecord]
public sealed partial class PvpBattleResultData(
    PvpBattleResultScoreData battleResultData,
    PvpBattleReward pvpBattleReward,
    PvpBattleReward pvpTotalBattleReward
);

/// <summary>The score of one battle.</summary>
/// <param name="battleCount">Which battle of the match it was, from 1.</param>
[ApiRecord]
public sealed partial class PvpBattleResultScoreData(
    bool winFlg,
    int consecutiveWinCount,
    int battleCount,
    int totalScore,
    PvpScoreBreakdownData scoreBreakdown,
    PvpUnitScoreBreakdown[] unitScoreBreakdownList
);

/// <summary>The parts of a score that concern the battle as a whole.</summary>
[ApiRecord]
public sealed partial class PvpScoreBreakdownData(
    int turnCount,
    int hpScore,
    int damageScore,
    float resultCoefficient,
    int opponentCombatPowerScore
);

/// <summary>One unit's part in a score.</summary>
[ApiRecord]
public sealed partial class PvpUnitScoreBreakdown(
    int arvId,
    int level,
    double enhancedCoefficient,
    int hp,
    int hpScore,
    int maxDamage,
    int damageScore
);
