using System.Globalization;
using Stowmere;
using Velmar.Apis.Event;
using Velmar.Contents;
using Velmar.Database.Event;
using Velmar.Dialogs;

namespace Velmar.BossBattleEvent;

/// <summary>
/// The point rewards of an event, step by step: a free reward for everyone and a pass reward that the pass opens. A
/// step reached is taken with a tap, or all of them at once; the pass is bought with paid stones.
/// </summary>
public sealed class BossBattleEventPointRewardModel : SceneModelBase
{
    public BossBattleEventPointGetModel BossBattleEventPointGetModel { get; }

    public BossBattleEventPointRewardIconListModel BossBattleEventPointRewardIconListModel { get; }

    public Sprite? EventTitleImage { get; private set; }

    public Sprite? EventRewardImage { get; private set; }

    public Sprite? Background { get; private set; }

    public ReactiveProperty<int> EventPoint { get; } = new();

    public ReactiveProperty<bool> IsPurchasePass { get; } = new();

    public ReactiveProperty<bool> CanAllRewardGet { get; } = new(true);

    public ReactiveProperty<string> EventCloseTime { get; } = new("");

    readonly int eventId;
    readonly FeatureRewardContent[] featureRewardContents;
    IAssetManager assetManager;
    readonly IBossBattleEventPointRewardRepository repository;
    List<EventPointRewardData> rewardData;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly ContentFactory contentFacotry = new();
    BossBattleEventPointRewardFactory? pointRewardFactory;
    IconRepository? iconRepository;
    readonly RewardContentDetail rewardContentDetail = new(UnitDetailType.MaxStatus);
    readonly CompositeDisposable disposable = [];
    readonly CompositeDisposable rowDisposable = [];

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
        EventPoint.Value = eventPoint;
        IsPurchasePass.Value = isEventPurchasePass;
        var master = repository.GetEventMaster(eventId);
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
        SetAllGetButtonCondition();
        BossBattleEventPointRewardIconListModel = new(null, CreateModel());
        featureRewardContents = repository.GetFeatureRewardContent(eventId);
    }

    public override string SceneNameKey => SceneNameText.SideStoryEventReward;

    public override bool IsViewStamina => false;

    public override bool IsViewUserParams => false;

    /// <summary>
    /// A table's time as the player reads it, on a 24-hour clock: a 12-hour clock with no marker would read 15:00 as
    /// 03:00.
    /// </summary>
    public static string ConvertTime(string time) => Formats.DateAndTime(Timestamps.Parse(time));

    /// <summary>Each state of an id sent is received once the server has taken the request; an id with no state changes nothing.</summary>
    public static void MarkReceived(List<EventPointRewardData> states, IEnumerable<int> ids)
    {
        foreach (var id in ids)
        foreach (var state in states.Where(state => state.EventRewardId == id))
            state.AcceptFlg = true;
    }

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
        await RefreshListIcon();
    }

    /// <summary>The pass as it stands on entry, and each change of it, rebuilds the rows, which exist by then.</summary>
    public void Run() => IsPurchasePass.Subscribe(_ => Scope.Current.Start(() => Rebuild())).AddTo(disposable);

    async Task Rebuild()
    {
        await RefreshListIcon();
        await assetManager.Wait();
    }

    public async Task RefreshListIcon()
    {
        CreateIconListModel();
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
        var rows = repository.GetRewardMasters(eventId).OrderBy(row => row.NeedEventPoint).ToList();
        var free = rows.Where(row => row.PassFlg == 0).ToList();
        var pass = rows.Where(row => row.PassFlg != 0).ToList();
        var isPass = IsPurchasePass.Value;
        List<BossBattleEventPointRewardData> steps = [];
        for (var index = 0; index < free.Count && index < pass.Count; index++)
        {
            var (normal, premium) = (free[index], pass[index]);
            var normalAccepted = IsAccepted(normal.EventRewardId);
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
        pointRewardFactory = new([.. steps]);
        pointRewardFactory.SetPurchase(isPass);
        iconRepository = new IconRepository(pointRewardFactory);
        BossBattleEventPointRewardIconListModel.UpdateIconRepository(iconRepository);

        bool IsAccepted(int rewardId) =>
            rewardData.FirstOrDefault(state => state.EventRewardId == rewardId)?.AcceptFlg ?? false;
    }

    /// <summary>A unit shows every decoration but its rarity hidden, and its count only above one; an item always.</summary>
    public ContentModel CreateContentModel(EventPointRewardMaster row)
    {
        var content = contentFacotry.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity);
        var model = contentModelFactory.Create(content);
        model.SetShowCount(content.Quantity > 1 || model.IsItem);
        if (model.IconModel is Units.UnitIconModelBase unit)
            unit.SetHideFlags(unit.HideFlags | (Units.UnitIconModelBase.IconDecorHideFlags)478);
        return model;
    }

    Func<IconDataBase, IconScrollItemModel> CreateModel() =>
        data =>
        {
            var row = (BossBattleEventPointRewardScrollIconModel)pointRewardFactory!.CreateScrollItemModel(data);
            row.OnClick.Subscribe(clicked => Scope.Current.Start(() => OnRewardClick(clicked))).AddTo(rowDisposable);
            return row;
        };

    /// <summary>Without the pass the free reward; with it the pass reward, after the free one when it waits too.</summary>
    public Task OnRewardClick(BossBattleEventPointRewardScrollIconModel row)
    {
        var freeReceived = rewardData.Any(state => state.EventRewardId == row.NormalRewardId && state.AcceptFlg);
        int[] ids =
            !IsPurchasePass.Value ? [row.NormalRewardId]
            : freeReceived ? [row.PremiumRewardId]
            : [row.NormalRewardId, row.PremiumRewardId];
        return GetRewards(ids);
    }

    public void SetAllGetButtonCondition() => CanAllRewardGet.Value = ReceivableIds().Length > 0;

    public Task GetAllReward() => GetRewards(ReceivableIds());

    int[] ReceivableIds() =>
        [
            .. BossBattleEventUtility.GetCanGetRewardIds(
                eventId,
                EventPoint.Value,
                IsPurchasePass.Value,
                [.. rewardData]
            ),
        ];

    /// <summary>What came is shown, and the ids sent are then taken as received and the rows rebuilt.</summary>
    public async Task GetRewards(int[] ids)
    {
        var answer = (await repository.GetRewards(eventId, ids)).Action!;
        if (answer.ReceiveContentList.Length > 0)
        {
            // It says so when what did not fit went to the present box.
            var dialog = new ContentReceiveResultDialogModel(
                GetText<QuestText>(QuestText.EventGetReward),
                answer.ReceiveContentList,
                answer.IsDropContentForPresentBox
            );
            await dialog.Prepare();
            await assetManager.Wait();
            var closed = dialog.OnCloseEnd.WaitAsync();
            await ContentReceiveResultDialogPresenter.Create(dialog);
            await closed;
        }
        MarkReceived(rewardData, ids);
        SetAllGetButtonCondition();
        await RefreshListIcon();
        await assetManager.Wait();
    }

    /// <summary>The pass is bought with paid stones alone; too few of them offer the shop in place of the purchase.</summary>
    public void BuyPurchasePass()
    {
        if (IsPurchasePass.Value)
            return;
        if (IsEnoughStoneToPremiumPass())
            ShowConfirmBuyPremiumPassDialog();
        else
            ShowStoneLackDialog();
    }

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
        dialog
            .OnCloseStart.Take(1)
            .Subscribe(_ =>
            {
                closing.Dispose();
                Scope.Current.Start(() => Answer());
            })
            .AddTo(closing);
        Scope.Current.Start(() => BossBattleEventBuyBattlePassDialogPresenter.Create(dialog));

        async Task Answer()
        {
            if (dialog.IsDecide)
            {
                var bought = (await repository.BuyPurchasePass(eventId)).Action!;
                rewardData = [.. bought.UserEventPointReward];
                IsPurchasePass.Value = true;
                SetAllGetButtonCondition();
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
        Scope.Current.Start(() =>
            StonePurchaseResultDialogPresenter.Create(
                new(
                    GetText<QuestText>(QuestText.EventRewardBattlePassComplete),
                    GetText<QuestText>(QuestText.EventRewardBattlePassCompleteDescription),
                    repository.GetBuyBattlePassStone(eventId),
                    isOnlyPaid: true,
                    shouldBackgroundClose: true
                )
            )
        );

    /// <summary>After the shop, the question comes only when the paid stones now cover the price.</summary>
    public void ShowStoneLackDialog()
    {
        var dialog = new StoneLackDialogModel(
            repository.GetBuyBattlePassStone(eventId),
            isOnlyPaid: true,
            shouldBackgroundClose: true,
            isShowConsumeStoneCount: true
        );
        var group = new CompositeDisposable();
        dialog.OnShop.Subscribe(_ => Scope.Current.Start(() => Shop())).AddTo(group);
        dialog.OnCloseEnd.Subscribe(_ => group.Dispose()).AddTo(group);
        Scope.Current.Start(() => StoneLackDialogPresenter.Create(dialog));

        async Task Shop()
        {
            await ShowStoneShop();
            if (IsEnoughStoneToPremiumPass())
                ShowConfirmBuyPremiumPassDialog();
        }
    }

    /// <summary>The shop on its stone tab, where paid stones are bought; ends when the shop closes.</summary>
    public static Task ShowStoneShop() => Purchases.ShopOpener.OpenStoneShop(isWaitClose: true);

    public bool ExistsFeatureReward() => featureRewardContents.Length > 0;

    /// <summary>One content's details open at once; several are listed, each content once.</summary>
    public async Task OpenFeatureRewardContentDetail()
    {
        var distinct = featureRewardContents
            .DistinctBy(feature => (feature.Content.ContentCategory, feature.Content.Id))
            .ToArray();
        if (distinct.Length == 1)
        {
            Scope.Current.Start(() => rewardContentDetail.OpenDetail(new ContentData(distinct[0].Content)));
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

    public void Release()
    {
        disposable.Dispose();
        rowDisposable.Dispose();
    }
}
