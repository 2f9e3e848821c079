namespace Velmar.Toast;

/// <summary>
/// Drops a notice in from the top edge. With the header (the common one, or a screen's own that stands in for it, the
/// home's) it comes to rest just under it, in the middle: in the header's title slot it was read as the screen's title.
/// A screen with no header has its own title at the top, at the left or in the middle, which the notice hid there, so on
/// such a screen it rests in the top right corner instead, narrower, short of the main menu's handle there, which stands
/// at the top right with the header or without it and showed past the notice's edge. The notice is as tall as its
/// message needs, at least the header's height less a margin.
/// </summary>
public sealed class NoticeToastPerformer(float width, float cornerWidth) : ToastPerformerBase
{
    /// <summary>
    /// How far below the top edge the notice rests, under the header or in the corner of a screen without it, and how
    /// far above the edge it starts and ends.
    /// </summary>
    const float Rest = -4;

    const float RestUnderHeader = -(Theme.HeaderHeight + 8);

    const float Above = 32;

    float x;

    /// <summary>Whether the last notice came to rest in the corner of a screen without the header.</summary>
    public bool IsInCorner { get; private set; }

    protected override Task InAnimation(float duration, Ease ease)
    {
        var node = (RectNode)Node;
        IsInCorner = !CommonHeaderModel.Instance.IsView.CurrentValue && !HeaderPresenter.IsOwnHeaderShown;
        x = IsInCorner ? -(MainMenuPresenter.HandleWidth + Theme.Unit) : 0;
        node.At(IsInCorner ? Anchor.TopRight : Anchor.Top, x, Above);
        node.Width = IsInCorner ? cornerWidth : width;
        return Slide(IsInCorner ? Rest : RestUnderHeader, 1, duration, ease);
    }

    protected override Task OutAnimation(float duration, Ease ease) => Slide(Above, 0, duration, ease);

    Task Slide(float y, float alpha, float duration, Ease ease) =>
        new Sequence()
            .Append(Node.SlideTo(new(x, y), duration).SetEase(ease))
            .Join(ToastCanvasGroup.FadeTo(alpha, duration))
            .Ended;
}
