/*
 * Serves the arena's menus: the top screen, the choice of opponents, the purchase of battle
 * points, and the progress shown for a friend code. Top, Matching and BattlePointCure share the
 * player's PvpStanding: Matching stores the drawn friend codes in it, BattlePointCure raises its
 * points and the day's count, and Top reports them all. Offered turns the stored codes back into
 * opponents for both Top and Matching, so the two show the same choice until Matching draws again.
 * FriendProgress stands apart and uses no standing.
 */
using Velmar.Apis.Friend;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;

namespace Velmar.LocalServer;

/// <summary>The arena's front: the player's standing, the opponents on offer, and battle points bought with stones.</summary>
static class PvpTop
{
    const int Candidates = 3;

    /// <summary>How an opponent's decks compare with the player's: weaker, about even, stronger.</summary>
    const int Weaker = 1;
    const int Even = 2;
    const int Stronger = 3;

    [Endpoint]
    static PvpTopData Top(Player player, PvpTopRequest request)
    {
        var standing = PvpSeason.Standing(player);
        var master = player.Master;
        var running = PvpSeason.Running(player);
        // Zero means that no season runs; the next reward score is then answered as 0 without a
        // lookup.
        var seasonId = running?.SeasonId ?? 0;
        var row = PvpSeason.ClassRow(player, standing.PvpClass);
        // The player competes beside the class's programs, hence one more than the roster holds.
        var members = PvpRoster.PerClass + 1;
        // With no class above the player's in the master there is nowhere to be promoted, and the
        // border is 0.
        var promote = master.PvpClassMasterTable.TryFindByPvpClass(standing.PvpClass + 1, out _)
            ? PvpRankings.Border(members, row.PvpClassPromoteRatio)
            : 0;
        var keep = PvpRankings.Border(members, row.PvpClassKeepRatio);
        // A player without a score has place 0. Places are sought in the standing's own season,
        // not the running one, so they don't depend on a season being under way.
        var ranking = standing.HighScore > 0 ? PvpRankings.PlaceOf(player, standing.SeasonId, 0) : 0;
        var classRanking =
            standing.HighScore > 0 ? PvpRankings.PlaceOf(player, standing.SeasonId, standing.PvpClass) : 0;
        var match = player.State<PvpMatch>();
        // The points still to be bought are held at 0 or more, the dropped match is reported only
        // while no season runs, and the match summary is null unless a match is running.
        return new(
            new(
                standing.Previous,
                new(standing.PvpClass, ranking, classRanking, standing.HighScore),
                standing.BattlePoints,
                Math.Max(0, PvpSeason.Define(master, "daily_cure_battle_point_limit") - standing.CuredToday),
                player.Held(ContentCategory.Item, PvpSeason.MedalItemId)
            ),
            PvpDecks.Lineup(player),
            promote,
            PvpRankings.ScoreAt(player, seasonId, standing.PvpClass, promote),
            keep,
            PvpRankings.ScoreAt(player, seasonId, standing.PvpClass, keep),
            seasonId == 0 ? 0 : PvpRankings.NextRewardScore(player, seasonId, ranking),
            seasonId,
            PvpSeason.IsTallying(player),
            standing.MatchDropped && running is null,
            [.. Offered(player, standing)],
            match.IsRunning
                ? new(
                    match.Results.Sum(result => result.BattleResultScoreData.TotalScore),
                    [.. match.PlayerDecks.Select(PvpSnapshots.Short)],
                    match.Opponent,
                    [.. match.Results],
                    new(match.PvpCoins, match.GameCoins)
                )
                : null,
            null,
            []
        );
    }

    /// <summary>
    /// The opponents to choose from. A first look keeps those on offer; a second look offers others, of the player's
    /// class or the classes beside it.
    /// </summary>
    [Endpoint]
    static PvpMatchingData Matching(Player player, PvpMatchingRequest request)
    {
        Refusal.Unless(PvpSeason.Running(player) is not null, ErrorCode.SeasonTallying);
        var standing = PvpSeason.Standing(player);
        // Candidates persist in the standing, so a repeated call without IsRematching gets the
        // same opponents.
        if (request.IsRematching || standing.Candidates.Count == 0)
        {
            // A class 3 player draws from classes 2 to 4. Leaving out the codes now on offer means
            // a rematch repeats none of them.
            var pool = PvpRoster
                .All(player.Master)
                .Where(bot => Math.Abs(bot.PvpClass - standing.PvpClass) <= 1)
                .Where(bot => !standing.Candidates.Contains(bot.FriendCode))
                .ToList();
            // The constant weight gives each program the same chance; a pool smaller than
            // Candidates yields fewer opponents.
            standing.Candidates =
            [
                .. player.Random.DrawDistinct(pool, _ => 1).Take(Candidates).Select(bot => bot.FriendCode),
            ];
        }
        return new([.. PvpDecks.Lineup(player).Select(PvpSnapshots.ShortOwn)], [.. Offered(player, standing)]);
    }

