namespace Velmar.LocalServer;

/// <summary>Draws by weight. A row whose weight is not above 0 never comes up.</summary>
static class Lottery
{
    /// <exception cref="InvalidOperationException">No row can come up.</exception>
    public static T Draw<T>(this Random random, IEnumerable<T> rows, Func<T, int> weight) =>
        random.DrawDistinct(rows, weight).First();

    /// <summary>Draws without putting back, for as long as it is asked and rows are left.</summary>
    public static IEnumerable<T> DrawDistinct<T>(this Random random, IEnumerable<T> rows, Func<T, int> weight)
    {
        var pool = rows.Where(row => weight(row) > 0).ToList();
        while (pool.Count > 0)
        {
            var mark = random.NextInt64(pool.Sum(row => (long)weight(row)));
            var index = pool.FindIndex(row => (mark -= weight(row)) < 0);
            yield return pool[index];
            pool.RemoveAt(index);
        }
    }
}
