using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// A match: made against an opponent on offer for one battle point, then one battle for each of the player's decks in
/// the order chosen, each scored here from what the game reports within the bounds that the battle allows, and closed
/// once all are fought or the player gives up. A request that closes a battle or the match again, after it has been
/// closed, is answered as the first was and changes nothing, so a game that lost the answer can ask again.
/// </summary>
static class PvpMatches
{
    /// <summary>The tables' ratios are out of this.</summary>
    const float Whole = 10000f;

    /// <summary>A unit at full HP earns this, in proportion.</summary>
    const int FullHpScore = 1000;

    /// <summary>Damage earns one point for so much of it.</summary>
    const int DamagePerPoint = 10;

    /// <summary>An opponent's combat power earns one point for so much of it.</summary>
    const int PowerPerPoint = 100;

    [Endpoint]
    static PvpMatchMakeData MatchMake(Player player, PvpMatchMakeRequest request)
    {
        var standing = PvpSeason.Standing(player);
        var season = PvpSeason.Running(player);
        Refusal.Unless(season is not null, ErrorCode.SeasonTallying);
        var match = player.State<PvpMatch>();
        Refusal.Unless(!match.IsRunning, ErrorCode.MatchUnderWay);
        Refusal.Unless(standing.Candidates.Contains(request.OpponentFriendCode ?? ""), ErrorCode.OpponentGone);
        var bot = PvpRoster.Find(player.Master, request.OpponentFriendCode)!;

        var count = PvpSeason.DeckCount(player.Master, standing.PvpClass);
        var order = request.MatchDeckNos ?? [];
        Refusal.Unless(
            order.Length == count && order.Distinct().Count() == count && order.All(no => no >= 1 && no <= count)
        );
        var decks = order.Select(no => PvpSnapshots.Snapshot(player, no)).ToList();
        Refusal.Unless(decks.All(deck => PvpSnapshots.Filled(deck).Any()), ErrorCode.DeckNotUsable);
        Refusal.Unless(standing.BattlePoints >= 1, ErrorCode.NotEnoughBattlePoints);
        standing.BattlePoints--;

        var opponentDecks = PvpTop.OpponentDecks(player, bot, standing);
        PvpSeason.End(player);
        (match.SeasonId, match.PlayerDecks, match.OpponentDecks) = (season.SeasonId, decks, [.. opponentDecks]);
        match.Opponent = PvpRoster.Opponent(player, bot, opponentDecks, compareStatus: 0);
        standing.Candidates.Clear();
        return new([.. decks.Select(PvpSnapshots.ShortOwn)], match.Opponent, standing.BattlePoints);
    }

    /// <summary>The next battle's two decks; asked again before its result, the same battle.</summary>
    [Endpoint]
    static PvpBattleStartData Start(Player player, PvpBattleStartRequest _)
    {
        PvpSeason.Standing(player);
        var match = player.State<PvpMatch>();
        Refusal.Unless(match.IsRunning && match.Results.Count < match.PlayerDecks.Count, ErrorCode.MatchEnded);
        match.IsBattleOpen = true;
        var next = match.Results.Count;
        return new(match.PlayerDecks[next], match.OpponentDecks[next]);
    }

