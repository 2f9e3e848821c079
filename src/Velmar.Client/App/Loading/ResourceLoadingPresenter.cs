/*
 * Binds the gauge rows to the model: Initialize only stores it, so it must come before Run, which
 * subscribes to the visibility flags and fills the presenters.
 */
namespace Velmar.ResourceLoading;

/// <summary>The download gauges along the foot of the overlay.</summary>
public sealed partial class ResourceLoadingPresenter : RectComponent
{
    ResourceLoadingModel resourceLoadingModel = null!;

    public void Initialize(ResourceLoadingModel model) => resourceLoadingModel = model;

    public void Run()
    {
        resourceLoadingModel.IsActive.Subscribe(isActive => Node.IsActive = isActive).AddTo(this);
        // The gauge model is read once, so another instance put in the property later would not
        // reach this presenter.
        gaugePresenter.Initialize(resourceLoadingModel.Gauge.CurrentValue);
        resourceLoadingModel
            .IsFileCountActive.Subscribe(isActive => fileCountGaugePresenter.Node.IsActive = isActive)
            .AddTo(this);
        fileCountGaugePresenter.Initialize(resourceLoadingModel.FileCountGauge.CurrentValue);
        resourceLoadingModel
            .IsMakingActive.Subscribe(isMaking =>
            {
                // The two rows swap on one flag, so they do not show together.
                makingGaugePresenter.Node.IsActive = isMaking;
                gaugePresenter.Node.IsActive = !isMaking;
            })
            .AddTo(this);
        makingGaugePresenter.Initialize(resourceLoadingModel.MakingGauge.CurrentValue);
    }
}
