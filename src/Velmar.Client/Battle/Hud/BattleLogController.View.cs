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

    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;
    readonly CanvasGroup canvasGroup;
    readonly Label logText;
    readonly RectNode skillRoot;
    readonly Shape baseImage;
    readonly Image unitThumbnail;
    readonly Image pilotThumbnail;
    readonly RectNode pilotFrame;
    readonly RectNode marks;
    readonly AtlasImage positionText;
    readonly RectNode positionLabel;
    readonly Shape bossIcon;
    readonly AtlasImage bossIconPlate;
    readonly RectNode bossIconLabel;

    public BattleLogPresenter()
    {
        Build(
            Box(
                    Pane(
                            BlueLine,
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
                                            Box(
                                                    AtlasSprite(out bossIconPlate, "enemy_icon").Fill(),
                                                    Of(
                                                            bossIcon = new() { Style = new(Glyphs.Star, Theme.Amber) },
                                                            nameof(bossIcon)
                                                        )
                                                        .Fill(new(7, 7))
                                                )
                                                .Fill()
                                                .As(out bossIconLabel)
                                                .Hidden()
                                        )
                                        .Square(28)
                                        .As(out marks)
                                        .Hidden(),
                                    Line(out logText, TextLook.Overlaid).Grow()
                                )
                                .Gap(8)
                                .Padded(new(4, 2))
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
