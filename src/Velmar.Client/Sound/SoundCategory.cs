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
