namespace Velmar.ContentBuilder;

/// <summary>A bar's rhythm for each part, in sixteenths: "x" strikes, "o" strikes softly or an octave up, "-" holds.</summary>
sealed record Groove(string Kick, string Snare, string Hat, string Bass, string Arpeggio)
{
    public static readonly Groove Still = new("", "", "", "x---------------", "0.1.2.3.4.3.2.1.");
    public static readonly Groove Easy = new(
        "x.........x.....",
        "....o.......o...",
        "..o...o...o...o.",
        "x-----x-x-----o-",
        "0..2..3.1..2..4."
    );
    public static readonly Groove Swing = new(
        "x.....x.x.......",
        "....o.......o..o",
        "o.o..oo.o.o..oo.",
        "x-.o..x-x-.o..x.",
        "..23..23..23..24"
    );
    public static readonly Groove March = new(
        "x.......x.x.....",
        "....x..o....x.oo",
        "o.o.o.o.o.o.o.o.",
        "x--x--x-x--x--o-",
        "0.2.3.2.0.2.4.2."
    );
    public static readonly Groove Drive = new(
        "x...x...x...x...",
        "....x.......x...",
        "o.x.o.x.o.x.o.xo",
        "x-xox-xox-xox-ox",
        "0123012301234321"
    );
    public static readonly Groove Siege = new(
        "x..x..x...x..x..",
        "....x.......x.ox",
        "x.o.x.o.x.o.x.oo",
        "xx.xx.x.xx.xx.o.",
        "0.30.30.0.30.4.3"
    );
    public static readonly Groove Depths = new(
        "x..o............",
        "",
        "........o.......",
        "x-------------x-",
        "0..3..2..4..3..."
    );
}

