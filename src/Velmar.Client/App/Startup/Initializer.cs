using Stowmere;
using Velmar.Database;
using Velmar.Downloads;

namespace Velmar;

/// <summary>The steps between the start of the process and the first screen that needs a player.</summary>
public static class Initializer
{
    static Initializer() => GameLoop.Resetting += () => MasterLoaded = false;

    /// <summary>Whether some master database, the packaged or a downloaded one, is there to be read.</summary>
    public static bool MasterLoaded { get; private set; }

    public static async Task LoadStreamingMasterData() => Preload(await ApplicationMasterLoader.LoadMaster());

    /// <summary>Never fails: when the downloaded database cannot be had, the one that is loaded stays in use.</summary>
    public static async Task LoadMasterData(IAssetManager assetManager)
    {
        try
        {
            if (
                await assetManager.LoadRawImmediatelyAsync(AssetManagerUtility.MasterLoadPath, withData: true)
                is not { Data: { } bytes }
            )
                return;
            assetManager.Unload(AssetManagerUtility.MasterLoadPath);
            Preload(bytes);
        }
        catch (Exception error)
        {
            Log.Warning($"The downloaded master data is not used: {error.Message}");
        }
    }

    public static async Task InitializerSplash()
    {
        var assetManager = AssetManagerUtility.CreateAssetManager();
        await LoadMasterData(assetManager);
        await assetManager.Wait();
    }

    static void Preload(byte[] masterData)
    {
        DatabaseManager.Instance.Preload(masterData);
        MasterLoaded = true;
    }
}
