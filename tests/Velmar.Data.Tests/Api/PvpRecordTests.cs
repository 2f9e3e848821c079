using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Records;
using static Velmar.Data.Tests.Records.Wire;

namespace Velmar.Data.Tests.Api;

/// <summary>The PvP endpoints' records as the server reads and writes them.</summary>
public sealed class PvpRecordTests
{
    [Fact]
    public void Pvp_requests_are_written_as_the_server_reads_them()
    {
        (object Record, string Bytes)[] cases =
        [
            (new PvpTopRequest(), "90"),
            (new PvpResultRequest(), "90"),
            (new PvpRetireRequest(), "90"),
            (new PvpBattleStartRequest(), "90"),
            (new PvpBattlePointCureRequest(3), "81 'add_quantity' 03"),
            (new PvpMatchingRequest(true), "81 'is_rematching' c3"),
            (new PvpMatchingRequest(false), "81 'is_rematching' c2"),
            (
                new PvpRankingRequest(12, 0, 25, 1),
                "84 'season_id' 0c 'pvp_class' 00 'ranking_range' 19 'target_page_no' 01"
            ),
        ];
        Assert.All(cases, sample => Assert.Equal(Bytes(sample.Bytes), RecordCodec.Encode(sample.Record)));
        Assert.Equal("""{"add_quantity":3}""", RecordCodec.ToJson(new PvpBattlePointCureRequest(3)));
        Assert.NotNull(RecordCodec.Decode<PvpTopRequest>(Bytes("92 01 'x'")));
    }

    [Fact]
    public void A_top_answer_keeps_every_key_and_reads_an_unfinished_match_without_opponent_as_none_in_progress()
    {
        var empty = RecordCodec.Encode(new PvpTopData());
        Assert.Equal(0x8e, empty[0]);
        Assert.Null(RecordCodec.Decode<PvpTopData>(empty).PvpSuspension);

        var top = RecordCodec.Decode<PvpTopData>(
            Bytes(
                "84 'pvp_suspension' 85 'total_score' 05 'matching_deck_list' 90 'matching_opponent_data' c0"
                    + " 'battle_result_list' 90 'pvp_total_battle_reward' c0 'Is_Aggregate' c3 'extra' 81 'a' 01"
                    + " 'current_season_id' cd012c"
            )
        );
        Assert.Equal((5, false, 300), (top.PvpSuspension!.TotalScore, top.IsAggregate, top.CurrentSeasonId));
        Assert.Null(top.PvpSuspension.MatchingOpponentData);
        Assert.Null(top.UserRankData);
    }
}
