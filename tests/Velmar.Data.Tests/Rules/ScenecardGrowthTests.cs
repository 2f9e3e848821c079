/*
 * Checks how scene cards turn experience into levels, where their growth stops, and how their
 * bonuses rise. The experience tests share one static ScenecardGrowth over a small database and
 * only read it. The bonus test goes through ParameterCalculation instead and builds its own
 * UnitSource, because it needs type and rate rows that the shared one lacks.
 */
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Units;

namespace Velmar.Data.Tests.Rules;

public sealed class ScenecardGrowthTests
{
    // Levels 1 to 4 are left at 100, 250, 450 and 700; the cards of rarity 2 stop at level 4.
    static readonly ScenecardGrowth rules = new(
        new MemoryDatabase(
            MasterFileWriter.Write([
                new ScenecardLevelMaster(1, 100),
                new ScenecardLevelMaster(2, 250),
                new ScenecardLevelMaster(3, 450),
                new ScenecardLevelMaster(4, 700),
                new ScenecardRarityMaster { Rarity = 2, MaxLevel = 4 },
                new ScenecardParamMaster { ScenecardId = 7, Rarity = 2 },
                new ScenecardEnhancePassiveSkillMaster(2, 1, 100),
                new ScenecardEnhancePassiveSkillMaster(2, 2, 200),
                new ScenecardEnhancePassiveSkillMaster(3, 9, 900),
            ])
        )
    );

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(449, 3)]
    [InlineData(450, 4)]
    [InlineData(10_000, 4)] // the top row is never left
    public void A_total_reaches_the_level_of_the_last_row_that_it_leaves(int total, int level) =>
        Assert.Equal(level, rules.LevelOf(total));

    [Fact]
    public void Experience_stops_where_the_cap_begins_and_is_never_taken()
    {
        // The card may reach level 4, which begins where level 3 is left, at 450; the 700 of row 4
        // plays no part.
        Assert.Equal(450, rules.MaxExp(7));
        Assert.Equal([0, 100, 250, 450], new[] { 1, 2, 3, 4 }.Select(rules.ExpFor));
        Assert.Equal((450, 4), rules.Gain(300, 1_000, maxLevel: 4));
        // A negative gain leaves the total at 300 instead of lowering it to 250.
        Assert.Equal((300, 3), rules.Gain(300, -50, maxLevel: 4));
        // 50 + 80 would be 130, but level 2 begins at 100 and is the cap.
        Assert.Equal((100, 2), rules.Gain(50, 80, maxLevel: 2));
    }

    /// <summary>
    /// Rarity 3 has a single row, for level 9, so the result is the highest level and not a count
    /// of rows.
    /// </summary>
    [Fact]
    public void The_passive_skills_of_a_rarity_stop_at_its_highest_row() =>
        Assert.Equal((2, 9), (rules.PassiveSkillMaxLevel(2), rules.PassiveSkillMaxLevel(3)));

    [Theory]
    [InlineData(0, 3, true, 40)]
    [InlineData(5, 3, true, 46)]
    [InlineData(5, 3, false, 49)]
    [InlineData(5, 0, false, 40)]
    [InlineData(9, 3, true, 40)] // a type that has no row makes an empty bonus, which does not grow
    public void A_bonus_rises_per_level_by_the_rate_of_its_kind_and_place(int typeId, int levels, bool main, int value)
    {
        // The main place grows by 2 a level and the other by 3: 40 + 3 x 2 = 46 and 40 + 3 x 3 =
        // 49.
        var source = new UnitSource(
            new MemoryDatabase(
                MasterFileWriter.Write([
                    new ScenecardParamTypeMaster
                    {
                        ParamTypeId = 5,
                        ParamType = 11,
                        CalcType = 2,
                    },
                    new ScenecardEnhanceUpRateMaster(11, 2, 1, 2),
                    new ScenecardEnhanceUpRateMaster(11, 2, 2, 3),
                ])
            ),
            () => new()
        );
        Assert.Equal(value, ParameterCalculation.GetCurrentLevelScenecardParameter(40, typeId, levels, main, source));
    }
}
