using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>What a view says about a node once it is built. Each returns that node, so they chain.</summary>
public static class ViewModifiers
{
    extension(RectNode node)
    {
        /// <summary>Pins a point of the node to the same point of its parent, shifted right and up by the offset.</summary>
        public RectNode At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            (node.AnchoredPosition, node.IgnoresLayout) = (new(x, y), true);
            return node;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public RectNode Fill(Insets margin = default)
        {
            (node.AnchorMin, node.AnchorMax, node.IgnoresLayout) = (Vector2.Zero, Vector2.One, true);
            node.SizeDelta = -margin.Total;
            node.AnchoredPosition = margin.Min - margin.Total * node.Pivot;
            return node;
        }

        /// <summary>Covers a part of the parent, whose edges are given as shares of it, and so scales with it.</summary>
        public RectNode Spanning(float left, float bottom, float right, float top)
        {
            (node.Fill().AnchorMin, node.AnchorMax) = (new(left, bottom), new(right, top));
            return node;
        }

        /// <summary>Runs along one side of the parent (<see cref="Anchor.Top"/>, say), as thick as its size or content.</summary>
        public RectNode Along(Vector2 side)
        {
            var lengthways = side.X == 0.5f ? Axis.Horizontal : Axis.Vertical;
            node.At(side);
            (node.AnchorMin, node.AnchorMax) = (side.WithAlong(lengthways, 0), side.WithAlong(lengthways, 1));
            return node;
        }

        /// <summary>A size that is left out comes from the node's group, anchors or content.</summary>
        public RectNode Size(float? width = null, float? height = null)
        {
            (node.Width, node.Height) = (width ?? node.Width, height ?? node.Height);
            return node;
        }

        public RectNode Square(float side) => node.Size(side, side);

        /// <summary>Bounds the height with which the node hugs its content.</summary>
        public RectNode HeightBetween(float least, float most)
        {
            node.HeightRange = (least, most);
            return node;
        }

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public RectNode Grow(float share = 1)
        {
            node.Flex = share;
            return node;
        }

        public RectNode Gap(float spacing)
        {
            if (node.Get<GridLayout>() is { } grid)
                grid.Spacing = new(spacing);
            else
                node.Require<LinearLayout>().Spacing = spacing;
            return node;
        }

        /// <summary>Lays a row out from its right end, or a column from its bottom: the first child goes last.</summary>
        public RectNode Reversed() => node.Set<LinearLayout>(line => line.Reversed = true);

        public RectNode Padded(Insets padding) => node.Set<LayoutGroup>(group => group.Padding = padding);

        /// <summary>Where a group gathers its children, or a label its text.</summary>
        public RectNode Aligned(Vector2 anchor) =>
            node.Get<TextGraphic>() is null
                ? node.Set<LayoutGroup>(group => group.Alignment = anchor)
                : node.Set<TextGraphic>(label => label.Alignment = anchor);

        /// <summary>Draws a shape behind a container's children.</summary>
        public RectNode On(ShapeStyle style) => node.With(new Shape(style));

        public RectNode Tinted(Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Stops touches anywhere in its rectangle.</summary>
        public RectNode Touchable() =>
            node.Get<Graphic>() is null
                ? node.With(new TouchArea())
                : node.Set<Graphic>(graphic => graphic.TakesTouches = true);

        public RectNode Clipped(Insets softness = default) => node.With(new RectMask { Softness = softness });

        public RectNode Hidden()
        {
            node.IsActive = false;
            return node;
        }

        public RectNode Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Names the node after the source text of an <c>out</c> argument: "title", or "var title".</summary>
        public RectNode NamedAfter(string argument) =>
            argument is "" or "_" ? node : node.Named(argument.Split(' ', '.')[^1]);

        public RectNode Holding(params ReadOnlySpan<RectNode> children)
        {
            foreach (var child in children)
                node.AddChild(child);
            return node;
        }

        public RectNode With(Component component)
        {
            node.Add(component);
            return node;
        }

        /// <summary>Adds a new component, and binds it to a field.</summary>
        public RectNode With<T>(out T component, [CallerArgumentExpression(nameof(component))] string name = "")
            where T : Component, new() => node.With(component = new()).NamedAfter(name);

        /// <summary>Binds the node itself to a field.</summary>
        public RectNode As(out RectNode field, [CallerArgumentExpression(nameof(field))] string name = "") =>
            field = node.NamedAfter(name);

        /// <summary>Changes a component that the node already has.</summary>
        public RectNode Set<T>(Action<T> change)
            where T : class
        {
            change(node.Require<T>());
            return node;
        }
    }
}
