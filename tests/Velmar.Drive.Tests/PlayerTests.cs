/*
 * Runs short plays, written in a small line-based script language, against a game held inside the
 * test process. Script.Parse turns the text into steps, and a Player carries them out by stepping
 * the TestGame frame by frame, throwing a PlayFailure that quotes the offending line and the
 * reason. Many tests put a small screen up with game.Show and hand a script to the static Play at
 * the end of the class; those that need a photographer, a frame strip, a watch over stuck frames
 * or a seed of their own build the Player themselves. Seconds in a script are seconds of the
 * game's clock, which the frames drive.
 */
using System.Globalization;
using R3;
using Stowmere;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Drive.Tests;

public class PlayerTests
{
    /// <summary>
    /// No game exists here, so each failure can only come from Script.Parse. Blank lines count and
    /// indentation is dropped from the quoted line: in the first row the wrong step stands third,
    /// after 'back' and an empty line, and is quoted with its comment. In the 'begin' row the
    /// refusal comes from 'back', an ordinary step, since settings such as 'answer faults' may
    /// stand before a beginning.
    /// </summary>
    [Theory]
    [InlineData("back\n\n  jump # over", "line 3: jump # over\nThere is no such step.")]
    [InlineData("drag list 0 far", "'far' is not a number")]
    [InlineData("type \"unclosed", "not a text in double quotes")]
    [InlineData("wait -1", "below zero")]
    [InlineData("tap", "A target is")]
    [InlineData("answer faults\nback\nbegin home", "line 3: begin home\nOnly the first step may be a 'begin'.")]
    [InlineData("screen 1000 0.5", "'0.5' is not a whole number of pixels")]
    [InlineData("begin home\ngo screen Nowhere", "No feature declares the screen 'Nowhere'.")]
    public void AWrongLineNamesItselfBeforeAnythingRuns(string script, string reason) =>
        Assert.Contains(reason, Assert.Throws<PlayFailure>(() => Script.Parse(script)).Message);

    /// <summary>
    /// The first three steps prepare the run and report IsSetting, which is what lets 'begin home'
    /// stand fourth and still count as the beginning.
    /// </summary>
    [Fact]
    public void ASettingMayComeBeforeTheBeginning() =>
        Assert.Equal(
            [true, true, true, false],
            Script
                .Parse("answer faults\nscreen 1000 750\nexpect error \"select\"\nbegin home")
                .Select(step => step.IsSetting)
        );

    [Fact]
    public void AnErrorThatThePlayExpectsFailsNothingButAnotherStillDoesAndEachLineIsWaitedForOnce()
    {
        using var game = new TestGame();
        game.Show(
            Row(Action("expected", () => Log.Error("select index4")), Action("other", () => Log.Error("broken")))
        );
        // The expectation matches by part of the text: "select index" is found within the logged
        // "select index4". The second tap logs the same text again, so that the second wait has a
        // line of its own to find.
        Play(
            game,
            "expect error \"select index\"\ntap expected\nwait log \"index4\"\ntap expected\nwait log \"index4\""
        );
        // This is a new play on the same game, with its own expectation. "broken" does not contain
        // "select index", so it fails the run, and the closing wait gives the run frames after the
        // tap in which to notice it.
        var failure = Assert.Throws<PlayFailure>(() => Play(game, "expect error \"select index\"\ntap other\nwait 1"));
        Assert.Contains("The game logged an error: broken", failure.Message);
        game.TakeErrors();
    }

