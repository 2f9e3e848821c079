/*
 * Exercises the exchange on two worlds: ExchangeTests on the small world with the categories and
 * offers that World adds, and SampleExchangeTests on the sample world. A test grants the player
 * coins or stones, sends exchange requests, and compares the contents given, the counts in the
 * lineup and what the player then holds. The rig starts at noon on 1 April 2030, and closing
 * times, daily limits and the sudden category are all measured from there. The sudden category is
 * opened by calling Exchanges.OfferSudden on the player.
 */
using Velmar.Apis;
using Velmar.Apis.Exchange;
using Velmar.Database.Character;
using Velmar.Database.Exchange;
using Velmar.Database.Scenecard;
using Velmar.Database.User;

namespace Velmar.LocalServer.Tests;

public sealed class ExchangeTests
{
    const int Daily = 10;
    const int Ended = 11;
    /// <summary>
    /// Never listed on its own; it is there only after OfferSudden has opened it for a player.
    /// </summary>
    const int Sudden = 20;
    const int TonicOffer = 1;
    const int PilotOffer = 2;
    const int Pack = 3;
    const int EndedOffer = 4;
    const int GradedCard = 5;
    const int AnyCard = 6;
    const int NewPilot = 1002;

    /// <summary>
    /// Builds the rows anew for each rig. A limit of 0 means no limit, and an empty closing time no
    /// end. The two rows of Pack share an id and make one offer, priced by the first row alone as
    /// the second costs 0. What has ended closed on 1 March, a month before the rig's clock. The
    /// evaluation row adds grade 4, which GradedCard promises.
    /// </summary>
    static IEnumerable<object> World() =>
        [
            .. SmallWorld.Rows(),
            new CharacterParamMaster { CharacterId = NewPilot, CharacterPieceId = SmallWorld.Piece },
            new UserDefineMaster(UserDefine.DayUpdateTime, "04:00:00"),
            new ExchangeDefineMaster("today_open_sudden_exchange_limit", "1"),
            new ExchangeDefineMaster("sudden_exchange_minutes", "65"),
            Category(Daily, type: 1, reset: 1),
            Category(Ended, type: 1, reset: 0, closeAt: "2030-03-01 00:00:00"),
            Category(Sudden, type: 2, reset: 0),
            Offer(Daily, TonicOffer, 1, ContentCategory.Item, SmallWorld.Tonic, 1, price: 100, limit: 3),
            Offer(Daily, PilotOffer, 1, ContentCategory.Pilot, NewPilot, 1, price: 10, limit: 0),
            Offer(Daily, Pack, 1, ContentCategory.Item, SmallWorld.Tonic, 1, price: 50, limit: 0),
            Offer(Daily, Pack, 2, ContentCategory.Material, SmallWorld.Piece, 3, price: 0, limit: 0),
            Offer(
                Daily,
                EndedOffer,
                1,
                ContentCategory.Item,
                SmallWorld.Tonic,
                1,
                1,
                0,
                closeAt: "2030-03-01 00:00:00"
            ),
            Offer(Sudden, 1, 1, ContentCategory.Material, SmallWorld.Piece, 1, price: 1, limit: 1),
            Offer(Daily, GradedCard, 1, ContentCategory.SceneCard, SmallWorld.Card, 2, 1, 0, grades: "[4]"),
            Offer(Daily, AnyCard, 1, ContentCategory.SceneCard, SmallWorld.Card, 1, price: 1, limit: 0),
            new ScenecardEvaluationMaster
            {
                Evaluation = 4,
                LotBonusParamGroupId = 1,
                LotBonusParamQuantityGroupId = 1,
                LotPassiveSkillGroupIdLong = 8,
                LotPassiveSkillQuantityGroupId = 1,
            },
        ];

