/*
 * Shows a category's packs in tabs and leads the player through buying one with stones.
 * ExchangeStoneLineupDialogModel builds the rows and groups, waits for their assets and then
 * publishes the list through ExchangeStoneLineupGroupTabModel, whose presenter binds the tabs and
 * fills the scroll list. A row's press comes back to the dialog model, which opens either the
 * count or the lack of stones; the count leads to a final dialog, and that one calls
 * ExchangeService.Exchange. Rows hold values read when they were built, so coming back to the
 * lineup means building a new one. Within a list model, UpdateContent must come before SetTabIndex
 * and Prepare.
 */
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Exchange.Define;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>One tab of a lineup: its name, its tab and its rows.</summary>
public sealed class ExchangeContentGroupModel(string tabName)
{
    /// <summary>
    /// Starts as an empty array, so a reader before the first UpdateContent finds no rows rather
    /// than null.
    /// </summary>
    readonly ReactiveProperty<ScrollItemModelBase[]> itemModels = new([]);
    readonly CompositeDisposable disposable = [];

    public string TabName => tabName;

    /// <summary>
    /// The same instance goes to the tab bar's list and to the tab view, which is how a click on
    /// the view reaches the bar.
    /// </summary>
    public TabModel TabModel { get; } = new();

    public ReadOnlyReactiveProperty<ScrollItemModelBase[]> ItemModels => itemModels;

    public CompositeDisposable Disposable => disposable;

    /// <summary>
    /// Replaces the rows as a whole. What was tied to the former rows is let go first.
    /// </summary>
    public void UpdateContent(IEnumerable<ScrollItemModelBase> rows)
    {
        // Clear disposes what is held but leaves the composite usable for the next rows; Dispose
        // would end it for good.
        disposable.Clear();
        // Copied into a new array, so a lazy sequence is run once here and later changes to the
        // source do not reach the list.
        itemModels.Value = [.. rows];
    }
}

/// <summary>The paid, free and total stones.</summary>
[ReadOnlyViews]
public sealed partial class StoneCoinModel
{
    readonly ReactiveProperty<int> totalStoreCoin = new();
    readonly ReactiveProperty<int> paidStoreCoin = new();
    readonly ReactiveProperty<int> freeStoreCoin = new();

    /// <summary>
    /// Works out the three figures from the user data. A player without purchase data counts as
    /// holding no stones, not as an error.
    /// </summary>
    public void Update(UserData userData)
    {
        var stones = userData.UserPurchase?.UserPurchasePointQuantity;
        paidStoreCoin.Value = stones?.Product ?? 0;
        freeStoreCoin.Value = stones?.Free ?? 0;
        // Set last, so whoever reacts to the total finds both shares already up to date: 300 free
        // and 120 paid give 420.
        totalStoreCoin.Value = freeStoreCoin.Value + paidStoreCoin.Value;
    }
}

/// <summary>Shows a <see cref="StoneCoinModel"/>: the total, the paid stones and the free ones, each in its own label.</summary>
public sealed class StoneCoinPresenter : RectComponent
{
    readonly Label totalStoreCoin;
    readonly Label paidStoreCoin;
    readonly Label freeStoreCoin;
    /// <summary>
    /// Unset until Initialize; the labels stay without figures until then.
    /// </summary>
    StoneCoinModel model = null!;

    public StoneCoinPresenter() =>
        Build(
            // The stone before the total, and each share named before its count, as the shop's balance names them.
            Row(
                    AtlasSprite("icon_stone").Square(32),
                    Line(out totalStoreCoin, TextLook.KeyNumber),
                    Line(TextOf<MenuText>("NoneFreeStone"), TextLook.Caption),
                    Line(out paidStoreCoin, TextLook.Strong),
                    Line(TextOf<MenuText>("FreeStone"), TextLook.Caption),
                    Line(out freeStoreCoin, TextLook.Strong)
                )
                .Gap(8)
                .Padded(new(16, 6))
                .On(Surface.Hud)
        );

    /// <summary>
    /// Meant to be called once: the subscriptions last as long as the component, so a second call
    /// would add another set beside the first.
    /// </summary>
    public void Initialize(StoneCoinModel stoneCoinModel)
    {
        model = stoneCoinModel;
        model.PaidStoreCoin.Subscribe(count => paidStoreCoin.Text = Formats.Count(count)).AddTo(this);
        model.FreeStoreCoin.Subscribe(count => freeStoreCoin.Text = Formats.Count(count)).AddTo(this);
        model.TotalStoreCoin.Subscribe(count => totalStoreCoin.Text = Formats.Count(count)).AddTo(this);
    }
}

