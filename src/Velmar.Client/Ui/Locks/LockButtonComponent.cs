namespace Velmar.Lock;

/// <summary>The animation with which a button opens.</summary>
public abstract class UnlockPerformerBase : RectComponent
{
    public abstract Task PlayUnlock();
}

/// <summary>A button that, until it is bound to an open lock, answers a tap with the lock's condition.</summary>
[ReadOnlyViews]
public partial class LockButtonComponent : ButtonComponent, IPressHandler
{
    public Node? LockMark { get; set; }

    /// <summary>Every button whose model can open while it is shown has one.</summary>
    public UnlockPerformerBase? UnlockPerformer { get; set; }

    bool isUnlocked;
    readonly ReactiveProperty<bool> playingOpen = new();
    readonly ReactiveProperty<bool> showingConditions = new();
    bool isEnabledLongTapWhenOpen;
    LockModelBase? model;
    readonly SerialDisposable disposable = new();

    bool IPressHandler.IsInteractable => IsInteractable || !isUnlocked;

    /// <summary>The button keeps the state that the model has now: a later unlock only plays the animation.</summary>
    public void Initialize(LockModelBase lockModel)
    {
        disposable.Disposable = null;
        model = lockModel;
        isEnabledLongTapWhenOpen = IsEnabledLongTap;
        if (!isUnlocked)
            SetLongTapEnabled(false);
        SetUnlock(model.IsUnlocked);
        disposable.Disposable = model.OnUnlockPerformance.Subscribe(_ => Start(() => Open()));

        async Task Open()
        {
            await UnlockPerformance();
            SetLongTapEnabled(isEnabledLongTapWhenOpen);
            SetUnlock(isUnlocked);
        }
    }

    public void SetUnlock(bool isUnLock)
    {
        isUnlocked = isUnLock;
        LockMark?.IsActive = !isUnLock;
    }

    public Task UnlockPerformance() => While(playingOpen, () => UnlockPerformer!.PlayUnlock());

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (isUnlocked && !showingConditions.Value)
        {
            base.OnPointerClick(pointer);
            return;
        }
        PlayDisableSe();
        if (!showingConditions.Value)
            Start(() => While(showingConditions, () => model?.PerformanceLockCondition()));
    }

    protected override void OnDestroy() => disposable.Dispose();

    static async Task While(ReactiveProperty<bool> flag, Func<Task?> start)
    {
        flag.Value = true;
        try
        {
            await (start() ?? Task.CompletedTask);
        }
        finally
        {
            flag.Value = false;
        }
    }
}
