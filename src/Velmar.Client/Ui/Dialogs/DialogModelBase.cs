using Stowmere;

namespace Velmar.Dialogs;

/// <summary>
/// A dialog's state and results, with no view in it. Subscribe before opening; to wait until the dialog has gone,
/// <c>await model.OnCloseEnd.WaitAsync()</c>.
/// </summary>
public abstract class DialogModelBase
{
    readonly bool shouldBackgroundClose;

    public IAssetManager AssetManager { get; set; }

    Subject<Unit> onCloseStart = new();
    Subject<Unit> onCloseStartInstant = new();
    readonly Subject<Unit> onTouchBackground = new();
    Subject<Unit> onCloseEnd = new();
    Subject<Unit> onSuspend = new();
    Subject<Unit> onResume = new();

    /// <summary>Whether a tap that closes the dialog from the background is first reported.</summary>
    public bool EnableOnTouchBackground { get; set; } = true;

    public bool EnableInputAndroidBackKey { get; set; } = true;

    /// <summary>Has the presenter watch the back key itself, whether or not the host would hand it over.</summary>
    public bool ForceEnableInputAndroidBackKey { get; set; }

    bool suspending;
    bool hasBegunToClose;

    protected DialogModelBase(bool shouldBackgroundClose)
    {
        this.shouldBackgroundClose = shouldBackgroundClose;
        AssetManager = CreateAssetManager();
    }

    public Observable<Unit> OnCloseStart => onCloseStart;

    public Observable<Unit> OnCloseStartInstant => onCloseStartInstant;

    public Observable<Unit> OnTouchBackground => onTouchBackground;

    public Observable<Unit> OnCloseEnd => onCloseEnd;

    public Observable<Unit> OnSuspend => onSuspend;

    public Observable<Unit> OnResume => onResume;

    public static IAssetManager CreateAssetManager() => AssetManagerUtility.CreateAssetManager();

    public virtual void Close() => BeginToClose(onCloseStart);

    public virtual void CloseInstant() => BeginToClose(onCloseStartInstant);

    public virtual void AndroidBackKeyCore() => Close();

    public void TouchBackground()
    {
        if (!shouldBackgroundClose)
            return;
        if (EnableOnTouchBackground)
            onTouchBackground.OnNext(Unit.Default);
        Close();
    }

    public void OnCloseAnimationEnd() => onCloseEnd.Finish();

    /// <summary>Takes the view away and keeps the streams. Requests to close are dropped until <see cref="Resume"/>.</summary>
    public void Suspend()
    {
        suspending = true;
        onSuspend.OnNext(Unit.Default);
    }

    /// <summary>The owner then opens the dialog again, with this same model.</summary>
    public void Resume()
    {
        suspending = false;
        onResume.OnNext(Unit.Default);
    }

    /// <summary>Lets a model that has closed be opened again. Earlier subscribers are not carried over.</summary>
    public void RecreateSubjects()
    {
        (onCloseStart, onCloseStartInstant, onCloseEnd, onSuspend, onResume) = (new(), new(), new(), new(), new());
        hasBegunToClose = false;
    }

    public void CompleteCloseStartSubjects()
    {
        onCloseStart.OnCompleted();
        onCloseStartInstant.OnCompleted();
    }

    /// <summary>Reports the player's choice, and then closes.</summary>
    protected void CloseWith(Subject<Unit> choice) => CloseWith(choice, Unit.Default);

    protected void CloseWith<T>(Subject<T> choice, T value)
    {
        choice.OnNext(value);
        Close();
    }

    void BeginToClose(Subject<Unit> start)
    {
        if (suspending || hasBegunToClose)
            return;
        hasBegunToClose = true;
        start.OnNext(Unit.Default);
        // A subscriber may already have recreated the subjects for the next opening.
        if (hasBegunToClose)
            CompleteCloseStartSubjects();
    }
}
