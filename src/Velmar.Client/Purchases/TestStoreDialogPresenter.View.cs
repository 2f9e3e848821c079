namespace Velmar.Purchases;

public sealed partial class TestStoreDialogPresenter
{
    readonly Label productName;
    readonly Label price;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent buyButton;

    public TestStoreDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("TestStoreName"),
                body: Message(
                    Row(Line(out productName, TextLook.Headline).Grow(), Line(out price, TextLook.Headline)).Gap(20),
                    Paragraph(TextOf<PurchaseText>("TestStoreBody"), TextLook.Body)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out buyButton, TextOf<PurchaseText>("TestStoreBuy"))
                )
            )
        );
}
