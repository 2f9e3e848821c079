/*
 * Talks to the server about finished battles and whole matches. PvpBattleResult sends one battle's
 * outcome and keeps the answer in a field, from which the getters then read, so it must have
 * completed before they are called. UnitScoreBreakdown reshapes one unit's record from that answer
 * for display. PvpResultRepository is separate: it closes the match and returns the answer without
 * keeping it.
 */
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Battles;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>Reports a battle's outcome with <c>pvp/battle/result</c>, and keeps the server's score of it.</summary>
public interface IPvpBattleResultRepository
{
    /// <summary>
    /// Call this first: the getters below read what it stores.
    /// </summary>
    Task<PvpBattleResultData> PvpBattleResult(PvpBattleResultRequest requestParam);

    int GetPvpCoin();

    int GetGameCoin();

    int GetBattleCount();

    int GetTotalScore();

    bool GetWinFlg();

    int GetTurnCount();

    int GetHpScore();

    int GetDamageScore();

    int GetConsecutiveWins();

    int GetOpponentPowerBonus();

    /// <summary>No answer carries one.</summary>
    int GetEventBonus();

    List<PvpUnitScoreBreakdown> GetUnitScoreBreakdownList();
}

public sealed class PvpBattleResultRepository(IRequestFactory requestFactory) : IPvpBattleResultRepository
{
    readonly IRequest request = requestFactory.Create();
    /// <summary>
    /// Starts as an empty record and is replaced whole by each answer.
    /// </summary>
    PvpBattleResultData pvpBattleResultData = new();

    /// <summary>
    /// The null is only silenced, not checked: reading a score while the record has no battle
    /// result throws.
    /// </summary>
    PvpBattleResultScoreData Score => pvpBattleResultData.BattleResultData!;

    /// <summary>The battle saved on this device goes only once the server has taken its result.</summary>
    public async Task<PvpBattleResultData> PvpBattleResult(PvpBattleResultRequest requestParam)
    {
        // If sending throws, the lines below do not run, so the former answer and the saved battle
        // both stay.
        var action = (await request.Send(requestParam)).Action;
        pvpBattleResultData = action;
        BattleRestore.ClearSaveData();
        return action;
    }

    public int GetPvpCoin() => pvpBattleResultData.PvpBattleReward!.PvpCoinQuantity;

    public int GetGameCoin() => pvpBattleResultData.PvpBattleReward!.GamecoinQuantity;

    public int GetBattleCount() => Score.BattleCount;

    public int GetTotalScore() => Score.TotalScore;

    public bool GetWinFlg() => Score.WinFlg;

    public int GetTurnCount() => Score.ScoreBreakdown!.TurnCount;

    public int GetHpScore() => Score.ScoreBreakdown!.HpScore;

    public int GetDamageScore() => Score.ScoreBreakdown!.DamageScore;

    public int GetConsecutiveWins() => Score.ConsecutiveWinCount;

    public int GetOpponentPowerBonus() => Score.ScoreBreakdown!.OpponentCombatPowerScore;

    public int GetEventBonus() => 0;

    /// <summary>
    /// Gives a new list on each call, empty when the answer has none, so callers can loop without a
    /// null check.
    /// </summary>
    public List<PvpUnitScoreBreakdown> GetUnitScoreBreakdownList() => [.. Score.UnitScoreBreakdownList ?? []];
}

/// <summary>One unit's line of a battle's score: each raw figure beside the points it earned.</summary>
public sealed class UnitScoreBreakdown
{
    public double EnhancedCoefficient;

    /// <summary>HP left.</summary>
    public int HpScore;

    public int HpPoint;

    /// <summary>The highest damage dealt.</summary>
    public int DamageScore;

    public int DamagePoint;

    public int ArvId;

    public ArvIconModel? unitModel;

    /// <summary>
    /// The names shift between the two types: the record's HpScore is points, while HpScore here is
    /// the raw figure. A record with Hp 1200 and HpScore 300 becomes HpScore 1200 and HpPoint 300;
    /// damage follows the same pattern with MaxDamage and DamageScore.
    /// </summary>
    public static UnitScoreBreakdown From(PvpUnitScoreBreakdown record, ArvIconModel? icon) =>
        new()
        {
            EnhancedCoefficient = record.EnhancedCoefficient,
            HpScore = record.Hp,
            HpPoint = record.HpScore,
            DamageScore = record.MaxDamage,
            DamagePoint = record.DamageScore,
            ArvId = record.ArvId,
            unitModel = icon,
        };
}

/// <summary>Closes a match whose battles are all fought, with <c>pvp/result</c>.</summary>
public interface IPvpResultRepository
{
    Task<PvpResultData> PvpResult();
}

public sealed class PvpResultRepository(IRequestFactory requestFactory) : IPvpResultRepository
{
    readonly IRequest request = requestFactory.Create();

    /// <summary>
    /// The request has no body, only its path.
    /// </summary>
    public async Task<PvpResultData> PvpResult() =>
        (await request.SendEmpty<PvpResultResponse>(PvpResultRequest.ApiPath)).Action;
}
