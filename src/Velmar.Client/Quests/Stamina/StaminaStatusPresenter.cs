namespace Velmar;

/// <summary>The stamina gauge. A tap on it says when it will be full.</summary>
public sealed class StaminaStatusPresenter : RectComponent
{
    readonly CompositeDisposable bindings = [];
    readonly ButtonComponent buttonComponent;
    readonly Label pointText;
    readonly Shape pointGauge;
    readonly ButtonComponent recoveryButton;
    readonly StaminaDetailPopupPresenter detailPopupPresenter;
    StaminaStatusModel model = null!;

    public StaminaStatusPresenter() =>
        Build(
            Row(
                    Column(
                            Row(
                                Line(TextOf<CommonText>("HeaderStamina"), TextLook.SmallCaption).Grow(),
                                Line(out pointText, TextLook.SmallButton)
                            ),
                            Gauge(out pointGauge, Theme.Green)
                        )
                        .Gap(2)
                        .Aligned(Anchor.Center)
                        .Size(176, Theme.SmallestTarget)
                        .Pressable(out buttonComponent),
                    PlusButton(out recoveryButton),
                    Embed(out detailPopupPresenter).At(Anchor.TopLeft, 0, -Theme.HeaderHeight)
                )
                .Gap(4)
                .Aligned(Anchor.Center)
        );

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

    void UpdatePointGauge()
    {
        var (point, max) = (model.Point.CurrentValue, model.MaxPoint.CurrentValue);
        (pointGauge.FillAmount, pointText.Text) = (max > 0 ? Math.Min(1, (float)point / max) : 0, Formats.Count(point));
    }
}
