namespace Velmar.Sounds;

/// <summary>The kinds of channel, for data that chooses one.</summary>
public enum SoundType
{
    None = 0,
    Bgm = 10,
    Se = 20,
    Voice = 30,
}

/// <summary>A line that plays one cue at a time. Times are in milliseconds, and the pitch in cents.</summary>
public interface ISound
{
    /// <summary>Cuts what plays and starts the cue, unless a sheet is named that is not registered.</summary>
    /// <param name="data">Anything whose text is the cue's name.</param>
    /// <param name="cueSheet">Empty to search all sheets.</param>
    void Play(
        object data,
        float fadeInTime = 0,
        float seekTime = 0,
        bool isLoop = false,
        string cueSheet = "",
        float volume = 1,
        float pitch = 0,
        float preDelayTime = 0
    );

    void Stop(float fadeOutTime = 0, int soundIndex = 0);

    /// <summary>Pauses at once, whatever the time.</summary>
    void Suspend(float fadeOutTime = 0, int soundIndex = 0);

    void Resume(float fadeInTime = 0, int soundIndex = 0);

    /// <summary>Like <see cref="Play"/>, but what plays fades out, and the channel keeps its cue name.</summary>
    void CrossFade(
        object data,
        float fadeOutTime = 1,
        float fadeInTime = 1,
        float seekTime = 0,
        bool isLoop = false,
        string cueSheet = "",
        float volume = 1,
        float pitch = 0,
        float preDelayTime = 0
    );

    /// <summary>Takes effect at once, whatever the time.</summary>
    void SetVolume(float volume, float fadeTime = 0, int soundIndex = 0);

    float GetCurrentSourceVolume(int soundIndex = 0);

    /// <summary>False while paused.</summary>
    bool IsPlaying();
}