/// <summary>The tabs of a stone-paid lineup, and which is chosen.</summary>
public sealed class ExchangeStoneContentGroupListModel(ExchangeCategoryEntity categoryEntity) : IDisposable
{
    /// <summary>
    /// Kept apart from the tab bar's own index, because UpdateContent replaces the bar; those who
    /// follow this property need not subscribe again.
    /// </summary>
    readonly ReactiveProperty<int> currentTabIndex = new();
    readonly CompositeDisposable disposable = [];

    public ReadOnlyReactiveProperty<int> CurrentTabIndex => currentTabIndex;
    public ExchangeContentGroupModel[] ItemListModels { get; private set; } = [];
    /// <summary>
    /// A bar with no tabs until UpdateContent puts in one that matches the groups.
    /// </summary>
    public TabListModel TabListModel { get; set; } = new(ChoiceModels.Tabs(0));

    /// <summary>The category's group, as the rows' owner knows it.</summary>
    public int CategoryId => categoryEntity.CategoryGroupId;

    /// <summary>
    /// Takes new groups and builds a fresh tab bar from their tab models, in the same order, so an
    /// index means the same in both.
    /// </summary>
    public void UpdateContent(ExchangeContentGroupModel[] itemListModels)
    {
        // Lets go of the former bar, which could otherwise still write its index here.
        disposable.Clear();
        ItemListModels = itemListModels;
        TabListModel = new(itemListModels.Select(group => group.TabModel));
        TabListModel.TabIndex.Subscribe(index => currentTabIndex.Value = index).AddTo(disposable);
    }

    /// <summary>
    /// Acts on the present bar, so a choice made before UpdateContent is lost with the bar it was
    /// made on.
    /// </summary>
    public void SetTabIndex(int tabIndex) => TabListModel.SetTabIndex(tabIndex);

    /// <summary>
    /// Asks for the assets of the rows in all groups, not just the chosen tab, so changing tabs
    /// needs no further loading. It does not wait; the caller does.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var group in ItemListModels)
        foreach (var row in group.ItemModels.CurrentValue.OfType<ExchangeStoneContentScrollItemModel>())
            row.Prepare(assetManager);
    }

    public void Dispose() => disposable.Dispose();
}

/// <summary>One pack of a stone-paid lineup: picture, name, price, what is left, its labels, and a button.</summary>
public sealed class ExchangeStoneContentScrollItemModel : ScrollItemModelBase
{
    readonly Subject<Unit> onExchange = new();

    /// <summary>
    /// Copies what the view needs out of the offer at this moment. Holdings and remaining count do
    /// not follow later changes, so a row shown after an exchange has to be built anew.
    /// </summary>
    public ExchangeStoneContentScrollItemModel(
        ExchangeService service,
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        ExchangeIconFactory iconFactory,
        IExchangeRepository repository
    )
    {
        (Service, CategoryEntity, ContentEntity, IconFactory) = (service, categoryEntity, contentEntity, iconFactory);
        ProductName = contentEntity.ExchangeContentName;
        IsNew = contentEntity.IsNew;
        IsRecommend = contentEntity.IsRecommend;
        NeedContent = contentEntity.NeedContent;
        NeedContentIcon = iconFactory.CreateIconModel(NeedContent, ScenecardLotEvaluations.None);
        // The row writes the price beside the icon in its own label, so the icon leaves its count
        // out.
        NeedContentIcon.SetShowCount(false);
        NeedContentPossession = repository.GetContentNum((int)NeedContent.ContentCategory, NeedContent.Id);
        ExchangeableCount = contentEntity.ExchangeableCount.RemainingCount;
        IsUnlimitedExchange = contentEntity.ExchangeableCount.IsInfinity;
        Exchangeable = contentEntity.ExchangeableCount.Exchangeable;
        // Used up means the limit is reached. It also sorts the row to the end of its tab.
        ExchangeComplete = !Exchangeable;
    }

