/*
 * Runs an event's ladder of point rewards: it shows the steps, takes the rewards the player has
 * reached and sells the pass that opens the second reward of a step. The scene turns its scene
 * data into one model, hands it to the presenter, prepares pictures and rows, and then runs both.
 * The model reads the tables and sends the requests through the repository, pairs free and pass
 * rows into steps, and gives the list a new factory at each rebuild. A press travels from the
 * row's presenter through the row's subject back to the model. Status, taps and the receive-all
 * button share the model's list of reward states, which must be up to date before a rebuild
 * starts.
 */
using System.Globalization;
using Stowmere;
using Velmar.Apis.Event;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Event;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Rewards;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent;

/// <summary>The scene data of the point rewards: the event and the player's standing in it, as the top last heard it.</summary>
public sealed class BossBattleEventPointRewardSceneData
{
    public int eventId;
    public int eventPoint;
    public bool isEventPurchasePass;
    /// <summary>
    /// Starts as an empty array, so scene data made without arguments can still be copied into the
    /// model's list.
    /// </summary>
    public EventPointRewardData[] rewardData = [];

    public BossBattleEventPointRewardSceneData() { }

    public BossBattleEventPointRewardSceneData(
        int eventId,
        int eventPoint,
        bool isEventPurchasePass,
        EventPointRewardData[] rewardData
    ) =>
        (this.eventId, this.eventPoint, this.isEventPurchasePass, this.rewardData) = (
            eventId,
            eventPoint,
            isEventPurchasePass,
            rewardData
        );

    public int EventId => eventId;

    public int EventPoint => eventPoint;

    public bool IsEventPurchasePass => isEventPurchasePass;

    public EventPointRewardData[] UserRewardData => rewardData;

    public static BossBattleEventPointRewardSceneData Create(
        int eventId,
        int eventPoint,
        bool isEventPurchasePass,
        EventPointRewardData[] rewardData
    ) => new(eventId, eventPoint, isEventPurchasePass, rewardData);
}

/// <summary>The event's tables of point rewards and the pass, and the two requests of the point reward screen.</summary>
public interface IBossBattleEventPointRewardRepository
{
    EventMaster GetEventMaster(int eventId);

    /// <summary>The highest step of the event, free or pass.</summary>
    int GetMaxRewardPoint(int eventId);

    /// <summary>The points still missing to the next step of any row, pass or not; 0 when none is left.</summary>
    int GetNextRewardPoint(int eventId, int currentPoint);

    IReadOnlyList<EventPointRewardMaster> GetRewardMasters(int eventId);

    int GetUserPayedStone();

    int GetBuyBattlePassStone(int eventId);

    /// <summary>
    /// The ids are the EventRewardId of free and pass rows alike, so one request can take both
    /// rewards of a step.
    /// </summary>
    Task<EventPointRewardReceiveResponse> GetRewards(int eventId, int[] requestIds);

    Task<EventPurchasePassBuyResponse> BuyPurchasePass(int eventId);

    FeatureRewardContent[] GetFeatureRewardContent(int eventId);
}

/// <inheritdoc cref="IBossBattleEventPointRewardRepository"/>
public sealed class BossBattleEventPointRewardRepository(IRequestFactory? factory = null)
    : IBossBattleEventPointRewardRepository
{
    // Made at the first request, so that the tables can be read where no server is set up, as in the gallery.
    IRequest Request => field ??= (factory ?? RequestFactory.Instance).Create();

    static DatabaseManager Tables => DatabaseManager.Instance;

    public EventMaster GetEventMaster(int eventId) => Tables.EventMasterTable.FindByEventId(eventId);

    /// <summary>
    /// Needs at least one row for the event, because Max throws on an empty sequence of numbers.
    /// </summary>
    public int GetMaxRewardPoint(int eventId) => GetRewardMasters(eventId).Max(row => row.NeedEventPoint);

    /// <summary>
    /// A row at exactly the points held counts as reached and is left out. With steps at 100, 300
    /// and 500, holding 120 gives gaps of 180 and 380, so 180; holding 500 leaves no row, and
    /// DefaultIfEmpty supplies the 0 without which Min would throw.
    /// </summary>
    public int GetNextRewardPoint(int eventId, int currentPoint) =>
        GetRewardMasters(eventId)
            .Where(row => row.NeedEventPoint > currentPoint)
            .Select(row => row.NeedEventPoint - currentPoint)
            .DefaultIfEmpty(0)
            .Min();

    /// <summary>
    /// Copies the rows into a collection of its own, so callers sort and filter without touching
    /// the table's result.
    /// </summary>
    public IReadOnlyList<EventPointRewardMaster> GetRewardMasters(int eventId) =>
        [.. Tables.EventPointRewardMasterTable.FindByEventId(eventId)];

    /// <summary>
    /// A gap anywhere in the chain of purchase data counts as no paid stones, so a player without
    /// such data is treated as holding 0 when the price is compared.
    /// </summary>
    public int GetUserPayedStone() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity?.Product ?? 0;

    /// <summary>
    /// The price of the pass in paid stones. The event must have a row in the pass table, since its
    /// quantity is read directly.
    /// </summary>
    public int GetBuyBattlePassStone(int eventId) =>
        Tables.EventPurchasePassMasterTable.FindByEventId(eventId).ProductPurchaseQuantity;

    public Task<EventPointRewardReceiveResponse> GetRewards(int eventId, int[] requestIds) =>
        Request.Send(new EventPointRewardReceiveRequest(eventId, requestIds));

    public Task<EventPurchasePassBuyResponse> BuyPurchasePass(int eventId) =>
        Request.Send(new EventPurchasePassBuyRequest(eventId));

    /// <summary>The event's featured rewards in their order; those of one place keep the table's order.</summary>
    public FeatureRewardContent[] GetFeatureRewardContent(int eventId) =>
        [
            .. GetRewardMasters(eventId)
                .Where(row => row.FeatureFlg > 0)
                .OrderBy(row => row.FeatureFlg)
                .Select(row => new FeatureRewardContent(
                    row.EventRewardId,
                    ContentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity)
                )),
        ];
}

