using Velmar.Assets;
using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;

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
    /// Asks the server where everything is while the logos play, since the title needs the answer next. Before start-up
    /// has given requests their way, the question waits for the logos' end.
    /// </summary>
    public void ReachServer()
    {
        if (RequestFactory.Instance.CanCreate)
            reachingServer ??= new LoginRepository(RequestFactory.Instance).GetUrlInfo();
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
