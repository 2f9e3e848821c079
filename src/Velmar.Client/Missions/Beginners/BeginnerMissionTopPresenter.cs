/*
 * Connects the beginner mission model to its panel and wraps both in a scene. InitializeCore makes
 * the model and gives it to the presenter, PrepareCore loads it, and FromPrevious calls Run, which
 * subscribes the views; Run needs the loaded model, so this order matters. On the way back,
 * FromNext only prepares the model again, and the subscriptions made by Run carry the new values
 * to the views.
 */
using Velmar.GameMissions;
using Velmar.Tips;

namespace Velmar.BeginnerMissions;

/// <summary>The beginner panel: one slot a mission, in id order, the count of those achieved, and the all-clear message.</summary>
public sealed partial class BeginnerMissionTopPresenter : GameMissionTopPresenterBase
{
    const int Slots = 4;

    readonly GameMissionScrollItemPresenter[] gameMissionScrollItemPresenters = new GameMissionScrollItemPresenter[
        Slots
    ];
    BeginnerMissionTopModel? beginnerMissionTopModel;

    public override void Initialize(GameMissionTopModelBase model)
    {
        base.Initialize(model);
        // A model of another type becomes null here, and Run then stops after the base class's
        // part.
        beginnerMissionTopModel = model as BeginnerMissionTopModel;
    }

    public override void Run()
    {
        base.Run();
        if (beginnerMissionTopModel is not { } screen)
            return;
        completeBackground.Sprite = screen.CompleteBackground;
        screen
            .GameMissionIconListModel.ItemModels.Subscribe(rows =>
            {
                for (var slot = 0; slot < gameMissionScrollItemPresenters.Length; slot++)
                {
                    var view = gameMissionScrollItemPresenters[slot];
                    // The bounds test must come first: with three rows, slot 3 fails it and
                    // rows[3] is never read. A received mission hides its slot as well, and rows
                    // beyond the last slot are not shown.
                    var shown =
                        slot < rows.Count
                        && ((GameMissionIconModel)rows[slot].IconModel).GameMissionIconData.Status
                            != MissionStatus.Receive;
                    view.Node.IsActive = shown;
                    if (shown)
                        view.ForceUpdateContent(rows[slot]);
                }
            })
            .AddTo(this);
        screen.ProgressMin.Subscribe(count => progressMinText.Text = Formats.Plain(count)).AddTo(this);
        screen.ProgressMax.Subscribe(count => progressMaxText.Text = Formats.Plain(count)).AddTo(this);
        screen.AllClear.Subscribe(allClearMessageRoot.SetActive).AddTo(this);
        screen.OnGetAnimationStart.Subscribe(_ => canvasGroup.BlocksTouches = false).AddTo(this);
        screen.OnGetAnimationEnd.Subscribe(_ => canvasGroup.BlocksTouches = true).AddTo(this);
        screen.CompositeDisposable.AddTo(this);
        // Receives a group mission that was already cleared when the screen opened. It starts
        // after the touch subscriptions above, so they hear the events of this receipt too.
        Scope.Current.Start(() => screen.ExecuteCompleteGameMission());
    }
}

/// <summary>The beginner mission screen.</summary>
public sealed class BeginnerMissionTopScene : SceneBase
{
    readonly BeginnerMissionTopPresenter beginnerMissionTopPresenter;
    /// <summary>
    /// Null until InitializeCore has run, so SceneModel has nothing to give before that.
    /// </summary>
    BeginnerMissionTopModel beginnerMissionTopModel = null!;

    public BeginnerMissionTopScene() => BuildScreen(Embed(out beginnerMissionTopPresenter));

    public override ISceneModelBase SceneModel => beginnerMissionTopModel;

    /// <summary>Whatever it is opened with, it shows the beginner group.</summary>
    protected override void InitializeCore(object? sceneData)
    {
        var data = GameMissionTopSceneData.Create(MissionType.Beginner, [MissionType.Beginner], 0);
        beginnerMissionTopModel = new(
            new BeginnerMissionTopRepository(assetManager, Networks.RequestFactory.Instance, data)
        );
        beginnerMissionTopPresenter.Initialize(beginnerMissionTopModel);
    }

    protected override Task PrepareCore() => beginnerMissionTopModel.Prepare();

    public override void FromPrevious() => beginnerMissionTopPresenter.Run();

    public override async Task FromNext()
    {
        await base.FromNext();
        // Prepares without calling Run again, which would add a second set of subscriptions to the
        // same views.
        await beginnerMissionTopModel.Prepare();
    }
}

/// <summary>
/// Registers the scene with a factory, so each call of it makes a scene with its own presenter.
/// </summary>
sealed class BeginnerMissionViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.BeginnerMissionTop,
                "Scenes/BeginnerMissionTop/BeginnerMissionTop",
                () => new BeginnerMissionTopScene()
            ) with
            {
                Background = "2D/Missions/background_beginner_mission",
                Tips = SceneType.Mission,
                Bgm = SceneBgm.Favorite,
            },
        ];
}
