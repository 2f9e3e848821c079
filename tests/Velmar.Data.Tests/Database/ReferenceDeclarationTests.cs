/*
 * Checks that a column whose name looks like a reference also carries a mark saying what it refers
 * to. The first test pins the naming rule, the second shows a schema applying it when no column is
 * marked, and the third runs the same listing over both sets of catalogue tables and expects
 * nothing left.
 */
using Velmar.Database;
using Velmar.Database.BossBattle;
using Velmar.Records;

namespace Velmar.Data.Tests.Database;

public sealed class ReferenceDeclarationTests
{
    /// <summary>
    /// Whole words decide, in snake case and Pascal case alike: lot_passive_skill_group_id_long
    /// counts although id is not its last word, while paid_store_coin and monkey only contain the
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("category_id", true)]
    [InlineData("name_key", true)]
    [InlineData("random_skill_group", true)]
    [InlineData("lot_passive_skill_group_id_long", true)]
    [InlineData("content_id_10", true)]
    [InlineData("id", true)]
    [InlineData("Part_1ParamId", true)]
    [InlineData("RewardGroupId", true)]
    [InlineData("SkillIdLinkLevel_0", true)]
    [InlineData("company_ids", true)]
    [InlineData("CompanyIds", true)]
    [InlineData("reward_group_keys", true)]
    [InlineData("valid_from", false)]
    [InlineData("paid_store_coin", false)]
    [InlineData("keyword", false)]
    [InlineData("idss", false)]
    [InlineData("Keystone", false)]
    [InlineData("Identity", false)]
    [InlineData("GroupingCount", false)]
    [InlineData("monkey", false)]
    public void A_name_looks_like_a_reference_by_its_words(string name, bool looks) =>
        Assert.Equal(looks, ReferenceNames.LooksLikeReference(name));

    [Fact]
    public void A_table_whose_marks_are_missing_lists_its_reference_columns_but_not_its_own_id()
    {
        // The empty list marks no column, so only names decide what is listed; BossBattleId is
        // left out because it is passed as the key.
        var bare = new TableSchema(typeof(BossBattleMaster), 1, "BossBattleId", []);

        Assert.Equal(
            [
                "CategoryId",
                "NameKey",
                "BattleFinishConditionId",
                "RewardGroupId",
                "MissionGroupId",
                "WaveGroupId",
                "BackgroundId",
                "BgmDataId",
                "DailyClearRewardGroupId",
                "ArvAssetId",
            ],
            bare.UndeclaredReferences.Select(member => member.Name)
        );
    }

    /// <summary>
    /// A new reference-like column without a mark fails here and shows up as Table.Column.
    /// </summary>
    [Fact]
    public void Every_master_table_says_what_its_reference_columns_name() =>
        Assert.Empty(
            from table in MasterCatalog.Tables.Concat(MasterCatalog.ServerTables)
            from member in table.UndeclaredReferences
            select $"{table.Name}.{member.Name}"
        );
}
