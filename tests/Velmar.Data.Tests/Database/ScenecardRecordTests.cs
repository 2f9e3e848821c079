/*
 * Builds scene card rows from short "key=value" text and checks how the database validates and
 * finds them. Parse turns the text into a record through the catalogue, the writer packs it
 * together with the shared rows in world, and a MemoryDatabase loads the result. The rule tests
 * then count the validation failures that belong to the record type under test, so each expected
 * number is a count of broken columns in one added row. The remaining tests fix the column order
 * and the key lookups.
 */
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Scenecards;

namespace Velmar.Data.Tests.Database;

/// <summary>The columns of the scene card records and the rules that hold them to the other tables.</summary>
public sealed class ScenecardRecordTests
{
    /// <summary>
    /// The comparison is in order, so moving a column fails as surely as renaming one. Each joined
    /// piece of text ends in a space; without it the last name of one piece would run into the
    /// first of the next.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(ScenecardParamMaster),
        "scenecard_id name_key rarity battle_type series_id_1 series_id_2 series_id_3 series_id_4 main_param_type_id "
            + "main_param_value decided_param_id released_at is_pulvo obtainable_quest_type_1 obtainable_quest_id_1 "
            + "obtainable_quest_type_2 obtainable_quest_id_2 obtainable_quest_type_3 obtainable_quest_id_3 "
            + "obtainable_quest_type_4 obtainable_quest_id_4 obtainable_quest_type_5 obtainable_quest_id_5 "
            + "is_event is_exchange"
    )]
    [InlineData(
        typeof(ScenecardDecidedParamMaster),
        "decided_param_id evaluation bonus_param_type_id_1 bonus_param_value_1 bonus_param_type_id_2 "
            + "bonus_param_value_2 bonus_param_type_id_3 bonus_param_value_3 bonus_param_type_id_4 "
            + "bonus_param_value_4 passive_skill_id_1 passive_skill_id_2 passive_skill_id_3"
    )]
    [InlineData(
        typeof(ScenecardParamTypeMaster),
        "param_type_id name_key param_type calc_type evaluation_need_value_1 evaluation_need_value_2 "
            + "evaluation_need_value_3 evaluation_need_value_4 combat_power_evaluation_value"
    )]
    public void A_record_is_written_with_its_columns_in_order(Type record, string keys) =>
        Assert.Equal(keys.Split(' '), MasterCatalog.Find(record).Members.Select(member => member.WireKey));

    /// <summary>
    /// The rows that the tested rows may refer to, written into each database the rule tests build.
    /// An id used as a valid reference below must exist here, such as series 5, grade 4, bonus type
    /// 11 and skill 70. The skill exists at level 3 only, which lets the tests show that another
    /// level is accepted too.
    /// </summary>
    static readonly object[] world =
    [
        new ScenecardNameTextMaster { Key = "Card", Value = "Dawn" },
        new ScenecardSeriesNameTextMaster { Key = "Series", Value = "Tide" },
        Row<ScenecardRarityMaster>("rarity=3"),
        Row<BattleTypeMaster>("type=1"),
        Row<ScenecardSeriesMaster>("series_id=5 activate_quantity=2 name_key=Series passive_skill_id=70 skill_level=3"),
        Row<ScenecardEvaluationMaster>("evaluation=4"),
        Row<ScenecardParamTypeMaster>("param_type_id=11"),
        Row<PassiveSkillMaster>("passive_skill_id=70 level=3"),
        Row<ScenecardDecidedParamMaster>("decided_param_id=9 evaluation=4"),
    ];

    /// <summary>
    /// The smallest card row that passes; it has to be a constant because attribute arguments are
    /// built from it.
    /// </summary>
    const string Card = "name_key=Card rarity=3 battle_type=1";

    /// <summary>
    /// Text, rarity and battle type are required: Other, 2 and 0 match nothing in world, which
    /// makes three failures. Series and decided set may be left out, but a given id must exist, so
    /// series 6 and 7 make two. The last case holds ids and flags that no rule checks.
    /// </summary>
    [Theory]
    [InlineData($"{Card}", 0)]
    [InlineData($"{Card} series_id_2=5 decided_param_id=9 released_at=2026/04/01", 0)]
    [InlineData("rarity=3 battle_type=1", 1)]
    [InlineData("name_key=Other rarity=2 battle_type=0", 3)]
    [InlineData($"{Card} series_id_1=6 series_id_4=7", 2)]
    [InlineData($"{Card} decided_param_id=8", 1)]
    [InlineData($"{Card} released_at=soon", 1)]
    [InlineData($"{Card} main_param_type_id=99 is_pulvo=77 is_event=5 is_exchange=6", 0)]
    public void A_card_kind_names_its_text_rarity_type_series_and_set(string cells, int failures) =>
        Assert.Equal(failures, Failures<ScenecardParamMaster>(cells));

    /// <summary>
    /// The grade is required and the numbered columns are optional, each checked alone: types 12
    /// and 13 are both missing from world and count twice. A bonus value without its type passes.
    /// </summary>
    [Theory]
    [InlineData("evaluation=4 bonus_param_type_id_1=11 passive_skill_id_3=70 bonus_param_value_2=500", 0)]
    [InlineData("evaluation=0", 1)]
    [InlineData("evaluation=4 bonus_param_type_id_1=12 bonus_param_type_id_4=13", 2)]
    [InlineData("evaluation=4 passive_skill_id_1=71 passive_skill_id_2=70", 1)]
    public void A_decided_set_names_its_grade_bonus_types_and_skills_at_any_level(string cells, int failures) =>
        Assert.Equal(failures, Failures<ScenecardDecidedParamMaster>($"decided_param_id=2 {cells}"));

    /// <summary>
    /// Here the skill is required, so 0 fails, unlike the empty skill columns of a decided set.
    /// Level 9 passes because only the skill id is matched.
    /// </summary>
    [Theory]
    [InlineData("name_key=Series passive_skill_id=70 skill_level=3", 0)]
    [InlineData("name_key=Series passive_skill_id=70 skill_level=9", 0)]
    [InlineData("passive_skill_id=70", 1)]
    [InlineData("name_key=Series passive_skill_id=0", 1)]
    public void A_series_step_names_its_text_and_a_skill_at_any_level(string cells, int failures) =>
        Assert.Equal(failures, Failures<ScenecardSeriesMaster>($"series_id=12 activate_quantity=3 {cells}"));

    [Theory]
    [InlineData(typeof(ScenecardLotParamMaster), "lot_param_group_id=1 param_type_id=11", 0)]
    [InlineData(typeof(ScenecardLotParamMaster), "lot_param_group_id=1 param_type_id=0", 1)]
    [InlineData(typeof(ScenecardLotPassiveSkillMaster), "lot_passive_skill_group_id=1 passive_skill_id=70", 0)]
    [InlineData(typeof(ScenecardLotPassiveSkillMaster), "lot_passive_skill_group_id=1 passive_skill_id=0", 1)]
    [InlineData(typeof(ScenecardLotGrantQuantityMaster), "lot_grant_quantity_group_id=1 quantity=0", 0)]
    public void A_lottery_row_names_a_bonus_type_or_a_skill_at_any_level(Type record, string cells, int failures)
    {
        // Parse is called directly because the record type is known only at run time. World holds
        // no lottery rows, so a failure counted here comes from the added one.
        var database = new MemoryDatabase(MasterFileWriter.Write([.. world, Parse(record, cells)]));
        Assert.Equal(failures, database.Validate().Failures.Count(failure => failure.Record.GetType() == record));
    }

    [Fact]
    public void Shared_rows_are_found_by_their_exact_keys()
    {
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                new ScenecardDefineMaster("enhanc_use_coin", 4),
                Row<ScenecardSaleMaster>("rarity=3 is_pulvo=0 content_quantity=10"),
                Row<ScenecardSaleMaster>("rarity=3 is_pulvo=1 content_quantity=20"),
                Row<ScenecardLevelMaster>("level=1 next_level_exp_total=100"),
                Row<ScenecardLevelMaster>("level=2 next_level_exp_total=250"),
            ])
        );

        Assert.Equal(4, database.ScenecardDefineMasterTable.FindByDefineKey("enhanc_use_coin").Value);
        // Only the case of the first letter differs, which is enough for the lookup to miss.
        Assert.False(database.ScenecardDefineMasterTable.TryFindByDefineKey("Enhanc_use_coin", out _));
        Assert.Equal(
            (10, 20),
            (
                database.ScenecardSaleMasterTable.FindByRarityAndIsPulvo((3, 0)).ContentQuantity,
                database.ScenecardSaleMasterTable.FindByRarityAndIsPulvo((3, 1)).ContentQuantity
            )
        );
        // A level starts at the total stored in the row before it: level 1 needs 0, level 2 needs
        // the 100 of row 1, and level 3 needs the 250 of row 2 although it has no row itself.
        var curve = Velmar.Units.LevelCurve.Scenecard(database);
        Assert.Equal([0, 100, 250], [curve.ExpFor(1), curve.ExpFor(2), curve.ExpFor(3)]);
    }

    /// <summary>
    /// Counts failures by record type, so what other rows of world report is ignored. Rows of type
    /// T in world are counted as well and must therefore stay valid; the callers also give their
    /// row an id that world does not use.
    /// </summary>
    static int Failures<T>(string cells)
        where T : class
    {
        var database = new MemoryDatabase(MasterFileWriter.Write([.. world, Row<T>(cells)]));
        return database.Validate().Failures.Count(failure => failure.Record is T);
    }

    static T Row<T>(string cells) => (T)Parse(typeof(T), cells);

    /// <summary>
    /// A column that is not named reaches ParseRow as empty text, while a key that matches no
    /// column has no effect. Values cannot hold a space or an equals sign, and naming a key twice
    /// throws in ToDictionary.
    /// </summary>
    static object Parse(Type record, string cells)
    {
        var values = cells
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split('='))
            .ToDictionary(cell => cell[0], cell => cell[1]);
        return MasterCatalog.Find(record).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }
}
