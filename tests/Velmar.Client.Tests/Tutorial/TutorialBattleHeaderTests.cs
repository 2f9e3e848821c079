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
        // A plate as low as the header's: the arrow once stood a fixed way under its middle, on the field below.
        plate = Box().Size(210, 60).Pressable(out ButtonComponent _);
        var header = Box(plate.At(Anchor.Top, 0, -84)).Fill();
        game.Show(commandContent, header);
        tutorial = game.Spawn(new TutorialManager());
        TutorialBattleStage.Spawn(game, commandContent, isAwaitingCommand: true, header: header);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_arrow_points_up_at_the_plate_from_just_under_it_and_the_words_stand_clear_of_both()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleTargetHeader, ["0", "Click this plate."]);
        game.Step(2);

        var arrow = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        var (at, under) = (arrow.ScreenRect, plate.ScreenRect);
        Assert.InRange(at.Center.X, under.Min.X, under.Max.X);
        Assert.InRange(under.Min.Y - at.Max.Y, 0, TutorialManager.CursorSize / 2);
        var words = tutorial.GetTutorialMessage().Node.ScreenRect;
        Assert.False(words.Overlaps(at) || words.Overlaps(under));

        game.Tap(plate);
        game.Run(step, limitSeconds: 3);
        Assert.False(arrow.IsActiveInHierarchy);
    }
}
