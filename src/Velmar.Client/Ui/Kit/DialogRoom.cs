namespace Velmar.Ui;

/// <summary>
/// Keeps a dialog frame between its least height and the room that the screen has below the header, and lets its body
/// scroll, clipped, only when what it holds is taller than that.
/// </summary>
public sealed class DialogRoom : RectComponent
{
    /// <summary>A one-line message still reads as a dialog, not a strip.</summary>
    public const float LeastHeight = 240;

    /// <summary>How far the clipped edges of a body that scrolls fade, which tells that there is more.</summary>
    const float ScrollFade = 24;

    /// <summary>How far below the screen's middle a dialog stands: the middle of the room under the header.</summary>
    public const float BelowMiddle = (Theme.BodyTop - Theme.Margin) / 2;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not RectNode { Rect.Height: > 0 and var screen })
            return;
        Node.HeightRange = (LeastHeight, screen - Theme.BodyTop - Theme.Margin);
    }

    /// <summary>The body of a frame: it asks for its content's height, and scrolls it when it is given less.</summary>
    internal static RectNode Body(RectNode content) =>
        Box(content.Along(Anchor.Top))
            .Clipped(new(0, ScrollFade))
            .Touchable()
            .With(new ScrollArea(content))
            .With(new Scroller(content))
            .Named("Body");

    sealed class Scroller(RectNode content) : RectComponent, ILayoutContent
    {
        RectMask mask = null!;
        ScrollArea area = null!;

        public float Measure(Axis axis) => content.PreferredSize(axis);

        protected override void OnCreate()
        {
            (mask, area) = (Node.Require<RectMask>(), Node.Require<ScrollArea>());
            (mask.Enabled, area.Enabled) = (false, false);
        }

        protected override void OnLateUpdate()
        {
            var overflows = content.Rect.Height > Node.Rect.Height + 0.5f;
            if (mask.Enabled == overflows)
                return;
            (mask.Enabled, area.Enabled) = (overflows, overflows);
            if (!overflows)
                area.Offset = 0;
        }
    }
}
