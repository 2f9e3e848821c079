/*
 * Draws the two edit pages and the rows of their lists, and moves a mark for the stored setting
 * and a frame for the new choice over those rows. A page's constructor builds its tree and ties
 * lists and sort panels to tabs; then Initialize, Prepare and Run must follow in that order.
 * Prepare subscribes to the configured and selected icon data, finds the row model holding the
 * same data object, and sets its flags. The row presenter follows the configured flag of whichever
 * model it currently shows.
 */
using System.Runtime.CompilerServices;
using Velmar.Scroll;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.DressupEdit;

/// <summary>
/// A row of a dress-up list, with a mark on the setting that is stored now, and a light frame on the one newly chosen:
/// the icons' frames are coloured by rarity, and an amber one is the rarest Arv's.
/// </summary>
public sealed class DressupEditIconScrollItemPresenter : IconScrollItemPresenter
{
    readonly RectNode configured;
    /// <summary>
    /// The row shown now, or null when the content is of another type.
    /// </summary>
    DressupEditIconScrollItemModel? row;
    /// <summary>
    /// Subscriptions to the current row: cleared when the content changes, disposed of with the
    /// presenter.
    /// </summary>
    readonly CompositeDisposable links = [];

    /// <summary>The mark goes under an icon, and to the right of a tune's name, clear of its button.</summary>
    /// <param name="fillsCell">Draws the icon and its mark as large as a cell larger than an icon allows.</param>
    public DressupEditIconScrollItemPresenter(IconPresenterBase icon, bool fillsCell = false) =>
        Build(
            fillsCell
                ? Box(
                    Marked(icon, out configured)
                        .Size(Theme.IconSize, Theme.IconSize)
                        .At(Anchor.Center)
                        .LargerWithRoom(most: 2, margin: 0)
                )
                : Marked(icon, out configured)
        );

    /// <summary>
    /// The mark is a sibling of the selectable icon, so it can be shown or hidden without touching
    /// the selection frame.
    /// </summary>
    RectNode Marked(IconPresenterBase icon, out RectNode configured) =>
        Box(Selectable(icon, Surface.ChosenFrame), Mark(icon, Glyphs.Home, "Setting", Theme.Amber).As(out configured));

    /// <summary>
    /// Starts hidden and is shown by SetViewConfigured. On a tune it sits 140 in from the right
    /// edge; on other icons it is 4 from the left and bottom edges.
    /// </summary>
    static RectNode Mark(IconPresenterBase icon, Contour glyph, string textKey, Color plate) =>
        Row(Glyph(glyph, Theme.Ink, 16), Line(TextOf<DressupText>(textKey), TextLook.Tag with { Color = Theme.Ink }))
            .Gap(4)
            .Padded(new(8, 2))
            .On(Surface.Tag(plate))
            .At(
                icon is BgmIconPresenter ? Anchor.Right : Anchor.BottomLeft,
                icon is BgmIconPresenter ? -140 : 4,
                icon is BgmIconPresenter ? 0 : 4
            )
            .Hidden();

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        // Set before subscribing, because the subscription may deliver a value at once and
        // SetViewConfigured reads this field.
        row = model as DressupEditIconScrollItemModel;
        // A presenter can be given another row. Without this, the earlier row would go on
        // switching the mark of the new one.
        links.Clear();
        row?.IsViewConfigured.Subscribe(SetViewConfigured).AddTo(links);
    }

    /// <summary>The stored tune cannot be sampled from its own row.</summary>
    public void SetViewConfigured(bool isConfigured)
    {
        configured.IsActive = isConfigured;
        // Rows of Arvs, pilots, backgrounds and cards fail this test and just get the mark. The
        // button goes through the tune's model, which BgmIconPresenter follows.
        if (row?.IconModel is BgmIconModel tune)
            tune.SetPreviewButtonEnabled(!isConfigured);
    }

    protected override void OnDestroy()
    {
        links.Dispose();
        base.OnDestroy();
    }
}

/// <summary>A background's picture and name.</summary>
public sealed class BackGroundIconPresenter : IconPresenterBase
{
    public BackGroundIconPresenter() => Build(Box(IconView()).Size(Theme.IconSize, Theme.IconSize));
}

