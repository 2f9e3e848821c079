namespace Velmar.Engine;

/// <summary>
/// The scene that the running code works for, and the view, if a view started it. What input, or whoever drives a scene,
/// runs for a scene belongs to it, and so does every task started from there, however long it waits. Once that scene is
/// unloaded, or that view destroyed, the waits, tweens and shared services (loads, requests, dialogs) that such a flow
/// reaches end it with <see cref="ThrowIfLeft"/>: a cancellation, which nobody logs, so that no feature needs to ask
/// whether its screen is still there.
/// </summary>
public static class SceneFlow
{
    static readonly AsyncLocal<Owner?> current = new();

    /// <summary>The scene that the running flow belongs to; null for one of no scene, which nothing ends.</summary>
    public static Scene? Scene => current.Value?.Scene;

    /// <summary>The running flow's claim on its scene, to hand it on to another.</summary>
    public static Owner? Current => current.Value;

    /// <summary>Cancelled when the running flow's view is destroyed, or its scene unloaded.</summary>
    public static CancellationToken Token => current.Value?.View?.Token ?? Scene?.UnloadToken ?? CancellationToken.None;

    public static bool HasLeft => current.Value is { HasEnded: true };

    public static void ThrowIfLeft()
    {
        if (current.Value is { HasEnded: true } left)
            throw left.Ended();
    }

    /// <summary>The cancellation that ends a flow whose view or scene has gone.</summary>
    internal static OperationCanceledException Left() => current.Value!.Ended();

    /// <summary>Runs code for the scene: the flows that it starts end when the scene is unloaded.</summary>
    public static void Run(Scene? scene, Action action)
    {
        var outer = current.Value;
        current.Value = new(scene, null);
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
    public static T Run<T>(Scene? scene, Func<T> run) => Run(new Owner(scene, null), run);

    internal static T Run<T>(Owner owner, Func<T> run)
    {
        var outer = current.Value;
        current.Value = owner;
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
    public sealed class Owner(Scene? scene, Scope? view)
    {
        public Scene? Scene { get; private set; } = scene;

        /// <summary>The view whose flow this is; it ends the flow when it is destroyed.</summary>
        public Scope? View { get; private set; } = view;

        public bool HasEnded => Scene is { IsLoaded: false } || View is { HasEnded: true };

        /// <summary>A flow that took the player to another scene goes on as that scene's, and no longer its view's.</summary>
        public void MoveTo(Scene scene) => (Scene, View) = (scene, null);

        internal OperationCanceledException Ended() =>
            View is { HasEnded: true }
                ? new($"{View} has ended.", View.Token)
                : new($"The scene {Scene} has been left.", Scene!.UnloadToken);
    }
}
