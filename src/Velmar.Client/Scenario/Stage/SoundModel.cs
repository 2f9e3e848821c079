using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Sounds;

namespace Velmar.Scenarios;

/// <summary>
/// The scenario's music, sound effects and voices on the sound service's channels. A voice holds auto-play back
/// until it ends, stops when the reader leaves its message, and reports its level so that the speaker's mouth follows.
/// </summary>
class SoundModel : Scenario.Scripts.Commands.SoundModel, IDisposable
{
    readonly TextAreaController textAreaController;
    IDisposable? levelWatch;

    public SoundModel(TextAreaController controller)
    {
        textAreaController = controller;
        controller.CanAutoPlays.Add(() => !IsVoicePlaying);
        controller.OnMoveNext += _ => Voice?.Stop();
    }

    /// <summary>Once a frame while a voice plays.</summary>
    public event Action<float>? OnVoiceLevel;

    public bool IsVoicePlaying => Voice?.IsPlaying() is true;

    static SoundManager? Sounds => SoundManager.IsNotNull ? SoundManager.Instance : null;
    static AudioChannel? Voice => Sounds?.GetVoiceSound();

    /// <summary>Adds the sheet of a "music" or "se" line to the scenario's bundle, so that it is fetched with the script.</summary>
    public static void RegisterSheet(CommandData command, bool isMusic)
    {
        if (Sounds is not { } sounds || (command.CueSheetName ?? command.CueName) is not { } sheet)
            return;
        if (isMusic)
            sounds.GetAdvSoundBundle().AddBgm(sheet);
        else
            sounds.GetAdvSoundBundle().AddSe(sheet);
    }

    /// <summary>The same cue again while it plays changes nothing.</summary>
    public override IEnumerator? PlayMusic(CommandData command)
    {
        if (Sounds?.GetBgmSound() is not { } bgm)
            return null;
        var cue = command.CueName ?? throw command.Error("musicコマンドにはcueNameパラメータが必須です");
        if (bgm.IsCuePlaying(cue))
            return null;
        var (sheet, fade) = (command.CueSheetName ?? cue, command.FadeInTime ?? command.Duration ?? 0);
        if (command.IsCrossFade is true)
            bgm.CrossFade(
                cue,
                command.FadeOutTime ?? fade,
                fade,
                command.SeekTime ?? 0,
                command.IsLoop ?? true,
                sheet,
                command.Volume ?? 1
            );
        else
            bgm.Play(cue, fade, command.SeekTime ?? 0, command.IsLoop ?? true, sheet, command.Volume ?? 1);
        bgm.CueName = cue;
        return Steps.One();
    }

    public override IEnumerator? StopMusic(CommandData command)
    {
        Sounds?.GetBgmSound().Stop(command.Duration ?? 0);
        return Steps.One();
    }

    public void StopMusicAtOnce() => Sounds?.GetBgmSound().Stop(0);

    public override IEnumerator? PlaySe(CommandData command)
    {
        if (RuntimeScriptCommandRunner.IsSkipping() || Sounds is not { } sounds)
            return null;
        var cue = command.CueName ?? throw command.Error("seコマンドにはcueNameパラメータが必須です");
        sounds.GetSeSound().Play(cue, 0, 0, command.IsLoop ?? false, command.CueSheetName ?? cue, command.Volume ?? 1);
        return Steps.One();
    }

    public override IEnumerator? StopSe(CommandData command)
    {
        foreach (var channel in Sounds?.GetSeSounds() ?? [])
            if (command.CueName is null || channel.CueName == command.CueName)
                channel.Stop(command.Duration ?? 0);
        return Steps.One();
    }

    /// <summary>The voice goes with the next message into the backlog, so that it can be heard again there.</summary>
    public override IEnumerator? PlayVoice(CommandData command)
    {
        if (Voice is not { } voice)
            return null;
        var cue =
            command.CueName ?? command.Path ?? throw command.Error("voiceコマンドにはcueNameパラメータが必須です");
        ScenarioLogger.VoicePath = $"{command.CueSheetName}/{cue}";
        // Watched from the first voice on: a model that only checks a script has nothing to hear.
        levelWatch ??= Observable
            .EveryUpdate()
            .Where(_ => IsVoicePlaying)
            .Subscribe(_ => OnVoiceLevel?.Invoke(Voice!.GetRms(0)));
        voice.AttachToAnalyzer();
        voice.Play(cue, 0, 0, false, command.CueSheetName ?? "", command.Volume ?? 1);
        voice.CueName = cue;
        return Steps.One();
    }

    public override IEnumerator? StopVoice(CommandData command)
    {
        Voice?.Stop(command.Duration ?? 0);
        return Steps.One();
    }

    /// <summary>Plays a voice from the backlog: its path is the sheet and the cue.</summary>
    public void PlayLogVoice(string voicePath)
    {
        if (Voice is not { } voice || voicePath.Split('/') is not [var sheet, var cue])
            return;
        voice.Play(cue, cueSheet: sheet);
    }

    public void SetMusicVolume(float volume) => Sounds?.GetBgmSound().SetVolume(volume);

    public void SuspendAll() => ForEachChannel(channel => channel.Suspend());

    public void ResumeAll() => ForEachChannel(channel => channel.Resume());

    public void StopAll() => ForEachChannel(channel => channel.Stop(0));

    /// <summary>A new script on the same screen starts with no sound of the last one.</summary>
    public void ResetInitialize() => StopAll();

    public void Dispose()
    {
        levelWatch?.Dispose();
        Voice?.DetachFromAnalyzer();
        textAreaController.CanAutoPlays.Clear();
    }

    static void ForEachChannel(Action<AudioChannel> act)
    {
        if (Sounds is not { } sounds)
            return;
        act(sounds.GetBgmSound());
        act(sounds.GetVoiceSound());
        foreach (var channel in sounds.GetSeSounds())
            act(channel);
    }
}
