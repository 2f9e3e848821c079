/*
 * Holds the state behind the dialogs that confirm an exchange: choosing a count, checking a stone
 * payment once more, and telling the player that stones are lacking. The constructors read what is
 * held from the repository and the price from the offer, then derive a cap and the amounts after
 * the exchange; each step changes the count and UpdateSelect republishes what depends on it. A
 * decision leaves a model as a count on an observable, and the exchange itself is sent elsewhere.
 * When details or the legal notice take a dialog's place, the dialog closes and a newly built
 * model is queued afterwards, so amounts are read again while the count is carried over.
 */
using Stowmere;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;

namespace Velmar.Exchange;

/// <summary>
/// How many times to exchange: up to what is left and what the player can pay for, down to none, with the plus and minus
/// repeating while they are held. Every confirmation of the exchange counts with one.
/// </summary>
[ReadOnlyViews]
public sealed partial class ExchangeCountSelection : IDisposable, IExchangeCountSelection
{
    readonly ReactiveProperty<int> useCount;
    readonly ReactiveProperty<bool> canAddSelect = new();
    readonly ReactiveProperty<bool> canSubtractSelect = new();
    readonly ReactiveProperty<bool> canMaxSelect = new();
    readonly ReactiveProperty<bool> canDecideSelect = new();

    /// <summary>What is left of the price after the chosen count; below zero when it cannot be paid.</summary>
    readonly ReactiveProperty<int> afterCount = new();
    /// <summary>
    /// The two executors repeat ChangeAddPress and ChangeSubtractPress while a button is held, so a
    /// held button goes through the same checks as single taps.
    /// </summary>
    readonly CommonIntervalExecutor incrementIntervalExecutor;
    readonly CommonIntervalExecutor decrementIntervalExecutor;
    /// <summary>
    /// Runs at the end of UpdateSelect, including the call made inside the constructor, when the
    /// owner does not yet hold this object.
    /// </summary>
    readonly Action? onChanged;

    /// <param name="possession">What is held of the price.</param>
    /// <param name="price">The price of one exchange.</param>
    public ExchangeCountSelection(
        int possession,
        int price,
        ExchangeableCount exchangeableCount,
        int initialCount,
        Action? onChanged = null
    )
    {
        (Possession, Price, this.onChanged) = (possession, price, onChanged);
        // A price of zero gives a cap of zero, which also avoids a division by zero. Otherwise the
        // division rounds down: 250 held at a price of 100 pays for 2.
        var affordable = price == 0 ? 0 : possession / price;
        // The smaller limit wins: with 5 exchanges left and stones for 2, the cap is 2. An offer
        // without a limit is capped by what can be paid alone.
        MaxExchangeCount = exchangeableCount.IsInfinity
            ? affordable
            : Math.Min(exchangeableCount.RemainingCount, affordable);
        // Taken as given, without clamping to the cap. With 30 held, a price of 100 and a start of
        // 1, the cap is 0, the amount after is -70, and only the minus is allowed.
        useCount = new(initialCount);
        incrementIntervalExecutor = CommonIntervalExecutor.Create(ChangeAddPress);
        decrementIntervalExecutor = CommonIntervalExecutor.Create(ChangeSubtractPress);
        // Comes last because it reads the count and the cap set above, and fills the flags, which
        // would otherwise stay false.
        UpdateSelect();
    }

    public int Possession { get; }
    public int Price { get; }
    public int MaxExchangeCount { get; }

    /// <summary>
    /// Derives the flags and the remainder from the count alone, so it has to run after each change
    /// of the count. Calling it again without a change gives the same values but invokes onChanged
    /// again.
    /// </summary>
    public void UpdateSelect()
    {
        var count = useCount.Value;
        // Multiplied as long because the product can pass the int range: 50,000 times 50,000 is
        // 2,500,000,000, above the int maximum of 2,147,483,647. The remainder is clamped before
        // it is narrowed back to int.
        var cost = (long)count * Price;
        afterCount.Value = (int)Math.Clamp(Possession - cost, int.MinValue, int.MaxValue);
        canSubtractSelect.Value = count >= 1;
        // Zero can be reached with the minus but not confirmed; a count above what is held can be
        // shown but not confirmed either.
        canDecideSelect.Value = count >= 1 && Possession >= cost;
        canAddSelect.Value = canMaxSelect.Value = count < MaxExchangeCount;
        // Last, so that the callback sees the flags and the remainder that belong to the new
        // count.
        onChanged?.Invoke();
    }

