namespace Velmar.Battles;

public sealed partial class TurnDisplayIconPresenter
{
    static readonly ShapeStyle PlayerFrame = new(
        new Contour.CutCorners(8, 0, 8, 0),
        Theme.Raised,
        Border: Theme.Blue,
        BorderWidth: 3
    );
    static readonly ShapeStyle EnemyFrame = PlayerFrame with { Border = Theme.Red };

    readonly CanvasGroup group;
    readonly Shape frame;
    readonly Image portrait;
    readonly Label letter;
    readonly RectNode autoTargetFrame;
    readonly RectNode dangerAction;
    readonly RectNode actingFrame;
    readonly ButtonComponent button;

    public TurnDisplayIconPresenter()
    {
        Build(
            Box(
                    Pane(
                            PlayerFrame,
                            SpriteImage(out portrait, ImageFit.Cover).Fill(new(4, 4)),
                            Line(out letter, TextLook.Title).Aligned(Anchor.Center).Fill()
                        )
                        .Clipped()
                        .Fill()
                        .As(out var plate),
                    Pane(
                            new(
                                new Contour.CutCorners(10, 0, 10, 0),
                                Color.White.WithAlpha(0),
                                Border: Theme.Amber,
                                BorderWidth: 4
                            )
                        )
                        .Fill(new(-4, -4))
                        .As(out actingFrame)
                        .Hidden(),
                    Pane(HudLook.TargetFrame).Fill(new(-4, -4)).As(out autoTargetFrame).Hidden(),
                    Glyph(Glyphs.Warning, Theme.Red, 22).At(Anchor.TopRight, 8, 6).As(out dangerAction).Hidden()
                )
                .Size(72, 72)
                .With(out group)
                .Pressable(out button)
        );
        frame = plate.Get<Shape>()!;
        Node.Pivot = Anchor.TopLeft;
        Node.AnchorMin = Node.AnchorMax = Anchor.TopLeft;
    }
}
