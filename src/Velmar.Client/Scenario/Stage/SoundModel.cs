using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Options;
using Velmar.Sounds;

namespace Velmar.Scenarios;

/// <summary>
/// The scenario's music, sound effects and voices on the sound service's channels. A voice holds auto-play back
/// until it ends, stops when the reader leaves its message, and reports its level so that the speaker's mouth follows.
/// </summary>
class SoundModel : Scenario.Scripts.Commands.SoundModel, IDisposable
{
    public enum SoundType
    {
        Music = 0,
        Se = 1,
        Voice = 2,
    }

    /// <summary>A missing fade-out of a cross-fade reaches the channel as this, which leaves the choice to it.</summary>
    const float DefaultFadeOutMilliseconds = -1;

    readonly TextAreaController textAreaController;
    bool isAttachToAnalyzer;

    /// <summary>The voice's output level, on every update of the voice channel while it plays.</summary>
    public event Action<float>? Rms;

    /// <summary>Read when first used: checking a script builds a sound model where no saved options can be read.</summary>
    SoundOptionModel? soundOptionModel;

    public SoundModel(TextAreaController controller)
    {
        textAreaController = controller;
        controller.OnMoveNext += _ => StopSound(SoundType.Voice, 0);
        controller.CanAutoPlays.Add(() => !IsPlaying(SoundType.Voice));
        Initialize();
    }

    /// <summary>The user's effective music volume, which a movie follows.</summary>
    public Observable<SoundVolume> OnChangedBgmVolume => Options.Bgm.ActualVolume;

    static SoundManager? Sounds => SoundManager.IsNotNull ? SoundManager.Instance : null;

    SoundOptionModel Options => soundOptionModel ??= new();

    /// <summary>Adds the sheet of a "music" or "se" line to the scenario's bundle, so that it is fetched with the script.</summary>
    public static void RegisterSheet(CommandData command, bool isMusic)
    {
        if (Sounds is not { } sounds || !command.HasCueName() || command.GetCueName() is not { } cue)
            return;
        var sheet = command.HasCueSheetName() && command.GetCueSheetName() is { Length: > 0 } named ? named : cue;
        if (isMusic)
            sounds.GetAdvSoundBundle().AddBgm(sheet);
        else
            sounds.GetAdvSoundBundle().AddSe(sheet);
    }

    /// <summary>Follows the voice channel's level, once.</summary>
    public void Initialize()
    {
        if (isAttachToAnalyzer || GetSound(SoundType.Voice) is not { } voice)
            return;
        isAttachToAnalyzer = true;
        voice.AttachToAnalyzer();
        voice.UpdateEvent += VoiceUpdateEvent;
    }

    public AudioChannel? GetSound(SoundType soundType) =>
        Sounds is not { } sounds
            ? null
            : soundType switch
            {
                SoundType.Music => sounds.GetBgmSound(),
                SoundType.Se => sounds.GetSeSound(),
                SoundType.Voice => sounds.GetVoiceSound(),
                _ => throw new ArgumentOutOfRangeException(nameof(soundType)),
            };

    public override IEnumerator? PlayMusic(CommandData command)
    {
        SoundPlayCommand(SoundType.Music, command);
        return null;
    }

    public override IEnumerator? StopMusic(CommandData command) => StopSound(SoundType.Music, command);

    public override IEnumerator? PlaySe(CommandData command)
    {
        SoundPlayCommand(SoundType.Se, command);
        return null;
    }

    public override IEnumerator? StopSe(CommandData command) => StopSound(SoundType.Se, command);

    /// <summary>The voice goes with the message that is being logged, so that the backlog can play it again.</summary>
    public override IEnumerator? PlayVoice(CommandData command)
    {
        var cue = command.HasCueName() ? command.GetCueName() : throw command.Error("A voice command needs a cueName.");
        ScenarioLogger.VoicePath = cue;
        SoundPlayCommand(SoundType.Voice, command);
        return null;
    }

    public override IEnumerator? StopVoice(CommandData command) => StopSound(SoundType.Voice, command);

    /// <summary>Plays a voice of the backlog again, from whichever registered sheet holds its cue.</summary>
    public void PlayVoice(string cueName)
    {
        if (GetSound(SoundType.Voice) is not { } voice)
            return;
        voice.Stop(DefaultFadeOutMilliseconds);
        voice.CueName = cueName;
        voice.Play(cueName, 0, 0, false, "", 1, 0, 0);
    }

    public void StopMusic() => StopSound(SoundType.Music, 0);

    public void StopVoice() => StopSound(SoundType.Voice, 0);

