/*
 * Shows the attribution client's state as text and sends its test events from buttons. Run fills
 * the text once and connects the buttons, each of which starts a task of the model that sends the
 * event and then reports it.
 */
using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class DebugAttributionDialogPresenter
    : DialogPresenterBase<DebugAttributionDialogPresenter, DebugAttributionDialogModel>
{
    /// <summary>
    /// Plain digits, because the chosen text itself is parsed as the price with the invariant
    /// culture.
    /// </summary>
    static readonly string[] prices = ["120", "610", "1220", "3060"];

    readonly Label settingText;
    readonly ButtonComponent trackTutorialCompletedButton;
    readonly ButtonComponent trackPurchaseButton;
    readonly ButtonComponent requestATTButton;
    readonly ButtonComponent closeButton;
    readonly Dropdown priceDropdown;

    protected override void Run()
    {
        RefreshDropdownInfo();
        priceDropdown.Options = prices;
        trackTutorialCompletedButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.CreateTrackTutorialDialog())
        );
        trackPurchaseButton.OnClick.Subscribe(
            this,
            () =>
            {
                // An index outside the options gives null, which does not parse, so nothing is
                // tracked.
                if (
                    double.TryParse(
                        priceDropdown.Options.ElementAtOrDefault(priceDropdown.Value),
                        NumberStyles.Float,
                        CultureInfo.InvariantCulture,
                        out var price
                    )
                )
                    Scope.Current.Start(() => model.CreateTrackPurchaseDialog(price));
            }
        );
        // The request is the other system's; it stays hidden here.
        requestATTButton.Node.IsActive = false;
        requestATTButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.RequestAppTrackingTransparency())
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// The text is a snapshot: the model has to rebuild its lines before they are joined, and a
    /// later change of state shows only after another call. The same lines go to the log.
    /// </summary>
    public void RefreshDropdownInfo()
    {
        model.CreateAttributionInformation();
        settingText.Text = string.Join("\n", model.SettingContent);
        Log.Info(settingText.Text);
    }
}
