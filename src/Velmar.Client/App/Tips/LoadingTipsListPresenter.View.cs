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
                            // The arrows stand on the card's edges, half over them, so that each reads as the
                            // card's own key and not as a key floating beside it.
                            Carousel(out scrollView, () => new LoadingTipsContentPresenter()).Fill(new(22, 0)),
                            IconButton(out prevButton, Glyphs.ChevronLeft).At(Anchor.Left),
                            IconButton(out nextButton, Glyphs.ChevronRight).At(Anchor.Right)
                        )
                        .Fill()
                        .Hidden()
                        .As(out parent)
                )
                .Size(904, 240)
        );
}
