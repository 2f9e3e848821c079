using Velmar.ArvGrowing;
using Velmar.Homes;
using Velmar.Tutorials;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

public sealed class TutorialOverlayTests : IDisposable
{
    // Its steps show the tutorial's own texts, which a game without the tables would log as missing.
    readonly TestGame game = TestContent.StartGame();
    readonly TutorialManager tutorial;
    readonly ButtonComponent left;
    readonly ButtonComponent right;
    readonly List<string> pressed = [];

    public TutorialOverlayTests()
    {
        game.Show(
            Box().Square(100).At(Anchor.BottomLeft, 50, 50).Touchable().With(left = new ButtonComponent()),
            Box().Square(100).At(Anchor.BottomLeft, 300, 50).Touchable().With(right = new ButtonComponent())
        );
        left.OnClick.Subscribe(_ => pressed.Add("left"));
        right.OnClick.Subscribe(_ => pressed.Add("right"));
        tutorial = game.Spawn(new TutorialManager());
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spotlight_passes_touches_only_to_what_it_points_at_and_clears_when_used()
    {
        var step = tutorial.Spotlight((RectNode)left.Node, () => left.OnClick.FirstAsync(), "Click here.");
        game.Step();
        game.Tap(right.Node);
        game.Touch(new Vector2(600, 400));
        Assert.Empty(pressed);
        Assert.False(step.IsCompleted);

        game.Tap(left.Node);
        game.Run(step);
        game.Tap(right.Node);
        Assert.Equal(["left", "right"], pressed);
    }

    [Fact]
    public void A_home_step_ends_on_the_first_touch_down_after_a_second_anywhere_and_presses_nothing()
    {
        var step = new TutorialHome(left, right).HomeQuestCommand();
        game.Step();
        Assert.False(left.Enabled);
        game.Tap(left.Node);
        game.StepSeconds(0.5f);
        Assert.False(step.IsCompleted);

        // Held from before the second is up, and never lifted, it ends the step as the second ends.
        Input.MovePointer(new(600, 400));
        Input.PressPointer();
        game.StepSeconds(0.6f);
        Assert.True(step.IsCompleted);
        Input.ReleasePointer();
        game.Step();
        Assert.True(left.Enabled);
        Assert.Empty(pressed);
    }

    /// <summary>Each home step lifts its cursor over the key and puts its line at its own place from the cursor.</summary>
    [Theory]
    [InlineData(true, -100, 125)]
    [InlineData(false, 161, 130)]
    public void A_home_step_puts_the_cursor_over_its_key_and_its_line_beside_the_cursor(
        bool isQuest,
        float across,
        float up
    )
    {
        var home = new TutorialHome(left, right);
        _ = isQuest ? home.HomeQuestCommand() : home.HomeStoryCommand();
        game.Step(2);

        Assert.Equal((new Vector2(0, 125), new Vector2(across, up)), tutorial.PointerFromHole());
    }

    [Fact]
    public void A_spotlight_that_outlives_its_tutorial_leaves_the_screen_free()
    {
        // A tutorial that blocks the screen around its steps, and one step still pointing when the tutorial ends.
        tutorial.SetActiveUnmaskUnmaskBackground(true);
        var step = tutorial.Spotlight((RectNode)left.Node, () => left.OnClick.FirstAsync());
        game.Step();
        tutorial.InitializeView();
        game.Step();

        game.Tap(left.Node);
        game.Run(step);
        game.Tap(right.Node);
        Assert.Equal(["left", "right"], pressed);
    }

    [Fact]
    public void Ending_a_tutorial_cancels_the_steps_it_left_waiting_and_keeps_the_rest_of_them_off_the_overlay()
    {
        var (ending, released) = (new TaskCompletionSource(), false);
        List<string> blocked = [];
        // Two steps that block the screen again once they are over: one waits in a spotlight, the other on the screen.
        tutorial.AddCommand(
            tutorial,
            "Point",
            async () =>
            {
                await tutorial.Spotlight((RectNode)left.Node, token => left.OnClick.FirstAsync(token));
                tutorial.SetActiveUnmaskUnmaskBackground(true);
                blocked.Add("Point");
            }
        );
        tutorial.AddCommand(
            tutorial,
            "Watch",
            async () =>
            {
                await Wait.Until(() => released);
                tutorial.SetActiveUnmaskUnmaskBackground(true);
                blocked.Add("Watch");
            }
        );
        Task[] steps = [];
        var playing = tutorial.Live(async () =>
        {
            tutorial.SetActiveUnmaskUnmaskBackground(true);
            steps = [tutorial.ExecuteCommand("Point"), tutorial.ExecuteCommand("Watch")];
            await ending.Task;
            tutorial.InitializeView();
        });
        game.Step();
        ending.SetResult();
        game.Run(playing);
        game.Step();

        Assert.True(steps[0].IsCanceled);
        released = true;
        game.Tap(left.Node);
        game.Tap(right.Node);
        Assert.Equal(["Watch"], blocked);
        Assert.Equal(["left", "right"], pressed);
    }

    [Fact]
    public void A_step_that_points_into_a_dialog_lifts_the_overlay_over_it_and_puts_it_back()
    {
        ButtonComponent decide = new(),
            cancel = new();
        game.Show(
            Box().Square(100).At(Anchor.BottomLeft, 600, 300).Touchable().With(decide),
            Box().Square(100).At(Anchor.BottomLeft, 800, 300).Touchable().With(cancel)
        ).SortOrder = CanvasOrder.Dialog;
        decide.OnClick.Subscribe(_ => pressed.Add("decide"));
        cancel.OnClick.Subscribe(_ => pressed.Add("cancel"));

        var step = TutorialDialogStep.PointAt(decide);
        game.Step();
        game.Tap(cancel.Node);
        game.Tap(decide.Node);
        game.Run(step);
        Assert.Equal(["decide"], pressed);
        Assert.Equal(CanvasOrder.Tutorial, tutorial.GetTutorialCanvas().SortOrder);
    }

    /// <summary>
    /// A key in a screen's corner, as home's quest key: the screen around it falls back as far as a dialog's scrim
    /// takes it, the key keeps its light, and the message beside the cursor leaves the keys along that edge free.
    /// </summary>
    [Fact]
    public void A_spotlight_in_a_corner_darkens_the_rest_and_keeps_its_message_off_the_edge()
    {
        var corner = Box().Size(260, 112).At(Anchor.BottomRight, -30, 30).Touchable().With(new ButtonComponent());
        game.Show(Pane(new ShapeStyle(Contour.Rectangle, Color.White)).Fill(), corner);
        _ = tutorial.Spotlight(
            corner,
            () => new TaskCompletionSource().Task,
            "Quests are where your battles are fought."
        );
        game.Step(2);

        using var picture = Screen.Capture();
        var (inside, outside) = (picture[(int)(corner.ScreenRect.Left + 130), 86], picture[400, 400]);
        Assert.Equal(Color.White, inside);
        // The front layer is black at half: white beneath it reads as mid grey.
        Assert.InRange(outside.R, 0.49f, 0.51f);
        tutorial.SetUnmaskFrontImage(false);
        game.Step();
        using (var clear = Screen.Capture())
            Assert.Equal(Color.White, clear[400, 400]);
        tutorial.SetUnmaskFrontImage(true);
        var message = ((RectNode)tutorial.GetTutorialMessage().Node).ScreenRect;
        Assert.True(message.Right <= corner.ScreenRect.Left + 131, $"the message reaches {message.Right}");
    }

    /// <summary>A key of a dialog is lit as any other: the rest of the screen stays behind the front layer at half.</summary>
    [Fact]
    public void A_spotlight_into_a_dialog_darkens_the_rest_as_far_as_any_other()
    {
        var dialog = new Tutorials.TutorialRewardDialogPresenter();
        var key = Box().Square(100).At(Anchor.BottomLeft, 600, 300).Touchable().With(new ButtonComponent());
        ((RectNode)dialog.Node).AddChild(key);
        game.Show(Pane(new ShapeStyle(Contour.Rectangle, Color.White)).Fill()).SortOrder = CanvasOrder.Dialog;
        game.Show((RectNode)dialog.Node).SortOrder = CanvasOrder.Dialog;
        tutorial.SetCameraDepth(CanvasOrder.TutorialOverDialogs);
        _ = tutorial.Spotlight(key, () => new TaskCompletionSource().Task);
        game.Step(2);

        using var picture = Screen.Capture();
        Assert.InRange(picture[40, 400].R, 0.49f, 0.51f);
    }

    /// <summary>
    /// A tall panel off the middle and up to the header, as the growth hub's cards: its message stands inside it from
    /// the cursor towards the middle of the screen, clear of the icon in the panel's outer corner.
    /// </summary>
    [Fact]
    public void A_message_inside_a_tall_panel_off_the_middle_leaves_its_outer_corner_free()
    {
        var panel = Box().Size(560, 620).At(Anchor.TopLeft, 87, -80).Touchable().With(new ButtonComponent());
        game.Show(panel);
        _ = tutorial.Spotlight(panel, () => new TaskCompletionSource().Task, "Click here to enhance your Arvs.");
        game.Step(2);

        var message = ((RectNode)tutorial.GetTutorialMessage().Node).ScreenRect;
        var middle = panel.ScreenRect.Left + panel.ScreenRect.Width / 2;
        Assert.True(
            message.Left >= middle - 1,
            $"the message starts at {message.Left}, the panel's middle is {middle}"
        );
        Assert.True(
            message.Top < panel.ScreenRect.Top + 200,
            $"the message stands at {message.Top}, off the panel's top"
        );
    }

    /// <summary>
    /// A key at the end of a row a little way under the tabs, the figures that it changes in a panel on its right, as the
    /// level tab's: its message stands under the key, clear of the row's name on its left and of the panel on its right.
    /// </summary>
    [Fact]
    public void A_rows_key_has_its_message_under_it_clear_of_the_figures_beside_it()
    {
        var key = Box().Square(48).At(Anchor.TopLeft, 850, -240).Touchable().With(new ButtonComponent());
        game.Show(key);
        _ = tutorial.Spotlight(
            key,
            _ => new TaskCompletionSource().Task,
            "Tap + to give the Arv the Tuning Kit.",
            isMessageUnder: true
        );
        game.Step(2);

        var (message, lit) = (((RectNode)tutorial.GetTutorialMessage().Node).ScreenRect, key.ScreenRect);
        Assert.True(message.Top <= lit.Bottom, $"the message reaches {message.Top}, the key's foot is at {lit.Bottom}");
        Assert.True(
            message.Right <= lit.Right + 1,
            $"the message reaches {message.Right}, the key ends at {lit.Right}"
        );
    }

    /// <summary>
    /// A tab just under the header, as the growth page's: pointed at from above, the cursor stood over the header's
    /// figures, so it points up at the tab from under it, and the tab's line stands under the cursor.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Open the limit tab.")]
    public void A_tab_under_the_header_is_pointed_at_from_below(string? message)
    {
        var tab = Box().Size(200, 48).At(Anchor.TopLeft, 400, -Theme.BodyTop).Touchable().With(new ButtonComponent());
        game.Show(tab);
        _ = tutorial.Spotlight(tab, () => new TaskCompletionSource().Task, message);
        game.Step(2);

        var cursor = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        var (pointer, lit) = (cursor.ScreenRect, tab.ScreenRect);
        Assert.True(
            pointer.Top <= lit.Bottom + 1,
            $"the cursor reaches {pointer.Top}, the tab's foot is at {lit.Bottom}"
        );
        Assert.True(pointer.Top <= Screen.Height - Theme.HeaderHeight, "the cursor stands in the header");
        if (message is not null)
            Assert.True(((RectNode)tutorial.GetTutorialMessage().Node).ScreenRect.Top <= pointer.Bottom + 1);
    }

    [Fact]
    public void A_hole_takes_its_widgets_place_on_the_screen()
    {
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask((RectNode)right.Node);
        game.Step();
        var (expected, actual) = (((RectNode)right.Node).ScreenRect, hole.ScreenRect);
        Assert.Equal(
            [expected.Left, expected.Bottom, expected.Width, expected.Height],
            new[] { actual.Left, actual.Bottom, actual.Width, actual.Height }.Select(value => MathF.Round(value))
        );
    }

    [Fact]
    public void A_tutorial_script_hides_its_stage_and_lets_touches_through_while_it_loads()
    {
        game.Spawn(new Velmar.Sounds.SoundManager());
        var play = tutorial.PlayADV("Scripts/tutorial/opening_end", enableSkip: false, isSkipStart: false);
        Assert.Null(play.Exception);
        var stage = Assert.Single(
            tutorial.Node.FindAllInChildren<Velmar.Scenarios.ScenarioPresenter>(includeInactive: true)
        );
        var group = stage.Node.FindAllInChildren<CanvasGroup>(includeInactive: true).First();
        game.Step();
        Assert.Equal((0f, false), (group.Alpha, group.BlocksTouches));
    }

    [Fact]
    public void A_script_begun_while_a_force_end_is_set_is_ended_at_once_and_its_player_taken_down()
    {
        game.Spawn(new Velmar.Sounds.SoundManager());
        typeof(TutorialManager)
            .GetField("isForceEnd", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(tutorial, true);
        var play = tutorial.PlayADV("Scripts/tutorial/opening_end", enableSkip: false, isSkipStart: false);
        Assert.Null(play.Exception);
        var player = Assert.Single(tutorial.Node.FindAllInChildren<TutorialScenario>(includeInactive: true));
        game.Run(play);
        Assert.True(player.IsEnd);
        Assert.True(player.Node.IsDestroyed);
    }

    [Fact]
    public void Holes_are_pooled_and_reused_in_the_order_they_were_made()
    {
        tutorial.SetActiveUnmask(true);
        var (first, second) = (tutorial.GetUnmask(null), tutorial.GetUnmask(null));
        Assert.NotSame(first, second);
        tutorial.SetActiveUnmask(false);
        Assert.False(first.IsActive || second.IsActive);
        Assert.Same(first, tutorial.GetUnmask(null));
    }

    [Fact]
    public void With_the_holes_off_a_shown_background_swallows_every_touch()
    {
        tutorial.SetActiveUnmaskUnmaskBackground(true);
        tutorial.SetActiveUnmask(false);
        game.Step();
        game.Tap(left.Node);
        Assert.Empty(pressed);
        tutorial.SetActiveUnmaskUnmaskBackground(false);
        game.Step();
        game.Tap(left.Node);
        Assert.Equal(["left"], pressed);
    }

    [Fact]
    public void Commands_run_by_name_the_newest_registration_winning()
    {
        var heard = new List<string>();
        tutorial.AddCommand(tutorial, "Step", () => Add(heard, "first"));
        tutorial.AddCommand(tutorial, "Step", parameters => Add(heard, $"second {string.Join(" ", parameters)}"));
        game.Run(tutorial.ExecuteCommand("Step", ["a", "b"]));
        Assert.True(tutorial.ExecuteCommand("Unknown").IsCompleted);
        Assert.Equal(["second a b"], heard);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0.8f, 0f, 0.25f, 1f, 0.75f)]
    /// <summary>The rectangle stays in place; a hole over it takes its pivot and anchors, and stands where it does.</summary>
    public void Changing_pivot_and_anchors_keeps_a_rectangle_in_place(
        float pivotX,
        float pivotY,
        float minX,
        float minY,
        float maxX,
        float maxY
    )
    {
        var child = Box().Size(120, 60).At(Anchor.BottomLeft, 30, 20);
        game.Show(Box(child).Size(400, 200).At(Anchor.BottomLeft, 100, 100));
        var before = child.ScreenRect;
        TutorialManager.SetPivotWithKeepingPosition(child, new(pivotX, pivotY));
        TutorialManager.SetAnchorWithKeepingPosition(child, new(minX, minY), new(maxX, maxY));
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask(child);
        game.Step();
        static IEnumerable<float> Edges(Rect rect) =>
            new[] { rect.Left, rect.Bottom, rect.Width, rect.Height }.Select(value => MathF.Round(value));
        Assert.Equal(Edges(before), Edges(child.ScreenRect));
        Assert.Equal((child.Pivot, child.AnchorMin, child.AnchorMax), (hole.Pivot, hole.AnchorMin, hole.AnchorMax));
        Assert.Equal(Edges(before), Edges(hole.ScreenRect));
    }

    [Theory]
    [InlineData(new string[0], false, 0f)]
    [InlineData(new[] { "Click to go on." }, true, 0f)]
    [InlineData(new[] { "Click to go on.", "40", "-120" }, true, 40f)]
    public void A_message_waits_a_second_then_for_a_tap(string[] parameters, bool isShown, float x)
    {
        var message = tutorial.GetTutorialMessage();
        var step = tutorial.ExecuteCommand(TutorialCommandKey.Message, parameters);
        game.Step();
        Assert.Equal((isShown, x), (message.Node.IsActive, message.Node.LocalPosition.X));
        game.Touch(new Vector2(600, 400));
        game.StepSeconds(1.1f);
        Assert.False(step.IsCompleted);
        game.Touch(new Vector2(600, 400));
        game.Run(step);
        Assert.False(message.Node.IsActive);
        Assert.Empty(pressed);
    }

    static Task Add(List<string> heard, string line)
    {
        heard.Add(line);
        return Task.CompletedTask;
    }
}
