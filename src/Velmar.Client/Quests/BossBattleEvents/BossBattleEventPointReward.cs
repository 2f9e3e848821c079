using System.Globalization;
using Stowmere;
using Velmar.Apis.Event;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Rewards;
using Velmar.Scroll;
using Velmar.Toast;

namespace Velmar.BossBattleEvent;

/// <summary>The scene data of the point rewards: the event and the player's standing in it, as the top last heard it.</summary>
public sealed class BossBattleEventPointRewardSceneData
{
    public int eventId;
    public int userEventPoint;
    public bool isEventPurchasePass;
    public EventPointRewardData[] userEventPointReward = [];

    public static BossBattleEventPointRewardSceneData Create(
        int eventId,
        int userEventPoint,
        bool isEventPurchasePass,
        EventPointRewardData[] userEventPointReward
    ) =>
        new()
        {
            eventId = eventId,
            userEventPoint = userEventPoint,
            isEventPurchasePass = isEventPurchasePass,
            userEventPointReward = userEventPointReward,
        };
}

/// <summary>Where a reward stands for the player.</summary>
public enum PointRewardStatus
{
    NoneRelease = 0,
    CanGet = 1,
    Received = 2,
}

/// <summary>The player's point rewards of one event: taking them, and buying the pass with paid stones.</summary>
public sealed class BossBattleEventPointRewardRepository(
    IRequestFactory factory,
    BossBattleEventPointRewardSceneData data
)
{
    readonly IRequest request = factory.Create();
    readonly Dictionary<int, bool> received = data.userEventPointReward.ToDictionary(
        reward => reward.EventRewardId,
        reward => reward.AcceptFlg
    );

    public int EventId => data.eventId;

    public int UserEventPoint => data.userEventPoint;

    public bool IsPurchase { get; private set; } = data.isEventPurchasePass;

    public bool IsReceived(int rewardId) => received.GetValueOrDefault(rewardId);

    public List<int> GetCanGetRewardIds() =>
        BossBattleEventUtility.GetCanGetRewardIds(
            data.eventId,
            data.userEventPoint,
            IsPurchase,
            [.. received.Select(entry => new EventPointRewardData(entry.Key, entry.Value))]
        );

    /// <summary>Every id sent is received once the server has taken the request, whether or not the answer names it.</summary>
    public async Task<EventPointRewardReceiveData> GetAllReward(int[] rewardIds)
    {
        var answer = (await request.Send(new EventPointRewardReceiveRequest(data.eventId, rewardIds))).Action!;
        foreach (var id in rewardIds)
            received[id] = true;
        return answer;
    }

    public async Task BuyPurchasePass()
    {
        var answer = (await request.Send(new EventPurchasePassBuyRequest(data.eventId))).Action!;
        foreach (var reward in answer.UserEventPointReward)
            received[reward.EventRewardId] = reward.AcceptFlg;
        IsPurchase = true;
    }

    public int GetBuyBattlePassStone() =>
        DatabaseManager.Instance.EventPurchasePassMasterTable.FindByEventId(data.eventId).ProductPurchaseQuantity;

    /// <summary>The event's featured rewards in their order; those of one place keep the table's order.</summary>
    public FeatureRewardContent[] GetFeatureRewardContent(int eventId) =>
        [
            .. DatabaseManager
                .Instance.EventPointRewardMasterTable.FindByEventId(eventId)
                .Where(row => row.FeatureFlg > 0)
                .OrderBy(row => row.FeatureFlg)
                .Select(row => new FeatureRewardContent(
                    row.EventRewardId,
                    ContentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity)
                )),
        ];

    public static int GetUserPayedStone() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity?.Product ?? 0;

    public static int GetUserFreeStone() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity?.Free ?? 0;
}

