using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The packs once more, their contents times the count, and the stones left after.</summary>
public sealed class ExchangePackFinalConfirmDialogPresenter
    : DialogPresenterBase<ExchangePackFinalConfirmDialogPresenter, ExchangePackFinalConfirmDialogModel>
{
    readonly ExchangePackCardView card;
    readonly Label countText;
    readonly Image needContentIcon;
    readonly Label beforeCount;
    readonly Label afterCount;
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
                            ExchangeDialogParts
                                .StonesBeforeAfter(out needContentIcon, out beforeCount, out afterCount)
                                .Grow()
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
        model.Card.NeedContentIcon.IconImage.Subscribe(sprite => needContentIcon.Sprite = sprite).AddTo(this);
        beforeCount.Text = Formats.Count(model.Card.NeedContentPossession);
        afterCount.Text = Formats.Count(model.NeedContentAfterCount);
        stoneDetail.Show(model.Card.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        cancel.OnClick.Subscribe(this, model.Close);
        exchange.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Exchange()));
    }
}
