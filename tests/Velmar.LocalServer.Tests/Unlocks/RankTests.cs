namespace Velmar.LocalServer.Tests;

public sealed class RankTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The server's tools change units outside any request, which only the next login measures: one that adds an Arv
    /// and one that raises one already owned both lift the highest total there, and a login after it keeps that total.
    /// </summary>
    [Theory]
    [InlineData("another Arv")]
    [InlineData("a higher level")]
    public void A_login_measures_units_changed_outside_a_request_and_keeps_the_total_after(string change)
    {
        var client = rig.NewPlayer();
        client.LogIn();
        var before = Total();
        client.Arrange(player =>
        {
            if (change == "another Arv")
                NewUnits.AddArv(player, player.Arvs.First().ArvId);
            else
                player.Arvs.First().Level += 5;
        });

        client.LogIn();
        var measured = Total();
        client.LogIn();

        Assert.True(measured > before, $"{change}: {before} before, {measured} after");
        Assert.Equal(measured, Total());

        int Total() => client.Inspect(player => player.Shard.MaxTotalCombatPower);
    }

    /// <summary>A total measured from changes that are then rolled back must not be what the next login finds.</summary>
    [Fact]
    public void A_login_after_work_that_is_rolled_back_measures_the_units_as_they_were()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        var before = client.Inspect(player => player.Shard.MaxTotalCombatPower);

        Assert.Throws<InvalidOperationException>(() =>
            client.Arrange(player =>
            {
                player.Arvs.First().Level += 5;
                player.Call.Save();
                player.Raise(new RequestHandled());
                Assert.True(player.Shard.MaxTotalCombatPower > before);
                throw new InvalidOperationException("rolled back");
            })
        );
        client.Arrange(player => player.Shard.MaxTotalCombatPower = 0);
        client.LogIn();

        Assert.Equal(before, client.Inspect(player => player.Shard.MaxTotalCombatPower));
    }
}
