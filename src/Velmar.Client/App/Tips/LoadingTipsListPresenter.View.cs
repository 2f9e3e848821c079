using Velmar.Scroll;

namespace Velmar.Tips;

public sealed partial class LoadingTipsListPresenter
{
    readonly ScrollView scrollView;
    readonly ButtonComponent prevButton;
    readonly ButtonComponent nextButton;
    readonly RectNode parent;
    readonly Label pageText;

    public LoadingTipsListPresenter() =>
        Build(
            Box(
                    Box(
                            // The arrows stand inside the card, level with its text, in the room that the card keeps
                            // for them beside it: half over the card's edge, they read as keys cut by its border.
                            Carousel(out scrollView, () => new LoadingTipsContentPresenter()).Fill(),
                            IconButton(out prevButton, Glyphs.ChevronLeft).At(Anchor.Left, ArrowInset, ArrowLevel),
                            IconButton(out nextButton, Glyphs.ChevronRight).At(Anchor.Right, -ArrowInset, ArrowLevel),
                            // Which tip of how many, at the right end of the card's title plate.
                            Line(out pageText, TextLook.PlateCaption with { Color = Theme.Ink })
                                .At(Anchor.TopRight, -PageInset, -PageLevel)
                        )
                        .Fill()
                        .Hidden()
                        .As(out parent)
                )
                .Size(800, 240)
        );

    /// <summary>How far in from the card's side an arrow stands.</summary>
    const float ArrowInset = 12;

    /// <summary>In from the card's right side to the end of the title plate's text.</summary>
    const float PageInset = Theme.Margin + 24;

    /// <summary>Down from the card's top to where the page count stands on the title plate.</summary>
    const float PageLevel = Theme.Margin + 14;

    /// <summary>Level with the middle of the text under the card's title.</summary>
    const float ArrowLevel = -36;
}
