namespace Velmar.Toast;

/// <summary>What a toast shows, and for how long.</summary>
/// <param name="viewTime">Real seconds from the end of the opening until the toast closes itself.</param>
public abstract class ToastModelBase(float viewTime)
{
    /// <summary>The view time of a toast that stays until the player dismisses it.</summary>
    public const float UntilClosed = float.MaxValue;

    /// <summary>The same, as the toasts that count their time in whole seconds give it: 2 to the 31st power.</summary>
    public const float UntilClosedByCount = 2147483648f;

    readonly Subject<Unit> onCloseStart = new();
    readonly Subject<Unit> onCloseEnd = new();
    readonly Subject<Unit> onOpenEnd = new();
    Tween? timer;

    public Observable<Unit> OnCloseStart => onCloseStart;

    public Observable<Unit> OnCloseEnd => onCloseEnd;

    public Observable<Unit> OnOpenEnd => onOpenEnd;

    public void StartComplete()
    {
        onOpenEnd.Finish();
        if (viewTime < UntilClosed)
            timer = Tween.After(viewTime, Close).SetClock(TweenClock.Unscaled);
    }

    public virtual void Close()
    {
        timer?.Kill();
        onCloseStart.Finish();
    }

    public void OnCloseAnimationEnd() => onCloseEnd.Finish();
}
