/*
 * Connects the mission screen's presenter to a model backed by the server repository, and
 * registers the screen together with the pack purchase dialog. The constructor builds only the
 * view; InitializeCore creates the repository and model from the scene data, and preparing,
 * running and returning all depend on it having run. The view set also supplies a sample of the
 * dialog, filled from a local factory instead of a purchase.
 */
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Tips;

namespace Velmar.GameMissions;

/// <summary>The normal mission screen.</summary>
public sealed class GameMissionTopScene : SceneBase
{
    readonly GameMissionTopPresenter gameMissionTopPresenter;
    /// <summary>
    /// Null until InitializeCore has run, and so is SceneModel.
    /// </summary>
    GameMissionTopModel gameMissionTopModel = null!;

    public GameMissionTopScene() => BuildScreen(Embed(out gameMissionTopPresenter));

    public override ISceneModelBase SceneModel => gameMissionTopModel;

    protected override void InitializeCore(object? sceneData)
    {
        // Missing data, or data of another type, opens on the daily kind with no kinds listed and
        // group 0, which leaves the choice of group to the screen.
        var data = sceneData as GameMissionTopSceneData ?? GameMissionTopSceneData.Create(MissionType.Daily, [], 0);
        var repository = new GameMissionTopRepository(assetManager, RequestFactory.Instance, data);
        gameMissionTopModel = new(repository);
        gameMissionTopPresenter.Initialize(gameMissionTopModel);
    }

    protected override Task PrepareCore() => gameMissionTopModel.Prepare();

    public override void FromPrevious() => gameMissionTopPresenter.Run();

    /// <summary>
    /// Prepares the model again, so that changes made on the later screen show on return.
    /// </summary>
    public override async Task FromNext()
    {
        await base.FromNext();
        await gameMissionTopModel.Prepare();
    }

    /// <summary>A screen that hands something back on its way out is come back from all the same.</summary>
    public override Task FromNext(object fromData) => FromNext();
}

sealed class GameMissionViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.GameMissionTop,
                "Scenes/GameMissionTop/GameMissionTop",
                () => new GameMissionTopScene()
            ) with
            {
                Background = "2D/Missions/background_nomal_mission",
                Tips = SceneType.Mission,
                Bgm = SceneBgm.Favorite,
            },
            SpecialMissionPurchaseCompleteDialogPresenter.View("GameMissions/SpecialMissionPurchaseCompleteDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<SpecialMissionPurchaseCompleteDialogPresenter, SpecialMissionPurchaseCompleteDialogModel>(
                () => new(PackRows()),
                (model, assets) =>
                {
                    // Icons are prepared first, so that the wait below covers the assets they ask
                    // for.
                    foreach (var row in model.IconScrollItemModels)
                        row.IconModel.Prepare(assets);
                    return assets.Wait();
                }
            ),
        ];

    /// <summary>The sample world's packs, as a purchase has just opened them.</summary>
    static IconScrollItemModel[] PackRows()
    {
        var factory = new GameMissionGroupFactory();
        // Group 5 of pack 1, already marked as bought and without missions; Refresh follows so
        // that the rows are read from this data.
        factory.UpdateData([], [new Apis.GameMission.SpecialMissionGroupData(5, 1, true, [])]);
        factory.Refresh();
        return
        [
            .. factory
                .GetAllIconData()
                .Cast<GameMissionGroupData>()
                .Where(data => data.IsSpecialMission)
                .Select(factory.CreateScrollItemModel),
        ];
    }
}
