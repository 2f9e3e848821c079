namespace FPA;

public sealed class RectChangeEventArgs(Vector2 size) : EventArgs
{
    public readonly Vector2 size = size;
}

public sealed class ZoomEventArgs(float zoomX, float zoomY) : EventArgs
{
    public float ZoomX = zoomX;
    public float ZoomY = zoomY;
}

public sealed class MoveEventArgs(float moveX, float moveY) : EventArgs
{
    public float MoveX = moveX;
    public float MoveY = moveY;
}

/// <summary>The line about to go; empty unless the line exists and carries a plotted line.</summary>
public sealed class PreDestroyLineEventArgs(RectNode? line) : EventArgs
{
    public RectNode? line = line?.Get<DrawGraphicLines>() is null ? null : line;
}

public sealed class CoordinateRectChangeEventArgs(Rect viewRectInPixel) : EventArgs
{
    public Rect viewRectInPixel = viewRectInPixel;
}

public sealed class CoordinateScaleChangeEventArgs(float scaleX, float scaleY) : EventArgs
{
    public float scaleX = scaleX;
    public float scaleY = scaleY;
}

public sealed class CoordinateZeroPointChangeEventArgs(Vector2 zeroPoint) : EventArgs
{
    public Vector2 zeroPoint = zeroPoint;
}

public sealed class ZoomButtonClickEventArgs : EventArgs;

/// <summary>Marks the node whose children are a diagram's line buttons.</summary>
public sealed class LineButtonsContent : RectComponent;
