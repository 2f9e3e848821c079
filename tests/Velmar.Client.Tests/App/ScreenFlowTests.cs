/*
 * Serves probe bundles under the paths of three real scenes, so that navigation loads a FlowScreen
 * for each. A test puts its work into flowOf and loads QuestTop, whose FromPrevious starts that
 * work and keeps its task in flow. The test then leaves the screen or stays, releases whatever the
 * flow was waiting for, and reads how the task ended, which texts are shown and what the history
 * holds. Both fields are static, so the constructor clears them before the first scene loads.
 */
using System.Text;
using Stowmere;
using Velmar.Defines;
using Velmar.Toast;
using static Velmar.Defines.SceneDefine;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.App;

/// <summary>What becomes of the work that a screen set going, once the player has left the screen.</summary>
public sealed class ScreenFlowTests : AppTest
{
    static readonly SceneDefine[] screens = [Home, QuestTop, Menu];

    /// <summary>What the quest screen sets going when it opens, as its own.</summary>
    static Func<FlowScreen, Task>? flowOf;
    /// <summary>
    /// Null until the quest screen has been shown with a flow set, so a test reads it only after
    /// loading QuestTop.
    /// </summary>
    static Task? flow;

    readonly CatalogItem slow;

    /// <summary>
    /// Reads the instance at each use, since a stored one could belong to the game of an earlier
    /// test.
    /// </summary>
    static TransitionInstructor navigation => TransitionInstructor.Instance;

