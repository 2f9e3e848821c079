using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>What the stones will buy, in all, and the stones left after.</summary>
public sealed class ExchangeFinalConfirmDialogPresenter
    : DialogPresenterBase<ExchangeFinalConfirmDialogPresenter, ExchangeFinalConfirmDialogModel>
{
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label exchangeContentName;
    readonly BeforeAfter exchangeContent;
    readonly Image needContentIcon;
    readonly ExchangeStoneDetail stoneDetail;
    readonly Label needContentCountBefore;
    readonly Label needContentCountAfter;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent exchangeButton;

    public ExchangeFinalConfirmDialogPresenter() =>
        Build(
            ExchangeDialogParts.StoneFinalConfirm(
                DialogSize.Medium,
                [
                    ExchangeDialogParts.OfferCard(out iconPresenter, out contentName, out exchangeContentName),
                    ExchangeDialogParts.StonesBeforeAfter(
                        out needContentIcon,
                        out needContentCountBefore,
                        out needContentCountAfter
                    ),
                    BeforeAfterRow(TextOf<ExchangeText>("Held"), out exchangeContent),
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
        exchangeContentName.Text = string.Format(
            GetText<ExchangeText>("TimesFormat"),
            Formats.Count(model.ExchangeCount)
        );
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentCountBefore.Text = Formats.Count(model.NeedContentCountBefore);
        needContentCountAfter.Text = Formats.Count(model.NeedContentCountAfter);
        exchangeContent.Show(model.ExchangeContentCountBefore, model.ExchangeContentCountAfter);
        stoneDetail.Show(model.StoneCountDetail, model.OpenSpecifiedCommercialTransactionsLaw);
        closeButton.OnClick.Subscribe(this, model.Close);
        exchangeButton.OnClick.Subscribe(this, model.Exchange);
    }
}
