/*
 * Turns the rewards of a battle stage or a story part into icons and lists them in a scrolled
 * panel. On either side a model makes the icons and publishes them through reactive properties,
 * and a presenter subscribes in Run and shows them in pooled cells. A model needs Prepare before
 * UpdateReward, because the icons are prepared with the asset manager stored there, and a
 * presenter needs Initialize before Run. Tap subscriptions gather in the model's disposable, which
 * the presenter's OnDestroy ends through Release. Two static helpers hold the icon making and the
 * scroll frame that both sides share.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Quests.Dialogs;
using Velmar.Scroll;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// How both reward panels make their icons: from the master's contents, prepared with the panel's assets, each opening
/// its details when tapped until the panel's subscriptions are disposed.
/// </summary>
static class RewardInfoIcons
{
    /// <summary>
    /// The caller owns the clicks collection: the icon's tap subscription goes into it and lasts as
    /// long as it does.
    /// </summary>
    public static ContentModel Create(
        ContentModelFactory factory,
        IAssetManager assetManager,
        CompositeDisposable clicks,
        Content content
    )
    {
        var model = factory.Create(new ContentData(content));
        model.Prepare(assetManager);
        SubscribeOnClick(clicks, model);
        return model;
    }

    /// <summary>
    /// Scope.Current is read at the tap, not when subscribing, so the details open in the scope
    /// that is current then.
    /// </summary>
    public static void SubscribeOnClick(CompositeDisposable clicks, ContentModel contentModel) =>
        clicks.Add(contentModel.OnClick.Subscribe(_ => Scope.Current.Start(() => contentModel.ShowDetail())));
}

/// <summary>What a battle stage gives: its first-clear rewards, ticked once cleared, and its possible drops.</summary>
public sealed class QuestRewardInfoModel
{
    /// <summary>
    /// Starts as an empty list, so a presenter that subscribes before the first UpdateReward gets a
    /// value at once and hides the section.
    /// </summary>
    readonly ReactiveProperty<IReadOnlyList<ContentScenecardDetailScrollItemModel>> scenecardDropScrollItemModels =
        new([]);
    readonly ReactiveProperty<IReadOnlyList<IconScrollItemModel>> itemDropScrollItemModels = new([]);
    readonly ReactiveProperty<IReadOnlyList<AcquiredRewardIconModel>> firstClearScrollItemModels = new([]);
    /// <summary>
    /// False until the first UpdateReward ends, so a stage that is still loading shows neither
    /// lists nor the word for none.
    /// </summary>
    readonly ReactiveProperty<bool> isRewardNothing = new();
    IAssetManager assetManager = null!;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.RewardStatus, ReferenceType.Master);
    /// <summary>
    /// Holds the tap subscriptions of the icons from all updates until Release.
    /// </summary>
    readonly CompositeDisposable disposable = [];

    /// <summary>Each as a card with its details, beside the icons of the other drops.</summary>
    public ReadOnlyReactiveProperty<
        IReadOnlyList<ContentScenecardDetailScrollItemModel>
    > ScenecardDropScrollItemModels => scenecardDropScrollItemModels;

    public ReadOnlyReactiveProperty<IReadOnlyList<IconScrollItemModel>> ItemDropScrollItemModels =>
        itemDropScrollItemModels;

    public ReadOnlyReactiveProperty<IReadOnlyList<AcquiredRewardIconModel>> FirstClearScrollItemModels =>
        firstClearScrollItemModels;

    public ReadOnlyReactiveProperty<bool> IsRewardNothing => isRewardNothing;

    public void Prepare(IAssetManager sceneAssets)
    {
        contentModelFactory.Refresh();
        assetManager = sceneAssets;
    }

    /// <summary>A content that drops from several enemies is listed once, where it first comes.</summary>
    public async Task UpdateReward(IQuestEntity questEntity)
    {
        // Building the array runs the Select at once, so these icons are created and prepared
        // before the wait below.
        AcquiredRewardIconModel[] firstClear =
        [
            .. questEntity.FirstClearRewards.Select(content => new AcquiredRewardIconModel(
                CreateContentModel(content),
                questEntity.IsCleared
            )),
        ];
        // The key is category and id together: the same content from two enemies is kept once,
        // while an equal id in another category stays. ToList makes the icons here and only once;
        // a lazy query would make them again for each of the passes below.
        var drops = questEntity
            .DropRewards.DistinctBy(content => (content.ContentCategory, content.Id))
            .Select(content =>
            {
                var icon = CreateContentModel(content);
                // Only drops have their count switched off; the first-clear icons are left as they
                // were created.
                icon.SetShowCount(false);
                return (content.IsSceneCard, Icon: icon);
            })
            .ToList();
        // Nothing is published before this wait ends, so the panel keeps its previous lists while
        // the new pictures load.
        await assetManager.Wait();
        firstClearScrollItemModels.Value = firstClear;
        // Splits the drops by the flag taken from the content, wrapping the icons already made.
        // Each part keeps the order of the drops.
        scenecardDropScrollItemModels.Value =
        [
            .. drops
                .Where(drop => drop.IsSceneCard)
                .Select(drop => new ContentScenecardDetailScrollItemModel(drop.Icon)),
        ];
        itemDropScrollItemModels.Value =
        [
            .. drops.Where(drop => !drop.IsSceneCard).Select(drop => new IconScrollItemModel(drop.Icon)),
        ];
        // Set last, after the three lists. One first-clear reward without drops gives false; only
        // when both counts are zero does it become true.
        isRewardNothing.Value = firstClear.Length == 0 && drops.Count == 0;
    }

    public ContentModel CreateContentModel(Content content) =>
        RewardInfoIcons.Create(contentModelFactory, assetManager, disposable, content);

    public void SubscribeOnClick(ContentModel contentModel) =>
        RewardInfoIcons.SubscribeOnClick(disposable, contentModel);

    /// <summary>
    /// Ends the taps of the icons made so far. A subscription added to a disposed collection is
    /// disposed at once, so icons made afterwards would not answer taps.
    /// </summary>
    public void Release() => disposable.Dispose();
}

/// <summary>The reward lists of a battle stage, each under its heading, and a word when there is none.</summary>
public sealed class QuestRewardInfoPresenter : RectComponent
{
    const int ColumnCount = 4;

    /// <summary>A named cell is wider than an icon, so four of them keep to the panel only a unit apart.</summary>
    const float CellSpacing = Theme.Unit;

    static readonly Vector2 NamedCell = new(
        NamedContentScrollItemPresenter.Width,
        NamedContentScrollItemPresenter.Height
    );

    readonly ScrollArea scroll;
    /// <summary>
    /// Each of the three heading nodes is a whole section, title and grid together, so switching
    /// off this one node hides both.
    /// </summary>
    readonly RectNode scenecardDropHeading;
    readonly RectNode scenecardDropContents;
    readonly RectNode itemDropHeading;
    readonly RectNode itemDropContents;
    readonly RectNode firstClearHeading;
    readonly RectNode firstClearContents;
    /// <summary>
    /// The column of all three sections, kept so that ResetScrollPosition can lay it out again.
    /// </summary>
    readonly RectNode lists;
    readonly RectNode rewardNothing;
    /// <summary>
    /// One pool for each list, since each list's template makes another kind of view. Cell i shows
    /// row i.
    /// </summary>
    readonly List<ScrollItemCell> scenecardDropRewardScrollItemCells = [];
    readonly List<ScrollItemCell> ItemDropRewardScrollItemCells = [];
    readonly List<ScrollItemCell> FirstClearRewardScrollItemCells = [];
    QuestRewardInfoModel model = null!;

    /// <summary>
    /// The sections stand in the order first clear, item drops, scene cards. A scene card is two
    /// icons wide, so its grid has 4 / 2 = 2 columns.
    /// </summary>
    public QuestRewardInfoPresenter() =>
        Build(
            RewardInfoLists.Scrolled(
                Column(
                        Section(TextOf<QuestText>(QuestText.FirsrClearReward), out firstClearContents, NamedCell)
                            .As(out firstClearHeading),
                        Section(TextOf<QuestText>(QuestText.DropReward), out itemDropContents, NamedCell)
                            .As(out itemDropHeading),
                        Section(
                                TextOf<QuestText>("DropScenecard"),
                                out scenecardDropContents,
                                ScenecardRewardCard.Size,
                                ColumnCount / 2
                            )
                            .As(out scenecardDropHeading)
                    )
                    .Gap(2 * Theme.Unit)
                    .As(out lists),
                out scroll,
                out rewardNothing
            )
        );

    public void Initialize(QuestRewardInfoModel rewardModel) => model = rewardModel;

    public void Run()
    {
        // Subscribing delivers the current list at once, so whatever the model already holds is
        // drawn during Run.
        Bind(model.ScenecardDropScrollItemModels, scenecardDropHeading, UpdateScenecardDropRewardScrollItem);
        Bind(model.ItemDropScrollItemModels, itemDropHeading, UpdateItemDropRewardScrollItem);
        Bind(model.FirstClearScrollItemModels, firstClearHeading, UpdateFirstRewardScrollItem);
        model.IsRewardNothing.Subscribe(rewardNothing.SetActive).AddTo(this);
    }

    /// <summary>Starts the reset and returns: the top is set a frame later, once the lists have been laid out.</summary>
    public void ResetScrollPosition() =>
        Start(async () =>
        {
            lists.RebuildLayout();
            // If the panel is destroyed within this frame, the token cancels the wait and the
            // scroll area is not touched.
            await Wait.NextFrame(DestroyToken);
            lists.InvalidateLayout();
            scroll.Offset = 0;
        });

    public void UpdateScenecardDropRewardScrollItem(ContentScenecardDetailScrollItemModel[] rows) =>
        Fill(
            scenecardDropRewardScrollItemCells,
            scenecardDropContents,
            rows,
            () => new ContentScenecardDetailScrollItemPresenter()
        );

    public void UpdateItemDropRewardScrollItem(IconScrollItemModel[] rows) =>
        Fill(ItemDropRewardScrollItemCells, itemDropContents, rows, () => new NamedContentScrollItemPresenter());

    /// <summary>Each icon is ticked off or not as its row says, whichever row the cell showed before.</summary>
    public void UpdateFirstRewardScrollItem(AcquiredRewardIconModel[] rows) =>
        Fill(FirstClearRewardScrollItemCells, firstClearContents, rows, () => new NamedAcquiredRewardIconPresenter());

    /// <summary>
    /// The model is null if the panel goes before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.Release();

    /// <param name="cell">A named icon's, or a scene card's card, which is two icons wide and names its own.</param>
    static RectNode Section(Wording title, out RectNode contents, Vector2 cell, int columns = ColumnCount) =>
        Column(
                Heading(title),
                Grid(cell, columns).Set<GridLayout>(grid => grid.Spacing = new(CellSpacing)).As(out contents)
            )
            .Gap(Theme.Unit);

    /// <summary>Cells are kept for the panel's life: those not needed are hidden, and new ones made only past the pool.</summary>
    static void Fill<T>(List<ScrollItemCell> pool, RectNode contents, T[] rows, Func<ScrollItemPresenterBase> template)
        where T : ScrollItemModelBase
    {
        // Hiding the whole pool first leaves the tail hidden when the new list is shorter than the
        // last one.
        foreach (var cell in pool)
            cell.SetVisible(false);
        for (var i = 0; i < rows.Length; i++)
        {
            // The pool grows by one as i does, so i never passes its count. With 2 cells and 5
            // rows, cells 0 and 1 are reused, and cells are added at i = 2, 3 and 4.
            if (i == pool.Count)
            {
                var cell = new ScrollItemCell(template());
                // Done once for each cell: a pool serves a single grid, so its cells never change
                // parent.
                cell.Node.SetParent(contents);
                pool.Add(cell);
            }
            // The content is set before the cell is shown, so it does not reappear with its former
            // row.
            pool[i].UpdateContent(rows[i]);
            pool[i].SetVisible(true);
        }
    }

    /// <summary>
    /// Ties one list to its section. An empty list hides the section and still calls update, which
    /// hides the cells of the list before. The items are copied into an array because the update
    /// methods take one.
    /// </summary>
    void Bind<T>(ReadOnlyReactiveProperty<IReadOnlyList<T>> rows, RectNode section, Action<T[]> update)
        where T : ScrollItemModelBase =>
        rows.Subscribe(items =>
            {
                section.IsActive = items.Count > 0;
                update([.. items]);
            })
            .AddTo(this);
}

/// <summary>The rewards of a story part, all given once, on the first reading.</summary>
public sealed class StoryRewardInfoModel
{
    /// <summary>
    /// Typed by the base class, because scene cards and plain icons share one ordered list.
    /// </summary>
    readonly ReactiveProperty<IReadOnlyList<ScrollItemModelBase>> firstClearScrollItemModels = new([]);
    IAssetManager assetManager = null!;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly CompositeDisposable disposable = [];

    public ReadOnlyReactiveProperty<IReadOnlyList<ScrollItemModelBase>> FirstClearScrollItemModels =>
        firstClearScrollItemModels;

    public void Prepare(IAssetManager sceneAssets)
    {
        contentModelFactory.Refresh();
        assetManager = sceneAssets;
    }

    /// <summary>Scene cards first.</summary>
    public void UpdateReward(IEnumerable<Content> rewards, bool isCleared) =>
        firstClearScrollItemModels.Value = [
            .. rewards
                .OrderBy(content => content.IsSceneCard ? 0 : 1)
                .Select(content =>
                {
                    // The list is built in full here, so each reward gets one icon however often
                    // the list is read. OrderBy is stable: scene cards move to the front, and
                    // within both groups the given order stays. The list is published without
                    // waiting for the asset manager.
                    var icon = RewardInfoIcons.Create(contentModelFactory, assetManager, disposable, content);
                    // The cast gives both branches a common type, from which Select takes its
                    // element type.
                    return content.IsSceneCard
                        ? (ScrollItemModelBase)new AcquiredScenecardRewardIconModel(icon, isCleared)
                        : new AcquiredRewardIconModel(icon, isCleared);
                }),
        ];

    public void SubscribeOnClick(ContentModel contentModel) =>
        RewardInfoIcons.SubscribeOnClick(disposable, contentModel);

    public void Release() => disposable.Dispose();
}

/// <summary>A story part's rewards, four columns to a row, where a scene card takes two.</summary>
public sealed class StoryRewardInfoPresenter : RectComponent
{
    /// <summary>
    /// Widths are counted in columns: a row has room for 4, a plain icon takes 1 and a scene card
    /// 2.
    /// </summary>
    public const int FixedColumnCount = 4;
    public const int AcquiredRewardIconColumnCount = 1;
    public const int AcquiredScenecardRewardColumnCount = 2;
    public const float HorizontalLayoutGroupSpacing = 10;

    readonly ScrollArea scroll;
    readonly RectNode heading;
    readonly RectNode contents;
    readonly RectNode rewardNothing;
    /// <summary>
    /// Scene cards and plain icons have separate pools, since a cell keeps the kind of view it was
    /// made with.
    /// </summary>
    readonly List<ScrollItemCell> firstClearScenecardRewardScrollItemCells = [];
    readonly List<ScrollItemCell> firstClearNotScenecardRewardScrollItemCells = [];
    /// <summary>
    /// The row nodes from top to bottom, kept and reused between updates like the cells.
    /// </summary>
    readonly List<RectNode> contentGroups = [];
    StoryRewardInfoModel model = null!;
    /// <summary>
    /// Columns taken in the row being filled, counting the item that is being placed.
    /// </summary>
    int nowColumnCount;

    public StoryRewardInfoPresenter() =>
        Build(
            RewardInfoLists.Scrolled(
                Column(
                        Heading(TextOf<StoryText>(StoryText.ReadReward)).As(out heading),
                        Column().Gap(HorizontalLayoutGroupSpacing).As(out contents)
                    )
                    .Gap(Theme.Unit),
                out scroll,
                out rewardNothing
            )
        );

    public void Initialize(StoryRewardInfoModel rewardModel) => model = rewardModel;

    public void Run() =>
        model
            .FirstClearScrollItemModels.Subscribe(items =>
            {
                (heading.IsActive, contents.IsActive) = (items.Count > 0, items.Count > 0);
                // Runs for an empty list too, to hide the cells and rows shown before. Since the
                // property starts empty, the word for no rewards shows until some are set.
                UpdateFirstRewardScrollItem([.. items]);
                rewardNothing.IsActive = items.Count == 0;
            })
            .AddTo(this);

    /// <summary>
    /// Sets the top at once, without the layout pass and the frame's wait that the battle panel's
    /// reset has.
    /// </summary>
    public void ResetScrollPosition() => scroll.Offset = 0;

    /// <summary>Scene cards come first, so a row holds two of them, or up to four others, or one card and two others.</summary>
    public void UpdateFirstRewardScrollItem(ScrollItemModelBase[] rows)
    {
        foreach (var cell in firstClearScenecardRewardScrollItemCells)
            cell.SetVisible(false);
        foreach (var cell in firstClearNotScenecardRewardScrollItemCells)
            cell.SetVisible(false);
        // Rows are hidden as well as cells, so that a shorter list leaves no empty rows taking up
        // height.
        foreach (var row in contentGroups)
            row.IsActive = false;
        nowColumnCount = 0;
        var (groupIndex, scenecards, others) = (0, 0, 0);
        // The first row is taken even when there are no rewards; Run has then already hidden the
        // contents around it.
        var group = CreateContentGroup(groupIndex);
        foreach (var row in rows)
        {
            nowColumnCount +=
                row is AcquiredScenecardRewardIconModel
                    ? AcquiredScenecardRewardColumnCount
                    : AcquiredRewardIconColumnCount;
            // The item that overflows opens the next row and its width carries over. One card and
            // three icons count 2, 3, 4, 5; at 5 a new row starts with 5 - 4 = 1. The subtraction
            // is right only if the row before was exactly full, which holds while scene cards come
            // first. A card after three icons would also give 1, although it takes 2 columns.
            if (nowColumnCount > FixedColumnCount)
            {
                group = CreateContentGroup(++groupIndex);
                nowColumnCount -= FixedColumnCount;
            }
            // Each pool has its own counter, so both are used from index 0 without gaps. A row
            // that is not a scene card must be an AcquiredRewardIconModel, or the cast throws.
            var cell = row is AcquiredScenecardRewardIconModel card
                ? CreateScenecardScrollItemCell(scenecards++, card)
                : CreateNotScenecardScrollItemCell(others++, (AcquiredRewardIconModel)row);
            // Set on each update, because a reused cell may land in another row: the first icon
            // stands in row 0 when there are no cards, but in row 1 after two cards.
            cell.Node.SetParent(group);
        }
    }

    /// <summary>
    /// Shows the row at this index, or makes one at the end. The index may be at most the number of
    /// rows there are, which holds because the caller starts at 0 and goes up by one.
    /// </summary>
    public RectNode CreateContentGroup(int index)
    {
        if (index < contentGroups.Count)
        {
            contentGroups[index].IsActive = true;
            return contentGroups[index];
        }
        var group = Row().Gap(HorizontalLayoutGroupSpacing).Size(height: Theme.IconSize).Named("ContentGroup");
        group.SetParent(contents);
        contentGroups.Add(group);
        return group;
    }

    /// <summary>
    /// The cell comes back without a parent being set; the caller puts it into its row.
    /// </summary>
    public ScrollItemCell CreateScenecardScrollItemCell(int index, AcquiredScenecardRewardIconModel row) =>
        Take<AcquiredScenecardRewardIconPresenter>(
            firstClearScenecardRewardScrollItemCells,
            index,
            row,
            ScenecardRewardCard.Size
        );

    /// <summary>The cell's icon takes the acquired look or the initial one, as the row says.</summary>
    public ScrollItemCell CreateNotScenecardScrollItemCell(int index, AcquiredRewardIconModel row) =>
        Take<AcquiredRewardIconPresenter>(
            firstClearNotScenecardRewardScrollItemCells,
            index,
            row,
            new(Theme.IconSize, Theme.IconSize)
        );

    protected override void OnDestroy() => model?.Release();

    /// <param name="size">The template's: a cell takes the size of the view it holds.</param>
    static ScrollItemCell Take<T>(List<ScrollItemCell> pool, int index, ScrollItemModelBase row, Vector2 size)
        where T : ScrollItemPresenterBase, new()
    {
        // At most one cell is made for a call, so the index must not run more than one past the
        // pool's end. With an empty pool, index 0 works, but index 1 would fail at the lookup
        // below.
        if (index >= pool.Count)
        {
            var made = new ScrollItemCell(new T());
            // Sized only when made, which is enough because a pool is always given the same size.
            made.Node.Size(size.X, size.Y);
            pool.Add(made);
        }
        var cell = pool[index];
        cell.SetVisible(true);
        cell.UpdateContent(row);
        return cell;
    }
}

/// <summary>What both reward panels lay out alike: their lists, scrolled, or a word in their place when there are none.</summary>
static class RewardInfoLists
{
    /// <summary>
    /// The word lies centred over the scroll area, which itself stays active. The presenters
    /// therefore switch the word and the sections in turn, so that the two do not overlap.
    /// </summary>
    public static RectNode Scrolled(RectNode lists, out ScrollArea scroll, out RectNode rewardNothing) =>
        Box(
            Scrolling(out scroll, lists).Fill(),
            Line(TextOf<QuestText>("RewardNothing"), TextLook.Quiet).At(Anchor.Center).As(out rewardNothing)
        );
}
