/*
 * Pins the MessagePack form of the PvP records. Samples are written as text in which bare digits
 * are hex bytes and a quoted word is a string with its length header, and Bytes turns them into
 * what RecordCodec must write or read. The tests go from requests through answers and nested decks
 * to the shape of the record types themselves, and end with a round trip through JSON.
 */
using MessagePack;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Records;
using static Velmar.Data.Tests.Records.Wire;

namespace Velmar.Data.Tests.Api;

/// <summary>The PvP endpoints' records as the server reads and writes them.</summary>
public sealed class PvpRecordTests
{
    /// <summary>
    /// A request without members is written as 90, an empty array, while one with members is a map:
    /// 81 opens one key and 84 four. In the ranking request 12 becomes 0c and 25 becomes 19.
    /// </summary>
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
        // An array of two values, 1 and 'x', still reads as the request without members, so
        // surplus content does not make it fail.
        Assert.NotNull(RecordCodec.Decode<PvpTopRequest>(Bytes("92 01 'x'")));
    }

    [Fact]
    public void A_top_answer_keeps_every_key_and_reads_an_unfinished_match_without_opponent_as_none_in_progress()
    {
        // 8e opens a map of 14 keys, so even an empty record writes its keys, with the missing
        // match as a nil that reads back as null.
        var empty = RecordCodec.Encode(new PvpTopData());
        Assert.Equal(0x8e, empty[0]);
        Assert.Null(RecordCodec.Decode<PvpTopData>(empty).PvpSuspension);

        // Four keys come in: a match with a nil opponent, one in another spelling, an unknown one
        // holding a map, and a season id of cd012c, which is 300. Keys are matched by exact case,
        // so 'Is_Aggregate' is passed over and IsAggregate stays false although true was sent.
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

    /// <summary>
    /// Integers take the shortest form that holds them: 40 is the single byte 28, 1000 is cd03e8,
    /// 1001001 needs ce with four bytes, and 1L &lt;&lt; 40 needs cf with eight. Fractions keep
    /// their member's type instead, so the float 1.5 is ca with four bytes and the double 2.5 is cb
    /// with eight. A null array or array element is written as c0, so the five places of an edited
    /// deck keep their positions.
    /// </summary>
    [Fact]
    public void Battle_results_scores_and_decks_are_written_with_every_key_in_order_and_their_widths()
    {
        (object Record, string Bytes)[] cases =
        [
            (new PvpResultUnitData(1000, 5000, 300), "83 'arv_unique_id' cd03e8 'hp' cd1388 'max_damage' cd012c"),
            (new PvpBattleResultRequest(1, 6, null!), "83 'result_status' 01 'turn_count' 06 'unit_data' c0"),
            (
                new PvpScoreBreakdownData(7, 10, 20, 1.5f, 3),
                "85 'turn_count' 07 'hp_score' 0a 'damage_score' 14 'result_coefficient' ca3fc00000"
                    + " 'opponent_combat_power_score' 03"
            ),
            (
                new PvpUnitScoreBreakdown(10101, 40, 2.5, 900, 9, 300, 3),
                "87 'arv_id' cd2775 'level' 28 'enhanced_coefficient' cb4004000000000000 'hp' cd0384 'hp_score' 09"
                    + " 'max_damage' cd012c 'damage_score' 03"
            ),
            (new PvpBattleReward(5, 120), "82 'pvp_coin_quantity' 05 'gamecoin_quantity' 78"),
            (new UserRankUp(12, 13), "82 'before_rank' 0c 'after_rank' 0d"),
            (new PvpDeckRenameRequest(2, "B"), "82 'deck_no' 02 'deck_name' 'B'"),
            (
                new PvpArvData(1, 10101, 40, 3),
                "84 'arv_unique_id' 01 'arv_id' cd2775 'level' 28 'link_system_level' 03"
            ),
            (new PvpUnitData(1L << 40, 7), "82 'arv_unique_id' cf0000010000000000 'character_id' 07"),
            (
                new PvpDeckEditRequest(2, [null, new(5, 1001001), new(0, 0), new(0, 0), new(0, 0)]),
                "82 'deck_no' 02 'edit_pvp_deck_data' 95 c0 82 'arv_unique_id' 05 'character_id' ce000f4629"
                    + " 82 'arv_unique_id' 00 'character_id' 00 82 'arv_unique_id' 00 'character_id' 00"
                    + " 82 'arv_unique_id' 00 'character_id' 00"
            ),
        ];
        Assert.All(cases, sample => Assert.Equal(Bytes(sample.Bytes), RecordCodec.Encode(sample.Record)));

        // Seventeen keys take the longer map header; absent cards are written as nil, each under its own key.
        Assert.Equal(Bytes("de 00 11 'scenecard_id' 00"), RecordCodec.Encode(new PvpBattleScenecardData())[..17]);
        // One card is set and three are left out, yet the map still counts 14 keys.
        var pilot = RecordCodec.Encode(
            new PvpBattlePilotData
            {
                CharacterId = 1001001,
                EquippedScenecardData_1 = new() { Level = 5 },
            }
        );
        Assert.Equal(0x8e, pilot[0]);
        Assert.All(
            ["'equipped_scenecard_data_2' c0", "'equipped_scenecard_data_3' c0", "'equipped_scenecard_data_4' c0"],
            nil => Assert.True(pilot.AsSpan().IndexOf(Bytes(nil)) > 0, nil)
        );
    }

    [Fact]
    public void Battle_records_read_keys_in_any_order_skip_unknown_ones_and_leave_missing_ones_empty()
    {
        // The total comes before the win flag with an unknown map between them, which the reader
        // must skip whole to find the next key. The absent battle count reads as 0 and the absent
        // breakdown as null.
        var score = RecordCodec.Decode<PvpBattleResultScoreData>(
            Bytes("83 'total_score' cd01f4 'extra' 81 'a' 01 'win_flg' c3")
        );
        Assert.Equal((true, 500, 0, null), (score.WinFlg, score.TotalScore, score.BattleCount, score.ScoreBreakdown));

        // Nil and an empty map differ: c0 gives no reward at all, while 80 gives a score record
        // whose members hold their defaults.
        var fought = RecordCodec.Decode<PvpBattleResult>(
            Bytes("82 'pvp_battle_reward' c0 'battle_result_score_data' 80")
        );
        Assert.Null(fought.PvpBattleReward);
        Assert.False(fought.BattleResultScoreData.WinFlg);
        // The var pattern matches whatever was decoded and only names it, so that one expression
        // can compare both quantities.
        Assert.Equal(
            (0, 120),
            RecordCodec.Decode<PvpBattleReward>(Bytes("81 'gamecoin_quantity' 78")) is var reward
                ? (reward.PvpCoinQuantity, reward.GamecoinQuantity)
                : default
        );

        var deck = RecordCodec.Decode<PvpBattleDeck>(Bytes("80"));
        Assert.Equal((0, null, null, null), (deck.DeckNo, deck.DeckName, deck.BattleUnitData_1, deck.BattleUnitData_4));
        var pilot = RecordCodec.Decode<PvpBattlePilotData>(Bytes("82 'option_effect_slot_4' 09 'character_id' 07"));
        Assert.Equal(
            (7, 9, null, null),
            (pilot.CharacterId, pilot.OptionEffectSlot_4, pilot.EquippedScenecardData_1, pilot.EquippedScenecardData_4)
        );
        var edited = RecordCodec.Decode<PvpDeckEditData>(Bytes("81 'pvp_deck_data' 81 'deck_no' 03"));
        Assert.Equal((3, null, null), (edited.PvpDeckData.DeckNo, edited.UserRankData, edited.RankUpRewards));

        // A snapshot's unique id is 32-bit, although the cached slot's is not.
        Assert.Throws<MessagePackSerializationException>(() =>
            RecordCodec.Decode<PvpBattleArvData>(Bytes("81 'arv_unique_id' cf0000010000000000"))
        );
        // cf0000010000000000 is 1L << 40, too large for 32 bits: the same bytes that the snapshot
        // above refuses must be read here in full.
        Assert.Equal(
            1L << 40,
            RecordCodec.Decode<PvpLoginUnitData>(Bytes("81 'arv_unique_id' cf0000010000000000")).ArvUniqueId
        );
    }

    /// <summary>
    /// A unit snapshot has no member off the wire, and its full constructor takes every member in the order of its
    /// keys, each under its own name.
    /// </summary>
    [Theory]
    [InlineData(typeof(PvpBattleScenecardData))]
    [InlineData(typeof(PvpBattleArvData))]
    [InlineData(typeof(PvpBattlePilotData))]
    [InlineData(typeof(PvpBattleUnitData))]
    [InlineData(typeof(PvpArvData))]
    [InlineData(typeof(PvpLoginUnitData))]
    [InlineData(typeof(PvpUnitData))]
    public void A_unit_snapshot_is_its_wire_members_and_is_built_from_them_in_order(Type record)
    {
        // Members come in the order of their keys, which the constructor check below relies on.
        var members = RecordSchema.Of(record)!.Members.Select(member => member.Name).ToArray();
        // Both sides are sorted, because reflection promises no order. A public property missing
        // from the schema would show up as a surplus name.
        Assert.Equal(
            members.Order(),
            record
                .GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .Select(property => property.Name)
                .Order()
        );
        // The longest constructor is taken as the full one, since a record may also have a shorter
        // one.
        var full = record.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)!;
        // Names differ only in the first letter, as CharacterId and characterId. Many neighbouring
        // parameters are plain numbers, so two that changed places would still compile and put
        // values under the wrong keys.
        Assert.Equal(
            members.Select(name => char.ToLowerInvariant(name[0]) + name[1..]),
            full.GetParameters().Select(parameter => parameter.Name)
        );
    }

    [Fact]
    public void A_battle_start_kept_as_text_reads_back_as_it_was()
    {
        var card = new PvpBattleScenecardData(301, 5, 2, 1, 120, 2, 0, 0, 0, 0, 0, 11, 0, 0, 2, 0, 0);
        var slot = new PvpBattleUnitData(
            new PvpBattleArvData(77, 10101, 40, 1, 2, 3, 1, 5, 0, 0, 0),
            new PvpBattlePilotData(1001001, 30, 1, 2, 1, 1, card, null, null, null, 0, 6, 0, 0)
        );
        // The same unit stands in the first place of one deck and the second of the other, so the
        // text has to keep empty places and a missing deck name as well as values.
        var start = new PvpBattleStartData(
            new PvpBattleDeck(1, "First", 12000, slot, null, null, null),
            new PvpBattleDeck(2, null, 9000, null, slot, null, null)
        );
        var json = RecordCodec.ToJson(start);
        // Compares the encoded bytes, which reach through the nested decks, units and cards, where
        // a single value lost in the JSON would show.
        Assert.Equal(RecordCodec.Encode(start), RecordCodec.Encode(RecordCodec.FromJson<PvpBattleStartData>(json)));
    }
}
