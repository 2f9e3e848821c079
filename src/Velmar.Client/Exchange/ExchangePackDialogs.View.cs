/*
 * Holds four dialogs about exchanging packs for stones: choosing the count, confirming it a last
 * time, being told of too few stones, and seeing the result. They share one pattern: the
 * constructor builds the frame and assigns the readonly fields through out arguments, then Run
 * fills those fields from the model and subscribes the buttons. The pack's card, the stones held
 * and their detail text all come from model.Card, while the stones left after come from the model
 * itself. The presenters only display and forward clicks; the exchange and the way to the shop are
 * the model's work.
 */
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>How many of a pack, with the stones before and after.</summary>
public sealed class ExchangePackConfirmDialogPresenter
    : DialogPresenterBase<ExchangePackConfirmDialogPresenter, ExchangePackConfirmDialogModel>
{
    readonly ButtonComponent specifiedCommercialCodeButton;
    readonly Label message;
    readonly ExchangePackCardView card;
    readonly CountStepper exchangeCount;
    readonly Label beforeCount;
    readonly Label afterCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent exchange;

    /// <summary>
    /// The detail caption and the law button come from one shared part, so both fields are assigned
    /// by a single call.
    /// </summary>
    public ExchangePackConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ExchangeText>("ExchangeConfirmTitle"),
                body: Column(
                        Paragraph(out message, TextLook.Body),
                        Embed(out card),
                        Row(Embed(out exchangeCount)).Aligned(Anchor.Center),
                        BeforeAfterRow(TextOf<CommonText>(CommonText.StoreCoin), out beforeCount, out afterCount),
                        ExchangeDialogParts.StoneDetail(out stoneCountDetail, out specifiedCommercialCodeButton)
                    )
                    .Gap(12),
                footer: ExchangeDialogParts.ExchangeFooter(out cancel, out exchange)
            )
        );

    protected override void Run()
    {
        // Opening the law page is asynchronous and the click handler has nothing to wait for, so
        // Forget drops the task and the dialog stays usable meanwhile.
        specifiedCommercialCodeButton.OnClick.Subscribe(
            this,
            () => model.OpenSpecifiedCommercialTransactionsLaw().Forget()
        );
        message.Text = model.Message;
        card.Show(model.Card);
        // Ties the stepper, the model's Selection and the exchange button together. AddTo ends the
        // binding with the dialog, so a later change of the selection does not touch controls that
        // are gone.
        ExchangeDialogParts.BindCount(exchangeCount, model.Selection, exchange).AddTo(this);
        beforeCount.Text = Formats.Count(model.Card.NeedContentPossession);
        // Subscribed because the figure changes while the dialog is open, unlike the holding
        // above, which is written once.
        model.AfterCount.Subscribe(count => afterCount.Text = Formats.Count(count)).AddTo(this);
        stoneCountDetail.Text = model.Card.StoneCountDetail;
        cancel.OnClick.Subscribe(this, model.Close);
        exchange.OnClick.Subscribe(this, () => model.Exchange().Forget());
    }
}

