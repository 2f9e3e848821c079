namespace Velmar.Desktop.Tests;

/// <summary>
/// Hands out this machine's cores, one to each program or chain of programs. A single program that asks goes before
/// every chain still waiting, so that a test of a few programs never waits for all the plays to have started.
/// </summary>
sealed class Cores(int count)
{
    readonly Lock gate = new();
    readonly Queue<TaskCompletionSource> programs = [];
    readonly Queue<TaskCompletionSource> chains = [];
    int free = count;

    public Task Take(bool forChain)
    {
        lock (gate)
        {
            if (free > 0)
            {
                free--;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (forChain ? chains : programs).Enqueue(turn);
            return turn.Task;
        }
    }

    public void Release()
    {
        TaskCompletionSource? next;
        lock (gate)
            if (!programs.TryDequeue(out next) && !chains.TryDequeue(out next))
            {
                free++;
                return;
            }
        next.SetResult();
    }
}
