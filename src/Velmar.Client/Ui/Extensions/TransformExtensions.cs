using System.Buffers;
using System.Text.RegularExpressions;

namespace Velmar.Extensions;

/// <summary>Walks and searches the tree of nodes.</summary>
public static class TransformExtensions
{
    public static void ResetTransform(this Node transform) =>
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );

    public static void SetActive(this Node self, bool flag) => self.IsActive = flag;

    /// <summary>All descendants, depth first.</summary>
    public static IEnumerable<Node> GetChildren(this Node? parent) =>
        parent is { IsDestroyed: false } ? parent.Subtree().Skip(1) : [];

    /// <summary>Replaces what the list holds with all descendants.</summary>
    public static void GetChildren(this Node? parent, List<Node> list)
    {
        list.Clear();
        parent._GetChildren(list);
    }

    /// <summary>Adds all descendants to the list.</summary>
    public static void _GetChildren(this Node? parent, List<Node> list) => list.AddRange(parent.GetChildren());

    /// <summary>
    /// Searches breadth first, starting with the node itself. Each piece between slashes is a regular expression that may
    /// match any part of a name, and is searched from where the piece before it was found.
    /// </summary>
    public static Node? DeepFind(this Node self, string? searchString)
    {
        var found = self;
        foreach (var pattern in (searchString ?? "").Split('/'))
        {
            var matches = NameMatcher(pattern);
            found = found?.BreadthFirst().FirstOrDefault(node => matches(node.Name));
        }
        return found;
    }

    /// <summary>
    /// Everything that gives a piece of a pattern a meaning beyond its letters, bar the bar. Spaces and '#' are
    /// letters too, as an expression takes them unless an option that only a parenthesis can set says otherwise.
    /// </summary>
    static readonly SearchValues<char> patternSyntax = SearchValues.Create("\\*+?{}[]()^$.");

    /// <summary>
    /// Whether a name matches a regular expression anywhere. Most searches name a part, or a few alternatives: those
    /// are plain text searches, which need no expression to be built and kept.
    /// </summary>
    internal static Func<string, bool> NameMatcher(string pattern)
    {
        // A name's start or end, as "^eff_" or "_01$", is a plain comparison too.
        var (starts, ends) = (pattern.StartsWith('^'), pattern.EndsWith('$'));
        var text = pattern.AsSpan(starts ? 1 : 0, pattern.Length - (starts ? 1 : 0) - (ends ? 1 : 0));
        if ((starts || ends) && !text.ContainsAny(patternSyntax) && !text.Contains('|'))
        {
            var literal = text.ToString();
            return (starts, ends) switch
            {
                (true, true) => name => name == literal,
                (true, false) => name => name.StartsWith(literal, StringComparison.Ordinal),
                _ => name => name.EndsWith(literal, StringComparison.Ordinal),
            };
        }
        if (pattern.AsSpan().ContainsAny(patternSyntax))
            return name => Regex.IsMatch(name, pattern);
        var alternatives = pattern.Split('|');
        return name => Array.Exists(alternatives, text => name.Contains(text, StringComparison.Ordinal));
    }

    public static IEnumerable<Node> Siblings(this Node self, bool includeSelf)
    {
        if (self.Parent is not { } parent)
            yield break;
        var (count, own) = (parent.Children.Count, self.SiblingIndex);
        for (var index = 0; index < count; index++)
            if (includeSelf || index != own)
                yield return parent.Children[index];
    }

    static IEnumerable<Node> BreadthFirst(this Node start)
    {
        Queue<Node> waiting = new([start]);
        while (waiting.TryDequeue(out var node))
        {
            yield return node;
            foreach (var child in node.Children)
                waiting.Enqueue(child);
        }
    }
}

/// <summary>Reshapes rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>Moves the pivot, and leaves the rectangle where it is.</summary>
    public static void SetPivot(this RectNode rectTransform, Vector2 pivot)
    {
        var shift = new Vector3((pivot - rectTransform.Pivot) * rectTransform.Rect.Size, 0) * rectTransform.LocalScale;
        var position = rectTransform.LocalPosition + Vector3.Transform(shift, rectTransform.LocalRotation);
        (rectTransform.Pivot, rectTransform.LocalPosition) = (pivot, position);
    }
}

/// <summary>Ends the life of nodes and components.</summary>
public static class ObjectExtensions
{
    public static void DestorySafely(this Destructible? target) => target?.Destroy();
}
