/*
 * Sells battle points for stones: the repository sends the purchase and the model works out
 * quantity, cost and the values shown before and after. Prepare has to run first, because the
 * price, the limits and the stone count stay at zero until it reads them from the caches and the
 * master table. Each later change of quantity goes through Change, which recomputes cost, totals
 * and buttons together. Decide closes the dialog and then leads to the shop, or to a final
 * question, the request and a report. The cached PvP record is shared state, read by Prepare and
 * written by the repository.
 */
using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Auth;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;
using Velmar.Stamina;

namespace Velmar.Pvps;

/// <summary>Buys battle points with stones through <c>pvp/battle_point_cure</c>.</summary>
public interface IPvpPointRefreshCheckDialogRepository
{
    IAssetManager loader { get; }

    /// <summary>Writes the new points and the day's remaining limit into the cached PvP state.</summary>
    Task<PvpBattlePointCureData> PvpBattlePointCureData(int addQuantity);
}

public sealed class PvpPointRefreshCheckDialogRepository(
    IAssetManager assetBundleLoader,
    IRequestFactory requestFactory
) : IPvpPointRefreshCheckDialogRepository
{
    readonly IRequest request = requestFactory.Create();

    public IAssetManager loader => assetBundleLoader;

    /// <summary>
    /// Nothing is written to the cache until the answer has arrived, so a request that throws
    /// leaves the cached points and limit as they were. The answer is also returned, because
    /// DecideCore reports the points from it.
    /// </summary>
    public async Task<PvpBattlePointCureData> PvpBattlePointCureData(int addQuantity)
    {
        var data = (await request.Send(new PvpBattlePointCureRequest(addQuantity))).Action;
        var user = PvpDataCache.Instance.PvpData.PvpUserParam;
        (user.DailyBattlePoint, user.DailyCureBattlePointLimit) = (
            data.DailyBattlePoint,
            data.DailyCureBattlePointLimit
        );
        return data;
    }
}

