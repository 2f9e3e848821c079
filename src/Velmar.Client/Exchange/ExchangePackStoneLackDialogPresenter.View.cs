using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The pack, and too few stones of its kind to buy one.</summary>
public sealed class ExchangePackStoneLackDialogPresenter
    : DialogPresenterBase<ExchangePackStoneLackDialogPresenter, ExchangePackStoneLackDialogModel>
{
    readonly Label message;
    readonly ExchangePackCardView card;
    readonly StoneLackFigures figures;
    readonly ButtonComponent cancel;
    readonly ButtonComponent shop;

    public ExchangePackStoneLackDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneLack(
                DialogSize.Large,
                Paragraph(out message, TextLook.Alert),
                [Embed(out card), StoneLackFigures.Rows(out figures, heldName: "beforeCount")],
                out cancel,
                out shop
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        card.Show(model.Card);
        // The card shows the price; the rows under it say only what is held of it, named, as the price's glyph
        // stands on the card above and not beside the figure.
        figures.Show(
            null,
            GetText<ExchangeText>("StonesHeld"),
            model.Card.NeedContentPossession,
            model.Card.StoneCountDetail
        );
        cancel.OnClick.Subscribe(this, model.Close);
        shop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Shop()));
    }
}
