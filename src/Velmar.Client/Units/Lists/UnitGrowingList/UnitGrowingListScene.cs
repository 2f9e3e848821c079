using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Networks;
using Velmar.SceneCardGrowing;
using Velmar.Tutorials;
using static Velmar.UnitGrowingList.UnitGrowingListSceneData;

namespace Velmar.UnitGrowingList;

/// <summary>The list from which a unit is picked to grow.</summary>
public sealed class UnitGrowingListScene : SceneBase<UnitGrowingListPresenter, UnitGrowingListModel>
{
    readonly TutorialUnitGrowingList tutorialUnitGrowingList;
    IUnitGrowingListRepository unitGrowingListRepository = null!;

    public UnitGrowingListScene()
    {
        tutorialUnitGrowingList = new(presenter);
    }

    public override void FromPrevious()
    {
        model.Run();
        presenter.Run();
        // The three lessons grow an Arv: offered from the list of pilots or scene cards, they would carry the player off
        // to the Arvs' growth in place of what was opened.
        if (model.ListType == ListType.ARV)
            Start(() => TutorialManager.Instance.PlayUnitGrowingSubTutorialADV(isTransitionScene: true));
    }

    public override Task FromNext() => Return(null);

    public override Task FromNext(object fromData) => Return(fromData);

    protected override void InitializeCore(object? sceneData)
    {
        var data = sceneData as UnitGrowingListSceneData;
        var type = data?.Type ?? ListType.ARV;
        unitGrowingListRepository = new UnitGrowingListRepository(assetManager, RequestFactory.Instance, type);
        model = new(unitGrowingListRepository, type, data);
        presenter.Initialize(model);
        if (TutorialManager.Instance.IsPlaying)
            tutorialUnitGrowingList.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        unitGrowingListRepository.Refresh();
        presenter.Prepare();
        await model.Prepare(assetManager, TutorialManager.Instance.IsPlaying);
        await assetManager.Wait();
    }

    /// <summary>The list is read again in any case; growth may have spent units, so they are counted again too.</summary>
    async Task Return(object? fromData)
    {
        if (
            fromData
            is ArvGrowingBackSceneData { NeedRefresh: true }
                or CharacterGrowingBackSceneData { NeedRefresh: true }
                or ScenecardGrowingBackSceneData { NeedRefresh: true }
        )
            unitGrowingListRepository.Refresh();
        await model.Prepare(assetManager, TutorialManager.Instance.IsPlaying);
        model.SetPossessionCount();
        await assetManager.Wait();
    }
}

sealed class UnitGrowingListViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.UnitGrowingList,
                "Scenes/UnitGrowingList",
                () => new UnitGrowingListScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
            },
        ];
}
