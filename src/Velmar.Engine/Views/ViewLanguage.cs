using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>
/// The containers that views are declared with. Each call builds a fresh subtree, and a node that is bound to a field
/// through an <c>out</c> argument is named after that field.
/// </summary>
public static class ViewLanguage
{
    /// <summary>Children one over another, each placed by its own anchors.</summary>
    public static RectNode Box(params ReadOnlySpan<RectNode> children) => new RectNode("Box").Holding(children);

    public static RectNode Row(params ReadOnlySpan<RectNode> children) =>
        Of(new LinearLayout(Axis.Horizontal) { Alignment = Anchor.Left }, "Row").Holding(children);

    public static RectNode Column(params ReadOnlySpan<RectNode> children) =>
        Of(new LinearLayout(Axis.Vertical) { Alignment = Anchor.Top }, "Column").Holding(children);

    /// <param name="columns">Null for as many as fit.</param>
    public static RectNode Grid(Vector2 cellSize, int? columns, params ReadOnlySpan<RectNode> children) =>
        Of(new GridLayout { CellSize = cellSize, Columns = columns }, "Grid").Holding(children);

    /// <summary>Takes up the room that the rest of its row or column leaves.</summary>
    public static RectNode Spacer() => new RectNode("Spacer").Grow();

    /// <summary>A node with one component on it, named after the component unless a name is given.</summary>
    public static RectNode Of(Component component, string? name = null) =>
        new RectNode(name ?? component.GetType().Name).With(component);

    /// <summary>Another presenter, with the view that it builds for itself.</summary>
    public static RectNode Embed<T>(out T presenter, [CallerArgumentExpression(nameof(presenter))] string name = "")
        where T : RectComponent, new() => (presenter = new()).Node.NamedAfter(name);

    public static RectNode Pane(ShapeStyle style, params ReadOnlySpan<RectNode> children) =>
        Of(new Shape(style), "Pane").Holding(children);

    public static RectNode SpriteImage<T>(
        out T image,
        ImageFit fit = ImageFit.Contain,
        [CallerArgumentExpression(nameof(image))] string name = ""
    )
        where T : Image, new() => Of(image = new() { Fit = fit }).NamedAfter(name);
}
