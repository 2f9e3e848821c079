/*
 * Connects the editor's view to its model and runs the scene around them. The scene creates the
 * repositories and the model first, then fetches the lists and prepares the model before the
 * presenter, and starts the presenter when it is entered. From then on clicks go to the model, and
 * the model's mode comes back through Show, which decides what is visible.
 */
using Velmar.Apis.Home.Favorite;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.Sounds;

namespace Velmar.DressupEdit;

/// <summary>The editor: a button for each way the home can look, the page of the one chosen, and OK and back.</summary>
public sealed partial class DressupEditPresenter : ScenePresenterBase<DressupEditModel>
{
    /// <summary>
    /// Gives the pages and the preview their models; it must come after the model's own Prepare,
    /// and before Run, which starts the same presenters.
    /// </summary>
    public void Prepare()
    {
        arvPilotEditPresenter.Initialize(model.ArvPilotEditModel);
        arvPilotEditPresenter.Prepare();
        sceneCardEditPresenter.Initialize(model.SceneCardEditModel);
        sceneCardEditPresenter.Prepare();
        sceneCardPreviewPresenter.Initialize(model.SceneCardPreviewModel);
        sceneCardPreviewPresenter.Prepare();
    }

    public override void Run()
    {
        base.Run();
        arvPilotButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetEditMode(DressupEditModel.EditModeType.ArvPilot))
        );
        sceneCardButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetEditMode(DressupEditModel.EditModeType.SceneCard))
        );
        // The view follows the model's mode and not the clicks, so a switch that waits for the
        // save question changes nothing on screen until it is done.
        model.EditMode.Subscribe(Show).AddTo(this);
        cancelButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
        okButton.OnClick.Subscribe(this, model.Confirm);
        model.IsEnableOkButton.Subscribe(isEnabled => okButton.SetInteractable(isEnabled)).AddTo(this);
        arvPilotEditPresenter.Run();
        sceneCardEditPresenter.Run();
        sceneCardPreviewPresenter.Run();
    }

    /// <summary>
    /// A value outside the three modes, such as the initial 0, matches no case and leaves the
    /// screen as it is.
    /// </summary>
    void Show(DressupEditModel.EditModeType mode)
    {
        switch (mode)
        {
            case DressupEditModel.EditModeType.ArvPilot or DressupEditModel.EditModeType.SceneCard:
                // For the Arv and pilot page this is true: its page shows, its unselected cover
                // goes, and the scene card side gets the opposite of both.
                var isArvPilot = mode == DressupEditModel.EditModeType.ArvPilot;
                (editGroup.IsActive, sceneCardPreviewPresenter.Node.IsActive) = (true, false);
                (arvPilotEditPresenter.Node.IsActive, arvPilotUnselectObject.IsActive) = (isArvPilot, !isArvPilot);
                (sceneCardEditPresenter.Node.IsActive, sceneCardUnselectObject.IsActive) = (!isArvPilot, isArvPilot);
                break;
            case DressupEditModel.EditModeType.SceneCardPreview:
                (editGroup.IsActive, sceneCardPreviewPresenter.Node.IsActive) = (false, true);
                break;
        }
    }
}

/// <summary>The dress-up editor, where the player chooses what the home screen shows.</summary>
public sealed class DressupEditScene : SceneBase<DressupEditPresenter, DressupEditModel>
{
    DressupEditUnitListRepository unitListRepository = null!;
    DressupRepository dressupRepository = null!;
    DressupData dressupData = null!;

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        unitListRepository = new();
        dressupRepository = new(RequestFactory.Instance);
        dressupData = dressupRepository.GetDressupData();
        // The model receives the unit list repository while it is still empty; PrepareCore fills
        // that same instance before the model's Prepare runs.
        model = new(dressupData, dressupRepository, unitListRepository);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        HomeFavoriteListData list = await dressupRepository.GetDressupList();
        unitListRepository.SetFavoriteListData(list);
        unitListRepository.Refresh();
        // A null tune list is treated as an empty one.
        SoundManager.Instance.CreateDressupEditSoundBundle(list.BgmData ?? []).LoadAndRegister(assetManager);
        await model.Prepare(assetManager);
        presenter.Prepare();
        // Waits last, so that assets asked for by the sound bundle, the model and the pages are
        // all covered.
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }

    /// <summary>The home finds the newly chosen tune's sheet in place.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The common bundle registers the tune before the editor's bundle is released; both work
        // on the same asset manager.
        SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assetManager);
        SoundManager.Instance.ReleaseDressupEditSoundBundle(assetManager);
    }
}
