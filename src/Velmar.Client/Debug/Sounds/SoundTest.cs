using Stowmere;
using Velmar.Sounds;

namespace Velmar.Test.Sounds;

/// <summary>Loads, plays and releases the test sound bundle by buttons.</summary>
public sealed partial class SoundTest : TesterBase
{
    readonly ButtonComponent load;
    readonly ButtonComponent release;
    readonly ButtonComponent se_1;
    readonly ButtonComponent se_2;
    readonly ButtonComponent se_3;
    readonly ButtonComponent bgm;
    readonly ButtonComponent voice;

    /// <summary>Whether the music loops; set with the scene.</summary>
    public bool isLoop;
    IAssetManager? assetManager;
    SoundBundleTest? bundleTestSoundBundle;

    protected override async Task StartCore()
    {
        await base.StartCore();
        assetManager = AssetManagerUtility.CreateAssetManager();
        bundleTestSoundBundle = new();
        load.OnClick.Subscribe(this, () => Start(() => Load()));
        release.OnClick.Subscribe(this, () => bundleTestSoundBundle.Release(assetManager));
        se_1.OnClick.Subscribe(this, () => PlaySe("Loop", ""));
        se_2.OnClick.Subscribe(this, () => PlaySe("OneShot", "SeAdv_CockpitMeter"));
        se_3.OnClick.Subscribe(this, () => PlaySe("OneShot", "EnvAdv_Gaya"));
        bgm.OnClick.Subscribe(this, () => PlayBgm("Bgm_M037_Movie", "Bgm_M037"));
        // The voice cue goes through a sound-effect channel, as the game's own login bonus does not.
        voice.OnClick.Subscribe(this, () => PlaySe("VoiceLoginBonus_Bonus_Get", ""));
    }

    async Task Load()
    {
        bundleTestSoundBundle!.LoadAndRegister(assetManager!);
        await assetManager!.Wait();
    }

    public void PlaySe(string cueName, string cueSheet) =>
        SoundManager.Instance.GetSeSound().Play(cueName, 0, 0, false, cueSheet, 1, 0, 0);

    /// <summary>From 90 seconds into the cue.</summary>
    public void PlayBgm(string cueName, string cueSheet) =>
        SoundManager.Instance.GetBgmSound().Play(cueName, 0, 90000, isLoop, cueSheet, 1, 0, 0);

    public void PlayVoice(string cueName) => SoundManager.Instance.GetVoiceSound().Play(cueName, 0, 0, false, "", 1);
}
