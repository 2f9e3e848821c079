/*
 * Turns the exchange's categories into two scrolling lists: the top level, and the members of one
 * group. A list model's Update wraps the categories in row models and publishes them through a
 * reactive property; its presenter hands them to the scroll view, whose cells bind a row at a
 * time. A tap travels back: the cell asks its row to click or to raise its lock toast, and the
 * list model relays a click with the category behind the row. On the list presenters Initialize
 * must come before Run, which subscribes to the model that Initialize stores.
 */
using System.Globalization;
using Stowmere;
using Velmar.Common;
using Velmar.Scroll;
using Velmar.Toast;

namespace Velmar.Exchange;

/// <summary>
/// A category, or a group of them, as a row: its picture and name, the day it closes, the time a sudden one has left,
/// and its lock. A tap on a locked row brings the toast that tells why.
/// </summary>
[ReadOnlyViews]
public sealed partial class ExchangeCategoryScrollItemModel : ScrollItemModelBase, IDisposable
{
    /// <summary>
    /// Null when the category has no close date, and empty when the date is at or past the end of
    /// the calendar; the cell hides the date line in both cases.
    /// </summary>
    readonly ReactiveProperty<string?> remainingText = new();
    readonly ReactiveProperty<bool> isNew = new();
    /// <summary>
    /// Stays null on a row without a countdown and otherwise repeats the countdown's text. The cell
    /// decides by it, at binding, whether the clock line is shown.
    /// </summary>
    readonly ReactiveProperty<string?> remainingCloseTime = new();
    /// <summary>
    /// Starts as the category says and turns false when the countdown runs out. IsLock does not
    /// follow it, being read once at construction.
    /// </summary>
    readonly ReactiveProperty<bool> isOpen = new();
    readonly Subject<TextToastModel> onUnlockConditionToast = new();
    readonly Subject<Unit> onClick = new();
    /// <summary>
    /// Kept because Update reads the new mark from it again; the name, the lock and its condition
    /// are copied once in the constructor.
    /// </summary>
    readonly IExchangeCompositeCategory entity;
    readonly DateTime? closeTime;
    /// <summary>
    /// Null unless the category is sudden and has a sudden close time. The row creates it and so
    /// disposes it.
    /// </summary>
    readonly RemainingTime? remainingTime;
    readonly CompositeDisposable disposable = [];

    public ExchangeCategoryScrollItemModel(
        int categoryId,
        IExchangeCompositeCategory entity,
        ExchangeIconFactory iconFactory
    )
    {
        (CategoryId, this.entity) = (categoryId, entity);
        (IsLock, UnlockConditionText, ExchangeName, IsSudden) = (
            !entity.IsOpen,
            entity.UnlockConditionText,
            entity.Name,
            entity.IsSudden()
        );
        // The icon carries no lottery evaluation and no count, but opens the content's details,
        // because here it pictures a category and not a quantity of goods.
        IconModel = iconFactory.CreateIconModel(entity.ThumbnailContent, ScenecardLotEvaluations.None);
        IconModel.SetShowContentDetailDialog(true);
        IconModel.SetShowCount(false);
        isOpen.Value = entity.IsOpen;
        // A category with no close date skips this and keeps a null text, so CloseDateText needs
        // no case for null.
        if (entity.CloseAt is { } closeAt)
            remainingText.Value = CloseDateText(closeAt);
        // Both conditions are needed: a sudden category without a close time gets no countdown, so
        // its CloseTime stays null and nothing here closes it.
        if (IsSudden && entity.SuddenCloseAt is { } suddenCloseAt)
        {
            closeTime = suddenCloseAt;
            remainingTime = new(suddenCloseAt, RemainingTime.RemainingTimeType.HourMinuteSecond);
            // The countdown's text is copied into the row's own property, so the cell can
            // subscribe in the same way whether or not a countdown exists.
            remainingTime.RemainingTimeText.Subscribe(text => remainingCloseTime.Value = text).AddTo(disposable);
            remainingTime.OnTimeUp.Subscribe(_ => isOpen.Value = false).AddTo(disposable);
        }
        // Gives the new mark its first value; later calls come from the list models' RemoveNew.
        Update();
    }

    public int CategoryId { get; }

