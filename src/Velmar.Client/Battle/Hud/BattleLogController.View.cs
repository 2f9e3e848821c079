namespace Velmar.Battles;

public sealed partial class BattleLogController
{
    public BattleLogController() => Build(Box(Box().Fill().As(out root)).Size(BattleLogPresenter.Width, 240));
}

public sealed partial class BattleLogPresenter
{
    static readonly ShapeStyle BlueLine = new(
        new Contour.CutCorners(8, 0, 8, 0),
        Color.Lerp(Theme.Ink, Theme.Blue, 0.35f).WithAlpha(0.9f),
        Theme.Ink.WithAlpha(0.8f)
    );
    static readonly ShapeStyle RedLine = BlueLine with
    {
        Fill = Color.Lerp(Theme.Ink, Theme.Red, 0.35f).WithAlpha(0.9f),
    };

    readonly CanvasGroup canvasGroup;
    readonly Label logText;
    readonly RectNode skillRoot;
    readonly Shape baseImage;
    readonly Image pilotThumbnail;
    readonly Label positionText;
    readonly RectNode positionLabel;
    readonly RectNode bossIconLabel;

    public BattleLogPresenter()
    {
        Build(
            Box(
                    Pane(
                            BlueLine,
                            Row(
                                    Box(
                                            SpriteImage(out pilotThumbnail, ImageFit.Cover).Fill(),
                                            Pane(
                                                    new(new Contour.CutCorners(4, 0, 4, 0), Theme.Raised),
                                                    Line(out positionText, HudLook.Name).Aligned(Anchor.Center).Fill()
                                                )
                                                .Fill()
                                                .As(out positionLabel)
                                                .Hidden(),
                                            Glyph(Glyphs.Star, Theme.Amber, 30)
                                                .At(Anchor.Center)
                                                .As(out bossIconLabel)
                                                .Hidden()
                                        )
                                        .Clipped()
                                        .Square(36),
                                    Line(out logText, TextLook.Overlaid).Grow()
                                )
                                .Gap(10)
                                .Padded(new(6, 4))
                                .Fill()
                                .As(out skillRoot)
                                .Hidden()
                        )
                        .Fill()
                        .As(out var plate)
                )
                .Size(Width, Height - 4)
                .With(out canvasGroup)
        );
        baseImage = plate.Get<Shape>()!;
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = Anchor.BottomLeft;
    }
}
