using System.Text.RegularExpressions;

namespace Velmar.ContentBuilder;

/// <summary>A voice that murmurs a text: a syllable for each of its vowels, with its pauses and its tune.</summary>
/// <param name="Note">The pitch that it speaks around; 69 is 440 Hz.</param>
/// <param name="Pace">Syllables a second.</param>
/// <param name="Range">The semitones that it wanders by.</param>
/// <param name="Breath">The share of air in the tone.</param>
sealed partial record Speaker(float Note, float Pace, float Range, float Breath = 0.08f)
{
    const float Loudness = 0.15f;

    /// <summary>The first two resonances of each vowel, in hertz.</summary>
    static readonly Dictionary<char, Vector2> vowels = new()
    {
        ['a'] = new(730, 1220),
        ['e'] = new(500, 1850),
        ['i'] = new(340, 2200),
        ['o'] = new(520, 900),
        ['u'] = new(370, 980),
        ['y'] = new(340, 2000),
    };

    /// <summary>A small throat, which goes with a high voice, resonates higher.</summary>
    float Throat => 1 + (Note - 46) * 0.014f;

    public AudioClip Say(string text)
    {
        // A text without a vowel, such as "Hm...", still needs a sound.
        var spoken = Syllables().IsMatch(text.ToLowerInvariant()) ? text.ToLowerInvariant() : "um.";
        List<(float[] Samples, float At, float Gain)> sounds = [];
        var (time, sinceBreak, mouth) = (0.02f, 0, vowels['e']);
        foreach (Match syllable in Syllables().Matches(spoken))
        {
            var (onset, vowel, ending) = (
                syllable.Groups[1].Value,
                vowels[syllable.Groups[2].Value[0]],
                syllable.Groups[3].Value
            );
            var chance = Noise.Value(syllable.Index, text.Length);
            var seconds = (ending == "" ? 0.8f + 0.4f * chance : 1.7f) / Pace;
            // A phrase starts high and sinks; its last syllable rises for a question and falls for the rest.
            var note =
                Note + Range * (0.5f * chance + 0.5f - MathF.Min(1, sinceBreak++ * 0.12f) + (ending == "!" ? 0.6f : 0));
            var glide =
                Range
                * (
                    ending == "?" ? 1.2f
                    : ending == "" ? 0.5f - chance
                    : -0.8f
                );
            if (onset.AsSpan().ContainsAny("sfctkpxhz"))
                sounds.Add(
                    (new Patch(Wave.Noise, 0.008f, 0.02f).Render(onset.Contains('s') ? 114 : 101, 0.04f), time, 0.1f)
                );
            sounds.Add((Syllable(note, glide, seconds, mouth, vowel), time + 0.02f, 0.75f + 0.25f * chance));
            (time, mouth) = (time + seconds, vowel);
            if (ending != "")
                (time, sinceBreak) = (time + (ending == "," ? 0.1f : 0.22f), 0);
        }
        var tape = new Tape(time + 0.15f);
        sounds.ForEach(sound => tape.Add(sound.Samples, sound.At, sound.Gain));
        return tape.ToClip(Loudness);
    }

    /// <summary>Consonants, vowels, and the punctuation that ends the word if no other syllable does.</summary>
    [GeneratedRegex("([b-df-hj-np-tv-xz]*)([aeiouy]+)(?:[b-df-hj-np-tv-xz']*e?s?([,.!?:]))?")]
    private static partial Regex Syllables();

    float[] Syllable(float note, float glide, float seconds, Vector2 from, Vector2 to)
    {
        const int controlInterval = 32;
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        var (first, second, soften) = (new Filter(), new Filter(), new Filter());
        var (phase, advance) = (0f, 0f);
        soften.Tune(2600 * Throat, damping: 1.4f);
        for (var index = 0; index < samples.Length; index++)
        {
            if (index % controlInterval == 0)
            {
                var progress = (float)index / samples.Length;
                var resonances = Vector2.Lerp(from, to, MathF.Min(1, 0.4f + 2 * progress)) * Throat;
                first.Tune(resonances.X, damping: 0.25f);
                second.Tune(resonances.Y, damping: 0.18f);
                advance = Patch.Frequency(note + glide * progress) / AudioClip.SampleRate;
            }
            phase = (phase + advance) % 1;
            var envelope = MathF.Pow(float.SinPi(MathF.Pow((float)index / samples.Length, 0.7f)), 0.8f);
            var cords = float.Lerp(Patch.Saw(phase, advance), 2 * Noise.Value(index, 0) - 1, Breath);
            first.Feed(cords);
            second.Feed(cords);
            soften.Feed(0.25f * first.Band + 0.16f * second.Band + 0.12f * float.SinPi(2 * phase));
            samples[index] = soften.Low * envelope;
        }
        return samples;
    }
}
