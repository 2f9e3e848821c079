using Stowmere;

namespace Velmar.Sounds;

/// <summary>What every screen has: the common effects, and the player's favourite music.</summary>
public sealed class CommonSoundBundle : SoundBundleBase
{
    /// <summary>At most the favourite music's sheet.</summary>
    readonly List<SoundFilePath> bgmPaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => bgmPaths;
    public override IEnumerable<SoundFilePath> SePaths => [SoundFilePath.SystemSe("SeCommon")];
    public override IEnumerable<SoundFilePath> VoicePaths => [];

    /// <summary>Swaps the music's sheet if the player's favourite has changed.</summary>
    public void RegisterFavoriteBgm(IAssetManager assetManager)
    {
        var bgmId = UserDataCache.Instance.UserData.CommonUserParameter?.FavoriteBgmId ?? 0;
        var favorite = SoundFilePath.Bgm(BgmResolver.GetCueNameFromBgmId(bgmId));
        if (bgmPaths.Contains(favorite))
            return;
        ReleaseBgm(assetManager);
        bgmPaths.Clear();
        bgmPaths.Add(favorite);
        LoadAndRegisterBgm(assetManager);
    }

    public override void ReleaseBgm(IAssetManager assetManager) =>
        bgmPaths.ForEach(path => UnloadSoundAsset(assetManager, path));
}
