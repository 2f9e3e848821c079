/*
 * Drives the script commands for music, stopping music and movie subtitles with parsed script
 * lines, and checks the outcome on the background music channel or the movie model. The
 * constructor registers a sheet of two cues and builds the sound model that the commands work on.
 * Frames runs a command's routine, stepping the game for each frame it waits, so a test can tell
 * how long a line holds up the script; StepSeconds then lets fades proceed.
 */
using System.Collections;
using Scenario.Scripts;
using Velmar.Scenarios;
using Velmar.Scenarios.Commands;
using Velmar.Sounds;
using IScriptCommand = Scenario.Scripts.Commands.IScriptCommand;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>The script's music and movie lines on the sound service, with a music sheet of two steady tones.</summary>
public sealed class SoundCommandTests : IDisposable
{
    /// <summary>
    /// Four seconds of an even sine, so that a change in the measured level comes from a fade. The
    /// clip also outlasts the 3.4 seconds that the fade test steps through.
    /// </summary>
    static readonly AudioClip tone = AudioClip.Encode(
        [.. Enumerable.Range(0, 4 * AudioClip.SampleRate).Select(frame => 0.5f * MathF.Sin(frame / 10f))],
        channels: 1
    );

    readonly TestGame game = TestContent.StartGame();
    readonly AudioChannel music;
    readonly SoundModel sounds;

    public SoundCommandTests()
    {
        var service = game.Spawn(new SoundManager());
        service.RegisterAcbFile(
            "Tones",
            new CueSheet([new Cue("Theme", SoundCategory.Bgm, tone), new Cue("Other", SoundCategory.Bgm, tone)])
                .Encode(withWaveBank: false)
                .Header
        );
        music = service.GetBgmSound();
        music.AttachToAnalyzer();
        sounds = new SoundModel(new TextAreaController(new ScenarioSettingData()));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Times_are_seconds_in_the_script()
    {
        Frames(new MusicCommand(sounds), "[music cueName=Theme fadeInTime=1.5]");
        game.StepSeconds(0.3f);
        var early = music.GetRms(0);
        game.StepSeconds(1.5f);
        // The early level is taken 0.3 seconds into a fade of 1.5, where a linear fade stands near
        // a fifth of its end. If 1.5 were read as milliseconds, the level would be full by then
        // and break the 0.6 bound.
        Assert.InRange(early, 0.05f, 0.6f * music.GetRms(0));

        Frames(new MusicStopCommand(sounds), "[musicStop duration=1.5]");
        game.StepSeconds(1);
        Assert.True(music.IsPlaying());
        game.StepSeconds(0.6f);
        Assert.False(music.IsPlaying());
    }

    [Fact]
    public void The_cue_that_plays_goes_on_at_once_and_after_a_stop_starts_again()
    {
        var (play, stop) = (new MusicCommand(sounds), new MusicStopCommand(sounds));
        Assert.Equal(1, Frames(play, "[music cueName=Theme]"));
        game.StepSeconds(1);

        Assert.Equal(0, Frames(play, "[music cueName=Theme]"));
        Assert.Equal(1, Frames(stop, "[musicStop duration=2]"));
        Assert.Equal(("", true), (music.CueName, music.IsPlaying()));

        // The old cue is still fading; the new one comes in over it and stays.
        Assert.Equal(1, Frames(play, "[music cueName=Theme]"));
        // Three seconds outlast the two-second fade, so an old fade that took the new cue down
        // with it would show here.
        game.StepSeconds(3);
        Assert.True(music.IsCuePlaying("Theme"));
        Assert.Equal(1, Frames(play, "[music cueName=Other]"));
        Assert.True(music.IsCuePlaying("Other"));
    }

    [Theory]
    [InlineData("[movieSubTitle alignment=lowerCenter]", 0.5f, 0f)]
    [InlineData("[movieSubTitle]", 0.5f, 0.5f)]
    public void A_subtitle_line_places_the_subtitles_and_leaves_them_shown(string line, float x, float y)
    {
        var movie = new MovieModel(null, null, sounds, isSubtitle: true, true, true, true);

        Assert.Equal(0, Frames(new MovieSubTitleCommand(movie), line));

        Assert.Equal((new Vector2(x, y), true), (movie.SubtitleAlignment.CurrentValue, movie.IsSubtitle.CurrentValue));
    }

    [Fact]
    public void The_screen_may_sleep_again_once_a_screen_left_during_a_movie_has_gone()
    {
        var movie = new MovieModel(null, null, sounds, isSubtitle: true, true, true, true);
        var screen = game.Add(new Node("screen"));
        Application.KeepsScreenAwake = false;
        // The movie runs in the screen's scope, so destroying the screen cuts it off midway.
        screen.Scope.Start(() => movie.PlayMovieByStreaming("Movies/Watch"));
        game.Step();
        Assert.True(Application.KeepsScreenAwake);

        screen.Destroy();
        game.Step(2);

        Assert.False(Application.KeepsScreenAwake);
    }

    /// <summary>Runs the line to its end and counts the frames that it took.</summary>
    int Frames(IScriptCommand command, string line)
    {
        if (command.Execute(new TextParser().Parse(line).Single()) is not { } routine)
            return 0;
        var frames = 0;
        // Nested routines lie above the one that yielded them, which resumes only when they are
        // done. A yield of anything else, null included, costs one game step: two plain yields
        // give 2.
        Stack<IEnumerator> running = new([routine]);
        while (running.Count > 0)
        {
            if (!running.Peek().MoveNext())
                running.Pop();
            else if (running.Peek().Current is IEnumerator inner)
                running.Push(inner);
            else
            {
                game.Step();
                frames++;
            }
        }
        return frames;
    }
}
