using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>The catalogue of series, over the whole equipment screen.</summary>
sealed partial class SetSkillPresenter : RectComponent
{
    static readonly TimeSpan selectionSettle = TimeSpan.FromMilliseconds(300);

    readonly CompositeDisposable disposable = [];
    SetSkillModel model = null!;

    /// <summary>Behind the catalogue; the screen gives it its picture once that has arrived.</summary>
    public Image Background => background;

    /// <summary>Binds the tabs and the series list, once the model has listed the series.</summary>
    public void Prepare(SetSkillModel setSkillModel)
    {
        model = setSkillModel;
        seriesTabs.Initialize(model.TabListModel);
        seriesTabs.Run();
        setSkillIconListPresenter.Initialize(model.SetSkillIconListModel);
        setSkillIconListPresenter.Run();
    }

    /// <summary>
    /// A pick marks its row at once; the tiers and cards of the selected series follow once the selection has settled,
    /// the one the catalogue opened on too.
    /// </summary>
    public void Run()
    {
        disposable.Clear();
        model
            .SetSkillIconListModel.SelectedItem.Skip(1)
            .Subscribe(item => Start(() => model.UpdateSelectedItem(item)))
            .AddTo(disposable);
        model
            .SelectedItem.Where(series => series is not null)
            .Debounce(selectionSettle)
            .Subscribe(ShowSeries)
            .AddTo(disposable);
        model
            .SkillEffectScrollItemModels.Subscribe(rows => Start(() => Show(skillEffectScrollView, rows)))
            .AddTo(disposable);
        model
            .ScenecardScrollItemModels.Subscribe(rows => Start(() => Show(scenecardItemScrollView, rows)))
            .AddTo(disposable);
        SetFavoriteButtonState(IsFavorite(model.SelectedItem.CurrentValue));
        favoriteButton.OnClick.Merge(resetFavoriteButton.OnClick).Subscribe(_ => ToggleFavorite()).AddTo(disposable);
        closeCatalogueButton
            .OnClick.Subscribe(_ =>
            {
                model.SetSkillIconListModel.ScrollToGroup(model.CurrentScrollIndex.CurrentValue);
                model.Screen.ToggleSetSkill(false);
            })
            .AddTo(disposable);
    }

    public void ToggleFavorite()
    {
        if (model.SelectedItem.CurrentValue is { } series)
            SetFavoriteButtonState(model.UpdateFavoriteIds(series.SeriesId));
    }

    /// <summary>Offers to add the series, or to take it off the favourites.</summary>
    public void SetFavoriteButtonState(bool isFavorite) =>
        (favoriteButton.Node.IsActive, resetFavoriteButton.Node.IsActive) = (!isFavorite, isFavorite);

    protected override void OnDestroy() => disposable.Dispose();

    void ShowSeries(SetSkillScrollItemModel? series)
    {
        if (series is null)
            return;
        model.UpdateSkillEffectScrollView(series.Data.Id);
        model.UpdateSceneCardScrollView(series.Data);
        SetFavoriteButtonState(IsFavorite(series));
    }

    bool IsFavorite(SetSkillScrollItemModel? series) =>
        series is not null && model.SaveDataSeriesIds.CurrentValue.Contains(series.SeriesId);

    /// <summary>Rows go up once their pictures have arrived.</summary>
    async Task Show<T>(ScrollView view, T[] rows)
        where T : ScrollItemModelBase
    {
        await model.AssetManagerWait();
        view.UpdateContents(rows);
    }
}
