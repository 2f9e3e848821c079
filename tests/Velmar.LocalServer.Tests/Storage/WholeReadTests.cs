using Velmar.Apis.Users;
using ArvLock = Velmar.Apis.Arv.Lock;

namespace Velmar.LocalServer.Tests;

/// <summary>Each login tells the whole collection, which is kept between logins until the rows are written.</summary>
public sealed class WholeReadTests
{
    [Fact]
    public void A_login_tells_the_collection_as_stored_after_a_change_a_new_unit_and_a_rolled_back_request()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var client = rig.NewPlayer();
        var arv = client.LogIn().UserArvParameters!.Single().ArvUniqueId;
        client.LogIn();

        client.Send(new ArvLock.ChangeRequest(arv));
        Assert.True(Find(client.LogIn()).IsLock);
        Assert.True(Find(client.LogIn()).IsLock);

        client.Arrange(player => NewUnits.AddArv(player, SmallWorld.Arv));
        Assert.Equal(2, client.LogIn().UserArvParameters!.Length);

        // Saved and told within a request that then fails: what it told is rolled back with it.
        Assert.Throws<InvalidOperationException>(() =>
            client.Arrange(player =>
            {
                player.Arvs.Require(arv).IsLock = false;
                NewUnits.AddArv(player, SmallWorld.Arv);
                player.Call.Save();
                player.Report = Report.Everything;
                Assert.Equal(3, player.Changes()!.UserArvParameters!.Length);
                throw new InvalidOperationException("after the save");
            })
        );
        var state = client.LogIn();
        Assert.Equal((2, true), (state.UserArvParameters!.Length, Find(state).IsLock));

        UserArvParameter Find(UserData data) => data.UserArvParameters!.Single(owned => owned.ArvUniqueId == arv);
    }
}
