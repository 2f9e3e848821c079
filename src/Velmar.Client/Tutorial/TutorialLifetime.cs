namespace Velmar.Tutorials;

/// <summary>
/// The span of one tutorial. The steps that its script runs belong to it: once it ends, however it ends, those still
/// waiting are cancelled, and whatever they still do leaves the overlay alone.
/// </summary>
public sealed class TutorialLifetime
{
    readonly CancellationTokenSource ending = new();

    /// <summary>Cancelled when the tutorial ends.</summary>
    public CancellationToken Token => ending.Token;

    public bool IsOver => ending.IsCancellationRequested;

    internal void End() => ending.Cancel();
}
