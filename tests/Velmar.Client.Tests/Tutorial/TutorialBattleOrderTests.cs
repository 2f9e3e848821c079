using Velmar.Tutorials;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>The step that lights the turn order, which nothing on it answers, until the player taps anywhere.</summary>
public sealed class TutorialBattleOrderTests : IDisposable
{
    // With the pack's texts: the turn order's step says what it lights.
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
    public void Words_beside_the_arrow_say_what_is_lit_and_go_with_the_step()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleOrder);
        game.Step(2);

        var words = tutorial.GetTutorialMessage().Node;
        Assert.True(words.IsActiveInHierarchy);
        var arrow = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        var (box, at, lit) = (words.ScreenRect, arrow.ScreenRect, column.ScreenRect);
        Assert.False(box.Overlaps(at) || box.Overlaps(lit));
        // Past the arrow, level with it, and wholly on the screen.
        Assert.True(box.Min.X > at.Max.X);
        Assert.InRange(at.Center.Y, box.Min.Y, box.Max.Y);
        Assert.True(box.Min.X >= 0 && box.Max.X <= Screen.Width && box.Min.Y >= 0 && box.Max.Y <= Screen.Height);

        game.Touch(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Run(step, limitSeconds: 1);
        Assert.False(words.IsActiveInHierarchy);
    }
}
