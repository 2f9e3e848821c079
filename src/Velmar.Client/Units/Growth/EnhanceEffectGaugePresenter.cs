namespace Velmar.Enhance;

/// <summary>
/// The level gauge that a growth plays: the level and its cap on a plate, with an arrow once a level is gained, over a
/// base bar and the bar that fills. The filling bar shows only once the gauge starts to play.
/// </summary>
public sealed class EnhanceEffectGaugePresenter : RectComponent
{
    const float Width = 520;

    readonly Shape baseGaugeImage;
    readonly Shape animationGaugeImage;
    readonly RectNode arrow;
    readonly Label currentLevel;
    readonly Label maxLevel;
    readonly SerialDisposable binding = new();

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

    public void Initialize(EnhanceEffectGaugeModel model)
    {
        animationGaugeImage.Node.IsActive = false;
        binding.Disposable = Disposable.Combine(
            model.AnimationGaugeRatio.Subscribe(ratio => animationGaugeImage.FillAmount = ratio),
            model.BaseGaugeRatio.Subscribe(ratio => baseGaugeImage.FillAmount = ratio),
            model.IsShowArrow.Subscribe(isShow => arrow.IsActive = isShow),
            model.CurrentLevel.Subscribe(level => currentLevel.Text = Formats.Count(level)),
            model.LevelColor.Subscribe(color => currentLevel.Color = color),
            model.MaxLevel.Subscribe(level => maxLevel.Text = Formats.Count(level)),
            model.StartEffect.Subscribe(_ => animationGaugeImage.Node.IsActive = true)
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
