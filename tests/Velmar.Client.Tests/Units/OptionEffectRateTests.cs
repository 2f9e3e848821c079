using Velmar.Contents;
using Velmar.Database;
using Velmar.Units.OptionEffect;

namespace Velmar.Client.Tests.Units;

public sealed class OptionEffectRateTests
{
    const string Odd = OptionEffectItemModel.OddNumberBgName;
    const string Even = OptionEffectItemModel.EvenNumberBgName;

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

        Assert.Equal(3, published);
        Assert.Equal(
            list.NoneOptionEffectText,
            list.ItemModels.CurrentValue[0].OptionEffectItemModel.Title.CurrentValue
        );
    }

    [Fact]
    public void CostsAreListedByRisingIdAndTheLowestStartsChosen()
    {
        using var game = TestContent.StartGame();
        var costs = DatabaseManager.Instance.OptionEffectCostMasterTable.All;
        var list = new OptionEffectIconListModel(
            new IconRepository(
                new OptionEffectCostIconFactory(
                    from row in costs
                    where row.CostId is 13 or 11
                    orderby row.CostId descending
                    select (row, Game.ContentFactory.GetContent(row.ContentCategory, row.ContentId, 0))
                )
            ),
            null
        );

        game.Run(list.Refresh(new NullAssetManager()));
        list.RefreshSelectItem();

        Assert.Equal(
            [11, 13],
            list.ItemModels.CurrentValue.Select(row => ((ContentOptionEffectSelectItemIconModel)row.IconModel).CostId)
        );
        Assert.Equal(11, list.SelectItem.CurrentValue?.CostMaster.CostId);
        var stones = (ContentOptionEffectSelectItemIconModel)list.ItemModels.CurrentValue[1].IconModel;
        Assert.Equal(
            (OptionEffectCostIconFactory.StoneRarity, OptionEffectCostIconFactory.StoneImagePath),
            (stones.Data.Content.Rarity, stones.Data.Content.ImagePath)
        );
    }

    /// <summary>What a cost needs over what is held; held short of it, in the cost list's own red.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_cost_counts_what_is_held_against_what_it_needs(int held)
    {
        using var game = TestContent.StartGame();
        var cost = DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(11);
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, cost.ContentId, held);
        var data = new OptionEffectCostData(cost, new(content));
        var cell = game.Spawn(new ContentOptionEffectPresenter());

        cell.UpdateContent(
            new ContentOptionEffectSelectItemIconModel(
                data,
                new Items.ItemIconModel(new ContentItemModel(content), false)
            )
        );
        game.Step();

        var count = cell.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "countText");
        Assert.Equal($"1/{held}", count.Text.Replace(" ", ""));
        Assert.Equal(held < 1 ? Color.FromBytes(197, 0, 15) : Color.Black, count.Color);
    }
}
