/*
 * Puts the rules for gift codes in a 240-high scroll area, kept in a field so that Run can disable
 * it until the dialog has opened.
 */
namespace Velmar.Dialogs.SerialCodes;

public sealed partial class DisclaimerDialogPresenter
{
    readonly ScrollArea scrollRect;

    public DisclaimerDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<CommonText>("SerialCodeRules"),
            Scrolling(
                    out scrollRect,
                    Column(Paragraph(TextOf<CommonText>("SerialCodeDisclaimer"), TextLook.Body).Aligned(Anchor.Left)),
                    "scrollRect"
                )
                .Size(height: 240)
        );
}
