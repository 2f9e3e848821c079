/*
 * Wires the footer's button to the model's Close, which is all this page reacts to itself.
 */
namespace Velmar.Dialogs;

/// <inheritdoc cref="PurchaseLimitByAgeDialogModel"/>
public sealed partial class PurchaseLimitByAgeDialogPresenter
    : DialogPresenterBase<PurchaseLimitByAgeDialogPresenter, PurchaseLimitByAgeDialogModel>
{
    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}
