using Velmar.Decks;

namespace Velmar.Dialogs;

public sealed partial class DeckUnitDetailDialogPresenter
{
    readonly TabListPresenter tabList;
    readonly Label arvName;
    readonly Label pilotName;
    readonly RectNode pictures;
    readonly Image arvImage;
    readonly Image pilotImage;
    readonly EditStatusListPresenter statusList;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent nextButton;
    readonly ButtonComponent closeButton;

    /// <summary>
    /// The pictures' height, and the body's with the tabs and names over them: low enough that the body fits the
    /// room under the header whole, so that the machine stands on its feet rather than scrolling out at the foot.
    /// </summary>
    const float PictureHeight = 300,
        BodyHeight = PictureHeight + 104;

    /// <summary>
    /// The height over which a picture's foot fades into its well: half the picture, so that a machine's shins, where
    /// its portrait ends, are gone into the dark rather than cut by the frame.
    /// </summary>
    const float FootFade = PictureHeight / 2;

    /// <summary>How far the pictures' middle stands below the body's: half of what stands over them.</summary>
    const float ArrowDrop = (BodyHeight - PictureHeight) / 2;

    public DeckUnitDetailDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<DeckText>("PanelDetails"),
                body: Box(
                        Column(
                                TabBar(
                                    out tabList,
                                    [TextOf<DeckText>("UnitDetailPair"), TextOf<DeckText>("UnitDetailStatus")]
                                ),
                                Row(
                                        Line(out arvName, TextLook.Strong).Grow(),
                                        Line(out pilotName, TextLook.Strong).Grow()
                                    )
                                    .Gap(16),
                                Box(
                                        Row(Picture(out arvImage), Picture(out pilotImage))
                                            .Gap(16)
                                            .Fill()
                                            .As(out pictures),
                                        Embed(out statusList).Fill()
                                    )
                                    .Size(height: PictureHeight)
                            )
                            .Gap(12)
                            .Padded(new(72, 0))
                            .Fill(),
                        // Level with the middle of the pictures that they page, below the tabs and names.
                        IconButton(out previousButton, Glyphs.ChevronLeft).At(Anchor.Left, 0, -ArrowDrop),
                        IconButton(out nextButton, Glyphs.ChevronRight).At(Anchor.Right, 0, -ArrowDrop)
                    )
                    .Size(height: BodyHeight),
                footer: CloseFooter(out closeButton)
            )
        );

    /// <summary>
    /// A unit's picture in its well. The pictures are cut at the knee and the waist: their foot fades into the well, so
    /// that the frame reads as a window on the unit rather than a slice through it.
    /// </summary>
    static RectNode Picture(out Image image) =>
        Pane(
                Surface.Well,
                SpriteImage(out image, ImageFit.Contain).Fill(),
                Pane(Surface.FootShade with { Fill = Theme.Ink.WithAlpha(0), FillBottom = Theme.Ink })
                    .Along(Anchor.Bottom)
                    .Size(height: FootFade)
            )
            .Size(height: PictureHeight)
            .Grow();
}