    static IEnumerable<PvpOpponentData> Offered(Player player, PvpStanding standing)
    {
        var own = PvpDecks.Lineup(player).Sum(deck => deck.CombatPower);
        foreach (var code in standing.Candidates)
        {
            // A stored code that the roster doesn't find is skipped, so fewer opponents than codes
            // may come back.
            if (PvpRoster.Find(player.Master, code) is not { } bot)
                continue;
            var decks = OpponentDecks(player, bot, standing);
            var power = decks.Sum(deck => deck.CombatPower);
            // Both sides are scaled so that the ten percent margin stays in whole numbers. Against
            // an own power of 1000, 899 is weaker, 900 to 1100 even, and 1101 stronger.
            var compare =
                power * 10 < own * 9 ? Weaker
                : power * 10 > own * 11 ? Stronger
                : Even;
            yield return PvpRoster.Opponent(player, bot, decks, compare);
        }
    }

    /// <summary>An opponent fields as many decks as the player's class lets the player field, at that class's strength.</summary>
    public static PvpBattleDeck[] OpponentDecks(Player player, PvpRoster.Bot bot, PvpStanding standing) =>
        PvpRoster.Decks(player, bot, PvpSeason.DeckCount(player.Master, standing.PvpClass), standing.PvpClass);

    /// <summary>Buys battle points with stones, free and paid alike, within the day's limit.</summary>
    [Endpoint]
    static PvpBattlePointCureData BattlePointCure(Player player, PvpBattlePointCureRequest request)
    {
        var master = player.Master;
        var standing = PvpSeason.Standing(player);
        // The lower bound matters: a negative quantity would pass the daily limit below and reduce
        // the points.
        Refusal.Unless(
            request.AddQuantity >= 1 && request.AddQuantity <= PvpSeason.Define(master, "battle_point_cure_max")
        );
        var left = PvpSeason.Define(master, "daily_cure_battle_point_limit") - standing.CuredToday;
        Refusal.Unless(request.AddQuantity <= left, ErrorCode.BattlePointCureLimit);
        // Payment precedes the counters, so an overflow in the price or a refused payment throws
        // before any points are added.
        player.Pay(
            ContentCategory.MixStoreCoin,
            0,
            checked(request.AddQuantity * PvpSeason.Define(master, "battle_point_cure_purchase_point"))
        );
        standing.BattlePoints += request.AddQuantity;
        standing.CuredToday += request.AddQuantity;
        // The remainder was taken before CuredToday rose, so this purchase is subtracted here: 5
        // left and 2 bought answers 3.
        return new(standing.BattlePoints, left - request.AddQuantity);
    }

    /// <summary>Another player's progress, as their profile shows it; a drill program's is that of its class.</summary>
    [Endpoint]
    static FriendProgressData FriendProgress(Player player, FriendProgressRequest request)
    {
        if (PvpRoster.Find(player.Master, request.FriendCode) is { } bot)
        {
            var master = player.Master;
            // Owned and total counts are the same master counts, so a program shows a full
            // collection. Its number is wrapped into 1 to PerClass: the first number past PerClass
            // becomes 1 again.
            return new(
                new(
                    0,
                    0,
                    0,
                    0,
                    master.ArvParamMasterTable.Count,
                    master.ArvParamMasterTable.Count,
                    master.PilotParamMasterTable.Count,
                    master.PilotParamMasterTable.Count,
                    0,
                    master.ScenecardParamMasterTable.Count,
                    (bot.Number - 1) % PvpRoster.PerClass + 1,
                    0,
                    "2020-01-01 00:00:00"
                )
            );
        }
        // The player's own code is answered from the player already at hand, without a search.
        var other =
            request.FriendCode == player.Account.FriendCode ? player : player.Call.FindByFriendCode(request.FriendCode);
        Refusal.Unless(other is not null, ErrorCode.PlayerNotFound);
        return new(Profiles.ProgressOf(other));
    }
}