    public void ChangeAddPress()
    {
        // A repeat can still call in after the limit is reached, so the permission is checked here
        // and not left to the button.
        if (!canAddSelect.Value)
            return;
        useCount.Value = Math.Min(useCount.Value + 1, MaxExchangeCount);
        // At the cap the repeat ends by itself, without waiting for the release of the button.
        if (useCount.Value >= MaxExchangeCount)
            incrementIntervalExecutor.Stop();
        UpdateSelect();
    }

    public void ChangeSubtractPress()
    {
        if (!canSubtractSelect.Value)
            return;
        useCount.Value = Math.Max(useCount.Value - 1, 0);
        // The same at the lower end: the repeat ends once the count is 0.
        if (useCount.Value < 1)
            decrementIntervalExecutor.Stop();
        UpdateSelect();
    }

    public void ChangeMax()
    {
        // Sets the cap whatever the count was, so a start above the cap is lowered: a count of 1
        // with a cap of 0 becomes 0.
        useCount.Value = MaxExchangeCount;
        UpdateSelect();
    }

    public void LongTapPlus(bool isPress) => Hold(incrementIntervalExecutor, isPress);

    public void LongTapMinus(bool isPress) => Hold(decrementIntervalExecutor, isPress);

    public void Dispose()
    {
        // The repeats stop before the properties go, since a late step would write to a disposed
        // property.
        incrementIntervalExecutor.Stop();
        decrementIntervalExecutor.Stop();
        useCount.Dispose();
        canAddSelect.Dispose();
        canSubtractSelect.Dispose();
        canMaxSelect.Dispose();
        canDecideSelect.Dispose();
        afterCount.Dispose();
    }

    /// <summary>A press starts the repeat of a step, a release stops it.</summary>
    internal static void Hold(CommonIntervalExecutor repeat, bool isPress)
    {
        if (isPress)
            repeat.Execute();
        else
            repeat.Stop();
    }
}

/// <summary>A count that a stepper chooses: its steps, and when each is allowed.</summary>
public interface IExchangeCountSelection
{
    /// <summary>
    /// Implemented both by the selection and by the dialog that is not paid in stones, so one
    /// stepper can drive either through the same members.
    /// </summary>
    ReadOnlyReactiveProperty<int> UseCount { get; }
    ReadOnlyReactiveProperty<bool> CanAddSelect { get; }
    ReadOnlyReactiveProperty<bool> CanSubtractSelect { get; }
    /// <summary>
    /// True in both implementations only for a count of at least 1 whose whole cost is held.
    /// </summary>
    ReadOnlyReactiveProperty<bool> CanDecideSelect { get; }

    void ChangeAddPress();

    void ChangeSubtractPress();

    void LongTapPlus(bool isPress);

    void LongTapMinus(bool isPress);

    void ChangeMax();
}

/// <summary>A dialog that loads what it shows before it is queued.</summary>
public interface IPreparedDialogModel
{
    /// <summary>
    /// Requeue is handed this from the dialog that is leaving, and loads the copy's images through
    /// it.
    /// </summary>
    IAssetManager AssetManager { get; }

    /// <summary>
    /// Asks for the images without waiting for them; the caller awaits the asset manager
    /// afterwards, as Requeue does, before the dialog is shown.
    /// </summary>
    void Prepare(IAssetManager assetManager);
}

