using Velmar.Touches;

namespace Velmar.Battles;

/// <summary>
/// Completes once, in the first frame in which a finger is on the screen, wherever it lies; an entrance that it cuts
/// short ends at once. It watches until disposed.
/// </summary>
sealed class TouchSkip : IDisposable
{
    /// <summary>The fingers of the application's screen.</summary>
    static readonly ITouchUtility screen = new AppTouchUtility();

    readonly TaskCompletionSource signal = new();
    readonly IDisposable watch;

    /// <param name="touches">What counts the fingers; the screen's by default.</param>
    public TouchSkip(ITouchUtility? touches = null) =>
        watch = Observable
            .EveryUpdate()
            .Where(_ => (touches ?? screen).GetTouchCount() > 0)
            .Take(1)
            .Subscribe(_ => signal.TrySetResult());

    /// <summary>Completes at the first touch.</summary>
    public Task Touched => signal.Task;

    /// <inheritdoc cref="TapSkip.CutsBy"/>
    public Task<bool> Cuts(Task run) => TapSkip.CutsBy(run, signal.Task);

    public void Dispose() => watch.Dispose();
}
