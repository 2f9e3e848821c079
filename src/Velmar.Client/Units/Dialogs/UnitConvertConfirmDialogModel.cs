/*
 * Reckons what converting the chosen arvs, pilot pieces or scene cards would give, and holds the
 * lists, boxes and caution for confirming it. Each public constructor passes ids, yields and boxes
 * to the private one, which merges the yields and checks the holding limits; it then makes its own
 * selection list and calls Start to hook up boxes and taps. So one of the three nullable lists is
 * set, and SelectionList returns it. PreparesAsync refreshes the icons. A permitted decision, a
 * cancel or a tap on an icon then closes the dialog, which releases its subscriptions.
 */
using Velmar.Apis.CommonResponse;
using Velmar.ArvDetails;
using Velmar.CharacterLists;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.ScenecardDetails;
using Velmar.SortAndFilters;
using Velmar.SortAndFilters.Comparer;
using Velmar.Toast;
using Velmar.Units;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs;

/// <summary>
/// The last question before units are converted: what they are, what they give, and a tick for each kind of rare or
/// grown unit among them. It sends nothing; the list that opened it sells on <see cref="StartConvertSubject"/>.
/// </summary>
[ReadOnlyViews]
public sealed partial class UnitConvertConfirmDialogModel : DialogModelBase
{
    readonly Subject<Unit> startConvertSubject = new();

    /// <summary>Every box that is shown is ticked. The button stays tappable, and says why when this is false.</summary>
    readonly ReactiveProperty<bool> canStart = new();

    /// <summary>Something that the conversion gives would reach what the player may hold.</summary>
    readonly ReactiveProperty<bool> showOverItemAttention = new();
    /// <summary>
    /// Each of these four fires after the dialog has closed and before the details open. They are
    /// not in disposables, so Close does not silence them.
    /// </summary>
    readonly Subject<Unit> onClickArvIcon = new();
    readonly Subject<Unit> onClickPilotPiece = new();
    readonly Subject<Unit> onClickScenecardIcon = new();
    readonly Subject<Unit> onClickConvertItem = new();
    readonly IIconRepository unitIconRepository;
    readonly ContentIconFactory convertResultContentFactory;
    readonly CompositeDisposable disposables = [];

    /// <summary>One entry for each category and id, in the order in which the selection first yields it.</summary>
    readonly List<ServerContent> itemDataList;
    /// <summary>
    /// Runs after the details of a piece or of a yielded content are done with, and may be null.
    /// Taps on arvs and scene cards do not run it.
    /// </summary>
    readonly Action? onCloseNextDialog;
    /// <summary>
    /// The chosen ids in the order chosen. Position gives a row its Order, and membership decides
    /// what Ignored yields.
    /// </summary>
    readonly List<long> selectModelIdList;

    /// <summary>
    /// An arv counts as grown from level 2, or with a link system or awakening level above 0: level
    /// 1 with both at 0 raises no box for growth. One arv can yield several contents, so the yields
    /// are flattened before they are merged.
    /// </summary>
    public UnitConvertConfirmDialogModel(
        IReadOnlyList<ArvMaterialIconModel> selected,
        IIconRepository repository,
        ConvertConfirmAllowFlags convertConfirmAllowFlags,
        Action? onCloseNextDialog
    )
        : this(
            repository,
            [.. selected.Select(arv => arv.ArvIconData.CurrentValue.Id)],
            selected.SelectMany(arv => GetArvConvertResultItemMount(arv.ArvIconData.CurrentValue)),
            onCloseNextDialog,
            CheckBoxes(
                GetText<UnitsText>("Arv"),
                selected.Select(arv => arv.ArvIconData.CurrentValue),
                arv => arv.Rarity,
                arv => arv.Parameter.Level > 1 || arv.Parameter.LinkSystemLevel > 0 || arv.Parameter.AwakeningLevel > 0,
                convertConfirmAllowFlags
            )
        )
    {
        ArvMaterialIconListModel = new(repository, CreateArvMaterialModel, Ignored())
        {
            SortComparer = new ArvIconDataOrderComparer(),
        };
        // In the order chosen, first to last.
        ArvMaterialIconListModel.SetDescending(false);
        Start();
    }

