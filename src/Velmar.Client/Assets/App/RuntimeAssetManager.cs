/*
 * Adds the loading overlay to the library's manager: the nine constructor arguments go on
 * unchanged, and only the two load hooks are overridden. The base is written with its namespace
 * because the bare name would mean this class itself. LoadingManager.Instance must be usable
 * whenever a hook runs.
 */
using Stowmere;

namespace Velmar;

/// <summary>The game's asset manager, which holds the loading overlay up while a batch loads.</summary>
public sealed class RuntimeAssetManager(
    string storeRoot,
    int innerFileEncryptionType,
    IEncryptorResolver encryptorResolver,
    IAssetReferenceCounter assetReferenceCounter,
    IDownloader downloader,
    IAssetLoader assetLoader,
    ISceneLoader sceneLoader,
    IAssetFileCollector assetFileCollector,
    IAssetFileDeleter assetFileDeleter
)
    : Stowmere.RuntimeAssetManager(
        storeRoot,
        innerFileEncryptionType,
        encryptorResolver,
        assetReferenceCounter,
        downloader,
        assetLoader,
        sceneLoader,
        assetFileCollector,
        assetFileDeleter
    )
{
    protected override void OnLoadStart() => LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.None);

    protected override void OnLoadEnd() => LoadingManager.Instance.Hide(LoadingType.Transition);
}
