/*
 * Shows current and maximum stamina and the time until it is full, following the popup model's
 * streams. Initialize must come before Run, as the model is null until then. Run may be called
 * again, because it drops the old bindings first.
 */
namespace Velmar;

/// <summary>The stamina gauge's popup. It never takes a touch.</summary>
public sealed class StaminaDetailPopupPresenter : RectComponent
{
    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    readonly Label value;
    readonly Label max;
    readonly Label time;
    StaminaDetailPopupModel model = null!;
    readonly CompositeDisposable bindings = [];

    public StaminaDetailPopupPresenter() =>
        Build(
            BriefPopup.Layout(
                canvasGroup,
                BriefPopup.Fraction(TextOf<CommonText>("HeaderStamina"), out value, out max),
                Row(Line(TextOf<CommonText>("HeaderFullIn"), TextLook.Caption).Grow(), Line(out time, TextLook.Strong))
            )
        );

    /// <summary>
    /// Zero alpha keeps the popup out of sight until Run binds the fade to IsView.
    /// </summary>
    public void Initialize(StaminaDetailPopupModel popup) => (model, canvasGroup.Alpha) = (popup, 0);

    public void Run()
    {
        bindings.Clear();
        model.Max.Subscribe(points => max.Text = Formats.Plain(points)).AddTo(bindings);
        model.Value.Subscribe(points => value.Text = Formats.Plain(points)).AddTo(bindings);
        BriefPopup.Fade(model.IsView, canvasGroup).AddTo(bindings);
        // These are the seconds until full, not until the next point: 23979 shows as 06:39:39.
        model
            .RecoveryTime.Subscribe(seconds => time.Text = TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss"))
            .AddTo(bindings);
    }

    protected override void OnDestroy() => bindings.Dispose();
}
