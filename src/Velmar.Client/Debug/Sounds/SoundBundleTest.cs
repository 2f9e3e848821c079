using Velmar.Sounds;

namespace Velmar.Test.Sounds;

/// <summary>The sound tester's sheets: two tunes, two scenario effects and the login bonus's voices.</summary>
public sealed class SoundBundleTest() : SoundBundleBase(Bgm, Se, Voice)
{
    static SoundFilePath[] Bgm =>
        [
            new("Sounds/Bgm/acb/Bgm_M037", "Sounds/Bgm/awb/Bgm_M037"),
            new("Sounds/Bgm/acb/Bgm_M046", "Sounds/Bgm/awb/Bgm_M046"),
        ];

    static SoundFilePath[] Se =>
        [new("Sounds/Se/Adv/acb/SeAdv_CockpitMeter", ""), new("Sounds/Se/Adv/acb/EnvAdv_Gaya", "")];

    static SoundFilePath[] Voice =>
        [new("Sounds/Voice/System/acb/VoiceLoginBonus", "Sounds/Voice/System/awb/VoiceLoginBonus")];

    /// <summary>A new array at each read.</summary>
    public new IEnumerable<SoundFilePath> BgmPaths => Bgm;

    public new IEnumerable<SoundFilePath> SePaths => Se;

    public new IEnumerable<SoundFilePath> VoicePaths => Voice;
}
