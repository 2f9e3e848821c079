using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class BirthdayEditDialogPresenter
    : DialogPresenterBase<BirthdayEditDialogPresenter, BirthdayEditDialogModel>
{
    /// <summary>
    /// Why the decide button stays grey, under the field: digits still being typed say nothing yet; eight of them that
    /// make no date, or anything but digits, do.
    /// </summary>
    static string RefusalOf(string birthdayText, bool isDate) =>
        !isDate && (birthdayText.Length >= 8 || !birthdayText.All(char.IsAsciiDigit))
            ? GetText<PurchaseText>("BirthdayEditInvalid")
            : "";

    protected override void Run()
    {
        model.HasSetNeedData.Subscribe(isDate => editButton.SetInteractable(isDate)).AddTo(this);
        birthdayInputField.Changed.Subscribe(model.SetBirthday).AddTo(this);
        birthdayInputField
            .Changed.Subscribe(text => refusal.Text = RefusalOf(text, model.HasSetNeedData.CurrentValue))
            .AddTo(this);
        termsOfServiceButton.OnClick.Subscribe(this, model.OnClickTermOfService);
        editButton.OnClick.Subscribe(this, model.OnClickEdit);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
