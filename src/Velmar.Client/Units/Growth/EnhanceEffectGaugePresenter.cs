namespace Velmar.ArvGrowing;

/// <summary>
/// The level gauge that a growth plays: the level and its cap on a plate, with an arrow once a level is gained, over a
/// base bar and the bar that fills. The filling bar shows only once the gauge starts to play.
/// </summary>
public sealed partial class EnhanceEffectGaugePresenter : RectComponent
{
    readonly Shape baseGaugeImage;
    readonly Shape animationGaugeImage;
    readonly SerialDisposable binding = new();

    public void Initialize(EnhanceEffectGaugeModel model)
    {
        animationGaugeImage.Node.IsActive = false;
        binding.Disposable = Disposable.Combine(
            model.AnimationGaugeRatio.Subscribe(ratio => animationGaugeImage.FillAmount = ratio),
            model.BaseGaugeRatio.Subscribe(ratio => baseGaugeImage.FillAmount = ratio),
            model.IsShowArrow.Subscribe(isShow => arrow.IsActive = isShow),
            model.CurrentLevel.Subscribe(level => currentLevel.Text = Formats.TwoDigits(level)),
            model.LevelColor.Subscribe(color => currentLevel.Color = color),
            model.MaxLevel.Subscribe(level => maxLevel.Text = Formats.TwoDigits(level)),
            model.StartEffect.Subscribe(_ => animationGaugeImage.Node.IsActive = true)
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
