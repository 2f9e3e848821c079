namespace Velmar;

/// <summary>Darkens the pictures and plain labels under its node, for something that has been used up or is out of reach.</summary>
public sealed class GraphicColorController : RectComponent
{
    public Color InactiveColor { get; init; } = Color.Gray;

    public bool TargetImage { get; init; } = true;

    public bool TargetText { get; init; } = true;

    /// <summary>Whether darkened graphics also stop taking touches.</summary>
    public bool IsRaycastControl { get; init; } = true;

    readonly List<GraphicSet> graphics = [];
    readonly ReactiveProperty<bool> isControl = new(true);

    /// <summary>True for the normal look.</summary>
    public void SetControl(bool isNormal) => isControl.Value = isNormal;

    /// <summary>Takes in the graphics that have appeared since, and gives them the present colour.</summary>
    public void SetAgain() => Capture().ForEach(Recolor);

    /// <summary>Takes every graphic's present colour as its normal one.</summary>
    public void ResetTarget()
    {
        graphics.Clear();
        Capture();
    }

    protected override void OnStart()
    {
        Capture();
        isControl.Subscribe(isNormal => graphics.ForEach(set => Show(set, isNormal))).AddTo(this);
    }

    List<GraphicSet> Capture()
    {
        List<GraphicSet> found =
        [
            .. from graphic in Node.FindAllInChildren<Graphic>().Except(graphics.Select(set => set.GraphicObject))
            where graphic is Label ? TargetText : graphic is FillableGraphic or TouchArea && TargetImage
            select new GraphicSet(graphic, graphic.Color, graphic.TakesTouches),
        ];
        graphics.AddRange(found);
        return found;
    }

    void Show(GraphicSet set, bool isNormal)
    {
        if (set.GraphicObject.IsDestroyed)
            return;
        Recolor(set);
        if (IsRaycastControl)
            set.GraphicObject.TakesTouches = isNormal && set.RaycastTarget;
    }

    void Recolor(GraphicSet set) =>
        set.GraphicObject.SetColor(isControl.Value ? set.DefaultColor : set.DefaultColor * InactiveColor);

    sealed record GraphicSet(Graphic GraphicObject, Color DefaultColor, bool RaycastTarget);
}