    [Fact]
    public void ATapWaitsUntilItsTargetIsUncoveredAndInteractable()
    {
        // Two things stand in the way of the first tap: a cover over the whole screen until second
        // 2, and a button that refuses until second 3. A tap that waited for only one of them
        // would not read "Tapped at 3".
        using var game = new TestGame();
        var label = new Label { Text = "Go #1" };
        game.Show(
            Box(Of(label)).Square(200).Touchable().With(out Button go),
            Box().Fill().Touchable().As(out var cover)
        );
        go.IsInteractable = false;
        // The time is rounded to whole seconds, so the few frames that a tap takes do not disturb
        // the expected texts.
        go.Clicked.Subscribe(_ => label.Text = $"Tapped at {Time.Now:0}");
        Tween.After(2, cover.Destroy);
        Tween.After(3, () => go.IsInteractable = true);
        // The # inside the quotes belongs to the text, while the one after them starts a comment.
        // The first tap replaces that text, so the second finds the button by its path and the
        // third by a point on the screen. With a wait of one second before each, the taps fall at
        // 3, 4 and 5.
        Play(
            game,
            "tap \"Go #1\" # a comment\nexpect \"Tapped at 3\"\nwait 1\ntap Box/go\nexpect \"at 4\"\nwait 1\ntap 667 375\nexpect \"at 5\""
        );
    }

    /// <summary>
    /// A screen whose pictures come from a folder laid out like the asset server shows once they are copied, one a
    /// frame: the copy keeps the game from being at rest although nothing else changes meanwhile.
    /// </summary>
    [Fact]
    public void TheGameIsNotAtRestWhileFilesAreCopiedOneAFrame()
    {
        using var game = new TestGame();
        var label = new Label { Text = "Copying" };
        game.Show(Of(label).Size(200, 30));
        var repository = Directory.CreateTempSubdirectory("velmar-copy-").FullName;
        var served = Directory.CreateDirectory(Path.Combine(repository, RuntimeConst.EncryptedAssetDirectoryName));
        // At one file a frame, thirty files keep the copy going for about thirty frames, long
        // enough for a wait that ignored it to end too early.
        DownloadData[] files =
        [
            .. Enumerable
                .Range(0, 30)
                .Select(index =>
                {
                    // The word written is five bytes long, which agrees with the Size given to the
                    // catalogue item below.
                    File.WriteAllText(Path.Combine(served.FullName, $"file{index}"), "bytes");
                    var item = new CatalogItem
                    {
                        LoadPath = $"file{index}",
                        FileName = $"file{index}",
                        Size = 5,
                    };
                    return new DownloadData(DownloadMethod.Wait, null, Path.Combine(repository, $"kept{index}"), item);
                }),
        ];
        var downloader = new SimpleLocalRepositoryDownloader(repository, new NullDownloadProgressReceiver());
        // The copy is started and not awaited, because its frames are stepped by the play that
        // follows.
        Scope.App.Start(async () =>
        {
            await downloader.DownloadAndStoreCatalogItems(files);
            label.Text = "Copied";
        });
        // Were the game held to be idle before the last file, the label would still read "Copying"
        // when the expectation looks at it.
        Play(game, "wait idle\nexpect \"Copied\"");
        Directory.Delete(repository, recursive: true);
    }

    /// <summary>A lesson keeps a window for each page, named alike, and only the one that speaks is shown.</summary>
    [Fact]
    public void ATapMeetsTheShownOfTwoTargetsOfOneName()
    {
        using var game = new TestGame();
        var label = new Label { Text = "Untapped" };
        game.Show(
            Of(label).Size(200, 30).At(Anchor.Top, 0, -20),
            Box().Square(100).At(Anchor.Left, 50, 0).Touchable().With(out Button hidden).Named("window"),
            Box().Square(100).At(Anchor.Right, -50, 0).Touchable().With(out Button shown).Named("window")
        );
        // The first window stays in the tree, active and touchable, and only its alpha of zero
        // tells it from the second. Its handler writes a different text, so a tap on the wrong one
        // shows in the label.
        hidden.Node.Add(new CanvasGroup { Alpha = 0 });
        hidden.Clicked.Subscribe(_ => label.Text = "Tapped the hidden");
        shown.Clicked.Subscribe(_ => label.Text = "Tapped the shown");
        Play(game, "tap window\nexpect \"Tapped the shown\"");
    }

