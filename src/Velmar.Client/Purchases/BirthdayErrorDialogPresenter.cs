using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed class BirthdayErrorDialogPresenter
    : ClosableDialogPresenter<BirthdayErrorDialogPresenter, BirthdayErrorDialogModel>
{
    public BirthdayErrorDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<PurchaseText>("BirthdayErrorTitle"),
            Message(Paragraph(TextOf<PurchaseText>("BirthdayErrorBody")))
        );
}
