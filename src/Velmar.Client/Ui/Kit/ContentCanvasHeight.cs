namespace Velmar.Ui;

/// <summary>
/// Gives a node that scrolls its content the height of that content, between a least and a most: a page of a few lines
/// then stands in a well of its size, not in the middle of an empty one, and a long page still scrolls.
/// </summary>
/// <param name="around">The node's height that is not the content's: the insets of the scroll area in it.</param>
public sealed class ContentCanvasHeight(float around, float least, float most) : RectComponent
{
    /// <summary>
    /// What scrolls, laid out at the node's width. While there is none, it is hidden or it holds nothing, as a page that
    /// is loading, the node keeps its height.
    /// </summary>
    public RectNode? Content { get; set; }

    protected override void OnLateUpdate()
    {
        // Content not yet laid out has no height, and would shrink the node for a frame.
        if (Content is not { IsActiveInHierarchy: true, Rect.Height: > 0 } content || !HoldsAnything(content))
            return;
        var wanted = Math.Clamp(content.Rect.Height + around, least, most);
        if (Node.Height != wanted)
            Node.Height = wanted;
    }

    static bool HoldsAnything(RectNode content)
    {
        foreach (var child in content.Children)
            if (child.IsActive)
                return true;
        return false;
    }
}

public static partial class Kit
{
    /// <summary>Sets the most height of a node whose content scrolls, and lets it take less when the content is short.</summary>
    /// <param name="around">The node's height that is not the content's: the insets of the scroll area in it.</param>
    /// <param name="content">What scrolls, if it is there from the start; else it is set on <paramref name="fit"/>.</param>
    public static RectNode ShorterForShortContent(
        this RectNode node,
        out ContentCanvasHeight fit,
        float around,
        float least,
        float most,
        RectNode? content = null
    ) => node.Size(height: most).With(fit = new(around, least, most) { Content = content });
}
