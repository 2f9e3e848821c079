namespace Velmar.Ui;

/// <summary>
/// Completes once, at the first press on a layer that covers a view for as long as what it shows may be cut short: a
/// touch anywhere on the view cuts it, found by hit-testing as every other touch is. Without a view, nothing does.
/// </summary>
sealed class TapSkip : IDisposable
{
    readonly TaskCompletionSource signal = new();
    readonly RectNode? layer;

    /// <param name="isOpen">Whether a press still cuts; while it does not, the layer takes touches and does nothing.</param>
    public TapSkip(Node? view, Func<bool>? isOpen = null)
    {
        if (view is null)
            return;
        layer = Box().Fill().Touchable().With(new Press(isOpen ?? (() => true), () => signal.TrySetResult()));
        view.AddChild(layer.Named("TapSkip"));
    }

    /// <summary>Completes at the press that cuts.</summary>
    public Task Pressed => signal.Task;

    /// <summary>
    /// True when a touch came before the run ended. A run that fails fails what waits on it; a run cut short is left to
    /// end with its view.
    /// </summary>
    public Task<bool> Cuts(Task run) => CutsBy(run, signal.Task);

    /// <summary>True when the cut came before the run ended; otherwise the run's own end, its failure included.</summary>
    public static async Task<bool> CutsBy(Task run, Task cut)
    {
        if (await Task.WhenAny(run, cut) == run)
        {
            await run;
            return false;
        }
        Scope.Current.Start(() => run);
        return true;
    }

    public void Dispose() => layer?.Destroy();

    sealed class Press(Func<bool> isOpen, Action cut) : Component, IPressHandler
    {
        bool IPressHandler.IsInteractable => isOpen();

        void IPressHandler.OnPress(PointerEvent pointer)
        {
            if (isOpen())
                cut();
        }
    }
}
