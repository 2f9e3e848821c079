/*
 * Holds the state of the titles screen as reactive values: the set title, the selected one, the
 * listed rows, and whether a filter is on. The constructor reads the repository and builds the
 * first list; Prepare then loads pictures. Each change of list goes through Filtered, which makes
 * fresh rows, and UpdateScrollItem, which wires them up and ends in Select. Select updates the row
 * at once and the selected plate later, when its picture has loaded. Destroy ends the
 * subscriptions and must be called when the view goes.
 */
using Stowmere;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.SortAndFilters;
using Velmar.SubTutorials;

namespace Velmar.Titles;

/// <summary>The screen on which the player looks through the titles, and sets one.</summary>
[ReadOnlyViews]
public sealed partial class TitleSceneModel : SceneModelBase
{
    readonly ReactiveProperty<TitleIconModel> setIconModel;
    readonly ReactiveProperty<TitleIconModel?> selectedIconModel = new();
    /// <summary>
    /// The row that is highlighted, or null when the list is empty. Decidable follows from it.
    /// </summary>
    readonly ReactiveProperty<TitleIconScrollModel?> selectedTitleScrollItem = new();

    /// <summary>How the selected title is earned.</summary>
    readonly ReactiveProperty<string> condition = new("");
    readonly ReactiveProperty<bool> decidable = new();
    readonly ReactiveProperty<bool> isFiltering = new();
    readonly ReactiveProperty<TitleIconScrollModel[]> titleIconModels = new([]);

    public TitleSceneModel(IAssetManager assetManager, ITitleRepository repository)
    {
        (this.assetManager, this.repository) = (assetManager, repository);
        (settingTitleId, TitlePossessionCount, TitleCount) = repository.GetTitleStatus();
        // Only made here; its picture is asked for in Prepare.
        setIconModel = new(new(repository.GetEntity(settingTitleId), canClick: false));
        FilterLoad();
        UpdateScrollItem(Filtered(new TitleFilterSelectorModel()));
        // Moves the highlight from the old row to the new one. The constructor's first selection
        // came before this subscription, so Select also highlights its row itself.
        selectedTitleScrollItem
            .Pairwise()
            .Subscribe(change =>
            {
                change.Previous?.EnabledSelect(false);
                change.Current?.EnabledSelect(true);
            })
            .AddTo(disposable);
        // The title can be set only while a row is selected and unlocked: no row and a locked row
        // both give false.
        selectedTitleScrollItem.Subscribe(row => decidable.Value = row is { IsLock: false }).AddTo(disposable);
    }

    public override string SceneName => GetText<SceneNameText>("Title");

    public override SubtutorialId SubtutorialId => SubTutorialType.Title;

    public Sprite? Background { get; set; }

    public int TitleCount { get; }

    /// <summary>
    /// Read once in the constructor, as TitleCount is, and not refreshed while the screen is open.
    /// </summary>
    public int TitlePossessionCount { get; }

    TitleFilterSelectOptionData? filterSelectOptionData;
    /// <summary>
    /// The title that Filtered has marked as set, so it must be up to date before the rows are
    /// rebuilt.
    /// </summary>
    int settingTitleId;
    readonly IAssetManager assetManager;
    readonly ITitleRepository repository;
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Click subscriptions of the present rows, kept apart from the others because they are dropped
    /// with each new list.
    /// </summary>
    readonly CompositeDisposable scrollItemDisposable = [];

