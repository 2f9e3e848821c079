using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The sound of a script, which is silent until a host overrides it.</summary>
class SoundModel : ScriptCommandModel<SoundModel>
{
    public virtual IEnumerator? PlayMusic(CommandData command) => null;

    public virtual IEnumerator? StopMusic(CommandData command) => null;

    public virtual IEnumerator? PlaySe(CommandData command) => null;

    public virtual IEnumerator? StopSe(CommandData command) => null;

    /// <summary>Reads the voice's "path", and "id", "duration", "delay", "pitch", "volume" and "autoKill" where given.</summary>
    public virtual IEnumerator? PlayVoice(CommandData command)
    {
        // A voice without "path" has nothing to say: it is passed over.
        _ = command.HasPath() ? command.GetPath() : null;
        _ = command.HasId() ? command.GetId() : null;
        _ = command.HasDuration() ? command.GetDuration() : 0;
        _ = command.HasDelay() ? command.GetDelay() : 0;
        _ = command.HasPitch() ? command.GetPitch() : 0;
        _ = command.HasVolume() ? command.GetVolume() : 0;
        _ = command.HasAutoKill() && command.GetAutoKill();
        return null;
    }

    public virtual IEnumerator? StopVoice(CommandData command) => null;
}

/// <summary>Lasts as long as the routine of a sound operation, or one frame if it has none.</summary>
abstract class SoundCommand(string name) : ScriptCommand(name)
{
    public override IEnumerator? Execute(CommandData command) => Steps.Later(() => Operate(command));

    protected abstract IEnumerator? Operate(CommandData command);
}

/// <summary>Starts music.</summary>
sealed class MusicCommand(SoundModel model) : SoundCommand("music")
{
    readonly SoundModel model = model;

    protected override IEnumerator? Operate(CommandData command) => model.PlayMusic(command);
}

/// <summary>Stops the music.</summary>
sealed class MusicStopCommand(SoundModel model) : SoundCommand("musicStop")
{
    readonly SoundModel model = model;

    protected override IEnumerator? Operate(CommandData command) => model.StopMusic(command);
}

/// <summary>Plays a sound effect.</summary>
sealed class SeCommand(SoundModel model) : SoundCommand("se")
{
    readonly SoundModel model = model;

    protected override IEnumerator? Operate(CommandData command) => model.PlaySe(command);
}

/// <summary>Stops a sound effect.</summary>
sealed class SeStopCommand(SoundModel model) : SoundCommand("seStop")
{
    readonly SoundModel model = model;

    protected override IEnumerator? Operate(CommandData command) => model.StopSe(command);
}

/// <summary>Plays a spoken line.</summary>
sealed class VoiceCommand(SoundModel model) : SoundCommand("voice")
{
    readonly SoundModel model = model;

    protected override IEnumerator? Operate(CommandData command) => model.PlayVoice(command);
}

/// <summary>Stops a spoken line.</summary>
sealed class VoiceStopCommand(SoundModel model) : SoundCommand("voiceStop")
{
    readonly SoundModel model = model;

    protected override IEnumerator? Operate(CommandData command) => model.StopVoice(command);
}
