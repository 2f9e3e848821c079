/*
 * Drives the tutorial's steps on the battle result screen through simulated touches. The
 * constructor shows the rewards and two buttons, spawns the tutorial manager and then the steps,
 * and initializes them before a test runs a command by its key. A test then compares the holes in
 * the darkened screen with the places of the nodes they should light, and checks which touch
 * completes the step.
 */
using Performances;
using Velmar.Battles;
using Velmar.Tutorials;
using static Performances.DropRewardContentPerformer;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Battle.Result;

/// <summary>The result screen's steps of the tutorial: each lights what it teaches and darkens the rest.</summary>
public sealed class TutorialBattleResultTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly TutorialManager tutorial;
    readonly ButtonComponent next = new();
    readonly ButtonComponent finish = new();
    readonly RewardPerformer rewards;
    readonly TutorialBattleResult steps;
    readonly List<string> pressed = [];

    public TutorialBattleResultTests()
    {
        rewards = new RewardPerformer(Box());
        // The two buttons stand in opposite corners, so a hole over the wrong one would have a
        // different place.
        game.Show(
            rewards.Node.Fill(),
            Box().Size(200, 80).At(Anchor.BottomRight, -40, 40).Touchable().With(next),
            Box().Size(200, 80).At(Anchor.BottomLeft, 40, 40).Touchable().With(finish)
        );
        // Records the presses in order, which shows that a tap reached the button itself and did
        // not merely end the step.
        next.OnClick.Subscribe(_ => pressed.Add("next"));
        finish.OnClickNoInteractable.Subscribe(_ => pressed.Add("finish"));
        tutorial = game.Spawn(new TutorialManager());
        steps = game.Spawn(
            new TutorialBattleResult(
                new BattleWinPilotResultPerformer(),
                rewards,
                next,
                finish,
                rewards.DropRewardContents
            )
        );
        steps.Initialize();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searches the tree at each call, so the result shows the holes present at that moment.
    /// </summary>
    RectNode[] LitHoles() => [.. tutorial.Node.FindAllInChildren<UnMask>().Select(hole => (RectNode)hole.Node)];

    /// <summary>
    /// Rounds to whole units so that small float differences between two layouts do not count as
    /// different places.
    /// </summary>
    static (float, float, float, float) Place(RectNode node)
    {
        var rect = node.ScreenRect;
        return (MathF.Round(rect.Left), MathF.Round(rect.Bottom), MathF.Round(rect.Width), MathF.Round(rect.Height));
    }

    [Fact]
    public void The_next_step_lights_only_the_next_button_and_clears_once_it_is_pressed()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleResultNext);
        game.Step();
        var hole = Assert.Single(LitHoles());
        Assert.Equal(Place((RectNode)next.Node), Place(hole));
        var arrow = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        // Straight over the button's middle, 125 above it.
        Assert.Equal(hole.ScreenRect.Center + new Vector2(0, 125), arrow.ScreenRect.Center);
        // This touch lands off the next button and must leave the step running.
        game.Touch(new Vector2(667, 375));
        Assert.False(step.IsCompleted);

        game.Tap(next.Node);
        game.Run(step);
        Assert.Empty(LitHoles());
        // With the step over, the other button takes taps again.
        game.Tap(finish.Node);
        Assert.Equal(["next", "finish"], pressed);
    }

    [Fact]
    public void The_drop_step_lights_every_box_and_waits_a_second_before_a_touch_down_ends_it()
    {
        // The boxes exist only after this call, and the frame after it lets them be laid out
        // before the step measures them.
        rewards.InitializeDropRewardsPerformer([BoxRarity.Gold, BoxRarity.Silver, BoxRarity.Common]);
        game.Step();
        var step = tutorial.ExecuteCommand(TutorialCommandKey.BattleResultDropContents);
        game.Step();
        var boxes = rewards.DropRewardContents.FindAllInChildren<DropRewardContentPerformer>();
        // The lists are compared in order, so the holes must match the boxes in number, place and
        // sequence.
        Assert.Equal(boxes.Select(box => Place((RectNode)box.Node)), LitHoles().Select(Place));

        // The same touch that is ignored now ends the step once a second has passed.
        game.Touch(new Vector2(667, 375));
        Assert.False(step.IsCompleted);
        game.StepSeconds(1);
        // The step ends as the finger goes down, not when it lifts.
        Input.MovePointer(new Vector2(667, 375));
        Input.PressPointer();
        // The pointer is still held down over these frames, so completion cannot come from its
        // release.
        game.Step(2);
        Assert.True(step.IsCompleted);
        Input.ReleasePointer();
        game.Step();
        Assert.Empty(LitHoles());
    }
}
