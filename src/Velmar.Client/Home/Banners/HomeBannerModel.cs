using Velmar.Banners;
using Velmar.Common;
using Velmar.Database;
using Velmar.EnhanceQuests;

namespace Velmar.Homes;

/// <summary>The banners that the server chose for the home screen, and where a tap on one leads.</summary>
public sealed class HomeBannerModel : BannerModelBase
{
    /// <summary>A target outside the screens: the address in the banner's <see cref="BrowserData"/>.</summary>
    public const int Browser = 1000;

    /// <summary>A target outside the screens: the shop dialog.</summary>
    public const int Shop = 1001;

    readonly ReactiveProperty<bool> isViewBanner = new(false);
    readonly IBannerRepository repository;
    readonly CompositeDisposable disposable = [];

    public HomeBannerModel(IBannerRepository repository)
    {
        this.repository = repository;
        OnClickBannerItem.Subscribe(row => Transition(row.Entity).Forget()).AddTo(disposable);
    }

    /// <summary>Notified after every fill, changed or not.</summary>
    public ReadOnlyReactiveProperty<bool> IsViewBanner => isViewBanner;

    public override void Destroy()
    {
        base.Destroy();
        disposable.Dispose();
    }

    public async Task Transition(BannerEntity entity)
    {
        var target = entity.TransitionEntity;
        var sceneData = target.CreateSceneData();
        var unlockId = MainContentsUnlockIds.None;
        if (!ConvertInfoUnLockIds(ref unlockId, (SceneDefine)target.SceneId, sceneData))
        {
            OpenContentsLockDialog(unlockId);
            return;
        }
        switch (target.SceneId)
        {
            case Browser:
                Application.OpenUrl((sceneData as BrowserData ?? new BrowserData()).Url);
                break;
            case Shop:
                await Purchases.PurchaseDialogHelper.OpenShop(sceneData);
                break;
            default:
                await TransitionInstructor.Instance.LoadScene((SceneDefine)target.SceneId, sceneData);
                break;
        }
    }

    /// <summary>Only an enhance quest can be locked; its lock is that of its quest type.</summary>
    public static bool ConvertInfoUnLockIds(
        ref MainContentsUnlockIds unlockIds,
        SceneDefine sceneDefine,
        object? sceneData
    )
    {
        if (sceneDefine != SceneDefine.EnhanceQuestSelect)
            return true;
        if (sceneData is null)
            return false;
        var questType = ((EnhanceQuestSelectSceneData)sceneData).questType;
        if (DatabaseManager.Instance.EnhanceQuestTypeMasterTable.TryFindByTypeId(questType, out var type))
            unlockIds = (MainContentsUnlockIds)(type.TypeId + 200);
        return UserDataCache.Instance.UserData.IsUnlockContents((int)unlockIds);
    }

    public static void OpenContentsLockDialog(MainContentsUnlockIds unlockIds) =>
        UnlockUtility.OpenContentsLockDialog((int)unlockIds, isHistoryReset: false);

    protected override List<BannerScrollItemModel> CreateBannerItemModels()
    {
        List<BannerScrollItemModel> rows =
        [
            .. repository.GetBannerEntities().Select(entity => new BannerScrollItemModel(entity)),
        ];
        isViewBanner.OnNext(rows.Count > 0);
        return rows;
    }
}
