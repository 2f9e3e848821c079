/*
 * Plays the arena through its requests: a party is filled, opponents are offered, a match is made,
 * each battle is started and reported, and the match is then closed or retired. That order is
 * needed, and the refusal test shows the code given for each step taken out of turn. Further tests
 * cover buying battle points, the change of season, the ranking pages and the rank measured by a
 * party edit. The helpers at the end build parties and fight a battle; Arrange writes state
 * directly where playing up to it would take too long.
 */
using Velmar.Apis;
using Velmar.Apis.Friend;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Records;

namespace Velmar.LocalServer.Tests;

public sealed class PvpTests
{
    /// <summary>
    /// The item in which arena coins are paid: its holding grows by the PvpCoinQuantity of a
    /// battle's reward.
    /// </summary>
    const int Medal = 1302;
    /// <summary>
    /// The outcomes a battle report may carry run from 1 to 3; the refusal test sends 4 as an
    /// invalid one.
    /// </summary>
    const int Win = 1;
    const int Lose = 2;
    const int Retire = 3;

    [Fact]
    public void A_match_against_a_drill_program_is_scored_battle_by_battle_and_paid_once_however_often_it_is_closed()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        // A match needs a filled party. Without this the match request would be refused with
        // DeckNotUsable.
        FillParty(client, 1);

        var top = client.Send(new PvpTopRequest()).Action!;
        // Class, battle points and number of decks. Class 1 has a single deck; the season test
        // finds two after the rise to class 2.
        Assert.Equal(
            (1, 5, 1),
            (top.PvpUserParam.CurrentSeasonParam.PvpClass, top.PvpUserParam.DailyBattlePoint, top.PvpDeckList.Length)
        );
        Assert.Null(top.PvpSuspension);

        var offered = client.Send(new PvpMatchingRequest(false)).Action!.PvpMatchingUserList;
        Assert.Equal(3, offered.Length);
        var owned = client.Inspect(player => player.Arvs.Select(arv => arv.ArvUniqueId).ToHashSet());
        Assert.All(
            offered,
            opponent =>
            {
                Assert.StartsWith("Drill AI ", opponent.Name);
                Assert.False(long.TryParse(opponent.FriendCode, out _));
                var deck = Assert.Single(opponent.PvpDeckList);
                Assert.NotEqual(0, deck.ArvDataList[0].ArvId);
                // Battle reports name units by unique id alone, so an opponent's units must not
                // carry ids that the player owns.
                Assert.All(deck.ArvDataList, unit => Assert.DoesNotContain((long)unit.ArvUniqueId, owned));
            }
        );
        // Asking again without having fought returns the same opponents in the same order, so a
        // player cannot reroll the offer with this request.
        Assert.Equal(
            offered.Select(opponent => opponent.FriendCode),
            client
                .Send(new PvpMatchingRequest(false))
                .Action!.PvpMatchingUserList.Select(opponent => opponent.FriendCode)
        );

        // Making the match costs one battle point, 5 to 4. The list names the decks to use, one
        // for each battle.
        var made = client.Send(new PvpMatchMakeRequest(offered[0].FriendCode, [1])).Action!;
        Assert.Equal((4, offered[0].FriendCode), (made.DailyBattlePoint, made.PvpMatchingUserData.FriendCode));
        var start = client.Send(new PvpBattleStartRequest()).Action!;
        // Starting the same battle twice gives the same answer. The JSON texts are compared so
        // that the contents of nested arrays count, not their references.
        Assert.Equal(RecordCodec.ToJson(start), RecordCodec.ToJson(client.Send(new PvpBattleStartRequest()).Action!));

