using Velmar.Banners;
using Velmar.Common;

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
        if (UnlockUtility.LockedFeatureOf((SceneDefine)target.SceneId, () => sceneData) is { } locked)
        {
            OpenContentsLockDialog(locked);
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

    /// <summary>A feature without a lock notice names its condition in a toast.</summary>
    public static void OpenContentsLockDialog(MainContentsUnlockIds unlockIds)
    {
        if (UnlockUtility.OpenContentsLockDialog((int)unlockIds, isHistoryReset: false) is null)
            UnlockUtility.CreateLockPopupModel(unlockIds).PerformanceLockCondition().Forget();
    }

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
