/*
 * Runs the gacha requests against a rig and checks the drawn contents, the price paid, the points
 * earned and the refusals. Tests set up stones and tickets with Arrange, act through Send or
 * Refused, and read the player's stored state with Inspect where the answer alone would not prove
 * it. After a restart or a change of the rig's clock the client authenticates again before its
 * next request. xUnit creates the class anew for each test case, so each one begins with its own
 * rig.
 */
using Velmar.Apis;
using Velmar.Apis.Pulvo;
using static Velmar.ContentCategory;

namespace Velmar.LocalServer.Tests;

/// <summary>
/// The sample world's gachas: 101 draws Arvs, with a step-up package 3; 102 draws pilots and cards, package 1 by
/// ticket; 103 is the elite recruitment, a compensation gacha offered to holders of its ticket.
/// </summary>
public sealed class PulvoTests
{
    const int Arvs = 101;
    const int PilotsAndCards = 102;
    /// <summary>
    /// The item that pays for package 1 of gacha 102, one for each draw: 60 of them cover six
    /// requests of ten.
    /// </summary>
    const int Ticket = 501;
    const int Elite = 103;
    /// <summary>
    /// This item both opens gacha 103 to the player and pays for its draws, so spending the last
    /// one closes the gacha again.
    /// </summary>
    const int EliteTicket = 502;

    readonly ServerRig rig = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void What_the_rates_say_is_what_a_hundred_thousand_draws_give(int lotteryPackageId)
    {
        const int Draws = 100_000;
        var client = rig.NewPlayer();
        var (shown, drawn) = client.Inspect(player =>
        {
            // A fixed seed gives the same sequence of random numbers in every run, so a failing
            // count can be reproduced.
            var random = new Random(lotteryPackageId);
            return (
                Pulvos.Rates(player.Master, lotteryPackageId),
                Enumerable.Range(0, Draws).Select(_ => Pulvos.DrawOne(random, player.Master, lotteryPackageId)).ToList()
            );
        });

        // The ratios are percentages, and each list has to add up to 100 by itself. Six decimals
        // leave room for floating-point error in the sum.
        Assert.Equal(100, shown.RarityLotteryRatioList.Sum(rarity => rarity.Ratio), 6);
        Assert.Equal(100, shown.ContentLotteryRatioList.Sum(content => content.Ratio), 6);
        // Category and id are compared together because an id can occur in two categories: the
        // pieces of a pilot carry the pilot's own id.
        Assert.All(
            shown.ContentLotteryRatioList,
            content =>
                Near(
                    content.Ratio,
                    drawn.Count(draw => ((int)draw.Category, draw.Id) == (content.ContentCategory, content.ContentId))
                )
        );
        Assert.All(
            shown.RarityLotteryRatioList,
            rarity =>
                Near(
                    rarity.Ratio,
                    drawn.Count(draw => ((int)draw.Category, draw.Rarity) == (rarity.ContentCategory, rarity.Rarity))
                )
        );
        // The checks above start from the shown rates; this one goes the other way, so that
        // nothing can be drawn that the list does not name.
        Assert.DoesNotContain(
            drawn,
            draw => !shown.ContentLotteryRatioList.Any(content => content.ContentId == draw.Id)
        );

        // Five standard deviations of a binomial count: a fault of a tenth of a rate shows, chance does not.
        static void Near(double percent, int count)
        {
            // A rate of 3 percent expects 3000 draws; the root is about 54.8, so counts from 2726
            // to 3274 pass. The root of the expected count is slightly more than the true
            // deviation, and the extra 1 gives very small counts some room.
            var expected = Draws * percent / 100;
            Assert.InRange(count, expected - 5 * Math.Sqrt(expected) - 1, expected + 5 * Math.Sqrt(expected) + 1);
        }
    }

    [Fact]
    public void The_rates_answer_the_package_that_the_gacha_names()
    {
        var info = rig.NewPlayer().Send(new InfoRequest(Arvs)).Action!;

        // Each tuple is category, rarity and percentage. The order of the rows matters too, as the
        // two sequences are compared element by element.
        Assert.Equal(
            [(5, 4, 3.0), (5, 3, 17.0), (5, 2, 80.0)],
            info.LotteryPackage.RarityLotteryRatioList.Select(r =>
                (r.ContentCategory, r.Rarity, Math.Round(r.Ratio, 6))
            )
        );
        var pickup = Assert.Single(info.LotteryPackage.ContentLotteryRatioList, content => content.IsPickup);
        // The expected ratio is 9 / 7, about 1.285714 percent. Both sides are rounded so that the
        // last bits of the division do not matter.
        Assert.Equal((10501, Math.Round(3 * 3.0 / 7, 6)), (pickup.ContentId, Math.Round(pickup.Ratio, 6)));
        Assert.Null(info.AdditionalLotteryPackage);
    }

