namespace Velmar.Ui;

/// <summary>
/// Gives a node the height that it has on a 1334 x 750 canvas, and a share of the more that a taller canvas has, as a
/// 4:3 screen makes it, up to <see cref="Most"/>: a sheet that scrolls shows more rows where there is room, and a screen
/// fills its height, while each stays as it was at 16:9 and wider.
/// </summary>
/// <param name="share">How much of the canvas's extra height the node takes: the nodes of one column share it out.</param>
public sealed class TallCanvasHeight(float height, float share = 1) : RectComponent
{
    /// <summary>Past this the node grows no more: the height of all that it shows, say.</summary>
    public float Most { get; set; } = float.PositiveInfinity;

    protected override void OnLateUpdate()
    {
        var canvas = Node.FindInParents<Canvas>();
        var spare = canvas is null ? 0 : canvas.Node.Rect.Height - canvas.ReferenceSize.Y;
        var wanted = MathF.Min(Most, height + share * MathF.Max(0, spare));
        if (Node.Height != wanted)
            Node.Height = wanted;
    }
}

public static partial class Kit
{
    /// <summary>Sets the height that the node has at 16:9, and lets a taller screen give it more.</summary>
    /// <param name="share">The part of the extra height that the node takes.</param>
    public static RectNode TallerOnTallScreens(this RectNode node, float height, float share = 1) =>
        node.Size(height: height).With(new TallCanvasHeight(height, share));
}
