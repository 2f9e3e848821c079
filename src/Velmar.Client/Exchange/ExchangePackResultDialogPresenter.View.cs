/*
 * Lays out the result of a pack purchase and fills it from the model in Run. The constructor has
 * to finish first, as Build assigns the nodes that Run writes to.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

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
                footer: CloseFooter(out close)
            )
        );

    protected override void Run()
    {
        card.Show(model.Card, asOffer: false);
        // Read once and not subscribed to, so the sprite must be loaded before Run; one that is
        // set later would not reach this image.
        needContentIcon.Sprite = model.Card.NeedContentIcon.IconImage.CurrentValue;
        // The two figures come from different sources, the lineup entry and the repository after
        // the exchange, so neither is calculated from the other here.
        needContentCountBefore.Text = Formats.Count(model.NeedContentPossession);
        needContentCountAfter.Text = Formats.Count(model.NeedContentCountAfter);
        stoneCountDetail.Text = model.Card.StoneCountDetail;
        close.OnClick.Subscribe(this, model.Close);
    }
}
