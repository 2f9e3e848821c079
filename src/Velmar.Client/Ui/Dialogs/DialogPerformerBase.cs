namespace Velmar.Dialogs;

/// <summary>A dialog's opening and closing, whose progress the host and the presenter learn from four streams.</summary>
public abstract class DialogPerformerBase : RectComponent
{
    public bool IsClosing { get; private set; }

    readonly Subject<Unit> onStart = new();
    readonly Subject<Unit> onStartComplete = new();
    readonly Subject<Unit> onClose = new();
    readonly Subject<Unit> onCloseComplete = new();

    /// <summary>Whether the dialog has unfolded, and has not begun to close.</summary>
    public bool IsOpen { get; private set; }

    public new Observable<Unit> OnStart => onStart;

    public Observable<Unit> OnStartComplete => onStartComplete;

    public Observable<Unit> OnClose => onClose;

    public Observable<Unit> OnCloseComplete => onCloseComplete;

    /// <summary>Takes the dialog's body, and hides it until it is started.</summary>
    public abstract void Initialize(RectNode rectTransform);

    public abstract void StartDialog(bool isErrorDialog);

    public abstract void StartDialogInstant(bool isErrorDialog);

    public abstract void EndDialog();

    public abstract void EndDialogInstant();

    protected void OnStartDialog() => onStart.OnNext(Unit.Default);

    protected void OnStartCompleteDialog()
    {
        IsOpen = true;
        onStartComplete.OnNext(Unit.Default);
    }

    protected void OnCloseDialog()
    {
        (IsClosing, IsOpen) = (true, false);
        onClose.OnNext(Unit.Default);
    }

    protected void OnCloseCompleteDialog() => onCloseComplete.Finish();
}
