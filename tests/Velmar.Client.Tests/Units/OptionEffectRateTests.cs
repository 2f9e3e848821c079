/*
 * Tests the option effect screens: the list of chances for a slot's outcomes, the list of costs to
 * choose from, and the cell that shows one cost. Each test starts a game first, because the models
 * look their rows up in the master tables. The list tests then refresh a model and read its
 * published rows, while the cell test spawns a presenter and reads its label.
 */
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.OptionEffect;
using Velmar.Units.OptionEffect;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Units;

public sealed class OptionEffectRateTests
{
    /// <summary>
    /// Rows are counted from one, so the top row takes the odd stripe.
    /// </summary>
    const string Odd = OptionEffectItemModel.OddNumberBgName;
    const string Even = OptionEffectItemModel.EvenNumberBgName;

    /// <summary>
    /// Rates are in hundredths of a percent: 2550 is 25.5%, which leaves 100 - 25.5 = 74.5% for no
    /// effect. An effect with 14% of the group then comes to 14 x 0.255 = 3.57%, and one with 5% to
    /// 1.275%. A rate of 10050 counts as 10000, so the effects keep their plain 14%, 5% and 1%.
    /// </summary>
    public static TheoryData<int, int, string[], string[]> Slots =>
        new()
        {
            // The slot's chance keeps its fraction of a percent, for the no-effect row and the effects alike.
            { 11, 2550, ["74.500%", "3.570%", "1.275%"], [Odd, Even, Odd] },
            // A certain slot has no no-effect row, so the stripes start with its first effect.
            { 11, 10000, ["14.000%", "5.000%", "1.000%"], [Odd, Even, Odd] },
            { 11, 10050, ["14.000%", "5.000%", "1.000%"], [Odd, Even, Odd] },
            // A group without effects leaves only the chance of none, and divides by nothing.
            { 99, 5000, ["50.000%"], [Odd] },
        };

    [Theory]
    [MemberData(nameof(Slots))]
    public void ASlotListsItsOutcomesWithAlternatingStripes(int group, int rate, string[] percents, string[] stripes)
    {
        using var game = TestContent.StartGame();
        var list = new OptionEffectListModel(group, rate);

        list.Refresh();

        // Compares as many rows from the top as the case lists; rows further down are not looked
        // at.
        var rows = list.ItemModels.CurrentValue.Take(percents.Length).Select(row => row.OptionEffectItemModel);
        Assert.Equal(percents, rows.Select(row => row.Percent.CurrentValue));
        Assert.Equal(stripes, rows.Select(row => row.BackgroundName.CurrentValue));
    }

    [Fact]
    public void ARefreshPublishesTheRowsAgain()
    {
        using var game = TestContent.StartGame();
        var list = new OptionEffectListModel(11, 3000);
        var published = 0;
        list.ItemModels.Subscribe(_ => published++);

        list.Refresh();
        list.Refresh();

        // Subscribing delivers the current list at once, and each refresh adds one more, though
        // the second has the same rows: 1 + 2 = 3.
        Assert.Equal(3, published);
        // At a rate of 3000 an effect is not certain, so the no-effect row comes first.
        Assert.Equal(
            list.NoneOptionEffectText,
            list.ItemModels.CurrentValue[0].OptionEffectItemModel.Title.CurrentValue
        );
    }

    [Fact]
    public void CostsAreListedByRisingIdAndTheLowestStartsChosen()
    {
        using var game = TestContent.StartGame();
        // The costs are handed over with 13 before 11, so the rising order seen later must come
        // from the list itself.
        OptionEffectCostMaster[] costs =
        [
            .. DatabaseManager.Instance.OptionEffectCostMasterTable.All.Where(row => row.CostId is 13 or 11).Reverse(),
        ];
        var factory = new OptionEffectCostIconFactory(
            costs,
            [.. costs.Select(row => new ServerContent(row.ContentCategory, row.ContentId, 0))],
            ReferenceType.User
        );
        var list = new OptionEffectIconListModel(new IconRepository(factory), null, null);
        var jumps = 0;
        list.JumpToIndexSubject.Subscribe(_ => jumps++);

        // The cells have to be there before RefreshSelectItem can choose the lowest of them.
        game.Run(list.Refresh(new NullAssetManager()));
        list.RefreshSelectItem();

        var cells = list.ItemModels.CurrentValue.Select(row => (ContentOptionEffectSelectItemIconModel)row.IconModel);
        Assert.Equal([11, 13], cells.Select(cell => cell.CostId));
        Assert.Equal(11, list.SelectItem.CurrentValue?.CostMaster.CostId);
        // The costs are kept by their place in the order given, not by their ids.
        Assert.Equal(13, ((OptionEffectCostData)factory.GetIconData(0)).CostMaster.CostId);
        // The last cell is cost 13. Its rarity and picture must be the factory's own stone
        // constants.
        var (first, stones) = (cells.First(), cells.Last());
        Assert.Equal(
            (OptionEffectCostIconFactory.StoneRarity, OptionEffectCostIconFactory.StoneImagePath),
            (stones.Data.Content.Rarity, stones.Data.Content.ImagePath)
        );

        // Clicking moves the choice: 13 becomes the chosen cost, the frame leaves the first cell
        // and appears on the clicked one.
        stones.OnClick();
        list.ItemModels.CurrentValue[1].JumpToIndex();

        Assert.Equal(
            (13, false, true),
            (
                list.SelectItem.CurrentValue?.CostMaster.CostId,
                first.IsShowSelectFrame.CurrentValue,
                stones.IsShowSelectFrame.CurrentValue
            )
        );
        // Neither the refresh, the click nor the row's own JumpToIndex may raise the list's jump
        // subject.
        Assert.Equal(0, jumps);
    }

    /// <summary>What a cost needs over what is held; held short of it, in the cost list's own red.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_cost_counts_what_is_held_against_what_it_needs(int held)
    {
        using var game = TestContent.StartGame();
        var cost = DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(11);
        // The held number is passed as the content's amount, and the cell must show it after the
        // slash.
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, cost.ContentId, held);
        var data = new OptionEffectCostData(cost, new(content));
        var cell = game.Spawn(new ContentOptionEffectSelectItemIconPresenter());

        cell.UpdateContent(
            new ContentOptionEffectSelectItemIconModel(
                data,
                new Items.ItemIconModel(new ContentItemModel(content), false, 0)
            )
        );
        game.Step();

        var count = cell.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "countText");
        // Spaces are taken out first, so the check does not depend on how the count is spaced.
        Assert.Equal($"1/{held}", count.Text.Replace(" ", ""));
        // The cost needs one, so holding 0 shows red, while holding exactly 1 is enough and shows
        // black.
        Assert.Equal(held < 1 ? Color.FromBytes(197, 0, 15) : Color.Black, count.Color);
    }
}
