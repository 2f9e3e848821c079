namespace Velmar.Ui;

/// <summary>Short forms for streams that carry no value.</summary>
public static class Signals
{
    /// <summary>Signals one last time, and completes.</summary>
    public static void Finish(this Subject<Unit> subject)
    {
        subject.OnNext(Unit.Default);
        subject.OnCompleted();
    }

    /// <summary>Runs the action on every signal, for as long as the owner lives.</summary>
    public static void Subscribe(this Observable<Unit> signal, Destructible owner, Action action) =>
        signal.Subscribe(action, static (_, run) => run()).AddTo(owner);
}
