namespace Velmar.ContentBuilder;

/// <summary>A sound effect: some notes of the synthesiser. Effects are layered with <c>+</c>.</summary>
sealed record SoundEffect(SoundEffect.Layer[] Layers)
{
    /// <summary>In semitones: the steps of a pentatonic scale, on which any run sounds right.</summary>
    static readonly int[] pentatonic = [0, 2, 4, 7, 9];

    public static SoundEffect operator +(SoundEffect first, SoundEffect second) =>
        new([.. first.Layers, .. second.Layers]);

    public static SoundEffect Note(Patch patch, float note, float seconds, float gain = 1) =>
        new([new(patch, note, seconds, 0, gain)]);

    /// <summary>Short soft notes, one after another.</summary>
    public static SoundEffect Blip(params int[] notes) => Run(new(Wave.Triangle, 0.002f, 0.035f), 0.05f, 0.1f, notes);

    public static SoundEffect Chime(params int[] notes) =>
        Run(Leads.Bell with { Decay = 0.22f, Release = 0.2f }, 0.075f, 0.5f, notes);

    /// <summary>Quick horn notes, of which the last is held under a fifth and an octave below it.</summary>
    public static SoundEffect Fanfare(params int[] notes) =>
        Run(Leads.Horn, 0.12f, 0.1f, notes[..^1])
        + Run(Leads.Horn, 0, 0.7f, [notes[^1], notes[^1] - 5, notes[^1] - 12]).At(0.12f * (notes.Length - 1), 0.7f);

    public static SoundEffect Sparkle(int count = 8, int from = 84) =>
        Run(
                new(Wave.Sine, 0.002f, 0.09f),
                0.04f,
                0.3f,
                [.. Enumerable.Range(0, count).Select(step => from + step / 5 % 3 * 12 + pentatonic[step % 5])]
            )
            .At(0, 0.4f);

    public static SoundEffect Buzz(params int[] notes) =>
        Run(new(Wave.Square, 0.004f, 1, 1, 0.02f) { Brightness = 4 }, 0.11f, 0.08f, notes);

    /// <summary>Air that rises or falls by some semitones.</summary>
    public static SoundEffect Whoosh(float seconds, int from, int by) =>
        Note(new(Wave.Noise, seconds * 0.6f, 9, 1, seconds * 0.6f) { Glide = by }, from, seconds * 0.7f, 2);

    /// <summary>A tone that slides by some semitones.</summary>
    public static SoundEffect Slide(float seconds, int from, int by) =>
        Note(
            new(Wave.Saw, seconds * 0.5f, 9, 1, 0.08f)
            {
                Glide = by,
                Brightness = 4,
                Detune = 0.012f,
            },
            from,
            seconds,
            0.5f
        );

    public static SoundEffect Thud(float seconds = 0.2f, int note = 38) =>
        Note(new(Wave.Sine, 0.002f, seconds / 3) { Punch = 20 }, note, seconds);

    public static SoundEffect Blast(float seconds, int note = 66) =>
        Note(new(Wave.Noise, 0.002f, seconds / 4) { Pluck = 7 }, note, seconds, 6) + Thud(seconds, 35).At(0, 0.6f);

    /// <summary>Struck metal: partials that are no multiples of each other.</summary>
    public static SoundEffect Clang(int note, float seconds = 0.4f) =>
        Run(new(Wave.Sine, 0.001f, seconds / 4), 0, seconds, [note, note + 8, note + 17, note + 23, note + 30])
            .At(0, 0.3f) + Blast(0.08f, 90).At(0, 0.5f);

    public static SoundEffect Zap(float seconds, int from, int by) =>
        Note(
            new(Wave.Square, 0.002f, seconds / 2)
            {
                Glide = by,
                Detune = 0.02f,
                Brightness = 5,
            },
            from,
            seconds,
            0.6f
        );

    public SoundEffect At(float delay, float gain = 1) =>
        new([.. Layers.Select(layer => layer with { Start = layer.Start + delay, Gain = layer.Gain * gain })]);

    public SoundEffect Repeated(int count, float interval) =>
        new([.. Enumerable.Range(0, count).SelectMany(turn => At(turn * interval).Layers)]);

    /// <param name="loopSeconds">The length of an effect that its caller loops, which then has no tail.</param>
    public Tape Record(float? loopSeconds = null)
    {
        var length = Layers.Max(layer => layer.Start + layer.Seconds + layer.Patch.Release);
        var tape = new Tape(loopSeconds ?? length + MathF.Min(length, 0.4f), loops: loopSeconds is not null);
        foreach (var layer in Layers)
            tape.Add(layer.Patch.Render(layer.Note, layer.Seconds), layer.Start, layer.Gain);
        return tape.Reverberate(0.1f, feedback: 0.6f);
    }

    static SoundEffect Run(Patch patch, float interval, float seconds, int[] notes) =>
        new([.. notes.Select((note, index) => new Layer(patch, note, seconds, index * interval, 1))]);

    public sealed record Layer(Patch Patch, float Note, float Seconds, float Start, float Gain);
}
