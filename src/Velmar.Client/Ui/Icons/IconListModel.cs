using Stowmere;
using Velmar.SortAndFilters;
using Velmar.SortAndFilters.Comparer;
using Velmar.TrevoScrollView;

namespace Velmar;

/// <summary>The items of an icon grid, filtered and sorted. A new filter or order takes effect at the next refresh.</summary>
/// <param name="createModel">Makes the items in place of the repository.</param>
public class IconListModel(IIconRepository repository, Func<IconDataBase, IconScrollItemModel>? createModel = null)
    : IDisposable
{
    protected readonly ReactiveProperty<List<IconScrollItemModel>> itemModels = new([]);

    /// <summary>The subscriptions to the present items.</summary>
    protected readonly CompositeDisposable disposable = [];

    readonly Subject<(int Index, float Duration, Alignment Alignment, Action? OnComplete)> jumpToIndexSubject = new();
    protected readonly Subject<IconDataBase> onIconClick = new();
    protected readonly Subject<IconDataBase> onIconLongTap = new();
    readonly ReactiveProperty<bool> isDescending = new();

    /// <summary>Always the same list, published again after each refresh.</summary>
    public ReadOnlyReactiveProperty<List<IconScrollItemModel>> ItemModels => itemModels;

    public int Count => itemModels.Value.Count;

    public Observable<IconDataBase> OnIconClick => onIconClick;

    public Observable<IconDataBase> OnIconLongTap => onIconLongTap;

    public Observable<(int Index, float Duration, Alignment Alignment, Action? OnComplete)> JumpToIndexSubject =>
        jumpToIndexSubject;

    public ReadOnlyReactiveProperty<bool> IsDescending => isDescending;

    /// <summary>With none, items go by rising id, descending or not.</summary>
    public IIconModelComparer<IconModelBase>? SortComparer { get; set; }

    public Func<IconModelBase, bool>? ContentFilter { get; set; }

    public IIconRepository IconRepository => repository;

    /// <summary>Puts another source under the list, which its next refresh reads.</summary>
    protected void SetIconRepository(IIconRepository iconRepository) => repository = iconRepository;

    public virtual float JumpDurationTime => 0;

    public virtual Alignment JumpAlignment => Alignment.Center;

    public void SetDescending(bool descends) => isDescending.Value = descends;

    public virtual async Task Refresh(IAssetManager assetManager)
    {
        repository.Refresh();
        await RefreshCore(repository.GetAllIconData(), assetManager);
    }

    /// <summary>
    /// Whether each row's model is made only when first asked for, as when the row comes into view, so that a list of
    /// thousands costs what it shows. A list says so when it neither filters nor orders by anything but the records
    /// and its own comparer and filter, and its rows are plain items of its repository's models, or of the models of
    /// the rows it is given to make where <see cref="AreGivenRowsPlain"/>; a filter or comparer that reads models
    /// makes them all, as before.
    /// </summary>
    protected virtual bool MakesModelsWhenShown => false;

    /// <summary>
    /// Whether the rows that the list is given to make are plain items, of which a list that makes its models when
    /// shown keeps the model alone: a row of a kind of its own keeps what the row's view reads of it.
    /// </summary>
    protected virtual bool AreGivenRowsPlain => false;

    /// <summary>With models made when shown: the rows from the top whose models are made at once, more than a screen
    /// holds, so that their pictures come with the wait that follows a refresh.</summary>
    protected virtual int RowsMadeAhead => 100;

    /// <summary>Pictures are only ordered, and fill in when the asset manager is waited for.</summary>
    public virtual Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        disposable.Clear();
        var rows = itemModels.Value;
        rows.Clear();
        if (MakesModelsWhenShown && (createModel is null || AreGivenRowsPlain))
            FillWhenShown(rows, iconData, assetManager);
        else
        {
            foreach (var data in iconData)
            {
                var row = createModel?.Invoke(data) ?? repository.CreateScrollItemModel(data);
                ScrollItemInitialize(row);
                PrepareRow(row, assetManager);
                rows.Add(row);
            }
            rows.RemoveAll(row => !Contents(row.IconModel));
            Sort(rows);
        }
        itemModels.ForceNotify();
        UpdateIconModelViewStatus(rows);
        return Task.CompletedTask;
    }

    void FillWhenShown(List<IconScrollItemModel> rows, IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        var isFilling = true;
        var passes = ContentFilter is null
            ? _ => true
            : (ContentFilter.Target as FilterSelectorModelBase)?.RecordFilter;
        // One maker for every row: made for each, its delegates cost as much as the rows themselves.
        Func<IconDataBase, IconModelBase> make = createModel is { } rowOf
            ? data => rowOf(data).IconModel
            : repository.CreateIconModel;
        var maker = new IconScrollItemModel.ModelMaker(make, Made);
        if (iconData.TryGetNonEnumeratedCount(out var count))
            rows.EnsureCapacity(count);
        foreach (var data in iconData)
            if (passes?.Invoke(data) ?? true)
                rows.Add(new(data, maker));
        // Sized for every record, or grown by doubling where they could not be counted: the list kept is no longer
        // than the rows that passed.
        rows.TrimExcess();
        if (passes is null)
            rows.RemoveAll(row => !Contents(row.IconModel));
        if (SortComparer is IIconRecordComparer records)
            records.SortRecords(rows, row => row.IconData, isDescending.Value);
        else if (SortComparer is null)
            rows.Sort((a, b) => a.IconData.Id.CompareTo(b.IconData.Id));
        else
            Sort(rows);
        foreach (var row in rows.Take(RowsMadeAhead))
            _ = row.IconModel;
        isFilling = false;

        // A model made later, as its row scrolls into view, is waited for here: nothing else waits for its picture.
        void Made(IconScrollItemModel row)
        {
            ScrollItemInitialize(row);
            PrepareRow(row, assetManager);
            if (!isFilling)
                Scope.Current.Start(() => assetManager.Wait());
        }
    }

    /// <summary>Orders the pictures of a new row, before the rows are filtered, sorted and published.</summary>
    protected virtual void PrepareRow(IconScrollItemModel row, IAssetManager assetManager) =>
        row.IconModel.Prepare(assetManager);

    /// <summary>Orders the rows by <see cref="Compare"/>.</summary>
    protected virtual void Sort(List<IconScrollItemModel> rows) =>
        rows.Sort((a, b) => Compare(a.IconModel, b.IconModel));

    public virtual int Compare(IconModelBase a, IconModelBase b) =>
        SortComparer is null ? a.IconData.CurrentValue.Id.CompareTo(b.IconData.CurrentValue.Id)
        : isDescending.Value ? SortComparer.DescendCompare(a, b)
        : SortComparer.Compare(a, b);

    /// <summary>Whether the icon passes the filter.</summary>
    public virtual bool Contents(IconModelBase model) => ContentFilter?.Invoke(model) ?? true;

    public virtual void JumpToIndex(int index, Action? onComplete = null) =>
        JumpToIndex(index, JumpDurationTime, JumpAlignment, onComplete);

    public void JumpToIndex(int index, float duration, Alignment alignment, Action? onComplete = null) =>
        jumpToIndexSubject.OnNext((index, duration, alignment, onComplete));

    public virtual void Dispose() => disposable.Clear();

    protected virtual void ScrollItemInitialize(IconScrollItemModel row)
    {
        row.IconModel.OnClick.Subscribe(onIconClick.OnNext).AddTo(disposable);
        row.IconModel.OnLongTap.Subscribe(onIconLongTap.OnNext).AddTo(disposable);
        row.OnJumpToIndex.Subscribe(jump => JumpToIndex(jump.Index, jump.OnComplete)).AddTo(disposable);
    }

    /// <summary>Runs after each refresh, for a derived list to mark its items.</summary>
    protected virtual void UpdateIconModelViewStatus(List<IconScrollItemModel> rows) { }
}