/// <summary>The texts, pages and steps that the exchange's dialogs share.</summary>
public static class ExchangeDialogTexts
{
    /// <summary>
    /// Queues a fresh copy of a dialog once what it shows has loaded through the asset manager of the dialog it
    /// replaces, as a dialog comes back from the page or the details it made way for.
    /// </summary>
    public static async Task Requeue<TPresenter, TModel>(IAssetManager assetManager, TModel copy)
        where TPresenter : DialogPresenterBase<TPresenter, TModel>
        where TModel : DialogModelBase, IPreparedDialogModel
    {
        // The loads have to be asked for before the wait, or the wait would not cover them and the
        // dialog could appear without its images.
        copy.Prepare(assetManager);
        await assetManager.Wait();
        // Started in the current scope and not awaited, so the task of Requeue ends once the
        // dialog is on its way, not when the player closes it.
        Scope.Current.Start(() => DialogPresenterBase<TPresenter, TModel>.Queue(copy));
    }

    /// <summary>The paid and the free stones, as the player holds them now.</summary>
    public static string StoneCountDetail()
    {
        // Without purchase data both counts read as 0. The result is a finished text, so a dialog
        // that stores it shows the amounts from its construction, and a fresh copy reads them
        // anew.
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
        return string.Format(
            GetText<ExchangeText>("StoneCountDetailFormat"),
            Formats.Count(stones?.Product ?? 0),
            Formats.Count(stones?.Free ?? 0)
        );
    }

    /// <summary>
    /// The notice of commercial transactions in the place of a dialog: the dialog leaves as the notice opens, and a
    /// fresh copy of it comes back once the notice is closed.
    /// </summary>
    public static async Task OpenSpecifiedCommercialTransactionsLaw(Action leave, Func<Task> reOpen)
    {
        // The call runs up to its first wait, so the notice is already started and its closing
        // awaited when the dialog leaves. Awaiting here instead would keep the dialog open until
        // the notice closes.
        var page = OpenSpecifiedCommercialTransactionsLaw();
        leave();
        await page;
        await reOpen();
    }

    /// <summary>The notice of commercial transactions; ends when it is closed.</summary>
    public static async Task OpenSpecifiedCommercialTransactionsLaw()
    {
        var page = new WebViewDialogModel(
            GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
            new RegulationRepository(RequestFactory.Instance).GetSpecifiedCommercialCodeURL(),
            shouldBackgroundClose: true,
            buttonText: ""
        );
        // The queueing is not awaited; the method ends on the notice's OnCloseStart signal
        // instead, which lets the caller bring its dialog back from that moment.
        Scope.Current.Start(() => BigWebViewDialogPresenter.Queue(page));
        await page.OnCloseStart.WaitAsync();
    }

    /// <summary>
    /// Shared by the three confirmations, so that units opened from their icons show details of the
    /// same type, MaxStatus.
    /// </summary>
    public static ExchangeIconModel OfferIcon(ExchangeIconFactory factory, ExchangeContent content)
    {
        var icon = factory.CreateIconModel(content);
        icon.SetDetailFactoryByType(UnitDetailType.MaxStatus);
        return icon;
    }
}

/// <summary>How many times to take an offer that is not paid in stones.</summary>
[ReadOnlyViews]
public sealed partial class ExchangeConfirmDialogModel : DialogModelBase, IDisposable, IExchangeCountSelection
{
    readonly Subject<int> onDecide = new();

    /// <summary>
    /// Goes by what is left of the offer, not by what can be paid: with 5 left and the price held
    /// for only one, it is still true.
    /// </summary>
    public bool UseSelectVisibility { get; }

    /// <summary>
    /// A new dialog opens at 1 even when the price is not held; UpdateSelect then refuses the
    /// decision. The copying constructor replaces this value.
    /// </summary>
    readonly ReactiveProperty<int> useCount = new(1);
    readonly ReactiveProperty<bool> canAddSelect = new();
    readonly ReactiveProperty<bool> canSubtractSelect = new();
    readonly ReactiveProperty<bool> canMaxSelect = new();
    readonly ReactiveProperty<bool> canDecideSelect = new();

    /// <summary>What is left of the price after the chosen count; below zero when it cannot be paid.</summary>
    readonly ReactiveProperty<int> afterCount = new();

