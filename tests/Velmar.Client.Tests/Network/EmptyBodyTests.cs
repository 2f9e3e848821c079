/*
 * Checks how requests that carry no fields are written and that the server accepts them.
 * FakeServer notes each request as its path, a space and its body, which pins the exact text sent.
 * The local server behind OnlineGame shows that the receiving end reads an empty body too.
 */
using Velmar.Apis.AccountTransfer;
using Velmar.Apis.AccountTransfer.Veskor;
using Velmar.Apis.Home.Favorite;
using Velmar.Apis.Users.Profile;
using Velmar.Apis.Users.Title;
using Velmar.Networks;
using Velmar.Titles;
using Velmar.Transfer;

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
        // The space that ends the first line is the separator, with nothing after it: the body is
        // empty, not "{}" or "[]".
        Assert.Equal(["user/title/checked ", """user/title/edit {"target_title_id":3}"""], server.Lines);
    }

    [Fact]
    public void The_server_answers_the_empty_bodies_of_the_progress_the_titles_seen_and_the_favourites()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var request = RequestFactory.Instance.Create();
        // A server that failed on the empty body would give no progress data, so the answer's
        // content is checked and not just its arrival.
        Assert.NotNull(online.Game.Run(request.SendEmpty(new UserProgressRequest())).Action.ProgressData);
        online.Game.Run(request.SendEmpty(new TitleCheckedRequest()));
        Assert.NotNull(online.Game.Run(request.SendEmpty(new HomeFavoriteListRequest())).Action);
    }

    [Fact]
    public void The_transfer_pages_are_asked_for_with_an_empty_body_and_the_link_check_with_its_empty_record()
    {
        using var game = TestContent.StartGame();
        // Answers by path alone and ignores the body, so the bodies are judged only by the lines
        // compared at the end.
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "account_transfer/veskor/register_info" => new RegisterInfoResponse(new("http://v/register")),
                    "account_transfer/veskor/release_info" => new ReleaseInfoResponse(new("http://v/release")),
                    "account_transfer/veskor/sign_in_info" => new SignInInfoResponse(new("http://v/sign_in")),
                    "account_transfer/info" => new InfoResponse(new(true)),
                    _ => null,
                }
        );
        var repository = new AccountTransferRepository(server);

        Assert.Equal(
            ["http://v/register", "http://v/release", "http://v/sign_in"],
            [
                game.Run(repository.GetRegisterUrl()),
                game.Run(repository.GetReleaseUrl()),
                game.Run(repository.GetSignInUrl()),
            ]
        );
        Assert.True(game.Run(repository.IsRegistered()));
        // The lines stand in the order of the calls. The link check sends "[]", the text of its
        // empty record, where the three page requests send nothing after the path.
        Assert.Equal(
            [
                "account_transfer/veskor/register_info ",
                "account_transfer/veskor/release_info ",
                "account_transfer/veskor/sign_in_info ",
                "account_transfer/info []",
            ],
            server.Lines
        );
    }
}
