namespace Velmar.Dialogs.SerialCodes;

/// <inheritdoc cref="DisclaimerDialogModel"/>
public sealed class DisclaimerDialogPresenter
    : ClosableDialogPresenter<DisclaimerDialogPresenter, DisclaimerDialogModel>
{
    public DisclaimerDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<CommonText>("SerialCodeRules"),
            Scrolling(
                    out _,
                    Column(Paragraph(TextOf<CommonText>("SerialCodeDisclaimer"), TextLook.Body).Aligned(Anchor.Left)),
                    "scrollRect"
                )
                .Size(height: 240)
        );
}
