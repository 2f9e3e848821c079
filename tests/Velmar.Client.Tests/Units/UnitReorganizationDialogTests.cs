/*
 * Taps both keys of the reorganization dialog in a running game and counts what its two events
 * deliver, to show that a press only notifies and that closing is left to the code that opened it.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;

namespace Velmar.Client.Tests.Units;

/// <summary>The question on leaving an unfinished slot: its keys only say what was chosen.</summary>
public sealed class UnitReorganizationDialogTests : OverlayTest
{
    [Fact]
    public void Each_press_is_reported_and_the_dialog_stays_until_its_opener_closes_it_after_which_keys_say_nothing()
    {
        var dialog = new UnitReorganizationDialogModel();
        var (continued, cancelled) = (Record(dialog.OnContinue), Record(dialog.OnCancel));
        game.Run(UnitReorganizationDialogPresenter.Create(dialog));
        Settle();
        var (leave, stay) = (Shown("confirmReorganize"), Shown("cancelReorganize"));

        game.Tap(leave);
        game.Tap(leave);
        game.Tap(stay);
        Assert.Equal((2, 1), (continued.Count, cancelled.Count));
        Assert.Same(dialog, continued[0]);
        Assert.True(leave.IsActiveInHierarchy);

        dialog.Close();
        // The close must reach the screen before the last tap; the count then stays at the 2 of
        // before.
        Settle();
        game.Tap(leave);
        Assert.Equal(2, continued.Count);
    }
}
