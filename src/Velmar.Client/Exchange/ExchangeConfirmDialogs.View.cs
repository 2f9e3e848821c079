using System.Runtime.CompilerServices;

namespace Velmar.Exchange;

/// <summary>
/// The pieces that the exchange's dialogs are built of. Each node bound to a field is named after the field that the
/// dialog passes, as the kit's own pieces name theirs.
/// </summary>
static class ExchangeDialogParts
{
    /// <summary>
    /// The offer's icon beside its name, and what is held of it. A scene card's draw and grade stand under the name,
    /// where on the icon they covered most of the card's picture.
    /// </summary>
    public static RectNode OfferCard(
        out ExchangeIconPresenter icon,
        out Label name,
        out Label held,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(name))] string nameName = "",
        [CallerArgumentExpression(nameof(held))] string heldName = ""
    ) =>
        OfferCard(
            out icon,
            out name,
            Row(Line(TextOf<ExchangeText>("Held"), TextLook.Caption), Line(out held, TextLook.Caption, heldName))
                .Gap(8),
            iconName,
            nameName
        );

    /// <summary>The same with no holding under the name, where a row below shows it before and after.</summary>
    public static RectNode OfferCard(
        out ExchangeIconPresenter icon,
        out Label name,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(name))] string nameName = ""
    ) => OfferCard(out icon, out name, null, iconName, nameName);

    static RectNode OfferCard(
        out ExchangeIconPresenter icon,
        out Label name,
        RectNode? held,
        string iconName,
        string nameName
    )
    {
        return Row(
                Embed(out icon, iconName),
                Column([
                        Paragraph(out name, TextLook.Strong, nameName).Aligned(Anchor.Left),
                        .. held is null ? (RectNode[])[] : [held],
                    ])
                    .Gap(6)
                    .Aligned(Anchor.Left)
                    .Grow()
            )
            .Gap(20)
            .Padded(new(12, 8))
            .On(Surface.Hud);
    }

    /// <summary>What an exchange gave, one thing: its icon beside its name.</summary>
    public static RectNode Received(
        out ExchangeIconPresenter icon,
        out Label name,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(name))] string nameName = ""
    ) =>
        Row(Embed(out icon, iconName), Paragraph(out name, TextLook.Strong, nameName).Aligned(Anchor.Left).Grow())
            .Gap(20)
            .Padded(new(12, 8))
            .On(Surface.Hud);

    /// <summary>The price's own picture, before a figure.</summary>
    public static RectNode PriceIcon(out Image image, [CallerArgumentExpression(nameof(image))] string name = "") =>
        SpriteImage(out image, ImageFit.Contain, name).Square(30);

    /// <summary>What the price is paid in, held before and after, its picture at the head of the row.</summary>
    public static RectNode PriceBeforeAfter(
        out Image icon,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) => BeforeAfterRow(Row(PriceIcon(out icon, iconName)), out before, out after, beforeName, afterName);

    /// <summary>What an offer has left: the word for no limit, or the count under its caption; the caller shows one.</summary>
    public static RectNode LimitOrUnlimited(
        out RectNode unlimitedRoot,
        out RectNode limitRoot,
        out Label count,
        Vector2 anchor,
        [CallerArgumentExpression(nameof(count))] string countName = ""
    ) =>
        Box(
                Line(TextOf<ExchangeText>("Unlimited"), TextLook.Caption).At(anchor).As(out unlimitedRoot),
                Row(
                        Line(TextOf<ExchangeText>("Remaining"), TextLook.Caption),
                        Line(out count, TextLook.Caption, countName)
                    )
                    .Gap(8)
                    .At(anchor)
                    .As(out limitRoot)
            )
            .Size(height: 24);

    /// <summary>
    /// The stones that the price is paid in, held before and after. Their picture stands beside the figures, so that
    /// the caption starts where those of the rows under it, which have none, do.
    /// </summary>
    public static RectNode StonesBeforeAfter(
        out Image icon,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) =>
        BeforeAfterRow(
            Row(
                    Line(TextOf<CommonText>(CommonText.StoreCoin), TextLook.PlateCaption).Grow(),
                    PriceIcon(out icon, iconName)
                )
                .Gap(10),
            out before,
            out after,
            beforeName,
            afterName
        );

    /// <summary>
    /// A question before stones are spent on an exchange: the rows of what is bought, the paid and free stones with the
    /// purchase notice under them, and the keys.
    /// </summary>
    static RectNode StoneSpend(
        DialogSize size,
        Wording title,
        ReadOnlySpan<RectNode> rows,
        out ExchangeStoneDetail stoneDetail,
        out ButtonComponent cancel,
        out ButtonComponent exchange,
        string detailName,
        string cancelName,
        string exchangeName
    ) =>
        DialogFrame(
            size,
            title,
            Column([.. rows, Embed(out stoneDetail, detailName)]).Gap(12),
            CancelOrGo(out cancel, out exchange, TextOf<ExchangeText>("Exchange"), cancelName, exchangeName)
        );

    /// <summary>The first question of an exchange paid in stones, in which the count is chosen.</summary>
    public static RectNode StoneCount(
        DialogSize size,
        out Label message,
        ReadOnlySpan<RectNode> rows,
        out ExchangeStoneDetail stoneDetail,
        out ButtonComponent cancel,
        out ButtonComponent exchange,
        [CallerArgumentExpression(nameof(message))] string messageName = "",
        [CallerArgumentExpression(nameof(stoneDetail))] string detailName = "",
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(exchange))] string exchangeName = ""
    ) =>
        StoneSpend(
            size,
            TextOf<ExchangeText>("ExchangeConfirmTitle"),
            [Paragraph(out message, TextLook.Body, messageName), .. rows],
            out stoneDetail,
            out cancel,
            out exchange,
            detailName,
            cancelName,
            exchangeName
        );

    /// <summary>The last word before stones are spent, which repeats the totals of the count chosen.</summary>
    public static RectNode StoneFinalConfirm(
        DialogSize size,
        ReadOnlySpan<RectNode> rows,
        out ExchangeStoneDetail stoneDetail,
        out ButtonComponent cancel,
        out ButtonComponent exchange,
        [CallerArgumentExpression(nameof(stoneDetail))] string detailName = "",
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(exchange))] string exchangeName = ""
    ) =>
        StoneSpend(
            size,
            TextOf<ExchangeText>("FinalConfirmTitle"),
            rows,
            out stoneDetail,
            out cancel,
            out exchange,
            detailName,
            cancelName,
            exchangeName
        );

    /// <summary>Too few stones for one exchange: what it says, the rows of what was wanted, and the way to the shop.</summary>
    public static RectNode StoneLack(
        DialogSize size,
        RectNode says,
        ReadOnlySpan<RectNode> rows,
        out ButtonComponent cancel,
        out ButtonComponent shop,
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(shop))] string shopName = ""
    ) =>
        RowsDialog(
            size,
            TextOf<ExchangeText>("ExchangeLackTitle"),
            says,
            rows,
            CancelOrGo(out cancel, out shop, TextOf<ExchangeText>("ToShop"), cancelName, shopName)
        );

    /// <summary>The stepper steps the count, held presses repeat, and the decision waits for a count that is allowed.</summary>
    public static IDisposable BindCount(CountStepper stepper, IExchangeCountSelection selection, ButtonComponent decide)
    {
        var bindings = new CompositeDisposable(
            stepper.Bind(
                selection.UseCount,
                (selection.CanSubtractSelect, selection.ChangeSubtractPress, selection.LongTapMinus),
                (selection.CanAddSelect, selection.ChangeAddPress, selection.LongTapPlus),
                selection.ChangeMax
            )
        );
        selection.CanDecideSelect.Subscribe(can => decide.SetInteractable(can)).AddTo(bindings);
        return bindings;
    }
}
