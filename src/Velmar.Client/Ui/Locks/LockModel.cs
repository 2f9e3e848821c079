using Velmar.Dialogs;
using Velmar.Toast;

namespace Velmar.Lock;

/// <summary>Whether a feature is open to the player, and what would open it.</summary>
public abstract class LockModelBase(bool isUnlocked, string condition)
{
    readonly Subject<Unit> onUnlockPerformance = new();

    public Observable<Unit> OnUnlockPerformance => onUnlockPerformance;

    public bool IsUnlocked { get; set; } = isUnlocked;

    public string Condition => condition;

    public void Unlock()
    {
        IsUnlocked = true;
        onUnlockPerformance.OnNext(Unit.Default);
    }

    /// <summary>Tells the player the condition.</summary>
    public abstract Task PerformanceLockCondition();
}

/// <summary>A lock that names its condition in a toast.</summary>
public sealed class LockPopupModel(bool isUnlocked, string condition) : LockModelBase(isUnlocked, condition)
{
    const float ViewTime = 2;

    public override Task PerformanceLockCondition()
    {
        Scope.Current.Start(() => TextToastPresenter.Create(new(Condition, ViewTime)));
        return Task.CompletedTask;
    }
}

/// <summary>A lock that names its condition in a dialog, and waits until that has closed.</summary>
public sealed class LockDialogModel(bool isUnlocked, string condition) : LockModelBase(isUnlocked, condition)
{
    public override Task PerformanceLockCondition()
    {
        var dialog = new TwoButtonDialogModel("Unlock conditions", Condition);
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => TwoButtonDialogPresenter.Create(dialog));
        return closed;
    }
}
