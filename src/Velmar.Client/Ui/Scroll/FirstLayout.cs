namespace Velmar.TrevoScrollView;

/// <summary>
/// Settles the lists shown during a frame once that frame's layout is done, before it is drawn. A list shown in the
/// middle of a frame has not started, and so has no late update until the next frame: its cells would be drawn once
/// where the size of its viewport before the layout placed them.
/// </summary>
static class FirstLayout
{
    static readonly List<Action> pending = [];

    static FirstLayout()
    {
        GameLoop.Register(FramePhase.Layout, Settle);
        GameLoop.Resetting += pending.Clear;
    }

    public static void Add(Action settle) => pending.Add(settle);

    static void Settle()
    {
        if (pending.Count == 0)
            return;
        Canvas.UpdateLayout();
        foreach (var settle in pending)
            settle();
        pending.Clear();
        // The items that the cells now show may change what their labels and groups measure.
        Canvas.UpdateLayout();
    }
}
