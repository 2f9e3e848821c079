namespace Velmar.Purchases;

public sealed partial class BirthdayErrorDialogPresenter
{
    public BirthdayErrorDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<PurchaseText>("BirthdayErrorTitle"),
            Message(Paragraph(TextOf<PurchaseText>("BirthdayErrorBody")))
        );
}
