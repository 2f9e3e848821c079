/*
 * Lets the close button close the dialog through its model.
 */
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class BirthdayErrorDialogPresenter
    : DialogPresenterBase<BirthdayErrorDialogPresenter, BirthdayErrorDialogModel>
{
    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}
