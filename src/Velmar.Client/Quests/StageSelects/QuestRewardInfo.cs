using Stowmere;
using Velmar.Contents;
using Velmar.Quests.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// What both reward panels' models share: icons made from the master's contents, prepared with the panel's assets, each
/// opening its details when tapped until the model is released.
/// </summary>
public abstract class RewardInfoModelBase(UnitDetailType detailType)
{
    readonly ContentModelFactory contentModelFactory = new(detailType, ReferenceType.Master);
    readonly CompositeDisposable disposable = [];

    protected IAssetManager AssetManager { get; private set; } = null!;

    public void Prepare(IAssetManager sceneAssets)
    {
        contentModelFactory.Refresh();
        AssetManager = sceneAssets;
    }

    public ContentModel CreateContentModel(Content content)
    {
        var model = contentModelFactory.Create(new ContentData(content));
        model.Prepare(AssetManager);
        SubscribeOnClick(model);
        return model;
    }

    public void SubscribeOnClick(ContentModel contentModel) =>
        disposable.Add(contentModel.OnClick.Subscribe(_ => Scope.Current.Start(() => contentModel.ShowDetail())));

    public void Release() => disposable.Dispose();
}

/// <summary>What a battle stage gives: its first-clear rewards, ticked once cleared, and its possible drops.</summary>
public sealed class QuestRewardInfoModel() : RewardInfoModelBase(UnitDetailType.RewardStatus)
{
    readonly ReactiveProperty<IReadOnlyList<ContentScenecardDetailScrollItemModel>> scenecardDropScrollItemModels =
        new([]);
    readonly ReactiveProperty<IReadOnlyList<RewardIconModel>> itemDropScrollItemModels = new([]);
    readonly ReactiveProperty<IReadOnlyList<AcquiredRewardIconModel>> firstClearScrollItemModels = new([]);
    readonly ReactiveProperty<bool> isRewardNothing = new();

    /// <summary>Each as a card with its details, beside the icons of the other drops.</summary>
    public ReadOnlyReactiveProperty<
        IReadOnlyList<ContentScenecardDetailScrollItemModel>
    > ScenecardDropScrollItemModels => scenecardDropScrollItemModels;

    public ReadOnlyReactiveProperty<IReadOnlyList<RewardIconModel>> ItemDropScrollItemModels =>
        itemDropScrollItemModels;

    public ReadOnlyReactiveProperty<IReadOnlyList<AcquiredRewardIconModel>> FirstClearScrollItemModels =>
        firstClearScrollItemModels;

    public ReadOnlyReactiveProperty<bool> IsRewardNothing => isRewardNothing;

    /// <summary>A content that drops from several enemies is listed once, where it first comes.</summary>
    public async Task UpdateReward(IQuestEntity questEntity)
    {
        AcquiredRewardIconModel[] firstClear =
        [
            .. questEntity.FirstClearRewards.Select(content => new AcquiredRewardIconModel(
                CreateContentModel(content),
                questEntity.IsCleared
            )),
        ];
        var drops = questEntity
            .DropRewards.DistinctBy(content => (content.ContentCategory, content.Id))
            .Select(content =>
            {
                var icon = CreateContentModel(content);
                icon.SetShowCount(false);
                return (content.IsSceneCard, Icon: icon);
            })
            .ToList();
        await AssetManager.Wait();
        firstClearScrollItemModels.Value = firstClear;
        scenecardDropScrollItemModels.Value =
        [
            .. drops
                .Where(drop => drop.IsSceneCard)
                .Select(drop => new ContentScenecardDetailScrollItemModel(drop.Icon)),
        ];
        itemDropScrollItemModels.Value =
        [
            .. drops.Where(drop => !drop.IsSceneCard).Select(drop => new RewardIconModel(drop.Icon)),
        ];
        isRewardNothing.Value = firstClear.Length == 0 && drops.Count == 0;
    }
}

/// <summary>The reward lists of a battle stage, each under its heading, and a word when there is none.</summary>
public sealed class QuestRewardInfoPresenter : RewardInfoPresenterBase<QuestRewardInfoModel>
{
    const int ColumnCount = 4;