    public ExchangeService Service { get; }
    public ExchangeCategoryEntity CategoryEntity { get; }
    public ExchangeContentEntity ContentEntity { get; }
    public ExchangeIconFactory IconFactory { get; }
    public string ProductName { get; }
    /// <summary>
    /// Null until the load asked for in Prepare has finished.
    /// </summary>
    public Sprite? ProductImage { get; private set; }
    public bool IsNew { get; }
    public Content NeedContent { get; }
    public ContentModel NeedContentIcon { get; }
    /// <summary>
    /// Serves the colour of the price; the decision whether the player can pay reads the holding
    /// again at the press.
    /// </summary>
    public int NeedContentPossession { get; }
    public int ExchangeableCount { get; }

    public bool IsUnlimitedExchange { get; }
    public bool IsRecommend { get; }
    public bool ExchangeComplete { get; set; }
    /// <summary>
    /// Tells of the limit alone, not of the stones held: a pack that cannot be paid for keeps a
    /// live button, which leads to the lack dialog.
    /// </summary>
    public bool Exchangeable { get; }
    public Observable<Unit> OnExchange => onExchange;

    /// <summary>
    /// Starts the loads and returns. The picture arrives through the callback, so the asset manager
    /// has to be waited for before the row is drawn.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        NeedContentIcon.Prepare(assetManager);
        assetManager.Load<Sprite>(
            ExchangeDefine.GetItemPackThumbnailPath(ContentEntity.ExchangeId),
            sprite => ProductImage = sprite
        );
    }

    /// <summary>
    /// Announces the press and nothing more; the dialog model that built the row chooses which
    /// dialog follows.
    /// </summary>
    public void Exchange() => onExchange.OnNext(Unit.Default);
}

/// <summary>A pack's row: its picture and name, the price in the lack colour when it cannot be paid, and a button.</summary>
public sealed class ExchangeStoneContentScrollItemPresenter : ScrollItemPresenterBase
{
    static readonly Color lackColor = Theme.Red;

    readonly Label productName;
    readonly Image productImage;
    readonly Label needCount;
    readonly RectNode freeLabel;
    readonly RectNode paidLabel;
    readonly ContentPresenter needContentPresenter;
    readonly RectNode limitRoot;
    readonly RectNode unlimitedRoot;
    readonly Label stockLimit;
    readonly RectNode recommendLabel;
    readonly RectNode newLabel;
    readonly RectNode completeLabel;
    readonly ButtonComponent purchase;
    /// <summary>
    /// The price label's colour from its text look, kept so that a view reused after an
    /// unaffordable row can return to it.
    /// </summary>
    readonly Color normalColor;
    /// <summary>
    /// Holds one click subscription at a time; assigning a new one disposes the one before.
    /// </summary>
    readonly SerialDisposable binding = new();

    public ExchangeStoneContentScrollItemPresenter()
    {
        Build(
            Row(
                    Box(
                            SpriteImage(out productImage, ImageFit.Cover).Fill(),
                            Row(
                                    Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newLabel),
                                    Tag(TextOf<ExchangeText>("Recommend"), Theme.Amber).As(out recommendLabel),
                                    Tag(TextOf<ExchangeText>("Complete"), Theme.Gray).As(out completeLabel)
                                )
                                .Gap(4)
                                .At(Anchor.TopLeft, Theme.Unit, -Theme.Unit)
                        )
                        .Size(width: 200, height: 112),
                    Column(
                            Line(out productName, TextLook.Strong),
                            Row(
                                    Box(Embed(out needContentPresenter).At(Anchor.Center)).Square(PriceIconSize),
                                    Line(out needCount, TextLook.KeyNumber),
                                    Tag(TextOf<ExchangeText>("Free"), Theme.Green).As(out freeLabel),
                                    Tag(TextOf<ExchangeText>("Paid"), Theme.Amber).As(out paidLabel)
                                )
                                .Gap(8),
                            ExchangeDialogParts.LimitOrUnlimited(
                                out unlimitedRoot,
                                out limitRoot,
                                out stockLimit,
                                Anchor.Left
                            )
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    // A lesser key with the amber rim of one that takes what its row offers, as every row has one.
                    CaptionButton(ButtonLook.Ready, out purchase, out _, TextOf<ExchangeText>("Exchange"))
                )
                .Gap(20)
                .Padded(new(16, 8))
                .On(Surface.Hud)
                .Fill()
        );
        // Read after Build, since the label does not exist before it.
        normalColor = needCount.Color;
        // The icon is scaled down from its usual size to the 40 units of the box that holds it, so
        // the box and not the icon sets the room it takes in the row.
        needContentPresenter.Node.LocalScale = new(PriceIconSize / Theme.IconSize);
    }

