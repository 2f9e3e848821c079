using Stowmere;
using Velmar.Apis.Home;
using Velmar.Apis.Pulvo;
using Velmar.Battles;

namespace Velmar.Sounds;

partial class SoundManager
{
    /// <summary>Orders the bundles that a screen needs and that are not loaded yet.</summary>
    public void LoadSceneSound(SceneDefine sceneId, IAssetManager assetManager)
    {
        if (initialized)
            soundBundleManager.Load(sceneId, assetManager);
    }

    /// <summary>Releases the bundles that no screen of the navigation history needs.</summary>
    public void ReleaseSceneSound(IAssetManager assetManager)
    {
        if (initialized)
            soundBundleManager.Release(assetManager);
    }

    public CommonSoundBundle GetCommonSoundBundle() => soundBundleManager.CommonSoundBundle;

    public HomeSoundBundle? GetHomeSoundBundle() => soundBundleManager.HomeSoundBundle;

    public DeckSoundBundle? GetDeckSoundBundle() => soundBundleManager.DeckSoundBundle;

    public CharacterGrowingSoundBundle? GetCharacterGrowingSoundBundle() =>
        soundBundleManager.CharacterGrowingSoundBundle;

    public BattleResultSoundBundle? GetBattleResultSoundBundle() => soundBundleManager.BattleResultSoundBundle;

    public PvpSoundBundle? GetPvpSoundBundle() => soundBundleManager.PvpSoundBundle;

    /// <summary>The battle's bundle, made unless there is one already. The caller loads or downloads it.</summary>
    public Task<BattleSoundBundle> CreateBattleSoundBundle(
        IBattleData battleData,
        IEnumerable<string> bgmCueNames,
        MachineFrameIdList frameIdList,
        IAssetManager assetManager
    ) => soundBundleManager.CreateBattleSoundBundle(battleData, bgmCueNames, frameIdList, assetManager);

    public BattleSoundBundle? GetBattleSoundBundle() => soundBundleManager.BattleSoundBundle;

    public void ReleaseBattleSoundBundle(IAssetManager assetManager) =>
        soundBundleManager.ReleaseBattleSoundBundle(assetManager);

    /// <summary>The scenario's bundle, empty on first use.</summary>
    public AdvSoundBundle GetAdvSoundBundle() => soundBundleManager.GetAdvSoundBundle();

    /// <summary>Releases the scenario's bundle, made first if there was none, and forgets it.</summary>
    public void ReleaseAdvBundle(IAssetManager assetManager)
    {
        soundBundleManager.GetAdvSoundBundle().Release(assetManager);
        soundBundleManager.RemoveAdvSoundBundle();
    }

    /// <summary>Forgets a scenario bundle that was only downloaded, and so has nothing to release.</summary>
    public void RemoveAdvSoundBundle() => soundBundleManager.RemoveAdvSoundBundle();

    /// <summary>The caller loads it.</summary>
    public PulvoDrawSoundBundle CreatePulvoDrawSoundBundle(DrawData drawData) =>
        soundBundleManager.CreatePulvoDrawSoundBundle(drawData);

    public PulvoDrawSoundBundle? GetPulvoDrawSoundBundle() => soundBundleManager.PulvoDrawSoundBundle;

    public void ReleasePulvoDrawSoundBundle(IAssetManager assetManager) =>
        soundBundleManager.ReleasePulvoDrawSoundBundle(assetManager);

    /// <summary>The caller loads it.</summary>
    public DressupEditSoundBundle CreateDressupEditSoundBundle(IEnumerable<FavoriteContentData> bgmContents) =>
        soundBundleManager.CreateDressupEditSoundBundle(bgmContents);

    public DressupEditSoundBundle? GetDressupEditSoundBundle() => soundBundleManager.DressupEditSoundBundle;

    public void ReleaseDressupEditSoundBundle(IAssetManager assetManager) =>
        soundBundleManager.ReleaseDressupEditSoundBundle(assetManager);
}
