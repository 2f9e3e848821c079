/*
 * Shows the last confirmation before stones are spent: the offer, the stones and the offered
 * content, each holding before and after. The constructor builds the tree and captures its nodes,
 * then Run fills them from the model and wires the two buttons to Close and Exchange. Every figure
 * is a plain value written once, so nothing here reacts to a later change of count.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>What the stones will buy, in all, and the stones left after.</summary>
public sealed class ExchangeFinalConfirmDialogPresenter
    : DialogPresenterBase<ExchangeFinalConfirmDialogPresenter, ExchangeFinalConfirmDialogModel>
{
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label exchangeContentName;
    readonly Label exchangeContentBefore;
    readonly Label exchangeContentAfter;
    readonly Image needContentIcon;
    readonly ExchangeStoneDetail stoneDetail;
    readonly Label needContentCountBefore;
    readonly Label needContentCountAfter;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent exchangeButton;

    /// <summary>
    /// The order of this list is the order of the rows: here the stones come right after the offer
    /// card, with no stepper between them.
    /// </summary>
    public ExchangeFinalConfirmDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneFinalConfirm(
                DialogSize.Medium,
                [
                    ExchangeDialogParts.OfferCard(out iconPresenter, out contentName),
                    ExchangeDialogParts.StonesBeforeAfter(
                        out needContentIcon,
                        out needContentCountBefore,
                        out needContentCountAfter
                    ),
                    BeforeAfterRow(out exchangeContentName, out exchangeContentBefore, out exchangeContentAfter),
                ],
                out stoneDetail,
                out closeButton,
                out exchangeButton
            )
        );

    protected override void Run()
    {
        iconPresenter.Initialize(model.ExchangeIconModel);
        contentName.Text = model.ContentName;
        exchangeContentName.Text = model.ContentName;
        needContentIcon.Sprite = model.NeedContentIcon;
        // Both sides of each pair come worked out by the model; this only formats them, so a
        // change to the sums belongs there.
        needContentCountBefore.Text = Formats.Count(model.NeedContentCountBefore);
        needContentCountAfter.Text = Formats.Count(model.NeedContentCountAfter);
        exchangeContentBefore.Text = Formats.Count(model.ExchangeContentCountBefore);
        exchangeContentAfter.Text = Formats.Count(model.ExchangeContentCountAfter);
        stoneDetail.Show(model.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        closeButton.OnClick.Subscribe(this, model.Close);
        // Pressing this calls the model's Exchange directly; the presenter itself neither checks
        // the holdings nor closes the dialog.
        exchangeButton.OnClick.Subscribe(this, model.Exchange);
    }
}
