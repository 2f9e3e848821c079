/*
 * Drives the gacha top screen's model, and its presenter where views matter, against servers and
 * asset managers scripted for each test. The usual order is to build the model, initialize a
 * spawned presenter with it, run Prepare to fetch the list and the rates, then call the
 * presenter's Run. Taps on rows act through subscriptions, so tests step the game a few frames
 * before they read the gacha shown. Leaving and coming back is played by ToNext followed by
 * Prepare with fromNext set.
 */
using Velmar.Apis.Pulvo;
using Velmar.Auth;
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The gacha list of the top screen: its height follows its rows, and it scrolls by whole rows.</summary>
public sealed class PulvoTopListTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A firstViewId of 0 asks for no gacha in particular, so the model chooses by sort.
    /// </summary>
    static PulvoTopModel Model(IPulvoTopRepository repository, int firstViewId = 0) =>
        new(
            repository,
            new RegulationRepository(FakeServer.Offline()),
            PulvoTopSceneData.Create(firstViewId),
            AssetManagerUtility.CreateAssetManager()
        );

    /// <summary>
    /// A bare listing entry with no end time, packages or offers; only the id and the points matter
    /// to the tests that use it.
    /// </summary>
    static Velmar.Apis.Pulvo.Pulvo Gacha(int id, int points = 0) => new(id, "", [], [], points, 0, [], false);

    /// <summary>
    /// An empty rate table instead of none at all, so that Prepare gets an answer for the shown
    /// gacha and can finish.
    /// </summary>
    static readonly InfoData NoRates = new(new([], []), null);

    /// <summary>A server that lists the gachas given at each ask, with no rates to any of them.</summary>
    static FakeServer Listing(Func<Velmar.Apis.Pulvo.Pulvo[]> listed) =>
        new(
            (path, _) =>
                path switch
                {
                    "pulvo/top" => new TopResponse(new(listed(), [])),
                    "pulvo/info" => new InfoResponse(NoRates),
                    _ => null,
                }
        );

    [Fact]
    public void The_list_is_as_high_as_its_rows_and_scrolls_to_a_row_however_often_it_is_asked()
    {
        var model = Model(new LocalTestPulvoTopRepository());
        List<float> positions = [];
        // The first 0 in the expected positions is the value delivered on subscribing. The three
        // calls then give 85, 85 and 0, so asking for the same row twice must send its position
        // twice.
        model.ScrollPositionY.Subscribe(positions.Add);

        game.Run(model.Prepare(fromNext: false));
        model.SetScrollCount(1);
        model.SetScrollCount(1);
        model.SetScrollCount(0);

        Assert.Equal(2, model.ScrollModels.CurrentValue.Count);
        // A margin of 5 and 85 for each of the two rows the local repository lists, 175 in all.
        Assert.Equal(5 + 85 * 2, model.ScrollSize.CurrentValue);
        Assert.Equal([0, 85, 85, 0], positions);
        Assert.Equal(0, model.ScrollCount.CurrentValue);
    }

    [Fact]
    public void The_header_over_the_screen_keeps_neither_stamina_nor_coins_nor_a_title_frame()
    {
        var header = CommonHeaderModel.Instance;
        // The header is a shared instance, so it is initialized here before it takes its settings
        // from the scene's model.
        header.Initialize(new StubAssetManager());
        header.UpdateCurrentSceneModel(Model(new LocalTestPulvoTopRepository()));

        Assert.Equal(
            (false, false, false),
            (
                header.IsViewRankAndBattlePointRoot.CurrentValue,
                header.IsViewCoinRoot.CurrentValue,
                header.IsHeaderTitleRoot.CurrentValue
            )
        );
    }

    [Fact]
    public void The_points_held_on_the_shown_gacha_are_written_with_group_separators_alone()
    {
        var server = Listing(() => [Gacha(102, points: 12345)]);
        var model = Model(new PulvoTopRepository(server));
        var presenter = game.Spawn(new PulvoTopPresenter());
        presenter.Initialize(model);

        game.Run(model.Prepare(fromNext: false));
        // Run comes after Prepare, when the list and the shown gacha are known; the two steps that
        // follow let the label receive its text.
        presenter.Run();
        game.Step(2);

        // The label is found by its node's name and even in a hidden branch, so the test is about
        // the text and not about whether it can be seen.
        var points = presenter
            .Node.FindAllInChildren<Label>(includeInactive: true)
            .Single(l => l.Node.Name == "hasPulvoPointText");
        Assert.Equal("12,345", points.Text);
    }

    /// <summary>Both sample gachas have an appeal picture; only the make-good goes without its details panel.</summary>
    [Theory]
    [InlineData(101, false, true)]
    [InlineData(103, true, false)]
    public void A_compensation_gacha_shows_no_details_panel_even_once_its_appeal_has_come(
        int id,
        bool isCompensation,
        bool shown
    )
    {
        using var picture = Picture.Generate("appeal", 60, 20, (_, _) => Color.White);
        var assets = new StubAssetManager();
        // Gacha 101 uses appeal picture 1 and gacha 103 picture 3. The path must match exactly, or
        // the stub would not provide the sprite and the case would not cover an appeal that has
        // arrived.
        var appeal = PulvoDetailsModel.AppealPath + (id == 101 ? 1 : 3);
        assets.Provided[appeal] = new Sprite("appeal", picture, new(0, 0, 60, 20));
        var server = Listing(() => [new(id, "2030/04/19 11:59:59", [], [], 0, 0, [], isCompensation)]);
        var model = new PulvoTopModel(
            new PulvoTopRepository(server),
            new RegulationRepository(FakeServer.Offline()),
            PulvoTopSceneData.Create(0),
            assets
        );
        var presenter = game.Spawn(new PulvoTopPresenter());
        presenter.Initialize(model);

        game.Run(model.Prepare(fromNext: false));
        presenter.Run();
        game.Step(5);

        // The end-time plate stands in for the whole panel: IsActiveInHierarchy is false as soon
        // as any node above it is hidden.
        var plate = presenter.Node.Subtree().Single(node => node.Name == "endTimePlate");
        Assert.Equal(shown, plate.IsActiveInHierarchy);
    }

    /// <summary>The sample world sorts 101 above 102 above 103; the server lists them the other way round.</summary>
    [Theory]
    [InlineData(0, 101)]
    [InlineData(102, 102)]
    [InlineData(999, 103)]
    public void The_screen_opens_on_the_gacha_asked_for_else_the_highest_sort_and_an_ended_one_on_the_first_listed(
        int firstViewId,
        int shown
    )
    {
        // With 0 the highest sort, 101, wins; 102 is listed and taken as asked; 999 is not listed,
        // so the first of the server's list, 103, is shown. The rows are sorted the same way in
        // all three cases.
        var server = Listing(() => [Gacha(103), Gacha(102), Gacha(101)]);
        var model = Model(new PulvoTopRepository(server), firstViewId);

        game.Run(model.Prepare(fromNext: false));

        Assert.Equal(shown, model.DisplayPulvoId.CurrentValue);
        Assert.Equal([101, 102, 103], model.ScrollModels.CurrentValue.Select(row => row.PulvoId));
    }

    [Fact]
    public void A_banner_row_that_names_a_gacha_opens_the_screen_on_it()
    {
        // The scene data is made from a type name and JSON, as a banner row would give them, so
        // the test also holds the key firstViewId to its property.
        var data = (PulvoTopSceneData)
            TypeGetter.CreateSceneData(typeof(PulvoTopSceneData).FullName, """{"firstViewId":102}""")!;
        var model = new PulvoTopModel(
            new PulvoTopRepository(Listing(() => [Gacha(103), Gacha(102), Gacha(101)])),
            new RegulationRepository(FakeServer.Offline()),
            data,
            AssetManagerUtility.CreateAssetManager()
        );

        game.Run(model.Prepare(fromNext: false));

        Assert.Equal(102, model.DisplayPulvoId.CurrentValue);
    }

    [Fact]
    public void The_screen_is_ready_once_the_shown_gacha_s_rates_have_come_and_they_are_asked_for_once()
    {
        // One featured Arv is enough to make the pick-up button active once these rates arrive.
        var rates = new InfoData(new([], [new((int)ContentCategory.Arv, 1, 1, 100, isPickup: true)]), null);
        var answered = new TaskCompletionSource();
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "pulvo/top" => new TopResponse(new([Gacha(101)], [])),
                    "pulvo/info" => new InfoResponse(rates),
                    _ => null,
                }
        )
        {
            // Only the rates wait, until the test sets the result; a null task lets the list be
            // answered at once.
            Holding = path => path == "pulvo/info" ? answered.Task : null,
        };
        var repository = new PulvoTopRepository(server);
        var model = Model(repository);

        var prepared = model.Prepare(fromNext: false);
        game.Step(5);
        // The list has arrived by now, yet Prepare is still running and no rows are published, so
        // nobody sees a list whose rates are missing.
        Assert.False(prepared.IsCompleted);
        Assert.Empty(model.ScrollModels.CurrentValue);
        answered.SetResult();
        game.Run(prepared);

        Assert.True(model.IsActivePickUpButton.CurrentValue);
        // The same object comes back, and the paths below show a single request for each address,
        // so this second ask was answered from what the repository kept.
        Assert.Same(rates, game.Run(repository.GetPulvoInfo(101)));
        Assert.Equal(["pulvo/top", "pulvo/info"], server.Paths);
    }

    [Fact]
    public void Back_from_a_later_screen_the_gacha_shown_before_stays_and_its_rows_follow_taps_again()
    {
        // Three different ids keep the possible outcomes apart: 102 is asked for at first, 103 is
        // tapped, and 101 has the highest sort. Only 103 after the return proves that the last
        // choice was kept.
        var server = Listing(() => [Gacha(103), Gacha(102), Gacha(101)]);
        var model = Model(new PulvoTopRepository(server), firstViewId: 102);
        game.Run(model.Prepare(fromNext: false));
        model.ScrollModels.CurrentValue.Single(row => row.PulvoId == 103).OnSelect();
        game.Step(3);
        Assert.Equal(103, model.DisplayPulvoId.CurrentValue);

        // ToNext cuts the rows off from the screen, so the tap on an old row below changes
        // nothing.
        model.ToNext();
        var before = model.ScrollModels.CurrentValue;
        before.Single(row => row.PulvoId == 101).OnSelect();
        game.Step(3);
        Assert.Equal(103, model.DisplayPulvoId.CurrentValue);

        game.Run(model.Prepare(fromNext: true));
        Assert.Equal(103, model.DisplayPulvoId.CurrentValue);
        // Rows stand in sort order 101, 102, 103, so the mark belongs on the third.
        Assert.Equal(
            [false, false, true],
            model.ScrollModels.CurrentValue.Select(row => row.IsActiveSelectObject.CurrentValue)
        );
        // The row is taken from the model again, because Prepare has published a new list and the
        // tap must go to one of its rows.
        model.ScrollModels.CurrentValue.Single(row => row.PulvoId == 101).OnSelect();
        game.Step(3);
        Assert.Equal(101, model.DisplayPulvoId.CurrentValue);
    }

    [Fact]
    public void Entering_orders_each_listed_banner_s_download_before_the_rows_load_their_own()
    {
        var assets = new StubAssetManager();
        var model = new PulvoTopModel(
            new PulvoTopRepository(Listing(() => [Gacha(103), Gacha(101)])),
            new RegulationRepository(FakeServer.Offline()),
            PulvoTopSceneData.Create(0),
            assets
        );

        game.Run(model.Prepare(fromNext: false));

        string Banner(int id) => string.Format(PulvoScrollItemModel.BannerPath, id);
        // Both downloads are ordered before the first load, and both go in the server's order, 103
        // then 101, not in that of the sorted rows. The filter leaves out requests for other
        // assets.
        Assert.Equal(
            ["download " + Banner(103), "download " + Banner(101), "load " + Banner(103), "load " + Banner(101)],
            assets.Requests.Where(request => request.Contains("bnr_pulvo_top"))
        );
    }

    [Fact]
    public void A_gacha_s_movie_is_loaded_at_once_whatever_else_the_screen_still_waits_for()
    {
        const string movie = PulvoTopModel.MoviePathBase + "pulvo_top_101";
        // Every held request gets a task that never completes, so the movie can arrive only if its
        // load does not go through that wait.
        var assets = new StubAssetManager { Holding = () => new TaskCompletionSource().Task };
        assets.Catalogue.Add(movie);
        assets.Provided[movie] = StubAssetManager.File(movie, [1, 2, 3]);
        var model = new PulvoTopModel(
            new PulvoTopRepository(FakeServer.Offline()),
            new RegulationRepository(FakeServer.Offline()),
            PulvoTopSceneData.Create(101),
            assets
        );

        // Asked without a Prepare first: finding the movie needs the gacha's id and the asset
        // catalogue, not the server's list.
        var bytes = model.GetMovieData(101);
        game.Step(2);

        Assert.True(bytes.IsCompleted);
        Assert.Equal([1, 2, 3], game.Run(bytes)!.Value.ToArray());
        // Each ask loads the file afresh.
        game.Run(model.GetMovieData(101));
        Assert.Equal(["load now " + movie, "load now " + movie], assets.Requests);
    }

    [Fact]
    public void Every_gacha_shown_has_its_movie_reset_and_played_in_turn_however_quickly_the_next_is_chosen()
    {
        var server = Listing(() => [Gacha(103), Gacha(102), Gacha(101)]);
        var model = Model(new PulvoTopRepository(server), firstViewId: 101);
        var presenter = game.Spawn(new PulvoTopPresenter());
        presenter.Initialize(model);
        game.Run(model.Prepare(fromNext: false));
        var ended = 0;
        // Subscribed before Run, so that the end of the first gacha's movie is counted as well.
        presenter.Node.FindAllInChildren<PulvoTopMovieManager>().Single().EndMovie.Subscribe(_ => ended++);
        presenter.Run();
        game.Step(10);

        // The sample gachas have no movie of their own, so each play ends at once with nothing to show.
        model.ScrollModels.CurrentValue.Single(row => row.PulvoId == 102).OnSelect();
        // No frame passes between the two taps, so 102 is replaced before its movie could have
        // begun on a step of its own.
        model.ScrollModels.CurrentValue.Single(row => row.PulvoId == 103).OnSelect();
        game.Step(10);

        // Three ends: 101 on opening, then 102 and 103. A count of 2 would mean that the gacha
        // passed over quickly had been skipped.
        Assert.Equal((103, 3), (model.DisplayPulvoId.CurrentValue, ended));
    }

    [Fact]
    public void A_movie_still_getting_ready_when_the_gacha_changes_is_never_asked_to_play()
    {
        // A real encoded movie of twenty one-byte frames, so that the player goes through its true
        // states.
        var loop = new Velmar.Engine.Movie(10, [.. Enumerable.Repeat<ReadOnlyMemory<byte>>(new byte[1], 20)]).Encode();
        var movies = game.Spawn(new PulvoTopMovieManager());
        movies.Node.Size(800, 450);
        movies.Initialize();
        var player = movies.Node.FindAllInChildren<Velmar.Movies.MoviePlayerWrapper>(includeInactive: true).Single();
        movies.PlayMovieAsync(loop).Forget();
        // Half a second is enough for the first start to get ready and play, which the second
        // start needs in order to find the player busy.
        game.StepSeconds(0.5f);
        Assert.Equal(Velmar.Engine.MovieStatus.Playing, player.PlayerStatus);

        // A second start while the first still plays waits for the player; the reset that follows ends that wait.
        var second = movies.PlayMovieAsync(loop);
        game.Step(3);
        var reset = movies.ResetMovieAsync();
        game.StepSeconds(1);
        // Both tasks must end. Had the reset left the second start waiting, its task would still
        // be open here and could play a later movie.
        Assert.True(reset.IsCompleted && second.IsCompleted);
        Assert.False(player.Node.IsActive);

        // No start is left pending: a movie that gets ready later stays unplayed until it is asked to play.
        player.Node.IsActive = true;
        // The file is given straight to the player, past the manager, so nothing in this step asks
        // for it to be played. Ready instead of Playing then shows that no earlier start was still
        // waiting.
        player.SetFile([loop], Vector3.One);
        game.StepSeconds(1);
        Assert.Equal(Velmar.Engine.MovieStatus.Ready, player.PlayerStatus);
    }

    [Fact]
    public void Once_the_screen_s_view_is_gone_a_row_tapped_no_longer_changes_the_gacha_shown()
    {
        var server = Listing(() => [Gacha(103), Gacha(102), Gacha(101)]);
        var model = Model(new PulvoTopRepository(server), firstViewId: 102);
        var presenter = game.Spawn(new PulvoTopPresenter());
        presenter.Initialize(model);
        game.Run(model.Prepare(fromNext: false));
        presenter.Run();

        // Destroying the node must end the presenter's subscriptions. The model and its rows live
        // on, so the row can still be tapped, but the tap no longer reaches the shown gacha.
        presenter.Node.Destroy();
        game.Step(2);
        model.ScrollModels.CurrentValue.Single(row => row.PulvoId == 103).OnSelect();
        game.Step(3);

        Assert.Equal(102, model.DisplayPulvoId.CurrentValue);
    }

    [Fact]
    public void A_shorter_list_on_coming_back_reuses_the_first_row_views_and_hides_the_rest()
    {
        Velmar.Apis.Pulvo.Pulvo[] listed = [Gacha(103), Gacha(102), Gacha(101)];
        // The lambda reads the variable at each request, so assigning a shorter array later
        // changes what the next Prepare receives.
        var server = Listing(() => listed);
        var model = Model(new PulvoTopRepository(server));
        var presenter = game.Spawn(new PulvoTopPresenter());
        presenter.Initialize(model);
        game.Run(model.Prepare(fromNext: false));
        presenter.Run();
        var views = Rows();

        listed = [Gacha(102), Gacha(101)];
        model.ToNext();
        game.Run(model.Prepare(fromNext: true));

        // Compares the view objects one by one, so views built anew would fail even if they looked
        // the same. The third is kept but inactive.
        Assert.Equal(views, Rows());
        Assert.Equal([true, true, false], views.Select(view => view.Node.IsActive));
        // The second view now holds the second row of the new list.
        views[1].Node.FindAllInChildren<ButtonComponent>().Single().OnPointerClick(default);
        game.Step(3);
        Assert.Equal(102, model.DisplayPulvoId.CurrentValue);

        // Hidden views are included, since the third one would otherwise drop out of the
        // comparison after the list has shrunk.
        List<PulvoScrollItemPresenter> Rows() =>
            [.. presenter.Node.FindAllInChildren<PulvoScrollItemPresenter>(includeInactive: true)];
    }
}
