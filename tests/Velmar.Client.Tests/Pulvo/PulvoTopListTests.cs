using Velmar.Apis.Pulvo;
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The gacha list of the top screen: its height follows its rows, and it scrolls by whole rows.</summary>
public sealed class PulvoTopListTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_list_is_as_high_as_its_rows_and_scrolls_to_a_row_however_often_it_is_asked()
    {
        var model = new PulvoTopModel(new LocalTestPulvoTopRepository(), AssetManagerUtility.CreateAssetManager(), 0);
        List<float> positions = [];
        model.ScrollPositionY.Subscribe(positions.Add);

        game.Run(model.Prepare());
        model.SetScrollCount(1);
        model.SetScrollCount(1);
        model.SetScrollCount(0);

        Assert.Equal(2, model.ScrollModels.Count);
        Assert.Equal(5 + 85 * 2, model.ScrollSize.CurrentValue);
        Assert.Equal([0, 85, 85, 0], positions);
        Assert.Equal(0, model.ScrollCount.CurrentValue);
    }

    [Fact]
    public void The_header_over_the_screen_keeps_neither_stamina_nor_coins_nor_a_title_frame()
    {
        var header = CommonHeaderModel.Instance;
        header.Initialize(new StubAssetManager());
        header.UpdateCurrentSceneModel(
            new PulvoTopModel(new LocalTestPulvoTopRepository(), AssetManagerUtility.CreateAssetManager(), 0)
        );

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
        var server = new FakeServer(
            (path, _) =>
                path == "pulvo/top" ? new TopResponse(new([new(102, "", [], [], 12345, 0, [], false)], [])) : null
        )
        {
            Holding = path => path == "pulvo/info" ? new TaskCompletionSource().Task : null,
        };
        var model = new PulvoTopModel(new PulvoTopRepository(server), AssetManagerUtility.CreateAssetManager(), 0);
        var presenter = game.Spawn(new PulvoTopPresenter());
        presenter.Initialize(model);

        game.Run(model.Prepare());
        game.Step(2);

        var points = presenter
            .Node.FindAllInChildren<Label>(includeInactive: true)
            .Single(l => l.Node.Name == "points");
        Assert.Equal("12,345", points.Text);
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
        static Velmar.Apis.Pulvo.Pulvo Gacha(int id) => new(id, "", [], [], 0, 0, [], false);
        var server = new FakeServer(
            (path, _) => path == "pulvo/top" ? new TopResponse(new([Gacha(103), Gacha(102), Gacha(101)], [])) : null
        )
        {
            // The rates are not what this is about.
            Holding = path => path == "pulvo/info" ? new TaskCompletionSource().Task : null,
        };
        var model = new PulvoTopModel(
            new PulvoTopRepository(server),
            AssetManagerUtility.CreateAssetManager(),
            firstViewId
        );

        game.Run(model.Prepare());

        Assert.Equal(shown, model.DisplayPulvoId.CurrentValue);
        Assert.Equal([101, 102, 103], model.ScrollModels.Select(row => row.PulvoId));
    }

    [Fact]
    public void The_shown_gacha_s_rates_are_asked_for_once_while_the_screen_prepares_and_its_pickup_key_waits_for_them()
    {
        static Velmar.Apis.Pulvo.Pulvo Gacha(int id) => new(id, "", [], [], 0, 0, [], false);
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
            Holding = path => path == "pulvo/info" ? answered.Task : null,
        };
        var repository = new PulvoTopRepository(server);
        var model = new PulvoTopModel(repository, AssetManagerUtility.CreateAssetManager(), 0);

        game.Run(model.Prepare());
        var asked = repository.GetPulvoInfo(101);
        game.Step(3);
        Assert.False(model.IsActivePickUpButton.CurrentValue);
        answered.SetResult();

        Assert.Same(rates, game.Run(asked));
        game.Step(3);
        Assert.Equal(["pulvo/top", "pulvo/info"], server.Paths);
        Assert.True(model.IsActivePickUpButton.CurrentValue);
    }
}
