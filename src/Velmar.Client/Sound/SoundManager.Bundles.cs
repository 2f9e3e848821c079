using Stowmere;
using Velmar.Apis.Home;
using Velmar.Apis.Pulvo;
using Velmar.Battles;

namespace Velmar.Sounds;

partial class SoundManager
{
    PulvoDrawSoundBundle? pulvoDrawSoundBundle;
    DressupEditSoundBundle? dressupEditSoundBundle;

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
            soundBundleManager.Release(TransitionInstructor.Instance.HistorySceneDefines, assetManager);
    }

    public CommonSoundBundle GetCommonSoundBundle() => soundBundleManager.CommonSoundBundle;

    public HomeSoundBundle? GetHomeSoundBundle() => soundBundleManager.Find<HomeSoundBundle>();

    public DeckSoundBundle? GetDeckSoundBundle() => soundBundleManager.Find<DeckSoundBundle>();

    public CharacterGrowingSoundBundle? GetCharacterGrowingSoundBundle() =>
        soundBundleManager.Find<CharacterGrowingSoundBundle>();

    public BattleResultSoundBundle? GetBattleResultSoundBundle() => soundBundleManager.Find<BattleResultSoundBundle>();

    public PvpSoundBundle? GetPvpSoundBundle() => soundBundleManager.Find<PvpSoundBundle>();

    /// <summary>The battle's bundle, made unless there is one already. The caller loads or downloads it.</summary>
    public async Task<BattleSoundBundle> CreateBattleSoundBundle(
        IBattleData battleData,
        IEnumerable<string> bgmCueNames,
        MachineFrameIdList frameIdList,
        IAssetManager assetManager
    )
    {
        if (GetBattleSoundBundle() is { } existing)
            return existing;
        var define = await assetManager.LoadImmediatelyAsync<BattleCueSheetDefine>(BattleCueSheetDefine.LoadPath);
        return soundBundleManager.FindOrAdd(() =>
            new BattleSoundBundle(battleData, bgmCueNames, frameIdList, define ?? new())
        );
    }

    public BattleSoundBundle? GetBattleSoundBundle() => soundBundleManager.Find<BattleSoundBundle>();

    public void ReleaseBattleSoundBundle(IAssetManager assetManager) =>
        soundBundleManager.Remove<BattleSoundBundle>()?.Release(assetManager);

    /// <summary>The scenario's bundle, empty on first use.</summary>
    public AdvSoundBundle GetAdvSoundBundle() => soundBundleManager.FindOrAdd(() => new AdvSoundBundle());

    public void ReleaseAdvBundle(IAssetManager assetManager) =>
        soundBundleManager.Remove<AdvSoundBundle>()?.Release(assetManager);

    /// <summary>Forgets a scenario bundle that was only downloaded, and so has nothing to release.</summary>
    public void RemoveAdvSoundBundle() => soundBundleManager.Remove<AdvSoundBundle>();

    /// <summary>The caller loads it.</summary>
    public PulvoDrawSoundBundle CreatePulvoDrawSoundBundle(DrawData drawData) => pulvoDrawSoundBundle = new(drawData);

    public PulvoDrawSoundBundle? GetPulvoDrawSoundBundle() => pulvoDrawSoundBundle;

    public void ReleasePulvoDrawSoundBundle(IAssetManager assetManager) => pulvoDrawSoundBundle?.Release(assetManager);

    /// <summary>The caller loads it.</summary>
    public DressupEditSoundBundle CreateDressupEditSoundBundle(IEnumerable<FavoriteContentData> bgmContents) =>
        dressupEditSoundBundle = new(bgmContents);

    public DressupEditSoundBundle? GetDressupEditSoundBundle() => dressupEditSoundBundle;

    public void ReleaseDressupEditSoundBundle(IAssetManager assetManager) =>
        dressupEditSoundBundle?.Release(assetManager);
}
