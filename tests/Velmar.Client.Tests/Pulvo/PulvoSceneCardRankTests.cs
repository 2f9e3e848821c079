/*
 * Pins down how the top screen's repository reads a scene card's decided bonus set, once as the
 * lineup's rank and once as the rate list's left sprite. Each case writes a small master database,
 * preloads it into the shared DatabaseManager and only then asks a new repository. The look-up
 * goes from the card to its decided set and that set's evaluation, and for the rank on to a
 * quantity group.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Database.Texts.Scenecards;
using Velmar.Pulvo;
using Velmar.Records;
using static Velmar.Client.Tests.MasterRows;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The rank that a gacha lineup shows for a card with a decided bonus set.</summary>
public sealed class PulvoSceneCardRankTests
{
    /// <summary>
    /// Group 6 has two rows and gives rank 2. Group 7 has none and gives 0, so the rows of its
    /// neighbours 6 and 8 must not be taken in its place.
    /// </summary>
    [Theory]
    [InlineData(6, 2)]
    [InlineData(7, 0)]
    public void A_decided_card_takes_its_rank_from_its_grade_s_own_quantity_group(int group, int rank)
    {
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<ScenecardParamMaster>("scenecard_id=1 name_key=Card decided_param_id=9"),
                Row<ScenecardDecidedParamMaster>("decided_param_id=9 evaluation=2"),
                Row<ScenecardEvaluationMaster>($"evaluation=2 lot_bonus_param_quantity_group_id={group}"),
                Row<ScenecardLotGrantQuantityMaster>("lot_grant_quantity_group_id=5 quantity=4"),
                Row<ScenecardLotGrantQuantityMaster>("lot_grant_quantity_group_id=6 quantity=2"),
                Row<ScenecardLotGrantQuantityMaster>("lot_grant_quantity_group_id=6 quantity=3"),
                Row<ScenecardLotGrantQuantityMaster>("lot_grant_quantity_group_id=8 quantity=1"),
                new ScenecardNameTextMaster { Key = "Card", Value = "Dawn" },
            ]),
            RecordCodec.Resolver
        );

        Assert.Equal(rank, new PulvoTopRepository(FakeServer.Offline()).GetSceneCardData(1).Quality);
    }

    /// <summary>
    /// Id 0 means that the card has no decided set and gives 0; id 9 leads to the row with
    /// evaluation 2. Id 4 has no row, and the -1 beside it only marks the case that must throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 2)]
    [InlineData(4, -1)]
    public void A_rate_list_card_takes_its_evaluation_from_its_decided_set(int decidedParamId, int evaluation)
    {
        // No evaluation or quantity rows are written, since this look-up ends at the decided set.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<ScenecardParamMaster>($"scenecard_id=1 name_key=Card decided_param_id={decidedParamId}"),
                Row<ScenecardDecidedParamMaster>("decided_param_id=9 evaluation=2"),
                new ScenecardNameTextMaster { Key = "Card", Value = "Dawn" },
            ]),
            RecordCodec.Resolver
        );
        var repository = new PulvoTopRepository(FakeServer.Offline());

        // A set named but missing is a fault of the tables, not a card without a set.
        if (evaluation < 0)
            Assert.Throws<KeyNotFoundException>(() => repository.GetContentData(ContentCategory.SceneCard, 1));
        else
            Assert.Equal(evaluation, repository.GetContentData(ContentCategory.SceneCard, 1).LeftSpriteId);
    }
}