    /// <summary>
    /// A suffix matches only where a separator, or the start of the path, stands before it. So "go"
    /// matches "Screen/Box/go" but "o" and "reen/Box/go" do not; a leading slash asks for two
    /// separators in a row, and an empty suffix asks for a path that ends in one.
    /// </summary>
    [Theory]
    [InlineData("go", true)]
    [InlineData("Box/go", true)]
    [InlineData("Screen/Box/go", true)]
    [InlineData("/Screen/Box/go", false)]
    [InlineData("o", false)]
    [InlineData("ox/go", false)]
    [InlineData("Box", false)]
    [InlineData("reen/Box/go", false)]
    [InlineData("Root/Screen/Box/go", false)]
    [InlineData("a/b/go", true)]
    [InlineData("b/go", true)]
    [InlineData("", false)]
    public void APathTargetMatchesWholeNamesFromTheEnd(string suffix, bool matches)
    {
        using var game = new TestGame();
        var screen = game.Add(new Node("Screen"));
        var go = screen.AddChild(new Node("Box")).AddChild(new Node("go"));
        // A name may hold the separator itself: the path is matched as the text it reads.
        var slashed = screen.AddChild(new Node("a/b")).AddChild(new Node("go"));
        // Rows about the name with a slash in it are held against that node, the rest against the
        // plain one. "b/go" matches there although no node is called "b", since the path is
        // compared as text.
        var node = suffix.StartsWith("a/", StringComparison.Ordinal) || suffix == "b/go" ? slashed : go;
        // The first assertion checks the table against a plain comparison of strings, and the
        // second checks that the matcher gives the same answer.
        Assert.Equal(matches, $"/{node.Path}".EndsWith($"/{suffix}", StringComparison.Ordinal));
        Assert.Equal(matches, Target.ByPath.EndsWith(node, $"/{suffix}"));
    }

    /// <summary>
    /// Two limits of time are told apart here. 'tap nowhere' leaves other buttons that could be
    /// tapped, so it waits the whole 600 s for its target; after 'freeze' or 'strand' the player
    /// has nothing useful left to tap, and the run gives up after 60 s on the step that follows.
    /// </summary>
    [Theory]
    [InlineData("expect no \"Fine\"", "line 1: expect no \"Fine\"\nThat text is shown.")]
    [InlineData("expect \"Faded\"", "not shown")]
    [InlineData("tap nowhere", "Waited 600 s for nowhere")]
    [InlineData("tap fail", "The game logged an error: broken")]
    [InlineData("tap grow", "overflows its box")]
    [InlineData("tap freeze\nwait screen Home", "line 2: wait screen Home\nFor 60 s nothing could be tapped")]
    [InlineData(
        "tap strand\nwait screen Home",
        "line 2: wait screen Home\nFor 60 s nothing but the header and the back key could be tapped"
    )]
    public void ARunFailsOnWhatAPlayerWouldNotice(string script, string reason)
    {
        // The label's box is 60 by 30, wide enough for "Fine" but not for the text that 'grow'
        // puts there. An exception thrown in a click, as by 'fail', reaches the run as a logged
        // error.
        using var game = new TestGame();
        var label = new Label { Text = "Fine" };
        var buttons = Row(
            Action("fail", () => throw new InvalidOperationException("broken")),
            Action("grow", () => label.Text = "Far too long to fit")
        );
        // The keys along the top answer on every screen, so a screen that leaves only them is stuck as well.
        var header = Box(
            Action("back", () => { }).At(Anchor.TopLeft, 20, -20),
            Action("menu", () => { }).At(Anchor.TopRight, -20, -20)
        );
        // These two buttons join the row once it is built, because their handlers use the row and
        // its variable must be assigned first. 'freeze' removes the header as well, and 'strand'
        // leaves it, which gives the two different reasons for being stuck.
        buttons.Holding(
            Action(
                "freeze",
                () =>
                {
                    buttons.Destroy();
                    header.Destroy();
                }
            )
        );
        buttons.Holding(Action("strand", buttons.Destroy));
        game.Show(Of(label).Size(60, 30), Of(new Label { Text = "Faded", Alpha = 0 }), buttons, header.Fill());
        Assert.Contains(reason, Assert.Throws<PlayFailure>(() => Play(game, script)).Message);
        game.TakeErrors();
    }