/// <summary>One step of the ladder: its free reward and the pass reward beside it, and where the step stands.</summary>
public sealed class BossBattleEventPointRewardData(
    ContentModel normalReward,
    ContentModel premiumReward,
    long id,
    BossBattleEventPointRewardScrollIconModel.PointRewardStatus status,
    int normalRewardId,
    int premiumRewardId,
    int needPoint,
    bool isNormalAccept
) : IconDataBase(IconType.Item)
{
    public ContentModel NormalReward => normalReward;

    public ContentModel PremiumReward => premiumReward;

    public int NormalRewardId => normalRewardId;

    public int PremiumRewardId => premiumRewardId;

    public int NeedPoint => needPoint;

    /// <summary>
    /// Kept beside the status because the status alone can't tell it: with the pass, a step whose
    /// free reward is received but whose pass reward still waits is Release, and the row then has
    /// to mark the free half as done.
    /// </summary>
    public bool IsNormalAccept => isNormalAccept;

    public BossBattleEventPointRewardScrollIconModel.PointRewardStatus Status => status;

    /// <summary>The step's place in the ladder, from 0, which orders the list.</summary>
    public override long Id => id;

    /// <summary>A step shows its two rewards' icons, and no picture of its own.</summary>
    public override string? IconSpritePath => "";

    public override string? IconBackgroundSpriteName => "";
}

/// <summary>A step's icon model, which knows whether the pass is bought and loads both rewards' icons.</summary>
public sealed class BossBattleEventPointRewardIconModel(IconDataBase data, bool isPurchase) : IconModelBase(data)
{
    public bool IsPurchase => isPurchase;

    /// <summary>
    /// The step has no picture of its own, so the icons that matter are those of its two rewards.
    /// They are handed to the same loader, whose Wait the model awaits after a rebuild.
    /// </summary>
    public override void Prepare(IAssetManager loader)
    {
        base.Prepare(loader);
        // Data of another kind gets the base preparation alone.
        if (IconData.CurrentValue is BossBattleEventPointRewardData step)
        {
            step.NormalReward.Prepare(loader);
            step.PremiumReward.Prepare(loader);
        }
    }
}

/// <summary>The steps of one rebuild, by their place in the ladder.</summary>
public sealed class BossBattleEventPointRewardFactory(BossBattleEventPointRewardData[] data) : IIconFactory
{
    /// <summary>
    /// Keyed by the step's place from 0, the same number the model gives the step as its Id, so a
    /// lookup by Id finds the right step.
    /// </summary>
    readonly Dictionary<long, IconDataBase> icons = [];
    bool isPurchase;

    /// <summary>
    /// Has to be called before icon models are made, because CreateIconModel copies the value into
    /// each one and a later change would not reach them.
    /// </summary>
    public void SetPurchase(bool isPurchase) => this.isPurchase = isPurchase;

    /// <summary>
    /// Fills the dictionary from the steps given at construction. Until it has run, GetAllIconData
    /// returns nothing and GetIconData throws.
    /// </summary>
    public void Refresh()
    {
        // Without this a second refresh would leave gaps or meet old keys, as the keys are counted
        // from the dictionary's size.
        icons.Clear();
        // The count is read before the step is added, so the first step gets key 0, the second 1,
        // and so on.
        foreach (var step in data)
            icons.Add(icons.Count, step);
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws for an id outside the ladder, as the dictionary's indexer does for a missing key.
    /// </summary>
    public IconDataBase GetIconData(long id) => icons[id];

    /// <summary>
    /// The cast holds because CreateIconModel makes just this type of icon model.
    /// </summary>
    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new BossBattleEventPointRewardScrollIconModel((BossBattleEventPointRewardIconModel)CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) =>
        new BossBattleEventPointRewardIconModel(data, isPurchase);
}

/// <summary>The list of the steps, whose source is replaced at each rebuild.</summary>
public sealed class BossBattleEventPointRewardIconListModel(
    IIconRepository? iconRepository,
    Func<IconDataBase, IconScrollItemModel> createModel
) : IconListModel(iconRepository ?? new IconRepository(new BossBattleEventPointRewardFactory([])), createModel)
{
    /// <summary>
    /// Null until the first UpdateIconRepository when the model is made without a repository. The
    /// base is given an empty one in that case, while this field stays null to tell that there is
    /// nothing to show yet.
    /// </summary>
    IIconRepository? current = iconRepository;

    /// <summary>
    /// Swaps the source only; the list changes at the next Refresh.
    /// </summary>
    public void UpdateIconRepository(IIconRepository iconRepository) => current = iconRepository;

    public override async Task Refresh(IAssetManager assetManager)
    {
        // A refresh before the first source arrives leaves the list as it is.
        if (current is null)
            return;
        // Must come before the data is read, because the factory behind the repository holds no
        // steps until it has been refreshed.
        current.Refresh();
        await RefreshCore(current.GetAllIconData(), assetManager);
    }
}

/// <summary>A step's row: its two rewards, its points, and what its receive part shows.</summary>
public sealed class BossBattleEventPointRewardScrollIconModel : IconScrollItemModel
{
    /// <summary>Where a step stands for the player.</summary>
    public enum PointRewardStatus
    {
        /// <summary>
        /// The points of the step are not reached and its rewards are not all received.
        /// </summary>
        NoneRelease = 0,
        /// <summary>
        /// The points are reached and something is still to be taken: the free reward, or the pass
        /// reward of a player who has the pass.
        /// </summary>
        Release = 1,
        /// <summary>
        /// All that the player may take is received. Without the pass the free reward is enough, so
        /// buying the pass can turn a Complete step back into Release.
        /// </summary>
        Complete = 2,
    }

    /// <summary>
    /// Reactive properties hand their current value to a new subscriber at once, which is how a row
    /// is drawn as soon as its presenter subscribes.
    /// </summary>
    readonly ReactiveProperty<bool> isReleasePremium = new();
    readonly ReactiveProperty<PointRewardStatus> status = new();
    readonly Subject<BossBattleEventPointRewardScrollIconModel> onClick = new();
    /// <summary>
    /// Set by a field initializer, which runs before the constructor's body, so the format is there
    /// when NeedPoint is built.
    /// </summary>
    readonly string needPointFormat = GetText<QuestText>(QuestText.EventNeedPointFormat);

