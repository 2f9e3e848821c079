namespace Velmar.Purchases;

public sealed partial class TestStoreDialogPresenter
{
    readonly Label productName;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent buyButton;

    public TestStoreDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("TestStoreName"),
                body: Message(
                    Line(out productName, TextLook.Headline).Aligned(Anchor.Center),
                    Paragraph(TextOf<PurchaseText>("TestStoreBody"), TextLook.Body)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out buyButton, TextOf<PurchaseText>("TestStoreBuy"))
                )
            )
        );
}
