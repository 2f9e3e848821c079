/*
 * Renders the battle records of four quest modes as text by reflection and compares them with a
 * written-out expectation for each mode. `Modes` pairs a namespace with its expected lines; the
 * test looks up each name of `Records` in that namespace and has `Describe` turn it into one line.
 * `Describe` calls `Answer` for records that have a path, and `Answer` also asserts that the
 * answer's types come from the request's own namespace.
 */
using System.Reflection;
using Velmar.Apis.Quest.Battle;
using Velmar.Records;

namespace Velmar.Data.Tests.Api;

/// <summary>
/// Each quest mode's battle records as the server and the client speak them: their names, paths, answers, and the
/// members of each in wire order with their types. The modes' records are alike but not the same, so each is spelled out.
/// </summary>
public sealed class QuestBattleRecordTests
{
    /// <summary>
    /// The order here is the order of the lines in each expected text, and each name must exist in
    /// all four namespaces, because the lookup throws on a missing type.
    /// </summary>
    static readonly string[] Records =
    [
        "BattleStartRequest",
        "BattleStartData",
        "BattleWinRequest",
        "BattleWinData",
        "BattleLoseRequest",
        "BattleRetireRequest",
    ];

    /// <summary>
    /// Shared by all four modes. It shows no path because `Describe` writes one only for a record
    /// with an `ApiPath` field.
    /// </summary>
    const string StartData =
        """BattleStartData {"enemy_drop_content":null,"wave_ids":null} (EnemyDropContentData[], Int32[])""";

    /// <summary>
    /// Starts at the arrow, since the record name and the path before it differ by mode. The
    /// indentation of the closing quotes is stripped, so the text joins on without extra blanks.
    /// </summary>
    const string WinRequest = """
        -> BattleWinResponse<BattleWinData> {"arv_data":null,"max_damage":0,"turn_count":0,"qorv_data":null,"extra_skill_count":0,"extra_skill_finish_flg":false,"command_skill_count":0,"command_skill_finish_flg":false,"support_skill_count":0,"series_skill_count":0,"enemy_turn_count":0,"quest_check_data":null} (Dictionary`2, Int32, Int32, QorvResultData, Int32, Boolean, Int32, Boolean, Int32, Int32, Int32, DozuzAruzaRodoz)
        """;