    public BossBattleEventPointRewardScrollIconModel(BossBattleEventPointRewardIconModel iconModel)
        : base(iconModel)
    {
        // The icon model must carry a step of the ladder; other data fails here at the cast.
        var step = (BossBattleEventPointRewardData)iconModel.IconData.CurrentValue;
        (NormalContentModel, PremiumContentModel) = (step.NormalReward, step.PremiumReward);
        (NormalRewardId, PremiumRewardId, IsNormalAccept) = (
            step.NormalRewardId,
            step.PremiumRewardId,
            step.IsNormalAccept
        );
        NeedPoint = string.Format(CultureInfo.InvariantCulture, needPointFormat, step.NeedPoint);
        // A copy of the pass state at the time of the rebuild. When the pass is bought the model
        // builds new rows instead of changing this one.
        isReleasePremium.Value = iconModel.IsPurchase;
        status.Value = step.Status;
        // The model's content factory is made with InitialStatus, so the details of both rewards
        // are set to MaxStatus here for the ladder.
        NormalContentModel.SetDetailFactoryByType(UnitDetailType.MaxStatus);
        PremiumContentModel.SetDetailFactoryByType(UnitDetailType.MaxStatus);
    }

    public ContentModel NormalContentModel { get; }

    public ContentModel PremiumContentModel { get; }

    public int NormalRewardId { get; }

    public int PremiumRewardId { get; }

    public string NeedPoint { get; }

    public bool IsNormalAccept { get; }

    public ReadOnlyReactiveProperty<bool> IsReleasePremium => isReleasePremium;

    public ReadOnlyReactiveProperty<PointRewardStatus> Status => status;

    /// <summary>This row, at every press of its receive button.</summary>
    public Observable<BossBattleEventPointRewardScrollIconModel> OnClick => onClick;

    /// <summary>
    /// Sends the row itself, so that the model's handler can read both reward ids from it.
    /// </summary>
    public void Click() => onClick.OnNext(this);

    public void SetIsReleasePremium(bool isRelease) => isReleasePremium.Value = isRelease;

    public void SetPointRewardStatus(PointRewardStatus value) => status.Value = value;
}

/// <summary>A step's row: its points, the free reward, the pass reward, and its receive part.</summary>
public sealed class BossBattleEventPointRewardScrollIconPresenter : ScrollItemPresenterBase
{
    /// <summary>One reward's icon with its cover, its highlight and its received mark.</summary>
    public sealed class RewardContentData
    {
        /// <summary>
        /// Fields and not properties, because Cell fills them through out arguments, which a
        /// property can't be.
        /// </summary>
        public ContentPresenter ContentPresenter = null!;
        public RectNode MaskImage = null!;
        public RectNode Effect = null!;
        public RectNode CompleteCheck = null!;

        /// <summary>The pass's lock on the cover, while the pass is not bought.</summary>
        public RectNode Lock = null!;
    }

    /// <summary>
    /// Both holders exist before the constructor's body runs, as Cell writes the built nodes into
    /// them while the layout is made.
    /// </summary>
    readonly RewardContentData normalContentData = new();
    readonly RewardContentData premiumContentData = new();
    readonly ButtonComponent getButton;
    readonly Label needPoint;
    readonly RectNode completeObject;
    readonly RectNode getObject;
    readonly RectNode noneReleaseObject;
    readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Null until the first UpdateContent, so a press before then does nothing.
    /// </summary>
    BossBattleEventPointRewardScrollIconModel? model;
    /// <summary>
    /// This flag, the free reward's flag and the status are remembered together, because a change
    /// of either observed value redraws both rewards and needs all three.
    /// </summary>
    bool isPremiumRelease;
    bool isNormalAccept;
    BossBattleEventPointRewardScrollIconModel.PointRewardStatus currentStatus;

    /// <summary>
    /// The button, the received tag and the not-reached text lie on the same spot, and
    /// UpdatePointRewardStatus shows the one that fits. The widths of 150, the gap and the side
    /// padding of 20 match the column captions in the scene's presenter; change them together or
    /// the captions no longer stand over their columns.
    /// </summary>
    public BossBattleEventPointRewardScrollIconPresenter() =>
        Build(
            Row(
                    Line(out needPoint, TextLook.Title).Size(width: 150),
                    Cell(normalContentData).Grow(),
                    Cell(premiumContentData).Grow(),
                    Box(
                            SmallButton(out getButton, TextOf<QuestText>("EventRewardGet"))
                                .At(Anchor.Center)
                                .As(out getObject, "getObject"),
                            Tag(TextOf<QuestText>("EventRewardReceived"), Theme.Raised)
                                .At(Anchor.Center)
                                .As(out completeObject, "completeObject"),
                            Line(TextOf<QuestText>("EventRewardNotReached"), TextLook.Caption)
                                .At(Anchor.Center)
                                .As(out noneReleaseObject, "noneReleaseObject")
                        )
                        .Size(width: 150)
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(20, 8))
                .On(Surface.Card)
        );

    /// <summary>The cover of a pass reward carries the pass's lock; a free one is only dimmed.</summary>
    static RectNode Cell(RewardContentData data) =>
        Box(
            Pane(Surface.Highlight).Square(Theme.IconSize + 12).At(Anchor.Center).As(out data.Effect, "Effect"),
            Embed(out data.ContentPresenter).At(Anchor.Center),
            Pane(Surface.Scrim, Glyph(Glyphs.Lock, Theme.Text, 28).At(Anchor.Center).As(out data.Lock, "Lock"))
                .Square(Theme.IconSize)
                .At(Anchor.Center)
                .As(out data.MaskImage, "MaskImage"),
            Glyph(Glyphs.Check, Theme.Amber, 36).At(Anchor.TopRight, -8, -4).As(out data.CompleteCheck, "CompleteCheck")
        );

    /// <summary>
    /// Subscribed once for the presenter's life. The row is looked up at the press, so after
    /// another UpdateContent the button acts on the row now shown.
    /// </summary>
    protected override void OnCreate() => getButton.OnClick.Subscribe(this, () => model?.Click());

    public override void UpdateContent(ScrollItemModelBase item)
    {
        // An item of another type is ignored and the former content stays.
        if (item is not BossBattleEventPointRewardScrollIconModel row)
            return;
        // Drops the subscriptions to the row shown before, whose later changes would otherwise
        // redraw this one. Clear keeps the container usable for the new subscriptions, which
        // Dispose would not.
        disposables.Clear();
        model = row;
        Node.Name = $"Step{row.NormalRewardId}";
        normalContentData.ContentPresenter.UpdateContent(row.NormalContentModel);
        premiumContentData.ContentPresenter.UpdateContent(row.PremiumContentModel);
        needPoint.Text = row.NeedPoint;
        // Must be set before the two subscriptions below, since both call UpdateRewardContentData
        // at once and that reads it.
        isNormalAccept = row.IsNormalAccept;
        // Fires at once while currentStatus may still be that of the row shown before. The status
        // subscription that follows draws again with the right one, so the order of the two does
        // no harm as long as both are made.
        row.IsReleasePremium.Subscribe(released =>
            {
                premiumContentData.MaskImage.IsActive = !released;
                // Stored before the redraw, which reads it and settles the pass reward's cover,
                // lock and highlight.
                isPremiumRelease = released;
                UpdateRewardContentData();
            })
            .AddTo(disposables);
        row.Status.Subscribe(UpdatePointRewardStatus).AddTo(disposables);
    }

