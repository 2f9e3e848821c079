using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Database.PvP;

namespace Velmar.LocalServer;

/// <summary>
/// A player's place in the arena: the season that their figures are of, their class, their best match of the season, the
/// battle points of the game day, and the opponents they were last offered. Whatever request comes first in a new game
/// day, or in a new season, brings it up to date before anything reads it.
/// </summary>
sealed class PvpStanding
{
    public int SeasonId { get; set; }

    public int PvpClass { get; set; } = 1;

    /// <summary>The highest class ever held, which decides whether a promotion is a first one.</summary>
    public int BestClass { get; set; } = 1;

    public int HighScore { get; set; }

    /// <summary>The best place ever held in a season's whole ranking; 0 for none.</summary>
    public int BestRanking { get; set; }

    public PvpSeasonParameter Previous { get; set; } = new();

    /// <summary>An unfinished match was dropped when the season closed, and the game is still to be told.</summary>
    public bool MatchDropped { get; set; }

    public string Day { get; set; } = "";

    public int BattlePoints { get; set; }

    public int CuredToday { get; set; }

    /// <summary>The friend codes of the opponents on offer.</summary>
    public List<string> Candidates { get; set; } = [];

    /// <summary>The answer of the last match that was closed, for a request that asks to close it again.</summary>
    public PvpResultData? LastFinal { get; set; }
}

/// <summary>A match in progress: the two sides' decks in battle order, as they stood when it was made.</summary>
sealed class PvpMatch
{
    public int SeasonId { get; set; }

    public PvpOpponentData? Opponent { get; set; }

    public List<PvpBattleDeck> PlayerDecks { get; set; } = [];

    public List<PvpBattleDeck> OpponentDecks { get; set; } = [];

    public List<PvpBattleResult> Results { get; set; } = [];

    /// <summary>The answer to the last battle's result, for a request that reports it again.</summary>
    public Apis.Pvp.Battle.PvpBattleResultData? LastAnswer { get; set; }

    /// <summary>A battle has been started and not yet reported.</summary>
    public bool IsBattleOpen { get; set; }

    public int GameCoins { get; set; }

    public int PvpCoins { get; set; }

    public bool IsRunning => Opponent is not null;
}

static class PvpSeason
{
    /// <summary>The arena's medals, which its battles pay and its exchange takes.</summary>
    public const int MedalItemId = 1302;

    /// <summary>The present-text rows of the season's rewards.</summary>
    public const int ClassRewardMessage = 7;

    public const int RankingRewardMessage = 8;

    public static PvpSeasonMaster? Running(Player player) =>
        player.Master.PvpSeasonMasterTable.All.FirstOrDefault(season =>
            player.Now.IsWithin(season.OpenAt, season.CloseAt)
        );

    /// <summary>No season runs, and one has closed: its results are being counted until the next opens.</summary>
    public static bool IsTallying(Player player) =>
        Running(player) is null
        && player.Master.PvpSeasonMasterTable.All.Any(season => !player.Now.IsWithin(null, season.CloseAt));

    public static int Define(MemoryDatabase master, string key) =>
        int.Parse(master.PvpDefineMasterTable.FindByKey(key).Value, System.Globalization.CultureInfo.InvariantCulture);

    public static int DeckCount(MemoryDatabase master, int pvpClass) =>
        master.PvpClassMasterTable.TryFindByPvpClass(pvpClass, out var row) ? row.DeckNum : 1;

    /// <summary>The player's standing, carried into the running season and the current game day.</summary>
    public static PvpStanding Standing(Player player)
    {
        var standing = player.State<PvpStanding>();
        var running = Running(player);
        var match = player.State<PvpMatch>();
        if (match.IsRunning && match.SeasonId != running?.SeasonId)
        {
            Reset(match);
            standing.MatchDropped = true;
        }
        if (running is not null && standing.SeasonId != running.SeasonId)
        {
            if (standing.SeasonId != 0)
                Close(player, standing);
            (standing.SeasonId, standing.HighScore, standing.MatchDropped) = (running.SeasonId, 0, false);
            standing.Candidates.Clear();
        }
        var today = GameDay
            .Of(player.Now, player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value)
            .ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        if (standing.Day != today)
        {
            standing.Day = today;
            standing.CuredToday = 0;
            standing.BattlePoints = Math.Max(standing.BattlePoints, Define(player.Master, "daily_battle_point_max"));
        }
        return standing;
    }

    static void Reset(PvpMatch match)
    {
        (match.Opponent, match.IsBattleOpen, match.LastAnswer, match.GameCoins, match.PvpCoins) = (
            null,
            false,
            null,
            0,
            0
        );
        match.PlayerDecks.Clear();
        match.OpponentDecks.Clear();
        match.Results.Clear();
    }

    public static void End(Player player) => Reset(player.State<PvpMatch>());

    /// <summary>
    /// Closes the season that the standing is of: a player who fought in it is paid for their class and their place, and
    /// moves up or down by their place in the class; one who did not keeps their class and gets nothing.
    /// </summary>
    static void Close(Player player, PvpStanding standing)
    {
        var master = player.Master;
        if (standing.HighScore <= 0)
        {
            standing.Previous = new();
            return;
        }
        var ranking = PvpRankings.PlaceOf(player, standing.SeasonId, pvpClass: 0);
        var classRanking = PvpRankings.PlaceOf(player, standing.SeasonId, standing.PvpClass);
        standing.Previous = new(standing.PvpClass, ranking, classRanking, standing.HighScore);
        if (ranking > 0 && (standing.BestRanking == 0 || ranking < standing.BestRanking))
            standing.BestRanking = ranking;

        var row = master.PvpClassMasterTable.FindByPvpClass(standing.PvpClass);
        Send(player, row.ConstantRewardId, ClassRewardMessage);
        if (PvpRankings.BandOf(master, ranking) is { } band)
            Send(player, band.RewardId, RankingRewardMessage);

        var members = PvpRoster.PerClass + 1;
        if (
            classRanking <= PvpRankings.Border(members, row.PvpClassPromoteRatio)
            && master.PvpClassMasterTable.TryFindByPvpClass(standing.PvpClass + 1, out var higher)
        )
        {
            standing.PvpClass = higher.PvpClass;
            if (higher.PvpClass > standing.BestClass)
            {
                standing.BestClass = higher.PvpClass;
                Send(player, higher.FirstPromotionRewardId, ClassRewardMessage);
            }
        }
        else if (classRanking > PvpRankings.Border(members, row.PvpClassKeepRatio) && standing.PvpClass > 1)
            standing.PvpClass--;
    }

    static void Send(Player player, int rewardId, int messageId)
    {
        if (rewardId == 0)
            return;
        foreach (var row in player.Master.PvpRewardMasterTable.FindByRewardId(rewardId).OrderBy(row => row.SubId))
            player.SendPresent(new(row.ContentType, row.ContentId, row.ContentQuantity), messageId);
    }

    public static PvpClassMaster ClassRow(Player player, int pvpClass) =>
        player.Master.PvpClassMasterTable.FindByPvpClass(pvpClass);
}
