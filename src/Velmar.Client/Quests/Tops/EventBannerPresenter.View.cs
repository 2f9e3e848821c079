/*
 * Layers the event banner: a looping carousel, two alternative frames, and two badges in one
 * corner. The constructor only builds them. Run then turns on one frame by the number of banners,
 * and UpdateLabel shows at most one badge for the banner in view, which is why both badges can
 * share a place.
 */
using Velmar.Homes;

namespace Velmar.Quests.Tops;

public sealed partial class EventBannerPresenter
{
    /// <summary>
    /// Contains the index dots too, so switching this frame off for a lone banner also removes
    /// them.
    /// </summary>
    readonly RectNode multiBannerFrame;
    readonly RectNode singleBannerFrame;
    readonly RectNode availableNode;
    readonly RectNode finishedNode;
    /// <summary>
    /// Rewritten only for an event that is still on; the finished badge has fixed words.
    /// </summary>
    readonly Label remainText;

    public EventBannerPresenter() =>
        Build(
            Box(
                Carousel(out scrollView, () => new BannerScrollItemPresenter(), loops: true).Fill(),
                Pane(new(FrameContour, default, null, Theme.Line, Theme.LineWidth)).Fill().As(out singleBannerFrame),
                Box(
                        Pane(new(FrameContour, default, null, Theme.Amber, Theme.LineWidth)).Fill(),
                        Box(Pane(Surface.FootShade).Fill(), Embed(out indexListPresenter).Fill(new(0, 4, 0, 4)))
                            .Size(height: 28)
                            .Along(Anchor.Bottom)
                    )
                    .Fill()
                    .As(out multiBannerFrame),
                Badge(Line(out remainText, TextLook.Overlaid)).As(out availableNode),
                Badge(Line(TextOf<QuestText>(QuestText.EventFinishedText), TextLook.Overlaid)).As(out finishedNode)
            )
        );

    /// <summary>
    /// Shared by both frames, so they keep the same outline.
    /// </summary>
    static Contour FrameContour => new Contour.CutCorners(14, 0, 14, 0);

    /// <summary>A plate in the banner's corner, as wide as its words.</summary>
    static RectNode Badge(RectNode words) =>
        Row(words).Padded(new(12, 4)).On(Surface.Hud).At(Anchor.BottomRight, -Theme.Unit, Theme.Unit);
}