    /// <summary>
    /// Called by the row's status subscription, first with the current value and then at each
    /// change.
    /// </summary>
    public void UpdatePointRewardStatus(BossBattleEventPointRewardScrollIconModel.PointRewardStatus status)
    {
        currentStatus = status;
        // A value outside the enum leaves the receive part as it was, while the rewards below are
        // drawn by the switch's default as not reached.
        if (Enum.IsDefined(status))
        {
            noneReleaseObject.IsActive =
                status == BossBattleEventPointRewardScrollIconModel.PointRewardStatus.NoneRelease;
            getObject.IsActive = status == BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Release;
            completeObject.IsActive = status == BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Complete;
        }
        UpdateRewardContentData();
    }

    /// <summary>The covers, highlights and marks of both rewards by the step's status; without the pass its reward stays covered.</summary>
    public void UpdateRewardContentData()
    {
        // The free reward and the pass reward are each given all three marks in each branch, so
        // nothing of an earlier row or status is left over.
        var (free, pass) = (normalContentData, premiumContentData);
        switch (currentStatus)
        {
            // Also reached without the pass, once the free reward is received. The pass half set
            // here is then put back to covered and unchecked after the switch.
            case BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Complete:
                Show(free, cover: true, effect: false, check: true);
                Show(pass, cover: true, effect: false, check: true);
                break;
            case BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Release:
                // In a Release step the free reward can be received already when the pass is
                // owned: it is then covered and checked, and the highlight stays on the pass
                // reward alone. If it still waits, it is highlighted itself.
                Show(free, cover: isNormalAccept, effect: !isNormalAccept, check: isNormalAccept);
                Show(pass, cover: false, effect: true, check: false);
                break;
            // Covers NoneRelease and undefined values: both rewards dimmed, with no highlight and
            // no check.
            default:
                Show(free, cover: true, effect: false, check: false);
                Show(pass, cover: true, effect: false, check: false);
                break;
        }
        // Has to follow the switch, because it overrides what the status gave the pass reward. For
        // example, a step completed without the pass ends with a check on the free reward and a
        // locked cover on the other.
        if (!isPremiumRelease)
            Show(pass, cover: true, effect: false, check: false);
        // Cell builds a lock into both covers, so the free one must be switched off here.
        free.Lock.IsActive = false;
        pass.Lock.IsActive = !isPremiumRelease;

        // Sets the three nodes in one go; the lock is left out because it depends on the pass and
        // not on the status.
        static void Show(RewardContentData data, bool cover, bool effect, bool check) =>
            (data.MaskImage.IsActive, data.Effect.IsActive, data.CompleteCheck.IsActive) = (cover, effect, check);
    }

    protected override void OnDestroy() => disposables.Dispose();
}

/// <summary>The points held, the bar towards the highest step, the points to the next, and when the top closes.</summary>
public sealed class BossBattleEventPointGetModel
{
    /// <summary>
    /// Computes the card's texts once from the points at entry. Receiving rewards spends no points
    /// here, so the card needs no update afterwards.
    /// </summary>
    public BossBattleEventPointGetModel(int getPoint, int maxRewardPoint, int nextPoint, string closeTime)
    {
        PtFormat = GetText<QuestText>(QuestText.EventPointFormat);
        GetPointText.Value = string.Format(CultureInfo.InvariantCulture, PtFormat, getPoint);
        // Points beyond the highest step are held at a full bar, as the division would give more
        // than 1.
        if (maxRewardPoint < getPoint)
            (GetPointRatio.Value, GetPointRatioText.Value) = (1, "100%");
        else
        {
            // The cast comes before the division, which would otherwise cut the fraction to 0: 250
            // of 1000 gives 0.25. A highest step of 0 counts as full and avoids a division by
            // zero.
            GetPointRatio.Value = maxRewardPoint > 0 ? (float)getPoint / maxRewardPoint : 1;
            // Rounded down, so that 999 of 1000 reads 99% and not 100%.
            GetPointRatioText.Value = $"{(int)MathF.Floor(GetPointRatio.Value * 100f)}%";
        }
        NextReward.Value = string.Format(CultureInfo.InvariantCulture, PtFormat, nextPoint);
        CloseTime.Value = closeTime;
    }

    public ReactiveProperty<string> GetPointText { get; } = new("");

    public ReactiveProperty<string> GetPointRatioText { get; } = new("");

    public ReactiveProperty<float> GetPointRatio { get; } = new();

    public ReactiveProperty<string> NextReward { get; } = new("");

    public ReactiveProperty<string> CloseTime { get; } = new("");

    /// <summary>
    /// Shared by the points held and the points to the next step, so both read alike.
    /// </summary>
    public string PtFormat { get; }
}

/// <summary>The point card of the rewards: the points, the bar, the next step and the close of the rewards.</summary>
public sealed class BossBattleEventPointGetPresenter : RectComponent
{
    readonly Label getPoint;
    readonly Label pointRatio;
    readonly Shape pointRatioImage;
    readonly Label nextRewardPoint;
    readonly Label getRewardTime;
    BossBattleEventPointGetModel? model;

    public BossBattleEventPointGetPresenter() =>
        Build(
            Column(
                    Line(TextOf<QuestText>("EventPointCaption"), TextLook.SmallCaption),
                    Row(Line(out getPoint, TextLook.KeyNumber).Grow(), Line(out pointRatio, TextLook.Strong)),
                    Gauge(out pointRatioImage, Theme.Amber).Size(height: 10),
                    Row(
                        Line(TextOf<QuestText>("EventNextRewardCaption"), TextLook.Caption).Grow(),
                        Line(out nextRewardPoint, TextLook.Caption)
                    ),
                    Row(
                        Line(TextOf<QuestText>("EventRewardTimeCaption"), TextLook.Caption).Grow(),
                        Line(out getRewardTime, TextLook.Caption)
                    )
                )
                .Gap(6)
                .Padded(new(20, 14))
                .On(Surface.Card)
        );

