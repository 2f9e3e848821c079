namespace Stowmere;

/// <summary>Taking turns on the main thread.</summary>
static class Semaphores
{
    /// <summary>Waits for a slot, which is given back when the result is disposed.</summary>
    public static async Task<IDisposable> Enter(this SemaphoreSlim semaphore)
    {
        await semaphore.WaitAsync();
        return Disposable.Create(() => semaphore.Release());
    }
}