    public Sprite? NeedContentIcon { get; set; }
    public ExchangeIconModel ExchangeIconModel { get; }
    /// <summary>
    /// Held of what is offered. RequireContentPossession is held of the price, and
    /// RequireContentCount is the price of one exchange.
    /// </summary>
    public int ContentPossession { get; }
    public int RequireContentPossession { get; }
    public int RequireContentCount { get; }

    /// <summary>
    /// The highest count the plus and the max step can reach, fixed at construction: the exchanges
    /// left or what can be paid, whichever is smaller.
    /// </summary>
    readonly int maxExchangeCount;
    readonly ExchangeContent exchangeContent;
    readonly Content needContent;

    public ExchangeCategoryEntity CategoryEntity { get; }
    public ExchangeContentEntity ContentEntity { get; }

    readonly IExchangeRepository repository;
    readonly ExchangeIconFactory iconFactory;
    readonly ExchangeService service;
    readonly CommonIntervalExecutor incrementIntervalExecutor;
    readonly CommonIntervalExecutor decrementIntervalExecutor;
    readonly CompositeDisposable disposable = [];

    public ExchangeConfirmDialogModel(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        IExchangeRepository repository,
        ExchangeService exchangeService
    )
        : base(shouldBackgroundClose: true)
    {
        (CategoryEntity, ContentEntity, this.repository, service) = (
            categoryEntity,
            contentEntity,
            repository,
            exchangeService
        );
        // Only the first content of an offer is confirmed here. The offer has to have at least
        // one, as indexing an empty list throws.
        exchangeContent = contentEntity.GetExchangeContents()[0];
        needContent = contentEntity.NeedContent;
        iconFactory = new ExchangeIconFactory([exchangeContent.Content]);
        iconFactory.Refresh();
        ExchangeIconModel = ExchangeDialogTexts.OfferIcon(iconFactory, exchangeContent);
        // The offer's details take this dialog's place, and it comes back at the same count. The dialog is gone, and
        // this model disposed with its view, by the time the details close: that subscription lives with the icon.
        ExchangeIconModel.OnOpenDetail.Subscribe(_ => Close()).AddTo(disposable);
        ExchangeIconModel.OnCloseDetail.Subscribe(_ => Scope.Current.Start(() => service.OpenConfirmDialog(this)));
        RequireContentCount = needContent.Quantity;
        ContentPossession = repository.GetContentNum(
            (int)exchangeContent.Content.ContentCategory,
            exchangeContent.Content.Id
        );
        RequireContentPossession = repository.GetContentNum((int)needContent.ContentCategory, needContent.Id);
        // Follows the same rule as ExchangeCountSelection, but this dialog keeps its own count,
        // steps and cap. A change to the rule there does not reach this class.
        var affordable = RequireContentCount == 0 ? 0 : RequireContentPossession / RequireContentCount;
        maxExchangeCount = ExchangeableCount.IsInfinity
            ? affordable
            : Math.Min(ExchangeableCount.RemainingCount, affordable);
        incrementIntervalExecutor = CommonIntervalExecutor.Create(ChangeAddPress);
        decrementIntervalExecutor = CommonIntervalExecutor.Create(ChangeSubtractPress);
        UseSelectVisibility = ExchangeableCount.IsInfinity || ExchangeableCount.RemainingCount >= 2;
        UpdateSelect();
    }

    /// <summary>A copy, at the count that the first had.</summary>
    public ExchangeConfirmDialogModel(ExchangeConfirmDialogModel baseModel)
        : this(baseModel.CategoryEntity, baseModel.ContentEntity, baseModel.repository, baseModel.service)
    {
        // The chained constructor has read the amounts anew and published the state for a count of
        // 1. The count is replaced after that, so the state has to be derived again: with 500 held
        // at a price of 100, a count of 3 turns a remainder of 400 into 200.
        useCount.Value = baseModel.useCount.Value;
        UpdateSelect();
    }

    public ExchangeableCount ExchangeableCount => ContentEntity.ExchangeableCount;
    public string ContentName => exchangeContent.Content.Name;

