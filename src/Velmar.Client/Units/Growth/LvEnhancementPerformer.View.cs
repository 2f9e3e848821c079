/*
 * Lays out the level-up stage: the unit's picture, a tinted image of the same size over it for the
 * glow, a hidden burst and the level gauge. It builds no clip; the class's methods drive these
 * nodes with tweens and by switching them on and off.
 */
namespace Velmar.ArvGrowing;

public sealed partial class LvEnhancementPerformer
{
    readonly RectNode root;
    readonly Image picture;
    readonly Image glow;
    readonly RectNode burst;

    /// <summary>
    /// The group, glow controller and gauge come from field initialisers, which run before this
    /// body, so Build can use them.
    /// </summary>
    public LvEnhancementPerformer() =>
        Build(
            GrowthStage(
                    Theme.Amber,
                    560,
                    out _,
                    [
                        SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                        // The glow is the picture's outline in light, which veils the picture rather than hides it.
                        SpriteImage(out glow)
                            .Size(300, 420)
                            .At(Anchor.Center)
                            .Tinted(Color.White.WithAlpha(0.6f))
                            .With(glowController),
                        Flourish(Theme.LevelUp, 300).At(Anchor.Center).Hidden().As(out burst),
                    ],
                    gaugePresenter.Node
                )
                .With(rootGroup)
                .As(out root)
        );
}
