/*
 * Decides where the battle button leads and runs the chain of dialogs that refills battle points.
 * GoToPvp stops at the first case that applies; with no points left it opens the limit notice, the
 * stone lack dialog or the refresh dialog. The lack dialog leads to the shop, and the shop and the
 * legal page can lead back to the refresh dialog, which is built anew each time. The lack and
 * refresh dialogs keep their subscriptions in a set of their own, which their handlers dispose.
 */
using Velmar.Auth;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;
using Velmar.Stamina;

namespace Velmar.Pvps;

// Leaving the top for a match or the parties, and buying battle points when none are left.
public sealed partial class PvpTopModel
{
    /// <summary>
    /// Holds the set of the dialog opened last. A new dialog replaces the set without disposing the
    /// old one; that is left to the handlers of the dialog it belongs to.
    /// </summary>
    CompositeDisposable dialogDisposable = [];

    /// <summary>
    /// Free and bought stones count alike: 30 free and 20 bought make 50. Missing purchase data
    /// counts as 0.
    /// </summary>
    static int StonesHeld =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity is { } stones
            ? stones.Free + stones.Product
            : 0;

    /// <summary>
    /// Looked up and parsed at each read; a value that is not a whole number throws.
    /// </summary>
    static int PointCost =>
        int.Parse(
            DatabaseManager.Instance.PvpDefineMasterTable.FindByKey("battle_point_cure_purchase_point").Value,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>In this order: a battle saved here, a match running on the server, the parties, the battle points.</summary>
    public async Task GoToPvp()
    {
        if (await BattleRestore.CheckRestoreBattle(assetManager))
            return;
        // Comes before the checks of parties and points, so a player with 0 points left can still
        // go on with a running match.
        if (repository.InBattle())
        {
            await OpenRunningMatch();
            return;
        }
        if (repository.NoDecks())
        {
            Scope.Current.Start(() => PvpPartyEditErrorDialogPresenter.Create(new PvpPartyEditErrorDialogModel()));
            return;
        }
        if (repository.GetDailyBattlePoint() != 0)
        {
            await TransitionInstructor.Instance.LoadScene(SceneDefine.PvpOpponent, null, isHistoryReset: false);
            return;
        }
        // Both are read once, so the comparison and the lack dialog use the same price. The limit
        // is checked before the stones: at a price of 50, a holding of 50 opens the refresh and 49
        // the lack dialog, but with a limit of 0 both get the limit notice.
        var (cost, stones) = (PointCost, StonesHeld);
        if (PvpDataCache.Instance.PvpData.PvpUserParam.DailyCureBattlePointLimit < 1)
            ShowCureLimitDialog();
        else if (!CoversAPoint(stones, cost))
            ShowStoneLackDialog(cost);
        else
            ShowPointRefreshCheckDialog();
    }

    /// <summary>Whether the battle button offers the refresh for the stones held: an equal holding pays for a point.</summary>
    public static bool CoversAPoint(int stones, int pointCost) => stones >= pointCost;

    /// <summary>Whether the refresh opens again as the shop closes: only once the stones held exceed a point's price.</summary>
    public static bool ReopensAfterShop(int stones, int pointCost) => pointCost < stones;

    public Task GoToPartyEdit() =>
        TransitionInstructor.Instance.LoadScene(SceneDefine.PvpPartyEdit, null, isHistoryReset: false);

    public void ShowPointRefreshCheckDialog() => Scope.Current.Start(() => OpenPointRefreshCheckDialog());

    public void ShowStoneLackDialog(int pointCost)
    {
        dialogDisposable = [];
        var dialog = new StaminaCureStoneLackDialogModel(
            1,
            pointCost,
            isOnlyPaid: false,
            shouldBackgroundClose: true,
            cured: GetText<PvpText>("PointsToRecover")
        );
        dialog.OnShop.Subscribe(_ => ShowPurchaseShopDialog()).AddTo(dialogDisposable);
        // The handler needs this dialog's own set. By the time the close ends, the field may
        // already hold the set of a refresh dialog opened after the shop.
        var opened = dialogDisposable;
        dialog.OnCloseEnd.Subscribe(_ => opened.Dispose()).AddTo(dialogDisposable);
        Scope.Current.Start(() => StaminaCureStoneLackDialogPresenter.Queue(dialog));
    }

    public void ShowPurchaseShopDialog() => Scope.Current.Start(() => OpenShopThenRefresh());

    public void ShowCureLimitDialog() =>
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Create(
                new OneButtonDialogModel(
                    GetText<PvpText>(PvpText.PointCureLimitOverDialogTitle),
                    GetText<PvpText>(PvpText.PointCureLimitOverDialogBody),
                    "",
                    buttonType: DialogButtonType.Negative
                )
            )
        );

    async Task OpenPointRefreshCheckDialog()
    {
        // Kept in a local as well, since the field can move on to another dialog during the await
        // below or while this dialog is open.
        var opened = dialogDisposable = [];
        var dialog = new PvpPointRefreshCheckDialogModel(
            new PvpPointRefreshCheckDialogRepository(assetManager, RequestFactory.Instance)
        );
        await dialog.Prepare(assetManager);
        // Deciding first ends the dialog's subscriptions, then runs the Prepare of this model, not
        // the dialog's: besides the values it renews the season save, the timer and the label
        // state.
        dialog
            .OnClickDecideButton.Subscribe(_ =>
            {
                opened.Dispose();
                Prepare(assetManager);
            })
            .AddTo(opened);
        // A cure rereads the values only and leaves the dialog's subscriptions in place.
        dialog.OnCured.Subscribe(_ => RefreshValues()).AddTo(opened);
        dialog
            .OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
            {
                // This dialog's set ends here because a new dialog with a new set opens after the
                // legal page.
                opened.Dispose();
                Scope.Current.Start(() => ShowLegalPageThenRefresh());
            })
            .AddTo(opened);
        dialog.OnClickCancelButton.Subscribe(_ => opened.Dispose()).AddTo(opened);
        Scope.Current.Start(() => PvpPointRefreshCheckDialogPresenter.Create(dialog));
    }

    async Task ShowLegalPageThenRefresh()
    {
        await StaminaCureService.ShowSpecifiedCommercialCode();
        ShowPointRefreshCheckDialog();
    }

    /// <summary>After the shop, the refresh opens again when the stones now held exceed the price of a point.</summary>
    async Task OpenShopThenRefresh()
    {
        await new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
            PurchaseDialogModel.TabType.StoreCoin,
            isWaitClose: true
        );
        // Stones and price are read only now, after the shop, so that a purchase made there
        // counts. At a price of 50, holding 50 opens nothing and 51 opens the refresh.
        if (ReopensAfterShop(StonesHeld, PointCost))
            ShowPointRefreshCheckDialog();
    }
}

public sealed partial class PvpTopModel
{
    /// <summary>Goes on with the match that the server still holds, from the middle screen.</summary>
    Task OpenRunningMatch() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.PvpMiddle,
            new PvpMiddleScene.PvpMiddleSceneData
            {
                pvpMatchMakeData = repository.getMatchMakeData(),
                previousSceneType = PvpMiddleScene.previousSceneType.pvpTop,
            },
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: true
        );
}
