/*
 * Hosts the growth screen of one owned scene card and registers it together with the two
 * confirmations it uses. The scene owns both icon repositories and shares them with its model.
 * InitializeCore must come first, since it makes the model that PrepareCore loads and that
 * FromPrevious runs after the presenter. A return from a later screen goes to the model alone,
 * with or without data.
 */
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>The screen on which one owned scene card is levelled and its passive skills raised.</summary>
sealed class SceneCardGrowingScene : SceneBase<SceneCardGrowingPresenter, SceneCardGrowingModel>
{
    readonly IconRepository sceneCardIconRepository = new(new SceneCardIconFactory(ReferenceType.User));
    readonly IconRepository itemIconRepository = new(new ItemIconFactory(ReferenceType.User, isDisplay: false));

    protected override void InitializeCore(object? sceneData)
    {
        sceneCardIconRepository.Refresh();
        // The cast needs a SceneCardGrowingSceneData: an object of another type throws here,
        // before the presenter has been given a model.
        model = new((SceneCardGrowingSceneData)sceneData!, sceneCardIconRepository, itemIconRepository);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        sceneCardIconRepository.Refresh();
        itemIconRepository.Refresh();
        await model.Prepare(assetManager);
        await assetManager.Wait();
        // Starts only after the model's data and assets have been awaited, and ends with the
        // presenter.
        model.RefreshCombatParameter.Subscribe(presenter.RefreshCombatParameter).AddTo(presenter);
    }

    public override void FromPrevious()
    {
        presenter.Run();
        model.Run();
    }

    public override Task FromNext() => model.FromNext(null);

    public override Task FromNext(object? fromData) => model.FromNext(fromData);
}

/// <summary>The scene card growth screen and its two confirmations.</summary>
sealed class SceneCardGrowingViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.SceneCardGrowing,
                "Scenes/SceneCardGrowing/SceneCardGrowing",
                () => new SceneCardGrowingScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Sample = Debugging.SceneCardGrowingSamples.Screen,
            },
            ArvEnhanceDecisionDialogPresenter.View("Units/ArvGrowing/ArvEnhanceDecisionDialog"),
            ArvSkillDecisionDialogPresenter.View("Units/ArvGrowing/ArvSkillDecisionDialog"),
        ];
}