    /// <summary>
    /// Only stores the model; the labels are filled in Run, which has to come later.
    /// </summary>
    public void Initialize(BossBattleEventPointGetModel pointModel) => model = pointModel;

    public void Run()
    {
        // Needs Initialize to have been called, as the model is used without a null check.
        var widget = model!;
        // Each subscription writes the current value at once and ends with this component.
        widget.GetPointText.Subscribe(text => getPoint.Text = text).AddTo(this);
        widget.GetPointRatioText.Subscribe(text => pointRatio.Text = text).AddTo(this);
        widget.GetPointRatio.Subscribe(ratio => pointRatioImage.FillAmount = ratio).AddTo(this);
        widget.NextReward.Subscribe(text => nextRewardPoint.Text = text).AddTo(this);
        widget.CloseTime.Subscribe(text => getRewardTime.Text = text).AddTo(this);
    }
}

/// <summary>
/// The point rewards of an event, step by step: a free reward for everyone and a pass reward that the pass opens. A
/// step reached is taken with a tap, or all of them at once; the pass is bought with paid stones.
/// </summary>
public sealed class BossBattleEventPointRewardModel : SceneModelBase
{
    readonly IBossBattleEventPointRewardRepository repository;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly RewardContentDetail rewardContentDetail = new(UnitDetailType.MaxStatus);
    /// <summary>
    /// Holds what lasts as long as the scene, namely the subscription to the pass.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Holds the press subscriptions of the rows of one rebuild. It is kept apart so that a rebuild
    /// can drop them without ending the subscription to the pass.
    /// </summary>
    readonly CompositeDisposable rowDisposable = [];
    readonly int eventId;
    readonly FeatureRewardContent[] featureRewardContents;
    /// <summary>
    /// Given at construction, then replaced in Prepare by the scene's manager, which later rebuilds
    /// and dialogs load through.
    /// </summary>
    IAssetManager assetManager;
    /// <summary>
    /// The model's own list, copied from the scene data, because MarkReceived adds to it. Buying
    /// the pass replaces it as a whole, so read it through the field and don't keep a reference.
    /// </summary>
    List<EventPointRewardData> rewardData;
    /// <summary>
    /// Null until the first CreateIconListModel, and a new one at each rebuild.
    /// </summary>
    BossBattleEventPointRewardFactory? pointRewardFactory;

    public BossBattleEventPointRewardModel(
        IAssetManager assetManager,
        int eventId,
        int eventPoint,
        bool isEventPurchasePass,
        EventPointRewardData[] rewardData
    )
    {
        (this.assetManager, this.eventId, this.rewardData) = (assetManager, eventId, [.. rewardData]);
        repository = new BossBattleEventPointRewardRepository();
        // The points and the pass must be set before SetAllGetButtonCondition below, which works
        // out the receivable ids from them and from the reward states.
        EventPoint.Value = eventPoint;
        IsPurchasePass.Value = isEventPurchasePass;
        var master = repository.GetEventMaster(eventId);
        // The card shows EventTopCloseAt, while the line built below it shows CloseAt: two
        // different times of the same event row.
        BossBattleEventPointGetModel = new(
            eventPoint,
            repository.GetMaxRewardPoint(eventId),
            repository.GetNextRewardPoint(eventId, eventPoint),
            ConvertTime(master.EventTopCloseAt)
        );
        EventCloseTime.Value = string.Format(
            CultureInfo.InvariantCulture,
            GetText<QuestText>(QuestText.EventRemainingTimeFormat),
            ConvertTime(master.CloseAt)
        );
        // Replaces the property's initial true with the real answer before a presenter subscribes.
        SetAllGetButtonCondition();
        // Made without a source, because the steps are built later in Prepare. Until then a
        // refresh of the list does nothing.
        BossBattleEventPointRewardIconListModel = new(null, CreateModel());
        featureRewardContents = repository.GetFeatureRewardContent(eventId);
        // Names the same event for the way back, so the top opens on the event the player came
        // from.
        SetBackSceneData(BossBattleEventTopSceneData.Create(eventId));
    }

    public override string SceneNameKey => SceneNameText.SideStoryEventReward;

    public override SceneDefine BackSceneId => SceneDefine.BossBattleEventTop;

    public override bool IsViewStamina => false;

    public override bool IsViewUserParams => false;

    public BossBattleEventPointGetModel BossBattleEventPointGetModel { get; }

    public BossBattleEventPointRewardIconListModel BossBattleEventPointRewardIconListModel { get; }

    /// <summary>
    /// This and the two pictures after it stay null until the loads started in Prepare have
    /// finished.
    /// </summary>
    public Sprite? EventTitleImage { get; private set; }

    public Sprite? EventRewardImage { get; private set; }

    public Sprite? Background { get; private set; }

    public ReactiveProperty<int> EventPoint { get; } = new();

    public ReactiveProperty<bool> IsPurchasePass { get; } = new();

    public ReactiveProperty<bool> CanAllRewardGet { get; } = new(true);

    public ReactiveProperty<string> EventCloseTime { get; } = new("");

    /// <summary>
    /// A table's time as the player reads it, on a 24-hour clock in the invariant culture: a 12-hour clock with no
    /// marker would read 15:00 as 03:00.
    /// </summary>
    public static string ConvertTime(string time) =>
        Timestamps.Parse(time).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>Every id sent is received once the server has taken the request, whether or not a state names it.</summary>
    public static void MarkReceived(List<EventPointRewardData> states, IEnumerable<int> ids)
    {
        // Changes the list in place. With states 5 (not received) and ids 5 and 9, state 5 is
        // flagged and a new received state is added for 9. Several states with one id are all
        // flagged, and an id given twice adds one state.
        foreach (var id in ids)
        {
            var named = false;
            foreach (var state in states.Where(state => state.EventRewardId == id))
                (state.AcceptFlg, named) = (true, true);
            // Adds after the inner loop has ended, since changing the list while it is being
            // enumerated would throw.
            if (!named)
                states.Add(new(id, true));
        }
    }

    /// <summary>
    /// Starts the loads and builds the rows. The pictures arrive through the callbacks, so the
    /// caller has to await the manager's Wait before reading them.
    /// </summary>
    public async Task Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        var folder = Quests.QuestUtility.GetEventAssetDirectory(Quests.EventQuestType.BossBattleEvent, eventId);
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        sceneAssets.Load<Sprite>(
            folder + string.Format(CultureInfo.InvariantCulture, "event_bossbattle_title_{0}", eventId),
            sprite => EventTitleImage = sprite
        );
        sceneAssets.Load<Sprite>(
            folder + string.Format(CultureInfo.InvariantCulture, "event_bossbattle_reward_{0}", eventId),
            sprite => EventRewardImage = sprite
        );
        // Builds the first rows, for the pass state at entry; later changes of the pass are left
        // to Run.
        await RefreshListIcon();
    }

