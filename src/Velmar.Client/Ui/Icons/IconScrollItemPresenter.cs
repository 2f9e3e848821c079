using Velmar.Scroll;

namespace Velmar;

/// <summary>An icon in a list, with its selection frame and number.</summary>
public partial class IconScrollItemPresenter : ScrollItemPresenterBase
{
    /// <summary>The subscriptions to the item that is shown.</summary>
    protected readonly CompositeDisposable compositeDisposable = [];

    RectNode selected = null!;
    RectNode selectedNumber = null!;
    Label selectedNumberText = null!;

    /// <summary>For a view that lays out more, around <see cref="Selectable"/>.</summary>
    protected IconScrollItemPresenter() { }

    public IconPresenterBase IconPresenter { get; private set; } = null!;

    public override void Initialize()
    {
        IconPresenter.Initialize();
        base.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (IconScrollItemModel)model;
        compositeDisposable.Clear();
        row.IsViewSelected.Subscribe(selected.SetActive).AddTo(compositeDisposable);
        row.IsViewSelectedNumber.Subscribe(selectedNumber.SetActive).AddTo(compositeDisposable);
        row.SelectedNumber.Subscribe(number => selectedNumberText.Text = Formats.Count(number))
            .AddTo(compositeDisposable);
        IconPresenter.UpdateContent(row.IconModel);
        SetVisible(true);
    }

    /// <param name="frame">The selection frame's look, for a list whose frame must not read as an icon's own.</param>
    protected RectNode Selectable(IconPresenterBase icon, ShapeStyle? frame = null) =>
        (IconPresenter = icon).Node.Holding(
            Pane(frame ?? Surface.Selection).Fill().Hidden().As(out selected),
            Pane(
                    Surface.Tag(Theme.Amber),
                    Line(out selectedNumberText, TextLook.PlateValue).Aligned(Anchor.Center).Fill()
                )
                .Size(34, 30)
                .At(Anchor.TopRight)
                .Hidden()
                .As(out selectedNumber)
        );

    protected override void OnDestroy() => compositeDisposable.Dispose();
}
