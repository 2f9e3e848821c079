using Velmar.Toast;

namespace Velmar.Client.Tests.Pvp;

public sealed class UserRankToastTests
{
    [Fact]
    public void The_way_to_the_party_editor_leads_through_the_arenas_lesson_while_it_is_due()
    {
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        Dialogs.DialogManager.Instance.SetAsset(assets);
        ToastManager.Instance.SetAsset(assets);
        UserDataCache.Instance.UserData.UserFeatureUnlockIds = [(int)MainContentsUnlockIds.PvPBattle];
        var model = new UserRankToastModel(1, 5_000, 22_000);
        var ends = new List<Unit>();
        model.OnCloseEnd.Subscribe(ends.Add);
        game.Run(model.Prepare(assets));
        game.Run(UserRankToastPresenter.Create(model));
        game.StepSeconds(2);
        game.Tap(Canvas.ShownNodes().Last(node => node.Name == "editButton"));
        Assert.Single(ends);
        online.WaitFor("New training");
    }
}
