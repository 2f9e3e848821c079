/*
 * Checks what moves a speaker's mouth: the level of a voice recorded for that speaker, or a loop
 * of its own when the voice belongs to someone else. The constructor registers a one-second voice
 * cue, puts the character "ilse" on a stage that listens to the test's Receiver, and gives its
 * mouth three sprites. Say then plays the voice, logs the line and starts the message, after which
 * the tests step the game and watch the mouth and the voice channel. Receiver stands in for the
 * text area and lets a test end the message while the voice still sounds.
 */
using System.Collections;
using Scenario.Scripts;
using Velmar.Scenarios;
using Velmar.Sounds;
using CharacterModel = Velmar.Scenarios.CharacterModel;
using CommandData = Scenario.Scripts.Commands.CommandData;
using GraphicObjectModel = Velmar.Scenarios.GraphicObjectModel;
using ITextAreaReceiver = Scenario.Scripts.Commands.ITextAreaReceiver;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>A speaker's mouth on the stage, with a voice line of a second's steady tone.</summary>
public sealed class SpeakingTests : IDisposable
{
    static readonly AudioClip tone = AudioClip.Encode(
        [.. Enumerable.Range(0, AudioClip.SampleRate).Select(frame => 0.5f * MathF.Sin(frame / 10f))],
        channels: 1
    );

    readonly TestGame game = TestContent.StartGame();
    readonly Picture picture = Picture.Generate("mouth", 2, 2, (_, _) => Color.White);
    readonly Receiver receiver = new();
    readonly AudioChannel voice;
    readonly SoundModel sounds;
    readonly GraphicObjectModel stage;
    readonly FaceAnimationModel mouth;

    public SpeakingTests()
    {
        var service = game.Spawn(new SoundManager());
        service.RegisterAcbFile(
            "Voices",
            new CueSheet([new Cue("Line", SoundCategory.VoiceAdv, tone)]).Encode(withWaveBank: false).Header
        );
        voice = service.GetVoiceSound();
        sounds = new SoundModel(new TextAreaController(new ScenarioSettingData()));
        stage = new GraphicObjectModel(receiver, sounds, new SpeakModel(new ScenarioSettingData()));
        var id = new OrderedDictionary<string, string> { ["id"] = "ilse" };
        Run(stage.CreateCharacter(new("2dCharacter", "", id), Frame(), null, new(), Vector2.Zero, true));
        var character = stage.Find<CharacterModel>("ilse")!;
        character.MouthAnimationModel.SetSprites([Frame(), Frame(), Frame()], Vector2.Zero);
        mouth = character.MouthAnimationModel;
    }

    public void Dispose()
    {
        sounds.Dispose();
        picture.Dispose();
        game.Dispose();
    }

    [Fact]
    public void The_speakers_own_voice_moves_the_mouth_until_it_stops_also_past_the_end_of_the_message()
    {
        Say("ilse", voiceOf: "ilse");

        // With the speaker's own voice the loop stays off, and the voice alone opens and shuts the
        // mouth.
        Assert.False(mouth.IsLooping);
        var moved = false;
        // The mouth may be still on a single frame, so movement is gathered over the whole run. At
        // 60 frames a second these 30 and the later 20 take about 0.83 seconds, inside the voice's
        // one second.
        for (var frame = 0; frame < 30; frame++, game.Step())
            moved |= mouth.IsAnimation;
        Assert.True(moved);

        // The text is all there, but the voice goes on, and so does the mouth.
        receiver.End("ilse");
        moved = false;
        for (var frame = 0; frame < 20; frame++, game.Step())
            moved |= mouth.IsAnimation;
        Assert.True(moved);

        game.StepSeconds(1.5f);
        Assert.False(voice.IsPlaying());
        Assert.False(mouth.IsAnimation);
        Assert.False(mouth.IsLooping);
    }

    /// <summary>The voice's level is told while the voice plays, and not once it has stopped.</summary>
    [Fact]
    public void The_voice_level_is_told_only_while_the_voice_plays()
    {
        var (whilePlaying, afterwards) = (0, 0);
        sounds.Rms += _ =>
        {
            if (voice.IsPlaying())
                whilePlaying++;
            else
                afterwards++;
        };

        Say("ilse", voiceOf: "ilse");
        game.StepSeconds(1.5f);

        Assert.False(voice.IsPlaying());
        // Without this check, an event that is never raised would pass the test too.
        Assert.True(whilePlaying > 0);
        Assert.Equal(0, afterwards);
    }

    [Fact]
    public void A_voice_that_is_not_the_speakers_leaves_the_speaker_to_its_own_mouth_loop()
    {
        Say("ilse", voiceOf: "maren");

        Assert.True(mouth.IsLooping);
        receiver.End("ilse");
        Assert.False(mouth.IsLooping);
    }

    [Fact]
    public void Nothing_moves_the_mouth_of_a_speaker_who_may_not_speak()
    {
        // Set before the message starts, so the mouth is barred from the first frame on.
        stage.CanSpeak = false;
        Say("ilse", voiceOf: "ilse");

        for (var frame = 0; frame < 30; frame++, game.Step())
            Assert.False(mouth.IsAnimation);
    }

    /// <summary>A message keeps the cue of its voice, which the backlog plays again from the sheet that holds it.</summary>
    [Fact]
    public void A_message_keeps_its_voices_cue_and_the_backlog_plays_it_again()
    {
        Say("ilse", voiceOf: "ilse");
        game.StepSeconds(1.5f);
        Assert.False(voice.IsPlaying());

        // The log is static and may hold earlier lines; the last entry is the one that Say has
        // just written.
        var logged = ScenarioLogger.GetLogs()[^1].VoicePath;
        // Only the cue's name is passed here, unlike the voice command in Say, which names the
        // sheet as well.
        sounds.PlayVoice(logged);
        game.Step();

        Assert.Equal("Line", logged);
        Assert.True(voice.IsCuePlaying("Line"));
    }

    /// <summary>A voice line, logged with whom it was recorded for, then the message of the speaker.</summary>
    void Say(string speaker, string voiceOf)
    {
        var cue = new OrderedDictionary<string, string> { ["cueName"] = "Line", ["cueSheetName"] = "Voices" };
        // The order matters: Write is given only the text, so the voice and the speaker that the
        // log entry belongs to must be set before it. The message starts last.
        sounds.PlayVoice(new CommandData("voice", "", cue));
        ScenarioLogger.SpeakerId = voiceOf;
        ScenarioLogger.Write("A line.");
        receiver.Start(speaker);
        game.Step();
    }

    Sprite Frame() => new("mouth", picture, new(0, 0, 2, 2));

    static void Run(IEnumerator? routine)
    {
        // No game step is taken between moves, so the routine finishes within one frame; yields
        // that are not routines are passed over, and a null routine is nothing to run.
        while (routine?.MoveNext() == true)
            if (routine.Current is IEnumerator nested)
                Run(nested);
    }

    sealed class Receiver : ITextAreaReceiver
    {
        public event Action<string>? OnStartMessage;
        public event Action<string>? OnEndMessage;
        public event Action<string>? OnUpdateName;

        public void Start(string id)
        {
            // The name goes out before the message starts, so listeners know the speaker by then.
            OnUpdateName?.Invoke(id);
            OnStartMessage?.Invoke(id);
        }

        public void End(string id) => OnEndMessage?.Invoke(id);
    }
}
