using Velmar.Apis.Home.Favorite;
using Velmar.Apis.Users.Profile;
using Velmar.Apis.Users.Title;
using Velmar.Networks;
using Velmar.Titles;

namespace Velmar.Client.Tests.Network;

public sealed class EmptyBodyTests
{
    [Fact]
    public void A_request_without_fields_goes_with_an_empty_body_and_one_with_fields_as_its_text()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer();
        game.Run(new TitleRepository(server).Checked());
        game.Run(server.Create().Send(new TitleEditRequest(3)));
        Assert.Equal(["user/title/checked ", """user/title/edit {"target_title_id":3}"""], server.Lines);
    }

    [Fact]
    public void The_server_answers_the_empty_bodies_of_the_progress_the_titles_seen_and_the_favourites()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var request = RequestFactory.Instance.Create();
        Assert.NotNull(online.Game.Run(request.SendEmpty(new UserProgressRequest())).Action.ProgressData);
        online.Game.Run(request.SendEmpty(new TitleCheckedRequest()));
        Assert.NotNull(online.Game.Run(request.SendEmpty(new HomeFavoriteListRequest())).Action);
    }
}
