using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed class BirthdayEditDialogPresenter
    : DialogPresenterBase<BirthdayEditDialogPresenter, BirthdayEditDialogModel>
{
    readonly TextInput birthdayInputField;
    readonly ButtonComponent termsOfServiceButton;
    readonly ButtonComponent editButton;
    readonly ButtonComponent closeButton;

    public BirthdayEditDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("BirthdayEditTitle"),
                body: Message(
                    Paragraph(TextOf<PurchaseText>("BirthdayEditBody")),
                    TextField(out birthdayInputField, TextOf<PurchaseText>("BirthdayEditHint"))
                        .Size(height: Theme.FieldHeight),
                    Row(SmallButton(out termsOfServiceButton, TextOf<PurchaseText>(PurchaseText.TermsOfService)))
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out editButton, TextOf<PurchaseText>("Decide"))
                )
            )
        );

    protected override void Run()
    {
        model.HasSetNeedData.Subscribe(isDate => editButton.SetInteractable(isDate)).AddTo(this);
        birthdayInputField.Changed.Subscribe(model.SetBirthday).AddTo(this);
        termsOfServiceButton.OnClick.Subscribe(this, model.OnClickTermOfService);
        editButton.OnClick.Subscribe(this, model.OnClickEdit);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