/// <summary>One step of points: its free reward and the pass reward beside it.</summary>
public sealed class BossBattleEventPointRewardIconModel(
    int needPoint,
    ContentModel normalReward,
    int normalRewardId,
    ContentModel? premiumReward,
    int premiumRewardId
) : ScrollItemModelBase
{
    readonly ReactiveProperty<PointRewardStatus> normalStatus = new();
    readonly ReactiveProperty<PointRewardStatus> premiumStatus = new();
    readonly ReactiveProperty<bool> isReleasePremium = new();
    readonly Subject<int> onRewardClick = new();

    public int NeedPoint => needPoint;

    public ContentModel NormalReward => normalReward;

    public int NormalRewardId => normalRewardId;

    public ContentModel? PremiumReward => premiumReward;

    public int PremiumRewardId => premiumRewardId;

    public ReadOnlyReactiveProperty<PointRewardStatus> NormalStatus => normalStatus;

    public ReadOnlyReactiveProperty<PointRewardStatus> PremiumStatus => premiumStatus;

    public ReadOnlyReactiveProperty<bool> IsReleasePremium => isReleasePremium;

    public Observable<int> OnRewardClick => onRewardClick;

    public void Prepare(IAssetManager assetManager)
    {
        normalReward.Prepare(assetManager);
        premiumReward?.Prepare(assetManager);
    }

    public void UpdatePointRewardStatus(BossBattleEventPointRewardRepository repository)
    {
        var reached = repository.UserEventPoint >= needPoint;
        normalStatus.Value = Status(repository.IsReceived(normalRewardId), reached);
        premiumStatus.Value = Status(repository.IsReceived(premiumRewardId), reached && repository.IsPurchase);
        isReleasePremium.Value = repository.IsPurchase;
    }

    public void Click(bool isPremium) => onRewardClick.OnNext(isPremium ? premiumRewardId : normalRewardId);

    static PointRewardStatus Status(bool isReceived, bool canGet) =>
        isReceived ? PointRewardStatus.Received
        : canGet ? PointRewardStatus.CanGet
        : PointRewardStatus.NoneRelease;
}

/// <summary>
/// The point rewards of an event, step by step: a free row for everyone and a pass row that the pass opens. A reward
/// reached is taken with a tap, or all of them at once.
/// </summary>
public sealed class BossBattleEventPointRewardModel : SceneModelBase
{
    const float ToastTime = 2;

    readonly BossBattleEventPointRewardRepository repository;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly ReactiveProperty<bool> canAllRewardGet = new();
    readonly ReactiveProperty<bool> isPurchasePass = new();
    readonly CompositeDisposable disposable = [];
    readonly RewardContentDetail rewardContentDetail = new(UnitDetailType.MaxStatus);
    readonly FeatureRewardContent[] featureRewardContents;
    IAssetManager assetManager = null!;

