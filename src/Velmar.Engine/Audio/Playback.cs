namespace Velmar.Engine;

/// <summary>How a sound starts. Times are in seconds.</summary>
/// <param name="Pitch">In cents: 1200 is an octave up, and twice as fast.</param>
public readonly record struct PlaySettings(
    bool Loops = false,
    double Offset = 0,
    double Delay = 0,
    double FadeIn = 0,
    float Pitch = 0
);

/// <summary>
/// One playing of a sound. It is followed twice: on the engine's clock, which is what the game sees, and on the
/// device's, which is what is heard. So the game runs the same without a device, and a slow frame makes no gap.
/// </summary>
sealed class Playback
{
    /// <summary>Even a cut takes this long to be heard, or it would click.</summary>
    const double ShortestFade = 0.004;
    const float WidestPitch = 4800;

    readonly AudioClip clip;
    readonly AudioCategory? category;
    readonly PlaySettings settings;
    readonly int? loopsFrom;
    readonly double speed;
    Progress seen = new();
    Progress heard = new();
    ClipReader? reader;
    (long Frame, Vector2 Sample, Vector2 Next) around = (-2, default, default);
    float? heardVolume;

    public Playback(AudioClip clip, PlaySettings settings, AudioCategory? category = null, int? loopsFrom = null)
    {
        (this.clip, this.category, this.settings) = (clip, category, settings);
        this.loopsFrom = loopsFrom ?? (settings.Loops ? 0 : null);
        speed = Math.Pow(2, Math.Clamp(settings.Pitch, -WidestPitch, WidestPitch) / 1200);
    }

    public float Volume { get; set; } = 1;
    public bool IsPaused { get; set; }
    public bool HasEnded => IsOver(seen);
    public bool HasFallenSilent => IsOver(heard);

    public void Advance(double seconds) => seen.Elapsed += IsPaused ? 0 : seconds;

    public void FadeOut(double seconds)
    {
        lock (Mixer.Gate)
        {
            seen.FadeOut(IsPaused ? 0 : seconds);
            heard.FadeOut(IsPaused ? 0 : Math.Max(seconds, ShortestFade));
        }
    }

    /// <summary>The RMS before the category's volume, so that lips move for a player who has muted the voices.</summary>
    public float Level(int channel) =>
        IsPaused || HasEnded
            ? 0
            : clip.LevelAt((double)Wrap((long)FrameAt(seen)) / AudioClip.SampleRate, channel) * Gain(seen) * Volume;

    public void MixInto(Span<Vector2> output)
    {
        if (IsPaused)
            return;
        var volume = Volume * (category?.Volume ?? 1);
        var from = heardVolume ?? volume;
        heardVolume = volume;
        for (var index = 0; index < output.Length && !IsOver(heard); index++)
        {
            if (heard.Elapsed >= settings.Delay)
                output[index] +=
                    SampleAt(FrameAt(heard)) * Gain(heard) * float.Lerp(from, volume, (float)index / output.Length);
            heard.Elapsed += 1.0 / AudioClip.SampleRate;
        }
    }

    bool IsOver(in Progress progress) =>
        progress.Elapsed >= progress.SilentAt || (loopsFrom is null && FrameAt(progress) >= clip.Frames);

    double FrameAt(in Progress progress) =>
        (Math.Max(0, settings.Offset) + Math.Max(0, progress.Elapsed - settings.Delay) * speed) * AudioClip.SampleRate;

    float Gain(in Progress progress)
    {
        var sounded = progress.Elapsed - settings.Delay;
        return sounded < 0
            ? 0
            : (float)((sounded < settings.FadeIn ? sounded / settings.FadeIn : 1) * progress.Remaining);
    }

    int Wrap(long frame) =>
        frame < clip.Frames ? (int)frame
        : loopsFrom is { } start ? (int)(start + (frame - start) % (clip.Frames - start))
        : clip.Frames - 1;

    Vector2 SampleAt(double position)
    {
        reader ??= new(clip);
        var frame = (long)position;
        if (frame != around.Frame)
            around = (
                frame,
                frame == around.Frame + 1 ? around.Next : reader.Read(Wrap(frame)),
                reader.Read(Wrap(frame + 1))
            );
        return Maths.LerpUnclamped(around.Sample, around.Next, (float)(position - frame));
    }

    struct Progress()
    {
        public double Elapsed;
        public double SilentAt = double.PositiveInfinity;
        double slope = 1;

        /// <summary>What a fade-out has left of the volume.</summary>
        public readonly double Remaining => Math.Clamp((SilentAt - Elapsed) * slope, 0, 1);

        /// <summary>A second fade can only hasten the end, and starts from where the first has got to.</summary>
        public void FadeOut(double seconds)
        {
            if (Elapsed + seconds < SilentAt)
                (slope, SilentAt) = (seconds > 0 ? Remaining / seconds : 0, Elapsed + seconds);
        }
    }
}