    [Fact]
    public void An_exchange_charges_grants_and_counts_and_its_daily_limit_returns_the_next_game_day()
    {
        using var rig = new ServerRig(World());
        var client = rig.NewPlayer();
        // Enough for nine tonics, so that the limit of 3 and not the purse stops the fourth.
        client.Arrange(player => player.Grant(ContentCategory.GameCoin, 0, 900));

        var done = client.Send(new ExchangeExecutionRequest(Daily, TonicOffer, 3));
        // The answer gives categories as plain numbers: 2 for items here, and below 6 for pilots
        // and 13 for materials.
        Assert.Equal([(2, SmallWorld.Tonic, 3)], done.Action!.ContentDetails.Select(Plain));
        Assert.Equal(3, CountIn(done.Action.ExchangeContentGroupData, TonicOffer));
        // Three tonics at 100 each leave 600 coins, and they join the 4 that a new player of this
        // world holds.
        Assert.Equal((600, 4 + 3), client.Inspect(player => (player.Held(ContentCategory.GameCoin), Tonics(player))));
        Assert.Equal(ErrorCode.ExchangeSoldOut, client.Refused(new ExchangeExecutionRequest(Daily, TonicOffer, 1)));

        // The game day turns at four in the morning, not at midnight.
        rig.Now = new(2030, 4, 2, 3, 59, 0);
        // One minute before the turn the count still stands, though the calendar day has changed.
        // At 04:00:00 exactly it is 0, so that moment already belongs to the new day.
        Assert.Equal(3, CountIn(List(client, Daily), TonicOffer));
        rig.Now = new(2030, 4, 2, 4, 0, 0);
        Assert.Equal(0, CountIn(List(client, Daily), TonicOffer));
        // The limit itself has to be free again, not just the count shown in the list.
        client.Send(new ExchangeExecutionRequest(Daily, TonicOffer, 1));
    }

    [Fact]
    public void A_pack_gives_all_its_contents_and_an_owned_pilot_comes_as_pieces()
    {
        using var rig = new ServerRig(World());
        var client = rig.NewPlayer();
        client.Arrange(player => player.Grant(ContentCategory.GameCoin, 0, 500));

        var first = client.Send(new ExchangeExecutionRequest(Daily, PilotOffer, 1)).Action!;
        Assert.Equal([(6, NewPilot, 1)], first.ContentDetails.Select(Plain));
        // The pilot is owned since the exchange above, so each of these two turns into 20 pieces
        // of the kind its character row names. The order of the two requests matters.
        var again = client.Send(new ExchangeExecutionRequest(Daily, PilotOffer, 2)).Action!;
        Assert.Equal([(13, SmallWorld.Piece, 40)], again.ContentDetails.Select(Plain));

        // Two packs bring twice the contents of both rows: 2 tonics and 2 × 3 pieces.
        var pack = client.Send(new ExchangeExecutionRequest(Daily, Pack, 2)).Action!;
        Assert.Equal([(2, SmallWorld.Tonic, 2), (13, SmallWorld.Piece, 6)], pack.ContentDetails.Select(Plain));
        // One pilot at 10, two more at 10 each although they came as pieces, and two packs at 50
        // leave 370.
        Assert.Equal(500 - 10 - 20 - 100, client.Inspect(player => player.Held(ContentCategory.GameCoin)));
        // A pack is one offer in the lineup, however many contents it has.
        Assert.Single(List(client, Daily).Single().ExchangeContentData, offer => offer.ExchangeId == Pack);
    }

    [Fact]
    public void A_scene_card_comes_with_a_grade_that_its_offer_promises_and_else_as_its_rarity_draws()
    {
        using var rig = new ServerRig(World());
        var client = rig.NewPlayer();
        client.Arrange(player => player.Grant(ContentCategory.GameCoin, 0, 10));

        // The card's rarity draws only grade 2; the offer promises grade 4, and both copies keep the promise, each
        // with the skill of its grade.
        var graded = client.Send(new ExchangeExecutionRequest(Daily, GradedCard, 1)).Action!;
        var any = client.Send(new ExchangeExecutionRequest(Daily, AnyCard, 1)).Action!;
        // Keyed by unique id, so that each card the answers name can be looked up among those
        // held. GradedCard gives two copies for one exchange, hence two details.
        var cards = client.Inspect(player =>
            player.Scenecards.ToDictionary(
                card => card.ScenecardUniqueId,
                card => (card.Evaluation, card.PassiveSkillId_1)
            )
        );
        Assert.Equal([(4, 80), (4, 80)], graded.ContentDetails.Select(detail => cards[detail.ContentUniqueId]));
        Assert.Equal([(2, 70)], any.ContentDetails.Select(detail => cards[detail.ContentUniqueId]));
    }

