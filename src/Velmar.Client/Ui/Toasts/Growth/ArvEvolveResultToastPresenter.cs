namespace Velmar.Toast;

/// <summary>Reports a broken limit. Its mark glows for as long as the band is fully open.</summary>
public sealed partial class ArvEvolveResultToastPresenter
    : ToastPresenterBase<ArvEvolveResultToastPresenter, ArvEvolveResultToastModel>
{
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
        (currentLevelText.Text, nextLevelText.Text) = Growth.Counts(model.CurrentLevel, model.CurrentLevel);
        (currentMaxLevelText.Text, nextMaxLevelText.Text) = Growth.Counts(model.CurrentMaxLevel, model.NextMaxLevel);
        (currentOverLimitLevel.Text, nextOverLimitLevel.Text) = Growth.Counts(
            model.CurrentOverLimit,
            model.NextOverLimit
        );
        windowButton.OnClick.Subscribe(this, model.Close);
        Performer.OnStartComplete.Subscribe(this, effectPerformer.Begin);
        Performer.OnClose.Subscribe(this, effectPerformer.End);
    }
}