/// <summary>A tune: its name, and a button that plays a few seconds of it, greyed on the tune that the home has now.</summary>
public sealed class BgmIconPresenter : IconPresenterBase
{
    /// <summary>
    /// Subscriptions to the tune shown now, replaced at each UpdateContent.
    /// </summary>
    readonly CompositeDisposable links = [];
    readonly Label nameText;
    readonly ButtonComponent previewButton;

    public BgmIconPresenter()
    {
        Build(
            Row(
                    Glyph(Glyphs.Speaker, Theme.Amber, 28),
                    Line(out nameText, TextLook.Strong).Grow(),
                    SmallButton(out previewButton, TextOf<DressupText>("Listen")),
                    // A tune has no picture: the icon's image stays empty and takes no room.
                    SpriteImage(out iconImage).Size(0, 0).Hidden()
                )
                .Gap(16)
                .Aligned(Anchor.Center)
                .Padded(new(20, Theme.Unit))
                .On(Surface.Card)
                .Fill()
                .Pressable(out button)
        );
        // Comes after Build, which assigns the button used on the next line through its out
        // argument.
        isIgnoreImageSize = true;
        button.SetLongTapEnabled(true);
    }

    /// <summary>
    /// Read by the click handler at the moment of the click, so one subscription serves every tune
    /// this presenter shows in turn.
    /// </summary>
    public BgmIconModel? Model { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        // Subscribed here once and not in UpdateContent, where each new tune would add another
        // handler. With no tune the click does nothing.
        previewButton.OnClick.Subscribe(this, () => Model?.ClickPreviewButton());
    }

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        // Cleared before the type check, so that an icon which is no tune also stops the old tune
        // from changing the name and the button.
        links.Clear();
        Model = icon as BgmIconModel;
        if (Model is not { } tune)
            return;
        tune.Name.Subscribe(name => nameText.Text = name).AddTo(links);
        tune.IsPreviewButtonEnabled.Subscribe(isEnabled => previewButton.SetInteractable(isEnabled)).AddTo(links);
    }

    protected override void OnDestroy()
    {
        links.Dispose();
        base.OnDestroy();
    }
}