    const float PriceIconSize = 40;

    /// <summary>
    /// Called with whichever row the view is to show, so each part that differs between rows is set
    /// here, both on and off; a part left out would keep the former row's state.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        // A model of another type leaves the view as it was.
        if (model is not ExchangeStoneContentScrollItemModel row)
            return;
        Node.Name = $"pack{row.ContentEntity.ExchangeId}";
        productName.Text = row.ProductName;
        // Copied once, not followed: a picture that loads after this call does not appear until
        // the row is updated again.
        productImage.Sprite = row.ProductImage;
        needContentPresenter.UpdateContent(row.NeedContentIcon);
        needCount.Text = Formats.Count(row.NeedContent.Quantity);
        // Compares with the price of one pack, and an exact amount is enough: with a price of 300,
        // holding 300 keeps the normal colour and 299 turns it to the lack colour.
        var canPay = row.NeedContentPossession >= row.NeedContent.Quantity;
        needCount.Color = canPay ? normalColor : lackColor;
        // A price that is neither free nor paid stones shows neither label.
        freeLabel.IsActive = row.NeedContent.ContentCategory == ContentCategory.FreeStoreCoin;
        paidLabel.IsActive = row.NeedContent.ContentCategory == ContentCategory.PaidStoreCoin;
        (unlimitedRoot.IsActive, limitRoot.IsActive) = (row.IsUnlimitedExchange, !row.IsUnlimitedExchange);
        stockLimit.Text = Formats.Count(row.ExchangeableCount);
        (newLabel.IsActive, recommendLabel.IsActive, completeLabel.IsActive) = (
            row.IsNew,
            row.IsRecommend,
            row.ExchangeComplete
        );
        purchase.SetInteractable(row.Exchangeable);
        // Replaces the former row's subscription. Were it added instead, one press on a reused
        // view would start the exchange of both rows.
        binding.Disposable = purchase.OnClick.Subscribe(_ => row.Exchange());
    }

    /// <summary>
    /// Ends the last click subscription, which belongs to the view and not to a row.
    /// </summary>
    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>Holds the stone lineup that its view shows.</summary>
public sealed class ExchangeStoneLineupGroupTabModel
{
    /// <summary>
    /// Null until the lineup has been built and loaded; the presenter shows nothing for it.
    /// </summary>
    readonly ReactiveProperty<ExchangeStoneContentGroupListModel?> current = new();

    public ReadOnlyReactiveProperty<ExchangeStoneContentGroupListModel?> Current => current;

    public void Update(ExchangeStoneContentGroupListModel listModel) => current.Value = listModel;
}

/// <summary>What the lineup of a category and the stone lineup do alike with their row of tab views.</summary>
static class ExchangeGroupTabs
{
    /// <summary>
    /// Each tab view below the number of groups has its tab's click choose it on the tab bar, takes its group's tab and
    /// name, and shows; the others hide.
    /// </summary>
    public static void Bind(
        ExchangeGroupTab[] tabViews,
        ExchangeContentGroupModel[] groups,
        TabListModel tabs,
        CompositeDisposable disposable
    )
    {
        // Runs over the views, not the groups: with 3 views and 2 groups, views 0 and 1 are bound
        // and view 2 hides. There should be no more groups than views, as a group beyond the last
        // view gets no tab.
        for (var index = 0; index < tabViews.Length; index++)
        {
            var tab = tabViews[index];
            if (index >= groups.Length)
            {
                tab.SetActive(false);
                continue;
            }
            // A copy for the click handler. The loop variable is shared by all the handlers and
            // has moved on by the time of a click, so capturing it would choose the wrong tab.
            var position = index;
            // Relies on the bar having its tab models in the order of the groups.
            tabs.TabModels[index].TabClick.Subscribe(_ => tabs.SetTabIndex(position)).AddTo(disposable);
            tab.Initialize(groups[index].TabModel);
            tab.SetTabName(groups[index].TabName);
            tab.SetActive(true);
        }
    }