    /// <summary>
    /// An entry here is a stack of one kind of piece, so the yield depends on how many of it were
    /// chosen, not on the entry alone. No piece counts as grown, which leaves rarity as the sole
    /// reason for a box.
    /// </summary>
    public UnitConvertConfirmDialogModel(
        IReadOnlyList<CharacterPieceMaterialIconModel> selected,
        IIconRepository repository,
        ConvertConfirmAllowFlags convertConfirmAllowFlags,
        Action? onCloseNextDialog
    )
        : this(
            repository,
            [.. selected.Select(piece => piece.UniqueId)],
            selected.Select(piece => SaleYield.OfPieces(Tables, (int)piece.UniqueId, piece.SelectMount.CurrentValue)),
            onCloseNextDialog,
            CheckBoxes(
                GetText<UnitsText>(UnitsText.PilotPiece),
                selected,
                piece => piece.PilotRarity,
                isGrown: _ => false,
                convertConfirmAllowFlags
            )
        )
    {
        CharacterListPieceMaterialIconListModel = new(
            repository,
            data => CreateCharacterPieceMaterialModel(data, selected),
            [.. Ignored()]
        )
        {
            SortComparer = new MaterialItemIconDataOrderComparer(),
        };
        Start();
    }

    /// <summary>
    /// A card counts as grown from level 2, or when its first passive skill is above level 1. A
    /// card at level 1 with that skill at level 1 raises no box for growth.
    /// </summary>
    public UnitConvertConfirmDialogModel(
        IReadOnlyList<SceneCardMaterialIconModel> selected,
        IIconRepository repository,
        ConvertConfirmAllowFlags convertConfirmAllowFlags,
        Action? onCloseNextDialog
    )
        : this(
            repository,
            [.. selected.Select(card => card.SceneCardIconData.CurrentValue.Id)],
            selected.Select(card => GetScenecardConvertResultItemMount(card.SceneCardIconData.CurrentValue)),
            onCloseNextDialog,
            CheckBoxes(
                GetText<UnitsText>(UnitsText.SceneCard),
                selected.Select(card => card.SceneCardIconData.CurrentValue),
                card => card.Rarity,
                card => card.Parameter.Level >= 2 || card.Parameter.PassiveSkill1.SkillLevel > 1,
                convertConfirmAllowFlags
            )
        )
    {
        SceneCardMaterialIconListModel = new(repository, CreateSceneCardMaterialModel, Ignored())
        {
            SortComparer = new SceneCardIconDataOrderComparer(),
        };
        // In the order chosen, first to last.
        SceneCardMaterialIconListModel.SetDescending(false);
        Start();
    }

    /// <summary>
    /// The part shared by the public constructors. It runs before their bodies, so the repository
    /// and the chosen ids are in place when they call Ignored, but no selection list exists yet and
    /// SelectionList must not be used here.
    /// </summary>
    UnitConvertConfirmDialogModel(
        IIconRepository repository,
        List<long> selectedIds,
        IEnumerable<ServerContent> yields,
        Action? onCloseNextDialog,
        ArvEnhanceCheckBoxModel checkBoxes
    )
        : base(shouldBackgroundClose: true)
    {
        (unitIconRepository, selectModelIdList, this.onCloseNextDialog) = (repository, selectedIds, onCloseNextDialog);
        ArvEnhanceCheckBoxModel = checkBoxes;
        itemDataList = [];
        foreach (var content in yields)
            AddResultItemList(itemDataList, content);
        // Needs the merged totals, as a limit may be reached only by the sum. With 95 held and a
        // limit of 100, two yields of 3 come to 98 each on their own, but the merged 6 gives 101
        // and raises the caution.
        UpdateOverItemAttentionText(itemDataList);
        // Takes a copy of the contents as they stand now, so the merge has to be finished first.
        convertResultContentFactory = new(CreateConvertResultContentList(), ReferenceType.Master);
        ConvertResultIconListModel = new(new IconRepository(convertResultContentFactory), CreateConvertResultModel)
        {
            SortComparer = new ContentIdCompare(),
        };
        OnTouchBackground.Subscribe(_ => IsCancel = true).AddTo(disposables);
    }

