/*
 * Credits store sales to players and checks the presents, stock, monthly limits and history that
 * follow from them. A sale is known by its id: the same account may send it again and gets nothing
 * more, while another account or another product with that id is refused. An account has to
 * register a birthday before it can be credited, so most tests start with that request. Each test
 * builds its own rig.
 */
using Velmar.Apis.Purchase;

namespace Velmar.LocalServer.Tests;

/// <summary>The sample world's shop: stones by the store's sale, a once-only welcome set and a monthly pack.</summary>
public sealed class PurchaseTests
{
    const int SixtyStones = 1010001;
    const int StrongBox = 1010003;
    const int ChestOfStones = 1010004;
    const int Welcome = 1030018;
    const int Pack = 2050004;

    [Fact]
    public void A_credited_sale_sends_its_stones_and_bonus_to_the_present_box_once_and_is_in_the_history()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        Assert.Equal(PurchaseLimits.NoBirthday, Lineup(client).PurchaseLimitType);
        client.Send(new BirthdayEditRequest("1990-06-01"));

        // Presents already in the box are counted first, so that Skip(before) leaves only what the
        // sale added.
        var before = client.Inspect(player => player.Presents.Count);
        Assert.True(client.Send(new PurchaseCreditRequest(Welcome, "sale-1")).Action.IsNew);
        // The store sends the same sale again: nothing more is given.
        Assert.False(client.Send(new PurchaseCreditRequest(Welcome, "sale-1")).Action.IsNew);

        var presents = client.Inspect(player =>
            player
                .Presents.Skip(before)
                .Select(present =>
                    (present.ContentCategory, present.ContentId, present.ContentQuantity, present.MessageId)
                )
                .ToList()
        );
        // The order counts: paid stones first with the purchase message, then the two bonus items
        // with theirs. Three entries after two identical requests show that the sale was given
        // once.
        Assert.Equal(
            [
                ((int)ContentCategory.PaidStoreCoin, 0, 500, Purchases.PurchaseMessage),
                ((int)ContentCategory.Item, 101, 10, Purchases.BonusMessage),
                ((int)ContentCategory.Item, 501, 1, Purchases.BonusMessage),
            ],
            presents
        );
        var lineup = Lineup(client);
        // The amount of 5 is counted once as well, in spite of the repeated request.
        Assert.Equal((PurchaseLimits.Adult, 5), (lineup.PurchaseLimitType, lineup.MonthlyPurchaseAmount));
        Assert.Equal(0, StockOf(lineup, Welcome));
        Assert.Equal(1, StockOf(lineup, SixtyStones));

