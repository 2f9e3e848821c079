using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.Ui;

/// <summary>
/// Keeps a dialog frame between its least height and the room that the screen has below the header, and lets its body
/// scroll, clipped, only when what it holds is taller than that and a list in it has given up what room it can.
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

    /// <summary>The least height that a list in a body keeps when it gives way: two rows of the usual size.</summary>
    const float LeastListHeight = 160;

    /// <remarks>
    /// A vertical list of a height of its own gives way first, down to <see cref="LeastListHeight"/>: it scrolls by
    /// itself, and a body that scrolled around it would hide what stands above or below it under the fade. The body
    /// asks for the list's own height, so that the list has it again wherever the screen has the room.
    /// </remarks>
    sealed class Scroller(RectNode content) : RectComponent, ILayoutContent
    {
        RectMask mask = null!;
        ScrollArea area = null!;
        YieldingList[] lists = [];

        public float Measure(Axis axis) =>
            content.PreferredSize(axis)
            + (axis == Axis.Vertical ? lists.Sum(list => list.Own - (list.Node.Height ?? list.Own)) : 0);

        protected override void OnCreate()
        {
            (mask, area) = (Node.Require<RectMask>(), Node.Require<ScrollArea>());
            (mask.Enabled, area.Enabled) = (false, false);
            lists =
            [
                .. content
                    .Subtree()
                    .OfType<RectNode>()
                    .Where(node =>
                        node.Get<ScrollView>() is { } list && list.Scroller.ScrollDirection == ScrollDirection.Vertical
                    )
                    .Select(viewport => viewport.Parent as RectNode)
                    .OfType<RectNode>()
                    .Where(box => box.Height is not null)
                    .Select(box => new YieldingList(box)),
            ];
        }

        protected override void OnLateUpdate()
        {
            var spare = Node.Rect.Height - content.Rect.Height;
            foreach (var list in lists)
                spare = list.Give(spare);
            var overflows = content.Rect.Height > Node.Rect.Height + 0.5f;
            if (mask.Enabled == overflows)
                return;
            (mask.Enabled, area.Enabled) = (overflows, overflows);
            if (!overflows)
                area.Offset = 0;
        }
    }

    /// <summary>A list and the height that its view gave it, which it yields from and comes back to.</summary>
    sealed class YieldingList(RectNode node)
    {
        float given = node.Height!.Value;

        public RectNode Node => node;

        public float Own { get; private set; } = node.Height!.Value;

        /// <summary>Takes what room is spare, or gives what is short, and says what is left to settle.</summary>
        public float Give(float spare)
        {
            // A view that sets the height again, as one that fits its rows does, sets what the list comes back to.
            if (node.Height is not { } height)
                return spare;
            if (height != given)
                (Own, given) = (height, height);
            if (Math.Abs(spare) <= 0.5f)
                return spare;
            var least = Math.Min(LeastListHeight, Own);
            given = Math.Clamp(height + spare, least, Own);
            node.Height = given;
            return spare - (given - height);
        }
    }
}
