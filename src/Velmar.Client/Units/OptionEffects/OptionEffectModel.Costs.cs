/*
 * Leads from a tap on a way to pay to the request for the draw. The cost dialog's model stays in a
 * field because later steps return to it: it is shown again after an icon's detail or the rates,
 * and its selection is the cost that the decision dialog presents. Only a decision that closes
 * with IsStart set goes on to DoneEnhance, which sends the cost's id to the server.
 */
using Velmar.Contents;
using Velmar.Database.OptionEffect;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Tutorials;

namespace Velmar.Units.OptionEffect;

// The dialogs that lead up to a draw. Only one shows at a time, so each hands over to the next and is reopened after it.
public sealed partial class OptionEffectModel
{
    readonly Subject<Unit> onShowSelectItemDialog = new();
    readonly Subject<Unit> onShowDecisionDialog = new();
    OptionEffectItemSelectDialogModel costDialog = null!;
    /// <summary>
    /// True from the start of the cost dialog's preparation until it has closed;
    /// OnClickOptionEffectItem ignores taps meanwhile.
    /// </summary>
    bool isShowDialog;

    /// <summary>For the tutorial, which waits for each dialog.</summary>
    public Observable<Unit> OnShowSelectItemDialog => onShowSelectItemDialog;

    public Observable<Unit> OnShowDecisionDialog => onShowDecisionDialog;

    /// <summary>Set by whoever waits for the cost dialog; cleared when it closes.</summary>
    public bool IsOpeningSelectItemDialog { get; set; }

    Task OpenOptionEffectSelectItemDialog(bool isItem)
    {
        costDialog = new(
            isItem,
            isArv,
            itemIconRepository,
            optionEffectRepository,
            () => Scope.Current.Start(() => OpenOptionEffectDecisionDialog()),
            cost => Scope.Current.Start(() => OpenOptionEffectConfirmDialog(cost))
        );
        // An icon's detail takes the dialog's place, and closing the detail brings the same model
        // back.
        costDialog.OptionEffectIconListModel.OnOpenIconDetail = costDialog.Close;
        costDialog.OptionEffectIconListModel.OnCloseIconDetail = ReopenOptionEffectSelectItemDialog;
        return ShowCostDialog();
    }

    Task ReopenOptionEffectSelectItemDialog()
    {
        // This model has been closed before, so its subjects are made anew before the presenter
        // and the wait for OnCloseEnd use them again.
        costDialog.RecreateSubjects();
        return ShowCostDialog();
    }

    async Task ShowCostDialog()
    {
        // Set before the first await, so that a second tap during loading is refused. The finally
        // clears it even when loading throws; otherwise the tab would go on ignoring taps.
        isShowDialog = true;
        try
        {
            await costDialog.Prepare(assetManager);
            var view = await OptionEffectItemSelectDialogPresenter.GetPresenterAndQueue(costDialog);
            view.Performer.OnStartComplete.Subscribe(onShowSelectItemDialog.OnNext).AddTo(view);
            await costDialog.OnCloseEnd.WaitAsync();
        }
        finally
        {
            (isShowDialog, IsOpeningSelectItemDialog) = (false, false);
        }
    }

    async Task OpenOptionEffectConfirmDialog(OptionEffectCostMaster cost)
    {
        if (TutorialManager.Instance.IsPlaying)
            return;
        var rates = new OptionEffectGetConfirmDialogModel(cost);
        await OptionEffectGetConfirmDialogPresenter.Queue(rates);
        // The rates are already queued when the cost dialog closes. The wait that follows is for
        // the rates to close, and only then does the cost dialog return.
        costDialog.Close();
        await rates.OnCloseEnd.WaitAsync();
        OptionEffectParameterModel.Refresh(0);
        await ReopenOptionEffectSelectItemDialog();
    }

    /// <summary>
    /// The decision over a cost and the unit's four slots: for an item, its icon with the count the draw takes; for
    /// stones, those held now and after paying, free stones spent first.
    /// </summary>
    internal static OptionEffectDecisionDialogModel CreateDecisionDialog(
        OptionEffectCostData cost,
        IReadOnlyList<OptionEffectData> effects,
        IIconRepository itemIconRepository,
        Action onCloseNextDialog
    )
    {
        // Both branches read four effects by index, so a shorter list throws.
        if (!cost.Content.IsStoreCoin)
            return new(
                [
                    (
                        (ItemIconModel)itemIconRepository.CreateIconModel(cost.CostMaster.ContentId),
                        cost.CostMaster.Quantity
                    ),
                ],
                itemIconRepository,
                effects[0],
                effects[1],
                effects[2],
                effects[3],
                onCloseNextDialog
            );
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity ?? new();
        // With 30 free and 100 paid stones, a price of 50 leaves 0 free and 100 - (50 - 30) = 80
        // paid. With 60 free, it leaves 10 free and all 100 paid. The paid result has no lower
        // bound of its own, so the price should be one the player can afford.
        var (free, paid, price) = (stones.Free, stones.Product, cost.CostMaster.Quantity);
        return new(
            itemIconRepository,
            effects[0],
            effects[1],
            effects[2],
            effects[3],
            noneFreeCurrentStone: paid,
            noneFreePayedStone: free < price ? paid - (price - free) : paid,
            freeCurrentStone: free,
            freePayedStone: Math.Max(free - price, 0),
            onCloseNextDialog
        );
    }

    async Task OpenOptionEffectDecisionDialog()
    {
        // The go button is enabled only for a chosen, affordable cost, so there is a selection by
        // the time this runs.
        var cost = costDialog.OptionEffectIconListModel.SelectItem.CurrentValue!;
        var dialog = CreateDecisionDialog(
            cost,
            OptionEffectParameterModel.Effects,
            itemIconRepository,
            () => Scope.Current.Start(() => OpenOptionEffectDecisionDialog())
        );
        await dialog.Prepare();
        var view = await OptionEffectDecisionDialogPresenter.GetPresenterAndQueue(dialog);
        view.Performer.OnStartComplete.Subscribe(onShowDecisionDialog.OnNext).AddTo(view);
        await dialog.OnCloseEnd.WaitAsync();
        // Read only after the dialog has closed, when the answer is final. Without a start no
        // request is sent.
        if (dialog.IsStart)
            await DoneEnhance(cost.CostMaster.CostId);
    }
}
