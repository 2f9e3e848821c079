/*
 * Tests drawing option effects for an Arv, which takes two steps: EnchantRequest pays and draws,
 * and ConfirmRequest later keeps or drops the result. Between them the server holds the draw,
 * which CheckRequest shows even after a restart. Begin supplies the price and reads the balance,
 * and Rows has one effect to draw, 77, so the result is known in advance.
 */
using Velmar.Apis.Arv.OptionEffect;
using Velmar.Database.OptionEffect;

namespace Velmar.LocalServer.Tests;

public sealed class OptionEffectTests
{
    const int ArvCost = 1;
    const int PilotCost = 2;
    const int UnreleasedCost = 3;
    const int Price = 30;

    [Theory]
    [InlineData(true, 77)]
    [InlineData(false, 0)]
    public void A_draw_is_paid_at_once_held_across_a_restart_and_settled_once(bool overwrites, int effect)
    {
        using var rig = new ServerRig(Rows());
        var (client, arvId, stones) = Begin(rig);

        client.Send(new EnchantRequest(arvId, ArvCost));
        rig.Restart();
        client.Authenticate();

        Assert.Equal([77, 0, 77, 0], client.Send(new CheckRequest()).Action.EnchantResult!.DrawResult);
        // The pilots' own check must stay empty, because the held draw belongs to an Arv.
        Assert.Null(client.Send(new Apis.Character.OptionEffect.CheckRequest()).Action.EnchantResult);
        client.Send(new ConfirmRequest(overwrites));
        // The price is gone in both cases; only the slot depends on the answer, 77 when
        // overwriting and 0 when not.
        Assert.Equal(
            (effect, stones - Price),
            client.Inspect(player =>
                (player.Arvs.First().OptionEffectSlot_3, player.Held(ContentCategory.MixStoreCoin))
            )
        );
        // The first confirmation used up the held draw, so there is nothing left to settle.
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new ConfirmRequest(true)));
    }

    [Fact]
    public void A_wrong_unit_or_cost_is_refused_and_takes_nothing()
    {
        using var rig = new ServerRig(Rows());
        var (client, arvId, stones) = Begin(rig);

        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new EnchantRequest(arvId + 99, ArvCost)));
        // The first cost is for the other kind of unit, the second opens only in 2039, and 99 has
        // no row.
        Assert.All(
            [PilotCost, UnreleasedCost, 99],
            cost => Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new EnchantRequest(arvId, cost)))
        );
        Assert.Equal(stones, client.Inspect(player => player.Held(ContentCategory.MixStoreCoin)));
    }

    static (TestClient Client, long ArvId, int Stones) Begin(ServerRig rig)
    {
        var client = rig.NewPlayer();
        // Granted as FreeStoreCoin but priced and counted as MixStoreCoin, so the free coins have
        // to count towards that balance.
        client.Arrange(player => player.Grant(ContentCategory.FreeStoreCoin, 0, Price));
        return client.Inspect(player =>
            (client, player.Arvs.First().ArvUniqueId, player.Held(ContentCategory.MixStoreCoin))
        );
    }

    static IEnumerable<object> Rows() =>
        [
            .. SmallWorld.Rows(),
            Cost(ArvCost, 1, 2020),
            Cost(PilotCost, 2, 2020),
            Cost(UnreleasedCost, 1, 2039),
            new OptionEffectLotteryDrawingMaster(1, 77, 5),
        ];

    /// <summary>
    /// Only the id, the kind of unit and the opening year vary. The server's clock has to lie
    /// between 2020 and 2039 for the tests to hold.
    /// </summary>
    static OptionEffectCostMaster Cost(int id, int unitKind, int year) =>
        new(
            id,
            unitKind,
            (int)ContentCategory.MixStoreCoin,
            0,
            Price,
            1,
            10_000,
            0,
            10_000,
            0,
            $"{year}-01-01 00:00:00"
        );
}
