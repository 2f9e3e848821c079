using Stowmere;
using Velmar.Homes;
using Velmar.SortAndFilters;
using Velmar.SortAndFilters.Comparer;
using Velmar.Sounds;

namespace Velmar.DressupEdit;

/// <summary>
/// What both pages of the editor share: the saved and the edited settings, the tabs, the tune list with its samples,
/// its sort, and whether anything has changed.
/// </summary>
[ReadOnlyViews]
public abstract partial class EditContentModelBase
{
    readonly ReactiveProperty<BgmIconData?> configuredBgmIconData = new();
    readonly ReactiveProperty<BgmIconData?> selectedBgmIconData = new();

    /// <summary>Tells again even when unchanged, so that the OK button follows the page just entered.</summary>
    readonly ReactiveProperty<bool> isModified = new(false);
    readonly CompositeDisposable disposable = [];
    protected readonly DressupData beforeDressupData;
    protected readonly DressupData afterDressupData;
    string currentCueName;
    bool isPlayingSample;
    bool isStoppingSample;
    const float SamplePlayTime = 5;
    IDisposable? timerDisposable;
    readonly string filterCaptionFormat;
    readonly string filerOnText;
    readonly string filerOffText;
    readonly string sortCaptionFormat;
    int bgmSortIndex;
    protected readonly DressupEditUnitListRepository unitListRepository;
    CancellationTokenSource? stopSampleCancellation;

    const int SampleFadeMilliseconds = 1000;

    protected EditContentModelBase(
        DressupData beforeDressupData,
        DressupData afterDressupData,
        DressupEditUnitListRepository unitListRepository,
        int tabLength
    )
    {
        BgmSortSequence =
        [
            new(new BgmIdComparer(), GetText<SortAndFilterText>("IdOrder")),
            new(new BgmObtainedDateComparer(), GetText<SortAndFilterText>(SortAndFilterText.ObtainedDate)),
        ];
        currentCueName = "";
        filterCaptionFormat = GetText<CommonText>(CommonText.FilterBy);
        filerOnText = GetText<SortAndFilterText>(SortAndFilterText.FilterOn);
        filerOffText = GetText<SortAndFilterText>(SortAndFilterText.FilterOff);
        sortCaptionFormat = GetText<CommonText>(CommonText.SortBy);
        (this.beforeDressupData, this.afterDressupData, this.unitListRepository) = (
            beforeDressupData,
            afterDressupData,
            unitListRepository
        );
        TabListModel = new(ChoiceModels.Tabs(tabLength));
        BgmListModel = new(unitListRepository.BgmIconRepository);
        BgmSortAndFilterPanelModel = new();
    }

    /// <summary>The tune list's sort button goes between these; the choice is not saved.</summary>
    public IconModelComparerData[] BgmSortSequence { get; }

    public DressupEditBgmIconListModel BgmListModel { get; }

    public SortAndFilterPanelModel BgmSortAndFilterPanelModel { get; }

    public TabListModel TabListModel { get; }

    public IAssetManager AssetManager { get; private set; } = new NullAssetManager();

