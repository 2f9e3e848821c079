namespace Velmar.Debugs;

public sealed partial class DebugAttributionDialogPresenter
{
    public DebugAttributionDialogPresenter() =>
        Build(
            DialogFrame(
                // As wide as its row of keys: the states are short words, which a wide frame left in its left half.
                DialogSize.Medium,
                DebugAttributionDialogModel.ServiceName,
                body: Column(
                        Line(out settingText, TextLook.Strong),
                        Row(
                                DropdownField(out priceDropdown).Size(width: 200),
                                SmallButton(out trackPurchaseButton, "Track a purchase"),
                                SmallButton(out trackTutorialCompletedButton, "Track the tutorial"),
                                SmallButton(out requestATTButton, "ATT")
                            )
                            .Gap(12)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out closeButton, "Close"))
            )
        );
}
