using Velmar.TrevoScrollView;

namespace Velmar.Scroll;

/// <summary>What one item of a <see cref="ScrollView"/> shows.</summary>
public class ScrollItemModelBase;

/// <summary>Holds the view of one item, and tells it which item that is.</summary>
[ReadOnlyViews]
public sealed partial class ScrollItemCell : TrevoGridViewCell<ScrollItemModelBase>
{
    readonly ReactiveProperty<ScrollItemModelBase?> content = new();
    readonly ReactiveProperty<bool> visibled = new(true);

    public ScrollItemCell(ScrollItemPresenterBase view)
    {
        View = view;
        Build(Box(view.Node.Fill()));
    }

    public ScrollItemPresenterBase View { get; }

    public override bool IsVisible => visibled.Value;

    public override void SetVisible(bool visible) => visibled.Value = visible;

    public override void UpdateContent(ScrollItemModelBase item) => content.Value = item;

    protected override void OnCreate() => View.Enter(this);
}

/// <summary>
/// The view of a list's item. It is used for one item after another, so <see cref="UpdateContent"/> must set all that it
/// shows and drop whatever it subscribed to before.
/// </summary>
public abstract class ScrollItemPresenterBase : RectComponent
{
    /// <summary>Null for a view that stands outside any list.</summary>
    protected ScrollItemCell? CellObject { get; private set; }

    /// <summary>Runs once: in a list before the first item is drawn, and otherwise when the view starts.</summary>
    public virtual void Initialize()
    {
        if (CellObject is not { } cell)
            return;
        cell.Content.WhereNotNull().Subscribe(UpdateContent).AddTo(this);
        cell.Visibled.Subscribe(SetVisible).AddTo(this);
        SetVisible(cell.IsVisible);
    }

    public abstract void UpdateContent(ScrollItemModelBase model);

    public virtual void SetVisible(bool visible) => Node.IsActive = visible;

    internal void Enter(ScrollItemCell cell)
    {
        CellObject = cell;
        Initialize();
    }

    protected override void OnStart()
    {
        if (CellObject is null)
            Initialize();
    }
}
