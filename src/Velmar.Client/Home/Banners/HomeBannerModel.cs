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
        OnClickBannerItem.Subscribe(row => Scope.Current.Start(() => Transition(row.Entity))).AddTo(disposable);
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
        var unlockIds = MainContentsUnlockIds.None;
        if (!ConvertInfoUnLockIds(ref unlockIds, (SceneDefine)target.SceneId, sceneData))
        {
            OpenContentsLockDialog(unlockIds);
            return;
        }
        switch (target.SceneId)
        {
            case Browser:
                Application.OpenUrl((sceneData as BrowserData ?? new BrowserData()).Url);
                break;
            case Shop:
                await Purchases.ShopOpener.OpenShop(sceneData);
                break;
            default:
                await TransitionInstructor.Instance.LoadScene((SceneDefine)target.SceneId, sceneData);
                break;
        }
    }

    /// <summary>
    /// Whether a banner's target may be entered; when not, <paramref name="unlockIds"/> names the feature that is
    /// still locked. Every locked feature is checked, not only the enhance quests' types: a banner must not be a way
    /// into a screen that the player has not opened.
    /// </summary>
    public static bool ConvertInfoUnLockIds(
        ref MainContentsUnlockIds unlockIds,
        SceneDefine sceneDefine,
        object? sceneData
    )
    {
        if (UnlockUtility.LockedFeatureOf(sceneDefine, () => sceneData) is not { } locked)
            return true;
        unlockIds = locked;
        return false;
    }

    /// <summary>A feature without a lock notice names its condition in a toast.</summary>
    public static void OpenContentsLockDialog(MainContentsUnlockIds unlockIds)
    {
        if (UnlockUtility.OpenContentsLockDialog((int)unlockIds, isHistoryReset: false) is null)
            Scope.Current.Start(() => UnlockUtility.CreateLockPopupModel(unlockIds).PerformanceLockCondition());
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
