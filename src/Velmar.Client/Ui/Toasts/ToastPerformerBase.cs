/*
 * Runs a toast's opening and closing and signals each stage, leaving the movement to subclasses.
 * The toast manager calls Initialize on creation and StartToast once the view has its content; the
 * model's close leads to EndToast. The end of the opening starts the model's timer, and the end of
 * the closing lets the model finish and the node be destroyed.
 */
namespace Velmar.Toast;

/// <summary>A toast's way in and out.</summary>
public abstract class ToastPerformerBase : RectComponent
{
    const float Duration = 0.5f;

    /// <summary>
    /// While this or IsClosing is set, the presenter ignores the back key.
    /// </summary>
    public bool IsStarting { get; private set; }

    public bool IsClosing { get; private set; }

    readonly Subject<Unit> onStart = new();
    readonly Subject<Unit> onStartComplete = new();
    readonly Subject<Unit> onClose = new();
    readonly Subject<Unit> onCloseComplete = new();

    public new Observable<Unit> OnStart => onStart;

    public Observable<Unit> OnStartComplete => onStartComplete;

    public Observable<Unit> OnClose => onClose;

    public Observable<Unit> OnCloseComplete => onCloseComplete;

    protected CanvasGroup ToastCanvasGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    /// <summary>Runs before the presenter binds the view, and leaves the toast invisible.</summary>
    public virtual void Initialize() => ToastCanvasGroup.Alpha = 0;

    public void StartToast() => Start(() => Start());

    public void EndToast() => Start(() => End());

    protected abstract Task InAnimation(float duration, Ease ease);

    /// <summary>
    /// The returned task must complete: OnCloseComplete waits for it, and without that signal the
    /// toast stays in the manager's list.
    /// </summary>
    protected abstract Task OutAnimation(float duration, Ease ease);

    async Task Start()
    {
        IsStarting = true;
        onStart.OnNext(Unit.Default);
        await InAnimation(Duration, Ease.Unset);
        onStartComplete.OnNext(Unit.Default);
        IsStarting = false;
    }

    async Task End()
    {
        IsClosing = true;
        onClose.OnNext(Unit.Default);
        await OutAnimation(Duration, Ease.Unset);
        onCloseComplete.OnNext(Unit.Default);
        IsClosing = false;
    }
}
