using Stowmere;

namespace Velmar.Sounds;

/// <summary>The cue sheets that one feature needs.</summary>
public interface ISoundBundle
{
    IEnumerable<SoundFilePath> BgmPaths { get; }
    IEnumerable<SoundFilePath> SePaths { get; }
    IEnumerable<SoundFilePath> VoicePaths { get; }
}

/// <summary>
/// Cue sheets that are loaded and released together. Loads are only ordered, and register their sheets during the asset
/// manager's next wait. A sheet that the catalog lacks is skipped, and its cues are silent.
/// </summary>
public abstract class SoundBundleBase : ISoundBundle
{
    public abstract IEnumerable<SoundFilePath> BgmPaths { get; }
    public abstract IEnumerable<SoundFilePath> SePaths { get; }
    public abstract IEnumerable<SoundFilePath> VoicePaths { get; }

    /// <summary>
    /// Whether the bundle's sheets are read on the workers; whoever loads it then waits for
    /// <see cref="SoundManager.SheetsRead"/> after the asset manager's wait, before any of its cues may play.
    /// </summary>
    protected virtual bool ReadsOnWorkers => false;

    public static void LoadSound(IAssetManager assetManager, SoundFilePath path, bool onWorkers = false)
    {
        var files = path.Files.Where(assetManager.ExistsInCatalog).ToArray();
        Dictionary<string, string> arrived = [];
        foreach (var file in files)
            assetManager.LoadRaw(file, withData: false, asset => Arrive(file, asset));

        void Arrive(string file, RawAsset asset)
        {
            arrived[file] = asset.AbsolutePath;
            if (arrived.Count < files.Length || !arrived.TryGetValue(path.AcbPath, out var header))
                return;
            var waveBank = arrived.GetValueOrDefault(path.AwbPath, "");
            SoundManager.Instance.RegisterCueSheetFiles(path.CueSheetName, header, waveBank, onWorkers);
        }
    }

    public static void UnloadSoundAsset(IAssetManager assetManager, SoundFilePath path)
    {
        SoundManager.Instance.RemoveCueSheet(path.CueSheetName);
        try
        {
            path.Files.Where(assetManager.ExistsInCatalog).Foreach(assetManager.Unload);
        }
        catch (Exception error)
        {
            // The screen that loaded it may be gone, and its holds with it.
            Log.Info($"{path.AcbPath} was not unloaded: {error.Message}");
        }
    }

    /// <summary>Orders the files ahead of their use, without registering them.</summary>
    public void Download(IAssetManager assetManager)
    {
        foreach (var file in BgmPaths.Concat(SePaths).Concat(VoicePaths).SelectMany(path => path.Files))
        {
            if (assetManager.ExistsInCatalog(file))
                assetManager.Download(file);
            else
                NotFound(file);
        }
    }

    public void LoadAndRegister(IAssetManager assetManager)
    {
        LoadAndRegisterBgm(assetManager);
        LoadAndRegisterSe(assetManager);
        LoadAndRegisterVoice(assetManager);
    }

    public void LoadAndRegisterBgm(IAssetManager assetManager) =>
        BgmPaths.Foreach(path => LoadSound(assetManager, path, ReadsOnWorkers));

    public void LoadAndRegisterSe(IAssetManager assetManager) =>
        SePaths.Foreach(path => LoadSound(assetManager, path, ReadsOnWorkers));

    public void LoadAndRegisterVoice(IAssetManager assetManager) =>
        VoicePaths.Foreach(path => LoadSound(assetManager, path, ReadsOnWorkers));

    public void Release(IAssetManager assetManager)
    {
        ReleaseBgm(assetManager);
        ReleaseSe(assetManager);
        ReleaseVoice(assetManager);
    }

    /// <summary>Leaves the player's favourite music registered: a sheet of the same name, however its files are listed.</summary>
    public virtual void ReleaseBgm(IAssetManager assetManager)
    {
        var favorites = SoundManager.Instance.GetCommonSoundBundle().BgmPaths.Select(path => path.CueSheetName);
        BgmPaths
            .Where(path => !favorites.Contains(path.CueSheetName))
            .Foreach(path => UnloadSoundAsset(assetManager, path));
    }

    public void ReleaseSe(IAssetManager assetManager) => SePaths.Foreach(path => UnloadSoundAsset(assetManager, path));

    public void ReleaseVoice(IAssetManager assetManager) =>
        VoicePaths.Foreach(path => UnloadSoundAsset(assetManager, path));

    /// <summary>A file that the catalog lacks is left out of a download; its sheet stays silent.</summary>
    public void NotFound(string path) { }

    /// <summary>Swaps all the bundle's voices, the list that it gives as its <see cref="VoicePaths"/>, for the given characters' sheets.</summary>
    protected void ReplaceVoices(
        List<SoundFilePath> voicePaths,
        IAssetManager assetManager,
        params IEnumerable<string> sheets
    )
    {
        SoundFilePath[] paths = [.. sheets.Distinct().Select(SoundFilePath.CharacterVoice)];
        ReleaseVoice(assetManager);
        voicePaths.Clear();
        voicePaths.AddRange(paths);
        LoadAndRegisterVoice(assetManager);
    }
}
