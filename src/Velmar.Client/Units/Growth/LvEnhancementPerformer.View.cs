namespace Velmar.Enhance;

public sealed partial class LvEnhancementPerformer
{
    readonly RectNode root;
    readonly Image picture;
    readonly RectNode pictureRoot;
    readonly RectNode burst;
    readonly Label title;

    public LvEnhancementPerformer() =>
        Build(
            Box(
                    Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.86f))).Fill().Touchable(),
                    Motes(Theme.Amber, new(1000, 640)).At(Anchor.Center),
                    Column(
                            Box(
                                    AtlasSprite("glow").Square(560).Tinted(Theme.Amber).At(Anchor.Center),
                                    SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                                    Flourish(Theme.LevelUp, 300).At(Anchor.Center).Hidden().As(out burst)
                                )
                                .Size(560, 440)
                                .As(out pictureRoot),
                            Line(out title, TextLook.Headline, "").Aligned(Anchor.Center),
                            gaugePresenter.Node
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
