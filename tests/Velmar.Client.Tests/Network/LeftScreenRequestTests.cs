/*
 * Unloads a screen while its request is under way: the answer still reaches the user data cache,
 * but the flow ends as cancelled.
 */
using Velmar.Apis.Users.Profile.Edit;
using Velmar.Networks;

namespace Velmar.Client.Tests.Network;

public sealed class LeftScreenRequestTests : IDisposable
{
    readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    [Fact]
    public void A_request_of_a_screen_left_meanwhile_is_merged_and_ends_its_flow_which_sends_no_more()
    {
        online.LogIn();
        var screen = Scenes.Load("Screen");
        var flow = SceneFlow.Run(screen, () => OnlineGame.Request.Send(new UserEditNameRequest("Wren Alder")));

        Scenes.Unload(screen);
        Assert.ThrowsAny<OperationCanceledException>(() => online.Game.Run((Task)flow));
        // The screen is already gone, so this flow is cancelled at once and the cached name stays
        // the first one.
        var next = SceneFlow.Run(screen, () => OnlineGame.Request.Send(new UserEditNameRequest("Someone Else")));

        Assert.True(next.IsCanceled);
        Assert.Equal("Wren Alder", UserDataCache.Instance.UserData.CommonUserParameter.Name);
    }
}
