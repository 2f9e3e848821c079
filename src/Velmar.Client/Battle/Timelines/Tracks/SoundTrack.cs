/*
 * Starts a voice or effect cue whenever a clip begins or resumes. The asset settles at graph
 * creation whether the battle context allows the sound, and the behaviour then checks the sound
 * manager and the mute at each start, picks a channel by type and plays the cue.
 */
using Velmar.Sounds;

namespace Velmar.Timelines;

/// <summary>Plays voice lines and sound effects as its clips start, with the cue sheets of the unit on stage.</summary>
public sealed class SoundTrack : TimelineTrack;

public sealed class SoundPlayableAsset : ClipAsset
{
    public float volume = 1;
    public float pitch;
    public bool isFade;
    public float fadeDuration;

    /// <summary>The cue name.</summary>
    public string fileName = "";
    public SoundType type = SoundType.None;
    public int targetNumber;
    public int hitNumber;
    public ERequiredActor requiredActors;

    public float Volume => volume;
    public float Pitch => pitch;
    public bool IsFade => isFade;
    public float FadeDuration => fadeDuration;
    public string FileName => fileName;
    public SoundType Type => type;
    public int TargetNumber => targetNumber;
    public int HitNumber => hitNumber;

    public override ClipBehaviour CreatePlayable(Director director)
    {
        var context = TimelineContext.Instance;
        // The miss test needs both numbers to be at least 1: target 2 and hit 1 fall silent on a
        // miss, while with target 0 the required actors alone decide.
        var isEnabled =
            context.HasActors(requiredActors)
            && !(targetNumber >= 1 && hitNumber >= 1 && context.IsMiss(targetNumber, hitNumber));
        return new SoundPlayableBehaviour
        {
            fileName = fileName,
            isEnabled = isEnabled,
            type = type,
        };
    }
}

public sealed class SoundPlayableBehaviour : ClipBehaviour
{
    public string fileName = "";
    public bool isEnabled;
    public SoundType type;

    /// <summary>Nothing stops the sound when the clip ends.</summary>
    public override void OnPlay()
    {
        var context = TimelineContext.Instance;
        // The manager's presence is tested before Instance is used below. SeMute silences voices
        // as well as effects.
        if (!SoundManager.IsNotNull || context.SeMute || !isEnabled)
            return;
        // Other types, the asset's default None among them, give no channel and so no sound.
        var channel = type switch
        {
            SoundType.Voice => SoundManager.Instance.GetVoiceSound(),
            SoundType.Se => SoundManager.Instance.GetSeSound(),
            _ => null,
        };
        // The cue sheet is looked up at each start, so it follows the unit active at that moment;
        // without a channel the lookup is skipped too.
        channel?.Play(fileName, cueSheet: context.GetActiveUnitCueSheetName(type, fileName));
    }
}
