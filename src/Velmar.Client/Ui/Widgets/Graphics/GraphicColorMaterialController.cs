namespace Velmar;

/// <summary>Tints every graphic under its node through its material, which leaves the graphics' own colours to others.</summary>
public sealed class GraphicColorMaterialController : RectComponent
{
    readonly List<GraphicSet> graphics = [];
    Color color = Color.White;

    /// <summary>Recolours every graphic when the tint changes; the same tint again leaves them as they are.</summary>
    public void SetColor(Color tint)
    {
        if (tint == color)
            return;
        color = tint;
        Recolor();
    }

    /// <summary>Takes in the graphics that have appeared, hidden ones too, and lets go of those that have left.</summary>
    public void Reset(bool isDefaultColorWhite = false)
    {
        var present = Node.FindAllInChildren<Graphic>(includeInactive: true);
        graphics.FindAll(set => !present.Contains(set.GraphicObject)).ForEach(Release);
        foreach (var graphic in present.Except(graphics.Select(set => set.GraphicObject)).ToList())
        {
            graphics.Add(
                new(
                    graphic,
                    isDefaultColorWhite ? Color.White : graphic.Color,
                    HasLentMaterial: graphic.Material is null
                )
            );
            graphic.Material ??= InterfaceShaders.Material("Tint");
        }
        Recolor();
    }

    protected override void OnStart() => Reset();

    /// <summary>Follows the own colours of the graphics that it lent a material; the others keep the last tint given.</summary>
    protected override void OnLateUpdate() => Recolor(lentOnly: true);

    protected override void OnDestroy() => graphics.Foreach(Release);

    void Recolor(bool lentOnly = false)
    {
        foreach (var (graphic, defaultColor, hasLentMaterial) in graphics)
        {
            if ((hasLentMaterial || !lentOnly) && !graphic.IsDestroyed)
                graphic.Material?.Set(InterfaceShaders.ColorProperty, color * graphic.Color * defaultColor);
        }
    }

    void Release(GraphicSet set)
    {
        graphics.Remove(set);
        if (set.HasLentMaterial)
            set.GraphicObject.Material = null;
    }

    sealed record GraphicSet(Graphic GraphicObject, Color DefaultColor, bool HasLentMaterial);
}