    /// <summary>Each tab chosen, the current one at once, is drawn so and its group's rows are listed.</summary>
    public static void FollowChosen(
        TabListModel tabs,
        Action<int> updateTab,
        ExchangeContentGroupModel[] groups,
        ScrollView list,
        CompositeDisposable disposable
    ) =>
        tabs
            .TabIndex.Subscribe(index =>
            {
                // The tab is marked before its rows are listed. The index must lie within the
                // groups, which holds when the bar was built from the same array.
                updateTab(index);
                list.UpdateContents(groups[index].ItemModels.CurrentValue);
            })
            .AddTo(disposable);

    /// <summary>Only the tab view of the index is drawn as selected.</summary>
    public static void Select(ExchangeGroupTab[] tabViews, int index)
    {
        // Goes through all the views, so the one selected before is switched off in the same pass.
        for (var position = 0; position < tabViews.Length; position++)
            tabViews[position].SetSelect(position == index);
    }
}

/// <summary>One tab of a lineup: its plate, and its name as drawn on the selected tab and on the others.</summary>
public sealed class ExchangeGroupTab : RectComponent
{
    readonly TabPresenter tabPresenter;
    readonly Label activeName;
    readonly Label deactiveName;

    /// <summary>It wears the tabs of every other tab bar, the chosen one on its light plate.</summary>
    public ExchangeGroupTab()
    {
        // Both sets of colours are read once, as each state has a label of its own and no colour
        // changes later.
        var (selected, unselected) = (
            SpriteTables.Tab.GetBundleData(TabState.Active),
            SpriteTables.Tab.GetBundleData(TabState.Inactive)
        );
        // The two names lie on the same spot, and SetSelect shows one of them at a time.
        Build(
            Box(
                    Line(out activeName, TextLook.SmallButton with { Color = selected.TextColor })
                        .With(new RichTextTagAttachment { HeadColor = selected.HeadColor, HeadFontSize = 0 })
                        .At(Anchor.Center),
                    Line(out deactiveName, TextLook.SmallButton with { Color = unselected.TextColor })
                        .With(new RichTextTagAttachment { HeadColor = unselected.HeadColor, HeadFontSize = 0 })
                        .At(Anchor.Center)
                )
                .With(
                    new AtlasImage
                    {
                        SpriteAtlas = Atlases.Common,
                        Sprite = unselected.Sprite,
                        Fit = ImageFit.Sliced,
                    }
                )
                .Size(width: 220, height: Theme.FieldHeight)
                .Pressable(out ButtonComponent _, KitSounds.Switch)
                .With(out tabPresenter)
        );
        // Without this both names would be drawn over each other until the first selection.
        SetSelect(false);
    }

    /// <summary>
    /// The tab presenter gets its model before it is run.
    /// </summary>
    public void Initialize(TabModel tabModel)
    {
        tabPresenter.Initialize(tabModel);
        tabPresenter.Run();
    }

    /// <summary>
    /// Hides or shows the whole tab, unlike SetSelect, which swaps the names within it.
    /// </summary>
    public void SetActive(bool active) => tabPresenter.Node.IsActive = active;

    public void SetSelect(bool selected) =>
        (activeName.Node.IsActive, deactiveName.Node.IsActive) = (selected, !selected);

    /// <summary>Each name that carries a head tag shows the tab's name with it.</summary>
    public void SetTabName(string tabName)
    {
        // Both labels get the name although one is hidden, so a later SetSelect has only to swap
        // them. Each applies its own tag, as the head colours differ.
        foreach (var label in new[] { activeName, deactiveName })
            if (label.Node.Get<IRichTextTag>() is { } tag)
                label.Text = tag.AttachRichTextTag(tabName);
        // Names the node after the tab, so a name such as Daily gives tab:Daily.
        Node.Name = $"tab:{tabName}";
    }
}

/// <summary>The tabs and rows of a stone-paid lineup.</summary>
public sealed class ExchangeStoneLineupGroupTabPresenter : RectComponent
{
    readonly ScrollView exchangeItemScrollView;
    /// <summary>
    /// The number of tab views is fixed here, and with it the most groups a lineup can show. The
    /// constructor reads the length while building, which works because field initializers run
    /// first.
    /// </summary>
    readonly ExchangeGroupTab[] exchangeGroupTabs = new ExchangeGroupTab[3];
    /// <summary>
    /// Holds the bindings to the list now shown, apart from those that last as long as the
    /// component.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Must be set by Initialize before Run is called, as Run reads it at once.
    /// </summary>
    ExchangeStoneLineupGroupTabModel model = null!;

