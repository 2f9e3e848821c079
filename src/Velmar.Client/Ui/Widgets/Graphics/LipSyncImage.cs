using Velmar.Sounds;

namespace Velmar;

/// <summary>An open mouth that moves while a voice is heard. How far it is open is the red of its colour.</summary>
public sealed class LipSyncImage : Image
{
    const float THRESHOLD = 0.01f;
    const float WAVE_FREQUENCY = 5;
    const float TALKING_MINIMUM = 0.2f;
    const float TALKING_RANGE = 0.8f;

    public LipSyncImage() => (Material, Color) = (InterfaceShaders.Material("LipSync"), Color with { R = 0 });

    /// <summary>The output of the audio channel whose level is followed.</summary>
    public int VoiceChannel { get; set; }

    public AudioChannel? AudioChannel { get; set; }

    public bool EnableLipSync
    {
        get;
        set
        {
            field = value;
            if (!value)
                Color = Color with { R = 0 };
        }
    } = true;

    /// <summary>Where the mouth is in its wave.</summary>
    float voiceTime;

    protected override void OnUpdate()
    {
        if (!EnableLipSync || AudioChannel is null)
            return;
        var isTalking = AudioChannel.GetRms(VoiceChannel) >= THRESHOLD;
        voiceTime = isTalking ? voiceTime + Time.Delta * WAVE_FREQUENCY : 0;
        Color = Color with { R = isTalking ? MathF.Abs(MathF.Sin(voiceTime)) * TALKING_RANGE + TALKING_MINIMUM : 0 };
    }
}
