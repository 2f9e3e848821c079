using Stowmere;
using Velmar.ArvDetails;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Saves;
using Velmar.ScenecardDetails;
using Velmar.Scroll;
using ApiContent = Velmar.Apis.Contents.Content;

namespace Velmar.Quests.BattlePrepares;

/// <summary>
/// The summary of an auto-round: its rounds, coins, drops added up and the stamina items used. A long tap on a reward
/// opens its detail, after which the summary comes back.
/// </summary>
public sealed class AutoRoundResultDialogModel : DialogModelBase
{
    public IReadOnlyList<ScrollItemModelBase> UseItemModels { get; private set; } = [];

    readonly AutoRoundUsedItemModel[] usedItemModels;

    public IReadOnlyList<ScrollItemModelBase> RewardItemModels { get; private set; } = [];

    readonly RewardIconModel[] rewardIconModels;

    public bool IsDetailOpen { get; private set; }

    /// <summary>The player left the summary's screen from a unit's detail, and did not come back.</summary>
    public bool IsExitDetail { get; private set; }

    public int GetGameCoin { get; }

    readonly AutoRoundResultData result;
    readonly ContentModelFactory iconFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly CompositeDisposable bindings = [];

    public AutoRoundResultDialogModel(AutoRoundResultData autoRoundResultData)
        : base(shouldBackgroundClose: true)
    {
        result = autoRoundResultData;
        iconFactory.Refresh();
        GetGameCoin = result.RoundResults.Sum(round => round.GetGameCoin);
        usedItemModels = [.. CreateUseItemModels(result.UseItems)];
        rewardIconModels = [.. CreateRewardItemModels(result.RoundResults)];
    }

    public int RoundCount => result.RoundResults.Count;

    /// <summary>
    /// On the screen that a retired auto-round led back to, its summary, when the screen is asked for it and the
    /// auto-round was on; true once it has been shown, so that the screen stops asking.
    /// </summary>
    public static async Task<bool> ShowAfterRetirement(bool isAsked)
    {
        if (!isAsked || !new AutoRoundSetting(SaveData.Instance).Data.AutoRound)
            return false;
        await Wait.NextFrame();
        await ShowDialog(isClearData: true);
        return true;
    }

    /// <summary>Shows the summary, again after each detail opened from it, and then clears the record if asked.</summary>
    public static async Task ShowDialog(bool isClearData)
    {
        var store = new AutoRoundResultSaveData(SaveData.Instance);
        while (true)
        {
            var dialog = new AutoRoundResultDialogModel(store.Data);
            await dialog.Prepare();
            var closed = dialog.OnCloseEnd.WaitAsync();
            await AutoRoundResultDialogPresenter.Create(dialog);
            await closed;
            if (!dialog.IsDetailOpen)
                break;
            await Wait.While(() => dialog.IsDetailOpen);
            if (dialog.IsExitDetail)
                break;
        }
        if (isClearData)
            store.Clear();
    }

    public async Task Prepare()
    {
        foreach (var item in usedItemModels)
            item.Prepare(AssetManager);
        foreach (var icon in rewardIconModels)
            icon.Prepare(AssetManager);
        await AssetManager.Wait();
        (UseItemModels, RewardItemModels) = (usedItemModels, rewardIconModels);
    }

    public IEnumerable<AutoRoundUsedItemModel> CreateUseItemModels(IEnumerable<AutoUseItemData> useItems) =>
        useItems
            .Where(item => item.UsedCount > 0)
            .Select(CreateAutoRoundUsedItemModel)
            .OfType<AutoRoundUsedItemModel>();

    /// <summary>Units each get an icon of their own; every other reward is added up with its like.</summary>
    public IEnumerable<RewardIconModel> CreateRewardItemModels(IEnumerable<RoundResultData> roundResults)
    {
        List<RoundResultData.RewardItem> merged = [];
        foreach (var reward in roundResults.SelectMany(round => round.RewardItems))
        {
            var isUnit =
                reward.ContentCategory
                is (int)ContentCategory.Arv
                    or (int)ContentCategory.Pilot
                    or (int)ContentCategory.SceneCard;
            if (
                !isUnit
                && merged.Find(entry =>
                    entry.ContentCategory == reward.ContentCategory && entry.ContentId == reward.ContentId
                )
                    is { } like
            )
                like.ContentQuantity += reward.ContentQuantity;
            else
                merged.Add(
                    new(
                        new ApiContent(reward.ContentCategory, reward.ContentId, reward.ContentQuantity),
                        reward.UniqueId
                    )
                );
        }
        return merged.Select(entry =>
            CreateRewardIconModel(entry.ContentCategory, entry.ContentId, entry.ContentQuantity, entry.UniqueId)
        );
    }

