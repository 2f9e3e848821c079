/*
 * Takes an item pack through its purchase dialogs: choosing a count, confirming it, being told
 * that stones are short, and seeing the result. Each model builds one ExchangePackCard from the
 * lineup entry and hands it the actions to run when an icon's details open and close. Prepare asks
 * for the card's sprites, and ExchangePackCardView.Show then copies the card's values into its
 * nodes once, so loading has to come before showing. Opening details clears IsReturnClose and
 * closes the dialog, and ReOpen queues a fresh model in its place, since a model that has departed
 * never sets the flag back.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Exchange.Define;
using Velmar.Purchases;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>
/// The values exclude one another and are not flags: a card carries one of them, chosen by BadgeOf.
/// None is a pack that can still be bought and has no mark, while Complete is reached only when the
/// entry can no longer be exchanged and is neither new nor recommended.
/// </summary>
public enum ExchangeBadgeType
{
    None = 0,
    New = 1,
    Recommend = 2,
    Complete = 3,
}

/// <summary>
/// What every dialog of a pack shows of it: its badge, picture, name and description, its price in stones and how
/// often it can still be bought, and its contents.
/// </summary>
public sealed class ExchangePackCard
{
    /// <param name="multiplier">
    /// Packs bought, by which each content's quantity is multiplied into a plain content; none keeps the pack's own
    /// contents, with their unit parameters and lottery evaluations.
    /// </param>
    public ExchangePackCard(
        ExchangeIconFactory iconFactory,
        ExchangeContentEntity contentEntity,
        int? multiplier,
        Action onDetailOpen,
        Action onDetailClose,
        CompositeDisposable disposable,
        bool wiresPriceDetail = true
    )
    {
        // The entry is kept whole because later members read through it: the price, the stones
        // held and the id that the thumbnail path is made from.
        ContentEntity = contentEntity;
        // Without a multiplier the card stands for a single pack. The view compares this with 1 to
        // decide whether the price needs its "each" caption.
        Packs = multiplier ?? 1;
        ExchangeableCount = contentEntity.ExchangeableCount;
        // The entry has to be a pack. The null-forgiving mark adds no check, so an entry without
        // PackContent fails on the name and description just below.
        var pack = contentEntity.PackContent!;
        // Worked out once, at construction. A pack bought out while the dialog is open keeps its
        // old badge until a new card is built.
        ExchangeBadge = BadgeOf(contentEntity);
        (ExchangeContentName, ExchangeContentDescription) = (pack.PackName, pack.Description);
        // The price is always built from the single pack's need, even when the contents below are
        // multiplied.
        NeedContentIcon = iconFactory.CreateIconModel(contentEntity.NeedContent, ScenecardLotEvaluations.None);
        // The view writes the quantity in a label of its own beside the icon, so the icon's own
        // count would show the number twice.
        NeedContentIcon.SetShowCount(false);
        // When this is off, opening the price's details runs neither action, so the dialog holding
        // the card is not closed by it.
        if (wiresPriceDetail)
            Wire(NeedContentIcon, onDetailOpen, onDetailClose, disposable);
        // The collection expression builds the whole list here, so each content gets exactly one
        // icon and one pair of subscriptions, however often the list is read afterwards.
        ExchangeContents =
        [
            .. pack.Contents.Select(content =>
            {
                // With a multiplier of 3, a content of quantity 20 becomes a new content of the
                // same category and id with quantity 60. The test is for null and not for more
                // than one, so a multiplier of 1 also goes through the factory and yields a plain
                // content.
                var shown = multiplier is { } times
                    ? new ExchangeContent(
                        new ContentData(
                            Game.ContentFactory.GetContent(
                                content.Content.ContentCategory,
                                content.Content.Id,
                                content.Content.Quantity * times
                            )
                        )
                    )
                    : content;
                // Made from the multiplied content where there is one, so the count on the icon
                // matches the packs bought and not the single pack.
                var icon = iconFactory.CreateIconModel(shown);
                Wire(icon, onDetailOpen, onDetailClose, disposable);
                return new ExchangeContentIconScrollItemModel(icon);
            }),
        ];
        StoneCountDetail = ExchangeDialogTexts.StoneCountDetail();
    }

    public ExchangeContentEntity ContentEntity { get; }
    public ExchangeBadgeType ExchangeBadge { get; }
    /// <summary>
    /// Null until the thumbnail's load callback has run. The view copies it once in Show, so a
    /// sprite that arrives later does not reach the image.
    /// </summary>
    public Sprite? ExchangeContentImage { get; private set; }
    public string ExchangeContentName { get; }
    public string ExchangeContentDescription { get; }
    public Content NeedContent => ContentEntity.NeedContent;

    /// <summary>The packs that the card stands for, whose price it gives for each.</summary>
    public int Packs { get; }
    /// <summary>
    /// Serves two places: the card's price row, and the sprite that the confirmation and result
    /// dialogs put beside their stone figures.
    /// </summary>
    public ContentModel NeedContentIcon { get; }
    /// <summary>
    /// Comes from the lineup entry and not from the repository, so it does not move when an
    /// exchange goes through while the card exists.
    /// </summary>
    public int NeedContentPossession => ContentEntity.BeforeNeedContentPossession;

    public ExchangeableCount ExchangeableCount { get; }
    public IReadOnlyList<ExchangeContentIconScrollItemModel> ExchangeContents { get; }
    public string StoneCountDetail { get; }

    /// <summary>New above recommended, and both above sold out.</summary>
    public static ExchangeBadgeType BadgeOf(ExchangeContentEntity entry) =>
        entry.IsNew ? ExchangeBadgeType.New
        : entry.IsRecommend ? ExchangeBadgeType.Recommend
        : entry.ExchangeableCount.Exchangeable ? ExchangeBadgeType.None
        : ExchangeBadgeType.Complete;

    /// <param name="thumbnailFirst">The picture before the contents, as a result orders them; else after them.</param>
    public void Prepare(IAssetManager assetManager, bool thumbnailFirst = false)
    {
        // Only the order of the load requests differs between the two cases. The thumbnail is
        // asked for exactly once either way, and the price icon comes last.
        if (thumbnailFirst)
            LoadThumbnail(assetManager);
        foreach (var row in ExchangeContents)
            row.Prepare(assetManager);
        if (!thumbnailFirst)
            LoadThumbnail(assetManager);
        NeedContentIcon.Prepare(assetManager);
    }

    /// <summary>
    /// The path depends on the exchange id alone, so the picture is the same whatever the
    /// multiplier. The sprite is handed over in a callback, which fills the property the view
    /// reads.
    /// </summary>
    void LoadThumbnail(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            ExchangeDefine.GetItemPackThumbnailPath(ContentEntity.ExchangeId),
            sprite => ExchangeContentImage = sprite
        );

    /// <summary>
    /// The subscriptions go into the caller's disposable, so the card has nothing of its own to
    /// dispose and the actions stop once the dialog model releases them.
    /// </summary>
    static void Wire(ContentModel icon, Action onOpen, Action onClose, CompositeDisposable disposable)
    {
        icon.OnOpenDetail.Subscribe(_ => onOpen()).AddTo(disposable);
        icon.OnCloseDetail.Subscribe(_ => onClose()).AddTo(disposable);
    }
}

/// <summary>How many of a pack to buy.</summary>
public sealed class ExchangePackConfirmDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    readonly Subject<Unit> onExchange = new();
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Takes the count to begin with, which lets a reopened dialog start from the player's last
    /// choice and not from the first initial value.
    /// </summary>
    readonly Func<int, ExchangePackConfirmDialogModel> createAction;
    readonly ExchangeIconFactory iconFactory;

    public ExchangePackConfirmDialogModel(
        ExchangeIconFactory iconFactory,
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        IExchangeRepository repository,
        ExchangeService exchangeService,
        Func<int, ExchangePackConfirmDialogModel> createAction,
        int initialSelectNum,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (this.iconFactory, CategoryEntity, Repository, ExchangeService, this.createAction) = (
            iconFactory,
            categoryEntity,
            repository,
            exchangeService,
            createAction
        );
        // No multiplier is passed, as the count is still being chosen: the contents stay those of
        // one pack while the selector below changes. The disposable comes from a field
        // initializer, so it already exists when the card adds to it.
        Card = new(
            iconFactory,
            contentEntity,
            null,
            DetailDeparture,
            () => Scope.Current.Start(() => ReOpen()),
            disposable
        );
        // The price of one pack. The selection needs it unmultiplied, since it works out the
        // remaining stones for each count itself.
        RequireContentCount = contentEntity.NeedContent.Quantity;
        // Built after the card, from which it takes the stones held and the remaining purchases.
        Selection = new(Card.NeedContentPossession, RequireContentCount, Card.ExchangeableCount, initialSelectNum);
        Message = string.Format(
            GetText<ExchangeText>("ExchangeConfirmMessage"),
            contentEntity.NeedContent.Name,
            Card.ExchangeContentName
        );
    }

    public ExchangeCategoryEntity CategoryEntity { get; }
    public IExchangeRepository Repository { get; }
    public ExchangeService ExchangeService { get; }
    public ExchangePackCard Card { get; }
    public ExchangeCountSelection Selection { get; }
    public string Message { get; }
    public int RequireContentCount { get; }
    public ReadOnlyReactiveProperty<int> ExchangeCount => Selection.UseCount;
    public ReadOnlyReactiveProperty<int> AfterCount => Selection.AfterCount;
    /// <summary>
    /// Tells a plain close from one that leads elsewhere. It stays true for cancel, and is cleared
    /// by Exchange and by a departure to details; nothing here sets it to true again.
    /// </summary>
    public bool IsReturnClose { get; private set; } = true;
    public Observable<Unit> OnExchange => onExchange;

    public void Prepare(IAssetManager assetManager) => Card.Prepare(assetManager);

    public void UpdateSelect() => Selection.UpdateSelect();

    public void ChangeAddPress() => Selection.ChangeAddPress();

    public void ChangeSubtractPress() => Selection.ChangeSubtractPress();

    public void ChangeMax() => Selection.ChangeMax();

    public void LongTapPlus(bool isPress) => Selection.LongTapPlus(isPress);

    public void LongTapMinus(bool isPress) => Selection.LongTapMinus(isPress);

    /// <summary>Reports the count; whoever opened the dialog goes on from there.</summary>
    public Task Exchange()
    {
        // Cleared before the event, because a Subject runs its subscribers inside OnNext and one
        // that closes the dialog or reads the flag must already find it false.
        IsReturnClose = false;
        onExchange.OnNext(Unit.Default);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Uses the same pair as the content icons: leave through DetailDeparture, come back through
    /// ReOpen.
    /// </summary>
    public Task OpenSpecifiedCommercialTransactionsLaw() =>
        ExchangeDialogTexts.OpenSpecifiedCommercialTransactionsLaw(DetailDeparture, ReOpen);

    /// <summary>
    /// Queues a new model and does not revive this one. With 3 packs selected, createAction
    /// receives 3, so the new selector starts at 3.
    /// </summary>
    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangePackConfirmDialogPresenter, ExchangePackConfirmDialogModel>(
            AssetManager,
            createAction(ExchangeCount.CurrentValue)
        );

    /// <summary>
    /// Releases the event, the count selection and the icon subscriptions, all of which this model
    /// created itself. The repository and the service were passed in and are left alone.
    /// </summary>
    public void Dispose()
    {
        onExchange.Dispose();
        Selection.Dispose();
        disposable.Dispose();
    }

    /// <summary>
    /// The flag has to change before Close, so that whatever reacts to the closing sees a departure
    /// and not a cancel.
    /// </summary>
    void DetailDeparture()
    {
        IsReturnClose = false;
        Close();
    }
}

/// <summary>The pack once more, with its contents times the count and the stones left after.</summary>
public sealed class ExchangePackFinalConfirmDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    readonly Subject<Unit> onExchange = new();
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Needs no count, unlike the selecting dialog's: the number is settled by now, so the delegate
    /// has to carry it itself.
    /// </summary>
    readonly Func<ExchangePackFinalConfirmDialogModel> createAction;

    public ExchangePackFinalConfirmDialogModel(
        ExchangeIconFactory iconFactory,
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        int selectNum,
        IExchangeRepository repository,
        ExchangeService exchangeService,
        Func<ExchangePackFinalConfirmDialogModel> createAction,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (CategoryEntity, Repository, ExchangeService, this.createAction, ExchangeCount) = (
            categoryEntity,
            repository,
            exchangeService,
            createAction,
            selectNum
        );
        // Passing the count makes the card multiply its contents, so 3 packs of 20 show as 60, and
        // turns on the "each" caption when more than one pack is bought.
        Card = new(
            iconFactory,
            contentEntity,
            selectNum,
            DetailDeparture,
            () => Scope.Current.Start(() => ReOpen()),
            disposable
        );
        RequireContentCount = contentEntity.NeedContent.Quantity;
        // With 500 stones held, a price of 100 and 3 packs, this gives 500 - 100 * 3 = 200. The
        // result is not held at zero, so the count passed in must already be affordable.
        NeedContentAfterCount = Card.NeedContentPossession - RequireContentCount * ExchangeCount;
    }

    public ExchangeCategoryEntity CategoryEntity { get; }
    public IExchangeRepository Repository { get; }
    public ExchangeService ExchangeService { get; }
    public ExchangePackCard Card { get; }
    public int ExchangeCount { get; }
    public int RequireContentCount { get; }
    public int NeedContentAfterCount { get; }
    public bool IsReturnClose { get; private set; } = true;
    public Observable<Unit> OnExchange => onExchange;

    public void Prepare(IAssetManager assetManager) => Card.Prepare(assetManager);

    /// <summary>
    /// Only reports the decision. The exchange itself is left to the subscriber, and the dialog is
    /// not closed here.
    /// </summary>
    public Task Exchange()
    {
        IsReturnClose = false;
        onExchange.OnNext(Unit.Default);
        return Task.CompletedTask;
    }

    public Task OpenSpecifiedCommercialTransactionsLaw() =>
        ExchangeDialogTexts.OpenSpecifiedCommercialTransactionsLaw(DetailDeparture, ReOpen);

    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangePackFinalConfirmDialogPresenter, ExchangePackFinalConfirmDialogModel>(
            AssetManager,
            createAction()
        );

    public void Dispose()
    {
        onExchange.Dispose();
        disposable.Dispose();
    }

    /// <summary>
    /// Shared by the icons and the legal notice, so both ways out mark the close as a departure
    /// before it happens.
    /// </summary>
    void DetailDeparture()
    {
        IsReturnClose = false;
        Close();
    }
}

/// <summary>Too few stones of the pack's kind for one: the pack, what is held, and the way to the shop.</summary>
public sealed class ExchangePackStoneLackDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// This field and the two after it are kept for the copy constructor, which needs them to
    /// rebuild the same dialog when details are left.
    /// </summary>
    readonly ExchangeIconFactory iconFactory;
    readonly IExchangeRepository repository;
    readonly ExchangeService exchangeService;

    public ExchangePackStoneLackDialogModel(
        ExchangeIconFactory iconFactory,
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        IExchangeRepository repository,
        ExchangeService exchangeService,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (this.iconFactory, CategoryEntity, this.repository, this.exchangeService) = (
            iconFactory,
            categoryEntity,
            repository,
            exchangeService
        );
        Message = string.Format(GetText<ExchangeText>("ExchangeLackMessage"), contentEntity.NeedContent.Name);
        // Built for one pack, without a multiplier, since the message is about not affording even
        // one.
        Card = new(
            iconFactory,
            contentEntity,
            null,
            () =>
            {
                IsReturnClose = false;
                Close();
            },
            () => Scope.Current.Start(() => ReOpen()),
            disposable
        );
    }

    /// <summary>A copy without its opener's wiring.</summary>
    public ExchangePackStoneLackDialogModel(ExchangePackStoneLackDialogModel baseModel)
        : this(
            baseModel.iconFactory,
            baseModel.CategoryEntity,
            baseModel.Card.ContentEntity,
            baseModel.repository,
            baseModel.exchangeService,
            true
        ) { }

    public ExchangeCategoryEntity CategoryEntity { get; }
    public ExchangePackCard Card { get; }
    public string Message { get; }
    public bool IsReturnClose { get; private set; } = true;

    public void Prepare(IAssetManager assetManager) => Card.Prepare(assetManager);

    /// <summary>The shop on its stone tab takes this dialog's place, and the lineup stays closed.</summary>
    public async Task Shop()
    {
        // Cleared before the await, so the flag is already false while the shop is opening. Close
        // runs only after the await completes, and an exception from the opener would leave the
        // dialog open.
        IsReturnClose = false;
        await ShopOpener.OpenStoneShop(isWaitClose: false);
        Close();
    }

    /// <summary>
    /// Copies itself and needs no delegate, as there is no count to carry over. The copy always
    /// allows closing from the background, whatever the first dialog was given.
    /// </summary>
    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangePackStoneLackDialogPresenter, ExchangePackStoneLackDialogModel>(
            AssetManager,
            new ExchangePackStoneLackDialogModel(this)
        );

    public void Dispose() => disposable.Dispose();
}

/// <summary>What the packs gave, and the stones before and after.</summary>
public sealed class ExchangePackResultDialogModel : DialogModelBase, IPreparedDialogModel
{
    readonly Func<ExchangePackResultDialogModel> createAction;

    /// <summary>
    /// Has to be constructed after the exchange has been applied, because the stones left are read
    /// from the repository right here.
    /// </summary>
    public ExchangePackResultDialogModel(
        IExchangeRepository repository,
        ExchangeContentEntity contentEntity,
        int exchangeNum,
        Func<ExchangePackResultDialogModel> createAction,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        this.createAction = createAction;
        var pack = contentEntity.PackContent!;
        // This dialog makes its own icon factory from the pack's contents, where the other dialogs
        // are handed one. It is refreshed before the card below asks it for icons.
        var iconFactory = new ExchangeIconFactory([.. pack.Contents.Select(content => content.Content)]);
        iconFactory.Refresh();
        var need = contentEntity.NeedContent;
        // Read from the repository and not calculated from price and count. The figure before
        // comes from the lineup entry, which is why the two can differ. Reopening through
        // createAction builds a new model and so reads it again.
        NeedContentCountAfter = repository.GetContentNum((int)need.ContentCategory, need.Id);
        // The price's details leave the result where it is; a content's close it until they are left.
        Card = new(
            iconFactory,
            contentEntity,
            exchangeNum,
            () =>
            {
                IsReturnClose = false;
                Close();
            },
            () => Scope.Current.Start(() => ReOpen()),
            Disposable,
            wiresPriceDetail: false
        );
    }

    public ExchangePackCard Card { get; }

    /// <summary>As held when the lineup was read, before the exchange.</summary>
    public int NeedContentPossession => Card.NeedContentPossession;
    public int NeedContentCountAfter { get; }
    public bool IsReturnClose { get; private set; } = true;
    /// <summary>
    /// Created by its initializer, before the constructor body runs, so the card built there can
    /// already add its icon subscriptions to it.
    /// </summary>
    internal CompositeDisposable Disposable { get; } = [];

    public void Prepare(IAssetManager assetManager) => Card.Prepare(assetManager, thumbnailFirst: true);

    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangePackResultDialogPresenter, ExchangePackResultDialogModel>(
            AssetManager,
            createAction()
        );
}

/// <summary>The pack card: badge, picture, name, description, price, what is left of it, and its contents.</summary>
sealed class ExchangePackCardView : RectComponent
{
    /// <summary>
    /// This label and the next two share the top left corner of the picture, and Show activates at
    /// most one of them.
    /// </summary>
    readonly RectNode newLabel;
    readonly RectNode recommendLabel;
    readonly RectNode completeLabel;
    readonly Image exchangeContentImage;
    readonly Label exchangeContentName;
    readonly Label exchangeContentDescription;
    readonly RectNode freeLabel;
    readonly RectNode paidLabel;
    readonly ContentPresenter needContentPresenter;
    readonly Label needCount;
    readonly RectNode each;
    readonly RectNode unlimitedRoot;
    readonly RectNode limitRoot;
    readonly Label limitCount;
    /// <summary>
    /// Groups the price row with the remaining count, so that a result can hide both by switching
    /// off one node.
    /// </summary>
    readonly RectNode offer;
    readonly ScrollView scrollView;

    const float PriceIconSize = 40;

    /// <remarks>
    /// The name and the price read across the top, and the picture stands beside what the pack holds: stacked, the
    /// card left its dialogs too little room, and their last row scrolled under the frame's edge.
    /// </remarks>
    public ExchangePackCardView()
    {
        // Build fills the readonly fields through the out arguments, so nothing may touch a node
        // before this call has created it.
        Build(
            Column(
                    Row(
                            Column(
                                    Paragraph(out exchangeContentName, TextLook.Strong).Aligned(Anchor.Left),
                                    Paragraph(out exchangeContentDescription, TextLook.Caption).Aligned(Anchor.Left)
                                )
                                .Gap(4)
                                .Grow(),
                            Column(
                                    Row(
                                            Box(Embed(out needContentPresenter).At(Anchor.Center))
                                                .Square(PriceIconSize),
                                            Line(out needCount, TextLook.KeyNumber),
                                            // Beside a count of packs, the price is one pack's, which the stones
                                            // below multiply.
                                            Line(TextOf<ExchangeText>("PriceEach"), TextLook.Caption).As(out each),
                                            Tag(TextOf<ExchangeText>("Free"), Theme.Green).As(out freeLabel),
                                            Tag(TextOf<ExchangeText>("Paid"), Theme.Amber).As(out paidLabel)
                                        )
                                        .Gap(8)
                                        .Aligned(Anchor.Right),
                                    ExchangeDialogParts.LimitOrUnlimited(
                                        out unlimitedRoot,
                                        out limitRoot,
                                        out limitCount,
                                        Anchor.Right
                                    )
                                )
                                .Gap(2)
                                .Aligned(Anchor.TopRight)
                                .As(out offer)
                        )
                        .Gap(16),
                    Row(
                            Box(
                                    SpriteImage(out exchangeContentImage, ImageFit.Cover).Fill(),
                                    Column(
                                            Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newLabel),
                                            Tag(TextOf<ExchangeText>("Recommend"), Theme.Amber).As(out recommendLabel),
                                            Tag(TextOf<ExchangeText>("Complete"), Theme.Gray).As(out completeLabel)
                                        )
                                        .At(Anchor.TopLeft)
                                )
                                .Size(width: 240, height: 135),
                            ScrollStrip(out scrollView, () => new ExchangeContentIconScrollItemPresenter(), 130)
                                .Size(height: 146)
                                .Grow()
                        )
                        .Gap(16)
                        .Aligned(Anchor.Center)
                )
                .Gap(8)
                .Padded(new(12, 8))
                .On(Surface.Hud)
        );
        // Shrinks the whole icon, laid out at the theme's size, into its 40-unit box. If the
        // theme's size were 80, the scale would be 0.5. It has to follow Build, which assigns the
        // presenter.
        needContentPresenter.Node.LocalScale = new(PriceIconSize / Theme.IconSize);
    }

    /// <param name="asOffer">
    /// With the badge, the price and what is left of the offer; a result shows what came, without them.
    /// </param>
    public void Show(ExchangePackCard card, bool asOffer = true)
    {
        // The free and paid tags and the "each" caption lie inside this node, so they disappear
        // with it in a result, whatever is set on them below.
        offer.IsActive = asOffer;
        // The badges lie over the picture, outside the offer node, so each of them has to test
        // asOffer for itself.
        newLabel.IsActive = asOffer && card.ExchangeBadge == ExchangeBadgeType.New;
        recommendLabel.IsActive = asOffer && card.ExchangeBadge == ExchangeBadgeType.Recommend;
        completeLabel.IsActive = asOffer && card.ExchangeBadge == ExchangeBadgeType.Complete;
        exchangeContentImage.Sprite = card.ExchangeContentImage;
        exchangeContentName.Text = card.ExchangeContentName;
        exchangeContentDescription.Text = card.ExchangeContentDescription;
        // Two separate tests, so a price that is neither free nor paid store coin shows no tag.
        freeLabel.IsActive = card.NeedContent.IsFreeStoreCoin;
        paidLabel.IsActive = card.NeedContent.IsPaidStoreCoin;
        needContentPresenter.UpdateContent(card.NeedContentIcon);
        // The price of one pack. At 100 stones for 3 packs this still reads 100, and the caption
        // set on the next line says that it is for each.
        needCount.Text = Formats.Count(card.NeedContent.Quantity);
        each.IsActive = card.Packs > 1;
        (unlimitedRoot.IsActive, limitRoot.IsActive) = (
            card.ExchangeableCount.IsInfinity,
            !card.ExchangeableCount.IsInfinity
        );
        // Written for unlimited packs too, where it stays unseen because its root has just been
        // switched off.
        limitCount.Text = Formats.Count(card.ExchangeableCount.RemainingCount);
        scrollView.UpdateContents([.. card.ExchangeContents]);
    }
}
