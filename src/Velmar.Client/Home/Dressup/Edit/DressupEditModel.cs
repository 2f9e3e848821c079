/*
 * Keeps the stored home setting beside an edited one, and moves the player between two edit pages
 * and a card preview. Both pages get the same pair of setting objects, so what is chosen on one is
 * seen by the other. A switch goes through SetEditMode, which compares the pair, asks whether to
 * save or discard, and then changes the mode. Saving sends the edited setting and writes it into
 * the stored one; discarding copies the page's fields back the other way. Prepare has to finish
 * before a page is shown.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.DressupEdit;

/// <summary>
/// The dress-up editor: two pages, one for each way the home can look, whose choices add up in one edited setting
/// until they are saved or dropped; and a full-size preview of a scene card.
/// </summary>
[ReadOnlyViews]
public sealed partial class DressupEditModel : SceneModelBase
{
    /// <summary>
    /// In milliseconds: Stop takes it as it is, while PlayBgm divides it by 1000f to wait 1 second.
    /// </summary>
    public const int BgmFadeOutTime = 1000;

    /// <summary>
    /// The first two values are cast to and from HomeDisplayType, so they must keep matching what
    /// is stored. SetEditMode sends 999 to SetSceneCardPreviewMode, which leaves HomeDisplayType
    /// alone.
    /// </summary>
    public enum EditModeType
    {
        ArvPilot = 1,
        SceneCard = 2,
        SceneCardPreview = 999,
    }

    /// <summary>
    /// Starts at 0, which is no member of the enum, until Prepare puts the stored display type
    /// here.
    /// </summary>
    readonly ReactiveProperty<EditModeType> editMode = new(0);
    readonly ReactiveProperty<bool> isEnableOkButton = new(false);

    public ArvPilotEditModel ArvPilotEditModel { get; }

    public SceneCardEditModel SceneCardEditModel { get; }

    public SceneCardPreviewModel SceneCardPreviewModel { get; }

    readonly DressupData beforeDressupData;
    readonly DressupData afterDressupData;
    readonly IDressupRepository dressupRepository;
    readonly DressupEditUnitListRepository unitListRepository;
    Func<Task<bool>>? onBackAction;
    IAssetManager assetManager = new NullAssetManager();

    public DressupEditModel(
        DressupData beforeDressupData,
        IDressupRepository dressupRepository,
        DressupEditUnitListRepository unitListRepository
    )
    {
        (this.beforeDressupData, this.dressupRepository, this.unitListRepository) = (
            beforeDressupData,
            dressupRepository,
            unitListRepository
        );
        // A second object, so that edits leave the stored values intact for comparing and
        // discarding.
        afterDressupData = new(beforeDressupData);
        ArvPilotEditModel = new(beforeDressupData, afterDressupData, this.unitListRepository);
        SceneCardEditModel = new(beforeDressupData, afterDressupData, this.unitListRepository, ShowSceneCardPreview);
        SceneCardPreviewModel = new();
    }

    public bool IsPreviewMode => editMode.Value == EditModeType.SceneCardPreview;

    public override bool IsViewUserParams => false;

    public override bool IsViewMainMenu => !IsPreviewMode;

    public override string SceneNameKey => IsPreviewMode ? "" : "HomeFavoriteSettings";

    public async Task Prepare(IAssetManager assets)
    {
        await ArvPilotEditModel.Prepare(assets);
        await SceneCardEditModel.Prepare(assets);
        await SceneCardPreviewModel.Prepare(assets);
        assetManager = assets;
        editMode.Value = (EditModeType)beforeDressupData.HomeDisplayType;
        // The filter reads editMode at the moment a page reports, so a page that is not shown
        // cannot change the OK button.
        ArvPilotEditModel
            .IsModified.Where(_ => editMode.Value == EditModeType.ArvPilot)
            .Subscribe(isModified => isEnableOkButton.Value = isModified);
        SceneCardEditModel
            .IsModified.Where(_ => editMode.Value == EditModeType.SceneCard)
            .Subscribe(isModified => isEnableOkButton.Value = isModified);
    }

    public async Task SetEditMode(EditModeType mode)
    {
        if (editMode.Value == mode)
            return;
        if (mode is EditModeType.ArvPilot or EditModeType.SceneCard)
            await SetEditModeCore(mode);
        else if (mode == EditModeType.SceneCardPreview)
            SetSceneCardPreviewMode();
    }

    /// <summary>Leaving a page with changes asks whether to save them; the switch waits for the save to finish.</summary>
    public async Task SetEditModeCore(EditModeType mode)
    {
        // Kept because the dialog's handlers need the page being left.
        var previous = editMode.Value;
        // The tune counts as a change on either page, the other choices on their own page alone.
        // Coming back from the preview gives false, so a card preview never raises the question.
        var isChanged = previous switch
        {
            EditModeType.ArvPilot => afterDressupData.ArvId != beforeDressupData.ArvId
                || afterDressupData.CharacterId != beforeDressupData.CharacterId
                || afterDressupData.BackgroundId != beforeDressupData.BackgroundId
                || afterDressupData.BgmId != beforeDressupData.BgmId,
            EditModeType.SceneCard => afterDressupData.ScenecardId != beforeDressupData.ScenecardId
                || afterDressupData.BgmId != beforeDressupData.BgmId,
            _ => false,
        };
        if (isChanged)
        {
            // Read from the tables themselves: a missing text fails here rather than showing its key.
            var tables = DatabaseManager.Instance;
            var question = new TwoButtonDialogModel(
                tables.CommonTextMasterTable.FindByKey("Validate").Value,
                tables.DressupTextMasterTable.FindByKey(DressupText.SelectionSaveConfirmationDialogTitle).Value,
                tables.CommonTextMasterTable.FindByKey(CommonText.Save).Value,
                tables.CommonTextMasterTable.FindByKey(CommonText.Discard).Value
            );
            // Stays completed unless the player saves. The handler can only start the save, so its
            // task is kept here to be awaited once the dialog has closed; a save that fails throws
            // there, and the mode stays as it was.
            Task saving = Task.CompletedTask;
            question.OnExecute.Subscribe(_ => saving = SaveDressupData());
            question.OnCancel.Subscribe(_ => DiscardChanges(previous));
            // A touch outside the dialog counts as discarding.
            question.OnTouchBackground.Subscribe(_ => DiscardChanges(previous));
            // Taken before the dialog is created, so that a close cannot come before anyone
            // listens for it.
            var closed = question.OnCloseEnd.FirstOrDefaultAsync();
            await TwoButtonDialogPresenter.Create(question);
            await closed;
            // What was sent must be stored before the display type changes for the next page.
            await saving;
        }
        // The mode must change before UpdateModified runs, because the filters set up in Prepare
        // drop reports from a page that is not the current one, and the OK button would keep the
        // state of the page just left.
        editMode.Value = mode;
        // Changes the edited setting alone: with 1 stored, a switch to the scene card page makes
        // it 2 here, and the stored 1 stays until the next save.
        afterDressupData.HomeDisplayType = (int)mode;
        if (mode == EditModeType.ArvPilot)
            ArvPilotEditModel.UpdateModified();
        else
            SceneCardEditModel.UpdateModified();
        RefreshHeader();
    }

    /// <summary>
    /// Asks nothing and leaves the edited setting as it is, so unsaved choices are still there when
    /// the preview closes.
    /// </summary>
    public void SetSceneCardPreviewMode()
    {
        editMode.Value = EditModeType.SceneCardPreview;
        RefreshHeader();
    }

    /// <summary>The tune is shared by both pages, so discarding either page restores it for both.</summary>
    public void DiscardChanges(EditModeType mode)
    {
        // Copies back the fields that belong to the page being left; on the scene card page the
        // Arv, pilot and background are not touched.
        if (mode == EditModeType.SceneCard)
            (afterDressupData.ScenecardId, afterDressupData.BgmId) = (
                beforeDressupData.ScenecardId,
                beforeDressupData.BgmId
            );
        else if (mode == EditModeType.ArvPilot)
            (
                afterDressupData.ArvId,
                afterDressupData.CharacterId,
                afterDressupData.BackgroundId,
                afterDressupData.BgmId
            ) = (
                beforeDressupData.ArvId,
                beforeDressupData.CharacterId,
                beforeDressupData.BackgroundId,
                beforeDressupData.BgmId
            );
        ResetPages();
    }

    /// <summary>Stores what was sent, not what the edited setting may have become while the answer was on its way.</summary>
    public async Task SaveDressupData()
    {
        var sent = new DressupData(afterDressupData);
        // The stored setting is updated after this await, so a request that throws leaves it
        // unchanged and the edits still count as unsaved. The values are then written into the
        // same object, because both pages hold a reference to it.
        await dressupRepository.EditDressup(sent);
        (
            beforeDressupData.ArvId,
            beforeDressupData.CharacterId,
            beforeDressupData.BackgroundId,
            beforeDressupData.BgmId,
            beforeDressupData.ScenecardId,
            beforeDressupData.HomeDisplayType
        ) = (sent.ArvId, sent.CharacterId, sent.BackgroundId, sent.BgmId, sent.ScenecardId, sent.HomeDisplayType);
        ResetPages();
    }

    public void Confirm()
    {
        // The page is picked before the dialog opens and stays the one whose sample is stopped. In
        // the preview there is none, and no dialog is shown.
        EditContentModelBase? page = editMode.Value switch
        {
            EditModeType.ArvPilot => ArvPilotEditModel,
            EditModeType.SceneCard => SceneCardEditModel,
            _ => null,
        };
        Scope.Current.Start(() =>
            page?.ShowConfirmDialog(async () =>
            {
                // Saving comes first because PlayBgm takes the tune from the stored setting, which
                // still holds the old one until then.
                await SaveDressupData();
                page.ForceStopBgmSample();
                await PlayBgm();
            })
        );
    }

    /// <summary>True when the player took the card.</summary>
    public async Task<bool> ShowSceneCardPreview(SceneCardIconData card)
    {
        // The card is loaded before the mode changes, and unloaded after the page is back, so the
        // preview is on screen only while its card is loaded.
        await SceneCardPreviewModel.Load(card.SceneCardId, card.HasMovie);
        await SetEditMode(EditModeType.SceneCardPreview);
        var result = await SceneCardPreviewModel.GetResult();
        SceneCardPreviewModel.StopMovie();
        await SetEditMode(EditModeType.SceneCard);
        SceneCardPreviewModel.Unload();
        return result;
    }

    public async Task PlayBgm()
    {
        // Uses the stored tune, not the edited one.
        var cue = BgmResolver.GetCueNameFromBgmId(beforeDressupData.BgmId);
        var bgm = SoundManager.Instance.GetBgmSound();
        // Leaves a tune that is already playing alone, rather than fading it out and starting it
        // again.
        if (bgm.IsCuePlaying(cue))
            return;
        bgm.Stop(BgmFadeOutTime);
        await Wait.Seconds(BgmFadeOutTime / 1000f);
        bgm.Play(cue);
    }

    public void RefreshHeader()
    {
        // To be called after each change of mode, since the header values and the back action all
        // depend on it.
        onBackAction = IsPreviewMode ? SceneCardPreviewModel.OnBack : null;
        CommonHeaderModel.Instance.UpdateCurrentSceneModel(this);
    }

    /// <summary>The preview closes first; otherwise the home opens again, with whatever was saved, asking nothing.</summary>
    public override async Task Back()
    {
        // A preview whose OnBack answers false keeps the scene open. On a page the action is null,
        // so the pattern does not match and the home is loaded.
        if (onBackAction is { } back && !await back())
            return;
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.Home,
            isHistoryReset: true,
            tipsType: LoadingTipsType.None,
            isSceneLoading: true
        );
    }

    /// <summary>
    /// Called once the two settings agree again, after a save or a discard. Both pages are
    /// refreshed, as either may show the shared tune.
    /// </summary>
    void ResetPages()
    {
        ArvPilotEditModel.Update();
        ArvPilotEditModel.ResetModified();
        SceneCardEditModel.Update();
        SceneCardEditModel.ResetModified();
    }
}