/// <summary>What both pages show: the tabs, the tune list and its sort, and the two marks in every list.</summary>
public abstract class EditContentPresenterBase<TModel> : RectComponent
    where TModel : EditContentModelBase
{
    /// <summary>
    /// The default for Grid; the scene card page passes its own number.
    /// </summary>
    const int GridColumns = 11;

    /// <summary>
    /// This and the two presenters below are assigned by the derived constructors, through the out
    /// arguments of their trees; until then they are null.
    /// </summary>
    protected TabListPresenter tabListPresenter = null!;
    protected IconListPresenter bgmListPresenter = null!;
    protected SortAndFilterPanelPresenter bgmSortAndFilterPanelPresenter = null!;
    /// <summary>
    /// The row marked last, kept so that its mark can be cleared when another row takes it.
    /// </summary>
    DressupEditIconScrollItemModel? configuredBgmItem;
    DressupEditIconScrollItemModel? selectedBgmScrollItem;
    protected TModel model = null!;

    /// <summary>
    /// Stores the model and nothing more; Prepare reads it, so this must come first.
    /// </summary>
    public virtual void Initialize(TModel page) => model = page;

    /// <summary>
    /// Needs Prepare to have run, as that is where these presenters get their models.
    /// </summary>
    public virtual void Run()
    {
        tabListPresenter.Run();
        bgmListPresenter.Run();
        bgmSortAndFilterPanelPresenter.Run();
    }

    public virtual void Prepare()
    {
        tabListPresenter.Initialize(model.TabListModel);
        bgmListPresenter.Initialize(model.BgmListModel);
        bgmSortAndFilterPanelPresenter.Initialize(model.BgmSortAndFilterPanelModel);
        var tunes = model.BgmListModel;
        // Subscribed before the selected data, because the selection handler compares with
        // configuredBgmItem. The other way round, a selection delivered at once would meet a null
        // there and could frame the configured row.
        model
            .ConfiguredBgmIconData.Subscribe(data => UpdateViewConfigured(data, ref configuredBgmItem, tunes))
            .AddTo(this);
        model
            .SelectedBgmIconData.Subscribe(data =>
                UpdateViewSelected(data, ref selectedBgmScrollItem, tunes, configuredBgmItem)
            )
            .AddTo(this);
    }

    /// <summary>
    /// The model ends with its page. It is null if the page is destroyed before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.OnDestroy();

    /// <summary>Moves the configured mark to the row of <paramref name="data"/>, which becomes the remembered one.</summary>
    protected static void UpdateViewConfigured(
        IconDataBase? data,
        ref DressupEditIconScrollItemModel? configuredItem,
        IconListModel list
    )
    {
        // The old mark goes first, so no two rows of a list carry it. When the data is null or has
        // no row, Find gives null and the list is left without a mark.
        configuredItem?.SetViewConfigured(false);
        configuredItem = Find(list, data);
        configuredItem?.SetViewConfigured(true);
    }

    /// <summary>Moves the selection frame; the configured row never takes it.</summary>
    protected static void UpdateViewSelected(
        IconDataBase? data,
        ref DressupEditIconScrollItemModel? selectedItem,
        IconListModel list,
        DressupEditIconScrollItemModel? configuredItem
    )
    {
        // The old frame is removed even when the method returns below. With A configured and B
        // selected, choosing A takes the frame from B and gives it to no row, as A already has its
        // own mark.
        selectedItem?.SetViewSelected(false);
        if (
            configuredItem is not null
            && data is not null
            && ReferenceEquals(configuredItem.IconModel.IconData.CurrentValue, data)
        )
            return;
        // When the return above is taken, this field still holds the earlier row; that row has
        // lost its frame already, and clearing it again next time changes nothing.
        selectedItem = Find(list, data);
        selectedItem?.SetViewSelected(true);
    }

    /// <summary>
    /// As wide as its columns and at the left, under the tabs: a grid centres its columns, which a wide screen would
    /// leave standing apart from everything else on the page.
    /// </summary>
    /// <param name="emptyText">Shown over the list while it is empty; none for a list that shows nothing then.</param>
    protected static RectNode Grid(
        out IconListPresenter list,
        Func<IconPresenterBase> icon,
        RectNode? emptyText,
        int columns = GridColumns,
        float cell = Theme.IconSize
    )
    {
        // A cell larger than an icon turns on both fillsCell and widens, so the icon grows with
        // it; at the default size both are off. The width counts one gap fewer than columns: 11
        // columns take 11 cells and 10 gaps of Theme.Unit.
        var grid = ScrollGrid(
                out _,
                () => new DressupEditIconScrollItemPresenter(icon(), fillsCell: cell > Theme.IconSize),
                new(cell, cell),
                columns: columns,
                widens: cell > Theme.IconSize,
                noticesEmpty: false
            )
            .With(out list)
            .Along(Anchor.Left)
            .Size(width: columns * cell + (columns - 1) * Theme.Unit);
        // Added as a child of the grid, so it is hidden along with the list when another tab is
        // chosen.
        if (emptyText is not null)
            grid.AddChild(emptyText);
        return grid;
    }

    /// <summary>The text that a list shows while it is empty.</summary>
    protected static RectNode EmptyText(
        string textKey,
        out RectNode emptyText,
        [CallerArgumentExpression(nameof(emptyText))] string name = ""
    ) => Paragraph(TextOf<DressupText>(textKey)).Fill(Theme.Unit).Hidden().As(out emptyText, name);

    /// <summary>Shows <paramref name="emptyText"/> exactly while the list has no rows.</summary>
    protected void FollowEmpty(IconListModel list, RectNode emptyText) =>
        list.ItemModels.Subscribe(rows => emptyText.IsActive = rows.Count == 0).AddTo(this);

    /// <summary>
    /// Fills the page in two columns of rows 72 high, where Grid sets a fixed width. It has no
    /// empty text.
    /// </summary>
    protected static RectNode TuneList(out IconListPresenter list) =>
        ScrollGrid(out _, () => new DressupEditIconScrollItemPresenter(new BgmIconPresenter()), new(0, 72), columns: 2)
            .With(out list)
            .Fill();

    /// <summary>
    /// Compares by reference, so the data must be the very object that the row's icon holds; an
    /// equal copy finds nothing. It searches the rows present at the time of the call, so the list
    /// has to be filled before its data is announced for a mark to appear.
    /// </summary>
    static DressupEditIconScrollItemModel? Find(IconListModel list, IconDataBase? data) =>
        data is null
            ? null
            : list
                .ItemModels.CurrentValue.OfType<DressupEditIconScrollItemModel>()
                .FirstOrDefault(row => ReferenceEquals(row.IconModel.IconData.CurrentValue, data));
}