    /// <summary>A failed file of the full download is logged as an error, and then put to the player, who may retry.</summary>
    [Fact]
    public void AnErrorThatThePlayerIsAskedAboutFailsNoRun()
    {
        // No 'expect error' step is given, yet the play must pass. The last wait leaves a second
        // in which the run could still fail, and the assertion on TakeErrors shows that the error
        // really was logged.
        using var game = new TestGame();
        var label = new Label { Text = "Fine" };
        game.Show(
            Of(label).Size(200, 30),
            Action(
                "download",
                () =>
                {
                    Log.Error("Download Error The file was refused.");
                    label.Text = "Retry?";
                }
            )
        );
        Play(game, "tap download\nexpect \"Retry?\"\nwait 1");
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void AMonkeyThatQuitsTheGameSaysWhenAndItsOwnSeedOutweighsTheRuns()
    {
        // The fifth tap quits, so the count tells one run of random actions from another.
        static string Quit(int runSeed, string step)
        {
            // The button fills the screen, so that taps at random places land on it. How many
            // actions go by before the fifth tap depends on the random mixture, and the output
            // names that number.
            using var game = new TestGame();
            var taps = 0;
            game.Show(
                Action(
                        "quit",
                        () =>
                        {
                            if (++taps == 5)
                                Application.Quit();
                        }
                    )
                    .Fill()
            );
            var output = new StringWriter();
            new Player(() => game.Step(), kill: () => { }, output, runSeed).Play(
                startGame: () => { },
                Script.Parse(step)
            );
            return output.ToString();
        }

        var said = Quit(runSeed: 1, "monkey 200 seed 3");
        Assert.Matches(@"^The game was quit after \d+ of 200 actions\.", said);
        // With a seed in the step, another run seed changes nothing. Without one, the run seed
        // decides, and the next assertion needs seeds 1 and 2 to come to different outputs, so a
        // change in how actions are drawn could make them agree by chance.
        Assert.Equal(said, Quit(runSeed: 2, "monkey 200 seed 3"));
        Assert.NotEqual(Quit(runSeed: 1, "monkey 200"), Quit(runSeed: 2, "monkey 200"));
    }

    [Fact]
    public void AFrameThatNeverEndsFailsTheRunFromBesideIt()
    {
        using var game = new TestGame();
        // The click blocks the very thread that steps the game, so OnStuck has to come from
        // another thread to set this.
        using var release = new ManualResetEventSlim();
        // Only the watch can let this frame go; if it did not see it, the tap would hang for the half minute.
        game.Show(Action("hang", () => release.Wait(TimeSpan.FromSeconds(30))));
        string? told = null;
        var player = new Player(() => game.Step(), kill: () => { }, TextWriter.Null, seed: 1)
        {
            // The limit is far below the 30 s that the click would wait by itself, and the 20 s
            // allowed further down lie between the two, so a release by the timeout cannot pass
            // for one by the watch.
            FrameLimit = TimeSpan.FromMilliseconds(300),
            OnStuck = reason =>
            {
                told = reason;
                release.Set();
            },
        };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var failure = Assert.Throws<PlayFailure>(() =>
            player.Play(() => { }, Script.Parse("wait 1\ntap hang\nwait 1"))
        );
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"The run took {clock.Elapsed}.");
        // The reason given to OnStuck and the failure thrown once the frame is let go both name
        // the step that was running, the second line, and not the wait before or after it.
        Assert.StartsWith("line 2: tap hang\nA frame has not ended for", told);
        Assert.StartsWith("line 2: tap hang\nA frame has not ended for", failure.Message);
        Assert.Contains("No screenshot", failure.Message);
    }