    [Fact]
    public void A_step_up_takes_free_stones_first_gives_its_units_in_the_same_answer_and_ends_after_its_last_step()
    {
        var client = rig.NewPlayer();
        // The free stones are fewer than the first step costs, so the draw has to use them up and
        // take the rest from the paid ones.
        client.Arrange(player => player.Stones.OverwriteFrom(new(100, 1000)));
        var arvsBefore = client.Inspect(player => player.Arvs.Count);

        var first = client.Send(new DrawRequest(Arvs, 3, 1));
        var draw = first.Action!;
        // 100 free and 50 paid (missions may pay stones for the units at once, so only the paid ones are counted).
        Assert.Equal(950, Stones(first.UserData!).Paid);
        Assert.Equal(10, draw.ContentPackageList.Length);
        Assert.All(draw.ContentPackageList, content => Assert.Equal((int)Arv, content.ContentCategory));
        // The answer may list other Arvs as well, so Intersect keeps those that were drawn. It
        // also drops repeats, so the comparison fails if a drawn unit is missing from the changes
        // or if two drawn units share a unique id.
        Assert.Equal(
            draw.ContentPackageList.Select(content => content.ContentUniqueId).Order(),
            first
                .UserData!.UserArvParameters!.Select(arv => arv.ArvUniqueId)
                .Intersect(draw.ContentPackageList.Select(c => c.ContentUniqueId))
                .Order()
        );
        // The "is var" pattern matches whatever it is given and only names the single bonus inside
        // the expression, so the default branch is not reached.
        Assert.Equal(
            (501, 1),
            Assert.Single(draw.BonusContentPackageList!) is var bonus
                ? (bonus.ContentId, bonus.ContentQuantity)
                : default
        );
        // One execution completes a step: the package already stands at step 2, with no executions
        // counted there.
        Assert.Equal((2, 0), StepOf(draw.Pulvo!, 3));
        Assert.Equal(10, draw.PulvoPoint);

        // The second and third draws finish the steps. Only then is the package blank, and a
        // fourth draw is refused.
        client.Send(new DrawRequest(Arvs, 3, 1));
        var last = client.Send(new DrawRequest(Arvs, 3, 1)).Action!;
        Assert.True(last.Pulvo!.PulvoPackageList.Single(package => package.PulvoPackageId == 3).IsBlank);
        Assert.Contains(
            last.BonusContentPackageList!,
            bonus => bonus is { ContentCategory: (int)Arv, ContentId: 10401 }
        );
        Assert.Equal(ErrorCode.DrawLimitReached, client.Refused(new DrawRequest(Arvs, 3, 1)));

        rig.Restart();
        client.Authenticate();
        var top = client.Send(new TopRequest()).Pulvo(Arvs);
        Assert.True(top.PulvoPackageList.Single(package => package.PulvoPackageId == 3).IsBlank);
        // Three steps of ten draws give 30 points and 30 Arvs. The 1 taken off is Arv 10401, the
        // bonus of the last step.
        Assert.Equal((30, 30), (top.PulvoPoint, client.Inspect(player => player.Arvs.Count) - arvsBefore - 1));
    }

    [Fact]
    public void Tickets_draw_up_to_ten_at_once_and_a_pilot_drawn_again_comes_as_pieces()
    {
        var client = rig.NewPlayer();
        // Pays away whatever tickets a new player holds, so that the 60 granted next are the whole
        // stock and the count can end at exactly 0.
        client.Arrange(player => player.Pay(Item, Ticket, player.Held(Item, Ticket)));
        client.Arrange(player => player.Grant(Item, Ticket, 60));

        // ToList sends the six requests here, once. Without it each later pass over the draws
        // would send them again, with no tickets left.
        var draws = Enumerable
            .Range(0, 6)
            .SelectMany(_ => client.Send(new DrawRequest(PilotsAndCards, 1, 10)).Action!.ContentPackageList)
            .ToList();

        Assert.Equal(0, client.Inspect(player => player.Held(Item, Ticket)));
        // First throws if no pilot repeats, so the test relies on 60 draws bringing at least one
        // pilot a second time.
        var againPilot = draws.First(content => content is { ContentCategory: (int)Pilot, IsNew: false });
        var pieces = againPilot.ConversionContentPackage!;
        Assert.Equal(((int)Material, againPilot.ContentId), (pieces.ContentCategory, pieces.ContentId));
        // Unlike a repeated pilot, a repeated card is still a card of its own, so every drawn card
        // needs a unique id.
        Assert.All(
            draws.Where(content => content.ContentCategory == (int)SceneCard),
            card => Assert.NotEqual(0, card.ContentUniqueId)
        );
        // A card drawn twice is not certain, so its duplicate bonus is checked only when the draws
        // contain one.
        var againCard = draws.FirstOrDefault(content => content is { ContentCategory: (int)SceneCard, IsNew: false });
        if (againCard is not null)
            Assert.NotEmpty(againCard.DuplicateBonusContentPackageList);
        Assert.Equal(
            60,
            client.Send(new TopRequest()).Action!.PulvoList.Single(p => p.PulvoId == PilotsAndCards).PulvoPoint
        );
    }

