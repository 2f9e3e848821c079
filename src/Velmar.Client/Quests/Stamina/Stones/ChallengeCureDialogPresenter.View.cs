namespace Velmar.Dialogs;

public abstract partial class ChallengeCureDialogPresenter<TPresenter, TModel>
{
    /// <param name="decide">The caption of the button that buys, in the title's words.</param>
    /// <param name="decideName">The name of the button that buys, by which scripts tap it.</param>
    protected ChallengeCureDialogPresenter(
        Wording title,
        Wording challenges,
        Wording curesLeft,
        Wording decide,
        string decideName
    ) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                title,
                body: Column(
                        Paragraph(out confirmMessage, TextLook.Body),
                        Row(Line(challenges, TextLook.Caption).Grow(), Line(out cureValue, TextLook.Strong))
                            .Gap(Theme.Unit)
                            .Hidden(),
                        BeforeAfterRow(challenges, out beforeChallengeCount, out afterChallengeCount),
                        BeforeAfterRow(curesLeft, out beforeCurableCount, out afterCurableCount),
                        Embed(out stones)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decideButton, decide, decideName)
                )
            )
        );
}
