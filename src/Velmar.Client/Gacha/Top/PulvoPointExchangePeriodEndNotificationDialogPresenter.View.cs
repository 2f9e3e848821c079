namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangePeriodEndNotificationDialogPresenter
{
    readonly Label pulvoNameText;
    readonly BeforeAfter pulvoPoints;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangePeriodEndNotificationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("PeriodEndTitle"),
                body: Column(
                        Paragraph(out pulvoNameText, TextLook.Body),
                        BeforeAfterRow(TextOf<PulvoText>("RecruitPoints"), out pulvoPoints)
                    )
                    .Gap(14),
                footer: CloseFooter(out closeButton)
            )
        );
}