    public IExchangeCompositeCategory Entity => entity;

    /// <summary>When a sudden category leaves; none for the others.</summary>
    public DateTime? CloseTime => closeTime;

    public Observable<TextToastModel> OnUnlockConditionToast => onUnlockConditionToast;

    public Observable<Unit> OnClick => onClick;

    /// <summary>
    /// A snapshot of the category's state at construction. A category that opens later shows as
    /// unlocked once Update on the list model has built new rows.
    /// </summary>
    public bool IsLock { get; }

    public string UnlockConditionText { get; }

    public string ExchangeName { get; }

    public bool IsSudden { get; }

    public ExchangeIconModel IconModel { get; }

    public void Prepare(IAssetManager assetManager) => IconModel.Prepare(assetManager);

    /// <summary>Reads the new mark again, which a group takes from its members.</summary>
    public void Update() => isNew.Value = entity.IsNew;

    /// <summary>
    /// The cell calls this for an unlocked row; the list model, subscribed since it made the row,
    /// passes the category on.
    /// </summary>
    public void Click() => onClick.OnNext(Unit.Default);

    /// <summary>Says what opens the category, for two seconds.</summary>
    public void ShowUnlockConditionToast() => onUnlockConditionToast.OnNext(new(UnlockConditionText, 2));

    public void Dispose()
    {
        // The countdown's subscriptions go first, so that no tick can write to a property disposed
        // below.
        disposable.Dispose();
        remainingText.Dispose();
        remainingCloseTime.Dispose();
        isNew.Dispose();
        onClick.Dispose();
        // Rows without a countdown have nothing to dispose here.
        remainingTime?.Dispose();
        onUnlockConditionToast.Dispose();
    }

    /// <summary>A close time at or past the end of the calendar means the category stays; it shows no date.</summary>
    public static string CloseDateText(DateTime closeAt) =>
        closeAt < ServerInfo.EndPeriod
            ? closeAt.ToString(GetText<ExchangeText>("TimeFormat"), CultureInfo.InvariantCulture)
            : "";
}

/// <summary>The top-level categories, sudden ones first; a group's members are found through it as well.</summary>
[ReadOnlyViews]
public sealed partial class ExchangeCategoryListModel(IExchangeRepository repository)
{
    /// <summary>
    /// Starts true, as the members' list does too, so a list stays shown until SetVisible(false) is
    /// called on it.
    /// </summary>
    readonly ReactiveProperty<bool> isVisible = new(true);
    readonly ReactiveProperty<ExchangeCategoryScrollItemModel[]> models = new([]);
    readonly Subject<IExchangeCompositeCategory> onClick = new();
    /// <summary>
    /// Holds the subscriptions to the current rows' clicks, and is cleared and filled again with
    /// each Update.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    List<IExchangeCompositeCategory> categoryList = [];

    /// <summary>By priority alone; the rows put sudden ones first.</summary>
    public IReadOnlyList<IExchangeCompositeCategory> CategoryList => categoryList;

    public Observable<IExchangeCompositeCategory> OnClick => onClick;

    /// <summary>Every single category: a group's members in place of the group.</summary>
    public IEnumerable<ExchangeCategoryEntity> AllCategories =>
        categoryList
            .SelectMany(category => category.GetChildren() is { Count: > 0 } children ? children : [category])
            .OfType<ExchangeCategoryEntity>();

    /// <summary>
    /// The categories are fetched in full before Update is entered, so a failed fetch leaves the
    /// present rows and categories untouched.
    /// </summary>
    public async Task Prepare(IAssetManager assetManager) =>
        Update(assetManager, [.. await repository.GetExchangeCategory()]);

