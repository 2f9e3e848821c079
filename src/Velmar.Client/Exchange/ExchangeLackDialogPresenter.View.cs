using System.Runtime.CompilerServices;
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>Too few stones: what one exchange costs, how many are held, and the way to the shop.</summary>
public sealed class ExchangeLackDialogPresenter
    : DialogPresenterBase<ExchangeLackDialogPresenter, ExchangeLackDialogModel>
{
    readonly Label message;
    readonly ContentPresenter needContentIcon;
    readonly Label needContentQuantity;
    readonly Label needContentCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent shop;

    public ExchangeLackDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Small,
                TextOf<ExchangeText>("ExchangeLackTitle"),
                Paragraph(out message, TextLook.Body),
                [
                    Row(
                            Embed(out needContentIcon),
                            Column(
                                    Row(
                                        Line(TextOf<ExchangeText>("Cost"), TextLook.Caption),
                                        Spacer(),
                                        Line(out needContentQuantity, TextLook.Title)
                                    ),
                                    Row(
                                        Line(TextOf<ExchangeText>("Held"), TextLook.Caption),
                                        Spacer(),
                                        Line(out needContentCount, TextLook.Short)
                                    )
                                )
                                .Size(width: 220)
                        )
                        .Gap(16)
                        .Aligned(Anchor.Center),
                    Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center),
                ],
                CancelOrGo(out cancel, out shop, TextOf<ExchangeText>("ToShop"))
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        needContentIcon.UpdateContent(model.NeedContentIcon);
        needContentQuantity.Text = Formats.Count(model.NeedContentQuantity);
        needContentCount.Text = Formats.Count(model.NeedContentPossession);
        stoneCountDetail.Text = model.StoneCountDetail;
        cancel.OnClick.Subscribe(this, model.Close);
        shop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Shop()));
    }
}
