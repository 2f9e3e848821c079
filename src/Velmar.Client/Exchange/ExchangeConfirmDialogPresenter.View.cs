/*
 * Asks how many of an offer to exchange and shows what the price leaves of the currency held. The
 * constructor lays out the dialog and fills the fields; Run then copies the model's fixed values
 * into them and subscribes to those that change with the count. The buttons hand the decision or
 * the closing to the model, which the dialog disposes along with its own subscriptions.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The count of an offer not paid in stones, with the price held before and after.</summary>
public sealed class ExchangeConfirmDialogPresenter
    : DialogPresenterBase<ExchangeConfirmDialogPresenter, ExchangeConfirmDialogModel>
{
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label contentPossession;
    readonly Label exchangeLimitCount;
    readonly Label beforeCount;
    readonly Label afterCount;
    readonly Label scenecardLotteryCaution;
    readonly Image needContentIcon;
    readonly CountStepper useCountSelect;
    readonly RectNode useCountSelectRoot;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent exchangeButton;

    public ExchangeConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ExchangeConfirmTitle"),
                body: Column(
                        ExchangeDialogParts.OfferCard(out iconPresenter, out contentName, out contentPossession),
                        StatRow(TextOf<ExchangeText>("Remaining"), out exchangeLimitCount),
                        Row(Embed(out useCountSelect)).Aligned(Anchor.Center).As(out useCountSelectRoot),
                        ExchangeDialogParts.PriceBeforeAfter(out needContentIcon, out beforeCount, out afterCount),
                        Paragraph(out scenecardLotteryCaution, TextLook.Notice)
                    )
                    .Gap(16),
                footer: CancelOrGo(out closeButton, out exchangeButton, TextOf<ExchangeText>("Exchange"))
            )
        );

    protected override void Run()
    {
        iconPresenter.Initialize(model.ExchangeIconModel);
        contentName.Text = model.ContentName;
        contentPossession.Text = Formats.Count(model.ContentPossession);
        exchangeLimitCount.Text = model.ExchangeLimitCountText;
        // Ties the stepper to the model's count and enables the exchange button while the model
        // allows the count, so DecideExec is not reached by a tap on a disabled button.
        ExchangeDialogParts.BindCount(useCountSelect, model, exchangeButton).AddTo(this);
        useCountSelectRoot.IsActive = model.UseSelectVisibility;
        needContentIcon.Sprite = model.NeedContentIcon;
        beforeCount.Text = Formats.Count(model.RequireContentPossession);
        // The amount held before is written once, while this one follows the model as the count is
        // stepped.
        model.AfterCount.Subscribe(count => afterCount.Text = Formats.Count(count)).AddTo(this);
        // A null caution hides the whole paragraph, so it takes no part in the column.
        scenecardLotteryCaution.Node.IsActive = model.ScenecardLotteryCaution is not null;
        scenecardLotteryCaution.Text = model.ScenecardLotteryCaution ?? "";
        // Wrapped as a disposable so that the model ends with the dialog, however it is closed.
        Disposable.Create(model.Dispose).AddTo(this);
        exchangeButton.OnClick.Subscribe(this, model.DecideExec);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
