using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.GameMissions;

/// <summary>The normal mission screen.</summary>
public sealed class GameMissionTopScene : SceneBase
{
    readonly GameMissionTopPresenter gameMissionTopPresenter;
    GameMissionTopModel gameMissionTopModel = null!;

    public GameMissionTopScene() => BuildScreen(Embed(out gameMissionTopPresenter));

    public override ISceneModelBase SceneModel => gameMissionTopModel;

    protected override void InitializeCore(object? sceneData)
    {
        var data =
            sceneData as GameMissionTopSceneData
            ?? GameMissionTopSceneData.Create(MissionType.Daily, GameMissionUtility.ShownTypes, 0);
        var repository = new GameMissionTopRepository(assetManager, RequestFactory.Instance, data);
        gameMissionTopModel = new(repository);
        gameMissionTopPresenter.Initialize(gameMissionTopModel);
    }

    protected override Task PrepareCore() => gameMissionTopModel.Prepare();

    public override void FromPrevious() => gameMissionTopPresenter.Run();

    public override async Task FromNext()
    {
        await base.FromNext();
        await gameMissionTopModel.Prepare();
    }
}

sealed class GameMissionViews : IViewSet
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
                Bgm = SceneBgm.Favorite,
            },
            SpecialMissionPurchaseCompleteDialogPresenter.View("GameMissions/SpecialMissionPurchaseCompleteDialog"),
        ];
}
