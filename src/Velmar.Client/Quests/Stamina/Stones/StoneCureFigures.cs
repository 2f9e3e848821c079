/*
 * Draws the before and after figures shared by the final confirmation and the result of a cure.
 * The constructor builds the rows with blank captions, and Show writes the texts from a
 * StoneCureDialogModel, whose subclass decides which stone count is before and which after.
 */
namespace Velmar.Dialogs;

/// <summary>The two rows of a cure by stones: what is cured, and the stones, each before and after.</summary>
public sealed class StoneCureFigures : RectComponent
{
    readonly TextGraphic cureTargetName;
    readonly Label beforeChallengeCount;
    readonly Label afterChallengeCount;
    readonly TextGraphic havingText;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;

    /// <summary>
    /// BeforeAfterRow hands out its two counts but not its caption, so the caption is fetched by
    /// searching the built row.
    /// </summary>
    public StoneCureFigures()
    {
        Build(
            Column(
                    BeforeAfterRow("", out beforeChallengeCount, out afterChallengeCount).As(out var target),
                    BeforeAfterRow("", out beforeStoneCount, out afterStoneCount).As(out var stones),
                    Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                )
                .Gap(Theme.Unit)
        );
        (cureTargetName, havingText) = (target.FindInChildren<TextGraphic>()!, stones.FindInChildren<TextGraphic>()!);
    }

    /// <summary>
    /// With 50 stones held and a cost of 10, the confirmation reads 50 and 50 - 10 = 40; the
    /// result, made when 40 are held, reads 40 + 10 = 50 and 40.
    /// </summary>
    public void Show(StoneCureDialogModel cure)
    {
        (cureTargetName.Text, havingText.Text) = (cure.CureTargetName, GetText<StaminaCureText>(cure.HavingKey));
        (beforeChallengeCount.Text, afterChallengeCount.Text) = (
            Formats.Count(cure.BeforeValue),
            Formats.Count(cure.AfterValue)
        );
        (beforeStoneCount.Text, afterStoneCount.Text) = (
            Formats.Count(cure.BeforeStoneCount),
            Formats.Count(cure.AfterStoneCount)
        );
        stoneCountDetail.Text = cure.StoneCountDetail;
    }
}
