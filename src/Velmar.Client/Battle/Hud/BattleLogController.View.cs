/*
 * Builds the nodes of the battle log: an empty column that the controller fills, and the line that
 * a presenter draws. Parts of the line that depend on the unit concerned start hidden, and the
 * presenter's setup methods turn on what a given log needs. Sprites set here double as defaults,
 * which stay when setup finds nothing better. The controller's slides rely on the same Width and
 * Height, so layout and motion must change together.
 */
namespace Velmar.Battles;

public sealed partial class BattleLogController
{
    /// <summary>
    /// The column is as wide as one line and starts empty; Instantiate adds the lines to root.
    /// </summary>
    public BattleLogController() => Build(Box(Box().Fill().As(out root)).Size(BattleLogPresenter.Width, 240));
}

public sealed partial class BattleLogPresenter
{
    static readonly ShapeStyle LinePlate = new(
        new Contour.CutCorners(8, 0, 8, 0),
        Theme.Ink.WithAlpha(0.9f),
        Theme.Ink.WithAlpha(0.8f)
    );

    readonly CanvasGroup canvasGroup;
    readonly Label logText;
    readonly RectNode skillRoot;
    readonly AtlasImage baseImage;
    readonly Image unitThumbnail;
    readonly Image pilotThumbnail;
    readonly RectNode pilotFrame;
    readonly AtlasImage positionText;
    /// <summary>
    /// Fills the same 28-unit square as bossIconLabel, so at most one of the two may be active.
    /// </summary>
    readonly RectNode positionLabel;
    /// <summary>
    /// A child of bossIconLabel, so hiding that label hides this star as well.
    /// </summary>
    readonly Shape bossIcon;
    readonly AtlasImage bossIconLabel;
    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;
    readonly RectNode marks;

    public BattleLogPresenter()
    {
        // The plate is 40 high (Height 44 less 4) while the controller lifts lines by the full 44,
        // which leaves a gap of 4 between neighbours.
        Build(
            Box(
                    Pane(
                            LinePlate,
                            // The side's colour, as the log's list marks its lines.
                            AtlasSprite(out baseImage, "log_blue", ImageFit.Stretch).Size(8, 32).At(Anchor.Left, 2),
                            Row(
                                    Pane(
                                            HudLook.Portrait,
                                            SpriteImage(out unitThumbnail, ImageFit.Cover).Fill(new(1, 1)),
                                            Pane(
                                                    HudLook.Portrait,
                                                    SpriteImage(out pilotThumbnail, ImageFit.Cover).Fill(new(1, 1))
                                                )
                                                .Clipped()
                                                .Square(18)
                                                .At(Anchor.BottomRight)
                                                .As(out pilotFrame)
                                                .Hidden()
                                        )
                                        .Clipped()
                                        .Square(36),
                                    Box(
                                            Box(AtlasSprite(out positionText, "enemy_icon_a").Fill())
                                                .Fill()
                                                .As(out positionLabel)
                                                .Hidden(),
                                            AtlasSprite(out bossIconLabel, "enemy_icon")
                                                .Holding(
                                                    Of(
                                                            bossIcon = new() { Style = new(Glyphs.Star, Theme.Amber) },
                                                            nameof(bossIcon)
                                                        )
                                                        .Fill(new(7, 7))
                                                )
                                                .Fill()
                                                .Hidden()
                                        )
                                        .Square(28)
                                        .As(out marks)
                                        .Hidden(),
                                    Line(out logText, TextLook.Overlaid).Grow()
                                )
                                .Gap(8)
                                .Padded(new(12, 2, 4, 2))
                                .Fill()
                                .As(out skillRoot)
                                .Hidden()
                        )
                        .Fill()
                )
                .Size(Width, Height - 4)
                .With(out canvasGroup)
        );
        // AnchoredPosition is thereby measured between the bottom left corners of column and line:
        // X 0 is flush with the left edge and X -400 lies one full width outside it. The slides in
        // Instantiate count on this.
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = Anchor.BottomLeft;
    }
}