    /// <summary>The exchanges left, or the word for an offer without a limit.</summary>
    public string ExchangeLimitCountText =>
        ExchangeableCount.IsInfinity
            ? GetText<ExchangeText>("Unlimited")
            : Formats.Count(ExchangeableCount.RemainingCount);

    public Observable<int> OnDecide => onDecide;

    /// <summary>For a scene card drawn among grades: which grades it can come with.</summary>
    public string? ScenecardLotteryCaution =>
        ExchangeIconModel.IsLottery
            ? string.Format(GetText<ExchangeText>("ScenecardLotteryCaution"), ExchangeIconModel.EvaluationsType.Words)
            : null;

    /// <summary>
    /// NeedContentIcon stays null until the load hands over its sprite, so the view has to be built
    /// after the loading is done.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        ExchangeIconModel.Prepare(assetManager);
        assetManager.Load<Sprite>(needContent.ImagePath, sprite => NeedContentIcon = sprite);
    }

    /// <summary>
    /// Hands the count to OnDecide and closes in one step, whereas the stones' dialog leaves its
    /// closing to whoever opened it.
    /// </summary>
    public void DecideExec() => CloseWith(onDecide, useCount.Value);

    public void ChangeAddPress()
    {
        if (!canAddSelect.Value)
            return;
        useCount.Value = Math.Min(useCount.Value + 1, maxExchangeCount);
        if (useCount.Value >= maxExchangeCount)
            incrementIntervalExecutor.Stop();
        UpdateSelect();
    }

    public void ChangeSubtractPress()
    {
        if (!canSubtractSelect.Value)
            return;
        useCount.Value = Math.Max(useCount.Value - 1, 0);
        if (useCount.Value < 1)
            decrementIntervalExecutor.Stop();
        UpdateSelect();
    }

    public void LongTapPlus(bool isPress) => ExchangeCountSelection.Hold(incrementIntervalExecutor, isPress);

    public void LongTapMinus(bool isPress) => ExchangeCountSelection.Hold(decrementIntervalExecutor, isPress);

    public void ChangeMax()
    {
        useCount.Value = maxExchangeCount;
        UpdateSelect();
    }

    /// <summary>
    /// Worked through with 250 held, a price of 100 and 5 left, the cap is 2: at a count of 2 the
    /// remainder is 50, deciding and the minus are allowed, and the plus and max are not.
    /// </summary>
    public void UpdateSelect()
    {
        var count = useCount.Value;
        var cost = (long)count * RequireContentCount;
        afterCount.Value = (int)Math.Clamp(RequireContentPossession - cost, int.MinValue, int.MaxValue);
        canSubtractSelect.Value = count >= 1;
        canDecideSelect.Value = count >= 1 && RequireContentPossession >= cost;
        canAddSelect.Value = canMaxSelect.Value = count < maxExchangeCount;
    }

    public void Dispose()
    {
        // Stopped first, so that no held button steps a count that is already disposed.
        incrementIntervalExecutor.Stop();
        decrementIntervalExecutor.Stop();
        onDecide.Dispose();
        useCount.Dispose();
        canAddSelect.Dispose();
        canSubtractSelect.Dispose();
        canMaxSelect.Dispose();
        canDecideSelect.Dispose();
        afterCount.Dispose();
        disposable.Dispose();
    }
}

