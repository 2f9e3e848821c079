/*
 * Runs the battle AI check over small tables and expects one fault for each summon effect whose
 * drone count is zero, named by file and line.
 */
namespace Velmar.ContentBuilder.Tests;

public class BattleAiCheckTests
{
    /// <summary>A summon with no drone count calls nobody, however free the field; other effects have no count.</summary>
    [Fact]
    public void A_summon_without_a_drone_count_is_reported_at_its_row()
    {
        using var workshop = new Workshop(
            ("tables/QorvSkelkGroup.csv", "skelk_group_id,no,enemy_id\n5,1,9\n"),
            ("tables/Enemy.csv", "enemy_id\n9\n"),
            (
                "tables/EnemyActiveSkillEffect.csv",
                "skill_effect_id,active_skill_effect_id,customize_value_1,customize_value_2\n"
                    + "1,4006,5,3\n2,4006,5,0\n3,4005,5,0\n4,4005,5,2\n5,1,100,0\n"
            )
        );

        var error = Assert.Throws<ContentException>((workshop.Build with { Checks = [new BattleAiCheck()] }).Run);

        Assert.Collection(
            error.Faults.Select(fault => fault.ToString()).Order(),
            fault =>
                Assert.EndsWith("Effect.csv:3: A summon needs a drone count of 1 or more in customize_value_2.", fault),
            fault =>
                Assert.EndsWith("Effect.csv:4: A summon needs a drone count of 1 or more in customize_value_2.", fault)
        );
    }
}