    public ExchangeStoneLineupGroupTabPresenter() =>
        Build(
            Column(
                    Row([
                            .. Enumerable
                                .Range(0, exchangeGroupTabs.Length)
                                .Select(index => Embed(out exchangeGroupTabs[index])),
                        ])
                        .Gap(Theme.Unit),
                    ScrollList(
                            out exchangeItemScrollView,
                            () => new ExchangeStoneContentScrollItemPresenter(),
                            124,
                            TextOf<ExchangeText>("NoOffers")
                        )
                        .Grow()
                )
                .Gap(Theme.Unit)
                .Fill()
        );

    public void Initialize(ExchangeStoneLineupGroupTabModel tabModel) => model = tabModel;

    /// <summary>
    /// Follows the model for the component's life, so a list published later, after its assets have
    /// loaded, is shown when it comes.
    /// </summary>
    public void Run() => model.Current.Subscribe(UpdateCategoryContentGroup).AddTo(this);

    /// <summary>
    /// Moves the view from one list to another; null leaves the view unbound.
    /// </summary>
    public void UpdateCategoryContentGroup(ExchangeStoneContentGroupListModel? listModel)
    {
        // Comes before the null test, so the former list's tab clicks are dropped even when no new
        // list takes its place.
        disposable.Clear();
        if (listModel is null)
            return;
        var groups = listModel.ItemListModels;
        // Tabs are named and shown first, because FollowChosen selects one and lists its rows as
        // soon as it subscribes.
        ExchangeGroupTabs.Bind(exchangeGroupTabs, groups, listModel.TabListModel, disposable);
        ExchangeGroupTabs.FollowChosen(listModel.TabListModel, UpdateTab, groups, exchangeItemScrollView, disposable);
    }

    public void UpdateTab(int index) => ExchangeGroupTabs.Select(exchangeGroupTabs, index);
}

/// <summary>
/// The packs of a category, paid in stones, in tabs, with the stones held. It owns the buying of a pack: the count, the
/// final word, or the lack of stones, and comes back whenever the player backs out of a step.
/// </summary>
public sealed class ExchangeStoneLineupDialogModel : DialogModelBase, IDisposable
{
    readonly ExchangeService exchangeService;
    readonly IExchangeRepository repository;
    readonly ExchangeDialogHelper dialogHelper;
    /// <summary>
    /// Holds the stones' updates, the closing on an exchange and the rows' presses. Close disposes
    /// it, after which this lineup no longer reacts to any of them.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    readonly ExchangeCategoryEntity categoryEntity;
    readonly ExchangeCategoryListEntity categoryListEntity;
    /// <summary>
    /// Applies to this lineup alone; a copy made by ReOpen starts at 0.
    /// </summary>
    readonly int firstViewTabIndex;

    public ExchangeStoneLineupDialogModel(
        ExchangeService exchangeService,
        IExchangeRepository repository,
        ExchangeDialogHelper dialogHelper,
        ExchangeCategoryEntity categoryEntity,
        ExchangeCategoryListEntity categoryListEntity,
        int firstViewTabIndex,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (this.exchangeService, this.repository, this.dialogHelper) = (exchangeService, repository, dialogHelper);
        (this.categoryEntity, this.categoryListEntity, this.firstViewTabIndex) = (
            categoryEntity,
            categoryListEntity,
            firstViewTabIndex
        );
        var userData = UserDataCache.Instance.UserData;
        userData.OnUpdateUserData.WhereNotNull().Subscribe(StoneCoin.Update).AddTo(disposable);
        // Any try at an exchange through this service closes the lineup, even one that is then
        // refused, as the event comes before the checks.
        exchangeService.OnExchangeBefore.Subscribe(_ => Close()).AddTo(disposable);
        HeaderText = categoryEntity.Name;
    }

    /// <summary>A fresh copy, on the first tab.</summary>
    public ExchangeStoneLineupDialogModel(ExchangeStoneLineupDialogModel other)
        : this(
            other.exchangeService,
            other.repository,
            other.dialogHelper,
            other.categoryEntity,
            other.categoryListEntity,
            0,
            true
        ) { }

    public string HeaderText { get; }
    public ExchangeStoneLineupGroupTabModel GroupTabModel { get; } = new();
    public StoneCoinModel StoneCoin { get; } = new();

