/*
 * Lays out the notice about a gacha's points at the end of its period: a paragraph for the name, a
 * before-and-after row for the points, and a single close key. Both the name and the numbers are
 * left for Run to fill in.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangePeriodEndNotificationDialogPresenter
{
    readonly Label pulvoNameText;
    readonly Label currentPulvoPointText;
    readonly Label afterPeriodEndPulvoPointText;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangePeriodEndNotificationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("PeriodEndTitle"),
                body: Column(
                        Paragraph(out pulvoNameText, TextLook.Body),
                        BeforeAfterRow(
                            TextOf<PulvoText>("RecruitPoints"),
                            out currentPulvoPointText,
                            out afterPeriodEndPulvoPointText
                        )
                    )
                    .Gap(14),
                footer: CloseFooter(out closeButton)
            )
        );
}
