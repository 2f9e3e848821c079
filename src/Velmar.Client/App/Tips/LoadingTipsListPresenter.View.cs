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
                            // The arrows stand just outside the card, each beside its edge.
                            Carousel(out scrollView, () => new LoadingTipsContentPresenter()).Fill(new(60, 0)),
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
