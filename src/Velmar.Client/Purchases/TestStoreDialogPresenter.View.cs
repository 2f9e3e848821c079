/*
 * Lays out the test store's own confirmation page: the product's picture, name and contents over a
 * fixed text, with a cancel and a buy button. The title, body and button texts are set here, while
 * the product's picture, name and contents stay blank until Run fills them from the model.
 */
namespace Velmar.Purchases;

public sealed partial class TestStoreDialogPresenter
{
    readonly Image productImage;
    readonly Label productName;
    readonly Label productContents;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent buyButton;

    /// <summary>
    /// The out arguments assign the readonly fields while the tree is being built, which C# allows
    /// only inside the constructor, so the layout cannot move to an ordinary method as it stands.
    /// </summary>
    public TestStoreDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("TestStoreName"),
                // The pack as its row in the shop shows it, with what it holds, over the word that nothing is paid.
                body: Message(
                    Row(
                            Box(SpriteImage(out productImage).Fill()).Size(112, 112),
                            Column(
                                    LeftParagraph(out productName, TextLook.Title),
                                    LeftParagraph(out productContents, TextLook.Body)
                                )
                                .Gap(Theme.Unit)
                                .Aligned(Anchor.Left)
                                .Grow()
                        )
                        .Gap(20)
                        .Padded(new(16, 12))
                        .On(Surface.Hud),
                    Paragraph(TextOf<PurchaseText>("TestStoreBody"), TextLook.Body)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out buyButton, TextOf<PurchaseText>("TestStoreBuy"))
                )
            )
        );
}