/// <summary>How many times to take an offer that is paid in stones, with the stones, the offer and the count before and after.</summary>
[ReadOnlyViews]
public sealed partial class ExchangeConfirmForRaremetalDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    readonly Subject<int> onExchange = new();
    readonly ReactiveProperty<int> exchangeContentCountAfter = new();
    readonly ReactiveProperty<int> exchangeableCountAfter = new();
    /// <summary>
    /// Builds the replacement for this dialog at a given count; ReOpen passes the current one, so
    /// the player's choice survives the details and the notice.
    /// </summary>
    readonly Func<int, ExchangeConfirmForRaremetalDialogModel> createFunc;
    readonly ExchangeService service;
    readonly IExchangeRepository repository;

    public ExchangeConfirmForRaremetalDialogModel(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        IExchangeRepository repository,
        ExchangeService exchangeService,
        Func<int, ExchangeConfirmForRaremetalDialogModel> createFunc,
        int initialSelectNum
    )
        : base(shouldBackgroundClose: true)
    {
        (CategoryEntity, ContentEntity, this.repository, service, this.createFunc) = (
            categoryEntity,
            contentEntity,
            repository,
            exchangeService,
            createFunc
        );
        var offered = contentEntity.GetExchangeContents()[0];
        var need = contentEntity.NeedContent;
        var iconFactory = new ExchangeIconFactory([offered.Content]);
        iconFactory.Refresh();
        ExchangeIconModel = ExchangeDialogTexts.OfferIcon(iconFactory, offered);
        ExchangeIconModel.OnOpenDetail.Subscribe(_ => Close()).AddTo(Disposable);
        ExchangeIconModel.OnCloseDetail.Subscribe(_ => Scope.Current.Start(() => ReOpen())).AddTo(Disposable);
        Message = string.Format(GetText<ExchangeText>("ExchangeConfirmMessage"), need.Name, offered.Content.Name);
        RequireContentCount = need.Quantity;
        ContentPossession = repository.GetContentNum((int)offered.Content.ContentCategory, offered.Content.Id);
        RequireContentPossession = repository.GetContentNum((int)need.ContentCategory, need.Id);
        ExchangeContentCountBefore = ContentPossession;
        ExchangeableCountBefore = ExchangeableCount.RemainingCount;
        StoneCountDetail = ExchangeDialogTexts.StoneCountDetail();
        // Built after the held amount and the price, which it takes over as fixed numbers. Follow
        // is its callback, so each later step also updates the two counts kept here.
        Selection = new(RequireContentPossession, RequireContentCount, ExchangeableCount, initialSelectNum, Follow);
        // The call made during the selection's construction returned early, so without this one
        // both counts after the exchange would stay 0 until the first step.
        Follow();
    }

    /// <summary>
    /// Carries over only the offer, the services and the chosen count; the held amounts and the
    /// stone text are read again.
    /// </summary>
    public ExchangeConfirmForRaremetalDialogModel(ExchangeConfirmForRaremetalDialogModel baseModel)
        : this(
            baseModel.CategoryEntity,
            baseModel.ContentEntity,
            baseModel.repository,
            baseModel.service,
            baseModel.createFunc,
            baseModel.UseCount.CurrentValue
        ) { }

    public ExchangeCategoryEntity CategoryEntity { get; }
    public ExchangeContentEntity ContentEntity { get; }
    public ExchangeContent ExchangeContent => ContentEntity.GetExchangeContents()[0];
    public ExchangeIconModel ExchangeIconModel { get; }
    public ExchangeCountSelection Selection { get; }
    public string Message { get; }
    public string StoneCountDetail { get; }
    public int ContentPossession { get; }
    public int RequireContentPossession { get; }
    public int RequireContentCount { get; }
    public int ExchangeContentCountBefore { get; }
    public int ExchangeableCountBefore { get; }
    public Sprite? NeedContentIcon { get; set; }
    public ExchangeableCount ExchangeableCount => ContentEntity.ExchangeableCount;
    public string ContentName => ExchangeContent.Content.Name;
    public ReadOnlyReactiveProperty<int> UseCount => Selection.UseCount;
    public ReadOnlyReactiveProperty<int> NeedContentCountAfter => Selection.AfterCount;
    public Observable<int> OnExchange => onExchange;
    internal CompositeDisposable Disposable { get; } = [];

    public void Prepare(IAssetManager assetManager)
    {
        // Both loads are only started here. Requeue waits for them before it queues the copy.
        ExchangeIconModel.Prepare(assetManager);
        PriceMark.Load(assetManager, ContentEntity.NeedContent, sprite => NeedContentIcon = sprite);
    }

    /// <summary>Hands the count on; whoever opened the dialog closes it.</summary>
    public void DecideExec() => onExchange.OnNext(UseCount.CurrentValue);

    public void ChangeAddPress() => Selection.ChangeAddPress();

    public void ChangeSubtractPress() => Selection.ChangeSubtractPress();

    public void ChangeMax() => Selection.ChangeMax();

    public void LongTapPlus(bool isPress) => Selection.LongTapPlus(isPress);

    public void LongTapMinus(bool isPress) => Selection.LongTapMinus(isPress);

    public void UpdateSelect() => Selection.UpdateSelect();

    /// <summary>The notice takes this dialog's place, and a copy comes back once it is closed.</summary>
    public Task OpenSpecifiedCommercialTransactionsLaw() =>
        ExchangeDialogTexts.OpenSpecifiedCommercialTransactionsLaw(Close, ReOpen);

    /// <summary>
    /// Reached when the offer's details close and when the notice closes. The copy loads through
    /// the asset manager of this dialog, which the base or its opener has to have set by then.
    /// </summary>
    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangeConfirmForRaremetalDialogPresenter, ExchangeConfirmForRaremetalDialogModel>(
            AssetManager,
            createFunc(UseCount.CurrentValue)
        );

    public void Dispose()
    {
        onExchange.Dispose();
        Selection.Dispose();
        exchangeContentCountAfter.Dispose();
        exchangeableCountAfter.Dispose();
        Disposable.Dispose();
    }

    void Follow()
    {
        // Called first while the selection is being built, before it is held.
        if (Selection is null)
            return;
        var count = UseCount.CurrentValue;
        // With 5 exchanges left, 10 of the content held and 3 given per exchange, a count of 2
        // leaves 3 exchanges and makes 16 held.
        exchangeableCountAfter.Value = ExchangeableCountBefore - count;
        exchangeContentCountAfter.Value = ExchangeContentCountBefore + count * ExchangeContent.Content.Quantity;
    }
}

