/*
 * Keeps a row of page dots in step with a page number. PageIndexListModel holds one PageIndexModel
 * per page and, when CurrentPage changes, switches the old dot off and the new one on.
 * PageIndexListPresenter builds one PageIndexPresenter per dot model, which follows that model's
 * IsOn.
 */
namespace Velmar.SubTutorials;

/// <summary>One page dot.</summary>
public sealed class PageIndexModel(int index)
{
    public int Index => index;

    public ReactiveProperty<bool> IsOn { get; } = new(false);
}

/// <summary>A row of page dots, exactly one of them lit.</summary>
public sealed class PageIndexListModel
{
    public PageIndexListModel(int count, int initialCurrentPage)
    {
        Count = count;
        Models = [.. Enumerable.Range(0, count).Select(index => new PageIndexModel(index))];
        // Pairwise emits nothing until a second value arrives, so the first dot has to be lit
        // here. With a count of 3 and a start of 0, SetIndex(1) yields the pair (0, 1): dot 0 goes
        // off and dot 1 on.
        if (initialCurrentPage >= 0 && initialCurrentPage < count)
            Models[initialCurrentPage].IsOn.Value = true;
        CurrentPage = new(initialCurrentPage);
        CurrentPage
            .Pairwise()
            .Subscribe(change =>
            {
                Models[change.Previous].IsOn.Value = false;
                Models[change.Current].IsOn.Value = true;
            });
    }

    public ReactiveProperty<int> CurrentPage { get; }

    public List<PageIndexModel> Models { get; }

    public int Count { get; }

    /// <summary>An index outside the dots changes nothing.</summary>
    public void SetIndex(int index)
    {
        if (index >= 0 && index < Count)
            CurrentPage.Value = index;
    }
}

/// <summary>A dot, lit or not.</summary>
public sealed class PageIndexPresenter : RectComponent
{
    readonly RectNode onImage;
    readonly RectNode offImage;

    public PageIndexPresenter() =>
        Build(
            Box(
                    Pane(new ShapeStyle(Contour.Ellipse, Theme.Amber)).Fill().As(out onImage),
                    Pane(new ShapeStyle(Contour.Ellipse, Theme.Line)).Fill().As(out offImage)
                )
                .Square(14)
        );

    /// <summary>
    /// The subscription fires at once with the current value, so one ellipse is active and the
    /// other hidden from the start.
    /// </summary>
    public void Initialize(PageIndexModel model) =>
        model.IsOn.Subscribe(isOn => (onImage.IsActive, offImage.IsActive) = (isOn, !isOn)).AddTo(this);
}

/// <summary>The row of dots under the pages.</summary>
public sealed class PageIndexListPresenter : RectComponent
{
    readonly RectNode holder;
    readonly List<PageIndexPresenter> dots = [];

    public PageIndexListPresenter() => Build(Row().Gap(Theme.Unit).Aligned(Anchor.Center).As(out holder));

    /// <summary>
    /// Appends dots without removing earlier ones, so call it once per presenter.
    /// </summary>
    public void Initialize(PageIndexListModel model)
    {
        foreach (var dotModel in model.Models)
        {
            var dot = new PageIndexPresenter();
            holder.AddChild(dot.Node);
            dot.Initialize(dotModel);
            dots.Add(dot);
        }
        model.CurrentPage.Subscribe(model.SetIndex).AddTo(this);
    }
}
