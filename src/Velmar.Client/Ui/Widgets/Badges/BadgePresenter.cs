namespace Velmar;

/// <summary>A mark that shows while its model is active. Running it again lets go of the model before.</summary>
public abstract class BadgePresenterBase<TModel> : RectComponent
    where TModel : BadgeModelBase
{
    protected TModel model = null!;

    /// <summary>The subscriptions to the model, for as long as the view lives or until it runs again.</summary>
    protected CompositeDisposable Binding { get; } = [];

    public virtual void Initialize(TModel model) => this.model = model;

    public virtual void Run()
    {
        Binding.Clear();
        model.IsActive.Subscribe(Node.SetActive).AddTo(Binding);
    }

    protected override void OnDestroy() => Binding.Dispose();
}

/// <summary>A plain dot.</summary>
public sealed class NormalBadgePresenter : BadgePresenterBase<BadgeModelBase>
{
    public NormalBadgePresenter() => Build(BadgeDot().Hidden());
}

/// <summary>A dot with a number.</summary>
public sealed class CountBadgePresenter : BadgePresenterBase<CountBadgeModel>
{
    const int LargestCount = 99;

    readonly Label countText;

    public CountBadgePresenter() =>
        Build(
            Row(Line(out countText, TextLook.Tag)).Padded(new(9, 0)).On(Surface.CountBadge).Size(height: 26).Hidden()
        );

    public override void Run()
    {
        base.Run();
        model
            .BadgeCount.Subscribe(count => countText.Text = count > LargestCount ? $"{LargestCount}+" : $"{count}")
            .AddTo(Binding);
    }
}
