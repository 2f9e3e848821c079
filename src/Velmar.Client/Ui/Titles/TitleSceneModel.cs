using Stowmere;
using Velmar.Networks;
using Velmar.SortAndFilters;
using Velmar.SubTutorials;

namespace Velmar.Titles;

/// <summary>The screen on which the player looks through the titles, and sets one.</summary>
[ReadOnlyViews]
public sealed partial class TitleSceneModel : SceneModelBase
{
    readonly IAssetManager assetManager;
    readonly ITitleRepository repository;
    readonly ReactiveProperty<TitleIconModel> setIconModel;
    readonly ReactiveProperty<TitleIconScrollModel?> selectedTitleScrollItem = new();
    readonly ReactiveProperty<TitleIconModel?> selectedIconModel = new();

    /// <summary>How the selected title is earned.</summary>
    readonly ReactiveProperty<string> condition = new("");
    readonly ReactiveProperty<bool> decidable = new();
    readonly ReactiveProperty<bool> isFiltering = new();
    readonly ReactiveProperty<TitleIconScrollModel[]> titleIconModels = new([]);
    readonly CompositeDisposable scrollItemDisposable = [];

    public TitleSceneModel(IAssetManager assetManager, ITitleRepository repository)
    {
        (this.assetManager, this.repository) = (assetManager, repository);
        (_, TitlePossessionCount, TitleCount) = repository.GetTitleStatus();
        setIconModel = new(CreateSetIcon());
        UpdateScrollItem(new TitleFilterSelectorModel());
    }

    public override string SceneName => GetText<SceneNameText>("Title");

    public override SubtutorialId SubtutorialId => SubTutorialType.Title;

    public Sprite? Background { get; private set; }

    public int TitleCount { get; }

    public int TitlePossessionCount { get; }

    int SettingTitleId => repository.GetTitleStatus().TitleId;

    /// <summary>The help pages of titles open by themselves on the first visit.</summary>
    public Task Run(CancellationToken cancellationToken) =>
        SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );

    public void Prepare()
    {
        setIconModel.Value.Prepare(assetManager);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
    }

    public async Task OpenFilterDialog()
    {
        var dialog = new TitleFilterDialogModel(repository.GetIconModels());
        dialog
            .OnCloseStart.Where(_ => !dialog.IsCancel)
            .Subscribe(_ => Scope.Current.Start(() => Refill(dialog.FilterSelectorModel)));
        await TitleFilterDialogPresenter.Create(dialog);
    }

    public async Task Decide()
    {
        if (selectedTitleScrollItem.Value is not { } row)
            return;
        if (row.TitleId != SettingTitleId)
            await repository.Set(row.TitleId);
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Create(
                new(
                    GetText<TitleText>("SetDialogTitle"),
                    GetText<TitleText>("SetDialogBody"),
                    buttonType: DialogButtonType.Negative
                )
            )
        );
        var icon = CreateSetIcon();
        icon.Prepare(assetManager);
        await assetManager.Wait();
        setIconModel.Value = icon;
        await Refill(new TitleFilterSelectorModel());
    }

    public void Destroy() => scrollItemDisposable.Dispose();

    TitleIconModel CreateSetIcon() => new(repository.GetEntity(SettingTitleId), canClick: false);

    Task Refill(FilterSelectorModelBase filter)
    {
        UpdateScrollItem(filter);
        return assetManager.Wait();
    }

    void UpdateScrollItem(FilterSelectorModelBase filter)
    {
        scrollItemDisposable.Clear();
        isFiltering.Value = filter.IsFiltering;
        var rows = Array.FindAll(
            repository.GetIconModels(assetManager, SettingTitleId),
            row => filter.FilterFunction(row.IconModel)
        );
        titleIconModels.Value = rows;
        foreach (var row in rows)
        {
            row.OnClick.Subscribe(id => Select(id)).AddTo(scrollItemDisposable);
            row.Prepare(assetManager);
        }
        var kept = selectedTitleScrollItem.Value?.TitleId;
        Select(Array.Exists(rows, row => row.TitleId == kept) ? kept : rows.FirstOrDefault()?.TitleId);
    }

    void Select(int? titleId)
    {
        var row = titleId is { } id ? Array.Find(titleIconModels.Value, row => row.TitleId == id) : null;
        selectedTitleScrollItem.Value?.EnabledSelect(false);
        selectedTitleScrollItem.Value = row;
        row?.EnabledSelect(true);
        decidable.Value = row is { IsLock: false };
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
        await assetManager.Wait();
        (selectedIconModel.Value, condition.Value) = (icon, repository.GetEntity(id).UnlockText);
    }
}