    [Fact]
    public void A_compensation_gacha_is_offered_while_its_ticket_is_held_and_takes_the_ticket_for_its_paid_stones()
    {
        var client = rig.NewPlayer();
        client.Arrange(player =>
        {
            // The player has plenty of paid stones but no ticket, which shows that stones alone do
            // not bring the gacha into the list.
            player.Pay(Item, EliteTicket, player.Held(Item, EliteTicket));
            player.Stones.OverwriteFrom(new(0, 5000));
        });
        Assert.DoesNotContain(client.Send(new TopRequest()).Action!.PulvoList, pulvo => pulvo.PulvoId == Elite);
        // Without a ticket the gacha counts as not running, hence DrawEnded. NotEnoughItems comes
        // only while it is offered, as below, where one ticket is held and two are asked for.
        Assert.Equal(ErrorCode.DrawEnded, client.Refused(new DrawRequest(Elite, 1, 1)));

        client.Arrange(player => player.Grant(Item, EliteTicket, 3));
        var top = client.Send(new TopRequest()).Pulvo(Elite);
        Assert.True(top.IsCompensation);
        Assert.False(client.Send(new TopRequest()).Pulvo(Arvs).IsCompensation);

        var draw = client.Send(new DrawRequest(Elite, 1, 2));
        Assert.Equal(2, draw.Action!.ContentPackageList.Length);
        // Two of the three tickets are gone and the 5000 paid stones are untouched.
        Assert.Equal((1, 5000), client.Inspect(player => (player.Held(Item, EliteTicket), player.Stones.Product)));
        Assert.Equal(ErrorCode.NotEnoughItems, client.Refused(new DrawRequest(Elite, 1, 2)));
        // The last ticket spent, the gacha is gone with it.
        client.Send(new DrawRequest(Elite, 1, 1));
        Assert.DoesNotContain(client.Send(new TopRequest()).Action!.PulvoList, pulvo => pulvo.PulvoId == Elite);
    }

    [Fact]
    public void Points_buy_offers_within_their_limits()
    {
        var client = rig.NewPlayer();
        client.Arrange(player => player.Pay(Item, Ticket, player.Held(Item, Ticket)));
        client.Arrange(player => player.Grant(Item, Ticket, 30));
        for (var round = 0; round < 3; round++)
            client.Send(new DrawRequest(PilotsAndCards, 1, 10));

        // Thirty draws earned 30 points. Offer 3 takes 10 of them and pays one ticket, which is
        // the one found at the end, since the thirty granted were all drawn.
        var after = client.Send(new ExchangeRequest(2, 3)).Action!;
        Assert.Equal(20, after.PulvoPoint);
        Assert.Equal(1, after.PulvoExchangeList.Single(offer => offer.ExchangeId == 3).ExchangeCount);
        Assert.Equal(ErrorCode.NotEnoughPoints, client.Refused(new ExchangeRequest(2, 1)));
        Assert.Equal(1, client.Inspect(player => player.Held(Item, Ticket)));
    }

