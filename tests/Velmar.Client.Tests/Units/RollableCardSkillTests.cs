/*
 * Loads a small in-memory set of master rows for one scene card and checks the skill list model
 * built from them. Preload writes the rows and hands them to the shared DatabaseManager, so it has
 * to run before the list is refreshed. The test then refreshes the list and compares the names and
 * the striping of its rows with the expected skill ids. The decided parameter id is the sole input
 * that differs between the two cases.
 */
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Skills;
using Velmar.Dialogs;
using Velmar.Records;
using Velmar.ScenecardDetails;
using static Velmar.Client.Tests.MasterRows;

namespace Velmar.Client.Tests.Units;

/// <summary>The skills that a card whose bonuses are drawn on receipt can roll, and the one skill of a decided card.</summary>
public sealed class RollableCardSkillTests
{
    [Theory]
    // Grades 1 and 2 weigh 0.6 and 0.4: 101 = 0.6 x 0.7, 102 = 0.6 x 0.3 + 0.4 x 0.5, 103 = 0.4 x 0.5; grade 3
    // weighs nothing, so 104 is never rolled.
    [InlineData(0, new[] { 101, 102, 103 })]
    // A decided set shows its first skill alone, whatever the lottery holds.
    [InlineData(9, new[] { 105 })]
    public void The_rows_run_from_the_likeliest_skill_down_each_listed_once(int decidedParamId, int[] expected)
    {
        // The lottery rows are loaded in both cases, so with id 9 the single expected row shows
        // that the decided set wins over them, not that the lottery was empty.
        Preload(decidedParamId);
        var list = new ScenecardLotPassiveSkillListModel(1);

        list.Refresh();
        // The second refresh must replace the rows of the first; if it appended, 101, 102 and 103
        // would be listed twice.
        list.Refresh();

        var rows = list.ItemModels.CurrentValue.Cast<PassiveSkillDetailsScrollItemModel>().ToList();
        Assert.Equal(expected.Select(id => $"Skill{id}"), rows.Select(row => row.SkillName));
        // Striping follows the place in the list and not the skill id: places 0 and 2 are black,
        // place 1 is not.
        Assert.Equal(expected.Select((_, place) => place % 2 == 0), rows.Select(row => row.IsBlackBackground));
    }

    /// <summary>
    /// Id 0 matches no decided row, which leaves the card to the lottery, while id 9 matches the
    /// row that names skill 105.
    /// </summary>
    static void Preload(int decidedParamId)
    {
        // Key and value of a name text are the same string, so the SkillName of a row tells which
        // id it came from. Skill 104 gets a full set of rows too, so its absence from the list
        // comes from its weight and not from missing data.
        object[] skills =
        [
            .. new[] { 101, 102, 103, 104, 105 }.SelectMany(id =>
                new object[]
                {
                    Row<PassiveSkillMaster>(
                        $"passive_skill_id={id} level=1 rank=1 skill_name_key=Skill{id} skill_comment_key=About{id}"
                    ),
                    new PassiveSkillNameTextMaster { Key = $"Skill{id}", Value = $"Skill{id}" },
                }
            ),
        ];
        // Ratios are parts of 10000. Skill 101 gets 6000/10000 x 7000/10000 = 0.42, skill 102 gets
        // 0.18 + 0.20 = 0.38 through two groups, and skill 103 gets 0.20, which gives the expected
        // order.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<ScenecardParamMaster>($"scenecard_id=1 rarity=3 battle_type=1 decided_param_id={decidedParamId}"),
                Row<ScenecardDecidedParamMaster>("decided_param_id=9 passive_skill_id_1=105"),
                Row<ScenecardRarityMaster>(
                    "rarity=3 evaluation_lot_ratio_1=6000 evaluation_lot_ratio_2=4000 evaluation_lot_ratio_3=0"
                ),
                Row<ScenecardEvaluationMaster>("evaluation=1 lot_passive_skill_group_id_short=11"),
                Row<ScenecardEvaluationMaster>("evaluation=2 lot_passive_skill_group_id_short=12"),
                Row<ScenecardEvaluationMaster>("evaluation=3 lot_passive_skill_group_id_short=13"),
                Row<ScenecardLotPassiveSkillMaster>("lot_passive_skill_group_id=11 passive_skill_id=101 ratio=7000"),
                Row<ScenecardLotPassiveSkillMaster>("lot_passive_skill_group_id=11 passive_skill_id=102 ratio=3000"),
                Row<ScenecardLotPassiveSkillMaster>("lot_passive_skill_group_id=12 passive_skill_id=102 ratio=5000"),
                Row<ScenecardLotPassiveSkillMaster>("lot_passive_skill_group_id=12 passive_skill_id=103 ratio=5000"),
                Row<ScenecardLotPassiveSkillMaster>("lot_passive_skill_group_id=13 passive_skill_id=104 ratio=10000"),
                Row<PassiveSkillEffectMaster>("skill_effect_id=0"),
                Row<PassiveSkillRankMaster>("rank=1"),
                .. skills,
            ]),
            RecordCodec.Resolver
        );
    }
}
