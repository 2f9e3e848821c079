using Velmar.Apis;
using Velmar.Apis.Purchase;
using Velmar.Apis.Users;

namespace Velmar.LocalServer.Tests;

/// <summary>The sample world's shop: stones by the store's sale, a once-only welcome set and a monthly pack.</summary>
public sealed class PurchaseTests
{
    const int SixtyStones = 1010001;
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
        Assert.Equal(
            [
                ((int)ContentCategory.PaidStoreCoin, 0, 500, Purchases.PurchaseMessage),
                ((int)ContentCategory.Item, 101, 10, Purchases.BonusMessage),
                ((int)ContentCategory.Item, 501, 1, Purchases.BonusMessage),
            ],
            presents
        );
        var lineup = Lineup(client);
        Assert.Equal((PurchaseLimits.Adult, 500), (lineup.PurchaseLimitType, lineup.MonthlyPurchaseAmount));
        Assert.Equal(0, StockOf(lineup, Welcome));
        Assert.Equal(1, StockOf(lineup, SixtyStones));

        client.Send(new PurchaseCreditRequest(Pack, "sale-2"));
        rig.Restart();
        client.Authenticate();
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
        // Fourteen: a limit of 5,000 a month, of which the chest takes 4,900.
        minor.Send(new BirthdayEditRequest("2016-01-01"));
        minor.Send(new PurchaseCreditRequest(ChestOfStones, "sale-1"));
        Assert.Equal(2, Lineup(minor).PurchaseLimitType);

        (TestClient Client, PurchaseCreditRequest Request, ErrorCode Code)[] cases =
        [
            (client, new(SixtyStones, ""), ErrorCode.InvalidRequest),
            (client, new(SixtyStones, new string('x', 129)), ErrorCode.InvalidRequest),
            (client, new(999, "sale-2"), ErrorCode.InvalidRequest),
            (client, new(SixtyStones, "sale-1"), ErrorCode.InvalidRequest),
            (client, new(Welcome, "sale-2"), ErrorCode.ProductSoldOut),
            (unregistered, new(SixtyStones, "sale-1"), ErrorCode.BirthdayRequired),
            (minor, new(SixtyStones, "sale-2"), ErrorCode.OverMonthlyLimit),
        ];
        var presents = Presents();
        Assert.All(cases, refused => Assert.Equal(refused.Code, refused.Client.Refused(refused.Request)));
        Assert.Equal(presents, Presents());

        // The welcome set's sale ends with 2039; a month later the minor's limit is whole again.
        rig.Now = new(2040, 1, 1);
        foreach (var player in new[] { client, unregistered, minor })
            player.Authenticate();
        Assert.Equal(ErrorCode.ProductNotOnSale, unregistered.Refused(new PurchaseCreditRequest(Welcome, "sale-3")));
        Assert.DoesNotContain(Lineup(client).AvailablePurchaseLineup, line => line.PurchaseLineupId == Welcome);
        minor.Send(new PurchaseCreditRequest(SixtyStones, "sale-2"));

        int[] Presents() => [.. new[] { client, unregistered, minor }.Select(c => c.Inspect(p => p.Presents.Count))];
    }

    [Theory]
    [InlineData(5000, 1000, 4000, false)]
    [InlineData(5000, 1200, 4000, true)]
    [InlineData(5000, 0, 5001, true)]
    public void The_monthly_limit_allows_a_purchase_that_reaches_it_exactly(
        int limit,
        int price,
        int spent,
        bool over
    ) => Assert.Equal(over, PurchaseLimits.IsOver(limit, price, spent));

    static PurchaseLineupData Lineup(TestClient client) => client.Send(new PurchaseLineupRequest()).Action;

    static int StockOf(PurchaseLineupData lineup, int lineupId) =>
        lineup.AvailablePurchaseLineup.Single(line => line.PurchaseLineupId == lineupId).Stock;
}