    public virtual async Task Prepare(IAssetManager assetManager)
    {
        AssetManager = assetManager;
        await BgmListModel.Refresh(assetManager);
        BgmListModel.OnIconClick.Subscribe(data => BgmIconOnClick((BgmIconData)data)).AddTo(disposable);
        BgmListModel.OnPreviewButtonClick.Subscribe(BgmPreviewButtonOnClick).AddTo(disposable);
        BgmSortAndFilterPanelModel
            .OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => NextBgmSort()))
            .AddTo(disposable);
        BgmSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                Scope.Current.Start(() => SetBgmSortOrder(!BgmListModel.IsDescending.CurrentValue))
            )
            .AddTo(disposable);
        BgmListModel.IsDescending.Subscribe(BgmSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        bgmSortIndex = -1;
        await NextBgmSort();
    }

    public virtual void Update() => UpdateBgm();

    public void UpdateBgm()
    {
        configuredBgmIconData.Value = GetBgmIconData(beforeDressupData.BgmId);
        selectedBgmIconData.Value =
            afterDressupData.BgmId == beforeDressupData.BgmId ? null : GetBgmIconData(afterDressupData.BgmId);
    }

    public virtual void OnDestroy()
    {
        ForceStopBgmSample();
        disposable.Dispose();
    }

    /// <summary>Shows the settings before and after; <paramref name="onExecute"/> stores them if the player agrees.</summary>
    public abstract Task ShowConfirmDialog(Func<Task> onExecute);

    /// <summary>The confirmation that both pages show: the whole setting before and after, whichever page asks.</summary>
    protected async Task ShowSettingConfirmDialog(Func<Task> onExecute)
    {
        var dialog = new DressupEditConfirmationDialogModel(unitListRepository, beforeDressupData, afterDressupData);
        dialog.OnExecute.Take(1).Subscribe(_ => Scope.Current.Start(() => onExecute()));
        var closed = dialog.OnCloseEnd.FirstOrDefaultAsync();
        await dialog.Prepare();
        Scope.Current.Start(() => DressupEditConfirmationDialogPresenter.Create(dialog));
        await closed;
    }

    public void UpdateModified()
    {
        isModified.Value = CheckModified();
        isModified.ForceNotify();
    }

    public void ResetModified() => isModified.Value = false;

    /// <summary>The display type, then the favourites that the stored display type shows, the same on both pages.</summary>
    protected bool CheckModified() =>
        afterDressupData.HomeDisplayType != beforeDressupData.HomeDisplayType
        || (
            beforeDressupData.HomeDisplayType == (int)HomeDisplayType.ArvPilot
                ? afterDressupData.ArvId != beforeDressupData.ArvId
                    || afterDressupData.CharacterId != beforeDressupData.CharacterId
                    || afterDressupData.BackgroundId != beforeDressupData.BackgroundId
                : afterDressupData.ScenecardId != beforeDressupData.ScenecardId
        )
        || afterDressupData.BgmId != beforeDressupData.BgmId;

    /// <summary>A tap on the stored tune or the chosen one goes back to the stored one; another is chosen.</summary>
    protected void BgmIconOnClick(BgmIconData data)
    {
        if (data.BgmId == beforeDressupData.BgmId || data.BgmId == afterDressupData.BgmId)
            DeselectBgm();
        else
            SelectBgm(data);
    }

    public void SelectBgm(BgmIconData data)
    {
        afterDressupData.BgmId = data.BgmId;
        selectedBgmIconData.Value = data;
        UpdateModified();
    }

    public void DeselectBgm()
    {
        afterDressupData.BgmId = beforeDressupData.BgmId;
        selectedBgmIconData.Value = null;
        UpdateModified();
    }

    /// <summary>
    /// The stored tune is what the screen plays, so its own button does nothing; the chosen tune's takes the choice back
    /// and plays nothing; any other is sampled.
    /// </summary>
    public void BgmPreviewButtonOnClick(BgmIconData data)
    {
        if (data.BgmId == beforeDressupData.BgmId)
            return;
        if (data.BgmId == afterDressupData.BgmId)
            DeselectBgm();
        else
            PlayBgmSample(BgmResolver.GetCueNameFromBgmId(data.BgmId));
    }

    /// <summary>The key and the filter that a page's list starts with, and the captions that say so.</summary>
    protected void PrepareList(
        IconListModel list,
        SortAndFilterPanelModel panel,
        IconModelComparerData sort,
        FilterSelectorModelBase filter
    )
    {
        list.SortComparer = sort.Comparer;
        // The key opens the dialog and says so ("Sort"); the caption beside it names the order.
        panel.SetSortText(GetSortCaption(sort.Name));
        list.ContentFilter = filter.FilterFunction;
        panel.SetFilterText(GetFilterCaption(filter.IsFiltering));
        list.SetDescending(true);
    }

    /// <summary>The dialog saves the choice itself; the list takes it as the dialog starts to close.</summary>
    protected async Task ShowSortAndFilterDialog(
        SortKeySelectorModelBase sort,
        FilterSelectorModelBase filter,
        IconListModel list,
        SortAndFilterPanelModel panel,
        Func<Task> update
    )
    {
        var dialog = new SortAndFilterDialogModel(sort, filter);
        dialog
            .OnCloseStart.Where(_ => !dialog.IsCancel)
            .Take(1)
            .Subscribe(_ =>
            {
                list.SortComparer = sort.CurrentComparer;
                list.ContentFilter = filter.FilterFunction;
                panel.SetFilterText(GetFilterCaption(filter.IsFiltering));
                panel.SetSortText(GetSortCaption(sort.CurrentComparerName));
                Scope.Current.Start(() => update());
            });
        var closed = dialog.OnCloseEnd.FirstOrDefaultAsync();
        Scope.Current.Start(() => SortAndFilterDialogPresenter.Create(dialog));
        await closed;
    }

    /// <summary>New rows, filtered and sorted, with their pictures.</summary>
    protected async Task Rebuild(IconListModel list)
    {
        await list.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    protected static T? FindShown<T>(IconListModel list, Func<T, bool> isIt)
        where T : IconDataBase =>
        list
            .ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue)
            .OfType<T>()
            .FirstOrDefault(isIt);

    /// <summary>A few seconds of a tune, over the screen's music, which then comes back.</summary>
    public void PlayBgmSample(string cueName)
    {
        if (isPlayingSample)
        {
            if (cueName == currentCueName)
                return;
            ForceStopBgmSample();
        }
        SoundManager.Instance.GetBgmSound().Suspend();
        (currentCueName, isPlayingSample) = (cueName, true);
        SoundManager.Instance.GetSampleBgmSound().Play(cueName);
        timerDisposable = Observable
            .Timer(TimeSpan.FromSeconds(SamplePlayTime), Time.Unscaled)
            .Subscribe(_ => Scope.Current.Start(() => StopBgmSample()));
    }

    public async Task StopBgmSample()
    {
        if (isStoppingSample)
            return;
        isStoppingSample = true;
        stopSampleCancellation?.Cancel();
        var stopping = stopSampleCancellation = new();
        try
        {
            await StopBgmSampleCore(stopping.Token);
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        isStoppingSample = false;
    }

    /// <summary>A forced stop in the meantime cancels it, and leaves the rest to itself.</summary>
    public async Task StopBgmSampleCore(CancellationToken token)
    {
        if (!isPlayingSample)
            return;
        SoundManager.Instance.GetSampleBgmSound().Stop(SampleFadeMilliseconds);
        await Wait.Seconds(SampleFadeMilliseconds / 1000f, token);
        timerDisposable?.Dispose();
        isPlayingSample = false;
        SoundManager.Instance.GetBgmSound().Resume();
    }

    /// <summary>Ends a sample at once, and the screen's music comes back.</summary>
    public void ForceStopBgmSample()
    {
        stopSampleCancellation?.Cancel();
        SoundManager.Instance.GetSampleBgmSound().Stop(-1);
        timerDisposable?.Dispose();
        (isStoppingSample, isPlayingSample) = (false, false);
        SoundManager.Instance.GetBgmSound().Resume();
    }

    /// <summary>Between id and the date obtained; not saved.</summary>
    public async Task NextBgmSort()
    {
        bgmSortIndex = (bgmSortIndex + 1) % BgmSortSequence.Length;
        BgmListModel.SortComparer = BgmSortSequence[bgmSortIndex].Comparer;
        BgmSortAndFilterPanelModel.SetSortButtonText(BgmSortSequence[bgmSortIndex].Name);
        await UpdateBgmListSortAndFilter();
    }

    public async Task SetBgmSortOrder(bool isDescending)
    {
        BgmListModel.SetDescending(isDescending);
        await UpdateBgmListSortAndFilter();
    }

    /// <summary>A rebuild makes new icon data, so the marks are found again.</summary>
    public async Task UpdateBgmListSortAndFilter()
    {
        await Rebuild(BgmListModel);
        UpdateBgm();
    }

    public string GetFilterCaption(bool isFilterOn) =>
        string.Format(filterCaptionFormat, isFilterOn ? filerOnText : filerOffText);

    public string GetSortCaption(string sortKeyName) => string.Format(sortCaptionFormat, sortKeyName);

    public BgmIconData? GetBgmIconData(int bgmId) => FindShown<BgmIconData>(BgmListModel, data => data.BgmId == bgmId);
}