/// <summary>The page of the Arv, the pilot, the background and the tune.</summary>
public sealed class ArvPilotEditPresenter : EditContentPresenterBase<ArvPilotEditModel>
{
    readonly IconListPresenter arvListPresenter;
    readonly IconListPresenter characterListPresenter;
    readonly IconListPresenter backGroundListPresenter;
    readonly SortAndFilterPanelPresenter arvSortAndFilterPanelPresenter;
    readonly SortAndFilterPanelPresenter pilotSortAndFilterPanelPresenter;
    readonly SortAndFilterPanelPresenter backgroundSortAndFilterPanelPresenter;
    readonly RectNode arvEmptyTextObject;
    readonly RectNode pilotEmptyTextObject;
    /// <summary>
    /// One remembered row for each list and mark. The page passes them by ref to the update
    /// methods, which replace them.
    /// </summary>
    DressupEditIconScrollItemModel? configuredArvItem;
    DressupEditIconScrollItemModel? configuredCharacterItem;
    DressupEditIconScrollItemModel? configuredBackGroundItem;
    DressupEditIconScrollItemModel? selectedArvScrollItem;
    DressupEditIconScrollItemModel? selectedCharacterScrollItem;
    DressupEditIconScrollItemModel? selectedBackGroundScrollItem;

    /// <summary>
    /// Stacks the four lists in one box and their four sort panels in another, and leaves it to the
    /// tabs to show one pair at a time.
    /// </summary>
    public ArvPilotEditPresenter()
    {
        Build(
            Column(
                    Row(
                        TabBar(
                                out tabListPresenter,
                                [
                                    TextOf<CommonText>(CommonText.Arv),
                                    TextOf<CommonText>(CommonText.Pilot),
                                    TextOf<DressupText>(DressupText.Background),
                                    TextOf<DressupText>("Bgm"),
                                ]
                            )
                            .Size(width: 640),
                        Spacer(),
                        Box(
                                Embed(out arvSortAndFilterPanelPresenter).Fill().As(out var arvPanel),
                                Embed(out pilotSortAndFilterPanelPresenter).Fill().As(out var pilotPanel),
                                Embed(out backgroundSortAndFilterPanelPresenter).Fill().As(out var backgroundPanel),
                                Embed(out bgmSortAndFilterPanelPresenter).Fill().As(out var bgmPanel)
                            )
                            .Size(420, Theme.FieldHeight)
                    ),
                    Box(
                            Grid(
                                    out arvListPresenter,
                                    () => new UnitIconPresenter(),
                                    EmptyText("NoArv", out arvEmptyTextObject)
                                )
                                .As(out var arvs),
                            Grid(
                                    out characterListPresenter,
                                    () => new UnitIconPresenter(),
                                    EmptyText("NoPilot", out pilotEmptyTextObject)
                                )
                                .As(out var pilots),
                            Grid(out backGroundListPresenter, () => new BackGroundIconPresenter(), null)
                                .As(out var backgrounds),
                            TuneList(out bgmListPresenter).As(out var tunes)
                        )
                        .Grow()
                )
                .Gap(12)
                .Fill()
        );
        // Follows the order of the captions given to TabBar: Arv, pilot, background, tune. Adding
        // or moving a caption means changing these indexes too. It has to come after Build, which
        // creates the presenters and assigns the nodes used here.
        var tabs = tabListPresenter.Presenters;
        (tabs[0].ActiveObjects, tabs[1].ActiveObjects, tabs[2].ActiveObjects, tabs[3].ActiveObjects) = (
            [arvs, arvPanel],
            [pilots, pilotPanel],
            [backgrounds, backgroundPanel],
            [tunes, bgmPanel]
        );
    }

