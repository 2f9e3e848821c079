using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed class ParentsAgreeConfirmDialogPresenter
    : DialogPresenterBase<ParentsAgreeConfirmDialogPresenter, ParentsAgreeConfirmDialogModel>
{
    readonly ButtonComponent agreeButton;
    readonly ButtonComponent cancelButton;

    public ParentsAgreeConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>(PurchaseText.ParentalConfirmationHeader),
                body: Message(Paragraph(TextOf<PurchaseText>(PurchaseText.ParentalConfirmationBody))),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out agreeButton, TextOf<PurchaseText>("Agree"))
                )
            )
        );

    protected override void Run()
    {
        agreeButton.OnClick.Subscribe(this, model.OnClickAgree);
        cancelButton.OnClick.Subscribe(this, model.OnClickCancel);
    }

    public override void OnTouchBackground() => model.OnClickCancel();
}
