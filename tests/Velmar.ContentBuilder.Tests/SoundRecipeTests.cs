/*
 * Checks generated sound by measuring it: a murmured line by its length and lip levels, a tune by
 * the frames that Mixer renders.
 */
namespace Velmar.ContentBuilder.Tests;

public sealed class SoundRecipeTests
{
    [Theory]
    [InlineData(1005, "Ready to go. Where do you need me?", 1, 2.5)]
    [InlineData(2003, "Ready to go. Where do you need me?", 2, 3.5)]
    [InlineData(1001, "Hm...", 0.1, 1)]
    public void A_line_is_murmured_at_its_speakers_pace_and_moves_the_lips(
        int person,
        string words,
        double shortest,
        double longest
    )
    {
        var clip = VoiceRecipe.SpeakerOf(person).Say(words);

        Assert.InRange(clip.Seconds, shortest, longest);
        // Samples the level every 20 ms, so a clip of 2.5 seconds gives 125 values.
        var levels = Enumerable
            .Range(0, (int)(clip.Seconds * 50))
            .Select(packet => clip.LevelAt(packet / 50.0, 0))
            .ToArray();
        Assert.InRange(levels.Max(), 0.1f, 0.5f);
        Assert.InRange(levels.Min(), 0, 0.01f);
    }

    [Fact]
    public void A_tune_neither_clips_nor_clicks_where_it_loops()
    {
        using var game = new TestGame();
        var clip = new Tune("Tune", 120, 62, [0, 2, 3, 5, 7, 8, 10], Groove.Still, Leads.Flute, "1", "1---5---")
            .Record()
            .ToClip(0.2f, isStereo: true);
        Mixer.AddSheet("Sheet", new([new("Tune", "Bgm", clip, LoopsFrom: 0)]));
        Mixer.HasListener = true;
        new CuePlayer().Play("Sheet", "Tune");
        // A hundred frames beyond the clip's end carry the rendering over the loop and back into
        // the start.
        var frames = new Vector2[clip.Frames + 100];

        Mixer.Render(frames);
        Mixer.HasListener = false;

        var steps = frames.Zip(frames.Skip(1), Vector2.Distance).ToArray();
        // The seam lies in the middle of the last 200 steps. None of them may be larger than the
        // largest step within the tune, or the loop would click.
        Assert.InRange(steps[^200..].Max(), 0, steps[100..^200].Max());
        Assert.InRange(frames.Max(frame => MathF.Abs(frame.X)), 0.3f, 0.95f);
    }
}
