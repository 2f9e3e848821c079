using Velmar.Scroll;

namespace Velmar.Tips;

public sealed partial class LoadingTipsListPresenter
{
    readonly ScrollView scrollView;
    readonly ButtonComponent prevButton;
    readonly ButtonComponent nextButton;
    readonly RectNode parent;

    public LoadingTipsListPresenter() =>
        Build(
            Box(
                    Box(
                            // The arrows stand inside the card, level with its text, in the room that the card keeps
                            // for them beside it: half over the card's edge, they read as keys cut by its border.
                            Carousel(out scrollView, () => new LoadingTipsContentPresenter()).Fill(),
                            IconButton(out prevButton, Glyphs.ChevronLeft).At(Anchor.Left, ArrowInset, ArrowLevel),
                            IconButton(out nextButton, Glyphs.ChevronRight).At(Anchor.Right, -ArrowInset, ArrowLevel)
                        )
                        .Fill()
                        .Hidden()
                        .As(out parent)
                )
                .Size(800, 240)
        );

    /// <summary>How far in from the card's side an arrow stands.</summary>
    const float ArrowInset = 12;

    /// <summary>Level with the middle of the text under the card's title.</summary>
    const float ArrowLevel = -36;
}