    public void Update(IAssetManager assetManager, IExchangeCompositeCategory[] entities)
    {
        // The sort is stable, so categories of equal priority keep the order in which they came.
        categoryList = [.. entities.OrderBy(category => category.Priority)];
        // Clear drops the old click subscriptions but leaves the container usable; after Dispose,
        // the subscriptions added below would be disposed at once.
        disposable.Clear();
        foreach (var row in models.Value)
            row.Dispose();
        // One factory, given the thumbnails of the whole list and refreshed before the first row
        // asks for its icon, serves all the rows.
        var iconFactory = new ExchangeIconFactory([.. entities.Select(category => category.ThumbnailContent)]);
        iconFactory.Refresh();
        // True sorts before false when descending. With a plain category of priority 1 and sudden
        // ones of 5 and 3, the rows run sudden 3, sudden 5, plain 1, while CategoryList runs 1, 3,
        // 5.
        ExchangeCategoryScrollItemModel[] rows =
        [
            .. entities
                .OrderByDescending(category => category.IsSudden())
                .ThenBy(category => category.Priority)
                .Select(category =>
                {
                    var row = new ExchangeCategoryScrollItemModel(category.ExchangeCategoryId, category, iconFactory);
                    // The lambda captures the category, so listeners receive the category itself
                    // and need no look-up by id.
                    row.OnClick.Subscribe(_ => onClick.OnNext(category)).AddTo(disposable);
                    return row;
                }),
        ];
        // The rows are published before their icons are prepared, so the list can be bound without
        // waiting for that step.
        models.Value = rows;
        foreach (var row in rows)
            row.Prepare(assetManager);
    }

    /// <summary>Takes a row off, though its category stays known.</summary>
    public void Remove(int categoryId)
    {
        // An id with no row is ignored, so removing the same row twice does no harm.
        if (Array.Find(models.Value, row => row.CategoryId == categoryId) is not { } row)
            return;
        row.Dispose();
        // A new array is assigned because a change inside the old one would not pass through the
        // property and the presenter would not hear of it. The next Update also no longer meets
        // the disposed row.
        models.Value = [.. models.Value.Where(other => other != row)];
    }

    /// <summary>A group's member is found before the group, which carries its first member's id.</summary>
    public IExchangeCompositeCategory? GetCategory(int categoryId) => Find(categoryList, categoryId);

    public void RemoveNew(int categoryId)
    {
        // If the id leads to nothing, or to something other than a single category, no mark is
        // cleared.
        if (GetCategory(categoryId) is ExchangeCategoryEntity category)
            category.RemoveNew();
        // The rows are all read again, since clearing a member's mark may change the mark of the
        // group whose row is shown.
        foreach (var row in models.Value)
            row.Update();
    }

    public void SetVisible(bool visible) => isVisible.Value = visible;

    /// <summary>
    /// Members are listed ahead of their group. For a group with id 7 and members 7 and 8 the order
    /// is 7, 8, group 7, so looking for 7 gives the member. An unknown id gives null.
    /// </summary>
    internal static IExchangeCompositeCategory? Find(IEnumerable<IExchangeCompositeCategory> list, int categoryId) =>
        list.SelectMany(category => category.GetChildren().Append(category))
            .FirstOrDefault(category => category.ExchangeCategoryId == categoryId);
}

/// <summary>The members of a group, shown in place of the top-level list.</summary>
[ReadOnlyViews]
public sealed partial class ExchangeSubCategoryListModel(IExchangeRepository repository) : IDisposable
{
    readonly ReactiveProperty<bool> isVisible = new(true);
    /// <summary>
    /// Null means that no group is chosen, which differs from a group whose member list is empty.
    /// </summary>
    readonly ReactiveProperty<ExchangeCategoryScrollItemModel[]?> models = new();
    readonly Subject<ExchangeCategoryEntity> onSelect = new();
    readonly CompositeDisposable disposable = [];
    List<ExchangeCategoryEntity> categoryList = [];

    public IExchangeRepository Repository => repository;

    public IReadOnlyList<ExchangeCategoryEntity> CategoryList => categoryList;

    public Observable<ExchangeCategoryEntity> OnSelect => onSelect;

    public IExchangeCompositeCategory? ParentCategory { get; private set; }

    /// <summary>
    /// False both when no group is chosen and when the chosen one has no members.
    /// </summary>
    public bool AnyCategory => models.Value is { Length: > 0 };

