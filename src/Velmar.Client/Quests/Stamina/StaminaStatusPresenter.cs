namespace Velmar;

/// <summary>The stamina gauge. A tap on it says when it will be full.</summary>
public sealed partial class StaminaStatusPresenter : RectComponent
{
    readonly CompositeDisposable bindings = [];
    StaminaStatusModel model = null!;

    public void Initialize(StaminaStatusModel status) => detailPopupPresenter.Initialize((model = status).PopupModel);

    public void Run()
    {
        bindings.Clear();
        detailPopupPresenter.Run();
        buttonComponent.OnClick.Where(_ => !model.IsFull).Subscribe(_ => model.ShowDetail()).AddTo(bindings);
        model.Point.Merge(model.MaxPoint).Subscribe(_ => UpdatePointGauge()).AddTo(bindings);
        recoveryButton.OnClick.Subscribe(_ => model.Recovery()).AddTo(bindings);
    }

    public void SetInteractable(bool isInteractable)
    {
        recoveryButton.SetInteractable(isInteractable);
        buttonComponent.SetInteractable(isInteractable);
    }

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>Above the maximum the share passes 1, and the gauge shows it full.</summary>
    public void UpdatePointGauge()
    {
        var (point, max) = (model.Point.CurrentValue, model.MaxPoint.CurrentValue);
        (pointGauge.FillAmount, pointText.Text) = (max >= 1 ? (float)point / max : 0, Formats.Plain(point));
    }
}
