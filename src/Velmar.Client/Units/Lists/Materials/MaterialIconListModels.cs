using Stowmere;
using Velmar.Units;

namespace Velmar.SortAndFilters;

/// <summary>An icon list of what may be spent: every icon of the repository except those it is told to ignore.</summary>
public abstract class MaterialIconListModelBase(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    IEnumerable<long> ignoreUnitIds
) : IconListModel(iconRepository, createModel)
{
    readonly HashSet<long> ignoreUnitIds = [.. ignoreUnitIds];

    /// <summary>An ignored unit is passed over before its row is made.</summary>
    public override Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager) =>
        base.RefreshCore(iconData.Where(data => !ignoreUnitIds.Contains(data.Id)), assetManager);

    /// <summary>How many rows are shown.</summary>
    public int GetFilteredItemCount() => Count;

    /// <summary>How many the repository holds, those ignored or filtered out included.</summary>
    public int GetAllItemCount() => IconRepository.GetAllIconData().Length;
}

/// <summary>
/// Units to spend, chosen by tapping: each chosen one shows its place in the order of choosing, the choice is capped,
/// the list can choose by itself, and it remembers the choice over a refresh until its owner asks for it back. The owner
/// answers each icon's added and removed events with <see cref="SetSelectMaterialIconModel"/> and
/// <see cref="ApplySelectNumber"/>.
/// </summary>
[ReadOnlyViews]
public abstract partial class SelectableMaterialIconListModel<TIcon>(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    IEnumerable<long> ignoreUnitIds
) : MaterialIconListModelBase(iconRepository, createModel, ignoreUnitIds)
    where TIcon : IconModelBase, ISellable
{
    public const int DefaultMaxSelectCount = 99;

    /// <summary>The chosen rows as last published; none before the first choice.</summary>
    readonly ReactiveProperty<List<IconScrollItemModel>?> selectIcons = new();
    readonly ReactiveProperty<bool> hasSelectIcon = new();
    readonly CompositeDisposable rowSubscriptions = [];
    readonly List<TIcon> selectNumberIconModel = [];
    readonly List<long> beforeRefreshSelectIconUniqueIdList = [];

    public int MaxSelectCount { get; set; } = DefaultMaxSelectCount;

    public void SetSelectMaxCount(int count) => MaxSelectCount = count;

    public bool IsSelectOver() => selectIcons.Value?.Count > MaxSelectCount;

    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        rowSubscriptions.Clear();
        beforeRefreshSelectIconUniqueIdList.Clear();
        beforeRefreshSelectIconUniqueIdList.AddRange(selectNumberIconModel.Select(icon => icon.UniqueId));
        SelectClear();
        await base.RefreshCore(iconData, assetManager);
    }

    /// <summary>Chooses again what was chosen before the last refresh, in the order of the list.</summary>
    public void ApplyBeforeRefreshSelectIcon()
    {
        if (beforeRefreshSelectIconUniqueIdList.Count == 0)
            return;
        var chosen = beforeRefreshSelectIconUniqueIdList.ToHashSet();
        foreach (var row in ItemModels.CurrentValue.ToList())
            if (
                (row.IsModelMade || RecordUniqueId(row.IconData) is not { } id || chosen.Contains(id))
                && row.IconModel is TIcon icon
                && chosen.Contains(icon.UniqueId)
            )
                icon.Click();
    }

    /// <summary>
    /// The unique id of the unit that a record shows, where its icon's is the same, so that a row whose model is not
    /// made yet is passed over without making it; none where only the icon knows.
    /// </summary>
    protected virtual long? RecordUniqueId(IconDataBase data) => null;

    public void SelectClear()
    {
        if (selectIcons.Value is not { } chosen)
            return;
        foreach (var row in chosen.ToList())
        {
            row.SelectClear();
            row.SetViewSelected(false);
        }
        selectNumberIconModel.Clear();
        selectIcons.Value = [.. ItemModels.CurrentValue.Where(row => row.IsViewSelectedValue)];
        hasSelectIcon.Value = false;
        hasSelectIcon.ForceNotify();
    }

    /// <summary>Takes the icon out of the order of choosing, or puts it at its end.</summary>
    public void SetSelectMaterialIconModel(TIcon? model)
    {
        if (model is null)
            return;
        if (!selectNumberIconModel.Remove(model))
            selectNumberIconModel.Add(model);
    }

    /// <summary>Numbers the chosen rows in the order of choosing, and publishes them.</summary>
    public void ApplySelectNumber()
    {
        var rows = ItemModels.CurrentValue;
        foreach (var row in rows)
            row.SetViewSelected(false);
        for (var place = 0; place < selectNumberIconModel.Count; place++)
            rows.Find(row => row.IsModelMade && row.IconModel == selectNumberIconModel[place])
                ?.SetViewSelected(true, place + 1);
        Publish(rows.Where(row => row.IsViewSelectedValue));
    }

    public List<TIcon> GetSelectIconModel() => [.. (selectIcons.Value ?? []).Select(row => (TIcon)row.IconModel)];

    public List<TIcon> GetSelectIconModelSortBySelectNumber() =>
        [
            .. (selectIcons.Value ?? [])
                .OrderBy(row => row.SelectedNumber.CurrentValue)
                .Select(row => (TIcon)row.IconModel),
        ];

    public long[] GetSelectIconModelIds() => [.. selectNumberIconModel.Select(icon => icon.UniqueId)];

    public override void Dispose()
    {
        base.Dispose();
        rowSubscriptions.Dispose();
    }

    /// <summary>Clears the choice, taps the first of the candidates, at most the cap, and publishes them.</summary>
    /// <param name="ordered">Candidates in the order to take them; it must keep list order among equals.</param>
    protected void Take(IEnumerable<IconScrollItemModel> ordered)
    {
        var taken = ordered.Take(MaxSelectCount).ToList();
        foreach (var row in taken)
            row.IconModel.Click();
        Publish(taken);
    }

    protected IEnumerable<(IconScrollItemModel Row, TIcon Icon)> Icons =>
        ItemModels.CurrentValue.Where(row => row.IconModel is TIcon).Select(row => (row, (TIcon)row.IconModel));

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        row.IconModel.OnClick.Subscribe(onIconClick.OnNext).AddTo(rowSubscriptions);
        row.IconModel.OnLongTap.Subscribe(onIconLongTap.OnNext).AddTo(rowSubscriptions);
    }

    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows) => ShowSortValues(rows);

    protected abstract void ShowSortValues(List<IconScrollItemModel> rows);

    void Publish(IEnumerable<IconScrollItemModel> rows)
    {
        selectIcons.Value = [.. rows];
        hasSelectIcon.Value = selectIcons.Value.Count > 0;
    }
}

