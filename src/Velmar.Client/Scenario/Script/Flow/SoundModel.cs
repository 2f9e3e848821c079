using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The sound of a script, which is silent until a host overrides it.</summary>
class SoundModel : ScriptCommandModel<SoundModel>
{
    public virtual IEnumerator? PlayMusic(CommandData command) => null;

    public virtual IEnumerator? StopMusic(CommandData command) => null;

    public virtual IEnumerator? PlaySe(CommandData command) => null;

    public virtual IEnumerator? StopSe(CommandData command) => null;

    /// <summary>The tag has "path", and may have "id", "duration", "delay", "pitch", "volume" and "autoKill".</summary>
    public virtual IEnumerator? PlayVoice(CommandData command) => null;

    public virtual IEnumerator? StopVoice(CommandData command) => null;
}

/// <summary>Lasts as long as the routine of a sound operation, or one frame if it has none.</summary>
abstract class SoundCommand(string name, Func<CommandData, IEnumerator?> operation)
    : RoutineCommand(name, command => Steps.Later(() => operation(command)));

/// <summary>Starts music.</summary>
sealed class MusicCommand(SoundModel model) : SoundCommand("music", model.PlayMusic);

/// <summary>Stops the music.</summary>
sealed class MusicStopCommand(SoundModel model) : SoundCommand("musicStop", model.StopMusic);

/// <summary>Plays a sound effect.</summary>
sealed class SeCommand(SoundModel model) : SoundCommand("se", model.PlaySe);

/// <summary>Stops a sound effect.</summary>
sealed class SeStopCommand(SoundModel model) : SoundCommand("seStop", model.StopSe);

/// <summary>Plays a spoken line.</summary>
sealed class VoiceCommand(SoundModel model) : SoundCommand("voice", model.PlayVoice);

/// <summary>Stops a spoken line.</summary>
sealed class VoiceStopCommand(SoundModel model) : SoundCommand("voiceStop", model.StopVoice);
