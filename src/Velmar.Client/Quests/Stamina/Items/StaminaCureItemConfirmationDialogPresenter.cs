/*
 * Connects the dialog's controls to its model. Run writes the fixed numbers once, then subscribes
 * to the values that change with the count, and finally routes the buttons back to the model's
 * methods. Subscriptions are tied to this presenter, so they end with it.
 */
namespace Velmar.Dialogs;

/// <summary>Lets the player choose how many of one stamina item to use.</summary>
public sealed partial class StaminaCureItemConfirmationDialogPresenter
    : DialogPresenterBase<StaminaCureItemConfirmationDialogPresenter, StaminaCureItemConfirmationDialogModel>
{
    readonly ItemContentPresenter contentPresenter;
    readonly CountStepper stepper;
    readonly ButtonComponent resetButton;
    readonly Label useMaxCount;
    readonly Label beforePointCount;
    readonly Label afterPointCount;
    readonly RectNode overflowText;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent cancelButton;

    protected override void Run()
    {
        contentPresenter.Initialize(model.ContentModel);
        contentPresenter.Run();
        (useMaxCount.Text, beforePointCount.Text) = (
            Formats.Count(model.UseMaxCount),
            Formats.Plain(model.CurrentStamina)
        );
        model.AfterStamina.Subscribe(stamina => afterPointCount.Text = Formats.Count(stamina)).AddTo(this);
        // The warning already shows when the count reaches the accepted number, not only beyond
        // it, as the model compares with >=. The same signal, inverted, switches the plus button
        // below.
        model.IsOverFlow.Subscribe(overflowText.SetActive).AddTo(this);

        // Shared by the decide button and the minus button: at 0 there is nothing to use and
        // nothing to take away.
        var hasChosen = model.UseCount.Select(count => count > 0);
        hasChosen.Subscribe(has => decideButton.SetInteractable(has)).AddTo(this);
        stepper
            .Bind(
                model.UseCount,
                (hasChosen, model.Decrease, model.LongTapMinus),
                (model.IsOverFlow.Select(isOver => !isOver), model.Increase, model.LongTapPlus),
                model.Max
            )
            .AddTo(this);
        resetButton.OnClick.Subscribe(this, model.Reset);
        // Decide is asynchronous, so the click hands it to the current scope instead of waiting
        // for it.
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
