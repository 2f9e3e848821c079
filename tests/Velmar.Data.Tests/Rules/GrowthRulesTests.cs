/*
 * Checks what raising the overlimit of an Arv or a pilot costs, whether that cost is held, and how
 * experience totals turn into levels. The cost tests share one static database that they only
 * read, so changing a row there can move the expected values of several tests. The level tests
 * need no database: each hands its own (level, total) rows to a LevelCurve, where a row's total is
 * the point at which its level is left.
 */
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Material;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Data.Tests.Rules;

public class GrowthRulesTests
{
    const int Arv = 7;
    const int Pilot = 1001;
    const int Piece = 55;
    const int Alloy = 500;
    const int Plate = 501;

    /// <summary>
    /// The Arv's steps are in cost group 3 and the pilot's in group 4, as their parameter rows say.
    /// The coin rows stand under rarity 2 although the Arv has rarity 1, because the coin test asks
    /// by rarity and not by Arv. The level of a coin row is its index in the list, so 0, 1000, 2000
    /// and 4000 belong to levels 0 to 3.
    /// </summary>
    static readonly MemoryDatabase Master = new(
        MasterFileWriter.Write([
            new ArvParamMaster
            {
                ArvId = Arv,
                Rarity = 1,
                OverlimitCostsGroupId = 3,
            },
            ArvStep(1, (13, Alloy, 10), (5, 0, 1), (13, Plate, 3)),
            ArvStep(2, (5, 99, 1), (13, Alloy, 10), (13, 0, 4)),
            new PilotParamMaster { CharacterId = Pilot, OverlimitCostGroupId = 4 },
            new CharacterParamMaster { CharacterId = Pilot, CharacterPieceId = Piece },
            new CharacterOverlimitCostsMaster
            {
                GroupId = 4,
                OverlimitLevel = 1,
                ContentType_1 = 13,
                MaterialCategory_1 = (int)MaterialCategory.CharacterPiece,
                ContentQuantity_1 = 5,
                ContentType_2 = 13,
                MaterialCategory_2 = (int)MaterialCategory.CharacterEvolve,
                ContentId_2 = Alloy,
                ContentQuantity_2 = 2,
                ContentType_3 = 13,
                MaterialCategory_3 = (int)MaterialCategory.CharacterPiece,
                ContentId_3 = 12,
                ContentQuantity_3 = 1,
            },
            new MaterialParamMaster { MaterialId = Alloy },
            new MaterialParamMaster { MaterialId = Piece },
            .. new[] { 0, 1000, 2000, 4000 }.Select(
                (coins, level) =>
                    new ArvOverlimitMaster
                    {
                        Rarity = 2,
                        OverlimitLevel = level,
                        CostGamecoin = coins,
                        PassiveSkillLevel_1 = level < 2 ? 1 : 2,
                    }
            ),
        ])
    );

    /// <summary>A climb pays the steps above where it starts; level 0 is where every Arv stands and costs nothing.</summary>
    [Theory]
    [InlineData(0, 3, 7000)]
    [InlineData(1, 2, 2000)]
    [InlineData(2, 2, 0)]
    public void An_arv_overlimit_climb_costs_the_coins_of_each_step_it_takes(int from, int to, long coins)
    {
        var rules = new ArvGrowthRules(Master);

        // From 0 to 3 this is 1000 + 2000 + 4000; from 2 to 2 no step is taken.
        Assert.Equal(coins, rules.OverLimitCoins(2, from, to));
        Assert.Equal(3, rules.MaxOverLimit(2));
        Assert.Equal([1, 1, 2, 2], Enumerable.Range(0, 4).Select(level => rules.PassiveLevels(2, level).First));
    }

    [Fact]
    public void Steps_list_each_material_once_where_it_was_last_named_with_copies_as_the_arv_itself()
    {
        var rules = new ArvGrowthRules(Master);

        // The slots of type 5 hold id 0 in step 1 and 99 in step 2, yet both come out as Arv 7.
        // The material slot with id 0 in step 2 is left out, whatever its quantity.
        Assert.Equal(
            [
                new(Alloy, 10, (int)ContentCategory.Material),
                new(Arv, 1, (int)ContentCategory.Arv),
                new(Plate, 3, (int)ContentCategory.Material),
            ],
            rules.OverLimitMaterials(Arv, 0, 1)!
        );
        // The second step names the copies and the alloy again: both move behind the plates, which it leaves alone.
        Assert.Equal(
            [
                new(Plate, 3, (int)ContentCategory.Material),
                new(Arv, 2, (int)ContentCategory.Arv),
                new(Alloy, 20, (int)ContentCategory.Material),
            ],
            rules.OverLimitMaterials(Arv, 0, 2)!
        );
        // A climb without a step gives null, not an empty list.
        Assert.Null(rules.OverLimitMaterials(Arv, 2, 2));
    }

