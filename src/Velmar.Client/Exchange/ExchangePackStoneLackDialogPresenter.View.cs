using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The pack, and too few stones of its kind to buy one.</summary>
public sealed class ExchangePackStoneLackDialogPresenter
    : DialogPresenterBase<ExchangePackStoneLackDialogPresenter, ExchangePackStoneLackDialogModel>
{
    readonly Label message;
    readonly ExchangePackCardView card;
    readonly Label beforeCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent shop;

    public ExchangePackStoneLackDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Large,
                TextOf<ExchangeText>("ExchangeLackTitle"),
                Paragraph(out message, TextLook.Alert),
                [
                    Embed(out card),
                    StatRow(TextOf<ExchangeText>("Held"), out beforeCount),
                    Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center),
                ],
                CancelOrGo(out cancel, out shop, TextOf<ExchangeText>("ToShop"))
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        card.Show(model.Card);
        beforeCount.Text = Formats.Count(model.Card.NeedContentPossession);
        stoneCountDetail.Text = model.Card.StoneCountDetail;
        cancel.OnClick.Subscribe(this, model.Close);
        shop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Shop()));
    }
}
