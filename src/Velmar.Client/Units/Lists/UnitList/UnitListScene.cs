using Velmar.Networks;
using Velmar.Sounds;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>The owned-unit list: the player's Arvs, pilots and scene cards, and the conversion of spare ones.</summary>
public sealed class UnitListScene : SceneBase
{
    readonly UnitListPresenter presenter;
    IUnitListRepository unitListRepository = null!;
    UnitListModel model = null!;

    public UnitListScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious()
    {
        model.Run();
        presenter.Run();
    }

    public override Task FromNext() => model.FromNext();

    public override async Task FromNext(object fromData)
    {
        unitListRepository.RefreshAll();
        await model.FromNext(assetManager, fromData);
        await presenter.FromNext();
        await assetManager.Wait();
    }

    protected override void InitializeCore(object? sceneData)
    {
        var type = sceneData is UnitListSceneData data ? data.Type : ListType.ARV;
        unitListRepository = new UnitListRepository(assetManager, RequestFactory.Instance);
        model = new(unitListRepository, type);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        unitListRepository.RefreshAll();
        await model.Prepare(assetManager);
        presenter.Prepare();
        await assetManager.Wait();
    }
}

sealed class UnitListViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.UnitList, "Scenes/Units/UnitList", () => new UnitListScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Sounds = [SoundBundleNeed.Of<UnitSoundBundle>()],
            },
            UnitListConvertAutoSelectDialogPresenter.View("Units/UnitListConvertAutoSelectDialog"),
        ];
}