    [Endpoint]
    static PvpBattleResultData Result(Player player, PvpBattleResultRequest request)
    {
        var standing = PvpSeason.Standing(player);
        var match = player.State<PvpMatch>();
        Refusal.Unless(match.IsRunning, ErrorCode.MatchEnded);
        if (!match.IsBattleOpen)
        {
            Refusal.Unless(match.LastAnswer is not null, ErrorCode.NoBattle);
            return match.LastAnswer;
        }
        var status = (EPvpResult)request.ResultStatus;
        Refusal.Unless(Enum.IsDefined(status) && request.TurnCount >= 0 && request.UnitData is not null);
        var index = match.Results.Count;
        var (deck, opponent) = (match.PlayerDecks[index], match.OpponentDecks[index]);
        var source = player.Units();
        var units = PvpSnapshots.Filled(deck).ToDictionary(unit => unit.ArvData.ArvUniqueId);
        Refusal.Unless(
            request.UnitData.All(unit => units.ContainsKey(unit.ArvUniqueId) && unit.Hp >= 0 && unit.MaxDamage >= 0)
                && request.UnitData.DistinctBy(unit => unit.ArvUniqueId).Count() == request.UnitData.Length
        );
        Refusal.Unless(
            status != EPvpResult.Win || request.UnitData.Any(unit => unit.Hp > 0),
            ErrorCode.ResultUnconfirmed
        );

        var won = status == EPvpResult.Win;
        var streak = won ? 1 + Streak(match) : 0;
        var score = Score(player, source, request, status, (index + 1, streak), units, opponent);
        var reward = status == EPvpResult.Retirement ? new PvpBattleReward(0, 0) : Pay(player, standing.PvpClass, won);
        (match.PvpCoins, match.GameCoins) = (
            match.PvpCoins + reward.PvpCoinQuantity,
            match.GameCoins + reward.GamecoinQuantity
        );
        match.Results.Add(new(score, reward));
        match.IsBattleOpen = false;
        match.LastAnswer = new(score, reward, new(match.PvpCoins, match.GameCoins));
        return match.LastAnswer;
    }

    /// <summary>Wins in a row before this battle, in this match.</summary>
    static int Streak(PvpMatch match) =>
        match.Results.AsEnumerable().Reverse().TakeWhile(result => result.BattleResultScoreData.WinFlg).Count();

    static PvpBattleResultScoreData Score(
        Player player,
        UnitSource source,
        PvpBattleResultRequest request,
        EPvpResult status,
        (int Battle, int Streak) count,
        Dictionary<int, Apis.Pvp.Deck.Unit.PvpBattleUnitData> units,
        PvpBattleDeck opponent
    )
    {
        var master = player.Master;
        var opponentUnits = PvpSnapshots.Filled(opponent).ToList();
        var damageBound = opponentUnits.Sum(unit => PvpSnapshots.HpBound(source, unit));
        var opponentLevel = opponentUnits.Count == 0 ? 1 : (int)opponentUnits.Average(unit => unit.ArvData.Level);
        var retired = status == EPvpResult.Retirement;
        PvpUnitScoreBreakdown[] breakdown =
        [
            .. units.Values.Select(unit =>
            {
                var reported = request.UnitData!.FirstOrDefault(data => data.ArvUniqueId == unit.ArvData.ArvUniqueId);
                var bound = PvpSnapshots.HpBound(source, unit);
                var hp = Math.Min(reported?.Hp ?? 0, bound);
                var damage = Math.Min(reported?.MaxDamage ?? 0, damageBound);
                // A unit below its opponents' level earns more for what it does, up to twice as much.
                var enhanced = Math.Round(Math.Clamp(1 + (opponentLevel - unit.ArvData.Level) / 50.0, 0.5, 2.0), 2);
                var hpScore = retired ? 0 : (int)(2L * hp * FullHpScore / Math.Max(1, bound) * enhanced);
                var damageScore = retired ? 0 : (int)(damage / DamagePerPoint * enhanced);
                return new PvpUnitScoreBreakdown(
                    unit.ArvData.ArvId,
                    unit.ArvData.Level,
                    enhanced,
                    hp,
                    hpScore,
                    damage,
                    damageScore
                );
            }),
        ];
        var coefficient =
            PvpSeason.Define(master, status == EPvpResult.Win ? "win_coefficient_ratio" : "lose_coefficient_ratio")
            / Whole;
        var streak = count.Streak;
        var streakBonus =
            streak < 1
                ? 1f
                : (
                    PvpSeason.Define(master, "ranking_win_bonus_start_border")
                    + PvpSeason.Define(master, "ranking_win_bonus_coefficient") * (streak - 1)
                ) / Whole;
        var parts = new PvpScoreBreakdownData(
            request.TurnCount,
            breakdown.Sum(unit => unit.HpScore),
            breakdown.Sum(unit => unit.DamageScore),
            retired ? 0 : coefficient,
            retired ? 0 : opponent.CombatPower / PowerPerPoint
        );
        var total = retired
            ? 0
            : (int)((parts.HpScore + parts.DamageScore + parts.OpponentCombatPowerScore) * coefficient * streakBonus);
        return new(status == EPvpResult.Win, streak, count.Battle, total, parts, breakdown);
    }