    /// <summary>Each change of the pass rebuilds the rows, once they exist.</summary>
    public void Run() => IsPurchasePass.Skip(1).Subscribe(_ => Rebuild().Forget()).AddTo(disposable);

    /// <summary>
    /// Runs unawaited from the subscription to the pass. The wait at the end lets the loads of the
    /// new rows' icons finish.
    /// </summary>
    async Task Rebuild()
    {
        await RefreshListIcon();
        await assetManager.Wait();
    }

    public async Task RefreshListIcon()
    {
        // First, because the list's refresh reads the source that this call puts in place.
        CreateIconListModel();
        // Ends the old rows' press subscriptions before Refresh brings new rows. Clearing
        // afterwards would cut off the new ones, and never clearing would let them pile up with
        // each rebuild.
        rowDisposable.Clear();
        await BossBattleEventPointRewardIconListModel.Refresh(assetManager);
    }

    /// <summary>
    /// The steps: each free reward in the order of its points beside the pass reward at the same place of the pass
    /// rewards, with the step's status from the free reward's points and the player's states.
    /// </summary>
    public void CreateIconListModel()
    {
        contentModelFactory.Refresh();
        // The sort is stable, so rows that need the same points keep the table's order. Free and
        // pass rows are split only after it, which leaves both lists in rising order.
        var rows = repository.GetRewardMasters(eventId).OrderBy(row => row.NeedEventPoint).ToList();
        var free = rows.Where(row => row.PassFlg == 0).ToList();
        var pass = rows.Where(row => row.PassFlg != 0).ToList();
        var isPass = IsPurchasePass.Value;
        List<BossBattleEventPointRewardData> steps = [];
        // Pairs by place and stops at the shorter list: 10 free and 9 pass rows give 9 steps. The
        // points of the pass row are not compared, so both kinds are expected to rise in step.
        for (var index = 0; index < free.Count && index < pass.Count; index++)
        {
            var (normal, premium) = (free[index], pass[index]);
            var normalAccepted = IsAccepted(normal.EventRewardId);
            // Completion is tested before the points. With 300 points, a step at 200 and its free
            // reward received, the step is Complete without the pass; with the pass and its reward
            // still waiting it falls through to 300 >= 200 and is Release. At 100 points with
            // nothing received it is NoneRelease.
            var status =
                normalAccepted && (IsAccepted(premium.EventRewardId) || !isPass)
                    ? BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Complete
                : EventPoint.Value >= normal.NeedEventPoint
                    ? BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Release
                : BossBattleEventPointRewardScrollIconModel.PointRewardStatus.NoneRelease;
            steps.Add(
                new(
                    CreateContentModel(normal),
                    CreateContentModel(premium),
                    index,
                    status,
                    normal.EventRewardId,
                    premium.EventRewardId,
                    normal.NeedEventPoint,
                    normalAccepted
                )
            );
        }
        // A new factory for each rebuild, with the pass state set before it reaches the list,
        // because the icon models copy that state when they are made.
        pointRewardFactory = new([.. steps]);
        pointRewardFactory.SetPurchase(isPass);
        BossBattleEventPointRewardIconListModel.UpdateIconRepository(new IconRepository(pointRewardFactory));

        // A reward that no state names counts as not received. The field is read at each call, so
        // the list returned by a purchase is used as soon as it is in place.
        bool IsAccepted(int rewardId) =>
            rewardData.FirstOrDefault(state => state.EventRewardId == rewardId)?.AcceptFlg ?? false;
    }

