using Stowmere;
using Velmar.Sounds;

namespace Velmar.Test.Sounds;

/// <summary>
/// Loads, plays and releases the test sound bundle by buttons, and shows which sheets are registered and what each
/// channel plays.
/// </summary>
public sealed partial class SoundTest : TesterBase
{
    readonly ButtonComponent load;
    readonly ButtonComponent release;
    readonly ButtonComponent se_1;
    readonly ButtonComponent se_2;
    readonly ButtonComponent se_3;
    readonly ButtonComponent bgm;
    readonly ButtonComponent voice;
    readonly Toggle loop;
    readonly Label sheets;
    readonly Label playing;
    readonly Label status;
    bool isLoop;
    IAssetManager? assetManager;
    SoundBundleTest? bundleTestSoundBundle;

    protected override async Task StartCore()
    {
        await base.StartCore();
        assetManager = AssetManagerUtility.CreateAssetManager();
        bundleTestSoundBundle = new();
        load.OnClick.Subscribe(this, () => Start(() => Load()));
        release.OnClick.Subscribe(
            this,
            () =>
            {
                bundleTestSoundBundle.Release(assetManager);
                status.Text = "Released the test sheets.";
            }
        );
        se_1.OnClick.Subscribe(this, () => PlaySe("Loop", ""));
        se_2.OnClick.Subscribe(this, () => PlaySe("OneShot", "SeAdv_CockpitMeter"));
        se_3.OnClick.Subscribe(this, () => PlaySe("OneShot", "EnvAdv_Gaya"));
        bgm.OnClick.Subscribe(this, () => PlayBgm("Bgm_M037_Movie", "Bgm_M037"));
        // The voice cue goes through a sound-effect channel, as the game's own login bonus does not.
        voice.OnClick.Subscribe(this, () => PlaySe("VoiceLoginBonus_Bonus_Get", ""));
        loop.Changed.Subscribe(isOn => isLoop = isOn).AddTo(this);
        status.Text = "Ready. Load the test sheets first.";
    }

    async Task Load()
    {
        bundleTestSoundBundle!.LoadAndRegister(assetManager!);
        await assetManager!.Wait();
        status.Text = "Loaded the test sheets.";
    }

    public void PlaySe(string cueName, string cueSheet)
    {
        if (!IsPlayable(cueName, cueSheet))
            return;
        SoundManager.Instance.GetSeSound().Play(cueName, 0, 0, false, cueSheet, 1, 0, 0);
        status.Text = $"Sound effect {cueName}";
    }

    /// <summary>From 90 seconds into the cue.</summary>
    public void PlayBgm(string cueName, string cueSheet)
    {
        if (!IsPlayable(cueName, cueSheet))
            return;
        SoundManager.Instance.GetBgmSound().Play(cueName, 0, 90000, isLoop, cueSheet, 1, 0, 0);
        status.Text = $"Music {cueName}";
    }

    public void PlayVoice(string cueName)
    {
        if (!IsPlayable(cueName, ""))
            return;
        SoundManager.Instance.GetVoiceSound().Play(cueName, 0, 0, false, "", 1);
        status.Text = $"Voice {cueName}";
    }

    /// <summary>A cue of a sheet that is not registered plays nothing; the tester says so.</summary>
    bool IsPlayable(string cueName, string cueSheet)
    {
        if (Mixer.FindCue(cueSheet, cueName) is not null)
            return true;
        status.Text = cueSheet == "" ? $"No sheet has {cueName}: load first." : $"{cueSheet} is not loaded.";
        return false;
    }

    protected override void OnUpdate()
    {
        if (SoundManager.IsNull)
            return;
        var registered = new[] { "Bgm_M037", "Bgm_M046", "SeAdv_CockpitMeter", "EnvAdv_Gaya", "VoiceLoginBonus" }.Where(
            name => Mixer.FindSheet(name) is not null
        );
        var registeredText = string.Join(", ", registered);
        sheets.Text = registeredText == "" ? "No test sheet is registered." : $"Registered: {registeredText}";
        var channels = SoundManager
            .Instance.GetSeSounds()
            .Prepend(SoundManager.Instance.GetVoiceSound())
            .Prepend(SoundManager.Instance.GetBgmSound())
            .Where(channel => channel.IsPlaying())
            .Select(channel => channel.CueName);
        var playingText = string.Join(", ", channels);
        playing.Text = playingText == "" ? "Nothing plays." : $"Playing: {playingText}";
    }
}
