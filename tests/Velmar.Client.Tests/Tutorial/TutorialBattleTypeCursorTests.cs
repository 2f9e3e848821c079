/*
 * Runs the show and hide commands of the battle type cursor against a spawned tutorial manager, in
 * the order that matters: hide first, then show on one icon, then on another.
 */
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Tutorial;

public sealed class TutorialBattleTypeCursorTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly TutorialManager tutorial;

    public TutorialBattleTypeCursorTests()
    {
        tutorial = game.Spawn(new TutorialManager());
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_battle_type_cursor_points_at_the_icon_that_a_command_names_and_hides_even_before_it_was_shown()
    {
        // Hiding comes before the cursor is first asked for, and must still complete at once.
        Assert.True(tutorial.ExecuteCommand(TutorialCommandKey.HideTutorialBattleTypeCursor).IsCompleted);
        var cursor = tutorial.GetTutorialBattleTypeCursor();
        Assert.False(cursor.Node.IsActive);

        Assert.True(tutorial.ExecuteCommand(TutorialCommandKey.ShowTutorialBattleTypeCursor3).IsCompleted);
        game.Step();
        Assert.True(cursor.Node.IsActive);
        // Commands count icons from 1 and the list from 0, so command 3 moves the cursor under
        // entry 2.
        Assert.Same(cursor.BattleTypeIcons[2], cursor.Cursor.Parent);
        Assert.Equal(Vector3.Zero, cursor.Cursor.LocalPosition);

        tutorial.ExecuteCommand(TutorialCommandKey.ShowTutorialBattleTypeCursor1);
        Assert.Same(cursor.BattleTypeIcons[0], cursor.Cursor.Parent);
        // Moving between icons reuses the one cursor.
        Assert.Same(cursor, tutorial.GetTutorialBattleTypeCursor());
    }
}