    [Fact]
    public void What_cannot_be_exchanged_is_refused_and_changes_nothing()
    {
        using var rig = new ServerRig(World());
        var client = rig.NewPlayer();
        // Chosen for the last case: 250 coins do not pay for three tonics at 100, an amount that
        // the limit allows.
        client.Arrange(player => player.Grant(ContentCategory.GameCoin, 0, 250));

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new ExchangeCategoryListRequest(99), ErrorCode.InvalidRequest),
            (new ExchangeCategoryListRequest(Ended), ErrorCode.ExchangeEnded),
            (new ExchangeCategoryListRequest(Sudden), ErrorCode.ExchangeEnded),
            (new ExchangeExecutionRequest(Sudden, 1, 1), ErrorCode.ExchangeEnded),
            (new ExchangeExecutionRequest(Daily, TonicOffer, 0), ErrorCode.InvalidRequest),
            (new ExchangeExecutionRequest(Daily, TonicOffer, -2), ErrorCode.InvalidRequest),
            (new ExchangeExecutionRequest(Daily, 77, 1), ErrorCode.InvalidRequest),
            (new ExchangeExecutionRequest(Daily, EndedOffer, 1), ErrorCode.ExchangeEnded),
            (new ExchangeExecutionRequest(Daily, TonicOffer, 4), ErrorCode.ExchangeSoldOut),
            (new ExchangeExecutionRequest(Daily, Pack, 7), ErrorCode.ExchangeOverCap),
            (new ExchangeExecutionRequest(Daily, TonicOffer, 3), ErrorCode.NotEnoughCoins),
        ];

        // The cases share one player, which works because none of them changes anything. Some
        // would fail on more than one ground and so fix the order of the checks: four tonics cost
        // 400 and seven packs 350, both beyond the purse, yet the limit and the cap are reported
        // before the coins.
        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        // Coins, tonics and the count are all as before, so no refused request charged or granted
        // a part.
        Assert.Equal((250, 4), client.Inspect(player => (player.Held(ContentCategory.GameCoin), Tonics(player))));
        Assert.Equal(0, CountIn(List(client, Daily), TonicOffer));
    }

    [Fact]
    public void A_sudden_category_opens_once_a_day_closes_at_its_time_or_when_asked_and_starts_its_counts_afresh()
    {
        using var rig = new ServerRig(World());
        var client = rig.NewPlayer();
        client.Arrange(player => player.Grant(ContentCategory.GameCoin, 0, 10));
        Assert.DoesNotContain(Sudden, Listed(client));

        // Runs the offer directly on the player, with no battle needed to bring it about.
        client.Arrange(Exchanges.OfferSudden);
        var top = client.Send(new ExchangeTopRequest()).Action!.ExchangeCategoryData;
        // Opened at 12:00 with 65 minutes to run, so it closes at 13:05.
        Assert.Equal("2030-04-01 13:05:00", top.Single(category => category.ExchangeCategoryId == Sudden).CloseAt);
        client.Send(new ExchangeExecutionRequest(Sudden, 1, 1));
        // The offer's limit is 1. Its count has to be used up here for the fresh start below to
        // mean anything.
        Assert.Equal(ErrorCode.ExchangeSoldOut, client.Refused(new ExchangeExecutionRequest(Sudden, 1, 1)));

        // The answer to closing is the list of the categories that remain, already without this
        // one.
        var closed = client.Send(new ExchangeCloseRequest()).Action!.ExchangeCategoryData;
        Assert.DoesNotContain(Sudden, closed.Select(category => category.ExchangeCategoryId));
        // The day's one opening is spent.
        client.Arrange(Exchanges.OfferSudden);
        Assert.DoesNotContain(Sudden, Listed(client));

        // A new game day allows another opening. The category has no daily reset, so the count of
        // 0 comes from the opening itself.
        rig.Now = new(2030, 4, 2, 12, 0, 0);
        client.Arrange(Exchanges.OfferSudden);
        Assert.Equal(0, CountIn(List(client, Sudden), 1));
        // Exactly the closing time, 65 minutes after noon, and the category is already gone: the
        // end does not belong to the opening.
        rig.Now = new(2030, 4, 2, 13, 5, 0);
        Assert.DoesNotContain(Sudden, Listed(client));
    }

    /// <summary>
    /// Leaves out the unique id, which a test can't know beforehand, so that contents compare as
    /// plain tuples.
    /// </summary>
    static (int, int, int) Plain(ContentDetailData detail) =>
        (detail.ContentCategory, detail.ContentId, detail.ContentQuantity);

    static int Tonics(Player player) => player.Held(ContentCategory.Item, SmallWorld.Tonic);

    /// <summary>
    /// For open categories only, as the server refuses to list one that has ended or was not
    /// opened.
    /// </summary>
    static ExchangeContentGroupData[] List(TestClient client, int category) =>
        client.Send(new ExchangeCategoryListRequest(category)).Action!.ExchangeContentGroupData;

    static IEnumerable<int> Listed(TestClient client) =>
        client
            .Send(new ExchangeTopRequest())
            .Action!.ExchangeCategoryData.Select(category => category.ExchangeCategoryId);

    /// <summary>
    /// Looks through all groups, and fails if the offer is missing or appears more than once. A
    /// pack therefore has to be a single entry too.
    /// </summary>
    static int CountIn(ExchangeContentGroupData[] groups, int exchangeId) =>
        groups
            .SelectMany(group => group.ExchangeContentData)
            .Single(offer => offer.ExchangeId == exchangeId)
            .ExchangeCount;

    /// <summary>
    /// Type 1 is always listed until it closes, and type 2 is the sudden kind. A reset of 1 returns
    /// the counts each game day, and 0 does not.
    /// </summary>
    static ExchangeCategoryMaster Category(int id, int type, int reset, string closeAt = "") =>
        new(id, 0, type, reset, $"EXCHANGE_NAME_{id}", id, 1, 0, "", closeAt, "", "", "", "");

    /// <summary>
    /// One row of an offer, paid in game coins. Rows with the same exchangeId and different subIds
    /// are given together. Grades is a JSON list, so "[4]" becomes {"evaluations":[4]}, and without
    /// it the column stays empty and the card's rarity draws the grade.
    /// </summary>
    static ExchangeContentMaster Offer(
        int category,
        int exchangeId,
        int subId,
        ContentCategory gives,
        int id,
        int quantity,
        int price,
        int limit,
        string closeAt = "",
        string grades = ""
    ) =>
        new(
            category,
            exchangeId,
            subId,
            1,
            (int)ContentCategory.GameCoin,
            0,
            price,
            (int)gives,
            id,
            quantity,
            0,
            exchangeId,
            limit,
            "",
            closeAt,
            0,
            0,
            0,
            grades.Length == 0 ? "" : $"{{\"evaluations\":{grades}}}"
        );
}

