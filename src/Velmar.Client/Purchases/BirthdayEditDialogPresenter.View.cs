/*
 * Builds the birthday entry dialog: a text field with a hint, a small button for the terms of
 * service, and a footer to cancel or decide. The layout sets no state on the decide button; Run
 * ties that to whether the typed text is a date.
 */
namespace Velmar.Purchases;

public sealed partial class BirthdayEditDialogPresenter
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
                footer: CancelOrGo(out closeButton, out editButton, TextOf<PurchaseText>("Decide"))
            )
        );
}
