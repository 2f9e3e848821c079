/*
 * Checks that the back key manager lets go of cleared actions and clears only the action it is
 * given. The first test watches a screen through a weak reference, the second replaces one action
 * by another and then clears the old one.
 */
using System.Runtime.CompilerServices;

namespace Velmar.Client.Tests.App;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cleared_action_keeps_its_screen_alive_no_longer(bool isSecond)
    {
        using var game = new TestGame();
        var keys = game.Spawn(new AndroidBackKeyManager());
        var screen = SetAndClear(keys, isSecond);
        // The second collection takes objects that the first left only to their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void Clearing_a_replaced_action_leaves_the_new_one()
    {
        using var game = new TestGame();
        var keys = game.Spawn(new AndroidBackKeyManager());
        Func<Task<bool>> old = () => Task.FromResult(true);
        Func<Task<bool>> next = () => Task.FromResult(false);
        keys.SetBackKeyAction(old);
        keys.SetBackKeyAction(next);
        keys.ClearBackKeyAction(old);
        Assert.Same(next, keys.BackKeyAction);
    }

    /// <summary>
    /// The screen and its delegate live only in this frame. Inlined into the test, they could stay
    /// reachable from its locals, and the screen would survive the collection whatever the manager
    /// does.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference SetAndClear(AndroidBackKeyManager keys, bool isSecond)
    {
        var screen = new Screen();
        Func<Task<bool>> action = screen.OnBackKey;
        if (isSecond)
            keys.SetSecondBackKeyAction(action);
        else
            keys.SetBackKeyAction(action);
        keys.ClearBackKeyAction(action);
        return new(screen);
    }

    sealed class Screen
    {
        public Task<bool> OnBackKey() => Task.FromResult(true);
    }
}
