using Velmar.Assets;
using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tops;

namespace Velmar.Splashes;

/// <summary>The way from the logos to the title.</summary>
public sealed class SplashModel : SceneModelBase
{
    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    Task? reachingServer;

    /// <summary>A battle that was saved before the assets changed cannot be resumed.</summary>
    public static void CheckBattleDataDelete()
    {
        var battle = new BattleSaveData();
        if (battle.Data.serializedBattleData is not "")
            battle.UpdateForceDelete(
                new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).Data.IsUpdated
            );
    }

    /// <summary>
    /// Asks the server where everything is while the logos play, since the title needs the answer next, and then
    /// fetches what the title downloads before play, which on a first start is the longest wait on the way to it.
    /// Before start-up has given requests their way, the question waits for the logos' end.
    /// </summary>
    public void ReachServer()
    {
        if (!RequestFactory.Instance.CanCreate || reachingServer is not null)
            return;
        reachingServer = new LoginRepository(RequestFactory.Instance).GetUrlInfo();
        // The title finds what arrived, whichever screen the player has reached by then.
        Scope.App.Start(() => FetchRequiredAhead(reachingServer));
    }

    /// <summary>
    /// Nothing of it shows, and nothing that goes wrong is told: the title's own download, which finds here what has
    /// arrived, asks for the rest and says what fails.
    /// </summary>
    static async Task FetchRequiredAhead(Task reaching)
    {
        try
        {
            await reaching;
        }
        catch
        {
            // The way to the title awaits the same answer, and tells the player.
            return;
        }
        try
        {
            using var quietly = AssetDownloadProgressReceiver.Quietly();
            await TopModel.DownloadCatalogItemsRequired(AssetManagerUtility.CreateAssetManager());
        }
        catch (Exception error) when (AssetDownloadProgressReceiver.EndsFetchAhead(error))
        {
            Log.Info(
                $"The title's files were not all fetched during the logos; the title fetches them. {error.Message}"
            );
        }
    }

    public async Task LoadTopScene()
    {
        // Another try asks again.
        var reaching = reachingServer ?? new LoginRepository(RequestFactory.Instance).GetUrlInfo();
        reachingServer = null;
        await reaching;
        await LoadingManager.Instance.Cover(Initializer.InitializerSplash);
        CheckBattleDataDelete();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true);
    }
}
