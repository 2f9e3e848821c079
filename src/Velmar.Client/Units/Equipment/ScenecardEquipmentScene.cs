using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.ScenecardEquipment;

/// <summary>The screen on which up to four scene cards are put on a pilot.</summary>
sealed class ScenecardEquipmentScene : SceneBase
{
    readonly ScenecardEquipmentScenePresenter scenePresenter;
    ScenecardEquipmentSceneModel sceneModel = null!;

    public ScenecardEquipmentScene() => BuildScreen(Embed(out scenePresenter));

    public override ISceneModelBase SceneModel => sceneModel;

    /// <summary>The scene cards' help pages open by themselves on the first visit, over the screen.</summary>
    public override void FromPrevious()
    {
        Start(() =>
            SubTutorialUtility.TryFirstOpen(
                assetManager,
                new SubTutorialRepository(RequestFactory.Instance),
                sceneModel.SubtutorialId
            )
        );
        sceneModel.FromPrevious();
    }

    public override Task FromNext() => FromNext(null);

    public override async Task FromNext(object? fromData)
    {
        if (sceneModel.IsSideMenuOpen.CurrentValue || sceneModel.IsSetSkillOpen.CurrentValue)
            ScenecardEquipmentSceneModel.ShowHeader(false);
        await base.FromNext(fromData!);
        sceneModel.FromNext(fromData);
    }

    protected override void InitializeCore(object? sceneData)
    {
        var data = (ScenecardEquipmentSceneData)sceneData!;
        // The opening tutorial's cards are the game's alone: its own store keeps them there, for the pilot of the store
        // that the opener carried (or of the scene data, where none was carried).
        var repository =
            TutorialManager.Instance is { IsPlaying: true }
            && (data.ScenecardEquipmentRepository?.UnitData ?? data.UnitData) is { } unit
                ? new TutorialScenecardEquipmentRepository(data.CharacterID, unit, RequestFactory.Instance)
                : data.ScenecardEquipmentRepository
                    ?? new ScenecardEquipmentRepository(data.CharacterID, data.UnitData!, RequestFactory.Instance);
        repository.Prepare();
        scenePresenter.Initialize(sceneModel = new(repository, assetManager));
        if (TutorialManager.Instance is { IsPlaying: true })
            scenePresenter.CreateTutorial().Initialize(sceneModel, scenePresenter);
    }

    protected override async Task PrepareCore()
    {
        await sceneModel.Prepare();
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        sceneModel.Show();
    }
}

/// <summary>The equipment screen and its confirmation.</summary>
sealed class EquipmentViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.ScenecardEquipment,
                "Scenes/ScenecardEquipment/ScenecardEquipment",
                () => new ScenecardEquipmentScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Assets = [Decks.UnitEditModel.SideMenuBackgroundPath],
            },
            ScenecardEquipmentConfirmDialogPresenter.View("Units/ScenecardEquipment/ScenecardEquipmentConfirmDialog"),
        ];
}
