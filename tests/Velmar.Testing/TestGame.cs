namespace Velmar.Testing;

/// <summary>
/// A fresh engine on the test's own thread, with a fixed step, seed and date and an empty data folder. Disposing it
/// fails the test if an error was logged and not taken.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameTime = 1f / 60;

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmar-test-");
    readonly List<LogEntry> errors = [];

    public TestGame()
    {
        AppPaths.Persistent = folder.FullName;
        GameLoop.Reset();
        Chance.Seed(1);
        Time.SimulateDevice(new(2030, 4, 1, 12, 0, 0));
        Background.HoldsClockFor = TimeSpan.FromSeconds(30);
        Log.Written += Collect;
    }

    public T Add<T>(T root)
        where T : Node => Scenes.Add(root);

    /// <summary>Brings a component to life: in the view it built, or else on a node of its own.</summary>
    public T Spawn<T>(T component)
        where T : Component
    {
        if (!component.IsAttached)
            new Node(typeof(T).Name).Add(component);
        Scenes.Add(component.Node.Root);
        return component;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            GameLoop.Step(FrameTime);
    }

    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    public void StepUntil(Func<bool> condition, float limitSeconds = 120)
    {
        for (var end = Time.UnscaledNow + limitSeconds; !condition(); Step())
            if (Time.UnscaledNow > end)
                throw new TimeoutException($"Still waiting after {limitSeconds} s. {string.Join("\n", errors)}");
    }

    /// <summary>Steps until the task ends, and throws what it threw.</summary>
    public void Run(Task task, float limitSeconds = 120)
    {
        StepUntil(() => task.IsCompleted, limitSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run"/>
    public T Run<T>(Task<T> task, float limitSeconds = 120)
    {
        Run((Task)task, limitSeconds);
        return task.Result;
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public LogEntry[] TakeErrors()
    {
        lock (errors)
        {
            LogEntry[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        GameLoop.Reset();
        Log.Written -= Collect;
        SynchronizationContext.SetSynchronizationContext(outerContext);
        folder.Delete(recursive: true);
        if (errors.Count > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join("\n", errors)}");
    }

    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            lock (errors)
                errors.Add(entry);
    }
}
