/*
 * Holds the rank, combat power, coins, stones and stamina that headers show. The constructor
 * subscribes to the user data cache, and each update passes through UpdateUserData, which picks
 * out the values, to SetParameter, which caps the purses and publishes them. Initialize supplies
 * the asset manager and builds the stamina status model, so it must run before a presenter reads
 * that model. Dispose ends the subscriptions and the published values together.
 */
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar;

/// <summary>The player's values as a header shows them, kept current after every answer of the server.</summary>
[ReadOnlyViews]
public partial class HeaderModel : IDisposable
{
    protected readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Stands in until Initialize, so that the field is not null before then.
    /// </summary>
    protected IAssetManager assetManager = new NullAssetManager();

    readonly ReactiveProperty<int> coin = new();

    /// <summary>Stones, free and paid together.</summary>
    readonly ReactiveProperty<int> storeItem = new();
    readonly ReactiveProperty<int> rank = new();
    readonly ReactiveProperty<int> maxTotalCombatPower = new();
    readonly ReactiveProperty<int> nextRankTotalCombatPower = new();
    /// <summary>
    /// Shared by the recovery timer here and the stamina status model, so both show the same state.
    /// </summary>
    readonly StaminaInfo staminaInfo = new(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);

    public HeaderModel()
    {
        staminaInfo.AddTo(disposable);
        // UpdateUserData is virtual: should a value arrive during this call, a subclass's override
        // runs before the body of that subclass's constructor.
        UserDataCache.Instance.UserData.OnUpdateUserData.WhereNotNull().Subscribe(UpdateUserData).AddTo(disposable);
        IsShowTimer = staminaInfo.IsMax.Select(isMax => !isMax).ToReadOnlyReactiveProperty().AddTo(disposable);
    }

    /// <summary>Read once, when the header is first used; a later reload of the master data leaves it.</summary>
    public static int CoinMaxNum { get; } = NumberOf(UserDefine.GameCoinMax);

    /// <summary>Read once, as <see cref="CoinMaxNum"/>.</summary>
    public static int StoreItemMaxNum { get; } = NumberOf(UserDefine.PurchaseItemMax);

    /// <summary>
    /// True while stamina is below its maximum; a full one has no next point to count down to.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsShowTimer { get; }

    public ReadOnlyReactiveProperty<int> NextRecoveryTime => staminaInfo.NextRecoveryTime;

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public StaminaStatusModel StaminaStatusModel { get; private set; } = null!;

    public HeaderCampaignModel CampaignModel { get; } = new(new CampaignRepository());

    public void Initialize(IAssetManager assetManager) =>
        (this.assetManager, StaminaStatusModel) = (
            assetManager,
            new(new(assetManager, staminaInfo, new StaminaCureRepository(RequestFactory.Instance)), staminaInfo)
        );

    public virtual void UpdateUserData(UserData data)
    {
        // Without both parameter sets the whole update is skipped, campaigns included, and the
        // last values stay.
        if (data is not { CommonUserParameter: { } common, ShardUserParameter: { } shard })
            return;
        CampaignModel.Update();
        // Null when the answer has no purchase data. The sum is then null too, and the fallback
        // makes it 0, while 30 free and 20 paid stones give 50.
        var stones = data.UserPurchase?.UserPurchasePointQuantity;
        SetParameter(
            common.Rank,
            shard.MaxTotalCombatPower,
            DatabaseManager.Instance.UserRankMasterTable.FindByRank(common.Rank).NextRankTotalCombatPower,
            shard.Gamecoin,
            stones?.Free + stones?.Product ?? 0
        );
    }

    /// <summary>
    /// Coins and stones above their limits are shown as the limit; rank and combat power pass
    /// unchanged.
    /// </summary>
    public void SetParameter(int rank, int maxTotalCombatPower, int nextRankTotalCombatPower, int coin, int storeItem)
    {
        (this.rank.Value, this.maxTotalCombatPower.Value) = (rank, maxTotalCombatPower);
        this.nextRankTotalCombatPower.Value = nextRankTotalCombatPower;
        (this.coin.Value, this.storeItem.Value) = (Math.Min(CoinMaxNum, coin), Math.Min(StoreItemMaxNum, storeItem));
    }

    /// <summary>The shop, on its stone tab. Ends when it has closed.</summary>
    public virtual Task TransitionStore() => Purchases.ShopOpener.OpenStoneShop(isWaitClose: true);

    public void Destroy() => Dispose();

    /// <summary>
    /// The base presenter calls this when it is destroyed, so a model given to a header ends with
    /// it.
    /// </summary>
    public virtual void Dispose()
    {
        Disposable.Dispose(coin, storeItem, rank, maxTotalCombatPower, nextRankTotalCombatPower);
        disposable.Dispose();
    }

    /// <summary>
    /// The static limits call this when they are first set, so the master data has to be loaded
    /// before that; an exception here would leave the class unusable for the rest of the run.
    /// </summary>
    static int NumberOf(string key) =>
        DatabaseManager.Instance.UserDefineMasterTable.FindByDefineKey(key).Value.ToInt();
}