    public void Update(
        IAssetManager assetManager,
        IExchangeCompositeCategory parent,
        IEnumerable<ExchangeCategoryEntity> categoryEntities
    )
    {
        disposable.Clear();
        // The parent and the look-up list are set before the rows are published, so a subscriber
        // to the rows already finds the new group here.
        ParentCategory = parent;
        // The rows keep the group's own order, which is the server's; only the look-ups go by priority.
        ExchangeCategoryEntity[] members = [.. categoryEntities];
        categoryList = [.. members.OrderBy(category => category.Priority)];
        var iconFactory = new ExchangeIconFactory([.. members.Select(category => category.ThumbnailContent)]);
        iconFactory.Refresh();
        ExchangeCategoryScrollItemModel[] rows =
        [
            .. members.Select(category =>
            {
                var row = new ExchangeCategoryScrollItemModel(category.ExchangeCategoryId, category, iconFactory);
                row.OnClick.Subscribe(_ => onSelect.OnNext(category)).AddTo(disposable);
                return row;
            }),
        ];
        models.Value = rows;
        foreach (var row in rows)
            row.Prepare(assetManager);
    }

    /// <summary>Forgets the group, so that Back cannot lead into it again.</summary>
    public void Clear()
    {
        // Cut first, so that a click on a row still drawn no longer reaches OnSelect.
        disposable.Clear();
        ParentCategory = null;
        categoryList = [];
        models.Value = null;
    }

    public IExchangeCompositeCategory? GetCategory(int categoryId) =>
        ExchangeCategoryListModel.Find(categoryList, categoryId);

    public void RemoveNew(int categoryId)
    {
        if (GetCategory(categoryId) is ExchangeCategoryEntity category)
            category.RemoveNew();
        // After Clear there are no rows and no categories, so the call does nothing.
        foreach (var row in models.Value ?? [])
            row.Update();
    }

    public void SetVisible(bool visible) => isVisible.Value = visible;

    public void Dispose()
    {
        isVisible.Dispose();
        models.Dispose();
        onSelect.Dispose();
        disposable.Dispose();
    }
}

