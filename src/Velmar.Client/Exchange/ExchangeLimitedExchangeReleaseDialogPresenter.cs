/*
 * Fills the notice from its model: the time line follows a subscription, while the count line is
 * written once, and both buttons hand straight over to the model.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The sudden trader's notice, with its minutes counting down.</summary>
public sealed partial class ExchangeLimitedExchangeReleaseDialogPresenter
    : DialogPresenterBase<ExchangeLimitedExchangeReleaseDialogPresenter, ExchangeLimitedExchangeReleaseDialogModel>
{
    protected override void Run()
    {
        // Tied to the dialog, so the countdown stops writing to the label once it is gone.
        model.RemainingTime.Subscribe(left => remainingTime.Text = model.ConvertToText(left)).AddTo(this);
        remainingCount.Text = model.RemainingCountText;
        exchangeButton.OnClick.Subscribe(this, model.Exchange);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
