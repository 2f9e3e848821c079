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
    readonly CanvasGroup canvasGroup;
    readonly ScrollView exchangeItemScrollView;
    readonly ExchangeGroupTab[] exchangeGroupTabs = new ExchangeGroupTab[ExchangeSceneModel.MaxTabs];
    readonly ButtonComponent closeButton;

    /// <summary>The labels of the daily, monthly and weekly resets, in that order.</summary>
    readonly RectNode[] resetTypeLabels = new RectNode[3];
    readonly RectNode remainingTimeRoot;
    readonly Label remainingTimeText;
    ExchangeSceneModel model = null!;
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
                            Row([
                                .. Enumerable
                                    .Range(0, resetTypeLabels.Length)
                                    .Select(index =>
                                        Line(TextOf<ExchangeText>($"ResetType_{index + 1}"), TextLook.Caption)
                                            .As(out resetTypeLabels[index])
                                    ),
                            ]),
                            Row(Line(out remainingTimeText, TextLook.Caption)).As(out remainingTimeRoot),
                            SmallButton(out closeButton, TextOf<ExchangeText>("CloseSuddenConfirmTitle"))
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
                .With(out canvasGroup)
        );

    public void Initialize(ExchangeSceneModel sceneModel) => model = sceneModel;

    /// <summary>Shows itself while a lineup is open, and follows the lineup that is.</summary>
    public void Run()
    {
        model
            .Current.Subscribe(lineup =>
                (canvasGroup.Alpha, canvasGroup.IsInteractable) = lineup is null ? (0, false) : (1, true)
            )
            .AddTo(this);
        model
            .Current.Subscribe(lineup =>
            {
                if (lineup is not null)
                    UpdateCategoryContentGroup(lineup);
            })
            .AddTo(this);
    }

    /// <summary>Shows a lineup, its tabs following its tab bar.</summary>
    public void UpdateCategoryContentGroup(ExchangeContentGroupListModel listModel)
    {
        disposable.Clear();
        var groups = listModel.ItemListModels;
        ExchangeGroupTabs.Bind(exchangeGroupTabs, groups, listModel.TabListModel, disposable);
        closeButton.SetInteractable(listModel.IsSudden);
        closeButton.Node.IsActive = remainingTimeRoot.IsActive = listModel.IsSudden;
        listModel.RemainingTimeText.Subscribe(text => remainingTimeText.Text = text ?? "").AddTo(disposable);
        SetResetType(listModel.IsSudden ? ResetType.None : listModel.ResetType);
        closeButton.OnClick.Subscribe(_ => model.ConfirmCloseSudden(listModel.CategoryId)).AddTo(disposable);
        ExchangeGroupTabs.FollowChosen(listModel.TabListModel, UpdateTab, groups, exchangeItemScrollView, disposable);
    }

    /// <summary>Draws the chosen tab.</summary>
    public void UpdateTab(int index) => ExchangeGroupTabs.Select(exchangeGroupTabs, index);

    /// <summary>When the counts begin again; nothing for a category whose counts never do.</summary>
    public void SetResetType(ResetType resetType)
    {
        for (var index = 0; index < resetTypeLabels.Length; index++)
            resetTypeLabels[index].IsActive = resetType != ResetType.None && (int)resetType == index + 1;
    }

    protected override void OnDestroy() => disposable.Dispose();
}
