namespace Velmar.Ui;

/// <summary>
/// Gives a node the width that it has on a 1334 x 750 canvas, and a share of the more that a wider canvas has, as a
/// 21:9 screen makes it: a row of boxes then holds more of them where there is room, while it stays as it was at 16:9
/// and taller.
/// </summary>
/// <param name="share">How much of the canvas's extra width the node takes: the nodes of one row share it out.</param>
public sealed class WideCanvasWidth(float width, float share = 1) : RectComponent
{
    protected override void OnLateUpdate()
    {
        var canvas = Node.FindInParents<Canvas>();
        var spare = canvas is null ? 0 : canvas.Node.Rect.Width - canvas.ReferenceSize.X;
        var wanted = width + share * MathF.Max(0, spare);
        if (Node.Width != wanted)
            Node.Width = wanted;
    }
}

public static partial class Kit
{
    /// <summary>Sets the width that the node has at 16:9, and lets a wider screen give it more.</summary>
    /// <param name="share">The part of the extra width that the node takes.</param>
    public static RectNode WiderOnWideScreens(this RectNode node, float width, float share = 1) =>
        node.Size(width: width).With(new WideCanvasWidth(width, share));
}
