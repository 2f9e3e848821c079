/*
 * Holds the sample world to two rules that its tables must keep: a new account starts at rank 1
 * with some combat power, and item routes are answered only for contents that exist.
 */
using Velmar.Apis.Inventory;

namespace Velmar.LocalServer.Tests;

public sealed class SampleWorldTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_new_account_has_its_first_promotion_before_it()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        var (rank, power) = client.Inspect(player => (player.Common.Rank, player.Shard.MaxTotalCombatPower));
        Assert.True(power > 0 && rank == 1, $"A total power of {power} makes a new account rank {rank}.");
    }

    [Fact]
    public void Routes_are_listed_only_for_contents_that_exist()
    {
        var client = rig.NewPlayer();
        // Only an answer is asked for here, whatever routes it lists.
        Assert.NotNull(client.Send(new ObtainableQuestListRequest((int)ContentCategory.Material, 1001001)).Action);
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused(new ObtainableQuestListRequest((int)ContentCategory.Item, 1))
        );
    }
}
