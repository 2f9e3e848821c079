namespace Velmar.Scroll;

/// <summary>A row view that answers to a <see cref="ScaleScrollAttachment"/>.</summary>
public interface ISelectableItem
{
    /// <summary>It has become the row nearest the centre line.</summary>
    void OnSelected();

    /// <summary>1 on the centre line, and less with distance, without a lower limit.</summary>
    void SetBrightness(float brightness);
}

/// <summary>Turns the vertical list on its node into a wheel, whose rows shrink with their distance from the centre.</summary>
public sealed class ScaleScrollAttachment : RectComponent
{
    readonly ReactiveProperty<RectNode?> selectedItem = new();

    public float MaxScale { get; init; } = 1;

    public float MinScale { get; init; } = 0.8f;

    /// <summary>How far from the centre line a row is at its smallest.</summary>
    public float MaxDistance { get; init; } = 300;

    protected override void OnCreate()
    {
        var list = Node.Require<ScrollView>();
        list.OnPositionChanged.AsUnitObservable()
            .Merge(list.ContentsUpdated.AsUnitObservable())
            .Subscribe(_ => Arrange(list))
            .AddTo(this);
        selectedItem.Subscribe(row => ItemOf(row)?.OnSelected()).AddTo(this);
    }

    static ISelectableItem? ItemOf(RectNode? row) => row?.FindInChildren<ISelectableItem>();

    static float DistanceOf(RectNode row) => MathF.Abs(row.AnchoredPosition.Y);

    void Arrange(ScrollView list)
    {
        RectNode? nearest = null;
        foreach (var row in list.Pool.Select(cell => cell.Node).OrderByDescending(DistanceOf))
        {
            var distance = DistanceOf(row) / MaxDistance;
            row.LocalScale = new(new Vector2(Maths.Lerp(MaxScale, MinScale, distance)), row.LocalScale.Z);
            ItemOf(row)?.SetBrightness(1 - distance);
            if (row.IsActiveInHierarchy)
                (nearest = row).MoveToFront();
        }
        if (nearest is not null)
            ItemOf(selectedItem.Value = nearest)?.SetBrightness(1);
    }
}
