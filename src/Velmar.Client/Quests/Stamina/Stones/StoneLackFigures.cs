using System.Runtime.CompilerServices;

namespace Velmar.Dialogs;

/// <summary>
/// The rows of a dialog that finds the stones too few, whatever they were to buy: what is wanted of them, what is
/// held, and the paid and free stones apart under that.
/// </summary>
public sealed class StoneLackFigures : RectComponent
{
    readonly RectNode consumeStoneRoot;
    readonly Label consumeCaption;
    readonly Label consumeStoneCount;
    readonly Label havingCaption;
    readonly Label stoneCount;
    readonly Label stoneCountDetail;

    public StoneLackFigures() =>
        Build(
            Column(
                    StatRow(out consumeCaption, out consumeStoneCount).As(out consumeStoneRoot),
                    StatRow(out havingCaption, out stoneCount),
                    Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                )
                .Gap(Theme.Unit)
        );

    /// <summary>The rows, with the figure of what is held named as the dialog names it, which is how plays find it.</summary>
    public static RectNode Rows(
        out StoneLackFigures figures,
        string heldName,
        [CallerArgumentExpression(nameof(figures))] string name = ""
    )
    {
        var rows = Embed(out figures, name);
        figures.stoneCount.Node.Name = heldName;
        return rows;
    }

    /// <param name="wanted">
    /// The caption of what is wanted and its count; none leaves the row out, where the dialog shows the price already.
    /// </param>
    public void Show((string Caption, long Count)? wanted, string havingCaption, long held, string detail)
    {
        consumeStoneRoot.IsActive = wanted is not null;
        if (wanted is var (caption, count))
            (consumeCaption.Text, consumeStoneCount.Text) = (caption, Formats.Count(count));
        (this.havingCaption.Text, stoneCount.Text, stoneCountDetail.Text) = (
            havingCaption,
            Formats.Count(held),
            detail
        );
    }
}