    public BossBattleEventPointRewardModel(BossBattleEventPointRewardSceneData data)
    {
        repository = new(RequestFactory.Instance, data);
        SetBackSceneData(BossBattleEventTopSceneData.Create(data.eventId));
        SetFromData(BossBattleEventTopBackSceneData.Create(BossBattleEventTopBackSceneData.BackScene.PointReward));
        var closeAt = Timestamps.Parse(
            DatabaseManager.Instance.EventMasterTable.FindByEventId(data.eventId).EventTopCloseAt
        );
        EventCloseTime = closeAt.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);
        featureRewardContents = repository.GetFeatureRewardContent(data.eventId);
    }

    public override string SceneNameKey => SceneNameText.SideStoryEventReward;

    public override SceneDefine BackSceneId => SceneDefine.BossBattleEventTop;

    public List<ScrollItemModelBase> Rows { get; } = [];

    public string PointText => string.Format(GetText<QuestText>(QuestText.EventPointFormat), repository.UserEventPoint);

    /// <summary>When the rewards can last be taken, in the invariant culture on a 24-hour clock.</summary>
    public string EventCloseTime { get; }

    public ReadOnlyReactiveProperty<bool> CanAllRewardGet => canAllRewardGet;

    /// <summary>A table's time as the player reads it: on a 24-hour clock, in the invariant culture.</summary>
    public static string ConvertTime(string time) =>
        Timestamps.Parse(time).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    public ReadOnlyReactiveProperty<bool> IsPurchasePass => isPurchasePass;

    public Sprite? EventRewardImage { get; private set; }

    public Sprite? Background { get; private set; }

    public void Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        contentModelFactory.Refresh();
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        assetManager.Load<Sprite>(
            Quests.QuestUtility.GetEventAssetDirectory(Quests.EventQuestType.BossBattleEvent, repository.EventId)
                + string.Format("event_bossbattle_reward_{0}", repository.EventId),
            sprite => EventRewardImage = sprite
        );
        var rows = BossBattleEventUtility.GetRewardMasterList(repository.EventId);
        foreach (var step in rows.Where(row => row.PassFlg == 0).OrderBy(row => row.NeedEventPoint))
        {
            var pass = rows.Find(row => row.PassFlg != 0 && row.NeedEventPoint == step.NeedEventPoint);
            var row = new BossBattleEventPointRewardIconModel(
                step.NeedEventPoint,
                Icon(step.ContentCategory, step.ContentId, step.ContentQuantity),
                step.EventRewardId,
                pass is null ? null : Icon(pass.ContentCategory, pass.ContentId, pass.ContentQuantity),
                pass?.EventRewardId ?? 0
            );
            row.Prepare(assetManager);
            disposable.Add(row.OnRewardClick.Subscribe(id => OnRewardClick(id).Forget()));
            Rows.Add(row);
        }
        RefreshListIcon();
    }

    public void RefreshListIcon()
    {
        foreach (var row in Rows.Cast<BossBattleEventPointRewardIconModel>())
            row.UpdatePointRewardStatus(repository);
        canAllRewardGet.Value = repository.GetCanGetRewardIds().Count > 0;
        isPurchasePass.Value = repository.IsPurchase;
    }

    /// <summary>A reward that can be taken is taken; another only says why not.</summary>
    public Task OnRewardClick(int rewardId) =>
        repository.GetCanGetRewardIds().Contains(rewardId) ? Receive([rewardId]) : Task.CompletedTask;

    public Task GetAllReward() =>
        repository.GetCanGetRewardIds() is { Count: > 0 } ids ? Receive([.. ids]) : Task.CompletedTask;

    /// <summary>The pass is bought with paid stones alone; too few of them offer the shop in place of the purchase.</summary>
    public void BuyPurchasePass()
    {
        if (repository.IsPurchase)
            return;
        if (IsEnoughStoneToPremiumPass())
            ShowConfirmBuyPremiumPassDialog();
        else
            ShowStoneLackDialog();
    }

    public bool IsEnoughStoneToPremiumPass() =>
        BossBattleEventPointRewardRepository.GetUserPayedStone() >= repository.GetBuyBattlePassStone();

    /// <summary>A fresh question each time, with the stones held now.</summary>
    public void ShowConfirmBuyPremiumPassDialog()
    {
        var dialog = new BossBattleEventBuyBattlePassDialogModel(
            BossBattleEventPointRewardRepository.GetUserPayedStone(),
            repository.GetBuyBattlePassStone(),
            shouldBackgroundClose: true
        );
        var closing = new CompositeDisposable();
        dialog
            .OnCloseStart.Take(1)
            .Subscribe(_ =>
            {
                closing.Dispose();
                Answer().Forget();
            })
            .AddTo(closing);
        BossBattleEventBuyBattlePassDialogPresenter.Create(dialog).Forget();

        async Task Answer()
        {
            if (dialog.IsDecide)
            {
                await repository.BuyPurchasePass();
                RefreshListIcon();
                ShowPremiumPassPurchasedDialog();
            }
            else if (dialog.IsClickedSpecifiedCommercialCodeButton)
            {
                await Stamina.StaminaCureService.ShowSpecifiedCommercialCode();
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
                    repository.GetBuyBattlePassStone(),
                    isOnlyPaid: true,
                    shouldBackgroundClose: true
                )
            )
            .Forget();

    /// <summary>After the shop, the question comes only when the paid stones now cover the price.</summary>
    public void ShowStoneLackDialog()
    {
        var dialog = new StoneLackDialogModel(
            repository.GetBuyBattlePassStone(),
            isOnlyPaid: true,
            shouldBackgroundClose: true,
            isShowConsumeStoneCount: true
        );
        var group = new CompositeDisposable();
        dialog.OnShop.Subscribe(_ => Shop().Forget()).AddTo(group);
        dialog.OnCloseEnd.Subscribe(_ => group.Dispose()).AddTo(group);
        StoneLackDialogPresenter.Create(dialog).Forget();

        async Task Shop()
        {
            await ShowStoneShop();
            if (IsEnoughStoneToPremiumPass())
                ShowConfirmBuyPremiumPassDialog();
        }
    }

    /// <summary>The shop on its stone tab, where paid stones are bought; ends when the shop closes.</summary>
    public static Task ShowStoneShop() => Purchases.PurchaseDialogHelper.OpenStoneShop(isWaitClose: true);

    public bool ExistsFeatureReward() => featureRewardContents.Length > 0;

    /// <summary>One content's details open at once; several are listed, each content once.</summary>
    public async Task OpenFeatureRewardContentDetail()
    {
        var distinct = featureRewardContents.DistinctBy(feature => feature.Content.Id).ToArray();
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

    public void Release() => disposable.Dispose();

    async Task Receive(int[] ids)
    {
        var answer = await repository.GetAllReward(ids);
        RefreshListIcon();
        var dialog = new ContentsRewardDialogModel(
            GetText<QuestText>(QuestText.EventGetReward),
            answer.ReceiveContentList.Select(ContentFactory.GetContent)
        );
        dialog.Prepare(assetManager);
        await assetManager.Wait();
        var closed = dialog.OnCloseEnd.WaitAsync();
        await ContentsRewardDialogPresenter.Create(dialog);
        await closed;
    }

    /// <summary>A unit's count shows only above one; an item's always.</summary>
    ContentModel Icon(int category, int id, int quantity)
    {
        var icon = contentModelFactory.Create(ContentFactory.GetContent(category, id, quantity));
        icon.SetShowCount(quantity > 1 || icon.IsItem);
        return icon;
    }
}

/// <summary>A step's row: its points, the free reward, and the pass reward under its lock.</summary>
public sealed class BossBattleEventPointRewardScrollIconPresenter : ScrollItemPresenterBase
{
    readonly Label pointText;
    readonly ContentPresenter normalContent;
    readonly ContentPresenter premiumContent;
    readonly ButtonComponent normalButton;
    readonly ButtonComponent premiumButton;
    readonly RectNode normalReceived;
    readonly RectNode premiumReceived;
    readonly RectNode normalReady;
    readonly RectNode premiumReady;
    readonly RectNode premiumLock;
    readonly CompositeDisposable disposable = [];
    BossBattleEventPointRewardIconModel? model;

    public BossBattleEventPointRewardScrollIconPresenter()
    {
        Build(
            Row(
                    Line(out pointText, TextLook.Title).Size(width: 180),
                    Cell(
                        out normalContent,
                        out normalButton,
                        out normalReceived,
                        out normalReady,
                        out var normalLock,
                        "normal"
                    ),
                    Cell(
                        out premiumContent,
                        out premiumButton,
                        out premiumReceived,
                        out premiumReady,
                        out premiumLock,
                        "premium"
                    )
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(20, 8))
                .On(Surface.Card)
        );
        normalLock.IsActive = false;
    }

    /// <summary>A free reward is never behind the pass's lock.</summary>
    static RectNode Cell(
        out ContentPresenter content,
        out ButtonComponent button,
        out RectNode received,
        out RectNode ready,
        out RectNode locked,
        string name
    ) =>
        Box(
                Embed(out content).At(Anchor.Center),
                Pane(Surface.Scrim, Tag(TextOf<QuestText>("EventRewardReceived"), Theme.Raised).At(Anchor.Center))
                    .Square(Theme.IconSize)
                    .At(Anchor.Center)
                    .As(out received),
                Tag(TextOf<QuestText>("EventRewardReady"), Theme.Crimson).At(Anchor.Top, 0, 4).As(out ready),
                Pane(Surface.Scrim, Glyph(Glyphs.Lock, Theme.Text, 28).At(Anchor.Center))
                    .Square(Theme.IconSize)
                    .At(Anchor.Center)
                    .As(out locked)
            )
            .Size(width: Theme.IconSize + 48)
            .Grow()
            .Pressable(out button, name: name);

    protected override void OnCreate()
    {
        normalButton.OnClick.Subscribe(this, () => model?.Click(isPremium: false));
        premiumButton.OnClick.Subscribe(this, () => model?.Click(isPremium: true));
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        disposable.Clear();
        model = (BossBattleEventPointRewardIconModel)item;
        Node.Name = $"Step{model.NeedPoint}";
        pointText.Text = string.Format(GetText<QuestText>(QuestText.EventNeedPointFormat), model.NeedPoint);
        normalContent.UpdateContent(model.NormalReward);
        premiumContent.Node.Parent!.IsActive = model.PremiumReward is not null;
        if (model.PremiumReward is { } premium)
            premiumContent.UpdateContent(premium);
        disposable.Add(
            model.NormalStatus.Subscribe(status =>
            {
                normalReceived.IsActive = status == PointRewardStatus.Received;
                normalReady.IsActive = status == PointRewardStatus.CanGet;
            })
        );
        disposable.Add(
            model.PremiumStatus.Subscribe(status =>
            {
                premiumReceived.IsActive = status == PointRewardStatus.Received;
                premiumReady.IsActive = status == PointRewardStatus.CanGet;
            })
        );
        disposable.Add(model.IsReleasePremium.Subscribe(open => premiumLock.IsActive = !open));
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>The event's picture and the player's points at the left, the steps at the right.</summary>
public sealed class BossBattleEventPointRewardPresenter : ScenePresenterBase<BossBattleEventPointRewardModel>
{
    readonly Image background;
    readonly Image rewardImage;
    readonly Label pointText;
    readonly Label closeTimeText;
    readonly ScrollView rewardList;
    readonly ButtonComponent allGetButton;
    readonly ButtonComponent passButton;
    readonly RectNode passNode;
    readonly ButtonComponent featureRewardButton;

    public BossBattleEventPointRewardPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        Column(
                                Pane(Surface.CardHead, SpriteImage(out rewardImage, ImageFit.Cover).Fill())
                                    .With(new Mask { ShowsGraphic = false })
                                    .Size(height: 240)
                                    .Holding(
                                        SmallButton(
                                                out featureRewardButton,
                                                TextOf<QuestText>("EventFeatureRewardButton")
                                            )
                                            .At(Anchor.BottomRight, -12, -12)
                                    ),
                                Column(
                                        Line(TextOf<QuestText>("EventPointCaption"), TextLook.SmallCaption),
                                        Line(out pointText, TextLook.KeyNumber),
                                        Line(out closeTimeText, TextLook.Caption)
                                    )
                                    .Gap(4)
                                    .Padded(new(20, 14))
                                    .On(Surface.Card),
                                Spacer(),
                                Row(NegativeButton(out passButton, TextOf<QuestText>("EventPassButton")))
                                    .As(out passNode),
                                PositiveButton(out allGetButton, TextOf<QuestText>("EventRewardAllGet"))
                            )
                            .Gap(2 * Theme.Unit)
                            .Size(width: 400),
                        Column(
                                Row(
                                        Spacer().Size(width: 180),
                                        Line(TextOf<QuestText>("EventRewardFreeColumn"), TextLook.Strong).Grow(),
                                        Line(TextOf<QuestText>("EventRewardPassColumn"), TextLook.Strong).Grow()
                                    )
                                    .Gap(2 * Theme.Unit)
                                    .Padded(new(20, 0)),
                                ScrollList(
                                        out rewardList,
                                        () => new BossBattleEventPointRewardScrollIconPresenter(),
                                        136
                                    )
                                    .Grow()
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );

    public override void Run()
    {
        background.Sprite = model.Background;
        rewardImage.Sprite = model.EventRewardImage;
        pointText.Text = model.PointText;
        closeTimeText.Text = string.Format(GetText<QuestText>("EventRewardCloseTime"), model.EventCloseTime);
        rewardList.UpdateContents(model.Rows);
        model
            .CanAllRewardGet.Subscribe(can =>
                allGetButton.SetEnabledColor(can ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        model.IsPurchasePass.Subscribe(bought => passNode.IsActive = !bought).AddTo(this);
        allGetButton.OnClick.Subscribe(this, () => model.GetAllReward().Forget());
        passButton.OnClick.Subscribe(this, model.BuyPurchasePass);
        featureRewardButton.Node.IsActive = model.ExistsFeatureReward();
        featureRewardButton.OnClick.Subscribe(this, () => model.OpenFeatureRewardContentDetail().Forget());
    }

    protected override void OnDestroy() => model?.Release();
}

/// <summary>The event's point rewards.</summary>
public sealed class BossBattleEventPointRewardScene : SceneBase
{
    readonly BossBattleEventPointRewardPresenter presenter;
    BossBattleEventPointRewardModel model = null!;

    public BossBattleEventPointRewardScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new((BossBattleEventPointRewardSceneData)sceneData!));

    protected override async Task PrepareCore()
    {
        model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious() => presenter.Run();
}
