/*
 * Lays out and fills the dialog where a player picks how many times to take an offer paid in
 * stones. The constructor builds the node tree and captures its labels, images and buttons; Run
 * then copies the model's fixed values into them and subscribes to those that move. The stepper is
 * bound to the model's Selection and the exchange button, while the after figures come ready from
 * the model and are only formatted here.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The count of an offer paid in stones: the stones, the offer and the exchanges left, each before and after.</summary>
public sealed class ExchangeConfirmForRaremetalDialogPresenter
    : DialogPresenterBase<ExchangeConfirmForRaremetalDialogPresenter, ExchangeConfirmForRaremetalDialogModel>
{
    readonly Label message;
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label exchangeContentName;
    readonly Label exchangeContentBefore;
    readonly Label exchangeContentAfter;
    readonly Image needContentIcon;
    readonly CountStepper exchangeCount;
    readonly ExchangeStoneDetail stoneDetail;
    readonly Label needContentCountBefore;
    readonly Label needContentCountAfter;
    readonly BeforeAfter exchangeableCount;
    readonly ButtonComponent closeButton;
    readonly RectNode remainingRow;
    readonly ButtonComponent exchangeButton;

    /// <summary>
    /// C# lets a readonly field be passed as an out argument only during construction, so every
    /// captured node has to come from this one layout expression.
    /// </summary>
    public ExchangeConfirmForRaremetalDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneCount(
                DialogSize.Medium,
                out message,
                [
                    ExchangeDialogParts.OfferCard(out iconPresenter, out contentName),
                    Row(Embed(out exchangeCount)).Aligned(Anchor.Center),
                    ExchangeDialogParts.StonesBeforeAfter(
                        out needContentIcon,
                        out needContentCountBefore,
                        out needContentCountAfter
                    ),
                    BeforeAfterRow(out exchangeContentName, out exchangeContentBefore, out exchangeContentAfter),
                    BeforeAfterRow(TextOf<ExchangeText>("Remaining"), out exchangeableCount).As(out remainingRow),
                ],
                out stoneDetail,
                out closeButton,
                out exchangeButton
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        iconPresenter.Initialize(model.ExchangeIconModel);
        contentName.Text = model.ContentName;
        exchangeContentName.Text = model.ContentName;
        ExchangeDialogParts.BindCount(exchangeCount, model.Selection, exchangeButton).AddTo(this);
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentCountBefore.Text = Formats.Count(model.RequireContentPossession);
        model.NeedContentCountAfter.Subscribe(count => needContentCountAfter.Text = Formats.Count(count)).AddTo(this);
        stoneDetail.Show(model.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        // This row has a label for its heading, so it hands out two bare labels; wrapping them
        // gives the same Follow that the Remaining row gets ready-made.
        new BeforeAfter(exchangeContentBefore, exchangeContentAfter)
            .Follow(model.ExchangeContentCountBefore, model.ExchangeContentCountAfter)
            .AddTo(this);
        // An offer without a limit has no count to go down: the row says nothing then, and is left out.
        remainingRow.IsActive = !model.ExchangeableCount.IsInfinity;
        // Bound even while the row is hidden. Without a limit the sum means nothing: Limit -1 with
        // 3 taken gives a RemainingCount of -1 - 3 = -4.
        exchangeableCount.Follow(model.ExchangeableCountBefore, model.ExchangeableCountAfter).AddTo(this);
        // Ties the end of Selection to this presenter's own, so nothing may rely on it once the
        // dialog is gone.
        Disposable.Create(model.Selection.Dispose).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
        exchangeButton.OnClick.Subscribe(this, model.DecideExec);
    }
}
