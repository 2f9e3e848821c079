/*
 * Taps a lockable button and checks what the lock does with the tap: a toast, a dialog, or a click
 * once unlocked. The constructor builds the button, its mark and the click record; a test then
 * calls Initialize with the lock model it needs before it taps.
 */
using Velmar.Lock;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui;

public sealed class LockButtonTests : OverlayTest
{
    readonly RectNode face;
    readonly LockButtonComponent button;
    readonly RectNode mark = Box().Size(10, 10);
    readonly List<Unit> clicks = [];

    public LockButtonTests()
    {
        face = Box(mark).Size(200, 80).Pressable(out button);
        button.LockMark = mark;
        button.OnClick.Subscribe(clicks.Add);
        game.Show(face);
    }

    [Fact]
    public void A_locked_button_shows_the_condition_in_a_toast_and_does_not_click()
    {
        // The first argument tells whether the lock is open, so false makes a locked button.
        button.Initialize(new LockPopupModel(false, "Clear Stage 3"));
        Tap();

        Assert.Empty(clicks);
        Assert.True(mark.IsActive);
        Assert.Contains("Clear Stage 3", Texts);
        game.StepSeconds(2.5f);
        Assert.DoesNotContain("Clear Stage 3", Texts);
    }

    [Fact]
    public void A_locked_dialog_button_stays_busy_until_its_dialog_has_closed()
    {
        button.Initialize(new LockDialogModel(false, "Clear Stage 3"));
        Tap();
        // Comparing the filtered list with one title also rules out a second dialog.
        Assert.Equal(["Unlock conditions"], Texts.Where(text => text == "Unlock conditions"));
        Assert.True(button.ShowingConditions.CurrentValue);

        TapBackground();
        Settle();
        Assert.False(button.ShowingConditions.CurrentValue);
        // A button still busy would ignore this second tap, and the condition would not show
        // again.
        Tap();
        Assert.Contains("Clear Stage 3", Texts);
        Assert.Empty(clicks);
    }

    [Fact]
    public void An_unlock_plays_its_animation_once_and_gives_back_the_long_tap_of_the_binding()
    {
        var performer = new HeldPerformer();
        button.UnlockPerformer = performer;
        button.SetLongTapEnabled(true);
        var model = new LockPopupModel(true, "");
        button.Initialize(model);
        // Long tap reads false although it was enabled before Initialize; it comes back when the
        // animation has finished.
        Assert.Equal((false, false), (button.IsEnabledLongTap, mark.IsActive));
        Tap();
        Assert.Single(clicks);

        model.Unlock();
        game.Step();
        Assert.Equal((1, true), (performer.Plays, button.PlayingOpen.CurrentValue));
        performer.Finish();
        game.Step();
        Assert.Equal((1, false, true), (performer.Plays, button.PlayingOpen.CurrentValue, button.IsEnabledLongTap));
    }

    void Tap()
    {
        game.Tap(face);
        Settle();
    }

    sealed class HeldPerformer : UnlockPerformerBase
    {
        /// <summary>
        /// The task stays pending until Finish, which holds the animation midway for the checks.
        /// Finish may be called once, as a second SetResult throws.
        /// </summary>
        readonly TaskCompletionSource playing = new();

        public int Plays { get; private set; }

        public override Task PlayUnlock()
        {
            Plays++;
            return playing.Task;
        }

        public void Finish() => playing.SetResult();
    }
}