/// <summary>Owned Arvs to spend or convert.</summary>
public sealed class ArvMaterialIconListModel : SelectableMaterialIconListModel<ArvMaterialIconModel>
{
    public ArvMaterialIconListModel(
        IIconRepository iconRepository,
        Func<IconDataBase, IconScrollItemModel>? createModel,
        IEnumerable<long> ignoreUnitIds
    )
        : base(iconRepository, createModel, ignoreUnitIds)
    {
        SortComparer = UnitSort.Instance.GetComparer(SortKeyType.ArvRarity);
        SetDescending(true);
    }

    /// <summary>
    /// Chooses the plainest Arvs within the bounds, lowest rarity and level first. Any need above 0 only switches it
    /// on: what the Arvs give is not added up.
    /// </summary>
    public void AutoSelect(int needExp, int rarity, int level)
    {
        SelectClear();
        if (needExp <= 0)
            return;
        Take(
            Candidates(rarity, level)
                .OrderBy(pair => Data(pair.Icon).Rarity)
                .ThenBy(pair => Data(pair.Icon).Parameter.Level)
                .ThenBy(pair => Data(pair.Icon).ArvId)
                .Select(pair => pair.Row)
        );
    }

    public int GetAutoSelectItemModelCount(int rarity, int level) => Candidates(rarity, level).Count();

    /// <summary>
    /// Whether each row's model is made as the row comes into view: a collection of thousands then makes models for
    /// what is shown. Its filter and comparer must read the records for that, as the owned-unit list's do, and the
    /// rows it is given to make must be plain items of their icons.
    /// </summary>
    public bool MakesModelsAsShown { get; init; }

    protected override bool MakesModelsWhenShown => MakesModelsAsShown;

    protected override bool AreGivenRowsPlain => MakesModelsAsShown;

    protected override long? RecordUniqueId(IconDataBase data) => data is ArvIconData arv ? arv.UniqueId : null;

    /// <summary>A row whose model is made as it is shown gets its value then.</summary>
    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        if (MakesModelsAsShown)
            ShowSortValue(row);
    }

    /// <summary>
    /// Numbers the icon in the order of choosing as it is chosen or taken back, and takes it back with a word when it
    /// would go past the cap.
    /// </summary>
    /// <param name="onChose">Runs after each change of the choice.</param>
    public void FollowChoice(ArvMaterialIconModel icon, Action? onChose = null)
    {
        icon.OnAdd.Subscribe(_ =>
        {
            Chose();
            if (!IsSelectOver())
                return;
            Scope.Current.Start(() =>
                Toast.TextToastPresenter.Create(new(GetText<UnitsText>("IsSelectOver"), OverToastSeconds))
            );
            icon.Click();
        });
        icon.OnSubtract.Subscribe(_ => Chose());

        void Chose()
        {
            SetSelectMaterialIconModel(icon);
            ApplySelectNumber();
            onChose?.Invoke();
        }
    }

    const float OverToastSeconds = 2;

    protected override void ShowSortValues(List<IconScrollItemModel> rows)
    {
        if (MakesModelsAsShown)
            return;
        foreach (var row in rows)
            ShowSortValue(row);
    }

    void ShowSortValue(IconScrollItemModel row)
    {
        if (SortComparer is Comparer.ArvIconModelComparerBase comparer)
            ((ArvIconModel)row.IconModel).ChangeViewValue(comparer.ViewValueType);
    }

    IEnumerable<(IconScrollItemModel Row, ArvMaterialIconModel Icon)> Candidates(int rarity, int level) =>
        Icons.Where(pair =>
            Data(pair.Icon) is var data
            && data.Rarity <= rarity
            && data.Parameter.Level <= level
            && !data.IsLock
            && !pair.Icon.IsDeck
            && !pair.Icon.IsPvpDeck
        );

    static ArvIconData Data(ArvMaterialIconModel icon) => icon.ArvIconData.CurrentValue;
}