    [Fact]
    public void What_a_draw_or_an_exchange_may_not_do_is_refused_and_changes_nothing()
    {
        var client = rig.NewPlayer();
        client.Arrange(player =>
        {
            // Small holdings on purpose: 20 stones do not cover a single Arv draw, and two tickets
            // do not cover three draws, while the amounts left at the end can still reveal a wrong
            // charge.
            player.Stones.OverwriteFrom(new(20, 0));
            player.Pay(Item, Ticket, player.Held(Item, Ticket));
            player.Grant(Item, Ticket, 2);
        });

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new DrawRequest(999, 1, 1), ErrorCode.InvalidRequest),
            (new DrawRequest(Arvs, 9, 1), ErrorCode.InvalidRequest),
            (new DrawRequest(Arvs, 1, 1), ErrorCode.NotEnoughStones),
            (new DrawRequest(Arvs, 1, 2), ErrorCode.DrawLimitReached),
            (new DrawRequest(Arvs, 1, 0), ErrorCode.DrawLimitReached),
            (new DrawRequest(PilotsAndCards, 1, 11), ErrorCode.DrawLimitReached),
            (new DrawRequest(PilotsAndCards, 1, 3), ErrorCode.NotEnoughItems),
            (new InfoRequest(999), ErrorCode.InvalidRequest),
            (new ExchangeRequest(1, 1), ErrorCode.NotEnoughPoints),
            (new ExchangeRequest(1, 99), ErrorCode.NotOffered),
            (new ExchangeRequest(2, 2), ErrorCode.NotOffered),
            (new ExchangeRequest(7, 1), ErrorCode.PointExchangeEnded),
        ];

        // The path stands on both sides so that a failure message names the request it came from.
        Assert.All(
            cases,
            refused =>
                Assert.Equal(
                    (refused.Request.Path, refused.Code),
                    (refused.Request.Path, client.Refused(refused.Request))
                )
        );
        Assert.Equal((20, 2), client.Inspect(player => (player.Stones.Free, player.Held(Item, Ticket))));
    }

    [Fact]
    public void A_gacha_that_has_ended_is_refused_and_its_points_are_told_once()
    {
        var client = rig.NewPlayer();
        client.Arrange(player => player.Grant(Item, Ticket, 1));
        client.Send(new DrawRequest(PilotsAndCards, 1, 1));

        rig.Now = new(2040, 1, 1);
        client.Authenticate();
        var top = client.Send(new TopRequest()).Action!;

        Assert.Empty(top.PulvoList);
        // The single draw earned one point, which is reported with the ended gacha. The next top
        // answer lists nothing, so reading the notice once uses it up.
        Assert.Equal(
            (PilotsAndCards, 1),
            Assert.Single(top.ExpiredPulvoList) is var gone ? (gone.PulvoId, gone.PulvoPoint) : default
        );
        Assert.Empty(client.Send(new TopRequest()).Action!.ExpiredPulvoList);
        Assert.Equal(ErrorCode.DrawEnded, client.Refused(new DrawRequest(PilotsAndCards, 1, 1)));
    }

    [Fact]
    public void A_gacha_not_offered_for_a_time_before_its_period_keeps_its_points_for_when_it_is_offered_again()
    {
        var client = rig.NewPlayer();
        client.Arrange(player => player.Grant(Item, Ticket, 1));
        client.Send(new DrawRequest(PilotsAndCards, 1, 1));
        var now = rig.Now;

        // A clock set back years, as a damaged calendar could: the gacha has not begun yet, which is not an end.
        rig.Now = new(2020, 1, 1);
        client.Authenticate();
        var top = client.Send(new TopRequest()).Action!;
        Assert.DoesNotContain(top.PulvoList, pulvo => pulvo.PulvoId == PilotsAndCards);
        Assert.Empty(top.ExpiredPulvoList);

        // Back at the first date the point is still there: the top request made under the early
        // clock neither reported it as expired nor removed it.
        rig.Now = now;
        client.Authenticate();
        Assert.Equal(1, client.Send(new TopRequest()).Pulvo(PilotsAndCards).PulvoPoint);
    }

    /// <summary>
    /// Gives (0, 0) when the answer carries no stone quantities.
    /// </summary>
    static (int Free, int Paid) Stones(UserData changes) =>
        changes.UserPurchase!.UserPurchasePointQuantity is { } stones ? (stones.Free, stones.Product) : default;

    /// <summary>
    /// Single throws unless the package has exactly one step entry, so a missing gimmick fails the
    /// test here.
    /// </summary>
    static (int Step, int Executions) StepOf(Apis.Pulvo.Pulvo pulvo, int packageId) =>
        pulvo.PulvoGimmickStepList.Single(step => step.PulvoPackageId == packageId) is var step
            ? (step.CurrentStep, step.CurrentStepExecCount)
            : default;
}

/// <summary>
/// An extension method needs a static class that is not nested, so this stands outside the test
/// class.
/// </summary>
static class TopAnswers
{
    /// <summary>
    /// Single throws when the gacha is not offered or is listed twice, so calling this also checks
    /// that it is on offer.
    /// </summary>
    public static Apis.Pulvo.Pulvo Pulvo(this ResponseBase<TopData> answer, int pulvoId) =>
        answer.Action!.PulvoList.Single(pulvo => pulvo.PulvoId == pulvoId);
}
