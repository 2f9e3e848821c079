/*
 * Ties the scene's nodes to UnitListModel: Prepare hands the child models to the child presenters
 * and creates the performer, then Run subscribes to the model and the buttons. Prepare has to come
 * first, as Run uses the performer and starts children that need their models. Taps go to the
 * model, and what it publishes comes back as texts, colours, toasts and mode changes. A mode
 * change runs hide, model update and show in turn, with isFinishChangeModeHideAnimation telling
 * other work when the old lists are gone. The convert dialog is opened from here as well, and can
 * be opened again after a visit to another scene.
 */
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Velmar.Toast;
using static Velmar.UnitList.UnitListModel;

namespace Velmar.UnitList;

/// <summary>The owned-unit list's view: tabs, the six lists, the counts, the panel, and the conversion's controls.</summary>
public sealed partial class UnitListPresenter : ScenePresenterBase<UnitListModel>
{
    readonly RectNode slashObject;
    readonly RectNode autoSelectCheckMarkObject;
    readonly Label possessionCount;
    readonly Label maxPossessionCount;
    readonly RectNode haveCountObject;
    readonly SortAndFilterPanelPresenter sortAndFilterPresenter;
    readonly Image background;
    readonly ButtonComponent modeChangeButton;
    readonly ButtonComponent autoSelectButton;
    readonly ButtonComponent autoSelectSettingButton;
    readonly ButtonComponent convertDecideButton;
    readonly IconListPresenter arvThumbnailList;
    readonly IconListPresenter pilotThumbnailList;
    readonly IconListPresenter sceneCardThumbnailList;
    readonly IconListPresenter convertArvIconList;
    readonly IconListPresenter convertPilotPieceIconList;
    readonly IconListPresenter convertSceneCardIconList;
    readonly TabListPresenter tabList;
    readonly UnitListMountSelectPresenter mountSelectPresenter;
    readonly RectNode normalListRoot;
    readonly RectNode convertListRoot;
    readonly RectNode convertUIRoot;
    readonly RectNode autoSelectUIRoot;
    readonly CanvasGroup modeChangeButtonGroup;
    readonly RectNode bodyContentsRoot;
    readonly RectNode bodyContentsRootObj;
    readonly CanvasGroup bodyGroup;
    readonly RectNode tapCoverObj;
    UnitListPerformer unitListPerformer = null!;
    /// <summary>
    /// False only while the old lists are being hidden. It starts true so that
    /// SetHaveCountObjectActive does not wait when no change of mode is under way.
    /// </summary>
    bool isFinishChangeModeHideAnimation = true;

    /// <summary>
    /// Set when an ARV or scenecard icon is tapped in the convert dialog, and cleared when the
    /// scene is returned to and the dialog opens again.
    /// </summary>
    public bool IsReopenConvertConfirmDialog { get; set; }

    public UnitListPerformer Performer => unitListPerformer;

    public void Prepare()
    {
        // The arguments go by position, and many share a type, so a swap would still compile. The
        // first three arrays pair the browsing and convert grids of one tab, for ChangeListType;
        // the next two group the grids by mode, for the wipe.
        unitListPerformer = new(
            bodyContentsRootObj,
            bodyGroup,
            tapCoverObj,
            normalListRoot,
            convertListRoot,
            [arvThumbnailList.Node, convertArvIconList.Node],
            [pilotThumbnailList.Node, convertPilotPieceIconList.Node],
            [sceneCardThumbnailList.Node, convertSceneCardIconList.Node],
            [arvThumbnailList.Node, pilotThumbnailList.Node, sceneCardThumbnailList.Node],
            [convertArvIconList.Node, convertPilotPieceIconList.Node, convertSceneCardIconList.Node],
            haveCountObject,
            (RectNode)sortAndFilterPresenter.Node,
            // Nothing outside the body fades with it: the held count and the sort panel ride inside it.
            [],
            convertUIRoot,
            (RectNode)modeChangeButton.Node,
            modeChangeButtonGroup,
            autoSelectUIRoot
        );
        tabList.Initialize(model.TabListModel);
        // Needs the performer made above. It leaves only the current tab's grids active before the
        // lists get their models.
        ListAreaActivate();
        arvThumbnailList.Initialize(model.ArvThumbnailListModel);
        pilotThumbnailList.Initialize(model.PilotThumbnailListModel);
        sceneCardThumbnailList.Initialize(model.SceneCardThumbnailListModel);
        convertArvIconList.Initialize(model.ArvIconListModel);
        convertPilotPieceIconList.Initialize(model.CharacterListPieceMaterialIconListModel);
        convertSceneCardIconList.Initialize(model.SceneCardIconListModel);
        mountSelectPresenter.Initialize(model.MountSelectModel);
        sortAndFilterPresenter.Initialize(model.SortAndFilterPanelModel);
    }