    /// <summary>
    /// The base prepares the tabs and the tunes; this adds the page's other three lists in the same
    /// way.
    /// </summary>
    public override void Prepare()
    {
        base.Prepare();
        arvListPresenter.Initialize(model.ArvListModel);
        characterListPresenter.Initialize(model.CharacterListModel);
        backGroundListPresenter.Initialize(model.BackgroundListModel);
        arvSortAndFilterPanelPresenter.Initialize(model.ArvSortAndFilterPanelModel);
        pilotSortAndFilterPanelPresenter.Initialize(model.PilotSortAndFilterPanelModel);
        backgroundSortAndFilterPanelPresenter.Initialize(model.BackgroundSortAndFilterPanelModel);
        // Locals for the handlers below, which search these lists each time new data arrives.
        var (arvs, pilots, backgrounds) = (model.ArvListModel, model.CharacterListModel, model.BackgroundListModel);
        // The configured rows are set up before the selected ones, since each selection handler
        // compares with the configured row of its list.
        model
            .ConfiguredArvIconData.Subscribe(data => UpdateViewConfigured(data, ref configuredArvItem, arvs))
            .AddTo(this);
        model
            .ConfiguredPilotIconData.Subscribe(data => UpdateViewConfigured(data, ref configuredCharacterItem, pilots))
            .AddTo(this);
        model
            .ConfiguredBackGroundIconData.Subscribe(data =>
                UpdateViewConfigured(data, ref configuredBackGroundItem, backgrounds)
            )
            .AddTo(this);
        model
            .SelectedArvIconData.Subscribe(data =>
                UpdateViewSelected(data, ref selectedArvScrollItem, arvs, configuredArvItem)
            )
            .AddTo(this);
        model
            .SelectedPilotIconData.Subscribe(data =>
                UpdateViewSelected(data, ref selectedCharacterScrollItem, pilots, configuredCharacterItem)
            )
            .AddTo(this);
        model
            .SelectedBackGroundIconData.Subscribe(data =>
                UpdateViewSelected(data, ref selectedBackGroundScrollItem, backgrounds, configuredBackGroundItem)
            )
            .AddTo(this);
        // The Arv and pilot lists were built with an empty text; the background list was given
        // null, so it has nothing to follow.
        FollowEmpty(arvs, arvEmptyTextObject);
        FollowEmpty(pilots, pilotEmptyTextObject);
    }

    /// <summary>
    /// Starts what the base does not know of; the tabs, the tunes and their sort panel are started
    /// by the base.
    /// </summary>
    public override void Run()
    {
        base.Run();
        arvListPresenter.Run();
        characterListPresenter.Run();
        backGroundListPresenter.Run();
        arvSortAndFilterPanelPresenter.Run();
        pilotSortAndFilterPanelPresenter.Run();
        backgroundSortAndFilterPanelPresenter.Run();
    }
}

/// <summary>The page of the scene card and the tune.</summary>
public sealed class SceneCardEditPresenter : EditContentPresenterBase<SceneCardEditModel>
{
    /// <summary>A card's side in the list: larger than an icon, as a card is a whole scene that a small square hid.</summary>
    const float Cell = 160;

    /// <summary>
    /// The card list itself, whose width OnLateUpdate sets.
    /// </summary>
    readonly RectNode cards;
    /// <summary>
    /// The area around the lists, measured to find how many columns fit. The list's own width would
    /// not do, as it is the result of that measure.
    /// </summary>
    readonly RectNode room;
    readonly IconListPresenter sceneCardListPresenter;
    readonly RectNode emptyTextObject;
    readonly SortAndFilterPanelPresenter sceneCardSortAndFilterPanelPresenter;
    /// <summary>
    /// The rows that carry the configured mark and the selection frame now; null while there is
    /// none.
    /// </summary>
    DressupEditIconScrollItemModel? configuredSceneCardItem;
    DressupEditIconScrollItemModel? selectedSceneCardItem;

