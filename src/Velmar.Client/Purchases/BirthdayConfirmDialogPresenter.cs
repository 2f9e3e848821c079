using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed class BirthdayConfirmDialogPresenter
    : DialogPresenterBase<BirthdayConfirmDialogPresenter, BirthdayConfirmDialogModel>
{
    readonly Label birthday;
    readonly ButtonComponent confirmButton;
    readonly ButtonComponent cancelButton;

    public BirthdayConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("BirthdayConfirmTitle"),
                body: Message(
                    Paragraph(TextOf<PurchaseText>("BirthdayConfirmBody")),
                    Line(out birthday, TextLook.Headline).Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out confirmButton, TextOf<PurchaseText>("Decide"))
                )
            )
        );

    protected override void Run()
    {
        birthday.Text = model.Birthday.ToString(
            GetText<PurchaseText>(PurchaseText.BirthdayFormat),
            CultureInfo.InvariantCulture
        );
        confirmButton.OnClick.Subscribe(this, model.OnClickConfirm);
        cancelButton.OnClick.Subscribe(this, model.OnClickCancel);
    }
}
