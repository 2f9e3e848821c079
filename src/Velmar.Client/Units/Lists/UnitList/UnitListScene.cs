/*
 * Ties the owned-unit scene's repository, model and presenter together and registers the scene
 * with its conversion dialog. InitializeCore creates the three and must run before the other
 * overrides, which use them unchecked. PrepareCore and the FromNext that carries data reload the
 * repository first, then let the model and the presenter work in turn, and end by waiting on the
 * asset manager. A separate view set lists the scene, the dialog and a sample of that dialog.
 */
using Velmar.ArvList;
using Velmar.Debugging;
using Velmar.Networks;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>The owned-unit list: the player's Arvs, pilots and scene cards, and the conversion of spare ones.</summary>
public sealed class UnitListScene : SceneBase<UnitListPresenter, UnitListModel>
{
    IUnitListRepository unitListRepository = null!;

    public override void FromPrevious()
    {
        model.Run();
        presenter.Run();
    }

    public override Task FromNext() => model.FromNext();

    public override async Task FromNext(object fromData)
    {
        // Comes before the model's turn so that the model works from reloaded lists; the overload
        // without data skips this reload and leaves everything to the model.
        unitListRepository.RefreshAll();
        await model.FromNext(assetManager, fromData);
        await presenter.FromNext();
        await assetManager.Wait();
    }

    protected override void InitializeCore(object? sceneData)
    {
        // Null or scene data of another type opens the Arvs tab.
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

sealed class UnitListViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.UnitList, "Scenes/UnitList", () => new UnitListScene()) with
            {
                Background = BackgroundPathResolver.Common,
            },
            UnitListConvertAutoSelectDialogPresenter.View("Units/UnitListConvertAutoSelectDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<UnitListConvertAutoSelectDialogPresenter, UnitListConvertAutoSelectDialogModel>(
                HeldArvs,
                (dialog, _) =>
                {
                    dialog.Prepare();
                    return Task.CompletedTask;
                }
            ),
        ];

    /// <summary>
    /// The bounds over the player's own Arvs, as the Arvs tab behind hands them over: those in a deck are counted as
    /// the list counts them, never chosen.
    /// </summary>
    static UnitListConvertAutoSelectDialogModel HeldArvs()
    {
        // Both deck checks below ask this same repository that supplies the icons.
        var source = new ArvListRepository(AssetManagerUtility.CreateAssetManager(), ArvListSceneData.ListType.Growing);
        var arvs = source.ConvertIconRepository;
        arvs.Refresh();
        var list = new ArvMaterialIconListModel(
            arvs,
            data =>
                new(
                    new ArvMaterialIconModel(
                        (ArvIconData)data,
                        source.GetIsInDeck(data.Id),
                        isSkillUp: false,
                        source.GetIsInPvpDeck(data.Id)
                    )
                ),
            [0]
        );
        // The refresh is started but not awaited, so the dialog is given the list without this
        // method waiting for it to fill.
        Scope.Current.Start(() => list.Refresh(AssetManagerUtility.CreateAssetManager()));
        var dialog = new UnitListConvertAutoSelectDialogModel();
        dialog.Initialize();
        dialog.SetListModel(list, null);
        return dialog;
    }
}
