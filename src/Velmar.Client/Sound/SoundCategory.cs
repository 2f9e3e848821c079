namespace Velmar.Sounds;

/// <summary>The mixer categories that a cue can belong to.</summary>
public static class SoundCategory
{
    public const string Bgm = "Bgm";
    public const string VoiceAdv = "VoiceAdv";
    public const string VoiceBattle = "VoiceBattle";
    public const string VoiceSystem = "VoiceSystem";
    public const string EnvAdv = "EnvAdv";
    public const string SeAdv = "SeAdv";
    public const string SeBattleSystem = "SeBattleSystem";
    public const string SeArv = "SeArv";
    public const string SeSystem = "SeSystem";
}

/// <summary>The audio configuration: the volume of each category in the mix, before the player's options scale it.</summary>
public static class AudioConfiguration
{
    static readonly Dictionary<string, float> volumes = new()
    {
        [SoundCategory.Bgm] = 0.8f,
        [SoundCategory.VoiceAdv] = 1,
        [SoundCategory.VoiceBattle] = 1,
        [SoundCategory.VoiceSystem] = 1,
        [SoundCategory.EnvAdv] = 0.7f,
        [SoundCategory.SeAdv] = 1,
        [SoundCategory.SeBattleSystem] = 0.9f,
        [SoundCategory.SeArv] = 1,
        [SoundCategory.SeSystem] = 0.9f,
    };

    /// <summary>A category the configuration does not name plays at full volume.</summary>
    public static float VolumeOf(string category) => volumes.GetValueOrDefault(category, 1);
}
