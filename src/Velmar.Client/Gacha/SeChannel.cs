using Velmar.Sounds;

namespace Velmar.Pulvo;

/// <summary>Sound effects of the draw presentations, which play by their cue names with no sheet of the screen's.</summary>
static class SeChannel
{
    /// <summary>The channel that it plays on; null without the sound service.</summary>
    public static AudioChannel? Play(string cueName)
    {
        var channel = SoundManager.IsNull ? null : SoundManager.Instance.GetSeSound();
        channel?.Play(cueName);
        return channel;
    }
}
