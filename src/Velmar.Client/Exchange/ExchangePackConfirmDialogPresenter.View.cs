/*
 * Asks how many of a pack to exchange, showing the pack's card, a count stepper and the stones
 * before and after. The constructor assigns the fields through out arguments, and Run binds them
 * to the model. The stepper works on the model's Selection, while the figure after comes from the
 * model's AfterCount, so the view does no arithmetic of its own.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>How many of a pack, with the stones before and after.</summary>
public sealed class ExchangePackConfirmDialogPresenter
    : DialogPresenterBase<ExchangePackConfirmDialogPresenter, ExchangePackConfirmDialogModel>
{
    readonly Label message;
    readonly ExchangePackCardView card;
    readonly CountStepper exchangeCount;
    readonly Image needContentIcon;
    readonly Label beforeCount;
    readonly Label afterCount;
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
                            ExchangeDialogParts
                                .StonesBeforeAfter(out needContentIcon, out beforeCount, out afterCount)
                                .Grow()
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
        // The exchange button goes in with the stepper and the selection; the binding that comes
        // back ends with the dialog.
        ExchangeDialogParts.BindCount(exchangeCount, model.Selection, exchange).AddTo(this);
        // Followed rather than read once, so a sprite that arrives after Run still reaches the
        // image.
        model.Card.NeedContentIcon.IconImage.Subscribe(sprite => needContentIcon.Sprite = sprite).AddTo(this);
        beforeCount.Text = Formats.Count(model.Card.NeedContentPossession);
        // Only this figure can move while the dialog is open; the one before is written once.
        model.AfterCount.Subscribe(count => afterCount.Text = Formats.Count(count)).AddTo(this);
        stoneDetail.Show(model.Card.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        cancel.OnClick.Subscribe(this, model.Close);
        exchange.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Exchange()));
    }
}