    /// <summary>A tick for each rare rarity among the units, and one for grown units where any is.</summary>
    static ArvEnhanceCheckBoxModel CheckBoxes<T>(
        string unitTypeName,
        IEnumerable<T> units,
        Func<T, int> rarity,
        Func<T, bool> isGrown,
        ConvertConfirmAllowFlags allowFlags
    )
    {
        // Listed once because the three questions below each walk the units, and what is passed in
        // may be a lazy query.
        var chosen = units.ToList();
        // Two SR units and one SSR, none of them grown, show the SR and SSR boxes but not the one
        // for growth.
        return new(
            isShowUseUnit: chosen.Any(isGrown),
            isShowSr: chosen.Any(unit => rarity(unit) == (int)Rarity.SR),
            isShowSsr: chosen.Any(unit => rarity(unit) == (int)Rarity.SSR),
            isEnhanceMode: false,
            unitTypeName,
            allowFlags
        );
    }

    public Observable<Unit> StartConvertSubject => startConvertSubject;

    public Observable<Unit> OnClickArvIcon => onClickArvIcon;

    public Observable<Unit> OnClickPilotPiece => onClickPilotPiece;

    public Observable<Unit> OnClickScenecardIcon => onClickScenecardIcon;

    public Observable<Unit> OnClickConvertItem => onClickConvertItem;

    public ArvMaterialIconListModel? ArvMaterialIconListModel { get; }

    public CharacterListPieceMaterialIconListModel? CharacterListPieceMaterialIconListModel { get; }

    public SceneCardMaterialIconListModel? SceneCardMaterialIconListModel { get; }

    public IconListModel ConvertResultIconListModel { get; }

    public ArvEnhanceCheckBoxModel ArvEnhanceCheckBoxModel { get; }

    /// <summary>The dialog was left without converting, by its button or the background.</summary>
    public bool IsCancel { get; private set; }