/// <summary>The sample world's exchange: a coin shop, a scrap trader, crates for stones and a wandering trader.</summary>
public sealed class SampleExchangeTests
{
    [Fact]
    public void The_sample_shops_are_listed_the_sudden_one_after_a_battle_and_a_crate_gives_all_it_holds()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        // The whole list is compared, so the sudden category 1020 has to be absent until it is
        // offered at the end.
        Assert.Equal(
            [1001, 1002, 1013],
            client
                .Send(new ExchangeTopRequest())
                .Action!.ExchangeCategoryData.Select(category => category.ExchangeCategoryId)
        );
        Assert.Equal(
            [1, 2],
            client
                .Send(new ExchangeCategoryListRequest(1002))
                .Action!.ExchangeContentGroupData.Select(group => group.ExchangeGroup)
        );

        client.Arrange(player => player.Grant(ContentCategory.FreeStoreCoin, 0, 100));
        // Read after the grant, so that the 100 stones are part of the balance. The comparison is
        // by difference, as a sample account may hold coins and stones of its own.
        var before = client.Inspect(player =>
            (player.Held(ContentCategory.GameCoin), player.Held(ContentCategory.MixStoreCoin))
        );
        var crate = client.Send(new ExchangeExecutionRequest(1013, 1013001, 1)).Action!;
        // 5000 game coins, which have the id 0, and five of item 101, both from one exchange.
        Assert.Equal(
            [(1, 0, 5000), (2, 101, 5)],
            crate.ContentDetails.Select(detail => (detail.ContentCategory, detail.ContentId, detail.ContentQuantity))
        );
        // The stones are granted as free ones but counted under MixStoreCoin, which falls by the
        // crate's price of 100.
        Assert.Equal(
            (before.Item1 + 5000, before.Item2 - 100),
            client.Inspect(player => (player.Held(ContentCategory.GameCoin), player.Held(ContentCategory.MixStoreCoin)))
        );

        client.Arrange(Exchanges.OfferSudden);
        Assert.Contains(
            1020,
            client
                .Send(new ExchangeTopRequest())
                .Action!.ExchangeCategoryData.Select(category => category.ExchangeCategoryId)
        );
    }
}