/// <summary>A category's row: gold for a sudden trader with its minutes, a padlock and its reason while locked.</summary>
public sealed class ExchangeCategoryScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ExchangeIconPresenter contentPresenter;
    readonly Label exchangeName;
    readonly RectNode normalBackground;
    readonly RectNode goldBackground;
    readonly RectNode remainingRoot;
    readonly Label remaining;
    readonly RectNode suddenCloseRemainingTimeRoot;
    readonly Label suddenCloseRemainingTime;
    readonly RectNode lockRoot;
    readonly Label unlockConditionText;
    readonly RectNode newBadge;
    readonly ButtonComponent buttonComponent;
    /// <summary>
    /// Holds the subscriptions to the row now bound. Assigning a new set disposes the previous one,
    /// which lets a cell be used for one row after another.
    /// </summary>
    readonly SerialDisposable binding = new();

    public ExchangeCategoryScrollItemPresenter() =>
        Build(
            Box(
                    Pane(Surface.Hud).Fill().As(out normalBackground),
                    Pane(Surface.Frame(Theme.Amber)).Fill().As(out goldBackground),
                    Row(
                            Embed(out contentPresenter),
                            Column(
                                    Line(out exchangeName, TextLook.Strong),
                                    Line(out remaining, TextLook.Caption).As(out remainingRoot),
                                    Row(
                                            Glyph(Glyphs.Clock, Theme.Amber, 18),
                                            Line(out suddenCloseRemainingTime, TextLook.Caption)
                                        )
                                        .Gap(6)
                                        .As(out suddenCloseRemainingTimeRoot),
                                    Row(
                                            Glyph(Glyphs.Lock, Theme.Dim, 18),
                                            Line(out unlockConditionText, TextLook.Caption)
                                        )
                                        .Gap(6)
                                        .As(out lockRoot)
                                )
                                .Gap(4)
                                .Aligned(Anchor.Left)
                                .Grow(),
                            Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newBadge),
                            Glyph(Glyphs.ChevronRight, Theme.Text, 24)
                        )
                        .Gap(16)
                        .Padded(new(16, 8))
                        .Fill()
                )
                .Fill()
                .Pressable(out buttonComponent)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // A model of another kind leaves the cell as it was, with its earlier binding still in
        // place.
        if (model is not ExchangeCategoryScrollItemModel row)
            return;
        Node.Name = $"category{row.CategoryId}";
        contentPresenter.Initialize(row.IconModel);
        exchangeName.Text = row.ExchangeName;
        (normalBackground.IsActive, goldBackground.IsActive) = (!row.IsSudden, row.IsSudden);
        lockRoot.IsActive = row.IsLock;
        unlockConditionText.Text = row.UnlockConditionText;
        // The roots are decided as the row is bound; only their texts follow.
        remainingRoot.IsActive = !string.IsNullOrEmpty(row.RemainingText.CurrentValue);
        suddenCloseRemainingTimeRoot.IsActive = !string.IsNullOrEmpty(row.RemainingCloseTime.CurrentValue);
        // Without the replacement, a cell moved from row 3 to row 9 would still pass its taps to
        // row 3 and take that row's texts.
        binding.Disposable = Disposable.Combine(
            row.RemainingText.Subscribe(text => remaining.Text = text ?? ""),
            row.RemainingCloseTime.Subscribe(text => suddenCloseRemainingTime.Text = text ?? ""),
            row.IsNew.Subscribe(isNew => newBadge.IsActive = isNew),
            buttonComponent.OnClick.Subscribe(_ =>
            {
                // The toast goes through the row's subject and returns by the subscription below,
                // so the row model needs no knowledge of presenters.
                if (row.IsLock)
                    row.ShowUnlockConditionToast();
                else
                    row.Click();
            }),
            row.OnUnlockConditionToast.Subscribe(toast => Start(() => TextToastPresenter.Create(toast)))
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>Shows the top-level categories while their list is visible.</summary>
public sealed class ExchangeCategoryListPresenter : RectComponent
{
    public const float RowHeight = 124;

    /// <summary>The room between the list's panel and its rows.</summary>
    public const float ListPadding = 20;

    readonly ScrollView scrollView;
    readonly CanvasGroup canvasGroup;
    ExchangeCategoryListModel model = null!;

    public ExchangeCategoryListPresenter() => Build(Layout(out scrollView, out canvasGroup));

    public void Initialize(ExchangeCategoryListModel listModel) => model = listModel;

    /// <summary>
    /// Meant to run once: a second call would subscribe the view again, and both subscriptions
    /// would last as long as this component.
    /// </summary>
    public void Run()
    {
        model.Models.Subscribe(rows => scrollView.UpdateContents(rows)).AddTo(this);
        model.IsVisible.Subscribe(visible => Show(canvasGroup, visible)).AddTo(this);
    }

    /// <summary>The panel of a list of categories, whose rows stand inside it by the padding.</summary>
    internal static RectNode Layout(out ScrollView scrollView, out CanvasGroup canvasGroup) =>
        Pane(
                Surface.Hud,
                ScrollList(
                        out scrollView,
                        () => new ExchangeCategoryScrollItemPresenter(),
                        RowHeight,
                        TextOf<ExchangeText>("NoCategories"),
                        cachesCells: true
                    )
                    .Fill(new(ListPadding, ListPadding))
            )
            .Fill()
            .With(out canvasGroup);

    /// <summary>A shown list is opaque and takes touches; a hidden one lets them through to what lies under it.</summary>
    internal static void Show(CanvasGroup canvasGroup, bool visible) =>
        (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.BlocksTouches) = visible
            ? (1, true, true)
            : (0, false, false);
}

/// <summary>Shows a group's members while their list is visible.</summary>
public sealed class ExchangeSubCategoryListPresenter : RectComponent
{
    readonly ScrollView scrollView;
    readonly CanvasGroup canvasGroup;
    ExchangeSubCategoryListModel model = null!;

    public ExchangeSubCategoryListPresenter() =>
        Build(ExchangeCategoryListPresenter.Layout(out scrollView, out canvasGroup));

    public void Initialize(ExchangeSubCategoryListModel listModel) => model = listModel;

    public void Run()
    {
        // A null from Clear is skipped, so the last group's rows stay in the scroll view until
        // another group is given; hiding them is left to IsVisible.
        model
            .Models.Subscribe(rows =>
            {
                if (rows is not null)
                    scrollView.UpdateContents(rows);
            })
            .AddTo(this);
        model.IsVisible.Subscribe(visible => ExchangeCategoryListPresenter.Show(canvasGroup, visible)).AddTo(this);
    }
}
