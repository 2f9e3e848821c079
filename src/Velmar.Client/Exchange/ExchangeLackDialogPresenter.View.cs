/*
 * Tells the player that the stones held do not cover an exchange, and offers to close or go on to
 * the shop. The constructor builds the layout, and its out arguments fill the readonly fields that
 * Run then writes to and wires up. Run writes the message and figures once, from what the model
 * holds at that moment, and subscribes only to the two buttons.
 */
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>Too few stones: what one exchange costs, how many are held, and the way to the shop.</summary>
public sealed class ExchangeLackDialogPresenter
    : DialogPresenterBase<ExchangeLackDialogPresenter, ExchangeLackDialogModel>
{
    readonly Label message;
    readonly ContentPresenter needContentIcon;
    readonly StoneLackFigures figures;
    readonly ButtonComponent cancel;
    readonly ButtonComponent shop;

    public ExchangeLackDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneLack(
                DialogSize.Small,
                Paragraph(out message, TextLook.Body),
                [
                    Row(
                            Embed(out needContentIcon),
                            StoneLackFigures.Rows(out figures, heldName: "needContentCount").Grow()
                        )
                        .Gap(16),
                ],
                out cancel,
                out shop
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        needContentIcon.UpdateContent(model.NeedContentIcon);
        figures.Show(null, GetText<ExchangeText>("Held"), model.NeedContentPossession, model.StoneCountDetail);
        cancel.OnClick.Subscribe(this, model.Close);
        // The click cannot await the shop's work, so the current scope starts it.
        shop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Shop()));
    }
}