    /// <summary>A unit shows every decoration but its rarity hidden, and its count only above one; an item always.</summary>
    public ContentModel CreateContentModel(EventPointRewardMaster row)
    {
        var content = ContentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity);
        var model = contentModelFactory.Create(content);
        model.SetShowCount(content.Quantity > 1 || model.IsItem);
        // The flags are added to those already set, so nothing hidden before is shown again.
        if (model.IconModel is Units.UnitIconModelBase unit)
            unit.SetHideFlags(unit.HideFlags | (Units.UnitIconModelBase.IconDecorHideFlags)478);
        return model;
    }

    /// <summary>
    /// Returns a function that reads pointRewardFactory when it is called, not when it is made. The
    /// constructor creates it while the factory is still null, and each rebuild then uses its own
    /// factory without a new function.
    /// </summary>
    Func<IconDataBase, IconScrollItemModel> CreateModel() =>
        data =>
        {
            var row = (BossBattleEventPointRewardScrollIconModel)pointRewardFactory!.CreateScrollItemModel(data);
            // Kept in rowDisposable, so the press handler lasts until the next rebuild.
            row.OnClick.Subscribe(clicked => OnRewardClick(clicked).Forget()).AddTo(rowDisposable);
            return row;
        };

    /// <summary>Without the pass the free reward; with it the pass reward, after the free one when it waits too.</summary>
    public Task OnRewardClick(BossBattleEventPointRewardScrollIconModel row)
    {
        // Asks the current states and not the row's IsNormalAccept, which is fixed when the row is
        // built.
        var freeReceived = rewardData.Any(state => state.EventRewardId == row.NormalRewardId && state.AcceptFlg);
        int[] ids =
            !IsPurchasePass.Value ? [row.NormalRewardId]
            : freeReceived ? [row.PremiumRewardId]
            : [row.NormalRewardId, row.PremiumRewardId];
        return GetRewards(ids);
    }

    /// <summary>
    /// Has to be called again after the pass or the states change, as both decide which ids can be
    /// received; GetRewards and the purchase do so.
    /// </summary>
    public void SetAllGetButtonCondition() => CanAllRewardGet.Value = ReceivableIds().Length > 0;

    /// <summary>
    /// With nothing to take the ids are empty and GetRewards returns before any request is sent.
    /// </summary>
    public Task GetAllReward() => GetRewards(ReceivableIds());

    int[] ReceivableIds() =>
        [.. BossBattleEventUtility.GetCanGetRewardIds(eventId, EventPoint.Value, IsPurchasePass.Value, rewardData)];

    /// <summary>What came is shown, and the ids sent are then taken as received and the rows rebuilt.</summary>
    public async Task GetRewards(int[] ids)
    {
        if (ids.Length == 0)
            return;
        // If the request throws, nothing below runs, so the states and rows stay as they were.
        var answer = (await repository.GetRewards(eventId, ids)).Action!;
        // An answer without contents skips the dialog, but the ids sent are still marked below.
        if (answer.ReceiveContentList.Length > 0)
        {
            var dialog = new ContentsRewardDialogModel(
                GetText<QuestText>(QuestText.EventGetReward),
                answer.ReceiveContentList.Select(ContentFactory.GetContent)
            );
            // The icons are loaded and awaited before the dialog is created, so it opens with its
            // pictures in place.
            dialog.Prepare(assetManager);
            await assetManager.Wait();
            // The wait for the close is set up before the dialog is shown, so that a quick close
            // can't be missed; it is awaited only after the dialog is up.
            var closed = dialog.OnCloseEnd.WaitAsync();
            await ContentsRewardDialogPresenter.Create(dialog);
            await closed;
        }
        // Comes before the two calls below, because the button's state and the steps' status are
        // both worked out from these states.
        MarkReceived(rewardData, ids);
        SetAllGetButtonCondition();
        await RefreshListIcon();
        await assetManager.Wait();
    }

    /// <summary>The pass is bought with paid stones alone; too few of them offer the shop in place of the purchase.</summary>
    public void BuyPurchasePass()
    {
        // With the pass owned there is nothing to buy, so neither dialog opens.
        if (IsPurchasePass.Value)
            return;
        if (IsEnoughStoneToPremiumPass())
            ShowConfirmBuyPremiumPassDialog();
        else
            ShowStoneLackDialog();
    }

    /// <summary>
    /// Exactly the price is enough: 500 stones cover a price of 500.
    /// </summary>
    public bool IsEnoughStoneToPremiumPass() =>
        repository.GetUserPayedStone() >= repository.GetBuyBattlePassStone(eventId);

    /// <summary>A fresh question each time, with the stones held now.</summary>
    public void ShowConfirmBuyPremiumPassDialog()
    {
        var dialog = new BossBattleEventBuyBattlePassDialogModel(
            repository.GetUserPayedStone(),
            repository.GetBuyBattlePassStone(eventId),
            shouldBackgroundClose: true
        );
        var closing = new CompositeDisposable();
        // Subscribed before the dialog is created. The first start of a close ends the
        // subscription and reads the answer from the dialog's flags.
        dialog
            .OnCloseStart.Take(1)
            .Subscribe(_ =>
            {
                closing.Dispose();
                Answer().Forget();
            })
            .AddTo(closing);
        // Not awaited: the method returns while the question is open, and the rest happens in
        // Answer.
        BossBattleEventBuyBattlePassDialogPresenter.Create(dialog).Forget();

        async Task Answer()
        {
            // A decision buys the pass, a press on the commercial code button shows that notice,
            // and a plain close does nothing more.
            if (dialog.IsDecide)
            {
                var bought = (await repository.BuyPurchasePass(eventId)).Action!;
                // The server's states must be in place before the next line, because setting
                // IsPurchasePass starts the rebuild at once and the rebuild reads this list.
                rewardData = [.. bought.UserEventPointReward];
                // Besides the rebuild, this hides the buy button and the lock over the pass
                // column, as the presenter subscribes to it.
                IsPurchasePass.Value = true;
                // Waits for both the states and the pass, since the pass rewards of steps already
                // reached can now be received.
                SetAllGetButtonCondition();
                ShowPremiumPassPurchasedDialog();
            }
            else if (dialog.IsClickedSpecifiedCommercialCodeButton)
            {
                await Stamina.StaminaCureService.ShowSpecifiedCommercialCode();
                // The first question has closed to make way for the notice, so a new one is made
                // with the stones read again.
                ShowConfirmBuyPremiumPassDialog();
            }
        }
    }

    public void ShowPremiumPassPurchasedDialog() =>
        StonePurchaseResultDialogPresenter
            .Create(
                new(
                    GetText<QuestText>(QuestText.EventRewardBattlePassComplete),
                    GetText<QuestText>(QuestText.EventRewardBattlePassCompleteDescription),
                    repository.GetBuyBattlePassStone(eventId),
                    isOnlyPaid: true,
                    shouldBackgroundClose: true
                )
            )
            .Forget();

    /// <summary>After the shop, the question comes only when the paid stones now cover the price.</summary>
    public void ShowStoneLackDialog()
    {
        var dialog = new StoneLackDialogModel(
            repository.GetBuyBattlePassStone(eventId),
            isOnlyPaid: true,
            shouldBackgroundClose: true,
            isShowConsumeStoneCount: true
        );
        // Holds both subscriptions to the dialog, and the end of its close disposes them together.
        var group = new CompositeDisposable();
        dialog.OnShop.Subscribe(_ => Shop().Forget()).AddTo(group);
        dialog.OnCloseEnd.Subscribe(_ => group.Dispose()).AddTo(group);
        StoneLackDialogPresenter.Create(dialog).Forget();

        async Task Shop()
        {
            await ShowStoneShop();
            // Read after the shop has closed, so stones bought there count. If they still fall
            // short, nothing more is shown.
            if (IsEnoughStoneToPremiumPass())
                ShowConfirmBuyPremiumPassDialog();
        }
    }

    /// <summary>The shop on its stone tab, where paid stones are bought; ends when the shop closes.</summary>
    public static Task ShowStoneShop() => Purchases.PurchaseDialogHelper.OpenStoneShop(isWaitClose: true);

    /// <summary>
    /// Decides whether the presenter shows the button for the featured rewards.
    /// </summary>
    public bool ExistsFeatureReward() => featureRewardContents.Length > 0;

    /// <summary>One content's details open at once; several are listed, each content once.</summary>
    public async Task OpenFeatureRewardContentDetail()
    {
        // Compares category and id together, as an id alone may mean different contents in two
        // categories. One item featured at two steps therefore counts once, and its details open
        // without the list.
        var distinct = featureRewardContents
            .DistinctBy(feature => (feature.Content.ContentCategory, feature.Content.Id))
            .ToArray();
        if (distinct.Length == 1)
        {
            rewardContentDetail.OpenDetail(new ContentData(distinct[0].Content)).Forget();
            return;
        }
        var dialog = new BossBattleEventFeaturePointRewardListDialogModel(
            featureRewardContents,
            shouldBackgroundClose: true
        );
        dialog.Prepare(assetManager);
        await assetManager.Wait();
        await BossBattleEventFeaturePointRewardListDialogPresenter.Create(dialog);
    }

    /// <summary>The top hears where the player comes from, and refreshes its reward button.</summary>
    public override Task Back() =>
        base.Back(BossBattleEventTopBackSceneData.Create(BossBattleEventTopBackSceneData.BackScene.PointReward));

    /// <summary>
    /// Called when the presenter is destroyed; ends the subscription to the pass and the presses of
    /// the current rows.
    /// </summary>
    public void Release()
    {
        disposable.Dispose();
        rowDisposable.Dispose();
    }
}

