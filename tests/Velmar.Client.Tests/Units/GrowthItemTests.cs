/*
 * Tests how experience items are chosen on the growth screens: the cell that counts the units to
 * use, and the level tab's list of such items. The Cell helper builds a cell from master rows, a
 * held count and an ExpParameterModel; a test then changes that plan and reads the cell's count
 * and streams. The list test feeds an IconRepository through the nested Held factory instead, so
 * it decides what is held. xUnit makes a new instance of the class for each test, so each one has
 * its own game, which Dispose ends.
 */
using Velmar.ArvGrowing;
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Items;

namespace Velmar.Client.Tests.Units;

public sealed class GrowthItemTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Max_takes_as_many_units_as_the_cap_needs_up_to_those_held_and_taking_back_reports_them_all()
    {
        // The plan has room for 1000 - 100 = 900 points, so at 300 a unit Max takes 3 of the 5
        // held.
        var plan = new ExpParameterModel();
        plan.SetMaxParam(1000);
        plan.SetCurrentParam(100);
        var cell = Cell(itemId: 1001, held: 5, plan); // 300 experience, a coin a point
        // The streams carry changes, not totals, hence the sums. Coins must arrive as three
        // values, one for each unit taken.
        List<int> exp = [];
        List<int> coins = [];
        List<int> taken = [];
        cell.OnChangeExp.Subscribe(exp.Add);
        cell.OnChangeCost.Subscribe(coins.Add);
        cell.OnSubtract.Subscribe(taken.Add);

        cell.Max();
        Assert.Equal((3, 900, 900, 3), (cell.UseCount.CurrentValue, exp.Sum(), coins.Sum(), coins.Count));

        // Three less two leaves one unit, and the experience sum falls from 900 to 300, so the
        // change comes through as a negative amount. OnSubtract gives a single value of 2, not two
        // values of 1.
        cell.SubtractMulti(2);
        Assert.Equal((1, 300), (cell.UseCount.CurrentValue, exp.Sum()));
        Assert.Equal([2], taken);

        // The room is now far above the 5 x 300 = 1500 points held, so the held count is the
        // limit. The unit still chosen counts towards the 5.
        plan.SetCurrentParam(0);
        plan.SetMaxParam(100_000);
        cell.Max();
        Assert.Equal(5, cell.UseCount.CurrentValue);
    }

    [Fact]
    public void An_item_that_gives_nothing_cannot_be_chosen_nor_any_at_the_cap()
    {
        var plan = new ExpParameterModel();
        plan.SetMaxParam(1000);
        var useless = Cell(itemId: 1101, held: 3, plan); // a passive-skill item: no experience
        Assert.False(useless.CanAddSelect.CurrentValue);

        var film = Cell(itemId: 1001, held: 3, plan);
        Assert.True(film.CanAddSelect.CurrentValue);
        // The plan still has room and three units are held, so the flag alone closes the choice.
        film.SetIsLevelMax(true);
        Assert.False(film.CanAddSelect.CurrentValue);
    }

    /// <summary>The level tab lists every experience item of its unit, one kept out of the item list too.</summary>
    [Fact]
    public void The_level_list_takes_the_experience_items_also_those_the_item_list_keeps_out()
    {
        var master = DatabaseManager.Instance;
        var shown = master.ItemParamMasterTable.FindByItemId(101);
        // A copy of item 101 with its effect and category, under its own id and with hide set. It
        // goes to the list only through Held and is not added to the master table.
        var kept = new Database.Item.ItemParamMaster(
            itemId: 150,
            eventId: 0,
            nameKey: shown.NameKey,
            descriptionKey: shown.DescriptionKey,
            itemEffectId: shown.ItemEffectId,
            itemCategory: shown.ItemCategory,
            itemLimitPossessions: shown.ItemLimitPossessions,
            rarity: shown.Rarity,
            backgroundType: shown.BackgroundType,
            useCost: 0,
            hide: 1,
            obtainableQuestSlots: shown.ObtainableQuestSlots,
            isPulvo: false,
            isEvent: 0,
            isExchange: 0
        );
        var list = new ItemMaterialIconListModel(
            ItemMaterialIconListModel.EnhanceType.ArvNormal,
            new IconRepository(new Held(new(null, shown, 2), new(null, kept, 3))),
            null
        );

        game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));

        Assert.Equal([101L, 150L], list.ItemModels.CurrentValue.Select(row => row.IconData.Id));
    }

    sealed class Held(params ConsumptionItemIconData[] items) : KeyedIconFactory<ConsumptionItemIconData>
    {
        public override IconModelBase CreateIconModel(IconDataBase data) =>
            new ItemIconModel((ConsumptionItemIconData)data, isDisplay: true, imageOffset: 0);

        protected override IEnumerable<ConsumptionItemIconData> Load() => items;
    }

    static MaterialScrollItemIconModel Cell(int itemId, int held, ExpParameterModel plan)
    {
        var master = DatabaseManager.Instance;
        var row = master.ItemParamMasterTable.FindByItemId(itemId);
        master.ItemEffectMasterTable.TryFindByItemEffectId(row.ItemEffectId, out var effect);
        // Comparing a missing effect's value with 0 gives false, so an item with no effect row and
        // one whose effect is worth 0 both get a null effect.
        var data = new ConsumptionItemIconData(effect?.EffectValue > 0 ? effect : null, row, held);
        return new(
            new ItemIconModel(data, isDisplay: true, imageOffset: 0),
            item => item.EffectValue,
            1,
            new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: false)),
            plan
        );
    }
}
