using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

public sealed partial class DebugAttributionDialogPresenter
{
    public DebugAttributionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                DebugAttributionDialogModel.ServiceName,
                body: Column(
                        Column().Gap(4).As(out settingRows),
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
