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
}