    [Fact]
    public void AWaitOnWorkInFlightIsMeasuredInRealTimeThoughFramesRunTheGameClockAhead()
    {
        using var game = new TestGame();
        var answer = Box().Square(50);
        // Declared before it is built, because Ask destroys the button whose click starts it.
        RectNode? ask = null;
        async Task Ask()
        {
            // With the button gone and the answer not yet touchable, nothing can be tapped for
            // three real seconds. On the game's clock that would pass the 60 s after which a run
            // counts as stuck.
            ask!.Destroy();
            await Background.Run(() => Thread.Sleep(3000));
            answer.Named("answered").Touchable().With(new Button());
        }
        ask = Action("ask", () => Ask().Forget());
        game.Show(ask, answer);
        // Past its hold the work lets the clock run, as a server in another process that is slow to answer does; with
        // nothing to tap meanwhile, the game's clock runs far past a minute.
        Background.HoldsClockFor = TimeSpan.FromMilliseconds(100);
        var before = Time.UnscaledNow;
        Play(game, "tap ask\ntap answered");
        // Proves that the case arose: had the clock stayed below a minute, the play would have
        // passed without testing anything.
        Assert.True(Time.UnscaledNow - before > 60, $"The game's clock ran {Time.UnscaledNow - before} s.");
    }

    [Fact]
    public void ARefusedButtonIsTappedOnlyWhereThePlaySaysSo()
    {
        using var game = new TestGame();
        var refuser = new Refuser();
        game.Show(Box().Square(200).Touchable().With(refuser).Named("no"));
        // Now taps a button where it stands, refused or not, and passes over one that is not shown.
        Play(game, "tap refused no\ntap now no\ntap now nowhere");
        // One click comes from 'tap refused' and one from 'tap now'; the tap on 'nowhere' adds
        // none and does not fail.
        Assert.Equal(2, refuser.Clicks);
        // A plain tap waits for the button to accept it. As the refusing button is the only thing
        // on the screen, the run ends as one with nothing to tap.
        Assert.Contains("nothing could be tapped", Assert.Throws<PlayFailure>(() => Play(game, "tap no")).Message);
    }

    [Fact]
    public void ADragGoesAsFarOverTheCanvasOnAScreenOfAnotherShape()
    {
        using var game = new TestGame();
        var pad = new Pad();
        game.Show(Box().Fill().Touchable().With(pad).Named("pad"));
        // At 4:3 a canvas unit is three quarters of a pixel.
        Play(game, "screen 1000 750\ndrag pad 200 0");
        // The pointer moves in pixels while the script counts in canvas units: 200 units at 0.75
        // pixels each make 150.
        Assert.Equal(150, pad.Travel.X, 0.5f);
    }