    [Fact]
    public void A_pilots_piece_slots_name_its_own_piece_whatever_id_they_hold()
    {
        // Slot 1 holds no id and slot 3 holds 12, but both become piece 55 and merge into 5 + 1 =
        // 6. The piece follows the alloy because slot 3 names it last.
        Assert.Equal(
            [new(Alloy, 2, (int)ContentCategory.Material), new(Piece, 6, (int)ContentCategory.Material)],
            new PilotGrowthRules(Master).OverLimitMaterials(Pilot, 0, 1)!
        );
    }

    [Fact]
    public void Copies_count_only_the_others_and_materials_only_the_stock()
    {
        OverLimitMaterialData copies = new(Arv, 1, (int)ContentCategory.Arv);
        OverLimitMaterialData alloy = new(Alloy, 20, (int)ContentCategory.Material);

        // The first function answers for materials and the second for Arvs, so the 99 must not
        // help here.
        Assert.False(OverLimitCosts.IsHeld(copies, _ => 99, _ => 0));
        Assert.True(OverLimitCosts.IsHeld(copies, _ => 0, _ => 1));
        Assert.False(OverLimitCosts.IsHeld(alloy, _ => 19, _ => 99));
        // An id of 0 asks for nothing and counts as held even without stock.
        Assert.True(OverLimitCosts.IsHeld(new(0, 5, 13), _ => 0, _ => 0));
    }

    /// <summary>
    /// A total equal to a row's already belongs to the next level: 9 is level 1, 10 is level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(30, 3)]
    [InlineData(999, 4)]
    public void A_total_reaches_the_level_whose_start_it_passed_up_to_the_table_top(int total, int level) =>
        Assert.Equal(level, new LevelCurve([(1, 10), (2, 30), (3, 60), (4, 100)]).LevelOf(total));

    /// <summary>A row left at 0 is never passed, and the table's last row never lifts the level above it.</summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(350, 3)]
    [InlineData(600, 4)]
    [InlineData(10000, 4)]
    public void A_row_without_a_total_is_never_passed(int total, int level)
    {
        // ExpFor gives the total at which a level starts: 0 for level 1, otherwise the total of
        // the row below, hence 600 for level 4, whose own row is 0.
        var curve = new LevelCurve([(1, 100), (2, 300), (3, 600), (4, 0)]);

        Assert.Equal(level, curve.LevelOf(total));
        Assert.Equal((0, 100, 600), (curve.ExpFor(1), curve.ExpFor(2), curve.ExpFor(4)));
    }

    [Fact]
    public void A_gain_stops_where_the_cap_begins()
    {
        var curve = new LevelCurve([(1, 10), (2, 30), (3, 60), (4, 100)]);

        // Level 3 starts at 30, so 5 + 500 is cut to 30.
        Assert.Equal((30, 3), curve.Gain(5, 500, maxLevel: 3));
        // A total already beyond the start of the cap is kept, not lowered to 30.
        Assert.Equal((40, 3), curve.Gain(40, 500, maxLevel: 3));
    }

    /// <summary>
    /// Slots that are not given read as (0, 0, 0), which leaves them empty.
    /// </summary>
    static ArvOverlimitCostsMaster ArvStep(int level, params (int Type, int Id, int Quantity)[] slots) =>
        new()
        {
            GroupId = 3,
            OverlimitLevel = level,
            ContentType_1 = slots.ElementAtOrDefault(0).Type,
            ContentId_1 = slots.ElementAtOrDefault(0).Id,
            ContentQuantity_1 = slots.ElementAtOrDefault(0).Quantity,
            ContentType_2 = slots.ElementAtOrDefault(1).Type,
            ContentId_2 = slots.ElementAtOrDefault(1).Id,
            ContentQuantity_2 = slots.ElementAtOrDefault(1).Quantity,
            ContentType_3 = slots.ElementAtOrDefault(2).Type,
            ContentId_3 = slots.ElementAtOrDefault(2).Id,
            ContentQuantity_3 = slots.ElementAtOrDefault(2).Quantity,
        };
}
