using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The packs once more, their contents times the count, and the stones left after.</summary>
public sealed class ExchangePackFinalConfirmDialogPresenter
    : DialogPresenterBase<ExchangePackFinalConfirmDialogPresenter, ExchangePackFinalConfirmDialogModel>
{
    readonly ExchangePackCardView card;
    readonly Label countText;
    readonly BeforeAfter stones;
    readonly ExchangeStoneDetail stoneDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent exchange;

    public ExchangePackFinalConfirmDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneFinalConfirm(
                DialogSize.Large,
                [
                    Embed(out card),
                    // The count stands beside the stones, as the selector does in the first step: on a line of
                    // its own it pushed the stone detail under the footer.
                    Row(
                            Line(out countText, TextLook.Strong).Size(width: 240),
                            BeforeAfterRow(TextOf<CommonText>(CommonText.StoreCoin), out stones).Grow()
                        )
                        .Gap(24),
                ],
                out stoneDetail,
                out cancel,
                out exchange
            )
        );

    protected override void Run()
    {
        card.Show(model.Card);
        countText.Text = string.Format(GetText<ExchangeText>("TimesFormat"), Formats.Count(model.ExchangeCount));
        stones.Show(model.Card.NeedContentPossession, model.NeedContentAfterCount);
        stoneDetail.Show(model.Card.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        cancel.OnClick.Subscribe(this, model.Close);
        exchange.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Exchange()));
    }
}
