namespace Velmar.ContentBuilder.Tests;

public class ReferenceCheckTests
{
    [Fact]
    public void A_reference_that_leads_nowhere_is_reported_at_its_row()
    {
        using var workshop = new Workshop(
            ("tables/QorvSkelkGroup.csv", "skelk_group_id,no,enemy_id\n5,1,9\n"),
            ("tables/Enemy.csv", "enemy_id\n9\n"),
            (
                "tables/EnemyActiveSkillEffect.csv",
                "skill_effect_id,active_skill_effect_id,customize_value_1\n1,4006,5\n2,4006,6\n3,1,6\n4,100,6\n"
            ),
            ("tables/ScenecardEnhanceUpRate.csv", "param_type,calc_type,param_category\n2,1,1\n"),
            ("tables/ScenecardParamType.csv", "param_type_id,param_type,calc_type\n1,2,1\n"),
            (
                "tables/StoryConstitutionBattle.csv",
                "constitution_battle_id,win_condition_key,lose_condition_key\n1,Win,Lose\n2,Win,\n"
            ),
            ("texts/StoryConstitutionBattleText/conditions.csv", "key,value\nWin,Destroy all enemies\n")
        );

        var error = Assert.Throws<ContentException>((workshop.Build with { Checks = [new ReferenceCheck()] }).Run);

        Assert.Collection(
            error.Faults.Select(fault => fault.ToString()).Order(),
            fault => Assert.EndsWith("Effect.csv:3: QorvSkelkGroupMaster has no row 6.", fault),
            fault => Assert.EndsWith("Effect.csv:5: StatusEffectMaster has no row 6.", fault),
            fault => Assert.EndsWith("Type.csv:2: ScenecardEnhanceUpRateMaster has no row (2, 1, 2).", fault),
            fault => Assert.EndsWith("Battle.csv:2: StoryConstitutionBattleTextMaster has no row Lose.", fault)
        );
    }
}