    public Task Prepare() => SetupLineup();

    /// <summary>
    /// Builds the list completely, waits for its assets and publishes it at the very end, so the
    /// view never gets a list that is half made.
    /// </summary>
    public async Task SetupLineup()
    {
        // The offers of all groups together, so one icon factory can serve every row.
        var entries = categoryListEntity
            .ExchangeContentGroupEntities.SelectMany(group => group.ContentDataEntities)
            .ToList();
        // Given both sides of each offer, prices and contents. The dialogs opened from a row reuse
        // this same factory.
        var iconFactory = new ExchangeIconFactory([
            .. entries.Select(entry => entry.NeedContent),
            .. entries.SelectMany(entry => entry.GetExchangeContents().Select(content => content.Content)),
        ]);
        // Done before the rows, whose constructors already take their price icons from the
        // factory.
        iconFactory.Refresh();
        var groups = new List<ExchangeContentGroupModel>();
        foreach (var group in categoryListEntity.ExchangeContentGroupEntities)
        {
            var model = new ExchangeContentGroupModel(group.TabName);
            // Used-up packs go last, as false sorts before true. The sort is stable, so the
            // lineup's order holds within both parts: A used up, then B and C, gives B, C, A.
            // ToList makes the rows once, and with them one press subscription per row.
            var rows = group
                .ContentDataEntities.Select(entry =>
                {
                    var row = new ExchangeStoneContentScrollItemModel(
                        exchangeService,
                        categoryEntity,
                        entry,
                        iconFactory,
                        repository
                    );
                    // Captures the offer itself, so the press does not depend on where the row
                    // ended up after sorting.
                    row.OnExchange.Subscribe(_ => OnRowExchange(iconFactory, entry)).AddTo(disposable);
                    return row;
                })
                .OrderBy(row => row.ExchangeComplete)
                .ToList();
            model.UpdateContent(rows);
            groups.Add(model);
        }
        var list = new ExchangeStoneContentGroupListModel(categoryEntity);
        list.UpdateContent([.. groups]);
        // After UpdateContent, which makes the tab bar that this index is set on.
        list.SetTabIndex(firstViewTabIndex);
        list.Prepare(AssetManager);
        // The rows' pictures are read once when drawn, so the list must not be published before
        // they have loaded.
        await AssetManager.Wait();
        GroupTabModel.Update(list);
    }

    public async Task OpenConfirmDialog(
        ExchangeIconFactory iconFactory,
        ExchangeContentEntity entry,
        int initialSelectNum
    )
    {
        // Also given to the model, so a dialog made again from it gets the same wiring with a
        // composite of its own.
        ExchangePackConfirmDialogModel Create(int count)
        {
            var wiring = new CompositeDisposable();
            var model = new ExchangePackConfirmDialogModel(
                iconFactory,
                categoryEntity,
                entry,
                repository,
                exchangeService,
                Create,
                count,
                true
            );
            model.OnExchange.Subscribe(_ => Scope.Current.Start(() => Confirmed(model))).AddTo(wiring);
            model
                .OnCloseStart.Subscribe(_ =>
                {
                    // Drops the decision's subscription as soon as closing begins, so a late press
                    // can start nothing. This handler is in the same composite but still runs to
                    // its end.
                    wiring.Dispose();
                    // True when the player backed out; a close that follows a decision must not
                    // bring the lineup up again.
                    if (model.IsReturnClose)
                        Scope.Current.Start(() => ReOpen());
                })
                .AddTo(wiring);
            return model;
        }

        async Task Confirmed(ExchangePackConfirmDialogModel model)
        {
            // Returns once the final dialog has been handed to its queue, and the count closes
            // after that.
            await OpenPackFinalConfirmDialog(iconFactory, entry, model.ExchangeCount.CurrentValue);
            model.Close();
        }

        var dialog = Create(initialSelectNum);
        dialog.Prepare(AssetManager);
        await AssetManager.Wait();
        Scope.Current.Start(() => ExchangePackConfirmDialogPresenter.Queue(dialog));
        // The lineup gives way to the count only once that is loaded and on its way. Closing also
        // ends the lineup's subscriptions, which is why the way back builds a copy.
        Close();
    }

