using Stowmere;
using Velmar.Common;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>
/// A category's lineup: its tabs with their rows, the tab chosen, how often its counts may still be reset, and the
/// minutes a sudden one has left.
/// </summary>
[ReadOnlyViews]
public sealed partial class ExchangeContentGroupListModel : IDisposable
{
    readonly ReactiveProperty<int> currentTabIndex = new();
    readonly ReactiveProperty<string?> remainingTimeText = new();
    readonly ExchangeCategoryEntity categoryEntity;
    readonly CompositeDisposable disposable = [];
    RemainingTime? remainingTime;

    public ExchangeContentGroupListModel(
        int categoryId,
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentGroupModel[] groups,
        bool isSudden
    )
    {
        (CategoryId, this.categoryEntity, IsSudden) = (categoryId, categoryEntity, isSudden);
        UpdateContent(groups);
    }

    public int CategoryId { get; }

    public ExchangeCategoryEntity CategoryEntity => categoryEntity;

    public bool IsSudden { get; }

    public ExchangeContentGroupModel[] ItemListModels { get; private set; } = [];

    public TabListModel TabListModel { get; set; } = new(ChoiceModels.Tabs(0));

    public int RemainingResetCount { get; set; }

    public ResetType ResetType => categoryEntity.ResetType;

    /// <summary>Resets are left, and something was taken that a reset would give back.</summary>
    public bool Resettable =>
        RemainingResetCount >= 1
        && ItemListModels.Any(group =>
            group.ItemModels.CurrentValue.OfType<ExchangeScrollItemModel>().Any(row => row.Offer.ExchangeCount > 0)
        );

    /// <summary>The rows of the tab chosen.</summary>
    public IReadOnlyList<ExchangeScrollItemModel> CurrentItems =>
        currentTabIndex.Value < ItemListModels.Length
            ? [.. ItemListModels[currentTabIndex.Value].ItemModels.CurrentValue.OfType<ExchangeScrollItemModel>()]
            : [];

    /// <summary>New groups, with a new tab bar standing at the first tab.</summary>
    public void UpdateContent(ExchangeContentGroupModel[] groups)
    {
        disposable.Clear();
        ItemListModels = groups;
        TabListModel = new(groups.Select(group => group.TabModel));
        TabListModel.TabIndex.Subscribe(index => currentTabIndex.Value = index).AddTo(disposable);
        if (categoryEntity.SuddenCloseAt is not { } closeAt)
            return;
        remainingTime?.Dispose();
        remainingTime = new(closeAt, RemainingTime.RemainingTimeType.MinuteDetail);
        remainingTime.RemainingTimeText.Subscribe(text => remainingTimeText.Value = text).AddTo(disposable);
    }

    public void SetRemainingResetCount(int count) => RemainingResetCount = count;

    public void SetTabIndex(int index, bool force = false) => TabListModel.SetTabIndex(index, force);

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var group in ItemListModels)
        foreach (var row in group.ItemModels.CurrentValue.OfType<ExchangeScrollItemModel>())
            row.Prepare(assetManager);
    }

    /// <summary>Every row reads the holding of its price again.</summary>
    public void Update()
    {
        foreach (var group in ItemListModels)
        foreach (var row in group.ItemModels.CurrentValue.OfType<ExchangeScrollItemModel>())
            row.Update();
    }

    public void Dispose()
    {
        remainingTime?.Dispose();
        disposable.Dispose();
        currentTabIndex.Dispose();
        remainingTimeText.Dispose();
    }
}

/// <summary>
/// The lineup that the screen shows: up to three tabs, the reset that its counts follow, a sudden trader's minutes and
/// the button that sends it away, and the offers of the tab chosen.
/// </summary>
public sealed class ExchangeContentGroupTabPresenter : RectComponent
{
    readonly ExchangeGroupTab[] exchangeGroupTabs = new ExchangeGroupTab[ExchangeSceneModel.MaxTabs];
    readonly Label resetType;
    readonly Label remainingTime;
    readonly ButtonComponent closeSuddenButton;
    readonly ScrollView exchangeItemScrollView;
    readonly CompositeDisposable disposable = [];

    public ExchangeContentGroupTabPresenter() =>
        Build(
            Column(
                    Row(
                            Row([
                                    .. Enumerable
                                        .Range(0, exchangeGroupTabs.Length)
                                        .Select(index => Embed(out exchangeGroupTabs[index])),
                                ])
                                .Gap(Theme.Unit),
                            Spacer(),
                            Line(out resetType, TextLook.Caption),
                            Line(out remainingTime, TextLook.Caption),
                            SmallButton(out closeSuddenButton, TextOf<ExchangeText>("CloseSuddenConfirmTitle"))
                        )
                        .Gap(2 * Theme.Unit)
                        .Size(height: Theme.FieldHeight),
                    Pane(
                            Surface.Hud,
                            ScrollList(
                                    out exchangeItemScrollView,
                                    () => new ExchangeScrollItemPresenter(),
                                    120,
                                    TextOf<ExchangeText>("NoOffers"),
                                    cachesCells: true
                                )
                                .Fill(new(24, 20))
                        )
                        .Grow()
                )
                .Gap(2 * Theme.Unit)
                .Fill()
        );

    public Observable<Unit> OnCloseSudden => closeSuddenButton.OnClick;

    /// <summary>Shows a lineup, its tabs following its tab bar.</summary>
    public void UpdateCategoryContentGroup(ExchangeContentGroupListModel? lineup)
    {
        disposable.Clear();
        if (lineup is null)
            return;
        var groups = lineup.ItemListModels;
        for (var index = 0; index < exchangeGroupTabs.Length; index++)
        {
            var tab = exchangeGroupTabs[index];
            tab.SetActive(index < groups.Length);
            if (index >= groups.Length)
                continue;
            var position = index;
            tab.SetTabName(groups[index].TabName);
            tab.OnClick.Subscribe(_ => lineup.SetTabIndex(position)).AddTo(disposable);
        }
        // A sudden category closes before any of its counts could begin again.
        SetResetType(lineup.IsSudden ? ResetType.None : lineup.ResetType);
        closeSuddenButton.Node.IsActive = remainingTime.Node.IsActive = lineup.IsSudden;
        lineup.RemainingTimeText.Subscribe(text => remainingTime.Text = text ?? "").AddTo(disposable);
        lineup
            .CurrentTabIndex.Subscribe(index =>
            {
                UpdateTab(index);
                exchangeItemScrollView.UpdateContents([.. lineup.CurrentItems]);
            })
            .AddTo(disposable);
    }

    /// <summary>Draws the chosen tab.</summary>
    public void UpdateTab(int index)
    {
        for (var position = 0; position < exchangeGroupTabs.Length; position++)
            exchangeGroupTabs[position].SetSelect(position == index);
    }

    /// <summary>When the counts begin again; nothing for a category whose counts never do.</summary>
    public void SetResetType(ResetType type)
    {
        resetType.Node.IsActive = type != ResetType.None;
        resetType.Text = type == ResetType.None ? "" : GetText<ExchangeText>($"ResetType_{(int)type}");
    }

    /// <summary>The rows again, as the holdings now stand.</summary>
    public void Refresh() => exchangeItemScrollView.Refresh();

    protected override void OnDestroy() => disposable.Dispose();
}
