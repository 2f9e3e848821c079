/*
 * Lays out the result shown after challenges are restored: a message, before and after rows, and a
 * close button. Building fills the readonly fields through out arguments, and the stones row is
 * also searched for its text afterwards, so that Run can set its wording.
 */
namespace Velmar.Dialogs;

public sealed partial class DungeonCountResetResultDialogPresenter
{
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
                footer: CloseFooter(out closeButton)
            )
        );
        // The row was built with an empty caption because the wording depends on the model, which
        // Run reads.
        havingText = stones.FindInChildren<TextGraphic>()!;
    }
}