/// <summary>The packs once more, their contents times the count, and the stones left after.</summary>
public sealed class ExchangePackFinalConfirmDialogPresenter
    : DialogPresenterBase<ExchangePackFinalConfirmDialogPresenter, ExchangePackFinalConfirmDialogModel>
{
    readonly ButtonComponent specifiedCommercialCodeButton;
    readonly ExchangePackCardView card;
    readonly Label countText;
    readonly Label beforeCount;
    readonly Label afterCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent exchange;

    /// <summary>
    /// Has no stepper and a fixed message: the count arrives already settled in the model, so this
    /// dialog can only accept it or close.
    /// </summary>
    public ExchangePackFinalConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ExchangeText>("FinalConfirmTitle"),
                body: Column(
                        Paragraph(TextOf<ExchangeText>("FinalConfirmMessage"), TextLook.Body),
                        Embed(out card),
                        Line(out countText, TextLook.Strong).Aligned(Anchor.Center),
                        BeforeAfterRow(TextOf<CommonText>(CommonText.StoreCoin), out beforeCount, out afterCount),
                        ExchangeDialogParts.StoneDetail(out stoneCountDetail, out specifiedCommercialCodeButton)
                    )
                    .Gap(12),
                footer: ExchangeDialogParts.ExchangeFooter(out cancel, out exchange)
            )
        );

    protected override void Run()
    {
        specifiedCommercialCodeButton.OnClick.Subscribe(
            this,
            () => model.OpenSpecifiedCommercialTransactionsLaw().Forget()
        );
        card.Show(model.Card);
        // The count is formatted first and then put into the localized pattern, so a count of 3
        // reaches the pattern as text and string.Format applies no number format of its own.
        countText.Text = string.Format(GetText<ExchangeText>("TimesFormat"), Formats.Count(model.ExchangeCount));
        beforeCount.Text = Formats.Count(model.Card.NeedContentPossession);
        // A plain value here, not a stream: the count cannot change in this dialog, so neither can
        // what is left.
        afterCount.Text = Formats.Count(model.NeedContentAfterCount);
        stoneCountDetail.Text = model.Card.StoneCountDetail;
        cancel.OnClick.Subscribe(this, model.Close);
        // The handler returns at once and the model carries the exchange on; nothing here waits
        // for it or closes the dialog, so both are left to the model.
        exchange.OnClick.Subscribe(this, () => model.Exchange().Forget());
    }
}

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

    /// <summary>
    /// The message takes the alert look, and a single row for the stones held stands where the
    /// confirmations have a before and after pair, since nothing is spent here.
    /// </summary>
    public ExchangePackStoneLackDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ExchangeText>("ExchangeLackTitle"),
                body: Column(
                        Paragraph(out message, TextLook.Alert),
                        Embed(out card),
                        StatRow(TextOf<ExchangeText>("Held"), out beforeCount),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(12),
                footer: ExchangeDialogParts.ShopFooter(out cancel, out shop)
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        card.Show(model.Card);
        // Despite the field's name there is no figure after to match it: this is the holding shown
        // under the Held label.
        beforeCount.Text = Formats.Count(model.Card.NeedContentPossession);
        stoneCountDetail.Text = model.Card.StoneCountDetail;
        cancel.OnClick.Subscribe(this, model.Close);
        // Leaving for the shop is asynchronous, so the task is dropped here and the model sees it
        // through.
        shop.OnClick.Subscribe(this, () => model.Shop().Forget());
    }
}

/// <summary>What the packs gave, and the stones before and after.</summary>
public sealed class ExchangePackResultDialogPresenter
    : DialogPresenterBase<ExchangePackResultDialogPresenter, ExchangePackResultDialogModel>
{
    readonly ExchangePackCardView card;
    readonly Image needContentIcon;
    readonly Label needContentCountBefore;
    readonly Label needContentCountAfter;
    readonly Label stoneCountDetail;
    readonly ButtonComponent close;

    /// <summary>
    /// The only button closes the dialog, as there is nothing left to decide once the packs have
    /// been given.
    /// </summary>
    public ExchangePackResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ExchangeText>("ResultTitle"),
                body: Column(
                        Embed(out card),
                        ExchangeDialogParts.StonesBeforeAfter(
                            out needContentIcon,
                            out needContentCountBefore,
                            out needContentCountAfter
                        ),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(12),
                footer: Row(PositiveButton(out close, TextOf<CommonText>(CommonText.Ok)))
            )
        );

    protected override void Run()
    {
        card.Show(model.Card);
        // Takes the sprite present at this moment without following it, so the card's icon has to
        // be loaded before Run; one that arrives later would not show in this row.
        needContentIcon.Sprite = model.Card.NeedContentIcon.IconImage.CurrentValue;
        // Shown as the count before, so the card must still carry the holding from before the
        // exchange. With 500 held and 200 spent, the card has to say 500 and the model's own
        // figure 300; a card made afterwards would show 300 twice.
        needContentCountBefore.Text = Formats.Count(model.Card.NeedContentPossession);
        needContentCountAfter.Text = Formats.Count(model.NeedContentCountAfter);
        stoneCountDetail.Text = model.Card.StoneCountDetail;
        close.OnClick.Subscribe(this, model.Close);
    }
}