    /// <summary>A battle's reward in the player's class: the constant one, and on a win one of three by weight.</summary>
    static PvpBattleReward Pay(Player player, int pvpClass, bool won)
    {
        var master = player.Master;
        var row = master.PvpBattleRewardMasterTable.FindByPvpClass(pvpClass);
        List<int> rewards = [row.ConstantRewardId];
        if (won)
        {
            (int Id, int Weight)[] wins =
            [
                (row.WinRewardId_1, row.WinRewardRatio_1),
                (row.WinRewardId_2, row.WinRewardRatio_2),
                (row.WinRewardId_3, row.WinRewardRatio_3),
            ];
            if (wins.Any(win => win.Id > 0 && win.Weight > 0))
                rewards.Add(player.Random.Draw(wins.Where(win => win.Id > 0), win => win.Weight).Id);
        }
        var contents = rewards
            .Where(id => id > 0)
            .SelectMany(id => master.PvpRewardMasterTable.FindByRewardId(id).OrderBy(row => row.SubId))
            .Select(reward => new Apis.Contents.Content(reward.ContentType, reward.ContentId, reward.ContentQuantity))
            .ToList();
        player.Grant(contents);
        return new(
            contents
                .Where(content =>
                    content is { ContentCategory: (int)ContentCategory.Item, ContentId: PvpSeason.MedalItemId }
                )
                .Sum(content => content.ContentQuantity),
            contents
                .Where(content => content.ContentCategory == (int)ContentCategory.GameCoin)
                .Sum(content => content.ContentQuantity)
        );
    }

    /// <summary>Closes a match whose battles are all fought; the match's best score becomes the season's if it beats it.</summary>
    [Endpoint]
    static PvpResultData Final(Player player, PvpResultRequest _)
    {
        var standing = PvpSeason.Standing(player);
        var match = player.State<PvpMatch>();
        if (!match.IsRunning)
        {
            Refusal.Unless(standing.LastFinal is not null, ErrorCode.MatchEnded);
            return standing.LastFinal;
        }
        Refusal.Unless(match.Results.Count == match.PlayerDecks.Count, ErrorCode.MatchUnfinished);
        return Close(player, standing, match);
    }

    /// <summary>Gives a match up: the battles not yet fought count for nothing.</summary>
    [Endpoint]
    static PvpRetireData Retire(Player player, PvpRetireRequest _)
    {
        var standing = PvpSeason.Standing(player);
        var match = player.State<PvpMatch>();
        if (!match.IsRunning)
        {
            Refusal.Unless(standing.LastFinal is not null, ErrorCode.MatchEnded);
            return new(
                standing.LastFinal.TotalScore,
                standing.LastFinal.IsHighScore,
                standing.LastFinal.BattleResultList
            );
        }
        var final = Close(player, standing, match);
        return new(final.TotalScore, final.IsHighScore, final.BattleResultList);
    }

    static PvpResultData Close(Player player, PvpStanding standing, PvpMatch match)
    {
        var total = match.Results.Sum(result => result.BattleResultScoreData.TotalScore);
        var isHighScore = total > standing.HighScore;
        if (isHighScore)
            standing.HighScore = total;
        standing.LastFinal = new(total, isHighScore, [.. match.Results.Select(result => result.BattleResultScoreData)]);
        PvpSeason.End(player);
        player.Raise(new PvpMatchClosed(total));
        return standing.LastFinal;
    }

    enum EPvpResult
    {
        Win = 1,
        Lose = 2,
        Retirement = 3,
    }
}

/// <summary>A match was closed, with this total score.</summary>
sealed record PvpMatchClosed(int TotalScore);
