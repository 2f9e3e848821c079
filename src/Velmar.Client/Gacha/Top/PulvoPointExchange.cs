/*
 * Turns the exchange offers of a gacha's record into rows and carries the result of an exchange
 * back into that record. The list model builds a row per offer and forwards the rows' events
 * through its own subjects, so a listener stays subscribed across rebuilds. The dialog model
 * shares the record with its opener: UpdatePulvoPointExchangeInfo writes to it and
 * RefreshExchangeContents rebuilds the rows from it, so the update has to come first. The
 * confirmation and result models wrap a row with two point figures, and the row presenter rebinds
 * itself to whichever row it is handed.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Scroll;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

/// <summary>One offer of a gacha's point exchange, with what the player may still do with it.</summary>
public sealed class PulvoPointExchangeScrollItemModel : ScrollItemModelBase
{
    /// <summary>
    /// Colour components run from 0 to 1, and the f suffix matters: 59 / 255 in integers would give
    /// 0.
    /// </summary>
    public static readonly Color NotExchangeableColor = new(1, 59 / 255f, 59 / 255f, 1);
    public static readonly Color ExchangeableColor = new(1, 1, 1, 1);
    /// <summary>
    /// Both formats are looked up once, when the type is initialised, and keep that text from then
    /// on.
    /// </summary>
    public static readonly string ContentQuantityFormat = GetText<PulvoText>(PulvoText.ContentsQuantity);
    public static readonly string RemainingContentsQuantityFormat = GetText<PulvoText>(
        PulvoText.RemainingContentsQuantity
    );

    readonly Subject<PulvoPointExchangeScrollItemModel> onClick = new();
    readonly Subject<ContentCategory> endDetail = new();

    /// <param name="remainingContentsQuantity">Below 0 for an offer without a limit, which shows no count.</param>
    public PulvoPointExchangeScrollItemModel(
        ContentModel contentModel,
        int exchangeId,
        int contentQuantity,
        int remainingContentsQuantity,
        int needPulvoPoint,
        bool hideContent,
        bool alreadyExchanged,
        bool exchangeable,
        bool isPilotAcquired,
        bool canExchangedByAcquiringPilot
    )
    {
        (ContentModel, ExchangeId, NeedPulvoPoint) = (contentModel, exchangeId, needPulvoPoint);
        (HideContent, AlreadyExchanged, Exchangeable) = (hideContent, alreadyExchanged, exchangeable);
        (IsPilotAcquired, CanExchangedByAcquiringPilot) = (isPilotAcquired, canExchangedByAcquiringPilot);
        // Only a negative count gives the empty text; 0 is still formatted as a count.
        RemainingContentsQuantity =
            remainingContentsQuantity < 0
                ? ""
                : string.Format(RemainingContentsQuantityFormat, remainingContentsQuantity);
        ContentName = string.Format(ContentQuantityFormat, contentModel.Content.Name, contentQuantity);
        ContentSubName = contentModel.Content.SubName ?? "";
    }

    public Observable<PulvoPointExchangeScrollItemModel> OnClick => onClick;

    public Observable<ContentCategory> EndDetail => endDetail;

    public ContentModel ContentModel { get; }
    public int ExchangeId { get; }
    public int NeedPulvoPoint { get; }
    public string RemainingContentsQuantity { get; }
    public bool HideContent { get; }
    public bool AlreadyExchanged { get; }
    public bool Exchangeable { get; }
    public string ContentName { get; }
    public string ContentSubName { get; }
    public bool IsPilotAcquired { get; }
    public bool CanExchangedByAcquiringPilot { get; }

    /// <summary>
    /// Sends the row itself, so that a listener on the list's merged stream can tell which offer
    /// was tapped.
    /// </summary>
    public void Click() => onClick.OnNext(this);

    public void OnEndDetail() => endDetail.OnNext(ContentModel.Content.ContentCategory);
}

/// <summary>The offers of a gacha's exchange, built again from its record whenever that changes.</summary>
public sealed class PulvoPointExchangeScrollListModel : IDisposable
{
    readonly Subject<PulvoPointExchangeScrollItemModel> onClick = new();
    /// <summary>
    /// Refresh replaces the whole list instead of editing it, because the property notifies on a
    /// new reference and would not notice rows added to the old one.
    /// </summary>
    readonly ReactiveProperty<List<PulvoPointExchangeScrollItemModel>> itemModels = new([]);
    readonly Subject<Unit> onOpenDetail = new();
    readonly Subject<ContentCategory> endDetail = new();
    /// <summary>
    /// Subscriptions to the current rows and their contents. Refresh clears it and fills it again,
    /// which works because a cleared composite stays usable while a disposed one does not.
    /// </summary>
    readonly CompositeDisposable contentDisposable = [];

    public PulvoPointExchangeScrollListModel(ApiPulvo pulvoTopInfo, IAssetManager assetManager) =>
        Refresh(pulvoTopInfo, assetManager);

    public Observable<PulvoPointExchangeScrollItemModel> OnClick => onClick;

    public ReadOnlyReactiveProperty<List<PulvoPointExchangeScrollItemModel>> ItemModels => itemModels;

    public Observable<Unit> OnOpenDetail => onOpenDetail;

    public Observable<ContentCategory> EndDetail => endDetail;

    /// <summary>
    /// A pilot is offered until the player holds them; a pilot's pieces only once the player does. An offer used up
    /// is covered whatever it is.
    /// </summary>
    public void Refresh(ApiPulvo pulvoTopInfo, IAssetManager assetManager)
    {
        // Missing pilot data counts as holding no pilots.
        var owned = UserDataCache.Instance.UserData.UserPilotParameters ?? [];
        // Keyed by character id: whether the player holds the pilot on offer.
        var pilotHeld = new Dictionary<int, bool>();
        // Keyed by the id of a pilot's pieces: true while that pilot is not held. If pilot 7 has
        // pieces 301 and is not held, pilotHeld[7] is false and pieceWaits[301] is true, which
        // covers the offer of material 301.
        var pieceWaits = new Dictionary<int, bool>();
        // A pass of its own before the rows are built, since the pieces may stand ahead of their
        // pilot in the list and their row needs the answer already.
        foreach (var offer in pulvoTopInfo.PulvoExchangeList.Where(offer => IsOf(offer, ContentCategory.Pilot)))
        {
            var master = DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(offer.ContentId);
            var held = owned.Any(pilot => pilot.CharacterId == offer.ContentId);
            // TryAdd keeps the first entry where an id comes up twice; Add would throw.
            pilotHeld.TryAdd(offer.ContentId, held);
            pieceWaits.TryAdd(master.CharacterPieceId, !held);
        }
        var icons = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        icons.Refresh();
        // Cuts the old rows off from the list's subjects before new ones are joined. Without this,
        // each refresh would leave another set of rows still forwarding.
        contentDisposable.Clear();
        var rows = new List<PulvoPointExchangeScrollItemModel>();
        foreach (var offer in pulvoTopInfo.PulvoExchangeList)
        {
            var content = icons.Create(Game.ContentFactory.GetContent(offer.ContentCategory, offer.ContentId, 0));
            content.Prepare(assetManager);
            content.SetShowContentDetailDialog(false);
            // Joined to the list's own subject, so a listener needs neither a subscription per row
            // nor a new one after a refresh.
            content.OnOpenDetail.Subscribe(onOpenDetail.OnNext).AddTo(contentDisposable);
            // A limit of 0 or less leaves the offer open for ever.
            var remaining = offer.LimitExchangeCount <= 0 ? -1 : offer.LimitExchangeCount - offer.ExchangeCount;
            // The first matching case wins, so the used-up test has to stand ahead of the pilot
            // and material ones. The values are the cover, the exchanged tag, the pilot-held tag
            // and the needs-pilot tag. A limit of 3 with 3 taken leaves 0 and is covered as
            // exchanged; with 1 taken it leaves 2 and the category decides. A material that is no
            // offered pilot's piece is missing from pieceWaits, reads as false and stays open.
            var (hide, used, acquired, waits) =
                remaining is >= 0 and < 1 ? (true, true, false, false)
                : IsOf(offer, ContentCategory.Material) ? Waits(pieceWaits.GetValueOrDefault(offer.ContentId))
                : IsOf(offer, ContentCategory.Pilot) ? Held(pilotHeld.GetValueOrDefault(offer.ContentId))
                : (false, false, false, false);
            // Exchangeable looks at the price alone, and a balance equal to it is enough: with 300
            // points an offer at 300 is open and one at 301 is not. A covered row may therefore
            // still be exchangeable, and it is the presenter that hides its button.
            var row = new PulvoPointExchangeScrollItemModel(
                content,
                offer.ExchangeId,
                offer.ContentQuantity,
                remaining,
                offer.PriceQuantity,
                hide,
                used,
                offer.PriceQuantity <= pulvoTopInfo.PulvoPoint,
                acquired,
                waits
            );
            row.OnClick.Subscribe(onClick.OnNext).AddTo(contentDisposable);
            row.EndDetail.Subscribe(endDetail.OnNext).AddTo(contentDisposable);
            rows.Add(row);
        }
        // Published after the loop, so that subscribers receive a complete list whose rows are
        // already wired.
        itemModels.Value = rows;

        static (bool, bool, bool, bool) Waits(bool waits) => (waits, false, false, waits);
        static (bool, bool, bool, bool) Held(bool held) => (held, false, held, false);
    }

    /// <summary>
    /// Ends the list for good: unlike the Clear in Refresh, disposing the composite makes it drop
    /// whatever is added later.
    /// </summary>
    public void Dispose()
    {
        onClick.Dispose();
        itemModels.Dispose();
        onOpenDetail.Dispose();
        endDetail.Dispose();
        contentDisposable.Dispose();
    }

    /// <summary>
    /// The record's category is cast to the enum before the comparison, as its own type is a
    /// different one.
    /// </summary>
    static bool IsOf(Apis.Pulvo.PulvoExchangeContent offer, ContentCategory category) =>
        (ContentCategory)offer.ContentCategory == category;
}

/// <summary>
/// A gacha's point exchange. It never waits under another dialog: a confirmation, the precautions or a content's
/// detail close it first, and the way back asks the opener for a fresh one through <see cref="ReOpenDialog"/>.
/// </summary>
public sealed class PulvoPointExchangeDialogModel : DialogModelBase, IDisposable
{
    readonly Subject<ApiPulvo> requestPulvoPointExchangeContentUpdateSubject = new();
    /// <summary>
    /// A second copy of the balance for the view to follow. The record's own figure drives the
    /// rows, so both have to be set together.
    /// </summary>
    readonly ReactiveProperty<int> currentPulvoPoint;
    readonly Subject<ContentCategory> endDetail = new();
    readonly Subject<Unit> reOpenDialog = new();

    /// <param name="pulvoTopInfo">The opener's own record, which an exchange changes in place.</param>
    public PulvoPointExchangeDialogModel(ApiPulvo pulvoTopInfo, IPulvoTopRepository pulvoTopRepository)
        : base(shouldBackgroundClose: true)
    {
        (this.pulvoTopInfo, this.pulvoTopRepository) = (pulvoTopInfo, pulvoTopRepository);
        // Has to exist before the list model, which prepares the offers' contents with it while it
        // is being constructed.
        AssetManager = CreateAssetManager();
        currentPulvoPoint = new(pulvoTopInfo.PulvoPoint);
        PulvoPointShopId = pulvoTopInfo.ExchangeShopId;
        PulvoPointExchangeListModel = new(pulvoTopInfo, AssetManager);
        PulvoPointExchangeListModel.EndDetail.Subscribe(endDetail.OnNext).AddTo(disposables);
        // Started after the list has prepared its contents, so that their loads are already
        // requested when the wait begins.
        Scope.Current.Start(() => AssetManager.Wait());
    }

    public Observable<ApiPulvo> RequestPulvoPointExchangeContentUpdateSubject =>
        requestPulvoPointExchangeContentUpdateSubject;

    public ReadOnlyReactiveProperty<int> CurrentPulvoPoint => currentPulvoPoint;

    public Observable<ContentCategory> EndDetail => endDetail;

    public Observable<Unit> ReOpenDialog => reOpenDialog;

    public int PulvoPointShopId { get; }

    public PulvoPointExchangeScrollListModel PulvoPointExchangeListModel { get; }

    readonly IPulvoTopRepository pulvoTopRepository;
    readonly ApiPulvo pulvoTopInfo;
    readonly CompositeDisposable disposables = [];

    /// <summary>
    /// Only passes the request on. Neither the record nor the balance changes here; that is left to
    /// UpdatePulvoPointExchangeInfo.
    /// </summary>
    public Task ExchangeApi(int exchangeShopId, int exchangeId) =>
        pulvoTopRepository.PulvoPointExchange(exchangeShopId, exchangeId);

    /// <summary>What the exchange spent and took, kept in the shared record; the answer's own figures are not read.</summary>
    public void UpdatePulvoPointExchangeInfo(int exchangeId, int resultPulvoPoint)
    {
        // The new balance is an absolute figure, not a difference. Subscribers to the property run
        // at this point, before the record changes, whereas the subject at the end fires once both
        // agree.
        currentPulvoPoint.Value = resultPulvoPoint;
        pulvoTopInfo.PulvoPoint = resultPulvoPoint;
        // An unknown id leaves the counts alone, though the balance is still set. With a limit of
        // 2, a count going from 1 to 2 leaves 0, and the next refresh covers the offer.
        if (pulvoTopInfo.PulvoExchangeList.FirstOrDefault(offer => offer.ExchangeId == exchangeId) is { } taken)
            taken.ExchangeCount++;
        requestPulvoPointExchangeContentUpdateSubject.OnNext(pulvoTopInfo);
    }

    /// <summary>
    /// Rebuilds from the shared record without fetching anything, so it shows an exchange only
    /// after the record has been updated. The new rows have new contents, hence another wait for
    /// assets.
    /// </summary>
    public void RefreshExchangeContents()
    {
        PulvoPointExchangeListModel.Refresh(pulvoTopInfo, AssetManager);
        Scope.Current.Start(() => AssetManager.Wait());
    }

    public void OnReOpenDialog() => reOpenDialog.OnNext(Unit.Default);

    public void Dispose()
    {
        // Cuts the relay from the list's detail events before the list and its subjects are
        // disposed below.
        disposables.Dispose();
        requestPulvoPointExchangeContentUpdateSubject.Dispose();
        currentPulvoPoint.Dispose();
        PulvoPointExchangeListModel.Dispose();
    }
}

/// <summary>Asks before one exchange, with the points before and after it.</summary>
public sealed class PulvoPointExchangeConfirmDialogModel(
    PulvoPointExchangeScrollItemModel scrollItemModel,
    int currentPulvoPoint,
    int resultPulvoPoint
) : DialogModelBase(shouldBackgroundClose: true), IPulvoPointExchangeOutcome
{
    readonly Subject<Unit> onExecute = new();

    public Observable<Unit> OnExecute => onExecute;
    /// <summary>
    /// Read through from the tapped row, so the name and quantity match what the list showed.
    /// </summary>
    public string ContentName => scrollItemModel.ContentName;
    public string ContentSubName => scrollItemModel.ContentSubName;
    public int CurrentPulvoPoint => currentPulvoPoint;
    public int ResultPulvoPoint => resultPulvoPoint;
    public ContentModel ContentModel => scrollItemModel.ContentModel;

    /// <summary>
    /// Only signals the player's consent; the exchange itself is up to whoever subscribes to
    /// OnExecute.
    /// </summary>
    public void Execute() => onExecute.OnNext(Unit.Default);
}

/// <summary>Tells what one exchange took and left.</summary>
public sealed class PulvoPointExchangeResultDialogModel(
    PulvoPointExchangeScrollItemModel scrollItemModel,
    int currentPulvoPoint,
    int resultPulvoPoint
) : DialogModelBase(shouldBackgroundClose: true), IPulvoPointExchangeOutcome
{
    public string ContentName => scrollItemModel.ContentName;
    public string ContentSubName => scrollItemModel.ContentSubName;
    /// <summary>
    /// Both figures are handed in at construction and do not follow the live balance, so the before
    /// and after still stand once the record has moved on.
    /// </summary>
    public int CurrentPulvoPoint => currentPulvoPoint;
    public int ResultPulvoPoint => resultPulvoPoint;
    public ContentModel ContentModel => scrollItemModel.ContentModel;
}

/// <summary>A gacha that has ended while its points were still held.</summary>
public sealed class PulvoPointExchangePeriodEndNotificationDialogModel(
    string pulvoName,
    int currentPulvoPoint,
    int afterPeriodEndPulvoPoint
) : DialogModelBase(shouldBackgroundClose: true)
{
    public static readonly string PulvoPointExchangePeriodEndNoticefactionFormat = GetText<PulvoText>(
        PulvoText.PulvoPointExchangePeriodEndNotification
    );

    /// <summary>
    /// Holds the formatted notification, not the bare name that was passed in.
    /// </summary>
    public string PulvoName { get; } = string.Format(PulvoPointExchangePeriodEndNoticefactionFormat, pulvoName);
    public int CurrentPulvoPoint => currentPulvoPoint;
    public int AfterPeriodEndPulvoPoint => afterPeriodEndPulvoPoint;
}

/// <summary>One offer: its content, price and what is left, and a button that takes it.</summary>
public sealed class PulvoPointExchangeScrollItemPresenter : ScrollItemPresenterBase
{
    /// <summary>
    /// Subscriptions to the row on show, emptied each time the view is given another row.
    /// </summary>
    readonly CompositeDisposable disposables = [];
    readonly Label contentNameText;
    readonly Label contentSubNameText;
    readonly Label needPulvoPointText;
    readonly Label remainingContentsQuantityText;
    readonly ContentPresenter contentPresenter;
    readonly RectNode hideContentCoverRootObj;
    readonly RectNode alreadyExchangeRootObj;
    readonly RectNode acquiredText;
    readonly RectNode canExchangedByAcquiringPilot;
    readonly ButtonComponent exchangeButton;

    public PulvoPointExchangeScrollItemPresenter(string buttonName)
    {
        Build(
            Pane(
                    Surface.BandRow,
                    Box(
                            Row(
                                    // The icon draws at its own size, so it is scaled to its cell rather than spill
                                    // over the name beside it.
                                    Box(Embed(out contentPresenter).At(Anchor.Center)).Square(72),
                                    Column(
                                            Line(out contentNameText, TextLook.Body),
                                            Line(out contentSubNameText, TextLook.Caption),
                                            Line(out remainingContentsQuantityText, TextLook.Caption)
                                        )
                                        .Gap(2)
                                        .Grow(),
                                    Line(out needPulvoPointText, TextLook.Title),
                                    SmallButton(out exchangeButton, TextOf<PulvoText>("PointExchange"), buttonName)
                                )
                                .Gap(10)
                                .Fill(new(10, 4)),
                            Pane(
                                    Surface.Hud,
                                    Box(
                                            Tag(TextOf<PulvoText>("Exchanged"), Theme.Dim)
                                                .At(Anchor.Right, -Theme.Margin)
                                                .As(out alreadyExchangeRootObj),
                                            Tag(TextOf<PulvoText>("PilotHeld"), Theme.Dim)
                                                .At(Anchor.Right, -Theme.Margin)
                                                .As(out acquiredText),
                                            Tag(TextOf<PulvoText>("NeedsPilot"), Theme.Dim)
                                                .At(Anchor.Right, -Theme.Margin)
                                                .As(out canExchangedByAcquiringPilot)
                                        )
                                        .Fill()
                                )
                                .Fill()
                                .As(out hideContentCoverRootObj)
                        )
                        .Fill()
                )
                .Size(height: 96)
        );
        // Comes after Build, which is what assigns contentPresenter through its out argument.
        contentPresenter.Node.LocalScale = new(72 / Theme.IconSize);
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // A model of another kind leaves the view as it was, with its earlier row and
        // subscriptions.
        if (model is not PulvoPointExchangeScrollItemModel row)
            return;
        // Drops the previous row's handlers first; otherwise one press on a reused view would also
        // click the row it showed before.
        disposables.Clear();
        contentNameText.Text = row.ContentName;
        contentSubNameText.Text = row.ContentSubName;
        remainingContentsQuantityText.Text = row.RemainingContentsQuantity;
        needPulvoPointText.Text = Formats.Count(row.NeedPulvoPoint);
        hideContentCoverRootObj.IsActive = row.HideContent;
        // The cover keeps the key from presses: a covered row's tag says why in the place of the price and the key.
        (needPulvoPointText.Node.IsActive, exchangeButton.Node.IsActive) = (!row.HideContent, !row.HideContent);
        // The three tags share one spot at the right edge. They do not overlap because Refresh
        // sets at most one of these flags on a row.
        alreadyExchangeRootObj.IsActive = row.AlreadyExchanged;
        acquiredText.IsActive = row.IsPilotAcquired;
        canExchangedByAcquiringPilot.IsActive = row.CanExchangedByAcquiringPilot;
        contentPresenter.UpdateContent(row.ContentModel);
        exchangeButton.SetInteractable(row.Exchangeable);
        needPulvoPointText.Color = row.Exchangeable
            ? PulvoPointExchangeScrollItemModel.ExchangeableColor
            : PulvoPointExchangeScrollItemModel.NotExchangeableColor;
        exchangeButton.OnClick.Subscribe(_ => row.Click()).AddTo(disposables);
        // The event belongs to the row's content, not to this view, so it has to be released with
        // the rest when the view moves to another row.
        row.ContentModel.OnLongTap.Subscribe(_ => Start(() => ShowDetail(row))).AddTo(disposables);
    }

    /// <summary>
    /// Takes the row as an argument, so the end is reported for the offer that was pressed even if
    /// the view has been given another one meanwhile. The report waits for the detail to finish and
    /// is not sent if showing it throws.
    /// </summary>
    static async Task ShowDetail(PulvoPointExchangeScrollItemModel row)
    {
        await row.ContentModel.ShowDetail();
        row.OnEndDetail();
    }

    protected override void OnDestroy() => disposables.Dispose();
}