/// <summary>The stones' exchange once more, with its totals, before it is sent.</summary>
public sealed class ExchangeFinalConfirmDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    readonly Subject<int> onExchange = new();
    /// <summary>
    /// Takes no count, unlike the factory of the previous step, so the function passed in has to
    /// supply the same count itself.
    /// </summary>
    readonly Func<ExchangeFinalConfirmDialogModel> createFunc;

    public ExchangeFinalConfirmDialogModel(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        IExchangeRepository repository,
        Func<ExchangeFinalConfirmDialogModel> createFunc,
        int selectNum
    )
        : base(shouldBackgroundClose: true)
    {
        (CategoryEntity, ContentEntity, this.createFunc, ExchangeCount) = (
            categoryEntity,
            contentEntity,
            createFunc,
            selectNum
        );
        var offered = contentEntity.GetExchangeContents()[0].Content;
        var need = contentEntity.NeedContent;
        var iconFactory = new ExchangeIconFactory([offered]);
        iconFactory.Refresh();
        // The icon shows the whole amount received, not that of one exchange: an offer of 10 taken
        // 3 times appears as 30.
        var total = Game.ContentFactory.GetContent(offered.ContentCategory, offered.Id, selectNum * offered.Quantity);
        ExchangeIconModel = ExchangeDialogTexts.OfferIcon(iconFactory, new ExchangeContent(new ContentData(total)));
        ExchangeIconModel
            .OnOpenDetail.Subscribe(_ =>
            {
                // Lowered before the close, so that whoever reacts to the close does not take it
                // for backing out and bring the count dialog up as well.
                IsReturnClose = false;
                Close();
            })
            .AddTo(Disposable);
        ExchangeIconModel.OnCloseDetail.Subscribe(_ => Scope.Current.Start(() => ReOpen())).AddTo(Disposable);
        RequireContentCount = need.Quantity;
        NeedContentCountBefore = repository.GetContentNum((int)need.ContentCategory, need.Id);
        // Plain numbers are enough, as the count cannot change in this dialog: 500 held at a price
        // of 100 and a count of 3 leaves 200.
        NeedContentCountAfter = NeedContentCountBefore - RequireContentCount * ExchangeCount;
        ExchangeContentCountBefore = repository.GetContentNum((int)offered.ContentCategory, offered.Id);
        ExchangeContentCountAfter = ExchangeContentCountBefore + offered.Quantity * ExchangeCount;
        StoneCountDetail = ExchangeDialogTexts.StoneCountDetail();
    }

    public ExchangeCategoryEntity CategoryEntity { get; }
    public ExchangeContentEntity ContentEntity { get; }
    public ExchangeContent ExchangeContent => ContentEntity.GetExchangeContents()[0];
    public ExchangeIconModel ExchangeIconModel { get; }
    public int ExchangeCount { get; }
    public int RequireContentCount { get; }
    public int NeedContentCountBefore { get; }
    public int NeedContentCountAfter { get; }
    public int ExchangeContentCountBefore { get; }
    public int ExchangeContentCountAfter { get; }
    public string StoneCountDetail { get; }
    public Sprite? NeedContentIcon { get; set; }
    public ExchangeableCount ExchangeableCount => ContentEntity.ExchangeableCount;
    public string ContentName => ExchangeContent.Content.Name;

    /// <summary>Whether a close is the player backing out, which leads back to the count.</summary>
    public bool IsReturnClose { get; private set; } = true;

    public Observable<int> OnExchange => onExchange;
    internal CompositeDisposable Disposable { get; } = [];

    public void Prepare(IAssetManager assetManager)
    {
        ExchangeIconModel.Prepare(assetManager);
        PriceMark.Load(assetManager, ContentEntity.NeedContent, sprite => NeedContentIcon = sprite);
    }

    public void Exchange()
    {
        // Lowered before the count is sent, because a subscriber runs within OnNext and may close
        // the dialog there.
        IsReturnClose = false;
        onExchange.OnNext(ExchangeCount);
    }

    public Task OpenSpecifiedCommercialTransactionsLaw() =>
        ExchangeDialogTexts.OpenSpecifiedCommercialTransactionsLaw(
            () =>
            {
                // The notice only interrupts this step, so the close must not count as backing
                // out. The fresh copy starts with IsReturnClose true again.
                IsReturnClose = false;
                Close();
            },
            ReOpen
        );

    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangeFinalConfirmDialogPresenter, ExchangeFinalConfirmDialogModel>(
            AssetManager,
            createFunc()
        );

    public void Dispose()
    {
        onExchange.Dispose();
        Disposable.Dispose();
    }
}

