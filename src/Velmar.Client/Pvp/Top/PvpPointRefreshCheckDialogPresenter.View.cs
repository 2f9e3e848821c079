/*
 * Lays out the dialog for buying battle points: a message, a quantity counter, the cost, three
 * before-and-after rows and the notice button, above a footer with cancel and decide. Texts that
 * stay the same are set here, while labels that change are handed out through out parameters into
 * the class's fields. Run later binds those fields to the model, so a label or button that it uses
 * has to be created here.
 */
namespace Velmar.Pvps;

public sealed partial class PvpPointRefreshCheckDialogPresenter
{
    /// <summary>
    /// The layout is built in the constructor because C# lets readonly fields be passed as out
    /// arguments only there.
    /// </summary>
    public PvpPointRefreshCheckDialogPresenter()
    {
        // Built ahead of the frame so that the body can place it as a single child. The fixed
        // width of 120 around the number keeps the buttons from shifting when the quantity gains a
        // digit.
        var counter = Row(
                IconButton(out decrement, Glyphs.Minus),
                Column(
                        Line(TextOf<PvpText>("PointRefreshCount"), TextLook.SmallCaption).Aligned(Anchor.Center),
                        Line(out refreshPoints, TextLook.KeyNumber).Aligned(Anchor.Center)
                    )
                    .Aligned(Anchor.Center)
                    .Size(width: 120),
                IconButton(out increment, Glyphs.Plus),
                SmallButton(out maxButton, TextOf<PvpText>("PointRefreshMax")).Size(width: 120)
            )
            .Gap(2 * Theme.Unit)
            .Aligned(Anchor.Center);
        // Children of the column appear in the order written, so moving a row here moves it on
        // screen without touching the bindings.
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PvpText>("PointRefreshTitle"),
                body: Column(
                        Paragraph(out confirmMessage, TextLook.Body),
                        counter,
                        Row(
                                Line(TextOf<PvpText>("PointRefreshCost"), TextLook.Caption).Grow(),
                                AtlasSprite("icon_stone").Square(28),
                                Line(out consumeStoneCount, TextLook.Strong),
                                // The total, then the points that it buys, so that the two never read as a product.
                                Line(TextOf<PvpText>("PointRefreshFor"), TextLook.Caption),
                                Line(out exchangeCount, TextLook.Caption),
                                Line(out exchangeUnit, TextLook.Caption)
                            )
                            .Gap(6)
                            .Aligned(Anchor.Center),
                        BeforeAfterRow(TextOf<PvpText>(PvpText.PvpPoints), out beforePvpPoints, out afterPvpPoints),
                        BeforeAfterRow(
                            TextOf<PvpText>("PointRefreshStones"),
                            out beforeStoneCount,
                            out afterStoneCount
                        ),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right),
                        BeforeAfterRow(
                            TextOf<PvpText>("PointRefreshRemaining"),
                            out beforeRemainRefreshCount,
                            out afterRemainRefreshCount
                        ),
                        Row(SmallButton(out specifiedCommercialCodeButton, TextOf<StaminaCureText>("PurchaseNotice")))
                            .Aligned(Anchor.Center)
                    )
                    // Close enough that the notice key stays above the foot of the room at 750 px.
                    .Gap(Theme.Unit),
                footer: CancelOrGo(out close, out decide, TextOf<PvpText>("PointRefreshDecide"))
            )
        );
    }
}
