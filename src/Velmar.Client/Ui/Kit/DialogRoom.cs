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

    /// <summary>How far below the screen's middle a dialog stands: the middle of the room under the header.</summary>
    public const float BelowMiddle = (Theme.BodyTop - Theme.Margin) / 2;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not RectNode { Rect.Height: > 0 and var screen })
            return;
        Node.HeightRange = (LeastHeight, screen - Theme.BodyTop - Theme.Margin);
    }

    /// <summary>
    /// The body of a frame: it asks for its content's height, and scrolls it when it is given less, with a bar beside it
    /// that tells how much more there is.
    /// </summary>
    internal static RectNode Body(RectNode content)
    {
        var area = new ScrollArea(content);
        var body = Box(content.Along(Anchor.Top))
            .Fill()
            .Clipped()
            .Touchable()
            .With(area)
            .With(new Kit.EdgeFade(() => Kit.BeyondEnds(area)))
            .Named("Body");
        var bar = Kit.SideBar(out var scrollbar);
        scrollbar.Follow(area);
        return Box(body, bar).With(new Scroller(content, body, bar)).Named("BodyRoom");
    }

    /// <summary>
    /// How far content may pass its body and still count as fitting: the pixel or two that borders and rounding add,
    /// which otherwise faded the foot of a list shown whole.
    /// </summary>
    const float FitSlack = 2;

    /// <summary>The least height that a list in a body keeps when it gives way: two rows of the usual size.</summary>
    const float LeastListHeight = 160;

    /// <remarks>
    /// A vertical list of a height of its own gives way first, down to <see cref="LeastListHeight"/>: it scrolls by
    /// itself, and a body that scrolled around it would hide what stands above or below it under the fade. The body
    /// asks for the list's own height, so that the list has it again wherever the screen has the room.
    /// </remarks>
    sealed class Scroller(RectNode content, RectNode body, RectNode bar) : RectComponent, ILayoutContent
    {
        RectMask mask = null!;
        ScrollArea area = null!;
        YieldingList[] lists = [];
        float lastAsked;

        public float Measure(Axis axis)
        {
            if (axis != Axis.Vertical)
                return content.PreferredSize(axis);
            var shown = lists.Where(list => list.IsShown).ToArray();
            var asked = content.PreferredSize(axis) + shown.Sum(list => list.Own - (list.Node.Height ?? list.Own));
            if (BodyRoom() is not { } room || asked <= room)
                return asked;
            // Past the room, the lists give way in whole rows: the body asks only for what they keep, so that the
            // frame hugs them rather than standing a band taller than the rows that it shows.
            var (spare, measured) = (room - asked, asked);
            foreach (var list in shown)
            {
                var kept = list.Yielded(spare);
                (spare, measured) = (spare + list.Own - kept, measured - (list.Own - kept));
            }
            return measured;
        }

        /// <summary>The most that the body may be, within the frame's room under the header; null before a layout.</summary>
        float? BodyRoom()
        {
            var frame = Node.Parent;
            while (frame is not null && frame.Get<DialogRoom>() is null)
                frame = frame.Parent;
            return frame is RectNode { Rect.Height: > 0 } box && Node.Rect.Height > 0
                ? box.HeightRange.Most - (box.Rect.Height - Node.Rect.Height)
                : null;
        }

        protected override void OnCreate()
        {
            (mask, area) = (body.Require<RectMask>(), body.Require<ScrollArea>());
            (mask.Enabled, area.Enabled, bar.IsActive) = (false, false, false);
            lists =
            [
                .. content
                    .Subtree()
                    .OfType<RectNode>()
                    .Select(viewport => (viewport, length: LengthOf(viewport)))
                    .Where(found => found.length is not null)
                    .Select(found => (box: OwnHeight(found.viewport, content), found.viewport, found.length!))
                    .Where(found => found.box is not null)
                    // The pages of one box, as a tab bar's, share it: the one shown says how tall it is.
                    .GroupBy(found => found.box!)
                    .Select(box => new YieldingList(box.Key, [.. box.Select(page => (page.viewport, page.Item3))]))
                    .OfType<YieldingList>(),
            ];
        }

        /// <summary>How long what a vertical list or scrolling area holds is, for the node that clips it.</summary>
        static Func<float?>? LengthOf(RectNode viewport) =>
            viewport.Get<ScrollView>() is { Scroller.ScrollDirection: ScrollDirection.Vertical } list
                ? () => list.RowsLength
            : viewport.Get<ScrollArea>() is { Axis: Axis.Vertical } area
                ? () => area.Content.Rect.Height is > 0 and var height ? height : null
            : null;

        /// <summary>The box around a list, up to the body's content itself, whose height the view set.</summary>
        static RectNode? OwnHeight(RectNode viewport, RectNode content)
        {
            // A node that fills its parent has a height of 0, which is only what it adds to the parent's.
            for (var node = viewport.Parent; node is RectNode box && node != content.Parent; node = node.Parent)
                if (box.Height is > 0)
                    return box;
            return null;
        }

        protected override void OnLateUpdate()
        {
            var spare = Node.Rect.Height - content.Rect.Height;
            foreach (var list in lists)
                spare = list.Give(spare);
            // What the lists ask for follows what they hold, which the frame's layout does not watch by itself.
            var asked = lists.Where(list => list.IsShown).Sum(list => list.Own);
            if (asked != lastAsked)
            {
                lastAsked = asked;
                Node.InvalidateLayout();
            }
            var overflows = content.Rect.Height > Node.Rect.Height + FitSlack;
            // A body that the least height makes taller than what it holds keeps it in the middle, not over a band.
            if (!overflows)
                content.AnchoredPosition = content.AnchoredPosition with
                {
                    Y = -MathF.Max(0, Node.Rect.Height - content.Rect.Height) / 2,
                };
            if (mask.Enabled == overflows)
                return;
            // A body that fits to within the slack neither scrolls nor shows a bar.
            (mask.Enabled, area.Enabled, bar.IsActive) = (overflows, overflows, overflows);
            area.Offset = 0;
        }
    }

    /// <summary>
    /// A list and the height that its view gave it, which it yields from and comes back to; a list of fewer rows than
    /// that height holds is no taller than its rows, so that a dialog with a row or two does not stand half empty.
    /// </summary>
    sealed class YieldingList(RectNode node, (RectNode Viewport, Func<float?> Length)[] pages)
    {
        float given = node.Height!.Value;
        float set = node.Height!.Value;

        public RectNode Node => node;

        public bool IsShown => Shown.Viewport is not null;

        public float Own { get; private set; } = node.Height!.Value;

        /// <summary>The page shown, or none: a tuple of nulls.</summary>
        (RectNode Viewport, Func<float?> Length) Shown => Array.Find(pages, page => page.Viewport.IsActiveInHierarchy);

        /// <summary>Takes what room is spare, or gives what is short, and says what is left to settle.</summary>
        public float Give(float spare)
        {
            // A view that sets the height again, as one that fits its rows does, sets what the list comes back to.
            if (node.Height is not { } height || Shown is not ({ } viewport, { } length))
                return spare;
            if (height != given)
                (set, given) = (height, height);
            Own = Math.Min(set, Needed(viewport, length) ?? set);
            var target = Kept(viewport, height + spare);
            if (Math.Abs(target - height) <= 0.5f)
                return spare;
            (given, node.Height) = (target, target);
            return spare - (target - height);
        }

        /// <summary>The height that the list keeps, from its own, when the body is short of the given room.</summary>
        public float Yielded(float spare) => Shown.Viewport is { } viewport ? Kept(viewport, Own + spare) : Own;

        float Kept(RectNode viewport, float offered) =>
            WholeRows(viewport, Math.Clamp(offered, Math.Min(LeastListHeight, Own), Own));

        /// <summary>
        /// A list that gives way gives whole rows, so that its foot falls between two of them: cut mid-row, the row
        /// under the edge read as one sliced off, faded or not.
        /// </summary>
        float WholeRows(RectNode viewport, float target)
        {
            if (target >= Own - 0.5f || viewport.Get<ScrollView>() is not { } list || viewport.Rect.Height <= 0)
                return target;
            var around = node.Rect.Height - viewport.Rect.Height;
            return list.WholeRowsWithin(target - around) is { } rows ? rows + around : target;
        }

        /// <summary>What the list holds, and what stands around its viewport in the box whose height the view set.</summary>
        float? Needed(RectNode viewport, Func<float?> length) =>
            length() is { } rows && viewport.Rect.Height > 0 ? rows + node.Rect.Height - viewport.Rect.Height : null;
    }
}