    /// <param name="duration">The fade-out, in seconds as the script writes it.</param>
    public void StopSound(SoundType soundType, float duration)
    {
        if (soundType == SoundType.Se)
            foreach (var channel in Sounds?.GetSeSounds() ?? [])
                channel.Stop(Milliseconds(duration));
        else
            GetSound(soundType)?.Stop(Milliseconds(duration));
    }

    /// <summary>Sound effects and the voice; the music plays on.</summary>
    public void StopAllSound()
    {
        StopSound(SoundType.Se, 0);
        StopSound(SoundType.Voice, 0);
    }

    public void SuspendAll()
    {
        GetSound(SoundType.Music)?.Suspend();
        GetSound(SoundType.Voice)?.Suspend();
    }

    public void ResumeAll()
    {
        GetSound(SoundType.Music)?.Resume();
        GetSound(SoundType.Voice)?.Resume();
    }

    public void SetVolume(SoundType soundType, float volume) =>
        (
            soundType switch
            {
                SoundType.Music => Options.Bgm,
                SoundType.Se => Options.SoundEffect,
                SoundType.Voice => Options.Voice,
                _ => throw new ArgumentOutOfRangeException(nameof(soundType)),
            }
        ).SetNormalizedVolume(volume);

    public bool IsPlaying(SoundType soundType) => GetSound(soundType)?.IsPlaying() is true;

    /// <summary>The analyser stays with the voice on the battle screen, whose own voices use it.</summary>
    public void Dispose()
    {
        textAreaController.CanAutoPlays.Clear();
        if (!isAttachToAnalyzer)
            return;
        isAttachToAnalyzer = false;
        if (GetSound(SoundType.Voice) is not { } voice)
            return;
        voice.UpdateEvent -= VoiceUpdateEvent;
        if (TransitionInstructor.Instance.CurrentSceneDefine != SceneDefine.Battle)
            voice.DetachFromAnalyzer();
        soundOptionModel?.Dispose();
    }

    void SoundPlayCommand(SoundType soundType, CommandData command)
    {
        var cue = command.HasCueName()
            ? command.GetCueName()
            : throw command.Error($"A {soundType} command needs a cueName.");
        if (GetSound(soundType) is not { } channel)
            return;
        // The script's times are seconds; the channel's are milliseconds.
        var (sheet, fadeIn, fadeOut) = (
            command.HasCueSheetName() ? command.GetCueSheetName() : "",
            command.HasFadeInTime() ? Milliseconds(command.GetFadeInTime()) : 0,
            command.HasFadeOutTime() ? Milliseconds(command.GetFadeOutTime()) : DefaultFadeOutMilliseconds
        );
        var (delay, pitch, seek, volume) = (
            command.HasDelay() ? Milliseconds(command.GetDelay()) : 0,
            command.HasPitch() ? command.GetPitch() : 0,
            command.HasSeekTime() ? Milliseconds(command.GetSeekTime()) : 0,
            command.HasVolume() ? command.GetVolume() : 1
        );
        var isMusic = soundType == SoundType.Music;
        channel.CueName = cue;
        if (command.HasIsCrossFade() ? command.GetIsCrossFade() : isMusic)
            channel.CrossFade(
                cue,
                fadeOut,
                fadeIn,
                seek,
                command.HasIsLoop() ? command.GetIsLoop() : isMusic,
                sheet,
                volume,
                pitch,
                delay
            );
        else
            channel.Play(
                cue,
                fadeIn,
                seek,
                command.HasIsLoop() ? command.GetIsLoop() : isMusic,
                sheet,
                volume,
                pitch,
                delay
            );
    }

    /// <summary>Without "cueName" the whole type stops; with it, only a channel that last started that cue.</summary>
    IEnumerator? StopSound(SoundType soundType, CommandData command)
    {
        var duration = command.HasDuration() ? command.GetDuration() : 0;
        if (!command.HasCueName() || command.GetCueName() is not { } cue)
            StopSound(soundType, duration);
        else if (soundType == SoundType.Se)
            Sounds?.GetSeSound(cue)?.Stop(Milliseconds(duration));
        else if (GetSound(soundType) is { } channel && channel.CueName == cue)
            channel.Stop(Milliseconds(duration));
        return null;
    }

    static float Milliseconds(float seconds) => seconds * 1000;

    /// <summary>The voice's level, while it plays; the end of the voice closes the mouth that followed it.</summary>
    void VoiceUpdateEvent()
    {
        if (GetSound(SoundType.Voice) is { } voice && voice.IsPlaying())
            Rms?.Invoke(voice.GetRms(0));
    }
}
