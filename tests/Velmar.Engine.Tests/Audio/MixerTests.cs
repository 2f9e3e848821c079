/*
 * Plays a known sine through the static Mixer, renders the output by hand and judges it by its
 * loudness. The constructor adds a sheet that has been encoded and decoded, so the tests hear what
 * a stored sheet gives. Render moves playback on by the time it renders, and Loudness calls it, so
 * every measurement uses up time and the order of calls is the timeline. One test turns the
 * listener off and steps the game's clock instead.
 */
namespace Velmar.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    /// <summary>The RMS of a sine whose peak is a half.</summary>
    const float Level = 0.3536f;

    /// <summary>
    /// One second of sound with a period of 96 frames; the peak of 0.5 over the root of 2 gives
    /// Level.
    /// </summary>
    static readonly AudioClip tone = AudioClip.Encode(
        [.. Enumerable.Range(0, AudioClip.SampleRate).Select(frame => 0.5f * float.SinPi(frame / 48f))],
        channels: 1
    );
    /// <summary>
    /// Both cues share one clip and differ in category, so one can be silenced without the other.
    /// </summary>
    static readonly CueSheet sheet = new([new("Tone", "Music", tone), new("Other", "Effects", tone)]);

    readonly TestGame game = new();
    readonly CuePlayer player = new();

    public MixerTests()
    {
        Mixer.HasListener = true;
        var (header, waveBank) = sheet.Encode(withWaveBank: true);
        Mixer.AddSheet("Sheet", CueSheet.Decode("Sheet", header, waveBank));
    }

    public void Dispose()
    {
        Mixer.HasListener = false;
        game.Dispose();
    }

    [Fact]
    public void The_output_is_the_cue_times_its_volume_and_its_category()
    {
        // Half for the category times half for the cue leaves a quarter. The empty sheet name
        // still finds "Tone".
        Mixer.Category("Music").Volume = 0.5f;
        player.Play("", "Tone", volume: 0.5f);
        Assert.Equal(Level / 4, Loudness(0.2), 0.01f);

        player.Play("Sheet", "Other");
        Render(0.01);
        Assert.Equal(Level, Loudness(0.2), 0.01f);
    }

    [Fact]
    public void A_cue_waits_for_its_delay_and_fades_in_and_out()
    {
        // The fade runs from 0.1 to 0.5 seconds. After 0.09 and 0.2 rendered, the window from 0.29
        // to 0.31 centres on 0.3, halfway up.
        player.Play("Sheet", "Tone", new(Loops: true, Delay: 0.1, FadeIn: 0.4));
        Assert.Equal(0, Loudness(0.09));
        Render(0.2);
        Assert.Equal(Level / 2, Loudness(0.02), 0.01f);

        Render(0.5);
        // The window centres on 0.3 of the 0.4 seconds, where a quarter is left; at 0.41 the cue
        // is silent.
        player.Stop(fadeOut: 0.4);
        Render(0.29);
        Assert.Equal(Level / 4, Loudness(0.02), 0.01f);
        Render(0.1);
        Assert.Equal(0, Loudness(0.1));
    }

    [Fact]
    public void A_cross_fade_sounds_both_cues()
    {
        player.Play("Sheet", "Tone");
        // Silencing the incoming cue's category leaves the outgoing one to be measured alone, half
        // faded at 0.2 seconds.
        Mixer.Category("Effects").Volume = 0;
        player.Play("Sheet", "Other", new(FadeIn: 0.4), fadeOut: 0.4);
        Render(0.19);
        Assert.Equal(Level / 2, Loudness(0.02), 0.01f);

        Mixer.Category("Effects").Volume = 1;
        Render(0.3);
        Assert.Equal(Level, Loudness(0.1), 0.01f);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(1200, 1000)]
    public void A_loop_keeps_its_pitch_and_has_no_gap(float cents, int hertz)
    {
        // Starting at 0.9 of a one-second clip makes the render cross the loop's seam. 1200 cents
        // is an octave, which doubles 500 hertz.
        player.Play("Sheet", "Tone", new(Loops: true, Offset: 0.9, Pitch: cents));
        var frames = Render(0.2);

        // Counts upward zero crossings, one a cycle: 0.2 seconds give 100 or 200.
        Assert.Equal(
            hertz / 5f,
            frames.Zip(frames.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0),
            1.5f
        );
        // 96 frames hold at least one whole cycle, so a gap would show as a chunk with a low peak.
        Assert.All(frames.Chunk(96), period => Assert.InRange(period.Max(frame => frame.X), 0.4f, 0.6f));
    }

    [Fact]
    public void Many_loud_cues_do_not_clip()
    {
        // Eight peaks of 0.5 in step would add up to 4.
        for (var count = 0; count < 8; count++)
            new CuePlayer().Play("Sheet", "Tone");
        Assert.InRange(Render(0.1).Max(frame => frame.X), 0.9f, 1);
    }

    [Fact]
    public void Status_and_level_follow_the_engine_clock_with_nobody_listening()
    {
        Mixer.HasListener = false;
        Time.Scale = 0;
        player.Play("Sheet", "Tone", volume: 0.5f);
        Assert.Equal(CueStatus.Prep, player.Status);
        // The cue already playing goes on without its sheet; a new Play at the end finds none and
        // gives Error.
        Mixer.RemoveSheet("Sheet");
        game.StepSeconds(0.5f);
        Assert.Equal(Level / 2, player.Level(0), 0.01f);

        player.IsPaused = true;
        game.StepSeconds(2);
        Assert.Equal((CueStatus.Playing, 0), (player.Status, player.Level(0)));
        player.IsPaused = false;
        // The pause did not count, so 0.5 and 0.55 seconds pass the clip's one second.
        game.StepSeconds(0.55f);
        Assert.Equal(CueStatus.PlayEnd, player.Status);

        player.Play("", "Tone");
        Assert.Equal(CueStatus.Error, player.Status);
    }

    [Fact]
    public void A_sheet_read_back_writes_the_bytes_it_was_read_from()
    {
        var (header, waveBank) = sheet.Encode(withWaveBank: true);
        var read = CueSheet.Decode("Sheet", header, waveBank);
        var (againHeader, againWaveBank) = read.Encode(withWaveBank: true);
        Assert.Equal(header, againHeader);
        Assert.Equal(waveBank, againWaveBank);
    }

    [Fact]
    public void A_damaged_sheet_is_refused_by_name_or_plays_without_failing()
    {
        var original = sheet.Encode(withWaveBank: false).Header;
        var random = new Random(5);
        for (var round = 0; round < 200; round++)
        {
            // Every fourth round also cuts the bytes short; the fixed seed makes the rounds
            // repeatable.
            var bytes = original[..(round % 4 == 0 ? random.Next(1, original.Length) : original.Length)];
            for (var change = 0; change < 4; change++)
                bytes[random.Next(Math.Min(bytes.Length, 1000))] = (byte)random.Next(256);
            try
            {
                Mixer.AddSheet("Sheet", CueSheet.Decode("Damaged", bytes));
            }
            catch (InvalidDataException error)
            {
                Assert.Contains("'Damaged'", error.Message);
            }
            // After a refusal this plays the sheet that was last accepted.
            player.Play("Sheet", "Tone");
            Assert.All(Render(0.1), frame => Assert.InRange(frame.X, -1, 1));
        }
    }

    static Vector2[] Render(double seconds)
    {
        var frames = new Vector2[(int)(seconds * AudioClip.SampleRate)];
        Mixer.Render(frames);
        return frames;
    }

    static float Loudness(double seconds) => MathF.Sqrt(Render(seconds).Average(frame => frame.X * frame.X));
}
