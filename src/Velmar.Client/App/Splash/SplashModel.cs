using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Splashes;

/// <summary>The way from the logos to the title.</summary>
public sealed class SplashModel : SceneModelBase
{
    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    /// <summary>A battle that was saved before the assets changed cannot be resumed.</summary>
    public static void CheckBattleDataDelete()
    {
        var battle = new BattleSaveData();
        if (battle.Load() is not null)
            battle.UpdateForceDelete(
                new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).Data.IsUpdated
            );
    }

    public async Task LoadTopScene()
    {
        await new LoginRepository(RequestFactory.Instance).GetUrlInfo();
        await LoadingManager.Instance.Cover(async () =>
        {
            await Initializer.InitializerSplash();
            CheckBattleDataDelete();
        });
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true);
    }
}
