/*
 * Works out the volume that is heard from a sound group's step, its mute and its active state. The
 * setters store their value and end in Recompute, directly or through SetMute, so a new input to
 * the result needs the same call. PlaySample only raises an event; the subscriber decides what is
 * played.
 */
namespace Velmar.Options;

/// <summary>The options of one group of sounds.</summary>
[ReadOnlyViews]
public sealed partial class SoundSettingsModel : IDisposable
{
    public const int MinVolume = SoundVolume.MinVolume;
    public const int MaxVolume = SoundVolume.MaxVolume;

    readonly ReactiveProperty<SoundVolume> volume;
    readonly ReactiveProperty<bool> mute;

    /// <summary>False while all sound is switched off.</summary>
    readonly ReactiveProperty<bool> active;

    /// <summary>What is heard: nothing while muted or not active.</summary>
    readonly ReactiveProperty<SoundVolume> actualVolume = new();
    readonly Subject<Unit> onPlaySample = new();

    public SoundSettingsModel(float normalizedVolume, bool isMute, bool isActive)
    {
        (volume, mute, active) = (new(SoundVolume.FromNormalizedVolume(normalizedVolume)), new(isMute), new(isActive));
        Recompute();
    }

    public Observable<Unit> OnPlaySample => onPlaySample;

    /// <summary>Any volume above silence also unmutes.</summary>
    public void SetVolume(SoundVolume value)
    {
        volume.Value = value;
        // Muted and set to 3, the group is unmuted; muted and set to 0, it stays muted; if it was
        // not muted, 0 does not mute it. SetMute also recomputes the actual volume for the new
        // step.
        SetMute(mute.Value && value.volume <= MinVolume);
    }

    public void SetNormalizedVolume(float value) => SetVolume(SoundVolume.FromNormalizedVolume(value));

    public void SetMute(bool isMute)
    {
        mute.Value = isMute;
        Recompute();
    }

    public void SwitchMute() => SetMute(!mute.Value);

    public void SetActive(bool isActive)
    {
        active.Value = isActive;
        Recompute();
    }

    public void PlaySample() => onPlaySample.OnNext(Unit.Default);

    public void Dispose() => Disposable.Dispose(mute, onPlaySample);

    /// <summary>
    /// Volumes compare by step, so followers hear only of real changes: while the group is muted, a
    /// new mute or active state leaves the result at zero and publishes nothing.
    /// </summary>
    void Recompute() => actualVolume.Value = active.Value && !mute.Value ? volume.Value : SoundVolume.Zero;
}
