using Velmar.Battles;
using Velmar.Tutorials;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>
/// The battle's steps that end at a tap anywhere take that tap on the overlay, where hit-testing finds it, as a
/// scripted or random player looking for something to tap finds it too.
/// </summary>
public sealed class TutorialBattleTapTests : IDisposable
{
    /// <summary>A point on which no control of the battle lies.</summary>
    static readonly Vector2 Nowhere = new(600, 400);

    // With the pack's texts: the turn order's step says what it lights.
    readonly TestGame game = TestContent.StartGame();
    readonly TutorialManager tutorial;
    readonly ButtonComponent attack = new();
    readonly ButtonComponent allTargets = new();

    public TutorialBattleTapTests()
    {
        var commandContent = Box().Size(300, 100).At(Anchor.BottomRight, -20, 20);
        var targetRoot = Box(Box().Size(120, 60).At(Anchor.Center).Touchable().With(allTargets))
            .Size(300, 100)
            .At(Anchor.Bottom, 0, 20);
        var skillView = Box().Size(200, 80).At(Anchor.TopLeft, 20, -20);
        var turnDisplay = Box().Size(80, 300).At(Anchor.TopRight, -20, -20);
        var attackKey = Box().Size(120, 80).At(Anchor.BottomRight, -40, 140).Touchable().With(attack);
        game.Show(commandContent, targetRoot, skillView, turnDisplay, attackKey);
        // The target choice is up, so the panel of commands has gone.
        commandContent.IsActive = false;
        tutorial = game.Spawn(new TutorialManager());
        TutorialBattleStage.Spawn(
            game,
            commandContent,
            isAwaitingCommand: false,
            turnDisplay,
            targetRoot,
            skillView: skillView,
            attack: attack,
            allTargets: allTargets
        );
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TutorialCommandKey.BattleOrder)]
    [InlineData(TutorialCommandKey.BattleTargetSkillView)]
    public void A_tap_on_nothing_ends_the_step_through_the_overlay_but_a_press_held_over_does_not(
        TutorialCommandKey key
    )
    {
        // The touch that ended the step before is still down as this one begins, and lets go meanwhile.
        Input.MovePointer(Nowhere);
        Input.PressPointer();
        game.Step();
        var step = tutorial.ExecuteCommand(key);
        game.StepSeconds(1.5f);
        Input.ReleasePointer();
        game.StepSeconds(0.5f);
        Assert.False(step.IsCompleted);

        // Where no control lies, a button of the overlay takes the touch: there is something there to tap.
        Assert.NotNull(Canvas.HitTest(Nowhere)?.Node.HandlerOf<IPressHandler>());
        game.Touch(Nowhere);
        game.Run(step, limitSeconds: 1);
        // The button that took the tap goes with the step, and takes no tap meant for the next one.
        Assert.Null(Canvas.HitTest(Nowhere)?.Node.HandlerOf<IPressHandler>());
    }

    /// <summary>
    /// A command button's step lights its button as it starts, wherever the battle is, and ends at the click: what the
    /// click sets going is the battle's, and the script's pace around it the lesson's.
    /// </summary>
    [Fact]
    public void A_command_step_lights_its_button_at_once_and_ends_at_the_click()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleAttack, ["Attack."]);
        game.Step(2);
        Assert.Equal(new Vector2(0, 125), tutorial.PointerFromHole().Cursor);
        Assert.False(step.IsCompleted);

        game.Tap(attack.Node);
        game.Step(2);
        Assert.True(step.IsCompleted);
    }

    /// <summary>With the all-target button on, the target step lights it, and its line stands over that button.</summary>
    [Fact]
    public void The_target_step_points_from_150_over_the_button_and_speaks_from_260_over_the_all_target_button()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleTarget, ["0", "Hit them all."]);
        game.StepSeconds(0.2f);

        Assert.Equal((new Vector2(0, 150), new Vector2(0, 110)), tutorial.PointerFromHole());
        game.Tap(allTargets.Node);
        game.Step(2);
        Assert.True(step.IsCompleted);
    }
}
