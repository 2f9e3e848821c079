/*
 * Builds the control trees of three dungeon dialogs: confirming a clear status reset, confirming
 * the purchase of challenges, and showing the result of such a purchase. Each constructor passes a
 * nested frame to Build, and out arguments store the controls in fields as the tree is evaluated.
 * The models supply the figures and receive the button presses, so these layouts hold no rules
 * about prices or stock. The two confirmations share the same stone rows and a cancel and go
 * footer, while the result has a single close button.
 */
namespace Velmar.Dialogs;

public sealed partial class DungeonClearStatusResetConfirmationDialogPresenter
{
    /// <summary>
    /// Both bodies are always built, so every field is assigned whichever kind of reset is offered;
    /// Run then switches one off. A free reset has a consumption of 0 in the model, and its figures
    /// still go into the inactive paid body. The spread places the rows from StonesHeldRows
    /// directly in the paid column, where they take the same gap of 12 as their neighbours.
    /// </summary>
    public DungeonClearStatusResetConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DungeonText>(DungeonText.ClearStatusReset),
                body: Column(
                        Column(
                                Paragraph(
                                    TextOf<DungeonText>(DungeonText.ClearStatusResetConfirmationDialogBody),
                                    TextLook.Body
                                )
                            )
                            .As(out FreeNode),
                        Column([
                                Paragraph(out confirmMessage, TextLook.Body),
                                StoneConsumptionRow(out consumeStoneCount),
                                .. StonesHeldRows(
                                    out beforeStoneCount,
                                    out afterStoneCount,
                                    out stoneCountDetail,
                                    out specifiedCommercialTransactionsLawButton
                                ),
                            ])
                            .Gap(12)
                            .As(out PaidNode)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decideButton, TextOf<CommonText>("Reset"))
                )
            )
        );
}

public sealed partial class DungeonFailureCountResetConfirmationDialogPresenter
{
    /// <summary>
    /// The row holding cureValue is hidden but still built, so the field has a control to refer to.
    /// Its model sets CureValue and AfterTodayChallengeCount to the same number, which the visible
    /// challenge row can show. The model's challenges go from 0 to that daily maximum and its
    /// remaining purchases from 1 to 0, hence a before and after row for each.
    /// </summary>
    public DungeonFailureCountResetConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DungeonText>(DungeonText.ChallengeCount),
                body: Column([
                        Paragraph(out confirmMessage, TextLook.Body),
                        StoneConsumptionRow(out consumeStoneCount),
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
                    PositiveButton(out decideButton, TextOf<StaminaCureText>("Recover"))
                )
            )
        );
}

public sealed partial class DungeonCountResetResultDialogPresenter
{
    /// <summary>
    /// Uses a block body because the stones row, caught in a local while the tree is built, is
    /// needed again once Build returns.
    /// </summary>
    public DungeonCountResetResultDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DungeonText>(DungeonText.ChallengeCount),
                body: Column(
                        Paragraph(out message, TextLook.Body),
                        BeforeAfterRow(
                            TextOf<DungeonText>(DungeonText.ChallengeCount),
                            out beforeChallengeCount,
                            out afterChallengeCount
                        ),
                        BeforeAfterRow(
                            TextOf<DungeonText>("TodayCuerPossibleCount"),
                            out beforeRemainCureCount,
                            out afterRemainCureCount
                        ),
                        BeforeAfterRow("", out beforeStoneCount, out afterStoneCount).As(out var stones),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                    )
                    .Gap(12),
                footer: Row(PositiveButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
        // The null-forgiving mark checks nothing at run time. If the row held no TextGraphic, the
        // failure would appear only when Run sets the text, so a change to BeforeAfterRow must
        // keep one inside it.
        havingText = stones.FindInChildren<TextGraphic>()!;
    }
}
