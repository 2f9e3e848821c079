namespace Velmar.Battles;

/// <summary>The weighted picks of the AIs, each made from a draw its caller took with its own bound.</summary>
static class WeightedChoice
{
    /// <summary>
    /// The index of the first item whose weight, with those before it, reaches the draw; -1 when the weights together
    /// fall short of it.
    /// </summary>
    public static int Index<T>(IEnumerable<T> items, Func<T, int> weight, int draw)
    {
        foreach (var (index, item) in items.Index())
        {
            draw -= weight(item);
            if (draw <= 0)
                return index;
        }
        return -1;
    }
}