    /// <summary>The help pages of titles open by themselves on the first visit.</summary>
    public Task Run(CancellationToken cancellationToken) =>
        SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );

    /// <summary>
    /// Asks for the set title's picture and the background. Background stays null until its sprite
    /// arrives, so the caller waits on the asset manager before the presenter reads it.
    /// </summary>
    public void Prepare()
    {
        setIconModel.Value.Prepare(assetManager);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
    }

    public async Task OpenFilterDialog()
    {
        var dialog = new TitleFilterDialogModel(repository.GetIconModels());
        // Subscribed before the dialog is shown, so that its closing cannot be missed. A cancelled
        // dialog leaves the list and the caption as they were.
        dialog
            .OnCloseStart.Where(_ => !dialog.IsCancel)
            .Subscribe(_ =>
                Scope.Current.Start(() =>
                {
                    // Reads the saved choice again for the caption, which shows the new choice
                    // only if it was saved by now. The rows are filtered by the dialog's own
                    // selector.
                    FilterLoad();
                    UpdateScrollItem(Filtered(dialog.FilterSelectorModel));
                    return assetManager.Wait();
                })
            );
        await TitleFilterDialogPresenter.Create(dialog);
    }

    public async Task Decide()
    {
        if (selectedTitleScrollItem.Value is not { } row)
            return;
        var id = row.TitleId;
        // Setting the title that is already set sends no request, but the confirmation and the
        // refresh below still follow.
        if (id != repository.GetTitleStatus().TitleId)
            await repository.Set(id);
        settingTitleId = id;
        // Started and not awaited, so the plate and the list are refreshed while the confirmation
        // is open.
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Create(
                new(
                    GetText<TitleText>("SetDialogTitle"),
                    GetText<TitleText>("SetDialogBody"),
                    buttonType: DialogButtonType.Negative
                )
            )
        );
        await UpdateIcon();
        // A row learns whether it is the set one when it is constructed, so moving the mark takes
        // new rows. The selection stays on the same title if the filter still lets it through.
        UpdateScrollItem(Filtered(new TitleFilterSelectorModel()));
        await assetManager.Wait();
    }

    public void Destroy()
    {
        disposable.Dispose();
        scrollItemDisposable.Dispose();
        foreach (var row in titleIconModels.Value)
            row.Destory();
    }

    /// <summary>Whether a filter is in force, as the saved choice says.</summary>
    void FilterLoad()
    {
        var saved = new SaveTitleFilterSelectOption(SaveData.Instance);
        filterSelectOptionData = saved.IsSaved ? saved.Data : null;
        // One chosen item in any type is enough: items off, on give true, all off give false.
        // Nothing saved leaves null, which counts as no filter.
        isFiltering.Value =
            filterSelectOptionData?.titleFilterSelectOptionDataList.Any(type =>
                type.itemSelectOptionDataList.Any(item => item.onSelect)
            )
            ?? false;
    }

    /// <summary>The set title's plate, once its picture has come.</summary>
    async Task UpdateIcon()
    {
        // Takes the id from the repository again, so what it reports replaces the id that Decide
        // assigned.
        settingTitleId = repository.GetTitleStatus().TitleId;
        TitleIconModel icon = new(repository.GetEntity(settingTitleId), canClick: false);
        icon.Prepare(assetManager);
        await assetManager.Wait();
        setIconModel.Value = icon;
    }

    /// <summary>
    /// Asks the repository for new rows each time, marks the set title among them, and keeps those
    /// whose icon model passes the filter, in their order.
    /// </summary>
    TitleIconScrollModel[] Filtered(FilterSelectorModelBase filter) =>
        Array.FindAll(
            repository.GetIconModels(assetManager, settingTitleId),
            row => filter.FilterFunction(row.IconModel)
        );

    void UpdateScrollItem(TitleIconScrollModel[] rows)
    {
        // Clear, unlike Dispose, leaves the collection usable for the new rows' subscriptions.
        scrollItemDisposable.Clear();
        // Has to be assigned before Select, which looks the row up in this value.
        titleIconModels.Value = rows;
        foreach (var row in rows)
        {
            row.OnClick.Subscribe(id => Select(id)).AddTo(scrollItemDisposable);
            row.Prepare(assetManager);
        }
        var kept = selectedTitleScrollItem.Value?.TitleId;
        // Keeps the selected title if it is still listed, otherwise takes the first. With 7
        // selected, rows 3, 7, 9 keep 7, rows 3, 9 select 3, and an empty list selects null.
        Select(Array.Exists(rows, row => row.TitleId == kept) ? kept : rows.FirstOrDefault()?.TitleId);
    }

    /// <summary>
    /// Selects by id and not by row, since the rows are replaced with each new list. Null clears
    /// the selection, the plate and the condition.
    /// </summary>
    void Select(int? titleId)
    {
        var row = titleId is { } id ? Array.Find(titleIconModels.Value, row => row.TitleId == id) : null;
        selectedTitleScrollItem.Value = row;
        row?.EnabledSelect(true);
        Scope.Current.Start(() => UpdateSelectedTitle(titleId));
    }

    /// <summary>The selected title's plate, once its picture has come, and how it is earned.</summary>
    async Task UpdateSelectedTitle(int? titleId)
    {
        if (titleId is not { } id)
        {
            (selectedIconModel.Value, condition.Value) = (null, "");
            return;
        }
        var icon = repository.GetIconModel(id, isSecret: false);
        icon.Prepare(assetManager);
        // The icon and the condition are assigned together after the wait, so the plate does not
        // show a title before its picture.
        await assetManager.Wait();
        (selectedIconModel.Value, condition.Value) = (icon, repository.GetEntity(id).UnlockText);
    }
}
