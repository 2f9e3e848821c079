namespace Velmar.Engine;

/// <summary>One track during one playing: it times and weighs the clips, and calls their hooks and the mixer's.</summary>
sealed class TrackPlayer
{
    readonly TrackMixer mixer;
    readonly (double In, double Out)[] fades;

    public TrackPlayer(Director director, TimelineTrack track)
    {
        Track = track;
        mixer = track.CreateTrackMixer(director);
        mixer.Director = director;
        mixer.Inputs = [.. track.Clips.Select(clip => CreateInput(director, clip))];
        fades = [.. track.Clips.Select(clip => FadesOf(clip, track.Clips))];
    }

    public TimelineTrack Track { get; }

    /// <summary>The mixer, then the clips.</summary>
    public IEnumerable<TimelineBehaviour> Behaviours => [mixer, .. mixer.Inputs];

    /// <param name="since">Where playback came from; the same as the time after a jump.</param>
    /// <param name="isLast">The time is the timeline's end, where the clips that end with it are held.</param>
    public void Evaluate(double since, double time, bool isLast, object? binding)
    {
        for (var index = 0; index < fades.Length; index++)
        {
            var input = mixer.Inputs[index];
            var clip = input.Clip;
            var isInside = time >= clip.Start && (time < clip.End || (isLast && Time.HasReached(clip.End, time)));
            var isLeaving = !isInside && time >= clip.End && (input.IsPlaying ? since < time : since < clip.Start);
            input.Time = clip.ClipIn + (time >= clip.End ? clip.Duration : Math.Max(0, time - clip.Start)) * clip.Speed;
            if (isInside)
                input.Weight = Rise(time - clip.Start, fades[index].In) * Rise(clip.End - time, fades[index].Out);
            if (isInside || isLeaving)
                Process(input, binding);
            if (!isInside)
            {
                Pause(input);
                input.Weight = 0;
            }
        }
        mixer.ProcessFrame(binding);
    }

    public void PauseClips() => Array.ForEach(mixer.Inputs, Pause);

    static ClipBehaviour CreateInput(Director director, TimelineClip clip)
    {
        var input = clip.Asset.CreatePlayable(director);
        (input.Director, input.Clip) = (director, clip);
        return input;
    }

    /// <summary>A clip that blends fades for as long as it overlaps a neighbour.</summary>
    static (double In, double Out) FadesOf(TimelineClip clip, List<TimelineClip> clips)
    {
        var (fadeIn, fadeOut) = (clip.EaseIn, clip.EaseOut);
        foreach (var other in clips.Where(other => clip.Asset.Blends && other.Asset.Blends))
        {
            if (other.Start < clip.Start && other.End < clip.End)
                fadeIn = Math.Max(fadeIn, other.End - clip.Start);
            if (other.Start > clip.Start && other.End > clip.End)
                fadeOut = Math.Max(fadeOut, clip.End - other.Start);
        }
        return (fadeIn, fadeOut);
    }

    static float Rise(double elapsed, double length) =>
        length > 0 ? Maths.SmoothStep(0, 1, (float)(elapsed / length)) : 1;

    static void Process(ClipBehaviour input, object? binding)
    {
        if (!input.IsPlaying)
        {
            input.IsPlaying = true;
            input.OnPlay();
        }
        input.ProcessFrame(binding);
    }

    static void Pause(ClipBehaviour input)
    {
        if (!input.IsPlaying)
            return;
        input.IsPlaying = false;
        input.OnPause();
    }
}
