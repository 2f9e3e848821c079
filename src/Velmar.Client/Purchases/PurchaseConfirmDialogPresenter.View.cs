/*
 * Builds the card of the confirm dialog: image, name, badges, limits and price on top, a scrolling
 * area for the description and contents, the legal buttons, and the footer. The constructor only
 * creates nodes and stores them through out arguments. Run then supplies the values, decides which
 * nodes are visible and subscribes the clicks, so a node added here stays as built until Run
 * handles it.
 */
namespace Velmar.Purchases;

public sealed partial class PurchaseConfirmDialogPresenter
{
    /// <summary>
    /// A click on either legal button closes this dialog before the page opens;
    /// PurchaseDialogHelper shows a newly built confirm dialog when the page has closed.
    /// </summary>
    readonly ButtonComponent settlementLaw;
    readonly ButtonComponent transactionLaw;
    /// <summary>
    /// Kept so that ToTopNextFrame can set the offset back to 0 after the rows have been added.
    /// </summary>
    readonly ScrollArea scrollRect;
    /// <summary>
    /// Built empty, because the number of rows depends on the model: Run adds one view per row,
    /// from none to two.
    /// </summary>
    readonly RectNode contentsRoot;
    readonly Label productName;
    readonly Image productImage;
    readonly Label price;
    /// <summary>
    /// Has text only when the current store is a TestStore; otherwise Run hides the node.
    /// </summary>
    readonly Label priceNote;
    /// <summary>
    /// Its text is fixed in the layout, so only the node is kept, to switch it. It stands in for
    /// both limits and shows only when the stock text and the time text are both empty.
    /// </summary>
    readonly RectNode unlimitedLabel;
    /// <summary>
    /// Switched independently of timeLimit: a product can show either one, both or neither.
    /// </summary>
    readonly RichLabel stockLimit;
    readonly Label timeLimit;
    /// <summary>
    /// Filled from the dialog model's ItemDescription, whereas the name, image, price and limits
    /// come from the product's scroll item model.
    /// </summary>
    readonly Label itemDescription;
    /// <summary>
    /// Run does not disable it for a sold-out product; the stock is checked in OnClickPurchase.
    /// </summary>
    readonly ButtonComponent purchaseButton;
    readonly ButtonComponent cancelButton;

    /// <summary>
    /// Needs a block body: the three badge nodes are out variables declared inside the arguments of
    /// Build, and they must still be in scope afterwards to fill labels.
    /// </summary>
    public PurchaseConfirmDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ShopText>(ShopText.PurchaseConfirmation),
                body: Column(
                        Row(
                                Box(SpriteImage(out productImage).Fill()).Size(128, 128),
                                Column(
                                        Line(out productName, TextLook.Headline),
                                        Row(
                                                Tag(TextOf<PurchaseText>("Recommend"), Theme.Amber)
                                                    .As(out var recommend),
                                                Tag(TextOf<PurchaseText>("Limited"), Theme.Cyan).As(out var limited),
                                                Tag(TextOf<PurchaseText>("Purchased"), Theme.Dim).As(out var purchased),
                                                Line(TextOf<PurchaseText>("Unlimited"), TextLook.Caption)
                                                    .As(out unlimitedLabel),
                                                // The stock and the end are two facts: a wider gap keeps them apart.
                                                Row(
                                                        Line(out stockLimit, TextLook.Caption),
                                                        Line(out timeLimit, TextLook.Caption)
                                                    )
                                                    .Gap(20)
                                            )
                                            .Gap(Theme.Unit),
                                        // A store that takes no money says so beside its price, which would
                                        // otherwise read against the paid stones that the product holds.
                                        Row(
                                                Line(TextOf<ShopText>(ShopText.Price), TextLook.Caption),
                                                Line(out price, TextLook.Strong),
                                                Line(out priceNote, TextLook.Caption)
                                            )
                                            .Gap(Theme.Unit)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Left)
                                    .Grow()
                            )
                            .Gap(20),
                        Scrolling(
                                out scrollRect,
                                Column(
                                        Paragraph(out itemDescription, TextLook.Body).Aligned(Anchor.Left),
                                        // The contents and the bonus side by side: stacked, the bonus fell under
                                        // the foot of the scrolling area.
                                        Row().Gap(Theme.Margin).Aligned(Anchor.TopLeft).As(out contentsRoot)
                                    )
                                    .Gap(12)
                            )
                            // Room for two lines of the description and the contents named under their icons.
                            .Size(height: 216),
                        // The notices on stones and on purchases close the card, under what they speak of.
                        Row(
                                SmallButton(out settlementLaw, TextOf<CommonText>(CommonText.FundSettlementTitle)),
                                SmallButton(
                                    out transactionLaw,
                                    TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle)
                                )
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Right)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out purchaseButton, TextOf<PurchaseText>(PurchaseText.Purchase))
                )
            )
        );
        // The order is part of the logic, since Run matches an index here to the label type minus
        // one. It follows PurchaseBadgeType: Recommend 1, Limited 2, Purchased 3. Moving an entry
        // would show the wrong badge.
        labels = [recommend, limited, purchased];
    }
}
