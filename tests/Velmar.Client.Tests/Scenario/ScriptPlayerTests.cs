/*
 * Plays whole scripts through PlainScriptPlayer inside a test game and checks what the commands
 * leave behind. The class is itself the player's asset loader and records each path asked for,
 * while its own mark command collects ids, so that Marks tells which lines ran and in what order.
 * Play loads a script, steps one frame and starts it; PlayOut then steps until the script is
 * complete. In between, tests move time by steps and give input by presses or taps. Player, marks
 * and requests last for one test, so a second Play in it goes on with the same ones.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Scenario.Scripts.Extensions;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScriptPlayerTests : IDisposable, IAssetLoader
{
    /// <summary>
    /// The choice is command 0, each branch takes three commands and the end mark is command 10, so
    /// index 9 is the end of the third branch.
    /// </summary>
    const string Branches =
        "[selection 1=a 2=b 3=c]"
        + "[selectionStart number=1][mark id=1][selectionEnd number=1]"
        + "[selectionStart number=2][mark id=2][selectionEnd number=2]"
        + "[selectionStart number=3][mark id=3][selectionEnd number=3][mark id=end]";

    readonly TestGame game = new();
    readonly MarkCommand mark = new();
    readonly List<string> requests = [];
    readonly List<Picture> pictures = [];
    readonly PlainScriptPlayer player;
    IReadOnlyList<SelectionItemModel> answers = [];

    public ScriptPlayerTests()
    {
        player = new(this, "<b>Jo", mark);
        game.Add(ViewLanguage.Box(player.Node).With(new Canvas()));
        // Keeps the items of the latest choice, through which tests answer it without a tap on a
        // button.
        player.Selection.OnStartSelection += items => answers = items;
    }

    string Marks => string.Join(' ', mark.Ids);

    ScenarioText Message => player.Node.FindInChildren<ScenarioText>()!;

    public void Dispose()
    {
        // The pictures were made by this class's own loader, so it is the one to dispose of them.
        pictures.ForEach(picture => picture.Dispose());
        game.Dispose();
    }

    /// <summary>
    /// Records every request but answers only paths such as "sized/40x80", which gives a white
    /// picture 40 wide and 80 high. For any other path the callback is never called, so a script
    /// that uses path=p runs without its picture ever arriving. If T is not a type that a Sprite
    /// can be cast to, the callback gets null.
    /// </summary>
    void IAssetLoader.Load<T>(string path, LoadCompleteDelegate<T> onLoaded)
    {
        requests.Add(path);
        // A path "sized/WxH" gives a blank picture of that size.
        if (path.StartsWith("sized/", StringComparison.Ordinal) && path[6..].Split('x') is [var w, var h])
        {
            var picture = Picture.Generate(path, int.Parse(w), int.Parse(h), (_, _) => Color.White);
            pictures.Add(picture);
            onLoaded(path, new Sprite(path, picture, new(0, 0, int.Parse(w), int.Parse(h))) as T);
        }
    }

    /// <summary>
    /// A mark with NoWait that no waiting command follows is not run, so c is missing although the
    /// script completes. A goto passes over everything up to its label. A sub-routine's body is
    /// skipped where it is defined, and on a call a parameter value that matches an argument's name
    /// is replaced: who=b marks b, while a call without who marks the word itself.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[mark id=a][unknown][wait time=0][mark id=b][mark id=c isWait=NoWait]", "a b")]
    [InlineData("[goto label=x][mark id=a][gotoLabel label=x][mark id=b][gotoLabel label=x]", "b")]
    [InlineData(
        "[subroutineStart label=s][mark id=who][subroutineEnd][mark id=a][subroutine label=s who=b][subroutine label=s who=c][subroutine label=s]",
        "a b c who"
    )]
    [InlineData("[subroutineStart label=s][subroutineEnd][subroutine label=s][mark id=a]", "a")]
    [InlineData("[subroutineStart label=s][2dShow][mark id=a][subroutineEnd][subroutine label=s]", "a")]
    public void Commands_that_do_not_wait_run_in_one_frame(string script, string marks)
    {
        // No step follows Play, so the whole script has to run inside that call.
        Play(script);
        Assert.Equal((marks, true), (Marks, player.IsComplete));
    }

    [Fact]
    public void A_line_without_a_command_is_warned_of_and_passed_over_in_a_sub_routine_too()
    {
        List<string> warnings = [];
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Collect;
        try
        {
            // The body is passed over at its definition, so its skip line warns only when the
            // sub-routine is called. With the one at the top that makes two warnings, and a is
            // marked before b.
            Play("[skip][subroutineStart label=s][skip][mark id=b][subroutineEnd][mark id=a][subroutine label=s]");
        }
        finally
        {
            // The log event is static and would go on calling this test's handler from other
            // tests.
            Log.Written -= Collect;
        }
        Assert.Equal(("a b", true), (Marks, player.IsComplete));
        Assert.Equal(["Unsupported command skip", "Unsupported command skip"], warnings);
    }

    /// <summary>A pause holds the script after a command that ran; a line without a command has not run.</summary>
    [Fact]
    public void A_pause_holds_after_a_command_and_not_after_an_unknown_line()
    {
        player.Runner.IsPause = true;
        Play("[unknown][mark id=a][mark id=b]");
        game.Step(3);
        Assert.Equal(("a", false), (Marks, player.IsComplete));

        player.Runner.IsPause = false;
        game.Step(3);
        Assert.Equal(("a b", true), (Marks, player.IsComplete));
    }

    [Fact]
    public void A_fade_and_a_picture_end_on_their_colour_exactly()
    {
        // The alphas are 1 and 3 out of 255, so small that any remainder left by a blend would
        // weigh heavily beside them. The comparison is given no tolerance, so the last step has to
        // land on the target colour.
        PlayOut(
            "[fade color=#00000001][fade color=#00000003 duration=0.1]"
                + "[2d id=a path=p layer=l color=#00000001 duration=0.1]"
        );
        var plate = player.Node.FindInChildren<FadePresenter>()!.Node.FindInChildren<Shape>()!;
        var picture = player.Node.FindInChildren<SpritePresenter>()!.Node.FindInChildren<Image>()!;
        Assert.Equal((Color.FromBytes(0, 0, 0, 3), Color.FromBytes(0, 0, 0, 1)), (plate.Color, picture.Color));
    }

    /// <summary>The plain window's plate takes each name, an empty one too, and stays where it is.</summary>
    [Fact]
    public void The_plain_name_plate_stays_for_an_empty_name()
    {
        Play("[name text=Jo][mark id=named][wait time=0.5][name text=]");
        game.StepUntil(() => Marks == "named");
        // The plate is looked up by its text while the name still reads Jo, in the half second
        // before the empty name arrives; afterwards that text is gone.
        var plate = player
            .Node.FindAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Text == "Jo")
            .Node.Parent!;
        game.StepUntil(() => player.IsComplete);

        Assert.True(plate.IsActiveInHierarchy);
    }

    /// <summary>A picture's scale is flat: its depth is written as none, on every step and at the end.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    public void A_picture_is_scaled_flat(float duration)
    {
        // Duration 0 sets the scale at once and 0.1 takes several steps, and the depth has to be 0
        // on both ways. The loader does not answer path p, so the scaling cannot depend on a
        // loaded picture.
        Play($"[2d id=a path=p layer=l scale=2 duration={duration}]");
        var node = player.Node.FindInChildren<SpritePresenter>()!.Node;
        game.Step();
        Assert.Equal(0, node.LocalScale.Z);

        game.StepUntil(() => player.IsComplete);
        Assert.Equal(new Vector3(2, 2, 0), node.LocalScale);
    }

    [Fact]
    public void A_moved_picture_ends_on_its_target_and_a_face_takes_the_body_s_size()
    {
        // The sized paths make the loader answer. The face's own picture is 10 by 10, yet its node
        // must come out at the body's 40 by 80.
        PlayOut(
            "[2dCharacter id=a path=sized/40x80 layer=l position=0.3,0.3][2dFace id=a path=sized/10x10]"
                + "[2dPosition id=a position=0.1,0.7 duration=0.1]"
        );
        var view = player.Node.FindInChildren<CharacterPresenter>()!;
        Assert.Equal(new Vector2(0.1f, 0.7f), view.Node.AnchoredPosition);
        var face = (RectNode)view.Node.Find("face")!;
        Assert.Equal((new Vector2(40, 80), true), (face.Rect.Size, face.Get<Image>()!.Enabled));
    }

    [Fact]
    public void A_batch_starts_together_and_ends_with_its_slowest()
    {
        // Lines with NoWait are held and start together with the next line that waits, here the
        // 0.2 second wait. The longest of them lasts 0.5 seconds, so b is absent at 0.45 and there
        // at 0.6.
        Play("[wait time=0.5 isWait=NoWait][mark id=a isWait=NoWait][wait time=0.2][mark id=b]");
        game.StepSeconds(0.45f);
        Assert.Equal("a", Marks);
        game.StepSeconds(0.15f);
        Assert.Equal("a b", Marks);
    }

    [Theory]
    [InlineData(0, "1 end")]
    [InlineData(1, "2 end")]
    [InlineData(2, "3 end")]
    public void Only_the_first_answer_chosen_has_its_branch_run(int answer, string marks)
    {
        Play(Branches);
        answers[answer].Select();
        // The second choice comes before any frame has passed and must be ignored; for answer 0 it
        // is the same item chosen twice.
        answers[0].Select();
        game.Step(2);
        Assert.Equal(marks, Marks);
        Assert.Empty(player.Node.FindAllInChildren<SelectionItemPresenter>());
    }

    [Fact]
    public void Waiting_for_input_takes_only_a_new_press_or_the_time_limit()
    {
        // The pointer is down before the script starts, so thirty frames of holding it must not
        // count as input; only the release and new press further down do.
        Input.PressPointer();
        game.Step();
        Play("[waitInput][mark id=a][waitInput time=0.1][mark id=b]");
        game.Step(30);
        Assert.Equal("", Marks);
        Input.ReleasePointer();
        game.Step();
        Input.PressPointer();
        game.Step(2);
        Assert.Equal("a", Marks);
        // The press is still held and cannot end the second wait, so the limit of 0.1 seconds has
        // to: it has not run out after these six steps but has after two more.
        game.Step(6);
        Assert.Equal("a", Marks);
        game.Step(2);
        Assert.Equal("a b", Marks);
    }

    [Fact]
    public void A_branch_end_without_a_number_is_reported_with_the_end_that_searched()
    {
        var commands = new TextParser().Parse("[selectionEnd number=1][selectionEnd][selectionEnd number=2]");
        var model = new SelectionModel(new CommandController(commands));
        // One MoveNext is enough to open the choice; the routine is not run on, as it would wait
        // for an answer.
        model.StartSelection(new TextParser().Parse("[selection 1=a 2=b]")[0]).MoveNext();
        // The search for the end of the choice meets the line without a number, but the error
        // names the line that the search started from, commands[0].
        var error = Assert.Throws<ScenarioException>(() => model.FinishSelectionText(commands[0], "selectionEnd"));
        Assert.Same(commands[0], error.Command);
    }

    [Fact]
    public void A_click_locks_its_button_before_the_call_and_frees_it_after_the_lock_out()
    {
        var button = Velmar.Ui.Kit.Pressable(ViewLanguage.Box().Size(100, 100), out Button pressed);
        game.Show(button);
        // Starts as null, so a click handler that was never called cannot pass for either answer.
        bool? lockedDuringCall = null;
        pressed.OnClick(() => lockedDuringCall = !pressed.IsInteractable, autoInvalid: true);
        game.Tap(button);
        Assert.Equal((true, false), (lockedDuringCall, pressed.IsInteractable));
        game.StepSeconds(0.12f);
        Assert.True(pressed.IsInteractable);
    }

    /// <summary>
    /// In order: a command without a parameter it needs, a jump to a label that is not there and a
    /// move of a picture that was never shown.
    /// </summary>
    [Theory]
    [InlineData("[fade]")]
    [InlineData("[goto label=nowhere]")]
    [InlineData("[2dPosition id=nobody]")]
    public void A_script_error_waits_for_a_press(string tag)
    {
        Play($"{tag}[mark id=a]");
        game.Step(10);
        Assert.Equal("", Marks);
        Input.PressPointer();
        game.Step(2);
        Assert.Equal("a", Marks);
    }

    [Fact]
    public void A_script_error_passes_at_once_under_a_held_press_and_leaves_no_batch_behind()
    {
        // Unlike waitInput, an error takes a press that is already held. The first mark is still
        // in its batch when the goto fails, and a batch left behind would show as a second a among
        // the marks.
        Input.PressPointer();
        game.Step();
        Play("[mark id=a isWait=NoWait][goto label=nowhere][mark id=b][mark id=c]");
        game.Step(3);
        Assert.Equal("a b c", Marks);
    }

    [Fact]
    public void Fast_forward_finishes_waits_and_messages_at_once_even_in_a_sub_routine()
    {
        // Counting messages as commands, index 6 is "Last", so the sub-routine, the shake and the
        // 60 second wait are all run through on the way there without a step of the game.
        Play(
            "[subroutineStart label=s]Inner[subroutineEnd][subroutine label=s][shake width=9][wait time=60]Last[mark id=a]",
            index: 6
        );

        Assert.Equal(["Inner", "Last"], ScenarioLogger.GetLogs().Select(entry => entry.Text));
        // Fast forward is over at "Last", which waits for a tap like any message, so the mark
        // behind it has not run.
        Assert.Equal(("", false), (Marks, player.Runner.IsSkipping));
        Assert.Null(player.Node.FindInChildren<ShakePerformer>());
    }

    [Fact]
    public void Fast_forward_stops_at_a_choice_which_can_then_be_made()
    {
        // Index 9 lies beyond the choice, but no branch can be picked without an answer, so
        // playing halts at command 0.
        Play(Branches, index: 9);
        answers[1].Select();
        game.Step(2);
        Assert.Equal("2 end", Marks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_endless_loop_does_not_freeze_the_frame(int index)
    {
        // The two commands at the start loop for ever. From index 0 the loop is played, while
        // index 3 lies behind it and makes fast forward run into it. That Play and Step return at
        // all is the heart of the test.
        Play("[gotoLabel label=x][goto label=x][wait][wait]", index);
        game.Step(2);
        Assert.False(player.IsComplete);
    }

    [Fact]
    public void One_tap_shows_a_message_and_another_leaves_it()
    {
        Play("[textInterval time=0.1]Ten{ }letters[mark id=a]");
        game.StepSeconds(0.38f);
        // At 0.1 seconds a letter, 0.38 seconds show three of the eleven letters.
        Assert.Equal(3, Message.CurrentLength);

        player.Areas.OnInput();
        // The first tap only completes the message: three more seconds must not move the script
        // on.
        game.StepSeconds(3);
        Assert.Equal((11, ""), (Message.CurrentLength, Marks));

        player.Areas.OnInput();
        game.Step();
        Assert.Equal("a", Marks);
    }

    [Fact]
    public void A_message_takes_the_taps_after_the_focus_moves_away_from_its_area()
    {
        // As a skip does: the default area takes the focus while a message waits in another one.
        Play("[textArea id=log rect=0,0,300,90][textAreaFocus id=log]Hi[mark id=a]");
        game.StepSeconds(1);
        // This command has no id, so the focus goes to the default area, while the message still
        // waits in the one named log.
        player.Areas.Focus(new(null, "", new()));

        player.Areas.OnInput();
        game.Step();
        Assert.Equal("a", Marks);
    }

    [Fact]
    public void Auto_play_counts_from_when_it_is_switched_on()
    {
        Play("Hi[mark id=a]");
        game.StepSeconds(3);
        // The three seconds before this line must not count towards the reading time. The message
        // is still there 0.9 seconds after the switch and has gone by 1.1.
        player.Reading.IsAutoPlaying = true;
        game.StepSeconds(0.9f);
        Assert.Equal(("", true), (Marks, Application.KeepsScreenAwake));
        game.StepSeconds(0.2f);
        Assert.Equal("a", Marks);
    }

    [Fact]
    public void The_backlog_keeps_speakers_and_drops_tags()
    {
        player.Reading.IsAutoPlaying = true;
        // Whole tags are dropped from the text, but the lone < at its end stays. A name set while
        // the log is off does not reach it, so "Again" is still logged under the speaker from
        // before.
        PlayOut("[name id=me text=@user@]A<b>b</b><[logOff][name text=X]Hidden[logOn]Again");

        Assert.Equal(
            [("<b>Jo", "me", "Ab<"), ("<b>Jo", "me", "Again")],
            ScenarioLogger.GetLogs().Select(entry => (Markup.Strip(entry.Name), entry.SpeakerId, entry.Text))
        );
    }

    [Fact]
    public void Areas_take_the_focus_and_only_the_default_one_outlives_the_script()
    {
        player.Reading.IsAutoPlaying = true;
        // The second textArea line for b changes nothing, as the rectangle checked below is the
        // first one's. Focusing an area that does not exist keeps the focus where it was, so
        // "Second" is written in b.
        PlayOut(
            "First[textArea id=b rect=5,6,300,90 focused=1][textArea id=b rect=0,0,1,1][textAreaFocus id=none]Second"
        );
        Assert.Equal(["First", "Second"], player.Node.FindAllInChildren<ScenarioText>().Select(text => text.Text));
        Assert.Equal(new(5, 6, 300, 90), player.Areas.ItemModels["b"].Rect);

        game.Run(player.StartCoroutine(player.Release()).Completion);
        // After the release only the default area is left, emptied and with the focus back on it.
        Assert.Equal([""], player.Node.FindAllInChildren<ScenarioText>().Select(text => text.Text));
        Assert.Equal(TextAreaModel.DefaultId, player.Areas.FocusedId);
    }

    [Fact]
    public void A_release_that_begins_while_another_removes_an_area_removes_it_once()
    {
        player.Reading.IsAutoPlaying = true;
        PlayOut("[textArea id=log rect=0,0,300,90]Hi");

        var first = player.StartCoroutine(player.Release());
        // Started before the first release has finished, so both are at work on the same area.
        // WhenAll passes on a failure of either.
        var second = player.StartCoroutine(player.Release());
        game.Run(Task.WhenAll(first.Completion, second.Completion));

        Assert.Equal([TextAreaModel.DefaultId], player.Areas.ItemModels.Keys);
    }

    [Fact]
    public void Each_picture_command_asks_once_for_each_picture_and_an_emoticon_by_its_name()
    {
        PlayOut(
            "[2d id=s path=q layer=l][2d id=t path=q layer=l][2dCharacter id=a path=q]"
                + "[2dEmoticon id=a emoticon=joy position=1,2][2dEmoticon id=a emoticon=joy position=3,4]"
        );

        // Three lines use q but only two requests are made: the 2d lines share one and the
        // 2dCharacter line makes its own. The emoticon shown twice is asked for once, by a path
        // built from its name.
        Assert.Equal(["q", "q", "Emoticons/joy"], requests);
    }

    [Fact]
    public void An_effect_goes_on_the_camera_named_without_spaces_by_its_exact_label_and_comes_off_again()
    {
        var camera = game.Spawn(new Camera());
        camera.Node.Name = "Main Camera";
        // The camera is called "Main Camera", and the script names it without the space. The
        // labels differ only in one capital, and only GrayScale is accepted, so one effect is put
        // on and not two.
        Play("[imageEffect name=MainCamera label=Grayscale][imageEffect name=MainCamera label=GrayScale]");
        game.Step(2);
        Assert.Single(camera.Node.GetAll<ImageEffectBase>(), effect => effect is Grayscale && effect.Enabled);

        Play("[imageEffectOff name=MainCamera label=GrayScale]");
        game.Step(2);
        Assert.Empty(camera.Node.GetAll<ImageEffectBase>());
    }

    [Fact]
    public void Listeners_darken_and_the_hidden_stay_hidden()
    {
        PlayOut(
            "[2dBackground id=bg path=p][2dCharacter id=a path=q][2dCharacter id=b path=q][2dCharacter id=c path=q]"
                + "[2dCharacter id=a path=q][2dHide id=c duration=0.1][name id=a text=A]"
        );

        Assert.Equal(["p", "q"], requests);
        // The views come in the order bg, a, b, c; the second line for a uses its view again.
        // Naming a as speaker darkens b and c but not the background, and c is darkened without
        // losing the alpha of 0 that hid it.
        Assert.Equal(
            [Color.White, Color.White, Color.Gray, Color.Gray.WithAlpha(0)],
            player.Node.FindAllInChildren<SpritePresenter>().Select(view => view.Node.Get<Image>()!.Color)
        );
    }

    [Fact]
    public void Layers_stack_by_order_and_a_name_or_an_order_is_refused_a_second_time()
    {
        // The layers are made in the order 10, 0, 5, so creation order alone would put them
        // wrongly.
        PlayOut("[2dLayer layer=top order=10][2dLayer layer=low order=0][2dLayer layer=mid order=5]");

        var layers = player.Node.Subtree().Single(node => node.Name == "imageRoot").Children;
        Assert.Equal(["low", "mid", "top"], layers.Select(node => node.Name));
        Assert.Equal([0, 5, 10], layers.Select(node => node.Get<Canvas>()!.SortOrder));
        // Name and order must each be unique: refused are the same pair again, a used name with a
        // new order and a new name with a used order.
        Assert.Throws<ScenarioException>(() => player.Stage.PrepareLayer("top", 10));
        Assert.Throws<ScenarioException>(() => player.Stage.PrepareLayer("top", 11));
        Assert.Throws<ScenarioException>(() => player.Stage.PrepareLayer("other", 10));
    }

    [Fact]
    public void A_stopped_shake_ends_at_rest_and_lets_later_moves_stand()
    {
        // The first shake ends by itself after 0.3 seconds, while the second has no duration and
        // runs until the stop line, which brings it to rest over 0.2 seconds.
        Play(
            "[2dCharacter id=a path=q position=10,20][2dShake id=a width=30 duration=0.3][2dShake id=a width=30][wait time=0.3]"
                + "[2dShakeStop id=a duration=0.2][mark id=still][wait time=0.2][2dPosition id=a position=50,60 duration=0.2]"
        );
        var node = (RectNode)player.Stage.GetSpriteModel("a")!.SceneObject!;
        game.StepSeconds(0.5f);
        Assert.NotEqual(new(10, 20), node.AnchoredPosition);
        game.StepUntil(() => Marks == "still");
        Assert.Equal(new(10, 20), node.AnchoredPosition);
        // A shake that was still alive would pull the picture back towards its old place, so the
        // later move must hold for the rest of this second.
        game.StepSeconds(1);
        Assert.Equal(new(50, 60), node.AnchoredPosition);
    }

    /// <summary>
    /// Loads the script, steps one frame and starts it. An index above 0 has the player
    /// fast-forward to that command. Whatever needs no waiting has already run when this returns.
    /// </summary>
    void Play(string script, int index = 0)
    {
        player.Load(new TextParser().Parse(script));
        game.Step();
        player.Play(index);
    }

    /// <summary>
    /// Suits only scripts that finish by themselves: a message would wait for a tap, so tests with
    /// text switch on auto play first.
    /// </summary>
    void PlayOut(string script)
    {
        Play(script);
        game.StepUntil(() => player.IsComplete);
    }

    /// <summary>
    /// Writes down each id as its line runs and returns null, so the script has nothing to wait
    /// for. A mark without an id is kept as null, which Marks shows as an empty entry.
    /// </summary>
    sealed class MarkCommand() : ScriptCommand("mark")
    {
        public List<string?> Ids { get; } = [];

        public override IEnumerator? Execute(CommandData command)
        {
            Ids.Add(command.HasId() ? command.GetId() : null);
            return null;
        }
    }
}
