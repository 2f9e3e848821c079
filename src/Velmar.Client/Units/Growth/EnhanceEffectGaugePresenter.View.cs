/*
 * Builds the gauge's node tree, a plate with the level, its cap and an arrow above a track that
 * holds two bars, and stores the parts that change in fields. Initialize then binds those fields
 * to the model, which supplies the texts, the fills and the arrow's state.
 */
namespace Velmar.ArvGrowing;

public sealed partial class EnhanceEffectGaugePresenter
{
    /// <summary>
    /// Both bars fill this track, so a FillAmount of 0.25 covers 130 of the 520.
    /// </summary>
    const float Width = 520;
    readonly RectNode arrow;
    /// <summary>
    /// Gets no tint below, unlike its neighbours, because the binding sets its colour from
    /// LevelColor: black at first, LevelTextColor once a level is gained.
    /// </summary>
    readonly Label currentLevel;
    readonly Label maxLevel;

    public EnhanceEffectGaugePresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<CommonText>("LevelDot"), TextLook.Caption).Tinted(Theme.Ink),
                            Line(out currentLevel, TextLook.Title),
                            Line("/", TextLook.Caption).Tinted(Theme.Ink),
                            Line(out maxLevel, TextLook.Strong).Tinted(Theme.Ink),
                            Glyph(Glyphs.ArrowUp, Color.White, 22).Tinted(Theme.Amber).As(out arrow)
                        )
                        .Gap(6)
                        .Padded(new(18, 4))
                        .On(Surface.Flat(new Color(0.93f, 0.91f, 0.86f)))
                        .Aligned(Anchor.Center),
                    Pane(
                            Surface.Track,
                            Of(
                                    baseGaugeImage = new(
                                        new(Contour.Rectangle, Color.Lerp(Theme.Cyan, Color.White, 0.55f))
                                    ),
                                    "BaseGauge"
                                )
                                .Fill(),
                            Of(
                                    animationGaugeImage = new(
                                        new(Contour.Rectangle, Color.Lerp(Theme.Amber, Color.White, 0.25f), Theme.Amber)
                                    ),
                                    "AnimationGauge"
                                )
                                .Fill()
                        )
                        .Size(Width, 14)
                )
                .Gap(10)
        );
}
