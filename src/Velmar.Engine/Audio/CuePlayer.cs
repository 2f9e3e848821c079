namespace Velmar.Engine;

/// <summary>Where a cue player is. A cue prepares until the frame after its start.</summary>
public enum CueStatus
{
    Stop,
    Prep,
    Playing,
    PlayEnd,
    Error,
}

/// <summary>Plays one cue at a time; the one before may still be fading out beneath it.</summary>
public sealed class CuePlayer
{
    Playback? current;
    Playback? outgoing;
    CueStatus afterwards;
    long startFrame;

    /// <summary>A cue that is being faded out still plays.</summary>
    public CueStatus Status =>
        current is not { HasEnded: false } ? afterwards
        : startFrame == Time.FrameCount ? CueStatus.Prep
        : CueStatus.Playing;

    public float Volume
    {
        get;
        set
        {
            field = value;
            current?.Volume = value;
        }
    } = 1;

    /// <summary>Starting and stopping both end a pause.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            current?.IsPaused = value;
            outgoing?.IsPaused = value;
        }
    }

    /// <summary>Starts a cue while the one before fades out. A cue that is not found is silent, and an error.</summary>
    public void Play(
        string sheetName,
        string cueName,
        PlaySettings settings = default,
        float volume = 1,
        double fadeOut = 0
    )
    {
        Stop(fadeOut);
        (outgoing, current) = (current, null);
        Volume = volume;
        if (Mixer.FindCue(sheetName, cueName) is not { } cue)
        {
            afterwards = CueStatus.Error;
            Mixer.ReportMissing(sheetName, cueName);
            return;
        }
        (afterwards, startFrame) = (CueStatus.PlayEnd, Time.FrameCount);
        current = Mixer.Start(new(cue.Clip, settings, Mixer.Category(cue.Category), cue.LoopsFrom) { Volume = volume });
    }

    /// <param name="fadeOut">In seconds; 0 or less cuts.</param>
    public void Stop(double fadeOut = 0)
    {
        outgoing?.FadeOut(Math.Max(0, fadeOut));
        current?.FadeOut(Math.Max(0, fadeOut));
        afterwards = CueStatus.Stop;
        IsPaused = false;
    }

    /// <summary>The RMS of an output channel, before the category's volume.</summary>
    public float Level(int channel) => float.Hypot(current?.Level(channel) ?? 0, outgoing?.Level(channel) ?? 0);
}