    [Fact]
    public void AGalleryShotWaitsForAListSlidingByItselfToRest()
    {
        using var game = new TestGame();
        var folder = Directory.CreateTempSubdirectory("velmar-shots-");
        try
        {
            var viewport = Box().Size(400, 200);
            var carousel = new TrevoScrollView.Scroller(viewport);
            game.Show(viewport.With(carousel));
            carousel.Initialize((index, _) => index, position => position, () => 1);
            carousel.SetTotalCount(3);
            game.Step();
            // The slide to the last of the three items takes half a second and goes on without any
            // touch, so it is still under way when the shot is asked for.
            carousel.ScrollTo(2, 0.5f);
            var turnedAt = Time.UnscaledNow;
            var player = new Player(() => game.Step(), kill: () => { }, TextWriter.Null, seed: 1)
            {
                Photographer = new Photographer(folder.FullName),
            };
            player.Play(startGame: () => { }, Script.Parse($"shot {Path.Combine(folder.FullName, "page.png")}"));
            Assert.False(carousel.IsMoving);
            // At least the 0.5 s of the slide must pass before the picture, and the upper bound
            // keeps the wait from going on long after the list has come to rest.
            Assert.InRange(Time.UnscaledNow - turnedAt, 0.5, 1);
            Assert.True(File.Exists(Path.Combine(folder.FullName, "page.png")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A sample that a play opens by name is pictured by the gallery's own sitting of it, which sets it over its screen
    /// and waits for what its caption says; any other screen is pictured as the play comes to rest on it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGalleryLeavesASampleThatAPlayOpenedByNameToItsOwnSitting(bool isSample)
    {
        using var game = new TestGame();
        var folder = Directory.CreateTempSubdirectory("velmar-shots-");
        try
        {
            // The sample's name is taken from the catalogue itself, so the test does not depend on
            // which samples are listed.
            var name = isSample ? Debugging.SampleCatalog.All.First().Name : "Unlisted";
            Scenes.Load(name, Box().Size(100, 40));
            game.Step();
            new Player(() => game.Step(), kill: () => { }, TextWriter.Null, seed: 1)
            {
                Photographer = new Photographer(folder.FullName),
            }.Play(startGame: () => { }, Script.Parse($"shot {Path.Combine(folder.FullName, "now.png")}"));
            // The step's own picture goes to now.png; the one looked for here bears the screen's
            // name and is what the photographer adds by itself.
            Assert.Equal(!isSample, File.Exists(Path.Combine(folder.FullName, $"{name}.png")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AGalleryPictureOfAToastWaitsForTheFadeThatItsOpeningLeftPlaying()
    {
        using var game = new TestGame();
        var folder = Directory.CreateTempSubdirectory("velmar-shots-");
        try
        {
            var lastLine = new CanvasGroup { Alpha = 0 };
            // OpenPerformer ends the opening at once, which leaves the fade of the last line as
            // the one thing still playing.
            game.Show(
                Box(Box().Size(100, 40).With(lastLine))
                    .Fill()
                    .With(new OpenPerformer())
                    .With(new ResultToastPresenter())
            );
            game.Step();
            lastLine.FadeTo(1, 0.3f);
            // One photographer serves both plays, so the toast it met in the first can still be
            // pictured in the second.
            var photographer = new Photographer(folder.FullName);
            var picture = Path.Combine(folder.FullName, $"{nameof(ResultToastPresenter)}.png");
            // After the shot and 0.1 s the fade of 0.3 s is still running, so no picture may exist
            // yet. The second play brings the waits to 0.5 s, past its end, and the alpha of 1
            // shows that the fade was complete.
            Play(photographer, $"shot {Path.Combine(folder.FullName, "now.png")}\nwait 0.1");
            Assert.False(File.Exists(picture));
            Play(photographer, "wait 0.4");
            Assert.True(File.Exists(picture));
            Assert.Equal(1, lastLine.Alpha);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        // Each call makes a new Player around the photographer it is given; within this test it
        // hides the class's own Play.
        void Play(Photographer photographer, string script) =>
            new Player(() => game.Step(), kill: () => { }, TextWriter.Null, seed: 1)
            {
                Photographer = photographer,
            }.Play(startGame: () => { }, Script.Parse(script));
    }

    /// <summary>
    /// A strip keeps a frame each second of the game's clock and one after each step, none that repeats the last, at
    /// half size; a second run in its folder numbers on, under a heading of its own.
    /// </summary>
    [Fact]
    public void AStripKeepsFramesByTheGamesClockAndAfterEachStepThatChangesTheScreen()
    {
        using var game = new TestGame();
        var folder = Directory.CreateTempSubdirectory("velmar-strip-");
        try
        {
            var label = new Label { Text = "Before" };
            var dawn = new CanvasGroup { Alpha = 0 };
            game.Show(
                Of(label).Size(200, 30).At(Anchor.Top, 0, -20),
                Of(new Label { Text = "Dawn" }).Size(200, 30).With(dawn),
                Action("go", () => label.Text = "After")
            );
            // The slow fade changes the screen throughout the wait. On a still screen the frames
            // would repeat each other and the strip would drop them.
            dawn.FadeTo(1, 10);
            var index = Path.Combine(folder.FullName, FrameStrip.IndexFile);
            var strip = Play("first", "wait 2.5\ntap go\nexpect \"After\"");
            string[] lines = [.. File.ReadLines(index)];
            Assert.Equal("# first", lines[0]);
            // After the heading, each line of the index holds four columns parted by tabs: the
            // picture's name, the time with its unit, the screen and the step.
            var frames = lines[1..].Select(line => line.Split('\t')).ToArray();
            Assert.Equal(strip.Kept, frames.Length);
            Assert.Equal(
                [.. Enumerable.Range(1, frames.Length).Select(number => $"{number:D4}.png")],
                frames.Select(frame => frame[0])
            );
            var times = frames.Select(frame => double.Parse(frame[1].TrimEnd(' ', 's'), CultureInfo.InvariantCulture));
            Assert.Equal(times.Order(), times);
            // The wait keeps one a second, and one as it ends; the expectation changes nothing on the screen.
            var waiting = frames.Where(frame => frame[3] == "line 1: wait 2.5").ToArray();
            // A wait of 2.5 s holds two whole seconds, so 2 frames by the clock and 1 at its end
            // make 3.
            Assert.Equal(3, waiting.Length);
            Assert.Single(frames, frame => frame[3] == "line 2: tap go");
            Assert.DoesNotContain(frames, frame => frame[3].StartsWith("line 3", StringComparison.Ordinal));
            Assert.All(frames, frame => Assert.Equal(Sight.ScreenId, frame[2]));
            var last = File.ReadAllBytes(Path.Combine(folder.FullName, frames[^1][0]));
            Assert.Equal((Screen.Width / 2, Screen.Height / 2), PngSize(last));
            Assert.NotEqual(last, File.ReadAllBytes(Path.Combine(folder.FullName, frames[^2][0])));

            Play("second", "wait 1");
            Assert.Contains("# second", File.ReadLines(index));
            // The numbers go on from the first run: if that kept 4 frames, the second begins with
            // 0005.png and overwrites none.
            Assert.True(File.Exists(Path.Combine(folder.FullName, $"{frames.Length + 1:D4}.png")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        FrameStrip Play(string script, string steps)
        {
            var strip = new FrameStrip(folder.FullName, every: 1, script);
            new Player(() => game.Step(), kill: () => { }, TextWriter.Null, seed: 1) { Strip = strip }.Play(
                startGame: () => { },
                Script.Parse(steps)
            );
            return strip;
        }

        // A PNG opens with 8 bytes of signature, then the length and type of its header chunk at 4
        // bytes each, so the width stands at byte 16 and the height at byte 20, both big-endian.
        static (int, int) PngSize(byte[] png) =>
            (
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))
            );
    }

    /// <summary>A toast that counts as open as soon as it is shown.</summary>
    sealed class ResultToastPresenter : Toast.ToastPresenterBase;

    /// <summary>
    /// Both animations are completed tasks, so whatever awaits them goes on without a frame
    /// passing.
    /// </summary>
    sealed class OpenPerformer : Toast.ToastPerformerBase
    {
        protected override Task InAnimation(float duration, Ease ease) => Task.CompletedTask;

        protected override Task OutAnimation(float duration, Ease ease) => Task.CompletedTask;
    }

    /// <summary>
    /// Refuses interaction but still counts the clicks that reach it, which shows whether a step
    /// tapped it all the same.
    /// </summary>
    sealed class Refuser : RectComponent, IPressHandler
    {
        public int Clicks { get; private set; }

        bool IPressHandler.IsInteractable => false;

        void IPressHandler.OnClick(PointerEvent pointer) => Clicks++;
    }

    /// <summary>
    /// Travel is measured from where the press began and replaced by each drag event, so after the
    /// gesture it holds the whole distance, not the last piece of it.
    /// </summary>
    sealed class Pad : RectComponent, IDragHandler
    {
        public Vector2 Travel { get; private set; }

        void IDragHandler.OnDrag(PointerEvent pointer) => Travel = pointer.Position - pointer.PressPosition;
    }

    /// <summary>
    /// Makes a button of 50 by 50 whose name is what a script taps it by. It is given no position,
    /// so callers place it or put it in a row.
    /// </summary>
    static RectNode Action(string name, Action onClick) =>
        Box()
            .Square(50)
            .Touchable()
            .With(out Button button)
            .Named(name)
            .Set<Button>(_ => button.Clicked.Subscribe(_ => onClick()));

    /// <summary>
    /// Each call makes a new Player with a fixed seed, and line numbers in its failures start again
    /// from one. Starting and killing the game do nothing, since the test has already put its
    /// screen up. The script is parsed before Play is entered, so a wrong line throws before any
    /// frame is stepped.
    /// </summary>
    static void Play(TestGame game, string script) =>
        new Player(() => game.Step(), kill: () => { }, TextWriter.Null, seed: 1).Play(
            startGame: () => { },
            Script.Parse(script)
        );
}
