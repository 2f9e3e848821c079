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
    readonly Label reached;
    readonly ButtonComponent tapButton;

    public GrowthPerformer() =>
        Build(
            Box(
                Box(
                        // A stage of its own: through any shade of dim the screen's rows still read around the
                        // machine, in its light.
                        Box().On(Surface.Flat(Theme.Ink)).Fill().With(out backgroundGroup),
                        Box(
                                Motes(Theme.Amber, new(900, 600)).At(Anchor.Center),
                                AtlasSprite(out glow, "glow").Square(560).At(Anchor.Center),
                                // Above the band at the foot, which at 16:9 and wider took the machine's feet.
                                SpriteImage(out unit, ImageFit.Contain).Square(380).At(Anchor.Center, y: 80),
                                Flourish(Theme.Amber, 320).At(Anchor.Center).As(out burst),
                                Flourish(Theme.LevelUp, 420).At(Anchor.Center).As(out secondBurst)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        // A panel of the game's cut corners, low enough to leave the grown machine whole above it.
                        Pane(
                                Surface.Dialog,
                                Column(
                                        Line(out title, TextLook.Headline).Aligned(Anchor.Center),
                                        Pane(Surface.Flat(Theme.Amber)).Size(160, 2),
                                        Line(out reached, TextLook.Title).Aligned(Anchor.Center),
                                        Line(TextOf<UnitsText>("GrowSkip"), TextLook.Caption).Aligned(Anchor.Center)
                                    )
                                    .Gap(14)
                                    .Padded(new(0, 16))
                                    .At(Anchor.Center)
                            )
                            .At(Anchor.Bottom, y: 24)
                            .Size(960, 184)
                            .With(out bandGroup),
                        Box().Fill().Pressable(out tapButton, name: "growthSkip")
                    )
                    .Fill()
                    .Hidden()
                    .As(out anchor)
            )
        );
}
