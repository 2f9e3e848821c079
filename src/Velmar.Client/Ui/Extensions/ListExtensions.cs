namespace Velmar.Extensions;

/// <summary>Draws from lists, and waits for lists of tasks.</summary>
public static class ListExtensions
{
    /// <summary>Uses the engine's source of chance, never a battle's.</summary>
    public static T GetRandom<T>(this IReadOnlyList<T> list) => Chance.Pick(list);

    /// <summary>A failure leaves the list as it is.</summary>
    public static async Task AwaitAll(this List<Task> tasks, bool clearOnFinish)
    {
        await Task.WhenAll(tasks);
        if (clearOnFinish)
            tasks.Clear();
    }
}
