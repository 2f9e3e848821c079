/*
 * Lays out the dialog that confirms buying back the day's challenges, and fills the readonly label
 * and button fields that the class's other part declares. The constructor builds the whole tree
 * once, each out argument handing a field its control, so all of them are set by the time Run
 * writes the texts and subscribes the clicks.
 */
namespace Velmar.Dialogs;

public sealed partial class DungeonFailureCountResetConfirmationDialogPresenter
{
    /// <summary>
    /// C# lets readonly fields be passed as out arguments only within a constructor, so this call
    /// cannot move to Run or a helper method. The row that holds cureValue is built hidden, yet its
    /// label is still needed, because Run writes to it.
    /// </summary>
    public DungeonFailureCountResetConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DungeonText>(DungeonText.ChallengeCount),
                body: Column([
                        Paragraph(out confirmMessage, TextLook.Body),
                        Row(
                                Line(TextOf<DungeonText>(DungeonText.ChallengeCount), TextLook.Caption).Grow(),
                                Line(out cureValue, TextLook.Strong)
                            )
                            .Gap(Theme.Unit)
                            .Hidden(),
                        BeforeAfterRow(
                            TextOf<DungeonText>(DungeonText.ChallengeCount),
                            out beforeTodayChallengeCount,
                            out afterTodayChallengeCount
                        ),
                        BeforeAfterRow(
                            TextOf<DungeonText>("TodayCuerPossibleCount"),
                            out beforeTodayCurePossibleCount,
                            out afterTodayCurePossibleCount
                        ),
                        StoneConsumptionRow(out consumeStoneCount),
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
                    PositiveButton(out decideButton, TextOf<StaminaCureText>("Recover"), "decideButton")
                )
            )
        );
}
