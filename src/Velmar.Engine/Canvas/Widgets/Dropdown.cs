using R3;

namespace Velmar.Engine;

/// <summary>One of a list of options, picked from a list that opens over everything else. Its value is the index.</summary>
/// <param name="buildList">Builds the open list from its rows.</param>
/// <param name="buildRow">Builds the row of an option, given whether it is the chosen one. It must take touches.</param>
public sealed class Dropdown(Func<RectNode[], RectNode> buildList, Func<string, bool, RectNode> buildRow)
    : ValueWidget<int>(0)
{
    const int ListSortOrder = 30_000;

    readonly ReactiveProperty<IReadOnlyList<string>> options = new([]);
    RectNode? popup;

    public IReadOnlyList<string> Options
    {
        get => options.Value;
        set
        {
            options.Value = value;
            SetWithoutNotify(Value);
        }
    }

    /// <summary>The text of the chosen option, now and from now on.</summary>
    public Observable<string> Caption =>
        Shown.CombineLatest(options, (index, all) => all.ElementAtOrDefault(index) ?? "");

    public bool IsOpen => popup is not null;

    public void Close()
    {
        popup?.IsActive = false;
        popup?.Destroy();
        popup = null;
    }

    protected override int Constrain(int value) => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));

    protected override void OnDisable() => Close();

    protected override void OnClick(PointerEvent pointer) => Open();

    /// <summary>Shows the options under the field, or over it where there is no room below.</summary>
    public void Open()
    {
        // The popup covers the whole canvas, so that a tap anywhere else closes it.
        popup = new("Options")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            IgnoresLayout = true,
        };
        popup.Add(new Canvas { SortOrder = ListSortOrder });
        popup.Add<TouchArea>();
        popup.Add<Button>().Clicked.Subscribe(_ => Close());
        var list = popup.AddChild(buildList([.. Options.Select(BuildRow)]));
        Node.FindInParents<Canvas>()!.Outermost.Node.AddChild(popup);

        var own = Rect.FromCorners(popup.ScreenToLocal(Node.ScreenRect.Min), popup.ScreenToLocal(Node.ScreenRect.Max));
        list.Width = own.Width;
        list.RebuildLayout();
        var fitsBelow = own.Bottom - list.Rect.Height >= popup.Rect.Bottom;
        list.Pivot = fitsBelow ? Anchor.TopLeft : Anchor.BottomLeft;
        list.LocalPosition = new(own.Left, fitsBelow ? own.Bottom : own.Top, 0);
    }

    RectNode BuildRow(string option, int index)
    {
        var row = buildRow(option, index == Value);
        row.Add<Button>()
            .Clicked.Subscribe(_ =>
            {
                Close();
                Value = index;
            });
        return row;
    }
}
