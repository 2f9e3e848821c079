/*
 * Holds the master switch and the three sound groups while they are edited, and drives the sound
 * service from them. The constructor reads the saved options, makes a SoundSettingsModel for each
 * group and forwards its actual volume to the service, so a change is heard before it is saved.
 * Prepare must have run before a voice sample is asked for, since it makes the bundle that names
 * the sample. Save writes the current choices, while Dispose ends the forwarding and puts no
 * volume back.
 */
using Stowmere;
using Velmar.Saves;
using Velmar.Sounds;

namespace Velmar.Options;

/// <summary>The sound options. From its making until its disposal, the sound service follows its volumes.</summary>
public sealed class SoundOptionModel : IDisposable
{
    public const float BgmVolumeDefault = SoundOptionData.DefaultVolume;
    public const float SeVolumeDefault = SoundOptionData.DefaultVolume;
    public const float VoiceVolumeDefault = SoundOptionData.DefaultVolume;

    readonly ReactiveProperty<bool> masterActive;
    readonly CompositeDisposable subscriptions = [];
    readonly SoundManager soundManager = SoundManager.Instance;
    /// <summary>
    /// Null until Prepare has been called; PlayVoiceSample reads it.
    /// </summary>
    OptionSoundBundle soundBundle = null!;

    public SoundOptionModel()
    {
        var saved = new SaveSoundOptionData().Data;
        masterActive = new(saved.masterActive);
        Bgm = Restore(saved, saved.musicOption);
        SoundEffect = Restore(saved, saved.seOption);
        Voice = Restore(saved, saved.voiceOption);
        // Subscribing passes the current volume on at once, so making a model already sets the
        // service to the saved volumes.
        Forward(Bgm, soundManager.SetBgmVolume);
        Forward(SoundEffect, soundManager.SetSeVolume);
        Forward(Voice, soundManager.SetVoiceVolume);
        Voice.OnPlaySample.Subscribe(_ => PlayVoiceSample(soundManager.GetVoiceSound())).AddTo(subscriptions);
    }

    /// <summary>The music's volume as it is saved. Unlike a new model, asking does not undo an open dialog's changes.</summary>
    public static SoundVolume SavedBgmVolume
    {
        get
        {
            var saved = new SaveSoundOptionData().Data;
            // This group is not forwarded, so the service hears nothing of it. Its actual volume
            // is zero if the music was saved as muted or the master switch as off, whatever step
            // was saved.
            return Restore(saved, saved.musicOption).ActualVolume.CurrentValue;
        }
    }

    public ReadOnlyReactiveProperty<bool> MasterActive => masterActive;
    public SoundSettingsModel Bgm { get; }
    public SoundSettingsModel SoundEffect { get; }
    public SoundSettingsModel Voice { get; }

    /// <summary>Loads the samples.</summary>
    public Task Prepare(IAssetManager assetManager)
    {
        soundManager.GetCommonSoundBundle().RegisterFavoriteBgm(assetManager);
        soundBundle = new();
        soundBundle.LoadAndRegister(assetManager);
        return assetManager.Wait();
    }

    /// <summary>
    /// Reset and Apply pair this order with arrays of their own by position, so a change here must
    /// be made in both.
    /// </summary>
    SoundSettingsModel[] Groups => [Bgm, SoundEffect, Voice];

    public void SetMasterActive(bool isActive)
    {
        foreach (var group in Groups)
            group.SetActive(isActive);
        // Set last, so that whoever follows MasterActive finds the groups already switched.
        masterActive.Value = isActive;
    }

    /// <summary>Takes up what another model has saved since. The master switch of this model stays as it is.</summary>
    public void Load()
    {
        var saved = new SaveSoundOptionData().Data;
        Apply(saved);
        foreach (var group in Groups)
            group.SetActive(saved.masterActive);
    }

    public void Reset()
    {
        masterActive.Value = true;
        // The groups are switched on one by one here, in place of a call to SetMasterActive. Each
        // change goes to the service at once, but is kept only if Save follows.
        foreach (var (group, volume) in Groups.Zip([BgmVolumeDefault, SeVolumeDefault, VoiceVolumeDefault]))
        {
            group.SetMute(false);
            group.SetActive(true);
            group.SetNormalizedVolume(volume);
        }
    }

    public void Save() =>
        new SaveSoundOptionData().SaveOption(
            new()
            {
                masterActive = masterActive.Value,
                musicOption = Record(Bgm),
                seOption = Record(SoundEffect),
                voiceOption = Record(Voice),
            }
        );

    public void Dispose()
    {
        if (soundManager.GetSampleBgmSound() is { } sample && sample.IsPlaying())
            sample.Stop(-1);
        // The forwarding ends first, before the properties it listens to are disposed.
        Disposable.Dispose(subscriptions, masterActive, Bgm, SoundEffect, Voice);
    }

    static SoundSettingsModel Restore(SoundOptionData saved, SoundOption group) =>
        new(group.volume, group.isMute, saved.masterActive);

    /// <summary>
    /// Records the chosen step and not the actual volume, so a group muted at step 7 is saved as
    /// 0.7 with its mute, and unmuting it after a reload gives 7 again.
    /// </summary>
    static SoundOption Record(SoundSettingsModel group) =>
        new() { volume = group.Volume.CurrentValue.normalized, isMute = group.Mute.CurrentValue };

    /// <summary>The volumes and mutes of the options.</summary>
    void Apply(SoundOptionData options)
    {
        foreach (var (group, option) in Groups.Zip([options.musicOption, options.seOption, options.voiceOption]))
        {
            // The volume must come before the mute, because a volume above 0 unmutes. For a saved
            // 0.7 with mute, this line clears the mute and the next sets it again; the other way
            // round, the group would come back unmuted.
            group.SetNormalizedVolume(option.volume);
            group.SetMute(option.isMute);
        }
    }

    void Forward(SoundSettingsModel group, Action<float> setVolume) =>
        group.ActualVolume.Subscribe(volume => setVolume(volume.normalized)).AddTo(subscriptions);

    /// <summary>Whatever the voice says is cut first.</summary>
    void PlayVoiceSample(AudioChannel channel)
    {
        // Otherwise samples asked for in quick succession, as by a drag that also unmutes, could
        // overlap.
        if (channel.IsPlaying())
            channel.Stop(-1);
        channel.Play(soundBundle.GetSampleVoiceCueName(), cueSheet: soundBundle.GetSampleVoiceCueSheetName());
    }
}
