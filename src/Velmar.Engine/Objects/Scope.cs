namespace Velmar.Engine;

/// <summary>
/// A lifetime that work is started in: a node's or component's ends when it is destroyed, a scene's when the scene is
/// unloaded, and the app's never. A flow started in a scope carries it along however long it waits, and ends once the
/// scope has: its next wait, tween, load, request or dialog refuses it with a cancellation, which nobody logs. A view
/// starts its own flows with its <c>Start</c>; code that is no view's starts its flows in <see cref="Current"/>.
/// </summary>
public sealed class Scope
{
    /// <summary>
    /// What the scope is the lifetime of, until it ends, and then only its name: flows, tweens and waits hold their
    /// scope long after it has ended, kept in a field or a closure of something that lives on, and a scope that held its
    /// view held the whole screen with it (home's models and stage, kept through every screen after it and the battle
    /// too, by the pulse of the connecting indicator that home's request once showed).
    /// </summary>
    object? owner;

    CancellationTokenSource? ending;
    List<IDisposable>? owned;

    Scope(object? owner) => this.owner = owner;

    /// <summary>The app's own: work that belongs to no view or screen, and ends with the app.</summary>
    public static Scope App { get; } = new(null);

    /// <summary>
    /// The scope of the screen that the running flow works for: its scene's, or the app's for a flow of none. A flow
    /// that a model or service starts belongs to the screen, not to the view that happened to call it.
    /// </summary>
    public static Scope Current => SceneFlow.Scene?.Scope ?? App;

    public bool HasEnded { get; private set; }

    /// <summary>Cancelled when the scope ends.</summary>
    public CancellationToken Token => HasEnded ? new(canceled: true) : (ending ??= new()).Token;

    /// <summary>The scene that a flow of this scope works for.</summary>
    Scene? Scene =>
        owner switch
        {
            Scene scene => scene,
            Node node => node.Scene,
            Component { IsAttached: true } component => component.Node.Scene,
            _ => null,
        };

    internal static Scope Of(Destructible view) => new(view);

    internal static Scope Of(Scene scene) => new(scene);

    /// <summary>
    /// Runs the work now, up to its first wait, as a flow of this scope that nobody awaits. Its failure is logged; its
    /// end by cancellation is not. Nothing starts in a scope that has ended.
    /// </summary>
    public void Start(Func<Task?> work)
    {
        if (HasEnded)
            return;
        SceneFlow.Run(new SceneFlow.Owner(Scene, owner is Destructible ? this : null), work)?.Forget();
    }

    /// <summary>Disposes this when the scope ends, or now if it has.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        if (HasEnded)
            disposable.Dispose();
        else
            (owned ??= []).Add(disposable);
        return disposable;
    }

    public override string ToString() => owner is null ? "the app" : $"the scope of {owner}";

    internal void End()
    {
        if (HasEnded || this == App)
            return;
        HasEnded = true;
        // Its type's name, which costs nothing: a path for every view destroyed would cost each change of screen.
        owner = owner is Scene ? owner.ToString() : owner?.GetType().Name;
        var disposing = owned;
        owned = null;
        disposing?.ForEach(static disposable => Log.Guard(disposable.Dispose));
        try
        {
            ending?.Cancel();
        }
        catch (AggregateException error)
        {
            Log.Error(error);
        }
    }
}
