namespace Velmar.Battles;

/// <summary>
/// A presented step of the battle. The loop computes what happens, hands it to a step and awaits its
/// <see cref="Play"/>; the step writes each result into the units as its presentation reaches it.
/// </summary>
public abstract partial class BattleSequence : IDisposable
{
    static readonly Subject<Unit> AdvanceBattleStream = new();
    static readonly Subject<Unit> EndAction = new();

    /// <summary>The step's entries of its action log.</summary>
    protected readonly List<IBattleCommonLogData> logData = [];

    IDisposable? notificationDisposable;

    /// <summary>Asks the loop for its next advance step.</summary>
    public static void AdvanceBattle() => AdvanceBattleStream.OnNext(Unit.Default);

    public static Observable<Unit> OnAdvanceBattle => AdvanceBattleStream;

    public static Observable<Unit> OnEndAction => EndAction;

    public abstract Task Play(BattleLocator locator);

    public void Dispose()
    {
        OnDispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose() { }

    /// <summary>Shows a text on a label of the scene, which the scene may lack.</summary>
    protected internal static void SetText(Node? label, string text)
    {
        if (label?.Get<TextGraphic>() is { } graphic)
            graphic.Text = text;
    }
}
