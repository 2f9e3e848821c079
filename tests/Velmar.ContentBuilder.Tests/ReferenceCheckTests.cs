namespace Velmar.ContentBuilder.Tests;

public class ReferenceCheckTests
{
    [Fact]
    public void A_declared_reference_that_leads_nowhere_is_reported_at_its_row()
    {
        // Sound rows stand beside broken ones to show what must stay silent: effect 1 names group
        // 5, which exists, effect 3 has the same value 6 as its broken neighbours but a type that
        // is not checked against a table, and battle 2 leaves its losing condition empty.
        using var workshop = new Workshop(
            ("tables/CopyrightHeading.csv", "heading_id\n1\n"),
            ("tables/Copyright.csv", "heading_id,sub_id\n1,1\n2,1\n"),
            ("tables/QorvSkelkGroup.csv", "skelk_group_id,no,enemy_id\n5,1,9\n"),
            ("tables/Enemy.csv", "enemy_id,pilot_id\n9,0\n10,3\n"),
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

        var faults = Reported(workshop.Build);

        string[] expected =
        [
            // A table whose record has no checking code of its own.
            "Copyright.csv:3: Exists failed: [PK((HeadingId, SubId)) is (2, 1)] "
                + ":not found (HeadingId -> 2) in (CopyrightHeadingMaster.HeadingId)",
            // An id of 0 names nothing; any other must exist.
            "Enemy.csv:3: Exists failed: [PK(EnemyId) is 10] :not found (PilotId -> 3) in (PilotParamMaster.CharacterId)",
            // The effect's type says which table its value names.
            "Effect.csv:3: Exists failed: [PK(SkillEffectId) is 2] "
                + ":not found (CustomizeValue_1 -> 6) in (QorvSkelkGroupMaster.SkelkGroupId)",
            "Effect.csv:5: Exists failed: [PK(SkillEffectId) is 4] "
                + ":not found (CustomizeValue_1 -> 6) in (StatusEffectMaster.StatusEffectId)",
            // An empty text names nothing.
            "Battle.csv:2: Exists failed: [PK(ConstitutionBattleId) is 1] "
                + ":not found (LoseConditionKey -> Lose) in (StoryConstitutionBattleTextMaster.Key)",
            // Members of the row and a number name a row by the leading members of its key.
            "Type.csv:2: Exists failed: [PK(ParamTypeId) is 1] :not found ((ParamType, CalcType, 2) -> (2, 1, 2)) "
                + "in (ScenecardEnhanceUpRateMaster.(ParamType, CalcType, ParamCategory))",
        ];
        // The fixture's other marked columns are left empty; only these are what the rows are about.
        string[] columns = ["HeadingId", "PilotId", "CustomizeValue_1", "LoseConditionKey", "(ParamType, CalcType, 2)"];
        var named = faults
            .Where(fault => columns.Any(column => fault.Problem.Contains($":not found ({column} ->")))
            .ToArray();
        Assert.Equal(expected.Length, named.Length);
        // With the counts equal and each expected line matching exactly one fault, nothing is
        // missing and nothing extra is reported for these columns. The order of the faults is left
        // open.
        Assert.All(
            expected,
            line =>
                Assert.Single(
                    named,
                    fault => fault.ToString().Replace("warning: ", "").EndsWith(line, StringComparison.Ordinal)
                )
        );
        // A heading is what the copyright lines' rule requires; the rest only break the sample world's habits.
        Assert.Equal(
            [false, true, true, true, true, true],
            named.OrderBy(fault => fault.IsWarning).Select(fault => fault.IsWarning)
        );
    }

    [Fact]
    public void A_boss_battle_that_names_a_missing_category_text_and_finish_condition_is_warned_of_at_its_line()
    {
        const string header = "boss_battle_id,category_id,name_key,battle_finish_condition_id\n";
        using var workshop = new Workshop(
            ("tables/BossBattleCategory.csv", "category_id,name_key\n1,BossBattleCategory_1\n"),
            ("tables/BattleFinishCondition.csv", "battle_finish_condition_id\n1\n"),
            ("tables/BossBattle.csv", header + "101,1,BossBattleQuest_101,1\n999,77,BossBattleQuest_999,55\n"),
            ("texts/BossBattleText/bosses.csv", "key,value\nBossBattleCategory_1,Wake\nBossBattleQuest_101,Mouth\n")
        );

        // A boss battle's record has no rules: what its row names is the sample world's to keep, and only warned of.
        var reported = Reported(workshop.Build);

        string[] columns = ["CategoryId", "NameKey", "BattleFinishConditionId"];
        var named = reported
            .Where(fault => columns.Any(column => fault.Problem.Contains($":not found ({column} ->")))
            .ToArray();
        Assert.All(named, fault => Assert.True(fault.IsWarning));
        // Sorting makes the result independent of the order in which columns are checked. The
        // messages are alike up to the column's name, so they come out as BattleFinishConditionId,
        // CategoryId, NameKey. The path before the file's name is cut off.
        Assert.Equal(
            [
                "BossBattle.csv:3: Exists failed: [PK(BossBattleId) is 999] "
                    + ":not found (BattleFinishConditionId -> 55) in (BattleFinishConditionMaster.BattleFinishConditionId)",
                "BossBattle.csv:3: Exists failed: [PK(BossBattleId) is 999] "
                    + ":not found (CategoryId -> 77) in (BossBattleCategoryMaster.CategoryId)",
                "BossBattle.csv:3: Exists failed: [PK(BossBattleId) is 999] "
                    + ":not found (NameKey -> BossBattleQuest_999) in (BossBattleTextMaster.Key)",
            ],
            named
                .Select(fault => fault.ToString().Replace("warning: ", ""))
                .Order()
                .Select(fault => fault[fault.IndexOf("BossBattle.csv", StringComparison.Ordinal)..])
        );
    }

    /// <summary>Everything that the build's checks report, faults and warnings alike, whether or not it made the pack.</summary>
    static IReadOnlyList<ContentFault> Reported(ContentBuild build)
    {
        // A build that succeeds returns its warnings, and one that fails throws an exception that
        // carries both lists. Faults come first in the joined list.
        try
        {
            return build.Run().Warnings;
        }
        catch (ContentException error)
        {
            return [.. error.Faults, .. error.Warnings];
        }
    }

    /// <summary>A list of ids that the rules leave unchecked is read whole: each piece that names no row is told.</summary>
    [Fact]
    public void Every_piece_of_a_list_of_ids_must_name_a_row()
    {
        // The first row shows that a space after the comma does no harm and that order is free,
        // and the fourth that an empty list names nothing. In 1,x,,7 the 1 exists, so three pieces
        // are left to report: x, the empty piece between the commas, and 7.
        using var workshop = new Workshop(
            ("tables/CreditVersion.csv", "version_id,version_text_key\n1,\n"),
            ("tables/CreditCompany.csv", "company_id,company_text_key\n1,\n2,\n"),
            (
                "tables/Credit.csv",
                "version_id,sub_id,category_text_key,company_ids\n1,1,,\"2, 1\"\n1,2,,\"2,999\"\n1,3,,\"1,x,,7\"\n1,4,,\n"
            )
        );

        var reported = Reported(workshop.Build);

        // Nothing is sorted here, so the messages must come in the order of the rows and, within a
        // row, of the pieces.
        Assert.Equal(
            [
                "Credit.csv:3: warning: Exists failed: [PK((VersionId, SubId)) is (1, 2)] "
                    + ":not found (CompanyIds -> 999) in (CreditCompanyMaster.CompanyId)",
                "Credit.csv:4: warning: Exists failed: [PK((VersionId, SubId)) is (1, 3)] "
                    + ":not found (CompanyIds -> \"x\") in (CreditCompanyMaster.CompanyId)",
                "Credit.csv:4: warning: Exists failed: [PK((VersionId, SubId)) is (1, 3)] "
                    + ":not found (CompanyIds -> \"\") in (CreditCompanyMaster.CompanyId)",
                "Credit.csv:4: warning: Exists failed: [PK((VersionId, SubId)) is (1, 3)] "
                    + ":not found (CompanyIds -> 7) in (CreditCompanyMaster.CompanyId)",
            ],
            reported
                .Select(fault => fault.ToString())
                .Where(fault => fault.Contains(":not found (CompanyIds ->"))
                .Select(fault => fault[fault.IndexOf("Credit.csv", StringComparison.Ordinal)..])
        );
    }

    [Fact]
    public void A_skill_level_that_no_column_names_must_exist_too()
    {
        // Skill 7 has levels 1 and 2, and so is complete. Skill 8 has only level 3, which calls
        // for a row at level 2 although no column says so. The ranks, effects and texts that the
        // rows name are all supplied, so that no other reference can fail.
        using var workshop = new Workshop(
            ("tables/PassiveSkillRank.csv", "rank\n1\n"),
            ("tables/PassiveSkillEffect.csv", "skill_effect_id\n1\n"),
            (
                "tables/PassiveSkill.csv",
                "passive_skill_id,level,rank,skill_name_key,skill_comment_key,skill_effect_id_1\n"
                    + "7,1,1,Name,Comment,1\n7,2,1,Name,Comment,1\n8,3,1,Name,Comment,1\n"
            ),
            ("texts/PassiveSkillNameText/names.csv", "key,value\nName,Guard\n"),
            ("texts/PassiveSkillCommentText/comments.csv", "key,value\nComment,Guards\n")
        );

        // ReferenceCheck is the only check left in the build, so the single fault must be its own.
        // Only (8, 2) is reported, not the equally absent (8, 1), as a level asks just for the one
        // below it.
        var error = Assert.Throws<ContentException>((workshop.Build with { Checks = [new ReferenceCheck()] }).Run);

        Assert.EndsWith(
            "PassiveSkill.csv:4: PassiveSkillMaster has no row (8, 2).",
            Assert.Single(error.Faults).ToString()
        );
    }
}
