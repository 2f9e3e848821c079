using System.Globalization;
using Velmar.Dialogs;
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugAttributionDialogPresenter
    : DialogPresenterBase<DebugAttributionDialogPresenter, DebugAttributionDialogModel>
{
    static readonly string[] prices = ["120", "610", "1220", "3060"];

    /// <summary>The prices as the list offers them, in the yen that the tracked purchase is in.</summary>
    static readonly string[] priceChoices = [.. prices.Select(price => $"¥{price}")];

    readonly RectNode settingRows;
    readonly ButtonComponent trackTutorialCompletedButton;
    readonly ButtonComponent trackPurchaseButton;
    readonly ButtonComponent requestATTButton;
    readonly ButtonComponent closeButton;
    readonly Dropdown priceDropdown;

    protected override void Run()
    {
        RefreshDropdownInfo();
        priceDropdown.Options = priceChoices;
        trackTutorialCompletedButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.CreateTrackTutorialDialog())
        );
        trackPurchaseButton.OnClick.Subscribe(
            this,
            () =>
            {
                if (
                    double.TryParse(
                        prices.ElementAtOrDefault(priceDropdown.Value),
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

    public void RefreshDropdownInfo()
    {
        model.CreateAttributionInformation();
        settingRows.DestroyChildren();
        foreach (var (caption, value) in model.SettingContent)
            settingRows.AddChild(DebugRow(caption, Line(value, TextLook.Strong)));
        Log.Info(string.Join("\n", model.SettingContent.Select(row => $"{row.Caption}: {row.Value}")));
    }
}