        var medals = Medals(client);
        // The report holds the outcome, the number of turns and one entry for each of the player's
        // units in the battle. It is kept in a variable because the very same report is sent again
        // below.
        var report = new PvpBattleResultRequest(
            Win,
            6,
            [.. Units(start.UserDeckData).Select(id => new PvpResultUnitData(id, 500, 900))]
        );
        var result = client.Send(report).Action!;
        Assert.True(result.BattleResultData.WinFlg);
        Assert.Equal((1, 1), (result.BattleResultData.BattleCount, result.BattleResultData.ConsecutiveWinCount));
        Assert.True(result.BattleResultData.TotalScore > 0);
        Assert.True(result.PvpBattleReward.PvpCoinQuantity > 0);
        // The coins arrive with the battle's result, before the match is closed.
        Assert.Equal(medals + result.PvpBattleReward.PvpCoinQuantity, Medals(client));

        // The game asks again, having lost the answer: the same battle, paid no second time.
        Assert.Equal(RecordCodec.ToJson(result), RecordCodec.ToJson(client.Send(report).Action!));
        Assert.Equal(medals + result.PvpBattleReward.PvpCoinQuantity, Medals(client));
        // With its only battle fought, the match stays open until it is closed, and the top answer
        // still carries the opponent and the result so far.
        var running = client.Send(new PvpTopRequest()).Action!.PvpSuspension!;
        Assert.Equal(
            (offered[0].FriendCode, 1),
            (running.MatchingOpponentData!.FriendCode, running.BattleResultList.Length)
        );