    public override void Run()
    {
        tabList.Run();
        foreach (var list in Lists)
            list.Run();
        mountSelectPresenter.Run();
        sortAndFilterPresenter.Run();
        background.Sprite = model.Background;

        // Only the browsing lists send plain taps to OnTapIcon from here; for the convert lists
        // below, just the long taps are subscribed.
        foreach (
            var list in new IconListModel[]
            {
                model.ArvThumbnailListModel,
                model.PilotThumbnailListModel,
                model.SceneCardThumbnailListModel,
            }
        )
        {
            list.OnIconClick.Subscribe(data => Scope.Current.Start(() => model.OnTapIcon(data))).AddTo(this);
            list.OnIconLongTap.Subscribe(data => Scope.Current.Start(() => model.OnLongTapIcon(data))).AddTo(this);
        }
        model
            .ArvIconListModel.OnIconLongTap.Subscribe(data => Scope.Current.Start(() => model.OnLongTapIcon(data)))
            .AddTo(this);
        model
            .SceneCardIconListModel.OnIconLongTap.Subscribe(data =>
                Scope.Current.Start(() => model.OnLongTapIcon(data))
            )
            .AddTo(this);
        // Pieces are items and not units, so their long tap opens the item details instead of
        // going through OnLongTapIcon.
        model
            .CharacterListPieceMaterialIconListModel.OnIconLongTap.Subscribe(data =>
                Scope.Current.Start(() => model.ShowItemDetailsDialog(data))
            )
            .AddTo(this);

        model.MaxPossessionCount.Subscribe(_ => ShowCount()).AddTo(this);
        model.PossessionCount.Subscribe(_ => ShowCount()).AddTo(this);
        // The slash and the limit are shown or hidden together, so that the count never stands
        // beside a lone slash.
        model
            .HasPossessionLimit.Subscribe(hasLimit =>
                (maxPossessionCount.Node.IsActive, slashObject.IsActive) = (hasLimit, hasLimit)
            )
            .AddTo(this);
        model.HasHaveCount.Subscribe(shown => Start(() => SetHaveCountObjectActive(shown))).AddTo(this);
        modeChangeButton.OnClick.Subscribe(this, model.ChangeListMode);
        // The first value is the mode at the time of subscribing; skipping it keeps the change
        // animation from playing as the scene starts.
        model.CurrentListMode.Skip(1).Subscribe(mode => Start(() => ChangeListMode(mode))).AddTo(this);
        model.ChangeListTypeSubject.Subscribe(unitListPerformer.ChangeListType).AddTo(this);
        model.EnableAutoSelect.Subscribe(autoSelectCheckMarkObject.SetActive).AddTo(this);
        model.ModeChangeButtonText.Where(text => text is not "").Subscribe(modeChangeButton.SetButtonText).AddTo(this);
        model
            .PilotTabText.Where(text => text is not "")
            .Subscribe(text => tabList.Presenters[(int)UnitListSceneData.ListType.Pilot].Text!.Text = text)
            .AddTo(this);
        autoSelectButton.OnClick.Subscribe(this, model.ToggleEnableAuto);
        autoSelectSettingButton.OnClick.Subscribe(this, ShowAutoSelectSettingDialog);
        convertDecideButton.OnClick.Subscribe(this, () => Start(() => ShowConvertConfirmDialog()));
        // Only the colour changes here. A tap on the button still reaches
        // ShowConvertConfirmDialog, which answers with a toast when nothing can be converted.
        model
            .CanConvert.Subscribe(can =>
                convertDecideButton.SetEnabledColor(can ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        model
            .IsSelectOver.Subscribe(_ => Start(() => TextToastPresenter.Create(model.CreateSelectOverToastModel())))
            .AddTo(this);
        model
            .OnFromScene.Where(_ => IsReopenConvertConfirmDialog)
            .Subscribe(_ =>
            {
                // Cleared before the dialog opens, so that one tap on an icon leads to one
                // reopening and a later return to the scene does not repeat it.
                IsReopenConvertConfirmDialog = false;
                Start(() => ShowConvertConfirmDialog());
            })
            .AddTo(this);
    }

    /// <summary>Shows the lists of the tab on display.</summary>
    public void ListAreaActivate() => unitListPerformer.ChangeListType(model.CurrentSelectListType);

    /// <summary>
    /// Plays one change of mode from start to end. The performer's tap cover goes up at the start
    /// of the hide and comes down only after the show, so input stays blocked while the model works
    /// in between.
    /// </summary>
    public async Task ChangeListMode(UnitListMode mode)
    {
        isFinishChangeModeHideAnimation = false;
        await unitListPerformer.ChangeModeHide(mode);
        isFinishChangeModeHideAnimation = true;
        // Awaited between hide and show, so the lists change while the body is faded out and the
        // new ones are ready before they are wiped into view.
        await model.OnChangeListMode();
        await unitListPerformer.ChangeModeShow(mode);
    }

    /// <summary>The block changes only once the old mode's lists have gone.</summary>
    public async Task SetHaveCountObjectActive(bool shown)
    {
        // Checks once per frame, and passes straight through when no hide is running.
        while (!isFinishChangeModeHideAnimation)
            await Wait.NextFrame();
        haveCountObject.IsActive = shown;
    }

    public Task FromNext() => Task.CompletedTask;

    /// <summary>
    /// Opens the convert dialog, or shows a toast if the model says that nothing can be converted.
    /// The model also gets a callback that runs this method again from the top, with the same
    /// checks and a new dialog model. All handlers are attached before the presenter is started, so
    /// no early event is missed.
    /// </summary>
    public async Task ShowConvertConfirmDialog()
    {
        if (!model.CanConvert.CurrentValue)
        {
            ShowNotCanConvertToast();
            return;
        }
        // The model may return null instead of a dialog; then nothing is shown and nothing has
        // been subscribed yet.
        if (model.CreateUnitConvertConfirmDialogModel(() => Start(() => ShowConvertConfirmDialog())) is not { } dialog)
            return;
        var subscriptions = new CompositeDisposable();
        dialog
            .StartConvertSubject.Subscribe(_ => Scope.Current.Start(() => model.Convert(dialog)))
            .AddTo(subscriptions);
        dialog
            .OnClickConvertItem.Merge(dialog.OnClickPilotPiece)
            .Subscribe(_ => SaveConvertDialogSetting(dialog))
            .AddTo(subscriptions);
        // These icons also mark the dialog for reopening, unlike the items and pilot pieces above,
        // which only save the check boxes.
        dialog
            .OnClickArvIcon.Merge(dialog.OnClickScenecardIcon)
            .Subscribe(_ =>
            {
                IsReopenConvertConfirmDialog = true;
                SaveConvertDialogSetting(dialog);
            })
            .AddTo(subscriptions);
        // Stays out of the composite because it disposes of it; Take(1) ends this subscription by
        // itself.
        dialog
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                // A cancel clears the three allow flags in the model; any other close leaves them
                // as they were last saved.
                if (dialog.IsCancel)
                    model.SetConvertConFirmAllowFlags(false, false, false);
                subscriptions.Dispose();
            });
        // Started without being awaited, so the dialog's presenter is under way while the model's
        // own preparation is awaited below.
        Start(() => UnitConvertConfirmDialogPresenter.Create(dialog));
        await dialog.PreparesAsync();
    }

