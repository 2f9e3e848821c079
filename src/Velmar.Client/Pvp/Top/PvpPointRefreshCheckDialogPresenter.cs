/*
 * Connects the dialog's labels and buttons to its model. Values flow one way, from the model's
 * reactive properties into texts and button states, while clicks go back as calls to the model's
 * methods. The presenter holds no amounts of its own, so a click shows its effect only once the
 * model has changed a property.
 */
using Velmar.Dialogs;

namespace Velmar.Pvps;

public sealed partial class PvpPointRefreshCheckDialogPresenter
    : DialogPresenterBase<PvpPointRefreshCheckDialogPresenter, PvpPointRefreshCheckDialogModel>
{
    readonly Label confirmMessage;
    readonly Label refreshPoints;
    readonly Label consumeStoneCount;
    readonly Label exchangeCount;
    readonly Label exchangeUnit;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly Label beforePvpPoints;
    readonly Label afterPvpPoints;
    readonly Label beforeRemainRefreshCount;
    readonly Label afterRemainRefreshCount;
    readonly ButtonComponent increment;
    readonly ButtonComponent decrement;
    readonly ButtonComponent maxButton;
    readonly ButtonComponent specifiedCommercialCodeButton;
    readonly ButtonComponent close;
    readonly ButtonComponent decide;

    /// <summary>
    /// Subscribing to a reactive property delivers its current value at once, so these bindings
    /// also fill in the first texts and button states.
    /// </summary>
    protected override void Run()
    {
        Bind(model.StoneCountDetail, text => stoneCountDetail.Text = text);
        // One quantity feeds both the counter and the cost line. The unit's text is chosen by
        // number: 1 takes the singular key, 2 the plural one.
        Bind(
            model.RecoveryValue,
            value =>
            {
                refreshPoints.Text = Number(value);
                exchangeCount.Text = Number(value);
                exchangeUnit.Text = GetText<PvpText>(value == 1 ? "PointRefreshPoint" : "PointRefreshPoints");
            }
        );
        Bind(model.BeforeRemainRefreshCount, value => beforeRemainRefreshCount.Text = Number(value));
        Bind(model.AfterRemainRefreshCount, value => afterRemainRefreshCount.Text = Number(value));
        Bind(model.PointsBefore, value => beforePvpPoints.Text = Number(value));
        Bind(model.PointsAfter, value => afterPvpPoints.Text = Number(value));
        Bind(model.RareMetalBefore, value => beforeStoneCount.Text = Number(value));
        Bind(model.RareMetalAfter, value => afterStoneCount.Text = Number(value));
        // The cost appears twice, in its own row and inside the question, so both are written from
        // the same value to keep them equal.
        Bind(
            model.ConsumeStoneCount,
            value =>
            {
                consumeStoneCount.Text = Number(value);
                confirmMessage.Text = string.Format(GetText<PvpText>(PvpText.PointRefreshConfirm), Number(value));
            }
        );
        Bind(model.EnableRecoverButton, enabled => decide.SetInteractable(enabled));
        // Max shares the flag of plus: when one more point is not allowed, there is no higher
        // quantity to jump to either.
        Bind(
            model.EnablePlusButton,
            enabled =>
            {
                increment.SetInteractable(enabled);
                maxButton.SetInteractable(enabled);
            }
        );
        Bind(model.EnableMinusButton, enabled => decrement.SetInteractable(enabled));
        increment.OnClick.Subscribe(this, model.Increase);
        decrement.OnClick.Subscribe(this, model.Decrease);
        maxButton.OnClick.Subscribe(this, model.OnClickMaxButton);
        decide.OnClick.Subscribe(this, model.Decide);
        close.OnClick.Subscribe(this, model.OnClickCancel);
        specifiedCommercialCodeButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }

    static string Number(int value) => Formats.Count(value);

    /// <summary>
    /// Ties the subscription to this presenter, so that it ends with it and does not write to
    /// labels that are gone.
    /// </summary>
    void Bind<T>(ReadOnlyReactiveProperty<T> value, Action<T> show) => value.Subscribe(show).AddTo(this);
}