    /// <summary>
    /// The last step before the exchange. It goes back to the count, not to the lineup, when the
    /// player backs out.
    /// </summary>
    public async Task OpenPackFinalConfirmDialog(
        ExchangeIconFactory iconFactory,
        ExchangeContentEntity entry,
        int selectNum
    )
    {
        ExchangePackFinalConfirmDialogModel Create()
        {
            // Kept until closing has ended, not just begun, since the handler of OnCloseStart must
            // still be there when Close is called after a decision.
            var wiring = new CompositeDisposable();
            var model = new ExchangePackFinalConfirmDialogModel(
                iconFactory,
                categoryEntity,
                entry,
                selectNum,
                repository,
                exchangeService,
                Create,
                true
            );
            model
                .OnExchange.Subscribe(_ =>
                {
                    // Closes first and exchanges after, so a refusal dialog does not come up under
                    // this one.
                    model.Close();
                    Scope.Current.Start(() => exchangeService.Exchange(categoryEntity, entry, model.ExchangeCount));
                })
                .AddTo(wiring);
            model
                .OnCloseStart.Subscribe(_ =>
                {
                    // Reopens the count at the number brought here: backing out with 5 chosen
                    // starts it at 5.
                    if (model.IsReturnClose)
                        Scope.Current.Start(() => OpenConfirmDialog(iconFactory, entry, model.ExchangeCount));
                })
                .AddTo(wiring);
            model.OnCloseEnd.Subscribe(_ => wiring.Dispose()).AddTo(wiring);
            return model;
        }

        var dialog = Create();
        dialog.Prepare(AssetManager);
        await AssetManager.Wait();
        Scope.Current.Start(() => ExchangePackFinalConfirmDialogPresenter.Queue(dialog));
    }

    /// <summary>
    /// Shown in place of the count when the holding does not cover one pack. Backing out leads to a
    /// new lineup, just as from the count.
    /// </summary>
    public async Task OpenLackDialog(ExchangeIconFactory iconFactory, ExchangeContentEntity entry)
    {
        var wiring = new CompositeDisposable();
        var model = new ExchangePackStoneLackDialogModel(
            iconFactory,
            categoryEntity,
            entry,
            repository,
            exchangeService,
            true
        );
        model
            .OnCloseStart.Subscribe(_ =>
            {
                // Comes before the test below, which reads the model and needs no subscription.
                wiring.Dispose();
                if (model.IsReturnClose)
                    Scope.Current.Start(() => ReOpen());
            })
            .AddTo(wiring);
        model.Prepare(AssetManager);
        await AssetManager.Wait();
        Scope.Current.Start(() => ExchangePackStoneLackDialogPresenter.Create(model));
        // Closed last, so the lineup stays up while the assets of the lack dialog load.
        Close();
    }

    /// <summary>
    /// Works on a closed lineup, as it needs just the fields that the copy is built from. The new
    /// rows read holdings and remaining counts again.
    /// </summary>
    public async Task ReOpen()
    {
        var copy = new ExchangeStoneLineupDialogModel(this);
        // Must finish before the copy is queued, as it fills the tabs and rows.
        await copy.Prepare();
        await AssetManager.Wait();
        Scope.Current.Start(() => ExchangeStoneLineupDialogPresenter.Queue(copy));
    }

    /// <summary>Closes, and lets go of the stones and of the exchange.</summary>
    public override void Close()
    {
        // After the composite is disposed it takes no new subscriptions, so a closed lineup cannot
        // be set up again; ReOpen makes another.
        base.Close();
        disposable.Dispose();
    }

    /// <summary>
    /// Lets go of the subscriptions without closing the dialog, for an owner that drops it unshown.
    /// </summary>
    public void Dispose() => disposable.Dispose();

    /// <summary>
    /// Chooses the step after a press. The holding is read from the repository now, not from the
    /// row, as stones may have changed since the row was built.
    /// </summary>
    void OnRowExchange(ExchangeIconFactory iconFactory, ExchangeContentEntity entry)
    {
        var need = entry.NeedContent;
        // Tests for one pack, the count the next dialog opens at: holding 300 against a price of
        // 300 opens the count, 299 the lack dialog.
        if (repository.GetContentNum((int)need.ContentCategory, need.Id) < need.Quantity)
            Scope.Current.Start(() => OpenLackDialog(iconFactory, entry));
        else
            Scope.Current.Start(() => OpenConfirmDialog(iconFactory, entry, 1));
    }
}
