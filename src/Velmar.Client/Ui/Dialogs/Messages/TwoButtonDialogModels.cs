namespace Velmar.Dialogs;

/// <summary>
/// A question. A tap on the background counts as cancelling, but the back key closes it with no answer at all, so
/// whoever waits for one must also watch <see cref="DialogModelBase.OnCloseEnd"/>.
/// </summary>
public class TwoButtonDialogModel : DialogModelBase
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onCancel = new();
    readonly CompositeDisposable disposable = [];

    public TwoButtonDialogModel(
        string title,
        string body,
        string? okText = "",
        string? cancelText = "",
        Color? okHeaderColor = null,
        Color? okBodyColor = null,
        Color? cancelHeaderColor = null,
        Color? cancelBodyColor = null,
        bool shouldBackgroundClose = true
    )
        : base(shouldBackgroundClose)
    {
        (Title, Body, CancelText, OkText) = (title, body, cancelText, okText);
        (OkHeaderColor, OkBodyColor) = (okHeaderColor, okBodyColor);
        (CancelHeaderColor, CancelBodyColor) = (cancelHeaderColor, cancelBodyColor);
        OnTouchBackground.Subscribe(onCancel.OnNext).AddTo(disposable);
    }

    public string Title { get; }
    public string Body { get; }
    public string? CancelText { get; }
    public string? OkText { get; }
    public Color? OkHeaderColor { get; }
    public Color? OkBodyColor { get; }
    public Color? CancelHeaderColor { get; }
    public Color? CancelBodyColor { get; }

    public Observable<Unit> OnExecute => onExecute;

    public Observable<Unit> OnCancel => onCancel;

    public virtual void Execute() => CloseWith(onExecute);

    public virtual void Cancel() => CloseWith(onCancel);

    public void OnDestroy() => disposable.Dispose();
}

/// <summary>A question with a warning under it.</summary>
public class TwoButtonAlertDialogModel(string title, string body, string alert, string okText, string cancelText)
    : TwoButtonDialogModel(title, body, okText, cancelText)
{
    public string AlertText => alert;
}

/// <summary>A longer question.</summary>
public class MediumTwoButtonDialogModel(string title, string body, string okText, string cancelText)
    : TwoButtonDialogModel(title, body, okText, cancelText);
