using Velmar.Sounds;

namespace Velmar.Test.Sounds;

/// <summary>The sound tester's sheets: two tunes, two scenario effects and the login bonus's voices.</summary>
public sealed class SoundBundleTest : SoundBundleBase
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
    public override IEnumerable<SoundFilePath> BgmPaths => Bgm;

    public override IEnumerable<SoundFilePath> SePaths => Se;

    public override IEnumerable<SoundFilePath> VoicePaths => Voice;
}
