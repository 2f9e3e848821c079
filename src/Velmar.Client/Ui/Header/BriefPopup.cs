namespace Velmar;

/// <summary>A popup of the header, which goes away by itself.</summary>
public abstract class BriefPopupModel : IDisposable
{
    static readonly TimeSpan viewTime = TimeSpan.FromSeconds(3);

    protected readonly CompositeDisposable disposable = [];

    readonly ReactiveProperty<bool> isView = new();

    protected BriefPopupModel() =>
        isView.Where(isShown => isShown).Delay(viewTime).Subscribe(_ => Hide()).AddTo(disposable);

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
    const float FadeSeconds = 0.5f;

    protected TModel model = null!;

    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    readonly CompositeDisposable bindings = [];

    public void Initialize(TModel popup) => (model, canvasGroup.Alpha) = (popup, 0);

    public void Run()
    {
        bindings.Clear();
        foreach (var binding in Bind())
            bindings.Add(binding);
        model.IsView.Subscribe(isShown => canvasGroup.FadeTo(isShown ? 1 : 0, FadeSeconds)).AddTo(bindings);
    }

    protected static RectNode Fraction(Wording caption, out Label value, out Label max) =>
        Row(
                Line(caption, TextLook.Caption).Grow(),
                Line(out value, TextLook.Strong),
                Line("/", TextLook.Quiet),
                Line(out max, TextLook.Quiet)
            )
            .Gap(6);

    protected void BuildPopup(params ReadOnlySpan<RectNode> lines) =>
        Build(Column(lines).Gap(Theme.Unit).Padded(16).On(Surface.Toast).Size(width: 224).With(canvasGroup));

    protected abstract IEnumerable<IDisposable> Bind();

    protected override void OnDestroy() => bindings.Dispose();
}
