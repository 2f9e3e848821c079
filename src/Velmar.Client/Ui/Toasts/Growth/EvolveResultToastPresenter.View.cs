/*
 * Builds the band for a raised limit: the old and new limit in two diamond marks joined by a
 * chevron, over a row for the level and its cap. The constructor binds each label, the button and
 * the effect to the fields that Run fills later, and keeps the lower block as the node that
 * subclasses can reach.
 */
namespace Velmar.Toast;

public abstract partial class EvolveResultToastPresenter<TPresenter>
{
    protected EvolveResultToastPresenter() =>
        Build(
            BandToast(
                new ResultToastPerformer(),
                out windowButton,
                title: Headline(TextOf<UnitsText>("ResultOverLimitTitle")),
                body: Column(
                        Row(
                                LimitMark(Theme.Dim, Line(out currentOverLimitLevel, TextLook.Title)),
                                Glyph(Glyphs.ChevronRight, Theme.Dim),
                                LimitMark(Theme.Amber, Line(out nextOverLimitLevel, TextLook.KeyNumber))
                                    .Holding(Embed(out effectPerformer))
                            )
                            .Gap(Theme.Margin)
                            .Aligned(Anchor.Center),
                        BandRows(
                                ChangeRow(
                                    BandCaption(TextOf<UnitsText>("ResultLevel")),
                                    LevelOfMax(out currentLevelText, out currentMaxLevelText, TextLook.Body),
                                    LevelOfMax(out nextLevelText, out nextMaxLevelText, TextLook.Strong)
                                )
                            )
                            .As(out rows)
                    )
                    .Gap(24)
            )
        );

    /// <summary>
    /// The with expression changes the contour on a copy of the framed surface. The count fills the
    /// square and is centred in it, so both marks keep one size whatever the number's length.
    /// </summary>
    static RectNode LimitMark(Color color, RectNode count) =>
        Pane(Surface.Frame(color) with { Contour = Glyphs.Diamond }, count.Aligned(Anchor.Center).Fill()).Square(96);
}
