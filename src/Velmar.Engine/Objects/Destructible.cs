using R3;

namespace Velmar.Engine;

/// <summary>What nodes and components share: they are destroyed at the end of a frame, and that can be observed.</summary>
public abstract class Destructible
{
    static readonly Queue<Destructible> doomed = [];

    Scope? scope;
    bool isDoomed;

    private protected Destructible() { }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment that this, or what holds it, is told to go. Searches skip such objects.</summary>
    public bool IsDestroyPending => isDoomed || IsDestroyed || Holder is { IsDestroyPending: true };

    /// <summary>Ends when this is destroyed: what this starts in it, and what it owns, end with it.</summary>
    public Scope Scope
    {
        get
        {
            if (scope is null)
            {
                scope = Scope.Of(this);
                if (IsDestroyed)
                    scope.End();
            }
            return scope;
        }
    }

    /// <summary>Cancelled when this is destroyed.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new(canceled: true) : Scope.Token;

    /// <summary>Signals once, when this is destroyed, and completes.</summary>
    public Observable<Unit> Destroyed =>
        Observable.Create<Unit>(observer =>
            DestroyToken.Register(() =>
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            })
        );

    private protected bool IsDoomedItself => isDoomed;

    /// <summary>Runs the work now, up to its first wait, as this one's own flow, which ends when this is destroyed.</summary>
    protected void Start(Func<Task?> work) => Scope.Start(work);

    private protected abstract Destructible? Holder { get; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (isDoomed || IsDestroyed)
            return;
        isDoomed = true;
        doomed.Enqueue(this);
    }

    /// <summary>Destroys this now, for code that must not meet it again in the rest of the frame.</summary>
    public void DestroyImmediately() => DestroyNow();

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var next))
            next.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        isDoomed = true;
        TearDown();
        IsDestroyed = true;
        scope?.End();
    }

    private protected abstract void TearDown();
}
