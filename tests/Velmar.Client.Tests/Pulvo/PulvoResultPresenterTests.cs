using ShaderLib.Cameras;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Pulvo;
using Velmar.Units;
using static Velmar.Pulvo.PulvoResultPresenter;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The playback of a draw of scene cards over the sample world, as the player taps and skips through it.</summary>
public sealed class PulvoResultPresenterTests : PackServingTests
{
    const int TopCard = 50101;
    const int SecondCard = 50102;
    const int LowCard = 50104;

    readonly List<PlayingStatus> statuses = [];
    PulvoResultPresenter presenter = null!;
    PulvoIntroMoviePerformer intro = null!;

    public PulvoResultPresenterTests()
    {
        game.Spawn(new AndroidBackKeyManager());
        // The draw again's store makes its request when it is made, behind the requests that start-up sets up.
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
    }

    void Start(params int[] cards)
    {
        var data = PulvoDraws.OfOneKind(ContentCategory.SceneCard, cards, isNew: false);
        data.NextStep = 1;
        var results = new PulvoResultRepository();
        var model = new PulvoResultModel(assets, data, results);
        // As the screen sets it up.
        presenter = game.Spawn(new PulvoResultPresenter());
        presenter.Initialize(presenter.Performer, model, results);
        presenter.Performer.Initialize(results);
        model.Prepare(assets);
        game.Run(presenter.Prepare(assets));
        presenter.Performer.Prepare([.. model.pulvoResultCardIconModels.Select(card => card.IconModel)]);
        intro = presenter.Node.FindInChildren<PulvoIntroMoviePerformer>(includeInactive: true)!;
        presenter.Run();
        presenter.OnScene();
        Observe();
    }

    void Observe()
    {
        Observable
            .EveryUpdate()
            .Subscribe(_ =>
            {
                if (statuses.Count == 0 || statuses[^1] != presenter.Status)
                    statuses.Add(presenter.Status);
            })
            .AddTo(presenter);
    }

    void StepUntil(PlayingStatus status)
    {
        game.StepUntil(() => presenter.Status == status, 60);
        game.Step();
    }

    /// <summary>A tap ends the opening, and a tap while a card turns covers it at once; each card has its cut-in.</summary>
    [Fact]
    public void Each_card_is_turned_covered_and_given_its_cut_in_in_draw_order_and_then_the_list_shows()
    {
        Start(SecondCard, LowCard);
        game.StepSeconds(1);
        presenter.OnTapFullScreenButton();
        StepUntil(PlayingStatus.TurnCard);
        game.Step(5);
        presenter.OnTapFullScreenButton();
        StepUntil(PlayingStatus.End);

        // A tap's cover is there at once, so the moment before the cut-in may not last a frame.
        Assert.Equal(
            [
                PlayingStatus.SceneCardAndPilotIntro,
                PlayingStatus.TurnCard,
                PlayingStatus.SceneCardCut,
                PlayingStatus.TurnCard,
                PlayingStatus.SceneCardCut,
                PlayingStatus.End,
            ],
            statuses.Where(status => status != PlayingStatus.BeforeSinglePerformance)
        );
        Assert.True(presenter.IsListShown);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// Skip all while a card turns: a top card is not passed over but turned again, and its cut-in follows; lesser cards
    /// are passed over, and with none of the top rarity left the list shows at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { TopCard, LowCard }, 2, 1)]
    [InlineData(new[] { LowCard, SecondCard }, 1, 0)]
    public void Skip_all_while_a_card_turns_shows_only_the_top_rarity(int[] cards, int reveals, int cutIns)
    {
        Start(cards);
        var revealed = 0;
        intro.OnStartReverseCardAsObservable.Subscribe(_ => revealed++).AddTo(presenter);
        game.StepSeconds(1);
        presenter.OnTapFullScreenButton();
        game.StepUntil(() => revealed == 1, 60);
        statuses.Clear();
        presenter.SkipResultPerformances();
        StepUntil(PlayingStatus.End);

        Assert.Equal(reveals, revealed);
        Assert.Equal(cutIns, statuses.Count(status => status == PlayingStatus.SceneCardCut));
        Assert.True(presenter.IsListShown);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The back key does what the screen offers: skip all while that shows, a tap in a cut-in; at the list it is no
    /// longer the presentation's.
    /// </summary>
    [Fact]
    public void The_back_key_does_what_the_screen_offers_and_at_the_list_is_no_longer_the_presentation_s()
    {
        Start(TopCard, LowCard);
        var presentation = AndroidBackKeyManager.Instance.BackKeyAction!;
        game.StepSeconds(1);

        Assert.False(game.Run(presentation()));
        Assert.Equal(PlayingStatus.TurnCard, presenter.Status);
        StepUntil(PlayingStatus.SceneCardCut);
        Assert.False(game.Run(presentation()));
        StepUntil(PlayingStatus.End);

        Assert.NotEqual(presentation, AndroidBackKeyManager.Instance.BackKeyAction);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The screen's own background data sets how the Arv timeline's camera blooms, before anything plays.</summary>
    [Fact]
    public void The_arv_timeline_takes_the_screen_s_background_bloom_when_it_is_initialised()
    {
        Start(LowCard);
        var bloom = presenter
            .TimelineManager.Node.Subtree()
            .Select(node => node.Get<BloomController>())
            .OfType<BloomController>()
            .Single();
        var settings = new BackgroundData().PostProcessingSettings;

        Assert.Equal(
            (settings.bloomIntensity, settings.threshold, settings.bloomColor),
            (bloom.Intensity, bloom.Threshold, bloom.Color)
        );
    }
}
