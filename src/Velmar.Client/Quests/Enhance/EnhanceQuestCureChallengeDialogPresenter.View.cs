/*
 * Declares the labels and buttons of the refill dialog and lays them out in the constructor.
 * Helper rows build the parts about stones and give their labels back through out arguments, like
 * the rows written out here. Run relies on all of these fields being set and fills them from the
 * model afterwards.
 */
namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestCureChallengeDialogPresenter
{
    /// <summary>
    /// The fields are readonly, so they can be passed as out arguments only from the constructor
    /// itself, not from a lambda or another method.
    /// </summary>
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label consumeCount;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    /// <summary>
    /// Despite its name this pair shows battles of the day, not stamina: Run fills it from
    /// BeforeChallengeCount and AfterChallengeCount.
    /// </summary>
    readonly Label beforeStamina;
    readonly Label afterStamina;
    readonly Label beforeCurableCount;
    readonly Label afterCurableCount;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent recoverButton;
    /// <summary>
    /// A press closes the dialog, shows the notice and then asks the question again with fresh
    /// figures.
    /// </summary>
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    /// <summary>
    /// The spread puts the rows for the held stones straight into the column, so they get the same
    /// gap of 12 as the others.
    /// </summary>
    public EnhanceQuestCureChallengeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<EnhanceQuestText>(EnhanceQuestText.CureChallengeTitle),
                body: Column([
                        Paragraph(out confirmMessage, TextLook.Body),
                        // The battles a refill gives stand in the row below as its after figure.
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
                        StoneConsumptionRow(out consumeCount),
                        .. StonesHeldRows(
                            out beforeStoneCount,
                            out afterStoneCount,
                            out stoneCountDetail,
                            out specifiedCommercialTransactionsLawButton
                        ),
                    ])
                    .Gap(12),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out recoverButton, TextOf<EnhanceQuestText>("CureDecide"))
                )
            )
        );
}
