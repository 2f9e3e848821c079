namespace Velmar.Sounds;

/// <summary>One of the sound service's playback lines.</summary>
public sealed class AudioChannel : Component, ISound
{
    readonly CuePlayer source = new();
    bool hasAnalyzer;

    /// <summary>Once a frame.</summary>
    public event Action? UpdateEvent;

    /// <summary>The cue of the last <see cref="Play"/>, unless a caller has set another.</summary>
    public string CueName { get; set; } = "";
    public string CueSheetName { get; set; } = "";
    public CueStatus Status => source.Status;

    public void Play(
        object data,
        float fadeInTime = 0,
        float seekTime = 0,
        bool isLoop = false,
        string cueSheet = "",
        float volume = 1,
        float pitch = 0,
        float preDelayTime = 0
    )
    {
        if (IsMissing(cueSheet))
            return;
        CueName = $"{data}";
        CrossFade(data, fadeOutTime: -1, fadeInTime, seekTime, isLoop, cueSheet, volume, pitch, preDelayTime);
    }

    public void CrossFade(
        object data,
        float fadeOutTime = 1,
        float fadeInTime = 1,
        float seekTime = 0,
        bool isLoop = false,
        string cueSheet = "",
        float volume = 1,
        float pitch = 0,
        float preDelayTime = 0
    )
    {
        if (IsMissing(cueSheet))
            return;
        CueSheetName = cueSheet;
        // The pre-delay alone goes on in fractions of a millisecond.
        var settings = new PlaySettings(
            isLoop,
            Seconds(seekTime),
            Math.Max(0, preDelayTime) / 1000.0,
            Seconds(fadeInTime),
            pitch
        );
        source.Play(cueSheet, $"{data}", settings, volume, Seconds(fadeOutTime));
    }

    public void Stop(float fadeOutTime = -1, int soundIndex = 0) => source.Stop(Seconds(fadeOutTime));

    public void Suspend(float fadeOutTime = 0, int soundIndex = 0) => source.IsPaused |= IsPlaying();

    public void Resume(float fadeInTime = 0, int soundIndex = 0) => source.IsPaused = false;

    public void SetVolume(float volume, float fadeTime = 0, int soundIndex = 0) => source.Volume = volume;

    public float GetCurrentSourceVolume(int soundIndex = 0) => source.Volume;

    public bool IsPlaying() => Status is CueStatus.Prep or CueStatus.Playing && !source.IsPaused;

    public bool IsCuePlaying(string cueName) => IsPlaying() && cueName == CueName;

    public void AttachToAnalyzer() => hasAnalyzer = true;

    public void DetachFromAnalyzer() => hasAnalyzer = false;

    /// <summary>The level of an output channel, for lip sync; 0 unless the analyser is attached.</summary>
    public float GetRms(int channel) => hasAnalyzer ? source.Level(channel) : 0;

    /// <summary>Null unless the cue was played from a named sheet that holds it.</summary>
    public Cue? GetVoiceCueInfo() => Mixer.FindSheet(CueSheetName)?.Find(CueName);

    protected override void OnUpdate() => UpdateEvent?.Invoke();

    protected override void OnDestroy() => source.Stop();

    static bool IsMissing(string cueSheet) => cueSheet != "" && Mixer.FindSheet(cueSheet) is null;

    static double Seconds(float milliseconds) => Math.Max(0, (int)milliseconds) / 1000.0;
}
