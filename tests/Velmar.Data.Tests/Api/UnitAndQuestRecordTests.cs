using MessagePack;
using Velmar.Apis.Arv.Overlimit;
using Velmar.Apis.Character;
using Velmar.Apis.Quest.Battle;
using Velmar.Records;
using static Velmar.Data.Tests.Records.Wire;
using ArvOptionEffect = Velmar.Apis.Arv.OptionEffect;
using EnhanceQuestBattle = Velmar.Apis.EnhanceQuest.Battle;

namespace Velmar.Data.Tests.Api;

/// <summary>The unit and quest endpoints' records as the server reads and writes them.</summary>
public sealed class UnitAndQuestRecordTests
{
    [Fact]
    public void Unit_requests_are_written_in_their_shortest_integer_forms()
    {
        (object Record, string Bytes)[] cases =
        [
            (new CharacterOverlimitRequest(1001, 2), "82 'target_character_id' cd03e9 'overlimit_count' 02"),
            (
                new ByMaterialRequest(5_000_000_000, 200, []),
                "83 'target_arv_unique_id' cf000000012a05f200 'overlimit_count' ccc8 'costs_unique_arv_ids' 90"
            ),
            (new ArvOptionEffect.CheckRequest(), "90"),
        ];
        Assert.All(cases, sample => Assert.Equal(Bytes(sample.Bytes), RecordCodec.Encode(sample.Record)));
        Assert.Equal(
            """{"target_arv_unique_id":5000000000,"overlimit_count":-1,"costs_unique_arv_ids":[]}""",
            RecordCodec.ToJson(new ByMaterialRequest(5_000_000_000, -1, []))
        );
    }

    [Fact]
    public void A_win_names_its_units_by_quoted_ids_and_sends_no_big_enemy_as_null()
    {
        var win = new BattleWinRequest
        {
            ArvData = new() { [12] = new(30, 40), [5_000_000_000] = new(0, 90) },
        };
        var json = RecordCodec.ToJson(win);

        Assert.StartsWith(
            """{"arv_data":{"12":{"hp":30,"max_hp":40},"5000000000":{"hp":0,"max_hp":90}},"max_damage":0,""",
            json
        );
        Assert.Contains(""","qorv_data":null,""", json);
        var twin = new EnhanceQuestBattle.BattleWinRequest { ArvData = win.ArvData };
        Assert.Equal(RecordCodec.Encode(win).ToArray(), RecordCodec.Encode(twin).ToArray());
    }

    [Fact]
    public void A_nil_key_matches_nothing_and_an_arv_draw_holds_its_unit_in_32_bits()
    {
        var draw = RecordCodec.Decode<ArvOptionEffect.ArvEnchantResult>(Bytes("82 c0 05 'arv_unique_id' 07"));
        Assert.Equal((7, null), (draw.ArvUniqueId, draw.DrawResult));
        Assert.Throws<MessagePackSerializationException>(() =>
            RecordCodec.Decode<ArvOptionEffect.ArvEnchantResult>(Bytes("81 'arv_unique_id' ce80000000"))
        );
        Assert.Throws<MessagePackSerializationException>(() =>
            RecordCodec.Decode<ArvOptionEffect.CheckRequest>(Bytes("80"))
        );
        Assert.Null(RecordCodec.Decode<ArvOptionEffect.CheckResponse>(Bytes("81 'server_info' c0")).Action);
    }
}
