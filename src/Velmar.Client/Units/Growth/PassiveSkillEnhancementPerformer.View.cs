namespace Velmar.Enhance;

public sealed partial class PassiveSkillEnhancementPerformer
{
    readonly RectNode root;
    readonly Image picture;
    readonly RectNode ring;
    readonly Label level;

    public PassiveSkillEnhancementPerformer() =>
        Build(
            Box(
                    Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.86f))).Fill().Touchable(),
                    Motes(Theme.Cyan, new(1000, 640)).At(Anchor.Center),
                    Column(
                            Box(
                                    AtlasSprite("glow").Square(520).Tinted(Theme.Cyan).At(Anchor.Center),
                                    SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                                    Flourish(Theme.Cyan, 280).At(Anchor.Center).As(out ring)
                                )
                                .Size(520, 440),
                            Line(TextOf<UnitsText>("PassiveSkillUp"), TextLook.Headline).Aligned(Anchor.Center),
                            Line(out level, TextLook.Title, "").Aligned(Anchor.Center)
                        )
                        .Gap(14)
                        .At(Anchor.Center)
                )
                .Fill()
                .Hidden()
                .With(rootGroup)
                .As(out root)
        );
}
