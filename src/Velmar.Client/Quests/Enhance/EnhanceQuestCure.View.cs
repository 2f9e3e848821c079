/*
 * Builds the refill question's dialog as one tree of nodes: a message, the price in stones, before
 * and after pairs for battles, refills left and stones, the purchase notice button, and a footer
 * to cancel or go ahead. Only the layout and the fixed captions are settled in the constructor.
 * The labels that show figures are handed to the presenter through out arguments, and its Run
 * method later writes the model's values into them and subscribes the buttons.
 */
namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestCureChallengeDialogPresenter
{
    /// <summary>
    /// The out arguments are assigned while the tree's arguments are evaluated, before Build
    /// receives the finished frame, so the labels and buttons are all set when the constructor
    /// ends. The row around cureValue is hidden but has to stay in the tree, because Run writes to
    /// that label without a check.
    /// </summary>
    public EnhanceQuestCureChallengeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<EnhanceQuestText>(EnhanceQuestText.CureChallengeTitle),
                body: Column(
                        Paragraph(out confirmMessage, TextLook.Body),
                        Row(
                                Line(TextOf<StaminaCureText>(StaminaCureText.StoneConsumption), TextLook.Caption)
                                    .Grow(),
                                Line(out consumeCount, TextLook.Strong)
                            )
                            .Gap(Theme.Unit),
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
                        BeforeAfterRow(
                            TextOf<StaminaCureText>(StaminaCureText.Having),
                            out beforeStoneCount,
                            out afterStoneCount
                        ),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right),
                        Row(
                                SmallButton(
                                    out specifiedCommercialTransactionsLawButton,
                                    TextOf<StaminaCureText>("PurchaseNotice")
                                )
                            )
                            .Aligned(Anchor.Center)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out recoverButton, TextOf<StaminaCureText>("Recover"))
                )
            )
        );
}