/// <summary>A loop of eight bars, played twice: the second time the arpeggio joins in and bells double the melody.</summary>
/// <param name="Root">The note of the key's first degree.</param>
/// <param name="Chords">The scale degree of each bar's chord.</param>
/// <param name="Melody">In eighths: degrees 1 to 7, "a" to "g" an octave up, "s" to "u" for 5 to 7 below; "-" holds.</param>
sealed record Tune(
    string Cue,
    int Tempo,
    int Root,
    int[] Scale,
    Groove Groove,
    Patch Lead,
    string Chords,
    string Melody
)
{
    const string Degrees = "stu1234567abcdefg";
    const int StepsPerBar = 16;
    const int Passes = 2;

    static readonly Patch pad = new(Wave.Saw, 0.35f, 2, 0.7f, 0.5f) { Brightness = 3, Detune = 0.006f };
    static readonly Patch bass = new(Wave.Saw, 0.006f, 0.18f, 0.6f, 0.04f) { Brightness = 3, Pluck = 3 };
    static readonly Patch harp = new(Wave.Square, 0.004f, 0.12f, 0, 0.15f) { Brightness = 1.5f, Pluck = 4 };
    static readonly Patch kick = new(Wave.Sine, 0.002f, 0.09f) { Punch = 22 };
    static readonly Patch snare = new(Wave.Noise, 0.001f, 0.06f);
    static readonly Patch hat = new(Wave.Noise, 0.001f, 0.018f);

    float StepSeconds => 60f / Tempo / 4;

    public Tape Record()
    {
        var barSeconds = StepsPerBar * StepSeconds;
        var tape = new Tape(Passes * Chords.Length * barSeconds, loops: true);
        var notes = new Notes();
        for (var bar = 0; bar < Passes * Chords.Length; bar++)
            AddHarmony(
                tape,
                notes,
                bar * barSeconds,
                DegreeOf(Chords[bar % Chords.Length]),
                isFull: bar >= Chords.Length
            );
        AddMelody(tape, notes, 0, Lead, octave: 0, gain: 0.3f);
        AddMelody(tape, notes, Chords.Length * barSeconds, Lead, octave: 0, gain: 0.28f);
        AddMelody(tape, notes, Chords.Length * barSeconds, Leads.Bell, octave: 1, gain: 0.08f);
        tape.Reverberate(0.16f);
        // The rhythm stays out of the room, which would only blur it.
        for (var bar = 0; bar < Passes * Chords.Length; bar++)
            AddRhythm(tape, notes, bar * barSeconds, DegreeOf(Chords[bar % Chords.Length]));
        return tape;
    }

    /// <summary>
    /// The notes of one recording, each rendered once: a loop repeats its chords, its drums and, on the second pass,
    /// its melody, and a note of an instrument always sounds the same.
    /// </summary>
    sealed class Notes
    {
        readonly Dictionary<(Patch, float, float), float[]> rendered = [];

        /// <summary>Only read from: the same samples serve each time the note is played.</summary>
        public float[] Render(Patch patch, float note, float seconds)
        {
            if (!rendered.TryGetValue((patch, note, seconds), out var samples))
                rendered.Add((patch, note, seconds), samples = patch.Render(note, seconds));
            return samples;
        }
    }

    static int DegreeOf(char sign) =>
        Degrees.IndexOf(sign) is >= 0 and var place
            ? place - Degrees.IndexOf('1')
            : throw new FormatException($"'{sign}' is not a degree.");

    /// <summary>Each sign of a pattern that is neither a rest nor a hold, with its place and its length in steps.</summary>
    static IEnumerable<(char Sign, int Step, int Length)> Strikes(string pattern) =>
        pattern
            .Select((sign, step) => (sign, step, 1 + pattern.Skip(step + 1).TakeWhile(next => next == '-').Count()))
            .Where(strike => strike.sign is not ('.' or '-'));

    int NoteOf(int degree)
    {
        var (octave, place) = Math.DivRem(degree + Scale.Length, Scale.Length);
        return Root + 12 * (octave - 1) + Scale[place];
    }

    /// <summary>The note moved by octaves to lie just above a floor, so that chords stay close to each other.</summary>
    static int Above(int floor, int note) => floor + (note - floor + 120) % 12;

    void AddHarmony(Tape tape, Notes notes, float at, int chord, bool isFull)
    {
        int[] triad = [.. Enumerable.Range(0, 3).Select(third => Above(55, NoteOf(chord + 2 * third))).Order()];
        foreach (var (index, note) in triad.Index())
            tape.Add(notes.Render(pad, note, StepsPerBar * StepSeconds), at, 0.11f, pan: (index - 1) * 0.5f);
        foreach (var (sign, step, _) in Strikes(isFull || Groove.Kick == "" ? Groove.Arpeggio : ""))
        {
            var (octave, place) = Math.DivRem(sign - '0', triad.Length);
            tape.Add(
                notes.Render(harp, triad[place] + 12 * octave, 2 * StepSeconds),
                at + step * StepSeconds,
                0.13f,
                step % 4 < 2 ? -0.4f : 0.4f
            );
        }
    }

    void AddMelody(Tape tape, Notes notes, float at, Patch patch, int octave, float gain)
    {
        var eighths = Melody.Replace(" ", "");
        if (eighths.Length != Chords.Length * StepsPerBar / 2)
            throw new FormatException($"The melody of {Cue} does not fill its bars.");
        foreach (var (sign, step, length) in Strikes(eighths))
            tape.Add(
                notes.Render(patch, NoteOf(DegreeOf(sign)) + 12 * octave, (2 * length - 0.3f) * StepSeconds),
                at + 2 * step * StepSeconds,
                gain
            );
    }

    void AddRhythm(Tape tape, Notes notes, float at, int chord)
    {
        foreach (var (sign, step, length) in Strikes(Groove.Bass))
            tape.Add(
                notes.Render(bass, Above(33, NoteOf(chord)) + (sign == 'o' ? 12 : 0), length * StepSeconds * 0.85f),
                at + step * StepSeconds,
                0.26f
            );
        (string Pattern, Patch Drum, int Note, float Gain)[] drums =
        [
            (Groove.Kick, kick, 33, 0.5f),
            (Groove.Snare, snare, 96, 0.75f),
            (Groove.Hat, hat, 121, 0.2f),
        ];
        foreach (var (pattern, drum, note, gain) in drums)
        {
            var hit = notes.Render(drum, note, 0.3f);
            foreach (var (sign, step, _) in Strikes(pattern))
                tape.Add(hit, at + step * StepSeconds, sign == 'x' ? gain : gain / 2);
        }
    }
}

/// <summary>The instruments that carry melodies.</summary>
static class Leads
{
    public static readonly Patch Horn = new(Wave.Saw, 0.04f, 0.5f, 0.75f, 0.14f)
    {
        Brightness = 2.5f,
        Pluck = 1.8f,
        Detune = 0.003f,
        Vibrato = 0.1f,
    };
    public static readonly Patch Flute = new(Wave.Triangle, 0.05f, 0.8f, 0.7f, 0.16f) { Vibrato = 0.14f };
    public static readonly Patch Reed = new(Wave.Square, 0.012f, 0.25f, 0.5f, 0.08f)
    {
        Brightness = 3,
        Pluck = 2,
        Vibrato = 0.08f,
    };
    public static readonly Patch Edge = new(Wave.Saw, 0.008f, 0.3f, 0.7f, 0.08f)
    {
        Brightness = 4,
        Pluck = 2,
        Detune = 0.005f,
        Vibrato = 0.16f,
    };
    public static readonly Patch Bell = new(Wave.Bell, 0.003f, 0.6f, 0, 0.5f);
}
