namespace Velmar.Engine;

/// <summary>
/// The scene that the running code works for. What input, or whoever drives a scene, runs for a scene belongs to it, and
/// so does every task started from there, however long it waits. Once that scene is unloaded, the shared services that
/// such a flow awaits (loads, requests, dialogs) end it with <see cref="ThrowIfLeft"/>: a cancellation, which nobody
/// logs, so that no feature needs to ask whether its screen is still there.
/// </summary>
public static class SceneFlow
{
    static readonly AsyncLocal<Owner?> current = new();

    /// <summary>The scene that the running flow belongs to; null for one of no scene, which nothing ends.</summary>
    public static Scene? Scene => current.Value?.Scene;

    /// <summary>The running flow's claim on its scene, to hand it on to another.</summary>
    public static Owner? Current => current.Value;

    /// <summary>Cancelled when the running flow's scene is unloaded.</summary>
    public static CancellationToken Token => Scene?.UnloadToken ?? CancellationToken.None;

    public static bool HasLeft => Scene is { IsLoaded: false };

    public static void ThrowIfLeft()
    {
        if (Scene is { IsLoaded: false } left)
            throw new OperationCanceledException($"The scene {left} has been left.", left.UnloadToken);
    }

    /// <summary>Runs code for the scene: the flows that it starts end when the scene is unloaded.</summary>
    public static void Run(Scene? scene, Action action)
    {
        var outer = current.Value;
        current.Value = new(scene);
        try
        {
            action();
        }
        finally
        {
            current.Value = outer;
        }
    }

    /// <inheritdoc cref="Run(Engine.Scene?, Action)"/>
    public static T Run<T>(Scene? scene, Func<T> run)
    {
        var outer = current.Value;
        current.Value = new(scene);
        try
        {
            return run();
        }
        finally
        {
            current.Value = outer;
        }
    }

    /// <summary>The flows started from one piece of code: they share one scene, and move to another together.</summary>
    public sealed class Owner(Scene? scene)
    {
        public Scene? Scene { get; private set; } = scene;

        /// <summary>A flow that took the player to another scene goes on as that scene's.</summary>
        public void MoveTo(Scene scene) => Scene = scene;
    }
}
