namespace Velmar.Engine;

/// <summary>Fades its node and everything under it, or takes them out of reach.</summary>
public sealed class CanvasGroup : RectComponent
{
    /// <summary>Multiplied into each graphic's own alpha. A group that cannot be seen still takes touches.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, touches pass through to what lies behind.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>When false, widgets still block touches but do not react to them.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>The product of the groups from this node up.</summary>
    public static float AlphaAt(Node? node) =>
        node is null ? 1 : (node.Get<CanvasGroup>()?.Alpha ?? 1) * AlphaAt(node.Parent);

    public static bool IsInteractableAt(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { IsInteractable: false } && IsInteractableAt(node.Parent));
}
