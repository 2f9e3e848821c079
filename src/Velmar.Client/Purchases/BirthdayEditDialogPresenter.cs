/*
 * Feeds each change of the typed text to the model and passes the clicks on.
 */
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class BirthdayEditDialogPresenter
    : DialogPresenterBase<BirthdayEditDialogPresenter, BirthdayEditDialogModel>
{
    protected override void Run()
    {
        // The first value is false, so the button starts disabled; "20010230" keeps it so, as no
        // such day exists.
        model.HasSetNeedData.Subscribe(isDate => editButton.SetInteractable(isDate)).AddTo(this);
        birthdayInputField.Changed.Subscribe(model.SetBirthday).AddTo(this);
        termsOfServiceButton.OnClick.Subscribe(this, model.OnClickTermOfService);
        editButton.OnClick.Subscribe(this, model.OnClickEdit);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