    /// <summary>A named cell is wider than an icon, so four of them keep to the panel only a unit apart.</summary>
    const float CellSpacing = Theme.Unit;

    static readonly Vector2 NamedCell = new(
        NamedContentScrollItemPresenter.Width,
        NamedContentScrollItemPresenter.Height
    );

    readonly RectNode scenecardDropHeading;
    readonly RectNode itemDropHeading;
    readonly RectNode firstClearHeading;
    readonly RectNode scenecardDropContents;
    readonly RectNode itemDropContents;
    readonly RectNode firstClearContents;
    readonly List<ScrollItemCell> scenecardDropRewardScrollItemCells = [];
    readonly List<ScrollItemCell> ItemDropRewardScrollItemCells = [];
    readonly List<ScrollItemCell> FirstClearRewardScrollItemCells = [];

    public QuestRewardInfoPresenter() =>
        Build(
            Scrolled(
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
            )
        );

    public void Run()
    {
        Bind(model.ScenecardDropScrollItemModels, scenecardDropHeading, UpdateScenecardDropRewardScrollItem);
        Bind(model.ItemDropScrollItemModels, itemDropHeading, UpdateItemDropRewardScrollItem);
        Bind(model.FirstClearScrollItemModels, firstClearHeading, UpdateFirstRewardScrollItem);
        model.IsRewardNothing.Subscribe(rewardNothing.SetActive).AddTo(this);
    }

    public void UpdateScenecardDropRewardScrollItem(ContentScenecardDetailScrollItemModel[] rows) =>
        Fill(
            scenecardDropRewardScrollItemCells,
            scenecardDropContents,
            rows,
            () => new ContentScenecardDetailScrollItemPresenter()
        );

    public void UpdateItemDropRewardScrollItem(RewardIconModel[] rows) =>
        Fill(ItemDropRewardScrollItemCells, itemDropContents, rows, () => new NamedRewardScrollIconPresenter());

    /// <summary>Each icon is ticked off or not as its row says, whichever row the cell showed before.</summary>
    public void UpdateFirstRewardScrollItem(AcquiredRewardIconModel[] rows) =>
        Fill(FirstClearRewardScrollItemCells, firstClearContents, rows, () => new NamedAcquiredRewardIconPresenter());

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
        foreach (var cell in pool)
            cell.SetVisible(false);
        for (var i = 0; i < rows.Length; i++)
        {
            if (i == pool.Count)
            {
                var cell = new ScrollItemCell(template());
                cell.Node.SetParent(contents);
                pool.Add(cell);
            }
            pool[i].UpdateContent(rows[i]);
            pool[i].SetVisible(true);
        }
    }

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
public sealed class StoryRewardInfoModel() : RewardInfoModelBase(UnitDetailType.InitialStatus)
{
    readonly ReactiveProperty<IReadOnlyList<ScrollItemModelBase>> firstClearScrollItemModels = new([]);

    public ReadOnlyReactiveProperty<IReadOnlyList<ScrollItemModelBase>> FirstClearScrollItemModels =>
        firstClearScrollItemModels;

    /// <summary>Scene cards first.</summary>
    public void UpdateReward(IEnumerable<Content> rewards, bool isCleared) =>
        firstClearScrollItemModels.Value = [
            .. rewards
                .OrderBy(content => content.IsSceneCard ? 0 : 1)
                .Select(content =>
                {
                    var icon = CreateContentModel(content);
                    return content.IsSceneCard
                        ? (ScrollItemModelBase)new AcquiredScenecardRewardIconModel(icon, isCleared)
                        : new AcquiredRewardIconModel(icon, isCleared);
                }),
        ];
}

/// <summary>A story part's rewards, four columns to a row, where a scene card takes two.</summary>
public sealed class StoryRewardInfoPresenter : RewardInfoPresenterBase<StoryRewardInfoModel>
{
    public const int FixedColumnCount = 4;
    public const int AcquiredRewardIconColumnCount = 1;
    public const int AcquiredScenecardRewardColumnCount = 2;
    public const float HorizontalLayoutGroupSpacing = 10;

