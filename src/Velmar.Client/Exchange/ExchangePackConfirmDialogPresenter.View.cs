using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>How many of a pack, with the stones before and after.</summary>
public sealed class ExchangePackConfirmDialogPresenter
    : DialogPresenterBase<ExchangePackConfirmDialogPresenter, ExchangePackConfirmDialogModel>
{
    readonly Label message;
    readonly ExchangePackCardView card;
    readonly CountStepper exchangeCount;
    readonly BeforeAfter stones;
    readonly ExchangeStoneDetail stoneDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent exchange;

    public ExchangePackConfirmDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneCount(
                DialogSize.Large,
                out message,
                [
                    Embed(out card),
                    // The count beside what it costs, so that the stones' row stays in the frame.
                    Row(
                            Embed(out exchangeCount),
                            BeforeAfterRow(TextOf<CommonText>(CommonText.StoreCoin), out stones).Grow()
                        )
                        .Gap(24)
                        .Aligned(Anchor.Center),
                ],
                out stoneDetail,
                out cancel,
                out exchange
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        card.Show(model.Card);
        ExchangeDialogParts.BindCount(exchangeCount, model.Selection, exchange).AddTo(this);
        stones.Follow(model.Card.NeedContentPossession, model.AfterCount).AddTo(this);
        stoneDetail.Show(model.Card.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        cancel.OnClick.Subscribe(this, model.Close);
        exchange.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Exchange()));
    }
}
