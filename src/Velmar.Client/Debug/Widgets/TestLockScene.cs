using Velmar.Lock;

namespace Velmar.Test;

/// <summary>
/// A button locked until rank 10: a tap shows the condition; "Unlock" plays the unlock performance, after which the
/// button is bound again to the unlocked model and clicks.
/// </summary>
public sealed partial class TestLockScene : TesterBase
{
    protected override async Task StartCore()
    {
        await base.StartCore();
        var model = new LockDialogModel(false, "Rank 10");
        lockButtonComponent.Initialize(model);
        unlock.OnClick.Subscribe(this, () => Start(() => Unlock(model)));
        lockButtonComponent.OnClick.Subscribe(this, () => Log.Info("Unlocked"));
    }

    async Task Unlock(LockDialogModel model)
    {
        model.Unlock();
        await Wait.Until(() => !lockButtonComponent.PlayingOpen.CurrentValue);
        // The button keeps the state the model had when it was bound; bound again, it takes the unlock.
        lockButtonComponent.Initialize(model);
    }
}

/// <summary>The lock test's unlock performance: a second of game time.</summary>
public sealed class TestUnlockPerformer : UnlockPerformerBase
{
    public override async Task PlayUnlock()
    {
        Log.Info("Unlock performance started");
        await Wait.Seconds(1);
    }
}