/// <summary>
/// How many battle points to buy, what they cost, and the stones and points before and after. Exactly one of its three
/// streams fires when the player ends it with a button.
/// </summary>
[ReadOnlyViews]
public sealed partial class PvpPointRefreshCheckDialogModel(
    IPvpPointRefreshCheckDialogRepository pointRefreshCheckDialogRepository
) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ReactiveProperty<bool> enablePlusButton = new(true);
    readonly ReactiveProperty<bool> enableMinusButton = new(true);
    readonly ReactiveProperty<bool> enableRecoverButton = new(false);
    /// <summary>
    /// Chooses the branch in DecideCore: true leads to the final question, false to the shop.
    /// UpdateCost keeps it in step with the quantity.
    /// </summary>
    readonly ReactiveProperty<bool> sufficientMetal = new();
    /// <summary>
    /// The quantity to buy. It starts at 1, the value at which the minus button is switched off.
    /// </summary>
    readonly ReactiveProperty<int> recoveryValue = new(1);
    readonly ReactiveProperty<int> pointsBefore = new();
    readonly ReactiveProperty<int> pointsAfter = new();
    readonly ReactiveProperty<int> rareMetalBefore = new();
    readonly ReactiveProperty<int> rareMetalAfter = new();
    readonly ReactiveProperty<int> consumeStoneCount = new();
    readonly ReactiveProperty<int> beforeRemainRefreshCount = new();
    readonly ReactiveProperty<int> afterRemainRefreshCount = new();
    readonly ReactiveProperty<string> stoneCountDetail = new("");
    readonly Subject<Unit> onClickDecideButton = new();
    readonly Subject<Unit> onCured = new();
    readonly Subject<Unit> onClickSpecifiedCommercialCodeButton = new();
    readonly Subject<Unit> onClickCancelButton = new();
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Points the day still allows, copied from the cached record by Prepare. It caps the quantity
    /// along with cureLimit.
    /// </summary>
    int dailyCureLimit;
    /// <summary>
    /// The smaller of what the stones can pay for and the master's maximum for one purchase.
    /// </summary>
    int cureLimit;
    int pointCost;
    int totalCost;
    IAssetManager assetManager = null!;

    /// <summary>Points were bought and their report closed, or the shop opened for want of stones.</summary>
    public Observable<Unit> OnClickDecideButton => onClickDecideButton;

    /// <summary>
    /// The server has answered a purchase, whose points the cached record now holds: the screen behind counts them
    /// under the report that tells them, not only once it has closed.
    /// </summary>
    public Observable<Unit> OnCured => onCured;

    public Observable<Unit> OnClickSpecifiedCommercialCodeButton => onClickSpecifiedCommercialCodeButton;

    /// <summary>Closed by its button, or the final question was declined.</summary>
    public Observable<Unit> OnClickCancelButton => onClickCancelButton;

    /// <summary>
    /// Reads the player's state and the price, then derives the rest. The order matters: the stone
    /// count and price must be known before cureLimit and UpdateCost, and both limits before
    /// UpdateButtons.
    /// </summary>
    public async Task Prepare(IAssetManager assetManager)
    {
        disposable.Clear();
        this.assetManager = assetManager;
        var user = PvpDataCache.Instance.PvpData.PvpUserParam;
        pointsBefore.Value = user.DailyBattlePoint;
        // A player without a purchase record counts as having no stones, free or paid.
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
        var (free, paid) = (stones?.Free ?? 0, stones?.Product ?? 0);
        rareMetalBefore.Value = free + paid;
        stoneCountDetail.Value = string.Format(
            GetText<StaminaCureText>("StoneCountDetail"),
            Formats.Count(paid),
            Formats.Count(free)
        );
        dailyCureLimit = beforeRemainRefreshCount.Value = user.DailyCureBattlePointLimit;
        afterRemainRefreshCount.Value = beforeRemainRefreshCount.Value - recoveryValue.Value;
        pointCost = Define("battle_point_cure_purchase_point");
        // The check for zero avoids a division by zero and leaves the plus button off. Otherwise,
        // with 55 stones, a price of 10 and a maximum of 3, the stones pay for 5 points and the
        // limit becomes 3.
        cureLimit = Math.Min(pointCost == 0 ? 0 : rareMetalBefore.Value / pointCost, Define("battle_point_cure_max"));
        UpdateCost();
        UpdatePointsAfter();
        UpdateButtons();
        await assetManager.Wait();
    }

    public void Increase() => Change(recoveryValue.Value + 1);

    /// <summary>
    /// Has no floor of its own: the quantity stays at 1 or more because the minus button is
    /// disabled at 1.
    /// </summary>
    public void Decrease() => Change(recoveryValue.Value - 1);

    /// <summary>
    /// With 4 points left for the day and a cureLimit of 6 this picks 4. The presenter enables the
    /// button along with plus, so the target is above the current quantity when it is pressed.
    /// </summary>
    public void OnClickMaxButton() => Change(Math.Min(dailyCureLimit, cureLimit));

    public void Decide() => Scope.Current.Start(() => DecideCore());

    /// <summary>
    /// Returns true only for Accept. A request for the commercial code notice shows that notice and
    /// then asks again with a new dialog, since the previous one has already closed.
    /// </summary>
    public async Task<bool> ShowFinalConfirmDialog()
    {
        while (true)
        {
            var dialog = new StoneCureFinalConfirmDialogModel(
                GetText<PvpText>(PvpText.PvpPoints),
                0,
                recoveryValue.Value,
                totalCost,
                isOnlyPaid: false,
                shouldBackgroundClose: true
            );
            await StoneCureFinalConfirmDialogPresenter.Create(dialog);
            await dialog.OnCloseStart.WaitAsync();
            if (dialog.Result != StoneCureFinalConfirmDialogModel.ResultType.SpecifiedCommercialCode)
                return dialog.Result == StoneCureFinalConfirmDialogModel.ResultType.Accept;
            await StaminaCureService.ShowSpecifiedCommercialCode();
        }
    }

    public void OnClickSpecifiedCommercialCode()
    {
        Close();
        onClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);
    }

    public void OnClickCancel()
    {
        Close();
        onClickCancelButton.OnNext(Unit.Default);
    }

    public void OnDispose() => disposable.Dispose();

    /// <summary>
    /// Master values are stored as text. Text that is not a whole number throws, which would end
    /// Prepare before the buttons are updated.
    /// </summary>
    static int Define(string key) =>
        int.Parse(DatabaseManager.Instance.PvpDefineMasterTable.FindByKey(key).Value, CultureInfo.InvariantCulture);

    async Task DecideCore()
    {
        Close();
        // Too few stones is a normal way through: the shop opens and no purchase request is sent.
        if (!sufficientMetal.Value)
        {
            await new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
                PurchaseDialogModel.TabType.StoreCoin,
                isWaitClose: false
            );
            onClickDecideButton.OnNext(Unit.Default);
            return;
        }
        if (!await ShowFinalConfirmDialog())
        {
            onClickCancelButton.OnNext(Unit.Default);
            return;
        }
        // If the request throws, the flow ends here and none of the streams fires.
        var bought = await pointRefreshCheckDialogRepository.PvpBattlePointCureData(recoveryValue.Value);
        onCured.OnNext(Unit.Default);
        // The report takes the new total from the server's answer, not from pointsAfter, which is
        // only the sum worked out on the client.
        var result = new StoneCureResultDialogModel(
            GetText<PvpText>(PvpText.PvpPoints),
            pointsBefore.Value,
            bought.DailyBattlePoint,
            totalCost,
            isOnlyPaid: false,
            shouldBackgroundClose: true
        );
        await StoneCureResultDialogPresenter.Create(result);
        await result.OnCloseEnd.WaitAsync();
        onClickDecideButton.OnNext(Unit.Default);
    }

    /// <summary>
    /// Stores the value unchecked, so callers rely on the button states to keep it in range. It
    /// must be stored first, because the three updates read it.
    /// </summary>
    void Change(int value)
    {
        recoveryValue.Value = value;
        afterRemainRefreshCount.Value = beforeRemainRefreshCount.Value - recoveryValue.Value;
        UpdatePointsAfter();
        UpdateCost();
        UpdateButtons();
    }

    void UpdateCost()
    {
        totalCost = recoveryValue.Value * pointCost;
        consumeStoneCount.Value = totalCost;
        // One point at a price of 50 with 30 stones would leave -20, so 0 is shown and
        // sufficientMetal turns false. Larger quantities stay affordable, because plus and max
        // stop at cureLimit.
        rareMetalAfter.Value = Math.Max(rareMetalBefore.Value - totalCost, 0);
        sufficientMetal.Value = rareMetalBefore.Value >= totalCost;
    }

    void UpdatePointsAfter() => pointsAfter.Value = pointsBefore.Value + recoveryValue.Value;

    void UpdateButtons()
    {
        enablePlusButton.Value = recoveryValue.Value < cureLimit && recoveryValue.Value < dailyCureLimit;
        enableMinusButton.Value = recoveryValue.Value != 1;
        // Depends on the day's limit alone, not on the stones, so that a player short of stones
        // can still press it and reach the shop.
        enableRecoverButton.Value = dailyCureLimit > 0;
    }
}
