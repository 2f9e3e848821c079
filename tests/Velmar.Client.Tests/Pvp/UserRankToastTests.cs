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

/// <summary>The list of the ranks' rewards, over the sample world's rank table.</summary>
public sealed class UserRankRewardListTests : PackServingTests
{
    /// <summary>
    /// Rank 1 gives nothing and has no row; each row asks for the power that the rank before it names, is greyed once
    /// the player's rank has reached it, and writes its quantity as a plain figure.
    /// </summary>
    [Fact]
    public void Each_rank_with_a_reward_has_a_row_with_the_power_it_takes_and_its_plain_quantity()
    {
        var list = new Dialogs.UserRankRewardListDialogModel(rank: 3);
        game.Run(list.Prepare(assets));

        var rows = list.IconListModel.ItemModels.CurrentValue.Cast<Pvps.UserRankRewardScrollItemModel>().ToList();
        Assert.Equal(14, rows.Count);
        Assert.Equal(
            [(true, false, "×100", true), (true, false, "×20000", true), (true, false, "×1", false)],
            rows.Take(3).Select(row => (row.IsItem, row.IsUnit, row.Quantity, row.IsAcquired))
        );
        // In the profile's own words: "Reach a total power of <b>22,000</b>".
        Assert.All(
            rows,
            row => Assert.StartsWith("Reach a total power of <b>", row.Condition, StringComparison.Ordinal)
        );
        Assert.Contains("22,000", rows[0].Condition);
    }

    /// <summary>
    /// The factory keeps its entries under 0, 1, 2, ... in the ranks' order, each entry's id being its rank; rank 1,
    /// which gives nothing, takes no key; data of another kind makes no icon.
    /// </summary>
    [Fact]
    public void The_rewards_are_kept_under_their_places_and_other_data_makes_no_icon()
    {
        var factory = new Pvps.Party.UserRankRewardIconFactory([1, 2, 3], rank: 2);
        factory.Refresh();

        var second = (Pvps.Party.UserRankRewardContentData)factory.GetIconData(1);
        Assert.Equal((3L, 3, false), (second.Id, second.Rank, second.IsAcquired));
        Assert.Equal([2, 3], factory.GetAllIconData().Cast<Pvps.Party.UserRankRewardContentData>().Select(d => d.Rank));
        Assert.IsType<Velmar.Contents.ContentModel>(factory.CreateIconModel(second));
        Assert.Null(factory.CreateIconModel(new Velmar.Contents.ContentData(second.Content)));
    }
}
