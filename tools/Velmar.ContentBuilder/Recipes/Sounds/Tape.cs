using System.Runtime.InteropServices;

namespace Velmar.ContentBuilder;

/// <summary>A stereo recording under way. On a loop, what runs over the end sounds at the start, so there is no seam.</summary>
sealed class Tape(float seconds, bool loops = false)
{
    const float HighestPeak = 0.85f;

    /// <summary>The lengths of the room's echoes in frames, which share no factor.</summary>
    static readonly int[] echoes = [1433, 1601, 1867, 2053, 2399, 2903];

    readonly Vector2[] frames = new Vector2[(int)(seconds * AudioClip.SampleRate)];

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(float[] samples, float at, float gain = 1, float pan = 0)
    {
        var (start, balance) = ((int)(at * AudioClip.SampleRate), new Vector2(1 - pan, 1 + pan) * gain);
        var count = loops ? samples.Length : Math.Min(samples.Length, frames.Length - start);
        for (var index = 0; index < count; index++)
            frames[(start + index) % frames.Length] += balance * samples[index];
    }

    public Tape Reverberate(float share, float feedback = 0.8f)
    {
        var dry = Array.ConvertAll(frames, frame => (frame.X + frame.Y) / 2);
        foreach (var (number, length) in echoes.Index())
        {
            var (line, dulled) = (new float[length], 0f);
            var side = (number % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * share;
            // A loop's room is already ringing with its end when it starts.
            var runUp = loops ? Math.Min(frames.Length, 2 * AudioClip.SampleRate) : 0;
            for (var index = -runUp; index < frames.Length; index++)
            {
                ref var stored = ref line[(index + runUp) % length];
                dulled = float.Lerp(dulled, stored, 0.5f);
                stored = dry[(index + frames.Length) % frames.Length] + dulled * feedback;
                if (index >= 0)
                    frames[index] += side * dulled;
            }
        }
        return this;
    }

    /// <summary>
    /// Brings the loudest 300 ms to the given RMS, unless that would take a peak too high, and encodes. The tape is
    /// levelled, and a mono clip mixed down, in its own frames, so it is used up: a tune's frames are large enough that a
    /// copy of each would be most of its build's garbage.
    /// </summary>
    public AudioClip ToClip(float loudness, bool isStereo = false)
    {
        var gain = MathF.Min(
            loudness / LoudestLevel(),
            HighestPeak / frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)))
        );
        var fade = Math.Min(frames.Length / 4, AudioClip.SampleRate / 10);
        for (var index = 0; index < frames.Length; index++)
            frames[index] =
                frames[index] * gain * (loops ? 1 : MathF.Min(1, (float)(frames.Length - 1 - index) / fade));
        var samples = MemoryMarshal.Cast<Vector2, float>(frames.AsSpan());
        if (isStereo)
            return AudioClip.Encode(samples, channels: 2, bitsPerSecond: 96_000);
        // Each mixed sample lands on a frame already read.
        for (var index = 0; index < frames.Length; index++)
            samples[index] = (frames[index].X + frames[index].Y) / 2;
        return AudioClip.Encode(samples[..frames.Length], channels: 1, bitsPerSecond: 48_000);
    }

    float LoudestLevel()
    {
        const int window = AudioClip.SampleRate * 3 / 10;
        var loudest = float.MinValue;
        for (var start = 0; start < frames.Length; start += window)
        {
            // Summed wider than a float, as a window's sum always was.
            var sum = 0d;
            foreach (var frame in frames.AsSpan(start, Math.Min(window, frames.Length - start)))
                sum += frame.LengthSquared();
            loudest = MathF.Max(loudest, (float)sum);
        }
        return MathF.Sqrt(loudest / (2 * Math.Min(window, frames.Length)));
    }
}
