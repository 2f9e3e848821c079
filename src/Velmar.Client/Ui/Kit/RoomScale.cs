namespace Velmar.Ui;

/// <summary>
/// Draws a node larger where its parent has room to spare, as on a 4:3 screen, up to a most: a few pictures then fill a
/// tall well rather than stand small in its middle. It is never drawn smaller than its own size.
/// </summary>
/// <param name="margin">The room that is kept free round the node, on each side.</param>
public sealed class RoomScale(float most, float margin) : RectComponent
{
    protected override void OnLateUpdate()
    {
        if (Node.Parent is not RectNode parent || Node.Rect.Width <= 0 || Node.Rect.Height <= 0)
            return;
        var room = MathF.Min(
            (parent.Rect.Width - 2 * margin) / Node.Rect.Width,
            (parent.Rect.Height - 2 * margin) / Node.Rect.Height
        );
        var scale = Math.Clamp(room, 1, most);
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new(scale, scale, 1);
    }
}

public static partial class Kit
{
    /// <summary>Lets the node be drawn larger, up to <paramref name="most"/> times, where its parent has room.</summary>
    public static RectNode LargerWithRoom(this RectNode node, float most, float margin) =>
        node.With(new RoomScale(most, margin));
}
