namespace Velmar.Scenarios;

/// <summary>A row of a <see cref="ScrollListComponent"/>, which keeps the entry that it shows.</summary>
abstract class ScrollListItemPresenter : RectComponent
{
    protected object? itemData;

    public virtual void SetData(object? data) => itemData = data;
}

/// <summary>A plain scrolling list: one row view for each entry, made when first needed and used again after that.</summary>
sealed class ScrollListComponent : RectComponent
{
    readonly List<ScrollListItemPresenter> contentsInfos = [];
    readonly ScrollArea scrollRect;
    readonly RectNode parent;
    Func<ScrollListItemPresenter> createItemPresenter = null!;
    Action<ScrollListItemPresenter>? instanceAction;

    public ScrollListComponent() => Build(Scrolling(out scrollRect, Column().Gap(Theme.Unit).As(out parent)).Fill());

    public IReadOnlyList<ScrollListItemPresenter> ContentsInfos => contentsInfos;

    public void Initialize(Func<ScrollListItemPresenter> template, Action<ScrollListItemPresenter>? onInstance)
    {
        createItemPresenter = template;
        foreach (var child in parent.Children.ToArray())
            child.Destroy();
        contentsInfos.Clear();
        instanceAction = onInstance;
    }

    public void Initialize(Action<ScrollListItemPresenter>? onInstance) => instanceAction = onInstance;

    /// <summary>Rows past the entries stay, hidden, for a longer list later.</summary>
    public void SetDataList(IReadOnlyList<object> dataList)
    {
        for (var index = 0; index < Math.Max(dataList.Count, contentsInfos.Count); index++)
        {
            if (index == contentsInfos.Count)
            {
                var row = createItemPresenter();
                // Named after its place in the list, as a grid's cells are.
                row.Node.Name = $"cell{index + 1}";
                parent.AddChild(row.Node);
                contentsInfos.Add(row);
                instanceAction?.Invoke(row);
            }
            contentsInfos[index].SetData(index < dataList.Count ? dataList[index] : null);
            contentsInfos[index].Node.IsActive = index < dataList.Count;
        }
    }

    /// <summary>0 is the bottom of the list, 1 its top.</summary>
    public void SetVerticalNormalizedPosition(float value) => scrollRect.Offset = (1 - value) * scrollRect.MaxOffset;

    public void ForceRebuildLayoutImmediate() => parent.RebuildLayout();
}
