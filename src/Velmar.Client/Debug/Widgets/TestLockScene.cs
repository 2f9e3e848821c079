using Velmar.Common;
using Velmar.Lock;

namespace Velmar.Test;

/// <summary>
/// A button locked until rank 10: a tap shows the condition; "Unlock" plays the unlock performance, after which the
/// button is bound again to the unlocked model and clicks.
/// </summary>
public sealed class TestLockScene : TesterBase
{
    readonly LockButtonComponent lockButtonComponent;
    readonly ButtonComponent unlock;
    readonly Label status;

    public TestLockScene()
    {
        RectNode mark;
        TestUnlockPerformer performer;
        Build(
            TesterFrame.Screen(
                "Lock",
                "A feature that opens at rank 10",
                Column(
                        Box(
                                // A locked feature is not the page's main action: unlocking it is.
                                NegativeButton(out lockButtonComponent, "Link system"),
                                // The padlock stands before the label, on a key dimmed until it opens.
                                Pane(Surface.Scrim, Glyph(Glyphs.Lock, Theme.Text, 28).At(Anchor.Left, 20, 0))
                                    .Fill()
                                    .As(out mark)
                            )
                            // As wide as the key, so that the scrim and the padlock lie on the key alone.
                            .Size(240, Theme.ButtonHeight)
                            .With(performer = new TestUnlockPerformer()),
                        PositiveButton(out unlock, "Unlock"),
                        TesterFrame.Status(out status)
                    )
                    .Gap(24)
            )
        );
        (lockButtonComponent.LockMark, lockButtonComponent.UnlockPerformer) = (mark, performer);
        performer.Played += () => status.Text = "Unlock performance started";
    }

    protected override async Task StartCore()
    {
        await base.StartCore();
        var model = new LockDialogModel(false, "Rank 10");
        lockButtonComponent.Initialize(model);
        unlock.OnClick.Subscribe(this, () => Start(() => Unlock(model)));
        lockButtonComponent.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Info("Unlocked");
                status.Text = "Unlocked";
            }
        );
        status.Text = "Locked until rank 10.";
    }

    async Task Unlock(LockDialogModel model)
    {
        model.Unlock();
        await Wait.Until(() => !lockButtonComponent.PlayingOpen.CurrentValue);
        // The button keeps the state the model had when it was bound; bound again, it takes the unlock.
        lockButtonComponent.Initialize(model);
        status.Text = "Unlocked.";
    }
}

/// <summary>The lock test's unlock performance: a second of game time.</summary>
public sealed class TestUnlockPerformer : UnlockPerformerBase
{
    public event Action? Played;

    public override async Task PlayUnlock()
    {
        Log.Info("Unlock performance started");
        Played?.Invoke();
        await Wait.Seconds(1);
    }
}