    readonly RectNode heading;
    readonly RectNode contents;
    readonly List<RectNode> contentGroups = [];
    readonly List<AcquiredScenecardRewardIconPresenter> firstClearScenecardRewardScrollItemCells = [];
    readonly List<AcquiredRewardIconPresenter> firstClearNotScenecardRewardScrollItemCells = [];

    public StoryRewardInfoPresenter() =>
        Build(
            Scrolled(
                Column(
                        Heading(TextOf<StoryText>(StoryText.ReadReward)).As(out heading),
                        Column().Gap(HorizontalLayoutGroupSpacing).As(out contents)
                    )
                    .Gap(Theme.Unit)
            )
        );

    public void Run() =>
        model
            .FirstClearScrollItemModels.Subscribe(items =>
            {
                (heading.IsActive, contents.IsActive, rewardNothing.IsActive) = (
                    items.Count > 0,
                    items.Count > 0,
                    items.Count == 0
                );
                UpdateFirstRewardScrollItem([.. items]);
            })
            .AddTo(this);

    /// <summary>Scene cards come first, so a row holds two of them, or up to four others, or one card and two others.</summary>
    public void UpdateFirstRewardScrollItem(ScrollItemModelBase[] rows)
    {
        foreach (var cell in firstClearScenecardRewardScrollItemCells)
            cell.Node.IsActive = false;
        foreach (var cell in firstClearNotScenecardRewardScrollItemCells)
            cell.Node.IsActive = false;
        foreach (var row in contentGroups)
            row.IsActive = false;
        var (nowColumnCount, groupIndex, scenecards, others) = (0, 0, 0, 0);
        var group = CreateContentGroup(groupIndex);
        foreach (var row in rows)
        {
            nowColumnCount +=
                row is AcquiredScenecardRewardIconModel
                    ? AcquiredScenecardRewardColumnCount
                    : AcquiredRewardIconColumnCount;
            if (nowColumnCount > FixedColumnCount)
            {
                group = CreateContentGroup(++groupIndex);
                nowColumnCount -= FixedColumnCount;
            }
            var cell = row is AcquiredScenecardRewardIconModel card
                ? CreateScenecardScrollItemCell(scenecards++, card).Node
                : CreateNotScenecardScrollItemCell(others++, (AcquiredRewardIconModel)row).Node;
            cell.SetParent(group);
        }
    }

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

    public AcquiredScenecardRewardIconPresenter CreateScenecardScrollItemCell(
        int index,
        AcquiredScenecardRewardIconModel row
    ) => Take(firstClearScenecardRewardScrollItemCells, index, row);

    public AcquiredRewardIconPresenter CreateNotScenecardScrollItemCell(int index, AcquiredRewardIconModel row) =>
        Take(firstClearNotScenecardRewardScrollItemCells, index, row);

    static T Take<T>(List<T> pool, int index, ScrollItemModelBase row)
        where T : ScrollItemPresenterBase, new()
    {
        if (index >= pool.Count)
            pool.Add(new T());
        var cell = pool[index];
        cell.Node.IsActive = true;
        cell.UpdateContent(row);
        return cell;
    }
}

/// <summary>
/// What both reward panels share: their lists, scrolled, or a word in their place when there are none, and a model whose
/// icons answer taps for as long as the panel lives.
/// </summary>
public abstract class RewardInfoPresenterBase<TModel> : RectComponent
    where TModel : RewardInfoModelBase
{
    ScrollArea scroll = null!;
    protected RectNode rewardNothing = null!;
    protected TModel model = null!;

    public void Initialize(TModel rewardModel) => model = rewardModel;

    public void ResetScrollPosition() => scroll.Offset = 0;

    protected RectNode Scrolled(RectNode lists) =>
        Box(
            Scrolling(out scroll, lists).Fill(),
            Line(TextOf<QuestText>("RewardNothing"), TextLook.Quiet).At(Anchor.Center).As(out rewardNothing)
        );

    protected override void OnDestroy() => model?.Release();
}
