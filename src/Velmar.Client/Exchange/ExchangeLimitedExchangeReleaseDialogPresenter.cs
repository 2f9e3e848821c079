using System.Globalization;
using Stowmere;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The sudden trader's notice, with its minutes counting down.</summary>
public sealed class ExchangeLimitedExchangeReleaseDialogPresenter
    : DialogPresenterBase<ExchangeLimitedExchangeReleaseDialogPresenter, ExchangeLimitedExchangeReleaseDialogModel>
{
    readonly Label remainingTime;
    readonly Label remainingCount;
    readonly ButtonComponent exchangeButton;
    readonly ButtonComponent closeButton;

    public ExchangeLimitedExchangeReleaseDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<ExchangeText>("ReleaseTitle"),
                body: Column(
                        Paragraph(TextOf<ExchangeText>("ReleaseMessage"), TextLook.Body),
                        Line(out remainingTime, TextLook.KeyNumber).Aligned(Anchor.Center),
                        Line(out remainingCount, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out exchangeButton, TextOf<ExchangeText>("ToExchange"))
                )
            )
        );

    protected override void Run()
    {
        model.RemainingTime.Subscribe(left => remainingTime.Text = model.ConvertToText(left)).AddTo(this);
        remainingCount.Text = model.RemainingCountText;
        exchangeButton.OnClick.Subscribe(this, model.Exchange);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