/// <summary>The event's pictures and the player's points at the left, the steps at the right.</summary>
public sealed class BossBattleEventPointRewardPresenter : ScenePresenterBase<BossBattleEventPointRewardModel>
{
    readonly Image background;
    readonly Image eventImage;
    readonly Image rewardItemImage;
    readonly Label eventCloseTime;
    readonly BossBattleEventPointGetPresenter bossBattleEventPointGetPresenter;
    readonly IconListPresenter iconListPresenter;
    /// <summary>
    /// The lock beside the pass column's caption, hidden once the pass is owned.
    /// </summary>
    readonly RectNode premiumMask;
    readonly ButtonComponent featureRewardButton;
    readonly ButtonComponent premiumButton;
    readonly ButtonComponent allGetButton;

    public BossBattleEventPointRewardPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        Column(
                                Pane(
                                        Surface.CardHead,
                                        SpriteImage(out rewardItemImage, ImageFit.Cover).Fill(),
                                        SpriteImage(out eventImage, ImageFit.Contain)
                                            .Size(200, 72)
                                            .At(Anchor.TopLeft, 8, -8)
                                    )
                                    .With(new Mask { ShowsGraphic = false })
                                    .Size(height: 200)
                                    .Holding(
                                        SmallButton(
                                                out featureRewardButton,
                                                TextOf<QuestText>("EventFeatureRewardButton")
                                            )
                                            .At(Anchor.BottomRight, -12, 12)
                                    ),
                                Embed(out bossBattleEventPointGetPresenter),
                                Line(out eventCloseTime, TextLook.Caption),
                                Spacer(),
                                Row(NegativeButton(out premiumButton, TextOf<QuestText>("EventPassButton"))),
                                PositiveButton(out allGetButton, TextOf<QuestText>("EventRewardAllGet"))
                            )
                            .Gap(2 * Theme.Unit)
                            .Size(width: 400),
                        Column(
                                Row(
                                        Spacer().Size(width: 150),
                                        Line(TextOf<QuestText>("EventRewardFreeColumn"), TextLook.Strong).Grow(),
                                        Row(
                                                Line(TextOf<QuestText>("EventRewardPassColumn"), TextLook.Strong),
                                                Glyph(Glyphs.Lock, Theme.Dim, 22).As(out premiumMask, "premiumMask")
                                            )
                                            .Gap(Theme.Unit)
                                            .Grow(),
                                        Spacer().Size(width: 150)
                                    )
                                    .Gap(2 * Theme.Unit)
                                    .Padded(new(20, 0)),
                                Box(
                                        ScrollList(
                                                out _,
                                                () => new BossBattleEventPointRewardScrollIconPresenter(),
                                                136,
                                                name: "rewardList"
                                            )
                                            .Fill()
                                    )
                                    .With(out iconListPresenter)
                                    .Grow()
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );

    public override void Initialize(BossBattleEventPointRewardModel sceneModel)
    {
        // The base call comes first, because the lines below read the inherited model.
        base.Initialize(sceneModel);
        iconListPresenter.Initialize(model.BossBattleEventPointRewardIconListModel);
        bossBattleEventPointGetPresenter.Initialize(model.BossBattleEventPointGetModel);
    }

    /// <summary>
    /// Needs the model's loads to be finished: the three pictures are copied once here and not
    /// observed, so one that arrived later would not appear.
    /// </summary>
    public override void Run()
    {
        iconListPresenter.Run();
        bossBattleEventPointGetPresenter.Run();
        background.Sprite = model.Background;
        eventImage.Sprite = model.EventTitleImage;
        rewardItemImage.Sprite = model.EventRewardImage;
        featureRewardButton.Node.IsActive = model.ExistsFeatureReward();
        featureRewardButton.OnClick.Subscribe(this, () => model.OpenFeatureRewardContentDetail().Forget());
        model.EventCloseTime.Subscribe(text => eventCloseTime.Text = text).AddTo(this);
        model
            .IsPurchasePass.Subscribe(bought =>
            {
                // Parent is the Row that wraps this button alone in the layout. Without that Row
                // the parent would be the whole left column, and buying the pass would hide all of
                // it.
                premiumButton.Node.Parent!.IsActive = !bought;
                premiumMask.IsActive = !bought;
            })
            .AddTo(this);
        // Changes the button's colour only; a press with nothing to take is dealt with by
        // GetRewards.
        model
            .CanAllRewardGet.Subscribe(can =>
                allGetButton.SetEnabledColor(can ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        premiumButton.OnClick.Subscribe(this, model.BuyPurchasePass);
        allGetButton.OnClick.Subscribe(this, () => model.GetAllReward().Forget());
    }

    /// <summary>
    /// The model may still be null when the presenter is destroyed before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.Release();
}

/// <summary>The event's point rewards.</summary>
public sealed class BossBattleEventPointRewardScene : SceneBase
{
    readonly BossBattleEventPointRewardPresenter presenter;
    /// <summary>
    /// Empty until InitializeCore, so SceneModel has no value to give before then.
    /// </summary>
    BossBattleEventPointRewardModel model = null!;

    public BossBattleEventPointRewardScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        // The scene must be opened with scene data of this type; other data fails at the cast.
        var data = (BossBattleEventPointRewardSceneData)sceneData!;
        // The model is assigned inside the call, so the scene and the presenter hold the same
        // instance.
        presenter.Initialize(
            model = new(assetManager, data.EventId, data.EventPoint, data.IsEventPurchasePass, data.UserRewardData)
        );
    }

    protected override async Task PrepareCore()
    {
        // Prepare starts the loads and builds the rows; the wait after it lets the pictures reach
        // the model before they are shown.
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        // Needs PrepareCore to have finished. The model's subscription skips the current pass
        // value, as the rows were already built for it.
        model.Run();
        presenter.Run();
    }
}
