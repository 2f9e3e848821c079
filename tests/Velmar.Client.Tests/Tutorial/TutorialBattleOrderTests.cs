using Velmar.Tutorials;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>The step that lights the turn order, which nothing on it answers, until the player touches anywhere.</summary>
public sealed class TutorialBattleOrderTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly TutorialManager tutorial;
    readonly RectNode column;

    public TutorialBattleOrderTests()
    {
        var commandContent = Box().Size(300, 100).At(Anchor.BottomRight, -20, 20);
        // The column stands along the left edge under the wave's plate, as the battle's does.
        column = Box().Size(100, 260).At(Anchor.TopLeft, 16, -80);
        game.Show(commandContent, column);
        tutorial = game.Spawn(new TutorialManager());
        TutorialBattleStage.Spawn(game, commandContent, isAwaitingCommand: true, turnDisplay: column);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_turn_order_is_lit_with_the_arrow_beside_it_and_no_words_until_a_touch_anywhere()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleOrder);
        game.Step(2);

        var arrow = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        // Turned a quarter back, 120 to the right of the lit column's middle and 60 below it.
        var (at, lit) = (arrow.ScreenRect.Center, column.ScreenRect.Center);
        Assert.Equal(120, at.X - lit.X, 1f);
        Assert.Equal(60, MathF.Abs(at.Y - lit.Y), 1f);
        Assert.False(tutorial.GetTutorialMessage().Node.IsActiveInHierarchy);
        Assert.False(step.IsCompleted);
        // The light is the display's own rectangle, not what its icons cover.
        var hole = (RectNode)Assert.Single(tutorial.Node.Subtree(), node => node.Name == "Unmask" && node.IsActive);
        Assert.Equal(
            (column.ScreenRect.Min.X, column.ScreenRect.Min.Y, column.ScreenRect.Max.X, column.ScreenRect.Max.Y),
            (hole.ScreenRect.Min.X, hole.ScreenRect.Min.Y, hole.ScreenRect.Max.X, hole.ScreenRect.Max.Y)
        );

        game.Touch(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Run(step, limitSeconds: 1);
        Assert.False(arrow.IsActiveInHierarchy);
    }
}
