namespace Velmar.Enhance;

public sealed partial class GrowthPerformer
{
    readonly RectNode anchor;
    readonly CanvasGroup backgroundGroup;
    readonly RectNode mainEffect;
    readonly Image unit;
    readonly AtlasImage glow;
    readonly RectNode burst;
    readonly RectNode secondBurst;
    readonly CanvasGroup bandGroup;
    readonly Label title;
    readonly Label unitName;
    readonly Label before;
    readonly RectNode change;
    readonly Label reached;
    readonly ButtonComponent tapButton;

    public GrowthPerformer() =>
        Build(
            Box(
                Box(
                        // A stage of its own: through any shade of dim the screen's rows still read around the
                        // machine, in its light. The backdrop's fall of light keeps it a room, not a void.
                        Box().On(Surface.Backdrop).Fill().With(out backgroundGroup),
                        Box(
                                Motes(Theme.Amber, new(900, 600)).At(Anchor.Center),
                                AtlasSprite(out glow, "glow").Square(560).At(Anchor.Center),
                                // The bursts go off behind the machine: over it, their flash bleached its paint.
                                Flourish(Theme.Amber, 320).At(Anchor.Center).As(out burst),
                                Flourish(Theme.LevelUp, 420).At(Anchor.Center).As(out secondBurst),
                                // Above the band at the foot, which at 16:9 and wider took the machine's feet.
                                SpriteImage(out unit, ImageFit.Contain).Square(380).At(Anchor.Center, y: 80)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        // A panel of the game's cut corners, low enough to leave the grown machine whole above it.
                        Pane(
                                Surface.Dialog,
                                Column(
                                        Line(out title, TextLook.Headline).Aligned(Anchor.Center),
                                        Pane(Surface.Flat(Theme.Amber)).Size(160, 2),
                                        // What grew, and from where to where.
                                        Row(
                                                Line(out unitName, TextLook.Title),
                                                Row(
                                                        Line(out before, TextLook.Title with { Color = Theme.Dim }),
                                                        Glyph(Glyphs.ChevronRight, Theme.Dim, 20)
                                                    )
                                                    .Gap(16)
                                                    .As(out change),
                                                Line(out reached, TextLook.Title with { Color = Theme.Amber })
                                            )
                                            .Gap(16)
                                            .Aligned(Anchor.Center),
                                        Line(TextOf<UnitsText>("GrowSkip"), TextLook.Caption).Aligned(Anchor.Center)
                                    )
                                    .Gap(14)
                                    .Padded(new(0, 16))
                                    .At(Anchor.Center)
                            )
                            .At(Anchor.Bottom, y: 24)
                            .Size(800, 184)
                            .With(out bandGroup),
                        Box().Fill().Pressable(out tapButton, name: "growthSkip")
                    )
                    .Fill()
                    .Hidden()
                    .As(out anchor)
            )
        );
}
