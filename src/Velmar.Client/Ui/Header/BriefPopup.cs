namespace Velmar;

/// <summary>What the header's popups share: each goes away by itself, fading in and out, and never takes a touch.</summary>
public static class BriefPopup
{
    public const float FadeSeconds = 0.5f;

    static readonly TimeSpan viewTime = TimeSpan.FromSeconds(3);

    /// <summary>Each time the popup turns shown, it is hidden again 3 seconds of game time later.</summary>
    public static IDisposable HideInTime(ReactiveProperty<bool> isView) =>
        isView.Where(isShown => isShown).Delay(viewTime).Subscribe(_ => isView.Value = false);

    public static IDisposable Fade(ReadOnlyReactiveProperty<bool> isView, CanvasGroup canvasGroup) =>
        isView.Subscribe(isShown => canvasGroup.FadeTo(isShown ? 1 : 0, FadeSeconds));

    public static RectNode Fraction(Wording caption, out Label value, out Label max) =>
        Row(
                Line(caption, TextLook.Caption).Grow(),
                Line(out value, TextLook.Strong),
                Line("/", TextLook.Quiet),
                Line(out max, TextLook.Quiet)
            )
            .Gap(6);

    public static RectNode Layout(CanvasGroup canvasGroup, params ReadOnlySpan<RectNode> lines) =>
        Column(lines).Gap(Theme.Unit).Padded(16).On(Surface.Toast).Size(width: 224).With(canvasGroup);
}

/// <summary>A popup of the header, which goes away by itself.</summary>
public abstract class BriefPopupModel : IDisposable
{
    protected readonly CompositeDisposable disposable = [];

    readonly ReactiveProperty<bool> isView = new();

    protected BriefPopupModel() => BriefPopup.HideInTime(isView).AddTo(disposable);

    public ReadOnlyReactiveProperty<bool> IsView => isView;

    public void Show() => isView.Value = true;

    public void Hide() => isView.Value = false;

    /// <summary>Ends its wait and its shown state.</summary>
    public void Dispose()
    {
        disposable.Dispose();
        isView.Dispose();
    }
}

/// <summary>Fades a <see cref="BriefPopupModel"/> in and out. It never takes a touch.</summary>
public abstract class BriefPopupPresenter<TModel> : RectComponent
    where TModel : BriefPopupModel
{
    protected TModel model = null!;

    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    readonly CompositeDisposable bindings = [];

    public void Initialize(TModel popup) => (model, canvasGroup.Alpha) = (popup, 0);

    public void Run()
    {
        bindings.Clear();
        foreach (var binding in Bind())
            bindings.Add(binding);
        BriefPopup.Fade(model.IsView, canvasGroup).AddTo(bindings);
    }

    protected static RectNode Fraction(Wording caption, out Label value, out Label max) =>
        BriefPopup.Fraction(caption, out value, out max);

    protected void BuildPopup(params ReadOnlySpan<RectNode> lines) => Build(BriefPopup.Layout(canvasGroup, lines));

    protected abstract IEnumerable<IDisposable> Bind();

    protected override void OnDestroy() => bindings.Dispose();
}
