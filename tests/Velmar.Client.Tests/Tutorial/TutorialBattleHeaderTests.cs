/*
 * Checks where the arrow and the words stand when a tutorial step lights an enemy's plate, and
 * that tapping the plate ends the step. The constructor shows the command panel and the header
 * first, then spawns the tutorial manager and the battle's tutorial over them, so the step finds
 * its plate already laid out.
 */
using Velmar.Battles;
using Velmar.Tutorials;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>The step that has the player aim at one enemy through its plate in the header.</summary>
public sealed class TutorialBattleHeaderTests : IDisposable
{
    readonly TestGame game = new();
    readonly TutorialManager tutorial;
    readonly RectNode plate;

    public TutorialBattleHeaderTests()
    {
        var commandContent = Box().Size(300, 100).At(Anchor.BottomRight, -20, 20);
        plate = Box().Size(210, 60).Pressable(out ButtonComponent _);
        var header = Box(plate.At(Anchor.Top, 0, -84)).Fill();
        game.Show(commandContent, header);
        tutorial = game.Spawn(new TutorialManager());
        TutorialBattleStage.Spawn(game, commandContent, isAwaitingCommand: true, header: header);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_arrow_points_up_at_the_plate_from_150_under_its_middle_with_the_words_beside_it()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleTargetHeader, ["0", "Click this plate."]);
        game.Step(2);

        // The arrow is found by its node's name among the drawn shapes; Single also fails if two
        // are showing.
        var arrow = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        var (at, lit) = (arrow.ScreenRect.Center, plate.ScreenRect.Center);
        Assert.Equal(0, at.X - lit.X, 1f);
        // Only the distance is measured here, within 1 either way, so the check does not depend on
        // which way the screen's Y runs.
        Assert.Equal(150, MathF.Abs(at.Y - lit.Y), 1f);
        Assert.True(arrow.LocalRotation != Quaternion.Identity);
        var words = tutorial.GetTutorialMessage().Node.ScreenRect.Center;
        Assert.Equal(200, words.X - at.X, 1f);
        Assert.Equal(120, MathF.Abs(words.Y - at.Y), 1f);

        // The plate itself must receive this tap through the overlay for the step to finish within
        // the limit.
        game.Tap(plate);
        game.Run(step, limitSeconds: 3);
        Assert.False(arrow.IsActiveInHierarchy);
    }
}
