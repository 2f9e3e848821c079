using System.Globalization;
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
        base.Initialize();
        IconPresenter.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (IconScrollItemModel)model;
        compositeDisposable.Clear();
        row.IsViewSelected.Subscribe(selected.SetActive).AddTo(compositeDisposable);
        row.IsViewSelectedNumber.Subscribe(selectedNumber.SetActive).AddTo(compositeDisposable);
        row.SelectedNumber.Subscribe(number => selectedNumberText.Text = number.ToString(CultureInfo.InvariantCulture))
            .AddTo(compositeDisposable);
        IconPresenter.UpdateContent(row.IconModel);
        SetVisible(true);
    }

    /// <param name="frame">The selection frame's look, for a list whose frame must not read as an icon's own.</param>
    protected RectNode Selectable(IconPresenterBase icon, ShapeStyle? frame = null) =>
        (IconPresenter = icon).Node.Holding(
            Pane(frame ?? Surface.Selection).Fill().Hidden().As(out selected),
            SelectionNumber(out selectedNumber, out selectedNumberText)
        );

    /// <summary>The place of a chosen item in the order of choosing, at the icon's top right.</summary>
    internal static RectNode SelectionNumber(out RectNode badge, out Label number) =>
        Pane(Surface.Tag(Theme.Amber), Line(out number, TextLook.PlateValue).Aligned(Anchor.Center).Fill())
            .Size(34, 30)
            .At(Anchor.TopRight)
            .Hidden()
            .As(out badge);

    protected override void OnDestroy() => compositeDisposable.Dispose();
}
