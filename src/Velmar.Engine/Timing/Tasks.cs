using System.Collections;

namespace Velmar.Engine;

/// <summary>Tasks that nobody awaits, and the bridges between tasks and coroutines.</summary>
public static class Tasks
{
    /// <summary>Lets the task run on unawaited. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            task.ContinueWith(
                static failed => failed.Exception!.InnerExceptions.ToList().ForEach(error => Log.Failure(error)),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    /// <summary>Runs a routine that belongs to no component, and so is never hidden.</summary>
    public static async Task AsTask(this IEnumerator routine, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        var coroutine = new Coroutine(routine);
        var completion = coroutine.Completion;
        using var stop = token.Register(coroutine.Stop);
        coroutine.Begin();
        await completion;
    }

    /// <summary>A routine that ends, or fails, when the task does.</summary>
    public static IEnumerator AsRoutine(this Task task)
    {
        while (!task.IsCompleted)
            yield return null;
        task.GetAwaiter().GetResult();
    }
}