/// <summary>Too few stones for one exchange: what it costs, how many are held, and the way to the shop.</summary>
public sealed class ExchangeLackDialogModel : DialogModelBase
{
    readonly ExchangeContentEntity contentEntity;

    public ExchangeLackDialogModel(
        ExchangeIconFactory iconFactory,
        ExchangeContentEntity contentEntity,
        bool shouldBackgroundClose = true
    )
        : base(shouldBackgroundClose)
    {
        this.contentEntity = contentEntity;
        Message = string.Format(GetText<ExchangeText>("ExchangeLackMessage"), contentEntity.NeedContent.Name);
        NeedContentIcon = iconFactory.CreateIconModel(contentEntity.NeedContent, ScenecardLotEvaluations.None);
        // Only the kind of content is shown on the icon; the amount held is available separately
        // through NeedContentPossession.
        NeedContentIcon.SetShowCount(false);
        StoneCountDetail = ExchangeDialogTexts.StoneCountDetail();
    }

    public string Message { get; }
    public ContentModel NeedContentIcon { get; }
    public string StoneCountDetail { get; }

    /// <summary>As held when the lineup was built.</summary>
    public int NeedContentPossession => contentEntity.BeforeNeedContentPossession;

    /// <summary>
    /// Has to be called, and its load awaited, by whoever opens this dialog. The model does not
    /// implement IPreparedDialogModel and so cannot go through Requeue.
    /// </summary>
    public void Prepare(IAssetManager assetManager) => NeedContentIcon.Prepare(assetManager);

    /// <summary>The shop on its stone tab takes this dialog's place.</summary>
    public async Task Shop()
    {
        // The shop is opened without waiting for it to close, so that this dialog leaves while the
        // shop is up and not after the player returns from it.
        await ShopOpener.OpenStoneShop(isWaitClose: false);
        Close();
    }
}