        client.Send(new PurchaseCreditRequest(Pack, "sale-2"));
        rig.Restart();
        client.Authenticate();
        // The history lists the newest sale first and has to survive the restart.
        Assert.Equal(
            [(2, Pack), (1, Welcome)],
            client
                .Send(new PurchaseHistoryRequest())
                .Action.Histories.Select(history => (history.PurchaseType, history.PurchaseLineupId))
        );
        Assert.Equal(2, StockOf(Lineup(client), Pack));
    }

    [Fact]
    public void What_the_shop_may_not_credit_is_refused_and_changes_nothing()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var unregistered = rig.NewPlayer();
        var minor = rig.NewPlayer();
        client.Send(new BirthdayEditRequest("1990-06-01"));
        client.Send(new PurchaseCreditRequest(Welcome, "sale-1"));
        // Ten: a limit of $50 a month, of which the chest takes $40, so the strongbox's $15 is too much.
        minor.Send(new BirthdayEditRequest("2020-01-01"));
        minor.Send(new PurchaseCreditRequest(ChestOfStones, "minor-1"));
        Assert.Equal(2, Lineup(minor).PurchaseLimitType);

        (TestClient Client, PurchaseCreditRequest Request, ErrorCode Code)[] cases =
        [
            (client, new(SixtyStones, ""), ErrorCode.InvalidRequest),
            (client, new(SixtyStones, new string('x', 129)), ErrorCode.InvalidRequest),
            (client, new(999, "sale-2"), ErrorCode.InvalidRequest),
            (client, new(SixtyStones, "sale-1"), ErrorCode.InvalidRequest),
            (client, new(Welcome, "sale-2"), ErrorCode.ProductSoldOut),
            (unregistered, new(SixtyStones, "sale-5"), ErrorCode.BirthdayRequired),
            (minor, new(StrongBox, "minor-2"), ErrorCode.OverMonthlyLimit),
            // Another account's sale, which the store sold once.
            (minor, new(SixtyStones, "sale-1"), ErrorCode.InvalidRequest),
            (unregistered, new(ChestOfStones, "minor-1"), ErrorCode.InvalidRequest),
        ];
        // The counts cover all three accounts, because some cases use one account's sale id from
        // another and could go wrong on either side.
        var presents = Presents();
        Assert.All(cases, refused => Assert.Equal(refused.Code, refused.Client.Refused(refused.Request)));
        Assert.Equal(presents, Presents());

        // The welcome set's sale ends with April; in May the minor's limit is whole again.
        rig.Now = new(2030, 5, 1);
        foreach (var player in new[] { client, unregistered, minor })
            player.Authenticate();
        // The same product was ProductSoldOut for the account that had bought it; this account
        // never did, so the refusal comes from the sale period.
        Assert.Equal(ErrorCode.ProductNotOnSale, unregistered.Refused(new PurchaseCreditRequest(Welcome, "sale-3")));
        Assert.DoesNotContain(Lineup(client).AvailablePurchaseLineup, line => line.PurchaseLineupId == Welcome);
        // This sale id was refused in April as over the limit. A refusal does not use the id up,
        // so the same sale can be credited in the new month.
        minor.Send(new PurchaseCreditRequest(StrongBox, "minor-2"));

        int[] Presents() => [.. new[] { client, unregistered, minor }.Select(c => c.Inspect(p => p.Presents.Count))];
    }

    [Fact]
    public void A_file_from_before_sales_were_known_to_the_whole_server_keeps_each_sale_with_its_account()
    {
        using var rig = new ServerRig();
        var (buyer, other) = (rig.NewPlayer(), rig.NewPlayer());
        foreach (var client in new[] { buyer, other })
            client.Send(new BirthdayEditRequest("1990-06-01"));
        buyer.Send(new PurchaseCreditRequest(SixtyStones, "sale-1"));
        // Deletes the rows that store sales for the whole server, whose kind is the full type
        // name. After the restart the owner of each sale has to be found from what the accounts
        // themselves keep.
        buyer.Arrange(player =>
            player.Call.Store.Execute("DELETE FROM state WHERE kind = $1", typeof(Purchases.Sale).FullName!)
        );

        rig.Restart();
        foreach (var client in new[] { buyer, other })
            client.Authenticate();

        // Both halves matter: the other account must not claim the sale, and the buyer must be
        // told it is a repeat and not be paid again.
        Assert.Equal(ErrorCode.InvalidRequest, other.Refused(new PurchaseCreditRequest(SixtyStones, "sale-1")));
        Assert.False(buyer.Send(new PurchaseCreditRequest(SixtyStones, "sale-1")).Action.IsNew);
    }

    /// <summary>
    /// The cases hold for a rig date of 1 April 2030. Born on 2017-04-01, the player turns 13 that
    /// day and is in band 1; born a day later, still 12 and in band 2. Born on 2012-04-01, the
    /// player is 18 and in band 0.
    /// </summary>
    [Theory]
    [InlineData("2017-04-02", 2)]
    [InlineData("2017-04-01", 1)]
    [InlineData("2012-04-02", 1)]
    [InlineData("2012-04-01", 0)]
    public void A_birthday_puts_the_player_under_13_from_13_to_17_or_from_18_on_the_day_itself(
        string birthday,
        int band
    )
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        Assert.Equal(band, client.Send(new BirthdayEditRequest(birthday)).Action.PurchaseLimitType);
        Assert.Equal(band, Lineup(client).PurchaseLimitType);
    }

    /// <summary>
    /// Price and amount spent are added and compared with the limit: 10 + 40 = 50 is allowed, 11 +
    /// 40 = 51 is over. With 51 already spent, even a price of 0 is over.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 40, false)]
    [InlineData(50, 11, 40, true)]
    [InlineData(50, 0, 51, true)]
    public void The_monthly_limit_allows_a_purchase_that_reaches_it_exactly(
        int limit,
        int price,
        int spent,
        bool over
    ) => Assert.Equal(over, PurchaseLimits.IsOver(limit, price, spent));

    static PurchaseLineupData Lineup(TestClient client) => client.Send(new PurchaseLineupRequest()).Action;

    /// <summary>
    /// A sold-out product is still listed, with stock 0. One whose sale has ended is missing from
    /// the lineup, and Single would throw for it.
    /// </summary>
    static int StockOf(PurchaseLineupData lineup, int lineupId) =>
        lineup.AvailablePurchaseLineup.Single(line => line.PurchaseLineupId == lineupId).Stock;
}
