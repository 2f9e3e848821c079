namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestCureChallengeDialogPresenter
{
    public EnhanceQuestCureChallengeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<EnhanceQuestText>(EnhanceQuestText.CureChallengeTitle),
                body: Column([
                        Paragraph(out confirmMessage, TextLook.Body),
                        Row(
                                Line(TextOf<EnhanceQuestText>(EnhanceQuestText.ChallengeCount), TextLook.Caption)
                                    .Grow(),
                                Line(out cureValue, TextLook.Strong)
                            )
                            .Gap(Theme.Unit)
                            .Hidden(),
                        BeforeAfterRow(
                            TextOf<EnhanceQuestText>(EnhanceQuestText.ChallengeCount),
                            out beforeStamina,
                            out afterStamina
                        ),
                        BeforeAfterRow(
                            TextOf<EnhanceQuestText>(EnhanceQuestText.CureLeftToday),
                            out beforeCurableCount,
                            out afterCurableCount
                        ),
                        Embed(out stones),
                    ])
                    .Gap(12),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out recoverButton, TextOf<StaminaCureText>("Recover"))
                )
            )
        );
}