    public RewardIconModel CreateRewardIconModel(int category, int id, int quantity, long uniqueId)
    {
        var icon = iconFactory.Create(new ApiContent(category, id, quantity), disableContentDetail: true);
        icon.OnLongTap.Subscribe(_ => Scope.Current.Start(() => ShowContentDetail(icon, uniqueId))).AddTo(bindings);
        return new(icon, 0);
    }

    /// <summary>Null for an id that neither item table knows.</summary>
    public AutoRoundUsedItemModel? CreateAutoRoundUsedItemModel(AutoUseItemData data) =>
        GetItemContent(data.ItemId) is { } content ? new(content, data) : null;

    /// <summary>Limited items first, since the two kinds share the entries.</summary>
    public static Content? GetItemContent(int itemId)
    {
        var tables = DatabaseManager.Instance;
        return tables.LimitedItemMasterTable.TryFindByLimitedItemId(itemId, out _)
                ? Game.ContentFactory.GetContent((int)ContentCategory.LimitedItem, itemId, 1)
            : tables.ItemParamMasterTable.TryFindByItemId(itemId, out _)
                ? Game.ContentFactory.GetContent((int)ContentCategory.Item, itemId, 1)
            : null;
    }

    public async Task ShowContentDetail(ContentModel contentModel, long uniqueId)
    {
        IsDetailOpen = true;
        base.Close();
        if (contentModel.Content is { IsArv: true } or { IsSceneCard: true })
        {
            var screens = TransitionInstructor.Instance;
            var here = screens.CurrentSceneDefine;
            await ShowUnitDetail(contentModel, uniqueId);
            await Wait.While(() => screens.CurrentSceneDefine != here && screens.HistorySceneDefines.Contains(here));
            IsExitDetail = screens.CurrentSceneDefine != here;
        }
        else
            await contentModel.ShowDetail();
        IsDetailOpen = false;
    }

    public Task ShowUnitDetail(ContentModel contentModel, long uniqueId)
    {
        var player = UserDataCache.Instance.UserData;
        if (contentModel.Content.IsArv)
            return player.UserArvParameters?.Any(arv => arv.ArvUniqueId == uniqueId) == true
                ? TransitionInstructor.Instance.LoadScene(
                    SceneDefine.ArvDetails,
                    ArvDetailsSceneData.Create(uniqueId, ArvDetailsSceneData.ArvDetailsSceneType.Normal, 0)
                )
                : ShowAlreadyConvertedDialog();
        return player.UserScenecardParameters?.Any(card => card.ScenecardUniqueId == uniqueId) == true
            ? TransitionInstructor.Instance.LoadScene(
                SceneDefine.ScenecardDetails,
                ScenecardDetailsSceneData.CreateByUniqueId(
                    uniqueId,
                    ScenecardDetailsSceneData.ScenecardDetailsSceneType.Normal
                )
            )
            : ShowAlreadyConvertedDialog();
    }

    /// <summary>The unit was sold or turned into something else since the round.</summary>
    public static Task ShowAlreadyConvertedDialog()
    {
        var dialog = new OneButtonDialogModel(
            GetText<QuestText>(QuestText.AutoRoundResultUnitDetailErrorDialogTitle),
            GetText<QuestText>(QuestText.AutoRoundResultUnitDetailErrorDialogBody),
            "",
            buttonType: DialogButtonType.Negative
        );
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => OneButtonDialogPresenter.Create(dialog));
        return closed;
    }

    /// <summary>While a detail is opening the bindings stay, for the summary that comes back.</summary>
    public override void Close()
    {
        base.Close();
        if (!IsDetailOpen)
            bindings.Dispose();
    }

    /// <summary>The dialog's view has gone: nothing of it is tapped any more.</summary>
    internal void OnViewDestroyed() => bindings.Dispose();
}

/// <summary>A stamina item that the auto-round used, with the counts before and after.</summary>
public sealed class AutoRoundUsedItemModel(Content content, AutoUseItemData data) : ScrollItemModelBase
{
    public Content Content => content;

    public AutoUseItemData Data => data;

    public Sprite? ItemImage { get; private set; }

    public int ItemId => content.Id;

    public int Rarity => content.Rarity;

    public string ItemName => content.Name;

    public int BeforeQuantity => data.BeforeQuantity;

    public int AfterQuantity => data.BeforeQuantity - data.UsedCount;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(content.ImagePath, sprite => ItemImage = sprite);
}