    /// <summary>
    /// Builds the card grid with one column, which is just a starting width: OnLateUpdate widens it
    /// once the room has a size and the cards are there.
    /// </summary>
    public SceneCardEditPresenter()
    {
        Build(
            Column(
                    Row(
                        TabBar(out tabListPresenter, [TextOf<DressupText>("Card"), TextOf<DressupText>("Bgm")])
                            .Size(width: 400),
                        Spacer(),
                        Box(
                                Embed(out sceneCardSortAndFilterPanelPresenter).Fill().As(out var cardPanel),
                                Embed(out bgmSortAndFilterPanelPresenter).Fill().As(out var bgmPanel)
                            )
                            .Size(420, Theme.FieldHeight)
                    ),
                    Box(
                            Grid(
                                    out sceneCardListPresenter,
                                    () => new UnitIconPresenter(),
                                    EmptyText("NoSceneCard", out emptyTextObject),
                                    1,
                                    Cell
                                )
                                .As(out cards),
                            TuneList(out bgmListPresenter).As(out var tunes)
                        )
                        .Grow()
                        .As(out room)
                )
                .Gap(12)
                .Fill()
        );
        // Index 0 is the card tab and 1 the tune tab, as in the captions above; each shows its
        // list together with its sort panel.
        var tabs = tabListPresenter.Presenters;
        (tabs[0].ActiveObjects, tabs[1].ActiveObjects) = ([cards, cardPanel], [tunes, bgmPanel]);
    }

    /// <summary>
    /// The list as many columns as the page holds, or as it has cards: the grid centres its columns, and a few cards
    /// stand at the list's left only when it takes no more columns than it has cards.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // Columns of width Cell with gaps between them need one gap fewer than columns, so a gap
        // is added to the room before dividing. If Theme.Unit were 10 and the room 1000 wide, 1010
        // / 170 gives 5.9, cut to 5.
        var fit = (int)((room.Rect.Width + Theme.Unit) / (Cell + Theme.Unit));
        // An update can come before Initialize has set the model; the list then counts as empty.
        var held = model is null ? 0 : model.SceneCardListModel.ItemModels.CurrentValue.Count;
        // At least one column, so that an empty list keeps room for its empty text and a narrow or
        // unmeasured room never gives a width below one cell.
        var columns = Math.Max(1, Math.Min(fit, held));
        // Takes back the gap after the last column. With the same gap of 10, three cards in a room
        // for five give 3 * 170 - 10 = 500.
        var list = columns * (Cell + Theme.Unit) - Theme.Unit;
        // Assigned only on a difference, so a page at rest does not set its width at every update.
        // The exact comparison works because the same inputs give the same number.
        if (cards.Width != list)
            cards.Width = list;
    }

    /// <summary>
    /// Runs the base first for the tabs and tunes, then binds the cards before subscribing to their
    /// data.
    /// </summary>
    public override void Prepare()
    {
        base.Prepare();
        sceneCardListPresenter.Initialize(model.SceneCardListModel);
        sceneCardSortAndFilterPanelPresenter.Initialize(model.SceneCardSortAndFilterPanelModel);
        var cardList = model.SceneCardListModel;
        // Before the selection below, whose handler reads configuredSceneCardItem to keep the
        // frame off that row.
        model
            .ConfiguredSceneCardIconData.Subscribe(data =>
                UpdateViewConfigured(data, ref configuredSceneCardItem, cardList)
            )
            .AddTo(this);
        model
            .SelectedSceneCardIconData.Subscribe(data =>
                UpdateViewSelected(data, ref selectedSceneCardItem, cardList, configuredSceneCardItem)
            )
            .AddTo(this);
        FollowEmpty(cardList, emptyTextObject);
    }

    /// <summary>
    /// The card list and its sort panel start after the shared presenters; Prepare must have given
    /// them their models.
    /// </summary>
    public override void Run()
    {
        base.Run();
        sceneCardListPresenter.Run();
        sceneCardSortAndFilterPanelPresenter.Run();
    }
}
