/*
 * Shows current and needed experience in a small popup that fades. The model joins the two streams
 * that it is given into a share for the gauge, and holds the flag that Show and Hide switch. The
 * presenter takes the model in Initialize and subscribes to it in Run, so they are called in that
 * order.
 */
namespace Velmar;

/// <summary>Experience, and how much of the next level's that is. Shown, it goes away by itself.</summary>
public sealed class ExpDetailPopupModel : IDisposable
{
    readonly CompositeDisposable disposable = [];
    readonly ReactiveProperty<bool> isView = new();
    readonly ReactiveProperty<float> normalizedValue = new();

    public ExpDetailPopupModel(ReadOnlyReactiveProperty<int> currentExp, ReadOnlyReactiveProperty<int> maxExp)
    {
        (CurrentExp, MaxExp) = (currentExp, maxExp);
        // Worked out again when either number changes: 30 of 120 gives 0.25. A maximum of 0 gives
        // an empty gauge instead of a division by zero.
        currentExp
            .CombineLatest(maxExp, (current, max) => max > 0 ? (float)current / max : 0)
            .Subscribe(share => normalizedValue.Value = share)
            .AddTo(disposable);
        // Takes the writable property, not the read-only view, because it has to set the flag back
        // to false.
        BriefPopup.HideInTime(isView).AddTo(disposable);
    }

    public ReadOnlyReactiveProperty<bool> IsView => isView;

    /// <summary>
    /// The caller's own stream, passed on as it came; Dispose leaves it to its owner.
    /// </summary>
    public ReadOnlyReactiveProperty<int> CurrentExp { get; }

    public ReadOnlyReactiveProperty<int> MaxExp { get; }

    public ReadOnlyReactiveProperty<float> NormalizedValue => normalizedValue;

    public void Show() => isView.Value = true;

    public void Hide() => isView.Value = false;

    public void Dispose()
    {
        isView.Dispose();
        disposable.Dispose();
    }
}

/// <summary>The experience popup. It fades in and out, and never takes a touch.</summary>
public sealed class ExpDetailPopupPresenter : RectComponent
{
    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    readonly Label valueText;
    readonly Label maxText;
    readonly Shape gauge;
    readonly CompositeDisposable bindings = [];
    ExpDetailPopupModel model = null!;

    public ExpDetailPopupPresenter() =>
        Build(
            BriefPopup.Layout(
                canvasGroup,
                BriefPopup.Fraction(TextOf<CommonText>("HeaderExp"), out valueText, out maxText),
                Gauge(out gauge, Theme.Cyan)
            )
        );

    /// <summary>
    /// Alpha goes back to 0 so that the popup starts out of sight with whichever model it gets.
    /// </summary>
    public void Initialize(ExpDetailPopupModel popup) => (model, canvasGroup.Alpha) = (popup, 0);

    public void Run()
    {
        // Clear drops the bindings of an earlier Run and leaves the collection usable, whereas the
        // Dispose in OnDestroy ends it for good.
        bindings.Clear();
        BriefPopup.Fade(model.IsView, canvasGroup).AddTo(bindings);
        model.CurrentExp.Subscribe(exp => valueText.Text = $"{exp}").AddTo(bindings);
        model.MaxExp.Subscribe(exp => maxText.Text = $"{exp}").AddTo(bindings);
        model.NormalizedValue.Subscribe(share => gauge.FillAmount = share).AddTo(bindings);
    }

    protected override void OnDestroy() => bindings.Dispose();
}
