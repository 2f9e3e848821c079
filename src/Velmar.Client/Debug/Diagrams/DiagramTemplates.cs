namespace FPA;

/// <summary>The pieces of a line diagram, by the paths that its components load them from.</summary>
public static class DiagramTemplates
{
    static readonly Dictionary<string, Func<RectNode>> templates = new()
    {
        ["Prefabs/CoordinateAxis"] = CoordinateAxisTemplate,
        ["Prefabs/Lines"] = Lines,
        ["Prefabs/MarkText"] = MarkText,
        ["Prefabs/LineButton"] = LineButtonTemplate,
    };

    /// <summary>The template at a path; null for a path that has none.</summary>
    public static Func<RectNode>? Load(string path) => templates.GetValueOrDefault(path);

    /// <summary>The axis over the whole diagram, with room on the left for the labels of its marks.</summary>
    static RectNode CoordinateAxisTemplate()
    {
        var area = new RectNode(CoordinateAxis.COORDINATE_RECT)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Pivot = Vector2.Zero,
            IgnoresLayout = true,
        };
        (area.AnchoredPosition, area.SizeDelta) = (new(64, 12), new(-76, -24));
        var axis = Of(new CoordinateAxis()).Fill();
        axis.Pivot = Vector2.Zero;
        axis.AddChild(area);
        return axis;
    }

    static RectNode Lines() => Of(new DrawGraphicLines());

    static RectNode MarkText()
    {
        var label = new Label
        {
            FontSize = TextLook.SmallCaption.Size,
            Color = Theme.Dim,
            Alignment = new(1, 0.5f),
        };
        return Of(label).Named(CoordinateAxis.MARK_TEXT_BASE_NAME);
    }

    static RectNode LineButtonTemplate()
    {
        var button = new LineButton();
        var name = Pane(Surface.Hud, Row(Line(out Label caption, TextLook.Caption)).Padded(8)).Named("Label");
        name.IsActive = false;
        button.labelGO = name;
        return Row(Of(button.swatch = new Shape(new(new Contour.CutCorners(4, 0, 4, 0), Color.White))).Square(20), name)
            .Gap(8)
            .Padded(new Insets(12, 0))
            .Size(height: Theme.SmallestTarget)
            .With(new Shape(Surface.Chip) { TakesTouches = true })
            .With(button)
            .Named("LineButton");
    }
}
