namespace Velmar.Client.Tests.Pvp;

public sealed class UserRankRewardListTests
{
    /// <summary>Each rank's row says the total power that reaches it, in the profile's own words.</summary>
    [Fact]
    public void Each_reward_row_names_the_power_its_rank_needs()
    {
        using var game = TestContent.StartGame();
        var list = new Dialogs.UserRankRewardListDialogModel(1);

        game.Run(list.Prepare(new NullAssetManager()));

        var rows = list.IconListModel.ItemModels.CurrentValue.OfType<Pvps.UserRankRewardScrollItemModel>().ToList();
        Assert.NotEmpty(rows);
        Assert.All(
            rows,
            row => Assert.StartsWith("Reach a total power of <b>", row.Condition, StringComparison.Ordinal)
        );
    }
}