    public void SaveConvertDialogSetting(UnitConvertConfirmDialogModel dialog)
    {
        var flags = dialog.ArvEnhanceCheckBoxModel.Flags;
        model.SetConvertConFirmAllowFlags(flags.IsSrAllowed, flags.IsSsrAllowed, flags.IsGrownAllowed);
    }

    public void ShowNotCanConvertToast() =>
        Start(() => TextToastPresenter.Create(model.CreateNotCanConvertToastModel()));

    public void ShowAutoSelectSettingDialog()
    {
        var dialog = model.AutoSelectDialogModel;
        dialog.Prepare();
        // Subscribed before the dialog is created, and limited to one close, so that opening it
        // repeatedly does not pile up handlers.
        dialog.OnCloseEnd.Take(1).Subscribe(_ => model.OnCloseAutoSelectDialog());
        Start(() => UnitListConvertAutoSelectDialogPresenter.Create(dialog));
    }

    /// <summary>
    /// Lets Run start the six lists in one loop. A list added to the scene needs a place here and
    /// an Initialize call in Prepare.
    /// </summary>
    IEnumerable<IconListPresenter> Lists =>
        [
            arvThumbnailList,
            pilotThumbnailList,
            sceneCardThumbnailList,
            convertArvIconList,
            convertPilotPieceIconList,
            convertSceneCardIconList,
        ];

    /// <summary>White below the limit, red at it or above: the limit may change with the tab as well as the count.</summary>
    void ShowCount()
    {
        // Both values are read afresh because either subscription may have led here, each knowing
        // only that its own value changed.
        var (count, limit) = (model.PossessionCount.CurrentValue, model.MaxPossessionCount.CurrentValue);
        possessionCount.Text = Formats.Plain(count);
        maxPossessionCount.Text = Formats.Plain(limit);
        // Used for green and blue: 99 of 100 gives 1 and white, 100 of 100 gives 0 and leaves pure
        // red.
        var x = count < limit ? 1f : 0f;
        possessionCount.Color = new(1, x, x, 1);
    }
}
