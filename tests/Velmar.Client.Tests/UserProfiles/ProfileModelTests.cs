using Velmar.Apis.Users.Profile;
using Velmar.Defines;
using Velmar.Titles;
using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProfileModelTests
{
    /// <summary>The card of a player named Ilse, filled from the cache as the screen fills it.</summary>
    static ProfileModel Card(TestGame game, FakeServer server)
    {
        UserDataCache.Instance.UserData.CommonUserParameter = new()
        {
            Name = "Ilse",
            Rank = 1,
            TitleId = 1,
            Comment = "Good to fly with you!",
            IsVisibleFriendCode = true,
        };
        var card = new ProfileModel(new UserProfileRepository(new StubAssetManager(), server));
        game.Run(card.Prepare(new StubAssetManager()));
        return card;
    }

    [Theory]
    [InlineData("", "Ilse", 0, 2)]
    [InlineData("Ilse", "Ilse", 0, 1)]
    [InlineData("Wren", "Wren", 1, 2)]
    public void A_name_that_is_empty_or_unchanged_is_not_sent_and_a_rename_keeps_the_title(
        string typed,
        string shown,
        int sent,
        int notified
    )
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer();
        var card = Card(game, server);
        var (title, published) = (card.Title.CurrentValue, 0);
        card.UserName.Subscribe(_ => published++);

        game.Run(card.SetUserName(typed));

        // An empty name is published again, so that the field shows what the card holds; the same name is left alone.
        Assert.Equal((shown, sent, notified), (card.UserName.CurrentValue, server.Sent.Count, published));
        // A rename leaves the title's badge as it was, loaded.
        Assert.Same(title, card.Title.CurrentValue);
    }

    [Fact]
    public void A_refused_visibility_change_keeps_the_line_as_it_was_and_fails_nothing()
    {
        using var game = TestContent.StartGame();
        var card = Card(game, FakeServer.Refusing());
        var title = card.Title.CurrentValue;

        game.Run(card.ChangeVisible(false));

        Assert.True(card.VisibleId.CurrentValue);
        Assert.Same(title, card.Title.CurrentValue);
    }

    /// <summary>
    /// A refused edit of the name or the comment reopens its input once the error dialog has closed; the name's then
    /// fails, the comment's ends with no response.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_edit_reopens_its_input_after_the_error_dialog(bool isName)
    {
        using var game = TestContent.StartGame();
        var repository = new UserProfileRepository(new StubAssetManager(), FakeServer.Refusing());
        var reopened = 0;

        Task edit = isName
            ? repository.ExecuteEditUserName("Wren", () => reopened++)
            : repository.ExecuteEditUserComment("Hello", () => reopened++);
        game.StepUntil(() => edit.IsCompleted);

        Assert.Equal((1, !isName), (reopened, edit.IsCompletedSuccessfully));
        if (!isName)
            Assert.Null(game.Run((Task<Apis.Users.Profile.Edit.UserEditCommentResponse?>)edit));
    }

    /// <summary>Entering the screen asks for the top data first, and loads nothing before it has come.</summary>
    [Fact]
    public void Entering_the_screen_asks_for_its_top_data_before_it_loads_anything()
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.UserProfile));
        UserDataCache.Instance.UserData.CommonUserParameter = new()
        {
            Name = "Ilse",
            Rank = 1,
            TitleId = 1,
        };
        var assets = new StubAssetManager();
        var loadsBeforeTop = -1;
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "user/profile/top" => TopAfter(assets.Requests.Count, out loadsBeforeTop),
                    "user/profile/progress" => new UserProgressResponse
                    {
                        Action = new(new(250, 40, 0, 0, 5, 12, 0, 0, 4, 16, 0, 0, "2030-04-01 09:30:00")),
                    },
                    _ => null,
                }
        );
        var screen = new UserProfileSceneModel(assets, new UserProfileRepository(assets, server));

        game.Run(screen.Prepare(assets));

        Assert.Equal(["user/profile/top", "user/profile/progress"], server.Paths);
        Assert.Equal(0, loadsBeforeTop);
        Assert.Contains(assets.Requests, request => request == "load " + BackgroundPathResolver.GetBackgroundPath());

        static UserProfileTopResponse TopAfter(int loads, out int seen)
        {
            seen = loads;
            return new() { Action = new([]) };
        }
    }
}
