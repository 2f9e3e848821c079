using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;

namespace Velmar.Apis.Pvp;

/// <summary>Asks for opponents.</summary>
/// <param name="isRematching">Asks for others than the last ones.</param>
[Request<PvpMatchingData>("pvp/matching")]
public sealed partial class PvpMatchingRequest(bool isRematching);

/// <summary>The player's decks, and the opponents to choose from.</summary>
[ApiRecord]
public sealed partial class PvpMatchingData(
    PvpSuspensionDeck[] pvpMatchingDeckList,
    PvpOpponentData[] pvpMatchingUserList
);

/// <summary>One opponent, with one to three decks.</summary>
[ApiRecord]
public sealed partial class PvpOpponentData(
    string name,
    string friendCode,
    int rank,
    int titleId,
    int compareStatus,
    int totalCombatPower,
    PvpDeck[] pvpDeckList
);

/// <summary>One fought battle of a match.</summary>
[ApiRecord]
public sealed partial class PvpBattleResult(
    PvpBattleResultScoreData battleResultScoreData,
    PvpBattleReward pvpBattleReward
);

/// <summary>The coins earned by a battle, or by a match so far.</summary>
[ApiRecord]
public sealed partial class PvpBattleReward(int pvpCoinQuantity, int gamecoinQuantity);

/// <summary>Closes a match whose battles are all fought.</summary>
[Request<PvpResultData>("pvp/result")]
public sealed partial class PvpResultRequest;

/// <summary>The score of a finished match.</summary>
[ApiRecord]
public sealed partial class PvpResultData(
    int totalScore,
    bool isHighScore,
    PvpBattleResultScoreData[] battleResultList
);

/// <summary>Gives the unfinished match up.</summary>
[Request<PvpRetireData>("pvp/retire")]
public sealed partial class PvpRetireRequest;

/// <summary>The score of a match that was given up.</summary>
[ApiRecord]
public sealed partial class PvpRetireData(
    int totalScore,
    bool isHighScore,
    PvpBattleResultScoreData[] battleResultList
);