/// <summary>Owned scene cards to feed to another card or to convert, with the choices that fill a level or clear out.</summary>
public sealed class SceneCardMaterialIconListModel : SelectableMaterialIconListModel<SceneCardMaterialIconModel>
{
    readonly bool isDownEquipSort;
    readonly long[]? sortUnitIds;

    public SceneCardMaterialIconListModel(
        IIconRepository iconRepository,
        Func<IconDataBase, IconScrollItemModel>? createModel,
        IEnumerable<long> ignoreUnitIds,
        bool isDownEquipSort = false,
        long[]? sortUnitIds = null
    )
        : base(iconRepository, createModel, ignoreUnitIds)
    {
        (this.isDownEquipSort, this.sortUnitIds) = (isDownEquipSort, sortUnitIds);
        SortComparer = UnitSort.Instance.GetComparer(SortKeyType.SceneCardRarity);
        SetDescending(true);
    }

    public override int Compare(IconModelBase a, IconModelBase b) =>
        isDownEquipSort && IsWorn(a) != IsWorn(b) ? (IsWorn(a) ? 1 : -1) : base.Compare(a, b);

    public int GetAutoSelectItemModelCount(int rarity, int level, int evaluation) =>
        Icons.Count(pair => CheckIconCondition(pair.Row, rarity, level, evaluation));

    public bool CheckIconCondition(IconScrollItemModel row, int rarity, int level, int evaluation) =>
        row.IconModel is SceneCardMaterialIconModel icon
        && icon.SceneCardIconData.CurrentValue is var data
        && data.Rarity <= rarity
        && data.Parameter.Level <= level
        && data.Parameter.EvaluationRank <= evaluation
        && !data.IsLock
        && !icon.IsEquipped;

    /// <summary>Chooses the cards that give most first, until the experience is covered or no more may be chosen.</summary>
    public void AutoSelectForExp(int needExp, int rarity, int level, int evaluation)
    {
        SelectClear();
        var exp = 0;
        Take(
            Qualifying(rarity, level, evaluation)
                .OrderByDescending(row => Parameter(row).AcquireExp)
                .ThenBy(row => Parameter(row).ScenecardId)
                .TakeWhile(row => (exp += Parameter(row).AcquireExp) - Parameter(row).AcquireExp < needExp)
        );
    }

    /// <summary>Chooses the plainest cards within the bounds, as many as may be chosen.</summary>
    public void AutoSelectForConvert(int rarity, int level, int evaluation)
    {
        SelectClear();
        Take(
            Qualifying(rarity, level, evaluation)
                .OrderBy(row => Parameter(row).Rarity)
                .ThenBy(row => Parameter(row).Level)
                .ThenBy(row => Parameter(row).EvaluationRank)
                .ThenBy(row => Parameter(row).ScenecardId)
        );
    }

    /// <summary>A pinned list shows exactly its pinned cards, in their order, from the first time it is published.</summary>
    protected override void Sort(List<IconScrollItemModel> rows)
    {
        base.Sort(rows);
        if (sortUnitIds is not { Length: > 0 })
            return;
        var pinned = sortUnitIds
            .Select(id => rows.Find(row => row.IconModel.IconData.CurrentValue.Id == id))
            .OfType<IconScrollItemModel>()
            .ToList();
        rows.Clear();
        rows.AddRange(pinned);
    }

    protected override void ShowSortValues(List<IconScrollItemModel> rows)
    {
        if (SortComparer is not Comparer.SceneCardIconModelComparerBase comparer)
            return;
        foreach (var row in rows)
            ((SceneCardIconModel)row.IconModel).ChangeViewValue(comparer.ViewValueType);
    }

    IEnumerable<IconScrollItemModel> Qualifying(int rarity, int level, int evaluation) =>
        Icons.Select(pair => pair.Row).Where(row => CheckIconCondition(row, rarity, level, evaluation)).ToList();

    static bool IsWorn(IconModelBase icon) =>
        icon.IconData.CurrentValue is SceneCardIconData { EquippedCharacterId: not 0 };

    static ScenecardParameter Parameter(IconScrollItemModel row) =>
        ((SceneCardMaterialIconModel)row.IconModel).SceneCardIconData.CurrentValue.Parameter;
}
