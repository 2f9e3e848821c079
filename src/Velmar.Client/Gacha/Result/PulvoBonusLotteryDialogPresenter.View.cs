/*
 * Lays out the dialog that pages through a package's bonuses: a row of arrows around the step
 * number, above a scrolling list of fixed height. The list is built empty, and Run adds the pages
 * to it.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoBonusLotteryDialogPresenter
{
    /// <summary>
    /// Holds both arrows and the number, so that one switch hides them together when there is a
    /// single step.
    /// </summary>
    readonly RectNode step;
    readonly Label stepNumber;
    readonly ButtonComponent next;
    readonly ButtonComponent previous;
    readonly ButtonComponent close;
    /// <summary>
    /// Pages fill this box, so its height decides how far the list scrolls.
    /// </summary>
    readonly RectNode parent;
    readonly ScrollArea scrollRect;

    /// <summary>The height of the list, up to which a page shows whole.</summary>
    const float ListHeight = 300;

    public PulvoBonusLotteryDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Bonus"),
                body: Column(
                        Row(
                                IconButton(out previous, Glyphs.ChevronLeft),
                                Line(out stepNumber, TextLook.Title).Size(width: 160).Aligned(Anchor.Center),
                                IconButton(out next, Glyphs.ChevronRight)
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center)
                            .As(out step),
                        Scrolling(out scrollRect, Box().As(out parent)).Size(height: ListHeight)
                    )
                    .Gap(12),
                footer: CloseFooter(out close)
            )
        );
}