        var final = client.Send(new PvpResultRequest()).Action!;
        // With one battle the match total equals that battle's score, and as the first match of
        // the season it is the high score.
        Assert.Equal((result.BattleResultData.TotalScore, true), (final.TotalScore, final.IsHighScore));
        // Closing the match again repeats the stored answer instead of failing or counting the
        // match twice.
        Assert.Equal(RecordCodec.ToJson(final), RecordCodec.ToJson(client.Send(new PvpResultRequest()).Action!));
        var after = client.Send(new PvpTopRequest()).Action!;
        Assert.Null(after.PvpSuspension);
        Assert.Equal(final.TotalScore, after.PvpUserParam.CurrentSeasonParam.HighScore);
        Assert.True(after.PvpUserParam.CurrentSeasonParam.Ranking > 0);
        Assert.Equal(ErrorCode.MatchEnded, client.Refused(new PvpBattleStartRequest()));
    }

    [Fact]
    public void A_loss_breaks_the_streak_a_given_up_battle_scores_nothing_and_a_retired_match_keeps_what_was_fought()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        FillParty(client, 1);
        // Class 3 makes a match of three battles, as the opponent's three decks show, so parties 2
        // and 3 have to be filled too.
        client.Arrange(player => player.State<PvpStanding>().PvpClass = 3);
        FillParty(client, 2);
        FillParty(client, 3);

        var opponent = client.Send(new PvpMatchingRequest(false)).Action!.PvpMatchingUserList[0];
        Assert.All(opponent.PvpDeckList, deck => Assert.NotEmpty(deck.ArvDataList));
        Assert.Equal(3, opponent.PvpDeckList.Length);
        client.Send(new PvpMatchMakeRequest(opponent.FriendCode, [3, 1, 2]));

        var first = Fight(client, Lose);
        // The loss resets the streak to 0 but still counts as a battle; the 3 is the turn count
        // that Fight reports.
        Assert.Equal((false, 0, 3), (first.WinFlg, first.ConsecutiveWinCount, first.ScoreBreakdown.TurnCount));
        var second = Fight(client, Retire);
        Assert.Equal((0, 2), (second.TotalScore, second.BattleCount));
        // Two of the three battles are fought, so the match cannot be closed in the normal way.
        // Retiring is what ends it early.
        Assert.Equal(ErrorCode.MatchUnfinished, client.Refused(new PvpResultRequest()));

        var retired = client.Send(new PvpRetireRequest()).Action!;
        // The total is the first battle's score plus 0 for the one given up, and both battles stay
        // in the list.
        Assert.Equal((first.TotalScore, 2), (retired.TotalScore, retired.BattleResultList.Length));
        // Retiring twice returns the same total, so a lost answer can be asked for again.
        Assert.Equal(retired.TotalScore, client.Send(new PvpRetireRequest()).Action!.TotalScore);
        Assert.Null(client.Send(new PvpTopRequest()).Action!.PvpSuspension);
    }

    [Fact]
    public void What_the_arena_does_not_allow_is_refused_and_changes_nothing()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var (arv, pilot) = client.Inspect(player =>
            (player.Arvs.First().ArvUniqueId, player.Pilots.First().CharacterId)
        );
        // Pays away all stones, so that buying one battle point fails for lack of them.
        client.Arrange(player =>
            player.Pay(ContentCategory.MixStoreCoin, 0, player.Held(ContentCategory.MixStoreCoin))
        );
        // A valid opponent is fetched first, so that the refusal of the first match request can
        // only come from the empty party.
        var opponent = client.Send(new PvpMatchingRequest(false)).Action!.PvpMatchingUserList[0].FriendCode;

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] beforeAParty =
        [
            (new PvpMatchMakeRequest(opponent, [1]), ErrorCode.DeckNotUsable),
            (Edit(1, new PvpUnitData(999, pilot)), ErrorCode.UnitNotOwned),
            (Edit(1, new PvpUnitData(arv, 0)), ErrorCode.HalfUnitInDeck),
            (Edit(1, new PvpUnitData(arv, pilot), new PvpUnitData(arv, pilot)), ErrorCode.UnitTwiceInDeck),
            (Edit(4, new PvpUnitData(arv, pilot)), ErrorCode.DeckNotFound),
            (new PvpDeckRenameRequest(1, "  "), ErrorCode.InvalidDeckName),
            (new PvpDeckRenameRequest(1, new string('x', 17)), ErrorCode.InvalidDeckName),
            (new PvpBattlePointCureRequest(0), ErrorCode.InvalidRequest),
            (new PvpBattlePointCureRequest(6), ErrorCode.InvalidRequest),
            (new PvpBattlePointCureRequest(1), ErrorCode.NotEnoughStones),
            (new PvpBattleStartRequest(), ErrorCode.MatchEnded),
            (new PvpResultRequest(), ErrorCode.MatchEnded),
            (new PvpRankingRequest(2, 0, 0, 1), ErrorCode.InvalidRequest),
            (new PvpRankingRequest(99, 0, 25, 1), ErrorCode.InvalidRequest),
            (new FriendProgressRequest("AI-9999"), ErrorCode.PlayerNotFound),
        ];
        Assert.All(beforeAParty, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        // Sent as raw JSON because Edit cannot build it: Edit fills unused slots with empty units,
        // while here every slot is null.
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused("pvp/deck/edit", """{"deck_no":1,"edit_pvp_deck_data":[null,null,null,null,null]}""")
        );
        // None of the refused edits and renames may leave a deck behind.
        Assert.Empty(client.Inspect(player => player.PvpDecks));

        FillParty(client, 1);
        client.Send(new PvpMatchMakeRequest(opponent, [1]));
        var start = client.Send(new PvpBattleStartRequest()).Action!;
        // A unit of the running battle. Adding 1000 to its id gives one that is not in the deck,
        // for the report that names a stranger.
        var own = Units(start.UserDeckData).First();
        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] inAMatch =
        [
            (new PvpMatchMakeRequest(opponent, [1]), ErrorCode.MatchUnderWay),
            (new PvpBattleResultRequest(Win, 3, [new(own, 0, 10)]), ErrorCode.ResultUnconfirmed),
            (new PvpBattleResultRequest(Win, 3, [new(own + 1000, 10, 10)]), ErrorCode.InvalidRequest),
            (new PvpBattleResultRequest(Win, 3, [new(own, 10, 10), new(own, 10, 10)]), ErrorCode.InvalidRequest),
            (new PvpBattleResultRequest(Win, -1, [new(own, 10, 10)]), ErrorCode.InvalidRequest),
            (new PvpBattleResultRequest(Win, 3, [new(own, -1, 10)]), ErrorCode.InvalidRequest),
            (new PvpBattleResultRequest(4, 3, [new(own, 10, 10)]), ErrorCode.InvalidRequest),
            (new PvpResultRequest(), ErrorCode.MatchUnfinished),
        ];
        Assert.All(inAMatch, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        // The match is still open with no battle recorded, so no refused report was stored and the
        // battle could still be reported properly.
        Assert.Empty(client.Send(new PvpTopRequest()).Action!.PvpSuspension!.BattleResultList);

        client.Send(new PvpRetireRequest());
        // Ending a match brings new offers. The earlier opponent is then refused with
        // OpponentGone, so the next cases need a code from the new list.
        var other = client.Send(new PvpMatchingRequest(false)).Action!.PvpMatchingUserList[0].FriendCode;
        Assert.Equal(ErrorCode.OpponentGone, client.Refused(new PvpMatchMakeRequest(opponent, [1])));
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new PvpMatchMakeRequest(other, [1, 1])));
        // Empties the battle points directly; the request below is otherwise acceptable, so the
        // refusal comes from the points.
        client.Arrange(player => player.State<PvpStanding>().BattlePoints = 0);
        Assert.Equal(ErrorCode.NotEnoughBattlePoints, client.Refused(new PvpMatchMakeRequest(other, [1])));
    }

    [Fact]
    public void Battle_points_are_bought_with_an_equal_holding_of_stones_within_the_day_and_come_back_the_next()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        client.Arrange(player =>
        {
            player.Pay(ContentCategory.MixStoreCoin, 0, player.Held(ContentCategory.MixStoreCoin));
            // Gives 220 stones for 11 points at 20 each: ten bought on the first day and one on
            // the next. They are granted as free stones and read back as MixStoreCoin.
            player.Grant(ContentCategory.FreeStoreCoin, 0, 5 * 20 + 5 * 20 + 20);
        });

        // Each pair is the points held and the purchases left that day. From 5 points and 10
        // purchases, five bought give (10, 5), and five more give (15, 0).
        Assert.Equal((10, 5), Points(client.Send(new PvpBattlePointCureRequest(5)).Action!));
        Assert.Equal((15, 0), Points(client.Send(new PvpBattlePointCureRequest(5)).Action!));
        Assert.Equal(ErrorCode.BattlePointCureLimit, client.Refused(new PvpBattlePointCureRequest(1)));
        // The 20 stones meant for the next day are still there, so the refused purchase cost
        // nothing.
        Assert.Equal(20, client.Inspect(player => player.Held(ContentCategory.MixStoreCoin)));

        rig.Now = rig.Now.AddDays(1);
        var top = client.Send(new PvpTopRequest()).Action!.PvpUserParam;
        // A new day restores the ten purchases and leaves the 15 points as they are, although that
        // is above the 5 a new player starts with.
        Assert.Equal((15, 10), (top.DailyBattlePoint, top.DailyCureBattlePointLimit));
        Assert.Equal((16, 9), Points(client.Send(new PvpBattlePointCureRequest(1)).Action!));
        Assert.Equal(0, client.Inspect(player => player.Held(ContentCategory.MixStoreCoin)));

        static (int, int) Points(PvpBattlePointCureData data) =>
            (data.DailyBattlePoint, data.DailyCureBattlePointLimit);
    }

    [Fact]
    public void A_season_that_closes_counts_its_results_then_pays_and_moves_the_class_by_the_place_held()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        FillParty(client, 1);
        var opponent = client.Send(new PvpMatchingRequest(false)).Action!.PvpMatchingUserList[0].FriendCode;
        // The match is left open on purpose: the end of the season has to remove it, which the top
        // answer reports with IsRemoveBattleData.
        client.Send(new PvpMatchMakeRequest(opponent, [1]));
        // A score high enough for first place, without playing for it.
        client.Arrange(player => player.State<PvpStanding>().HighScore = 99_999);

        rig.Now = new(2030, 4, 26, 22, 0, 0);
        var tallying = client.Send(new PvpTopRequest()).Action!;
        // While results are being counted there is no current season, so the id is 0 and matching
        // is refused.
        Assert.Equal((true, true, 0), (tallying.IsAggregate, tallying.IsRemoveBattleData, tallying.CurrentSeasonId));
        Assert.Null(tallying.PvpSuspension);
        Assert.Equal(ErrorCode.SeasonTallying, client.Refused(new PvpMatchingRequest(false)));

        rig.Now = new(2030, 4, 27, 12, 0, 0);
        var next = client.Send(new PvpTopRequest()).Action!;
        // The removal of battle data is no longer reported once the new season runs.
        Assert.Equal((3, false, false), (next.CurrentSeasonId, next.IsAggregate, next.IsRemoveBattleData));
        var previous = next.PvpUserParam.PrevSeasonParam;
        // Class, overall place, place within the class and high score, as they stood when the
        // season closed.
        Assert.Equal(
            (1, 1, 1, 99_999),
            (previous.PvpClass, previous.Ranking, previous.ClassRanking, previous.HighScore)
        );
        // First place moves the player from class 1 to 2, and the new season's high score starts
        // at 0.
        Assert.Equal(
            (2, 0),
            (next.PvpUserParam.CurrentSeasonParam.PvpClass, next.PvpUserParam.CurrentSeasonParam.HighScore)
        );
        // The second deck is listed although no party was ever filled in it, because it comes with
        // class 2.
        Assert.Equal(2, next.PvpDeckList.Length);
        var sent = client.Inspect(player => player.Presents.Select(present => present.MessageId).Order().ToList());
        Assert.Contains(PvpSeason.ClassRewardMessage, sent);
        Assert.Contains(PvpSeason.RankingRewardMessage, sent);
        // The place reached is kept as the player's best beyond the season it belongs to.
        Assert.Equal(1, client.Send(new FriendProgressRequest(client.FriendCode)).Action!.ProgressData.BestPvpRanking);
    }

    [Fact]
    public void The_ranking_lists_the_player_among_the_drill_programs_a_page_at_a_time()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var season = client.Send(new PvpTopRequest()).Action!.CurrentSeasonId;
        client.Arrange(player => player.State<PvpStanding>().HighScore = 5_000);

        var first = Page(0, 1);
        var second = Page(0, 2);
        // With a page size of 25 the first page still holds 26 rows, ranks 1 to 26, and the second
        // goes on with ranks 27 to 51. As page 5 is empty, the four pages hold at most 26 + 3 * 25
        // = 101 rows.
        Assert.Equal(26, first.Length);
        Assert.Equal(Enumerable.Range(1, 26), first.Select(row => row.PvpRank));
        Assert.Equal(Enumerable.Range(27, 25), second.Select(row => row.PvpRank));
        Assert.Empty(Page(0, 5));
        // ToList fetches the four pages once; otherwise each check below would request them again.
        var everyone = Enumerable.Range(1, 4).SelectMany(page => Page(0, page)).ToList();
        Assert.Equal(everyone.Select(row => row.HighScore).OrderDescending(), everyone.Select(row => row.HighScore));
        // Finding the player exactly once across the pages also shows that the row is not repeated
        // where one page ends and the next begins.
        var own = Assert.Single(everyone, row => row.UserProfileData.FriendCode == client.FriendCode);
        Assert.Equal(5_000, own.HighScore);
        Assert.All(Page(1, 1), row => Assert.Equal(1, row.PvpClass));
        Assert.Contains(Page(1, 1), row => row.UserProfileData.FriendCode == client.FriendCode);
        var bot = everyone.First(row => row.UserProfileData.FriendCode != client.FriendCode);
        Assert.StartsWith("Drill AI ", bot.UserProfileData.UserName);
        // A drill program's friend code has to work in the friend request too, as if it belonged
        // to a player.
        Assert.True(
            client.Send(new FriendProgressRequest(bot.UserProfileData.FriendCode)).Action!.ProgressData.ArvCount > 0
        );

        // The page number counts from 1, and the season is the one read before the score was set.
        PvpRankingUserData[] Page(int pvpClass, int page) =>
            client.Send(new PvpRankingRequest(season, pvpClass, 25, page)).Action!.RankingUserList;
    }

    [Fact]
    public void A_party_edit_measures_the_rank_and_reports_a_rise_with_what_it_gave()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        Assert.Equal(1, client.Inspect(player => player.Common.Rank));
        // Units come in outside any request, so that only the edit measures them.
        client.Arrange(player =>
        {
            foreach (var arv in player.Master.ArvParamMasterTable.All.Take(3))
                player.Grant(ContentCategory.Arv, arv.ArvId, 1);
        });

        var edited = FillParty(client, 1);
        // The edit both reports the rise and stores it, so the rank in the answer is compared with
        // the player's own.
        var rise = edited.UserRankData!;
        Assert.Equal(1, rise.BeforeRank);
        Assert.True(rise.AfterRank > 1);
        Assert.Equal(rise.AfterRank, client.Inspect(player => player.Common.Rank));
        Assert.NotEmpty(edited.RankUpRewards!);
        // The same edit sent again raises nothing, so the rank data is null and not a rise from a
        // rank to itself.
        Assert.Null(FillParty(client, 1).UserRankData);
        Assert.Equal(
            "Night watch",
            client.Send(new PvpDeckRenameRequest(1, " Night watch ")).Action!.PvpDeckData.DeckName
        );
    }

    /// <summary>
    /// Pairs the first Arv with the first pilot, the second with the second, and so on up to four.
    /// Zip stops at the shorter list, so a player with few units gets a smaller party, and no unit
    /// is used twice.
    /// </summary>
    static PvpDeckEditData FillParty(TestClient client, int deckNo)
    {
        var units = client.Inspect(player =>
            player
                .Arvs.Zip(player.Pilots, (arv, pilot) => new PvpUnitData(arv.ArvUniqueId, pilot.CharacterId))
                .Take(4)
                .ToArray()
        );
        return client.Send(Edit(deckNo, units)).Action!;
    }

    /// <summary>
    /// Builds the five slots the request expects: null first, then the units, then empty units. Two
    /// units give null, two filled and two empty slots. More than four would make Repeat throw for
    /// a negative count.
    /// </summary>
    static PvpDeckEditRequest Edit(int deckNo, params PvpUnitData[] units) =>
        new(deckNo, [null, .. units, .. Enumerable.Repeat(new PvpUnitData(), 4 - units.Length)]);

    /// <summary>
    /// Slots without a unit are null, and OfType drops them, so a party of one gives a single id.
    /// </summary>
    static int[] Units(PvpBattleDeck deck) =>
        [
            .. new[] { deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4 }
                .OfType<Apis.Pvp.Deck.Unit.PvpBattleUnitData>()
                .Select(unit => unit.ArvData.ArvUniqueId),
        ];

    /// <summary>
    /// Starts the next battle of the open match and reports it with the given outcome, three turns
    /// and an entry for each of the player's units. A match must have been made first. Calling it
    /// again fights the following battle.
    /// </summary>
    static PvpBattleResultScoreData Fight(TestClient client, int status)
    {
        var start = client.Send(new PvpBattleStartRequest()).Action!;
        return client
            .Send(
                new PvpBattleResultRequest(
                    status,
                    3,
                    [.. Units(start.UserDeckData).Select(id => new PvpResultUnitData(id, 100, 200))]
                )
            )
            .Action!.BattleResultData;
    }

    /// <summary>
    /// Read from the player's stored state and not from an answer, so it shows what was really
    /// paid.
    /// </summary>
    static int Medals(TestClient client) => client.Inspect(player => player.Held(ContentCategory.Item, Medal));
}
