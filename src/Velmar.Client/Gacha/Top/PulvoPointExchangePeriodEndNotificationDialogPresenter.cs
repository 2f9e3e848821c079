using Stowmere;
using Velmar.Common;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Scroll;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

public sealed class PulvoPointExchangePeriodEndNotificationDialogPresenter
    : DialogPresenterBase<
        PulvoPointExchangePeriodEndNotificationDialogPresenter,
        PulvoPointExchangePeriodEndNotificationDialogModel
    >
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
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        pulvoNameText.Text = model.PulvoName;
        pulvoPoints.Show(model.CurrentPulvoPoint, model.AfterPeriodEndPulvoPoint);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