    /// <summary>The list of the selection, whichever kind it is.</summary>
    public IconListModel SelectionList =>
        (IconListModel?)ArvMaterialIconListModel
        ?? (IconListModel?)CharacterListPieceMaterialIconListModel
        ?? SceneCardMaterialIconListModel!;

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// Both lists load through the dialog's asset manager, so the wait comes after both refreshes
    /// and covers what either has asked for.
    /// </summary>
    public async Task PreparesAsync()
    {
        await SelectionList.Refresh(AssetManager);
        await ConvertResultIconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    /// <summary>
    /// Does not look at canStart itself, so a caller must have checked it as OnDecision does.
    /// Subscribers hear of the start before the dialog closes, and IsCancel stays false.
    /// </summary>
    public void ConvertStart()
    {
        startConvertSubject.OnNext(Unit.Default);
        Close();
    }

    /// <summary>
    /// The flag is set before closing, so that whatever reacts to the close already reads it as a
    /// cancel.
    /// </summary>
    public void Cancel()
    {
        IsCancel = true;
        Close();
    }

    public override void Close()
    {
        base.Close();
        ArvEnhanceCheckBoxModel.Dispose();
        disposables.Dispose();
    }

    /// <summary>What the selection gives, as this device reckons it before the server is asked.</summary>
    public List<Content> CreateConvertResultContentList() => [.. itemDataList.Select(Game.ContentFactory.GetContent)];

    public TextToastModel CreateNotConvertTextModel() => new(GetText<UnitsText>("NotConvertCheckBox"), 2.0f);

    /// <summary>Adds to the entry of the same category and id, or else appends one.</summary>
    public static void AddResultItemList(List<ServerContent> map, ServerContent content)
    {
        // Yields of 10 of item 5, 3 of material 5 and 20 of item 5 end as two entries: item 5 with
        // 30, in its first place, and material 5 with 3. The category must match as well as the
        // id, since the two kinds have separate ids.
        var place = map.FindIndex(entry =>
            entry.ContentCategory == content.ContentCategory && entry.ContentId == content.ContentId
        );
        if (place < 0)
            map.Add(content);
        else
            map[place] = new(
                content.ContentCategory,
                content.ContentId,
                map[place].ContentQuantity + content.ContentQuantity
            );
    }

    /// <summary>
    /// The arv's level is not passed on: growth can raise a box to tick, but the yield is reckoned
    /// from the id and the over limit.
    /// </summary>
    public static IEnumerable<ServerContent> GetArvConvertResultItemMount(ArvIconData arv) =>
        SaleYield.OfArv(Tables, arv.ArvId, arv.OverLimit);

    public static ServerContent GetScenecardConvertResultItemMount(SceneCardIconData card) =>
        SaleYield.OfScenecard(Tables, card.SceneCardId, card.Parameter.PassiveSkill1.SkillLevel);

    /// <summary>Whether anything given would bring the player to, or past, the most that may be held.</summary>
    public void UpdateOverItemAttentionText(List<ServerContent> map) =>
        showOverItemAttention.Value = map.Any(entry =>
            (ContentCategory)entry.ContentCategory switch
            {
                ContentCategory.Item => entry.ContentQuantity + Held(UserData.UserItemParameters, entry.ContentId)
                    >= Tables.ItemParamMasterTable.FindByItemId(entry.ContentId).ItemLimitPossessions,
                ContentCategory.Material => entry.ContentQuantity
                    + Held(UserData.UserMaterialParameters, entry.ContentId)
                    >= Tables.MaterialParamMasterTable.FindByMaterialId(entry.ContentId).MaterialLimitPossessions,
                _ => false,
            }
        );

    /// <summary>When the boxes allow it the conversion starts; otherwise the player is told what is missing.</summary>
    public void OnDecision()
    {
        if (canStart.Value)
            ConvertStart();
        else
            Scope.Current.Start(() => TextToastPresenter.Create(CreateNotConvertTextModel()));
    }

    static UserData UserData => UserDataCache.Instance.UserData;

    /// <summary>
    /// No list at all, or no row for the id, counts as holding none, so the yield alone is then set
    /// against the limit.
    /// </summary>
    static int Held(IEnumerable<Apis.Users.UserItemParameter>? held, int id) =>
        held?.FirstOrDefault(item => item.ItemId == id)?.Quantity ?? 0;

    static int Held(IEnumerable<Apis.Users.UserMaterialParameter>? held, int id) =>
        held?.FirstOrDefault(material => material.MaterialId == id)?.Quantity ?? 0;

    /// <summary>
    /// The ids in the repository that were not chosen. The selection lists are given the whole
    /// repository, and this tells them what to leave out.
    /// </summary>
    IEnumerable<long> Ignored() =>
        unitIconRepository.GetAllIconData().Select(data => data.Id).Where(id => !selectModelIdList.Contains(id));

    /// <summary>
    /// Called last by each public constructor, because SelectionList has nothing to return until
    /// that constructor has set its list. canStart is false until the boxes first report.
    /// </summary>
    void Start()
    {
        ArvEnhanceCheckBoxModel.IsAllowEnhance.Subscribe(isAllowed => canStart.Value = isAllowed).AddTo(disposables);
        SelectionList.OnIconClick.Subscribe(OnSelectionTap).AddTo(disposables);
    }

    /// <summary>
    /// Arvs and scene cards open their own status view, while pieces go through the content
    /// details; an icon of another type is ignored. IsCancel stays false on these paths, so it is
    /// the click subject that tells them apart from a cancel.
    /// </summary>
    void OnSelectionTap(IconDataBase data)
    {
        switch (data)
        {
            case ArvIconData arv:
                Close();
                onClickArvIcon.OnNext(Unit.Default);
                Scope.Current.Start(() =>
                    new UnitNormalStatusFacade().OpenArv(
                        arv.UniqueId,
                        ArvDetailsSceneData.ArvDetailsSceneType.NormalWithoutEnhanceLock
                    )
                );
                break;
            case SceneCardIconData card:
                Close();
                onClickScenecardIcon.OnNext(Unit.Default);
                Scope.Current.Start(() =>
                    new UnitNormalStatusFacade().OpenScenecard(
                        card.UniqueId,
                        ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhanceLock
                    )
                );
                break;
            case MaterialItemIconData piece:
                Scope.Current.Start(() =>
                    ShowContentDetail(
                        Game.ContentFactory.GetContent(ContentCategory.Material, (int)piece.Id, piece.Quantity),
                        onClickPilotPiece
                    )
                );
                break;
        }
    }

    /// <summary>
    /// Closes first, so the details take this dialog's place, then reports the tap. The callback
    /// waits until the details are done with, and does not run if opening them throws.
    /// </summary>
    async Task ShowContentDetail(Content content, Subject<Unit> tap)
    {
        Close();
        tap.OnNext(Unit.Default);
        await new RewardContentDetail(UnitDetailType.InitialStatus).OpenDetail(new(content));
        onCloseNextDialog?.Invoke();
    }

    IconScrollItemModel CreateArvMaterialModel(IconDataBase data)
    {
        var arv = (ArvIconData)data;
        // The place among the chosen ids, from 0, which the comparer sorts by. If 30, 10 and 20
        // were chosen in that order, the arv with id 10 gets 1.
        arv.Order = selectModelIdList.IndexOf(arv.Id);
        return new(new ArvMaterialIconModel(arv, isDeck: false, isSkillUp: false, isPvpDeck: false));
    }

    IconScrollItemModel CreateCharacterPieceMaterialModel(
        IconDataBase data,
        IReadOnlyList<CharacterPieceMaterialIconModel> selected
    )
    {
        // Shows the amount to convert instead of the amount held: with 50 held and 12 chosen, the
        // row says 12. A piece that was not chosen keeps its quantity and gets -1 as its Order.
        var piece = (MaterialItemIconData)data;
        piece.Order = selectModelIdList.IndexOf(piece.Id);
        // Every kind of piece held is made a row before those not chosen are left out.
        if (selected.FirstOrDefault(chosen => chosen.UniqueId == piece.Id) is { } chosen)
            piece.SetQuantity(chosen.SelectMount.CurrentValue);
        return new(new CharacterPieceMaterialIconModel(piece, isDisplay: true));
    }

    IconScrollItemModel CreateSceneCardMaterialModel(IconDataBase data)
    {
        var card = (SceneCardIconData)data;
        card.Order = selectModelIdList.IndexOf(card.Id);
        return new(
            new SceneCardMaterialIconModel(
                card,
                isEquipped: false,
                ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhanceLock
            )
            {
                IsLongTapOpenDetail = false,
            }
        );
    }

    /// <summary>A tap reports the icon's own data, so the row keeps the content it was made for.</summary>
    IconScrollItemModel CreateConvertResultModel(IconDataBase data)
    {
        var content = (ContentData)data;
        var row = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(
            content,
            disableContentDetail: true
        );
        // The row's own details are disabled above, so that a tap goes through ShowContentDetail,
        // which closes this dialog before opening them. The subscription ends with the dialog.
        row.OnClick.Subscribe(_ => Scope.Current.Start(() => ShowContentDetail(content.Content, onClickConvertItem)))
            .AddTo(disposables);
        return new(row);
    }
}
