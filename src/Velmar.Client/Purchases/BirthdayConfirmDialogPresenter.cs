/*
 * Writes the model's birthday into the dialog and passes both buttons' clicks to the model.
 */
using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class BirthdayConfirmDialogPresenter
    : DialogPresenterBase<BirthdayConfirmDialogPresenter, BirthdayConfirmDialogModel>
{
    protected override void Run()
    {
        // The pattern comes from the game's texts; the invariant culture keeps the device's
        // calendar and separators out.
        birthday.Text = model.Birthday.ToString(
            GetText<PurchaseText>(PurchaseText.BirthdayFormat),
            CultureInfo.InvariantCulture
        );
        confirmButton.OnClick.Subscribe(this, model.OnClickConfirm);
        cancelButton.OnClick.Subscribe(this, model.OnClickCancel);
    }
}