    /// <summary>
    /// The `$$` makes doubled braces the interpolation marks, so the single braces of the JSON stay
    /// literal. The modes differ in small ways: boss battles use `boss_battle_id` and add
    /// `daily_first_clear_reward`, and the event mode adds four event point members.
    /// </summary>
    public static TheoryData<string, string> Modes =>
        new()
        {
            {
                "Velmar.Apis.Quest.Battle",
                $$"""
                    BattleStartRequest quest/battle/start -> BattleStartResponse<BattleStartData> {"quest_id":0,"unit_data":null,"auto_play_flg":false} (Int32, DeckData[], Boolean)
                    {{StartData}}
                    BattleWinRequest quest/battle/win {{WinRequest}}
                    BattleWinData {"drop_contents":null,"get_gamecoin":0,"mission_data":null,"pilot_exp_result":null,"first_clear_reward":null,"is_drop_content_for_present_box":false,"is_drop_content_delete":false} (DropContentData[], Int32, ClearMissionData, PilotExpResult[], Content[], Boolean, Boolean)
                    BattleLoseRequest quest/battle/lose -> BattleLoseResponse {"turn_count":0} (Int32)
                    BattleRetireRequest quest/battle/retire -> BattleRetireResponse {"turn_count":0} (Int32)
                    """
            },
            {
                "Velmar.Apis.EnhanceQuest.Battle",
                $$"""
                    BattleStartRequest enhance_quest/battle/start -> BattleStartResponse<BattleStartData> {"quest_id":0,"unit_data":null,"auto_play_flg":false} (Int32, DeckData[], Boolean)
                    {{StartData}}
                    BattleWinRequest enhance_quest/battle/win {{WinRequest}}
                    BattleWinData {"drop_contents":null,"get_gamecoin":0,"mission_data":null,"pilot_exp_result":null,"first_clear_reward":null,"is_drop_content_for_present_box":false,"is_drop_content_delete":false} (DropContentData[], Int32, ClearMissionData, PilotExpResult[], Content[], Boolean, Boolean)
                    BattleLoseRequest enhance_quest/battle/lose -> BattleLoseResponse {"turn_count":0} (Int32)
                    BattleRetireRequest enhance_quest/battle/retire -> BattleRetireResponse {"turn_count":0} (Int32)
                    """
            },
            {
                "Velmar.Apis.BossBattle.Battle",
                $$"""
                    BattleStartRequest boss_battle/battle/start -> BattleStartResponse<BattleStartData> {"boss_battle_id":0,"unit_data":null,"auto_play_flg":false} (Int32, DeckData[], Boolean)
                    {{StartData}}
                    BattleWinRequest boss_battle/battle/win {{WinRequest}}
                    BattleWinData {"drop_contents":null,"get_gamecoin":0,"mission_data":null,"pilot_exp_result":null,"first_clear_reward":null,"daily_first_clear_reward":null,"is_drop_content_for_present_box":false,"is_drop_content_delete":false} (DropContentData[], Int32, ClearMissionData, PilotExpResult[], Content[], Content[], Boolean, Boolean)
                    BattleLoseRequest boss_battle/battle/lose -> BattleLoseResponse {"turn_count":0} (Int32)
                    BattleRetireRequest boss_battle/battle/retire -> BattleRetireResponse {"turn_count":0} (Int32)
                    """
            },
            {
                "Velmar.Apis.Event.Type2.Battle",
                $$"""
                    BattleStartRequest event/type2/battle/start -> BattleStartResponse<BattleStartData> {"quest_id":0,"unit_data":null,"auto_play_flg":false} (Int32, DeckData[], Boolean)
                    {{StartData}}
                    BattleWinRequest event/type2/battle/win {{WinRequest}}
                    BattleWinData {"drop_contents":null,"get_gamecoin":0,"get_event_point":0,"total_event_point":0,"mission_data":null,"pilot_exp_result":null,"first_clear_reward":null,"is_drop_content_for_present_box":false,"is_drop_content_delete":false,"is_event_point_reward":false,"is_event_point_overlimit":false} (DropContentData[], Int32, Int32, Int32, ClearMissionData, PilotExpResult[], Content[], Boolean, Boolean, Boolean, Boolean)
                    BattleLoseRequest event/type2/battle/lose -> BattleLoseResponse {"turn_count":0} (Int32)
                    BattleRetireRequest event/type2/battle/retire -> BattleRetireResponse {"turn_count":0} (Int32)
                    """
            },
        };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_modes_battle_records_keep_their_names_paths_and_members(string space, string expected)
    {
        // The types are looked up by text, so one known type is used to reach their assembly.
        var assembly = typeof(IBattleWinRequest).Assembly;
        var lines = Records.Select(name => Describe(assembly.GetType($"{space}.{name}", throwOnError: true)!));

        // Raw strings carry the line endings of the source file; without this step a checkout with
        // CRLF would fail.
        Assert.Equal(expected.ReplaceLineEndings("\n"), string.Join("\n", lines));
    }

    static string Describe(Type record)
    {
        // A record without a string `ApiPath` gets no path and no answer.
        var path = record.GetField("ApiPath")?.GetValue(null) is string text ? $" {text} -> {Answer(record)}" : "";
        // Reflection promises no property order, so the metadata token restores the declared one.
        // Inherited members are left out, and `Type.Name` gives `Int32` or ``Dictionary`2``.
        var members = record
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(property => property.MetadataToken)
            .Select(property => property.PropertyType.Name);
        // A fresh instance needs a parameterless constructor and shows each key with its default,
        // such as 0, false or null.
        var json = RecordCodec.ToJson(Activator.CreateInstance(record));
        return $"{record.Name}{path} {json} ({string.Join(", ", members)})";
    }

    static string Answer(Type request)
    {
        // `Single` throws unless the request implements this generic interface exactly once.
        var answer = request.GetInterfaces().Single(contract => contract.Name == "IApiRequest`1").GetGenericArguments()[
            0
        ];
        // The rendered line holds only simple names, which are the same in all modes, so a type
        // borrowed from another mode would show only here.
        Assert.Equal(request.Namespace, answer.Namespace);
        if (answer.BaseType is { IsGenericType: true } payload)
            Assert.Equal(request.Namespace, payload.GetGenericArguments()[0].Namespace);
        // A generic base adds its argument, as in `BattleStartResponse<BattleStartData>`;
        // otherwise the name stands alone, as in `BattleLoseResponse`.
        return answer.BaseType is { IsGenericType: true } typed
            ? $"{answer.Name}<{typed.GetGenericArguments()[0].Name}>"
            : answer.Name;
    }
}
