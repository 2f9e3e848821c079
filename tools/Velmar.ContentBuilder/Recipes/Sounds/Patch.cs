namespace Velmar.ContentBuilder;

enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Bell,
    Noise,
}

/// <summary>An instrument of the synthesiser: a wave, through a low-pass filter, under an envelope. Times are seconds.</summary>
/// <param name="Decay">The time in which the level falls by two thirds of the way to the sustain.</param>
sealed record Patch(Wave Wave, float Attack, float Decay, float Sustain = 0, float Release = 0.05f)
{
    const float Step = 1f / AudioClip.SampleRate;

    /// <summary>The filter's frequency, as a multiple of the note's.</summary>
    public float Brightness { get; init; } = 16;

    /// <summary>How many times higher the filter starts, before it closes with the decay.</summary>
    public float Pluck { get; init; } = 1;

    /// <summary>The semitones that the note moves by over its length.</summary>
    public float Glide { get; init; }

    /// <summary>The semitones above the note that it falls from, at once: the thump of a drum.</summary>
    public float Punch { get; init; }

    /// <summary>How far a second oscillator is out of tune, as a share of the frequency.</summary>
    public float Detune { get; init; }

    public float Vibrato { get; init; }

    /// <summary>Note 69 is the A of 440 Hz.</summary>
    public static float Frequency(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>One note. Noise has no pitch, so there the note only places the filter.</summary>
    public float[] Render(float note, float seconds)
    {
        const int controlInterval = 16;
        var samples = new float[(int)((seconds + Release) * AudioClip.SampleRate)];
        var filter = new Filter();
        var (phase, twinPhase, advance, decay) = (0f, 0.37f, 0f, 1f);
        var fall = MathF.Exp(-Step / Decay);
        for (var index = 0; index < samples.Length; index++, decay *= fall)
        {
            var time = index * Step;
            if (index % controlInterval == 0)
            {
                var frequency = Frequency(note + Bend(time, seconds));
                advance = frequency * Step;
                filter.Tune(
                    frequency * (Wave == Wave.Noise ? 1 : Brightness) * float.Lerp(1, Pluck, decay),
                    damping: 1.1f
                );
            }
            (phase, twinPhase) = ((phase + advance) % 1, (twinPhase + advance * (1 + Detune)) % 1);
            var raw =
                Wave == Wave.Noise ? 2 * Noise.Value(index, (int)note) - 1
                : Detune == 0 ? Oscillate(phase, advance, decay)
                : (Oscillate(phase, advance, decay) + Oscillate(twinPhase, advance, decay)) / 2;
            filter.Feed(raw);
            var envelope =
                MathF.Min(1, time / Attack)
                * float.Lerp(Sustain, 1, decay)
                * Math.Clamp(1 - (time - seconds) / Release, 0, 1);
            samples[index] = (Wave == Wave.Noise ? filter.Band : filter.Low) * envelope;
        }
        return samples;
    }

    /// <summary>A saw whose jump is rounded over one sample, so that it does not alias.</summary>
    public static float Saw(float phase, float advance)
    {
        var (after, before) = (phase / advance, (phase - 1) / advance);
        var rounding =
            after < 1 ? after * (2 - after) - 1
            : before > -1 ? before * (before + 2) + 1
            : 0;
        return 2 * phase - 1 - rounding;
    }

    float Bend(float time, float seconds) =>
        Glide * MathF.Min(1, time / seconds)
        + Punch * MathF.Exp(-time * 40)
        + Vibrato * MathF.Min(1, time * 2) * float.SinPi(11 * time);

    float Oscillate(float phase, float advance, float decay) =>
        Wave switch
        {
            Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Wave.Saw => Saw(phase, advance),
            Wave.Square => (Saw(phase, advance) - Saw((phase + 0.5f) % 1, advance)) * 0.7f,
            Wave.Bell => MathF.Sin(MathF.Tau * phase + 1.3f * decay * decay * float.SinPi(8 * phase)),
            _ => float.SinPi(2 * phase),
        };
}

/// <summary>A two-pole filter that stays stable while it is tuned.</summary>
struct Filter
{
    float gain,
        scale,
        first,
        second;

    public float Low { get; private set; }
    public float Band { get; private set; }

    public void Tune(float frequency, float damping)
    {
        gain = float.TanPi(Math.Clamp(frequency / AudioClip.SampleRate, 0.0003f, 0.4f));
        scale = 1 / (1 + gain * (gain + damping));
    }

    public void Feed(float sample)
    {
        Band = scale * (first + gain * (sample - second));
        Low = second + gain * Band;
        (first, second) = (2 * Band - first, 2 * Low - second);
    }
}
