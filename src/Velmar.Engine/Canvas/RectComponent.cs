namespace Velmar.Engine;

/// <summary>A component whose node is a rectangle.</summary>
public abstract class RectComponent : Component
{
    public new RectNode Node => (RectNode)base.Node;

    /// <summary>Sets a property that the layout depends on.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (IsAttached)
            Node.InvalidateLayout();
    }
}
