/*
 * Binds the sale dialog's controls to its model in both directions. Run writes the name and icon
 * once, subscribes the labels and button states to the model's values, then routes presses and
 * clicks back to model methods. No count or price is computed here, so the limits of a sale belong
 * in the model.
 */
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>Lets the player choose how many to sell.</summary>
public sealed partial class ItemSaleDialogPresenter : DialogPresenterBase<ItemSaleDialogPresenter, ItemSaleDialogModel>
{
    readonly ItemIconPresenter itemIconPresenter;
    readonly Label itemName;
    readonly Label txtSelectNum;
    readonly Label txtTotalCoin;
    readonly ButtonComponent addButton;
    readonly ButtonComponent subtractButton;
    readonly ButtonComponent maxButton;
    readonly ButtonComponent resetButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;

    protected override void Run()
    {
        itemName.Text = model.ItemName;
        itemIconPresenter.UpdateContent(model.ItemIconModel);
        model.SellCount.Subscribe(count => txtSelectNum.Text = Formats.Plain(count)).AddTo(this);
        model.TotalGetCoinNum.Subscribe(coins => txtTotalCoin.Text = $"+{Formats.Count(coins)}").AddTo(this);
        model.CanAddSelect.Subscribe(can => Allow(can, addButton, maxButton)).AddTo(this);
        model.CanSubtractSelect.Subscribe(can => Allow(can, subtractButton, resetButton)).AddTo(this);
        // Read once rather than subscribed, so nothing here updates the sell button after Run.
        decideButton.SetInteractable(model.CanDecide);

        // The two step buttons hand over their press state, while the jump buttons below react to
        // clicks.
        addButton.IsPress.Subscribe(model.ChangeAddPress).AddTo(this);
        subtractButton.IsPress.Subscribe(model.ChangeSubtractPress).AddTo(this);
        maxButton.OnClick.Subscribe(this, model.Max);
        resetButton.OnClick.Subscribe(this, model.Reset);
        closeButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.DecideExec);
    }

    /// <summary>
    /// One flag governs a pair: when CanAddSelect turns false, the plus button and the jump to the
    /// maximum are disabled together.
    /// </summary>
    static void Allow(bool isAllowed, ButtonComponent step, ButtonComponent jump)
    {
        step.SetInteractable(isAllowed);
        jump.SetInteractable(isAllowed);
    }
}
