using Velmar.Apis.Auths;

namespace Velmar.LocalServer.Tests;

public sealed class DamagedDataTests : IDisposable
{
    readonly ServerRig rig = new(SmallWorld.Rows());

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_damaged_file_keeps_the_server_from_starting_and_is_named_with_what_is_wrong()
    {
        rig.NewPlayer().LogIn();
        rig.Server.Dispose();
        var file = Path.Combine(rig.Options.DataFolder, "players.db");
        using (var stream = File.OpenWrite(file))
        {
            stream.Position = 4096;
            stream.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
        }

        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(rig.Options)).Message;

        Assert.StartsWith($"The server's file of players, {Path.GetFullPath(file)}, is damaged (", failure);
        Assert.DoesNotContain("SQLite Error", failure);
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_refused_without_a_retry_and_told_once_with_its_key()
    {
        var client = rig.NewPlayer();
        client.Arrange(player =>
            player.Call.Store.Execute(
                "UPDATE state SET json = '{\"Name\": 7' WHERE owner = $1 AND kind LIKE '%.CommonUserParameter'",
                player.Id
            )
        );

        Assert.Equal(ErrorCode.DamagedData, client.Refused(new UserLoginRequest("device", "")));
        Assert.Equal(ErrorCode.DamagedData, client.Refused(new UserLoginRequest("device", "")));

        var told = Assert.IsType<DamagedDataException>(Assert.Single(rig.TakeFaults()));
        Assert.Contains("row of state with owner", told.Message);
        Assert.Contains("CommonUserParameter and key ''", told.Message);

        rig.Restart();
        Assert.Contains("CommonUserParameter", Assert.Single(rig.TakeFaults()).Message);
    }
}
