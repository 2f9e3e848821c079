namespace Velmar.Toast;

/// <summary>The band that reports a broken limit. Its mark glows for as long as the band is fully open.</summary>
public abstract partial class EvolveResultToastPresenter<TPresenter>
    : ToastPresenterBase<TPresenter, ArvEvolveResultToastModel>
    where TPresenter : EvolveResultToastPresenter<TPresenter>
{
    protected readonly RectNode rows;

    readonly Label currentLevelText;
    readonly Label currentMaxLevelText;
    readonly Label currentOverLimitLevel;
    readonly Label nextLevelText;
    readonly Label nextMaxLevelText;
    readonly Label nextOverLimitLevel;
    readonly ButtonComponent windowButton;
    readonly OverLimitFlareIconPerformer effectPerformer;

    protected override void Run()
    {
        // A broken limit leaves the level as it is; no figure is marked.
        currentLevelText.Text = nextLevelText.Text = Formats.Count(model.CurrentLevel);
        (currentMaxLevelText.Text, nextMaxLevelText.Text) = (
            Formats.Count(model.CurrentMaxLevel),
            Formats.Count(model.NextMaxLevel)
        );
        (currentOverLimitLevel.Text, nextOverLimitLevel.Text) = (
            Formats.Count(model.CurrentOverLimit),
            Formats.Count(model.NextOverLimit)
        );
        windowButton.OnClick.Subscribe(this, model.Close);
        Performer.OnStartComplete.Subscribe(this, effectPerformer.Begin);
        Performer.OnClose.Subscribe(this, effectPerformer.End);
    }
}
