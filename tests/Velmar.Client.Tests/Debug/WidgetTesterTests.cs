/*
 * Runs the debug testers for the main menu, the buttons and the screen capture inside a test game,
 * driving them by taps or direct calls and reading back nodes, log entries and pixels. xUnit
 * builds a new instance of the class for each test, so each test gets its own game from the field
 * and ends it through Dispose.
 */
namespace Velmar.Client.Tests.Debug;

public sealed class WidgetTesterTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_main_menu_of_a_testers_own_leaves_the_games_bar_its_back_key_and_the_navigation_alone()
    {
        var keys = game.Spawn(new AndroidBackKeyManager());
        var header = new MainMenuPresenter();
        game.Show(((RectNode)header.Node).Fill());
        // Kept in a variable because the checks below compare delegates: a second lambda with the
        // same body would not be equal to this one.
        Func<Task<bool>> screensOwn = () => Task.FromResult(true);
        keys.SetBackKeyAction(screensOwn);
        var chosen = new List<MainMenuCategory>();
        // The callback only records the category, which lets the test tell a choice passed to the
        // tester from a real change of scene.
        using var model = new MainMenuModel(category =>
        {
            chosen.Add(category);
            return Task.CompletedTask;
        });
        var tester = new MainMenuPresenter(isStandIn: true);
        game.Show(((RectNode)tester.Node).Fill());
        tester.Initialize(model);
        tester.Run();
        game.Step();
        Assert.Same(header, MainMenuPresenter.Instance);
        Assert.False(tester.Node.IsDestroyed);

        // As its open button does.
        model.SetView(true);
        tester.RegisterAndroidBackKey();
        Assert.NotEqual(screensOwn, keys.BackKeyAction);
        var screen = TransitionInstructor.Instance.CurrentSceneDefine;
        // The callback returns a completed task, so the transition finishes within the call, and
        // the back key is already handed back without a game step.
        Assert.True(model.Transition(MainMenuCategory.Quest).IsCompletedSuccessfully);
        Assert.Equal([MainMenuCategory.Quest], chosen);
        Assert.Equal(screen, TransitionInstructor.Instance.CurrentSceneDefine);
        Assert.Equal(screensOwn, keys.BackKeyAction);

        // Destroyed while open, it still hands the key back.
        model.SetView(true);
        tester.RegisterAndroidBackKey();
        tester.Node.Destroy();
        game.Step();
        Assert.Equal(screensOwn, keys.BackKeyAction);
        Assert.Same(header, MainMenuPresenter.Instance);
    }

    [Fact]
    public void The_button_tester_logs_each_event_by_name_and_recaptions_its_button()
    {
        var tester = new ButtonTestScene();
        game.Show(((RectNode)tester.Node).Fill());
        var buttons = tester.Node.FindAllInChildren<ButtonComponent>(includeInactive: true).ToList();
        List<(LogLevel, string)> lines = [];
        void Note(LogEntry entry) => lines.Add((entry.Level, entry.Message));
        // The handler is removed in the finally block, so a failed assertion cannot leave it
        // subscribed and collecting entries after this test.
        Log.Written += Note;
        try
        {
            game.Tap(buttons[0].Node);
            // Read between the taps because the same button's caption has changed again by the end
            // of the sequence.
            var clickedCaption = buttons[0].ButtonText?.Text;
            game.Tap(buttons[1].Node);
            game.Tap(buttons[2].Node);
            game.Tap(buttons[3].Node);

            Assert.Equal("Long-press to\nshow the card list", clickedCaption);
            Assert.Equal("Button changed\nby a tap", buttons[0].ButtonText?.Text);
        }
        finally
        {
            Log.Written -= Note;
        }
        // The IsPress entries are filtered out, so their number and place do not matter here; the
        // remaining three must come in the order of the taps.
        Assert.Equal(
            [
                (LogLevel.Info, "Click"),
                (LogLevel.Error, "press interactable false"),
                (LogLevel.Error, "press enabled false"),
            ],
            lines.Where(line => !line.Item2.StartsWith("IsPress", StringComparison.Ordinal))
        );
        Assert.Contains((LogLevel.Info, "IsPressTrue"), lines);
        Assert.Equal(["press interactable false", "press enabled false"], game.TakeErrors().Select(e => e.Message));
    }

    /// <summary>
    /// The copy is what the stage's camera drew, not the screen with the tester's keys over it, and it fills the
    /// screen: at a point under the keys or the heading (in either reading of the rows), the copy shows the stage.
    /// </summary>
    [Fact]
    public void The_capture_tester_shows_what_its_camera_drew_over_the_whole_screen()
    {
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var tester = new Performances.Test.DebugCaptureTest();
        game.Show(((RectNode)tester.Node).Fill());
        var buttons = tester.Node.FindAllInChildren<ButtonComponent>().ToList();
        // Its keys are bound once its stage and camera are in.
        var cameras = Camera.All.Count;
        game.StepUntil(() => Camera.All.Count > cameras);
        game.Tap(buttons[0].Node);
        // Taken before the next step, so it serves as the picture with the keys on it. The copy is
        // read from the image two steps later.
        var screen = Screen.Capture();
        game.Step(2);
        var image = tester.Node.FindInChildren<RawImage>(includeInactive: true)!;
        var copy = Assert.IsType<Picture>(image.Texture);

        Assert.Equal(Screen.Size, new Vector2(copy.Width, copy.Height));
        Assert.Equal(Screen.Size, ((RectNode)image.Node).ScreenRect.Size);
        // The sizes alone would also fit a plain copy of the screen; a differing pixel at this
        // point is what rules that out.
        Assert.NotEqual(screen[100, 80], copy[100, 80]);
    }
}