    public ScreenFlowTests()
    {
        // No test creates FlowScreenViews itself; its assembly is made known before any scene
        // loads, so that the views named in the bundles can be found.
        GameTypes.Include(GetType().Assembly);
        foreach (var screen in screens)
        {
            var path = TransitionManager.GetScenePaths().Single(path => path.EndsWith($"/{screen}"));
            Server.Add(
                path,
                AssetBundle.Pack(new StoredAsset(path, AssetKinds.View, Encoding.UTF8.GetBytes($"FlowProbes/{screen}")))
            );
        }
        slow = Server.AddText("slow");
        Server.AddText("other");
        Connect();
        (flowOf, flow) = (null, null);
        // Puts Home at the bottom of the history, which is where Back from the quest screen leads.
        game.Run(navigation.LoadScene(Home));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flow_awaiting_a_load_when_its_screen_is_left_ends_as_cancelled_and_leaves_the_next_screen_alone(
        bool isHistoryReset
    )
    {
        // While the load is held, frames go on without waiting for it, as they would for a slow server.
        var (release, heldFor) = (Server.Hold(slow), Background.HoldsClockFor);
        // Turns true only if the flow gets past its wait, which tells a flow that was stopped
        // there from one that ran on and failed later.
        var wentOn = false;
        flowOf = async screen =>
        {
            screen.Assets.Load<TextAsset>("slow", _ => { });
            await screen.Assets.Wait();
            wentOn = true;
            await TextToastPresenter.Create(new("loaded", 9));
        };
        game.Run(navigation.LoadScene(QuestTop));
        Background.HoldsClockFor = TimeSpan.Zero;
        Settle();
        Assert.False(flow!.IsCompleted);

        // A reset leaves by way of the blank screen; the next screen's own load may queue behind the one that is held.
        var leaving = isHistoryReset ? navigation.LoadScene(Menu, isHistoryReset: true) : Task.CompletedTask;
        if (!isHistoryReset)
            navigation.Back();
        Settle();
        // The usual hold on the clock is back before the load is released, so the remaining frames
        // wait for background work as in other tests.
        Background.HoldsClockFor = heldFor;
        release.SetResult();
        game.Run(leaving);
        game.StepUntil(() => flow.IsCompleted);
        Settle();

        Assert.True(flow.IsCanceled);
        Assert.False(wentOn);
        Assert.DoesNotContain("loaded", Texts);
        // A reset forgets Home and the quest screen, while going back only drops the quest screen.
        Assert.Equal(isHistoryReset ? [Menu] : [Home], navigation.HistorySceneDefines);
        AssertOverlayIsDown();
    }

    /// <summary>Each thing that the quest screen's flow asks for, and whether the player has left the screen by then.</summary>
    public static TheoryData<string, bool> Asks =>
        new(
            from ask in new[] { "load", "toast", "header", "move" }
            from hasLeft in new[] { false, true }
            select (ask, hasLeft)
        );

    [Theory]
    [MemberData(nameof(Asks))]
    public void What_a_flow_asks_for_once_its_screen_has_gone_is_refused_as_a_cancellation(string ask, bool hasLeft)
    {
        // Keeps the flow waiting until the test has either left the screen or stayed, so the ask
        // always comes after that choice.
        var answer = new TaskCompletionSource();
        // Set only after an ask has returned, and then only if it had its effect; a refused one
        // leaves it false.
        var got = false;
        flowOf = async screen =>
        {
            await answer.Task;
            switch (ask)
            {
                case "load":
                    got = await screen.Assets.LoadImmediatelyAsync<TextAsset>("other") is not null;
                    break;
                case "header":
                    // This is a plain call with no task to await, so its success is read from the
                    // title that the header then holds.
                    CommonHeaderModel.Instance.UpdateCurrentSceneModel(new Titled());
                    got = CommonHeaderModel.Instance.HeaderTitle.CurrentValue == Titled.Title;
                    break;
                case "toast":
                    await TextToastPresenter.Create(new("late", 9));
                    got = Texts.Contains("late");
                    break;
                default:
                    await navigation.LoadScene(Menu);
                    got = navigation.CurrentSceneDefine == Menu;
                    break;
            }
        };
        game.Run(navigation.LoadScene(QuestTop));
        if (hasLeft)
        {
            navigation.Back();
            Settle();
        }

        answer.SetResult();
        game.StepUntil(() => flow!.IsCompleted);
        Settle();

        Assert.Equal(hasLeft, flow!.IsCanceled);
        Assert.Equal(!hasLeft, got);
        // A move asked for in time adds Menu to the history, while one asked for after leaving
        // must not navigate: only Home remains.
        Assert.Equal(
            hasLeft ? [Home]
                : ask == "move" ? [Home, QuestTop, Menu]
                : [Home, QuestTop],
            navigation.HistorySceneDefines
        );
    }

    [Fact]
    public void A_flow_that_takes_the_player_on_goes_on_as_the_next_screens()
    {
        var tapped = new TaskCompletionSource();
        flowOf = async _ =>
        {
            await tapped.Task;
            // The flow itself leaves its screen here, even with a reset of the history, and must
            // still reach the toast below.
            await navigation.LoadScene(Menu, isHistoryReset: true);
            await TextToastPresenter.Create(new("arrived", 9));
        };
        game.Run(navigation.LoadScene(QuestTop));
        tapped.SetResult();
        // Running the flow to its end would throw if the move had cancelled it.
        game.Run(flow!);
        Settle();

        Assert.Contains("arrived", Texts);
        Assert.Equal([Menu], navigation.HistorySceneDefines);
    }

    [Fact]
    public void A_views_own_flow_ends_with_the_view_and_one_it_hands_on_goes_on_with_the_screen()
    {
        var answer = new TaskCompletionSource();
        var view = new Node("Panel");
        flowOf = screen =>
        {
            screen.Node.AddChild(view);
            view.Scope.Start(async () =>
            {
                // Within the view's flow, Scope.Current is still the screen's scope, so this inner
                // flow survives the view, while the lines after it end with the view.
                Scope.Current.Start(async () =>
                {
                    await answer.Task;
                    await TextToastPresenter.Create(new("the screen's", 9));
                });
                await answer.Task;
                await TextToastPresenter.Create(new("the view's", 9));
            });
            // Both flows are started and not awaited, so the screen's own flow is over at once and
            // plays no part in the outcome.
            return Task.CompletedTask;
        };
        game.Run(navigation.LoadScene(QuestTop));
        view.Destroy();
        Settle();
        // Both flows wait for the same answer, given only after the view has gone, so who owns
        // them is the one difference between them.
        answer.SetResult();
        Settle();

        Assert.Contains("the screen's", Texts);
        Assert.DoesNotContain("the view's", Texts);
        Assert.Equal([Home, QuestTop], navigation.HistorySceneDefines);
    }

    [Fact]
    public void A_screens_model_with_its_subscriptions_and_timers_ends_when_the_screen_is_left()
    {
        // The signal belongs to the test and outlives the screen, so only the end of the model's
        // subscription can keep the second value from being heard.
        var signal = new Subject<int>();
        ProbeModel? model = null;
        flowOf = screen =>
        {
            var presenter = new ProbePresenter();
            screen.Node.AddChild(Box().With(presenter));
            presenter.Initialize(model = new ProbeModel(signal));
            return Task.CompletedTask;
        };
        game.Run(navigation.LoadScene(QuestTop));
        signal.OnNext(1);
        game.StepSeconds(2.5f);
        var ticks = model!.Ticks;
        Assert.Equal([1], model.Heard);
        // A tick each second gives two in 2.5 seconds; a third is allowed for frames that ran
        // while the screen was still loading.
        Assert.InRange(ticks, 2, 3);

        navigation.Back();
        Settle();
        signal.OnNext(2);
        // Long enough for about three more ticks if the timer were still running.
        game.StepSeconds(3);

        Assert.Equal([1], model.Heard);
        Assert.Equal(ticks, model.Ticks);
    }

    /// <summary>A screen's model as the screens write them: a subscription of its own, and a timer in its screen.</summary>
    sealed class ProbeModel : IDisposable
    {
        readonly CompositeDisposable disposable = [];

        public ProbeModel(Observable<int> signal)
        {
            signal.Subscribe(Heard.Add).AddTo(disposable);
            // The timer belongs to the scope that is current during construction, so the model has
            // to be created inside the screen's flow; Dispose ends only the subscription above.
            Scope.Current.Own(Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => Ticks++));
        }

        public List<int> Heard { get; } = [];

        public int Ticks { get; private set; }

        public void Dispose() => disposable.Dispose();
    }

    sealed class ProbePresenter : ScenePresenterBase<ProbeModel>;

    sealed class Titled : SceneModelBase
    {
        public const string Title = "Left behind";

        public override string SceneName => Title;
    }

    /// <summary>A screen with no view of its own; the quest screen starts the test's flow when it is shown.</summary>
    sealed class FlowScreen(SceneDefine id) : SceneBase
    {
        public override ISceneModelBase SceneModel { get; } = new SceneModelBase();

        public SceneAssetManager Assets => assetManager;

        public override void FromPrevious()
        {
            // Home and Menu start nothing, so returning to Home cannot start the flow again, and
            // without a flow set the quest screen opens plain.
            if (id == QuestTop && flowOf is { } start)
                flow = start(this);
        }
    }

    sealed class FlowScreenViews : IViewSet
    {
        /// <summary>
        /// The names must match the text packed into the bundles by the constructor, since that
        /// text is the link from a scene path to its view.
        /// </summary>
        public IEnumerable<ViewBuilder> Views =>
            screens.Select(screen => ViewBuilder.Scene($"FlowProbes/{screen}", () => new FlowScreen(screen)));
    }
}
