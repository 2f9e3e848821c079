namespace Velmar;

/// <summary>The dots under a carousel.</summary>
public sealed partial class ScrollViewIndexListPresenter : RectComponent
{
    ScrollViewIndexListModel model = null!;

    public void Initialize(ScrollViewIndexListModel indexList) => model = indexList;

    public void Run() => model.IndexModels.Subscribe(Rebuild).AddTo(this);

    void Rebuild(IReadOnlyList<ScrollViewIndexModel> dots)
    {
        foreach (var old in Node.Children)
        {
            old.IsActive = false;
            old.Destroy();
        }
        foreach (var (index, dot) in dots.Index())
        {
            Node.AddChild(Embed(out ScrollViewIndexPresenter view, $"dot{index}"));
            dot.OnClick.Subscribe(_ => model.SetIndex(index)).AddTo(view);
            view.Initialize(dot);
            view.Run();
        }
    }
}

/// <summary>The dot of one page.</summary>
public sealed class ScrollViewIndexPresenter : RectComponent
{
    readonly ButtonComponent button;

    // Light bars edged in ink, which read over a dark panel and a bright sky alike: the line colour of the other
    // pages' bars all but vanished into a dusk behind them.
    readonly Shape onImage = new(Surface.Flat(Theme.Amber) with { Border = Theme.Ink, BorderWidth = 1.5f });
    readonly Shape offImage = new(Surface.Flat(Theme.Dim) with { Border = Theme.Ink, BorderWidth = 1.5f });
    ScrollViewIndexModel model = null!;

    public ScrollViewIndexPresenter() =>
        Build(
            Box(Of(offImage).Size(28, 8), Of(onImage).Size(28, 8)).Square(Theme.SmallestTarget).Pressable(out button)
        );

    public void Initialize(ScrollViewIndexModel dot) => model = dot;

    public void Run()
    {
        model
            .IsActive.Subscribe(isLit =>
                (onImage.Enabled, offImage.Enabled, button.Enabled) = (isLit, !isLit, !isLit && model.ButtonEnabled)
            )
            .AddTo(this);
        button.OnClick.Subscribe(_ => model.Click()).AddTo(this);
    }
}
