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
    readonly ReactiveProperty<bool> playingOpen = new();
    readonly ReactiveProperty<bool> showingConditions = new();
    readonly SerialDisposable binding = new();
    LockModelBase? model;
    bool isUnlocked;

    public Node? LockMark { get; set; }

    public UnlockPerformerBase? UnlockPerformer { get; set; }

    bool IPressHandler.IsInteractable => IsInteractable || !isUnlocked;

    /// <summary>The button keeps the state that the model has now: a later unlock only plays the animation.</summary>
    public void Initialize(LockModelBase lockModel)
    {
        model = lockModel;
        var isEnabledLongTapWhenOpen = IsEnabledLongTap;
        if (!isUnlocked)
            SetLongTapEnabled(false);
        SetUnlock(model.IsUnlocked);
        binding.Disposable = model.OnUnlockPerformance.Subscribe(_ => Start(() => Open()));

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

    public Task UnlockPerformance() => While(playingOpen, () => UnlockPerformer?.PlayUnlock());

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

    protected override void OnDestroy() => binding.Dispose();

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
