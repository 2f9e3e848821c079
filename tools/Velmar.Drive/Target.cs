namespace Velmar.Drive;

/// <summary>What a step touches.</summary>
public abstract record Target
{
    /// <summary>Whether a button that refuses its press will do: a tap on it says why it is refused.</summary>
    public bool Refused { get; init; }

    /// <summary>Where a touch would reach it now; null while it is absent, covered or not ready.</summary>
    internal abstract Vector2? FindPoint<THandler>()
        where THandler : class;

    /// <summary>
    /// The first of the nodes, in drawing order, that takes the touch; one that can be seen before one faded out, as a
    /// player aims at what is shown, such as the one of a lesson's windows that speaks, not another that waits unseen.
    /// A player aims at the middle: when an unseen layer takes the touch there, the play fails rather than reach round
    /// it at an edge.
    /// </summary>
    Vector2? FirstLive<THandler>(IEnumerable<RectNode> nodes)
        where THandler : class
    {
        foreach (var node in nodes.OrderBy(node => Sight.IsFaded(node)))
            if (Sight.TouchPoint<THandler>(node, Refused) is { } point)
                return Sight.UnseenCover(node) is { } cover
                    ? throw new PlayFailure($"An unseen {cover.Path} takes the touches meant for {node.Path}.")
                    : point;
        return null;
    }

    /// <summary>A node's name, or the end of its path.</summary>
    public sealed record ByPath(string Suffix) : Target
    {
        public override string ToString() => Suffix;

        internal override Vector2? FindPoint<THandler>()
        {
            var wanted = $"/{Suffix}";
            return FirstLive<THandler>(Canvas.ShownNodes().OfType<RectNode>().Where(node => EndsWith(node, wanted)));
        }

        /// <summary>
        /// Whether "/" and the node's path end with the text, read from the node up through its parents' names. A tap
        /// waits frame after frame for its target, and built for every node shown, each path a string of strings, the
        /// paths came to megabytes a frame on a full screen such as a battle's.
        /// </summary>
        internal static bool EndsWith(Node node, ReadOnlySpan<char> text)
        {
            for (Node? at = node; at is not null; at = at.Parent)
            {
                var name = at.Name.AsSpan();
                // What is left of the text lies within "/" and this name, or runs on into the parent's path.
                if (text.Length <= name.Length)
                    return name.EndsWith(text, StringComparison.Ordinal);
                if (!text.EndsWith(name, StringComparison.Ordinal) || text[^(name.Length + 1)] != '/')
                    return false;
                text = text[..^(name.Length + 1)];
                if (text.IsEmpty)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A label that says exactly this; failing that, one that says it among other things.</summary>
    public sealed record ByText(string Text) : Target
    {
        public override string ToString() => $"\"{Text}\"";

        internal override Vector2? FindPoint<THandler>()
        {
            var labels = Sight
                .Labels.Where(label => Sight.WordsOf(label).Contains(Text, StringComparison.Ordinal))
                .ToList();
            var exact = labels.FindAll(label => Sight.WordsOf(label) == Text);
            return FirstLive<THandler>((exact is [] ? labels : exact).Select(label => label.Node));
        }
    }

    /// <summary>Pixels from the top left, touched at once whatever is there.</summary>
    public sealed record AtPoint(float X, float Y) : Target
    {
        public override string ToString() => $"{X} {Y}";

        internal override Vector2? FindPoint<THandler>() => new(X, Screen.Height - Y);
    }
}
