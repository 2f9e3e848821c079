namespace Velmar.Engine;

/// <summary>Something about a node, or a component on it, that clips and tweens can change.</summary>
public sealed record Property<T>(Func<Node, T> Read, Action<Node, T> Write) : IStorableProperty
{
    ClipTrack IStorableProperty.ReadTrack(BinaryReader reader) => ClipTrack<T>.ReadKeys(this, reader);
}

/// <summary>Lets stored clips animate the properties in this class's static fields. They can reach no others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PropertyListAttribute : Attribute;

/// <summary>The usual properties, and the way to make one of any other field.</summary>
[PropertyList]
public static class Property
{
    public static readonly Property<bool> IsActive = new(node => node.IsActive, (node, value) => node.IsActive = value);
    public static readonly Property<Vector3> Position = new(
        node => node.LocalPosition,
        (node, value) => node.LocalPosition = value
    );
    public static readonly Property<Quaternion> Rotation = new(
        node => node.LocalRotation,
        (node, value) => node.LocalRotation = value
    );
    public static readonly Property<Vector3> EulerAngles = new(
        node => node.LocalEulerAngles,
        (node, value) => node.LocalEulerAngles = value
    );
    public static readonly Property<Vector3> Scale = new(
        node => node.LocalScale,
        (node, value) => node.LocalScale = value
    );

    /// <summary>The same scale on every axis.</summary>
    public static readonly Property<float> Zoom = new(
        node => node.LocalScale.X,
        (node, value) => node.LocalScale = new(value)
    );

    /// <summary>Degrees anticlockwise on the canvas.</summary>
    public static readonly Property<float> Angle = new(
        node => node.LocalEulerAngles.Z,
        (node, value) => node.LocalEulerAngles = new(0, 0, value)
    );

    public static readonly Property<Vector2> AnchoredPosition = OfRect(
        node => node.AnchoredPosition,
        (node, value) => node.AnchoredPosition = value
    );
    public static readonly Property<float> X = OfRect(
        node => node.AnchoredPosition.X,
        (node, value) => node.AnchoredPosition = node.AnchoredPosition with { X = value }
    );
    public static readonly Property<float> Y = OfRect(
        node => node.AnchoredPosition.Y,
        (node, value) => node.AnchoredPosition = node.AnchoredPosition with { Y = value }
    );
    public static readonly Property<Vector2> Size = OfRect(
        node => node.SizeDelta,
        (node, value) => node.SizeDelta = value
    );

    /// <summary>The alpha of the node and all under it; the node is given a <see cref="CanvasGroup"/> if it has none.</summary>
    public static readonly Property<float> Opacity = new(
        node => node.GetOrAdd<CanvasGroup>().Alpha,
        (node, value) => node.GetOrAdd<CanvasGroup>().Alpha = value
    );

    public static readonly Property<Color> Color = Of<Graphic, Color>(
        graphic => graphic.Color,
        (graphic, value) => graphic.Color = value
    );
    public static readonly Property<float> Fill = Of<FillableGraphic, float>(
        graphic => graphic.FillAmount,
        (graphic, value) => graphic.FillAmount = value
    );

    public static Property<T> Of<TComponent, T>(Func<TComponent, T> read, Action<TComponent, T> write)
        where TComponent : Component =>
        new(node => read(node.Require<TComponent>()), (node, value) => write(node.Require<TComponent>(), value));

    static Property<T> OfRect<T>(Func<RectNode, T> read, Action<RectNode, T> write) =>
        new(node => read((RectNode)node), (node, value) => write((RectNode)node, value));
}
