/*
 * Pins how records turn into MessagePack bytes and JSON text and back, through RecordCodec,
 * RecordJson, RecordSchema and the generated resolver. The tests work in three ways: generated
 * samples go through a round trip, literal bytes or text fix the exact layout, and malformed input
 * must be refused within bounds. The key order tables compare the schema's members with a written
 * list, so moving a field in a record breaks them even where reading by key would still work. The
 * tests share constants only, and each builds its own input, so they can run in any order.
 */
using System.Collections.Immutable;
using System.Text;
using MessagePack;
using MessagePack.Resolvers;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Contents;
using Velmar.Apis.Deck;
using Velmar.Apis.Pulvo;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Tutorial;
using Velmar.Apis.Users;
using Velmar.Database.Event;
using Velmar.Records;
using static Velmar.Data.Tests.Records.Wire;

namespace Velmar.Data.Tests.Records;

/// <summary>
/// In the strings given to Bytes, bare digits are hexadecimal bytes and quoted text becomes a
/// MessagePack string with its length header. So 'quest_id' yields nine bytes, one of header and
/// eight of text, and a map header such as 83 is followed by three pairs of key and value.
/// </summary>
public sealed class RecordCodecTests
{
    /// <summary>
    /// Takes each sample type through both encodings and compares what comes back with the record
    /// that went in. This proves that reader and writer agree with each other, not that the layout
    /// is the right one; the tests with literal bytes do that.
    /// </summary>
    [Fact]
    public void Every_record_survives_bytes_and_json()
    {
        // A loop over an empty list would pass without checking anything, so one known type must
        // be among the samples first.
        Assert.Contains(typeof(UserCreateResponse), SampleRecords.Types);
        foreach (var type in SampleRecords.Types)
        {
            // A new SampleRecords for each type keeps one type's sample from depending on which
            // types were made before it.
            var record = new SampleRecords().Make(type);
            // Records are compared as flattened leaves because a record holding arrays or lists
            // compares those by reference, and a decoded copy would never equal its source.
            var expected = SampleRecords.Leaves(record, type.Name).ToArray();
            // The second encoding goes from record to JSON and from there to MessagePack, so a
            // value lost or altered by either JSON step shows up as a differing leaf below.
            ReadOnlyMemory<byte>[] encodings =
            [
                RecordCodec.Encode(record),
                RecordJson.ToMessagePack(RecordCodec.ToJson(record), type),
            ];
            // The type is known only at run time, hence the Deserialize overload that takes it as
            // an argument. It is given RecordCodec.Options so that the codec's own resolvers do
            // the reading.
            foreach (var bytes in encodings)
                Assert.Equal(
                    expected,
                    SampleRecords.Leaves(MessagePackSerializer.Deserialize(type, bytes, RecordCodec.Options), type.Name)
                );
        }
    }

    /// <summary>
    /// The three rows take records from namespaces of different depth, so the formatter's name is
    /// checked against the record's full namespace and not just its last part.
    /// </summary>
    [Theory]
    [InlineData(typeof(Velmar.Database.ARV.ArvParamMaster))]
    [InlineData(typeof(Velmar.Database.Texts.Characters.CharacterNameTextMaster))]
    [InlineData(typeof(UserCreateResponse))]
    public void Each_record_has_one_codec_of_its_own_name_beside_the_records_namespace(Type record)
    {
        // GetFormatter is generic and the record is a run-time Type, so the method is closed over
        // it by reflection. The lookup is by name: renaming the method or adding an overload
        // breaks this test at run time, not at compile time.
        var formatter = GeneratedResolver
            .Instance.GetType()
            .GetMethod("GetFormatter")!
            .MakeGenericMethod(record)
            .Invoke(GeneratedResolver.Instance, null)!;
        // Keeping the record's whole namespace in the formatter's name lets two records with the
        // same short name have separate formatters.
        Assert.Equal($"MessagePack.Formatters.{record.Namespace}.{record.Name}Formatter", formatter.GetType().FullName);
        // The schema of a record is the formatter object itself, so the member list that the order
        // tests read belongs to the object that the resolver hands out for reading and writing.
        Assert.Same(formatter, RecordSchema.Of(record));
    }

    /// <summary>
    /// The master file's skill tables are read by key, but written in this order; the two skill effect records share
    /// their fields and not their order.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(Velmar.Database.Skill.CommandSkillMaster),
        "skill_id skill_name_key skill_motion_type always_hit hit_count skill_id_link_level_0 cool_time trigger_type "
            + "trigger_value evaluation_value"
    )]
    [InlineData(
        typeof(Velmar.Database.Skill.CommandSkillLinkSystemParamMaster),
        "link_system_skill_id skill_comment_key skill_effect_id_1 skill_effect_id_2 skill_effect_id_3 skill_effect_id_4 "
            + "skill_effect_id_5"
    )]
    [InlineData(
        typeof(Velmar.Database.Skill.CommandSkillEffectMaster),
        "skill_effect_id target_select_type active_skill_effect_id customize_value_1 customize_value_2 customize_value_3 "
            + "target_select_value "
            + Conditions
            + " "
            + Triggers
    )]
    [InlineData(
        typeof(Velmar.Database.Battles.EnemyActiveSkillMaster),
        "enemy_skill_id enemy_skill_name_key enemy_skill_motion_type always_hit hit_count enemy_skill_motion "
            + "enemy_skill_weapon_type enemy_skill_weapon_id enemy_skill_effect_id_1 enemy_skill_effect_id_2 "
            + "enemy_skill_effect_id_3 enemy_skill_effect_id_4 enemy_skill_effect_id_5"
    )]
    [InlineData(
        typeof(Velmar.Database.Battles.EnemyActiveSkillEffectMaster),
        "skill_effect_id target_select_type target_select_value "
            + Conditions
            + " "
            + Triggers
            + " active_skill_effect_id customize_value_1 customize_value_2 customize_value_3"
    )]
    [InlineData(
        typeof(Velmar.Database.Skill.PassiveSkillEffectMaster),
        "skill_effect_id target_select_type target_select_value "
            + Conditions
            + " "
            + Triggers
            + " passive_skill_effect_type customize_value_1 customize_value_2 customize_value_3 customize_value_4 "
            + "effect_log_key effect_comment_key evaluation_value"
    )]
    [InlineData(
        typeof(Velmar.Database.Skill.PassiveStatusEffectMaster),
        "passive_status_effect_id status_effect_define_id status_effect_value condition_type_1 condition_value_1 "
            + "condition_type_2 condition_value_2 customize_value_1 customize_value_2 customize_value_3 can_dispel "
            + "name_text_key detail_text_key"
    )]
    [InlineData(
        typeof(Velmar.Database.Skill.StatusEffectMaster),
        "status_effect_id status_effect_define_id status_effect_value customize_value_1 customize_value_2 "
            + "customize_value_3 can_dispel name_text_key detail_text_key"
    )]
    [InlineData(
        typeof(Velmar.Database.Skill.StatusEffectDefineMaster),
        "status_effect_id lineage duplicated can_penetrate can_successful is_buff is_multiplier effect_type"
    )]
    public void Skill_records_keep_the_master_files_field_order(Type record, string keys) =>
        Assert.Equal(keys.Split(' '), RecordSchema.Of(record)!.Members.Select(member => member.WireKey));

    /// <summary>The unit, pilot and weapon tables lay out their columns in this order, unread fields included.</summary>
    [Theory]
    [InlineData(
        typeof(Velmar.Database.ARV.ArvParamMaster),
        "arv_id name_key flavor_key arv_category arv_no battle_type frame_id original_frame_type attribute_type "
            + "custom_weapon_main_hand original_weapon normal_skill_weapon_type extra_skill_weapon_type main_weapon "
            + "normal_skill_id extra_skill_id weapon_id_1 weapon_id_2 active_skill_id_1 active_skill_id_2 "
            + "passive_skill_id_1 passive_skill_id_2 link_system_skill_1 link_system_skill_2 link_system_skill_3 rarity "
            + "story_series_id hp_min hp_middle hp_max attack_min attack_middle attack_max defence_min defence_middle "
            + "defence_max agility_min agility_middle agility_max critical_damage_ratio_base weak_blow weak_slash "
            + "weak_shoot weak_bomb weak_beam rage_rate difficulty_rank default_link_system_level released_at "
            + "overlimit_costs_group_id is_pulvo name_description_key asset_id"
    )]
    [InlineData(typeof(Velmar.Database.ARV.ArvLevelMaster), "level next_level_exp_total")]
    [InlineData(typeof(Velmar.Database.ARV.ArvRarityMaster), "rarity middle_level")]
    [InlineData(
        typeof(Velmar.Database.ARV.ArvOverlimitMaster),
        "rarity overlimit_level max_level cost_gamecoin passive_skill_level_1 passive_skill_level_2 "
            + "drennacore_effect_level"
    )]
    [InlineData(
        typeof(Velmar.Database.ARV.ArvSaleMaster),
        "rarity is_pulvo attribute_sale_quantity frame_sale_quantity"
    )]
    [InlineData(
        typeof(Velmar.Database.ARV.ArvOverlimitCostsMaster),
        "group_id overlimit_level content_type_1 content_id_1 content_quantity_1 content_type_2 content_id_2 "
            + "content_quantity_2 content_type_3 content_id_3 content_quantity_3 content_type_4 content_id_4 "
            + "content_quantity_4 content_type_5 content_id_5 content_quantity_5 content_type_6 content_id_6 "
            + "content_quantity_6 content_type_7 content_id_7 content_quantity_7 content_type_8 content_id_8 "
            + "content_quantity_8 content_type_9 content_id_9 content_quantity_9 content_type_10 content_id_10 "
            + "content_quantity_10"
    )]
    [InlineData(
        typeof(Velmar.Database.ARV.ArvFrameMaster),
        "frame_id frame_name_key passive_skill_id sale_content_category sale_content_id"
    )]
    [InlineData(
        typeof(Velmar.Database.ARV.ArvAttributeMaster),
        "type name_key advantageous_type disadvantage sale_content_category sale_content_id"
    )]
    [InlineData(typeof(Velmar.Database.ARV.ArvCategoryMaster), "category_id name_key")]
    [InlineData(typeof(Velmar.Database.ARV.ArvDifficultyRankMaster), "difficulty_rank difficulty_rank_name_key")]
    [InlineData(typeof(Velmar.Database.ARV.ArvDefineMaster), "define_key value")]
    [InlineData(
        typeof(Velmar.Database.FixedUnit.FixedDeckMaster),
        "fixed_deck_id fixed_arv_id_1 fixed_pilot_id_1 fixed_arv_id_2 fixed_pilot_id_2 fixed_arv_id_3 fixed_pilot_id_3 "
            + "fixed_arv_id_4 fixed_pilot_id_4"
    )]
    [InlineData(
        typeof(Velmar.Database.FixedUnit.FixedArvParamMaster),
        "fixed_arv_id arv_id level overlimit_level link_system_level passive_skill_level_1 passive_skill_level_2"
    )]
    [InlineData(
        typeof(Velmar.Database.FixedUnit.FixedPilotParamMaster),
        "fixed_pilot_id character_id level technique_rank overlimit_level link_system_level passive_skill_level_1 "
            + "passive_skill_level_2"
    )]
    [InlineData(typeof(Velmar.Database.FixedUnit.FixedPilotEquipMaster), "fixed_pilot_id slot_id fixed_scenecard_id")]
    [InlineData(typeof(Velmar.Database.Weapon.WeaponCategoryMaster), "weapon_category attribute category_name_key")]
    [InlineData(
        typeof(Velmar.Database.Weapon.WeaponParamMaster),
        "weapon_id name_key description_key weapon_number weapon_type rarity color attack_up_type "
            + "attack_up_value_base attack_up_value_max weapon_skill_id random_skill_group init_random_skill_slot_min "
            + "init_random_skill_slot_max sale_price_base"
    )]
    [InlineData(
        typeof(Velmar.Database.FixedUnit.FixedScenecardParamMaster),
        "fixed_scenecard_id scenecard_id level bonus_param_type_id_1 bonus_param_value_1 bonus_param_type_id_2 "
            + "bonus_param_value_2 bonus_param_type_id_3 bonus_param_value_3 bonus_param_type_id_4 bonus_param_value_4 "
            + "passive_skill_id_1 passive_skill_lv_1 passive_skill_id_2 passive_skill_lv_2 passive_skill_id_3 "
            + "passive_skill_lv_3"
    )]
    [InlineData(
        typeof(Velmar.Database.Character.CharacterParamMaster),
        "character_id name_key person_id story_series_id belong_id flavor_text_key rarity character_piece_id "
            + "unlock_piece_quantity released_at name_description_key"
    )]
    [InlineData(
        typeof(Velmar.Database.Character.PilotParamMaster),
        "character_id battle_type passive_skill_id_1 passive_skill_id_2 link_system_skill_1 "
            + "link_system_skill_2 link_system_skill_3 strength_base strength_middle strength_max agility_base "
            + "agility_middle agility_max blow_aptitude_ratio_base blow_aptitude_ratio_middle "
            + "blow_aptitude_ratio_max slash_aptitude_ratio_base slash_aptitude_ratio_middle "
            + "slash_aptitude_ratio_max shoot_aptitude_ratio_base shoot_aptitude_ratio_middle "
            + "shoot_aptitude_ratio_max bomb_aptitude_ratio_base bomb_aptitude_ratio_middle "
            + "bomb_aptitude_ratio_max beam_aptitude_ratio_base beam_aptitude_ratio_middle beam_aptitude_ratio_max "
            + "critical_ratio_base default_technique_rank init_link_system_level overlimit_cost_group_id "
            + "cutin_text_group_id"
    )]
    [InlineData(
        typeof(Velmar.Database.Character.CharacterOverlimitMaster),
        "rarity overlimit_level max_level passive_skill_level_1 passive_skill_level_2"
    )]
    [InlineData(
        typeof(Velmar.Database.Character.CharacterOverlimitCostsMaster),
        "group_id overlimit_level content_type_1 material_category_1 content_id_1 content_quantity_1 "
            + "content_type_2 material_category_2 content_id_2 content_quantity_2 content_type_3 "
            + "material_category_3 content_id_3 content_quantity_3 content_type_4 material_category_4 content_id_4 "
            + "content_quantity_4 content_type_5 material_category_5 content_id_5 content_quantity_5 "
            + "content_type_6 material_category_6 content_id_6 content_quantity_6 content_type_7 "
            + "material_category_7 content_id_7 content_quantity_7 content_type_8 material_category_8 content_id_8 "
            + "content_quantity_8 content_type_9 material_category_9 content_id_9 content_quantity_9 "
            + "content_type_10 material_category_10 content_id_10 content_quantity_10"
    )]
    [InlineData(typeof(Velmar.Database.Character.CharacterLevelMaster), "level next_level_exp_total")]
    [InlineData(
        typeof(Velmar.Database.Character.CharacterRarityMaster),
        "rarity middle_level duplicate_material_quantity"
    )]
    [InlineData(typeof(Velmar.Database.Character.CharacterDefineMaster), "define_key value")]
    [InlineData(typeof(Velmar.Database.Character.CharacterBelongMaster), "belong_id belong_name_key")]
    [InlineData(typeof(Velmar.Database.Character.CharacterPersonMaster), "person_id name_key")]
    [InlineData(
        typeof(Velmar.Database.Character.CharaSaleMaster),
        "rarity is_pulvo content_category content_id content_quantity"
    )]
    [InlineData(typeof(Velmar.Database.Character.PilotTechniqueRankMaster), "technique_rank technique_rank_name_key")]
    [InlineData(
        typeof(Velmar.Database.Character.CharacterVoiceMaster),
        "character_id voice_category voice_id voice_text_key time_category start_time end_time priority"
    )]
    [InlineData(
        typeof(Velmar.Database.Character.PilotCutinTextGroupMaster),
        "id battle_start skill_1 skill_2 extra_skill link_system_level_1 link_system_level_2 link_system_level_3 "
            + "boss_start"
    )]
    public void Unit_records_keep_the_master_files_field_order(Type record, string keys) =>
        Assert.Equal(keys.Split(' '), RecordSchema.Of(record)!.Members.Select(member => member.WireKey));

    /// <summary>
    /// Shared by the three skill effect records that carry it. It has to be a constant, since
    /// attribute arguments must be known at compile time. It has no space at either end because the
    /// rows add their own: a doubled space would make Split yield an empty key and fail the
    /// comparison.
    /// </summary>
    const string Conditions =
        "target_conditions_type_1 target_conditions_value_1 target_conditions_type_2 target_conditions_value_2 "
        + "target_conditions_type_3 target_conditions_value_3";

    /// <summary>
    /// In the rows above this follows Conditions directly, but the pair sits at the end of
    /// CommandSkillEffectMaster and in the middle of the other two records. That is why the
    /// customize values and effect ids are written out in each row.
    /// </summary>
    const string Triggers = "trigger_type_1 trigger_value_1 trigger_type_2 trigger_value_2";

    /// <summary>The event tables are written in this order, and an event quest's nineteen keys need a map16 header.</summary>
    [Theory]
    [InlineData(typeof(EventMaster), "event_id event_type name_key open_at close_at event_top_close_at")]
    [InlineData(typeof(EventBannerMaster), "banner_id event_id banner_path start_time end_time transition_id priority")]
    [InlineData(typeof(EventBonusContentMaster), "event_id content_category content_id bonus_param_id")]
    [InlineData(typeof(EventBonusParamMaster), "bonus_param_id bonus_type value")]
    [InlineData(typeof(EventDefineMaster), "define_key value")]
    [InlineData(
        typeof(EventPointRewardMaster),
        "event_reward_id event_id pass_flg need_event_point content_category content_id content_quantity feature_flg"
    )]
    [InlineData(typeof(EventPointWaveBonusMaster), "need_event_point up_wave_appear_lottery_ratio")]
    [InlineData(typeof(EventPurchasePassMaster), "event_id product_purchase_quantity name_key description_key")]
    [InlineData(
        typeof(EventQuestQuestMaster),
        "quest_id event_id day_limit_count quest_type background_id bgm_data_id quest_name_key "
            + "battle_finish_condition_id reward_group_id lost_stamina get_pilot_exp get_gamecoin get_event_point "
            + "mission_group_id wave_group_id recommended_combat_power need_combat_power_flg "
            + "recommended_attribute_type appearance_boss_flg"
    )]
    [InlineData(
        typeof(Velmar.Database.Event.Pulvo.EventBoxPulvoMaster),
        "box_pulvo_id event_id name_key description_key content_category content_id content_quantity open_at close_at"
    )]
    [InlineData(
        typeof(Velmar.Database.Event.Pulvo.EventBoxPulvoStepMaster),
        "box_pulvo_id box_pulvo_step_id box_pulvo_group_content_id next_box_pulvo_step_id loop_flg"
    )]
    [InlineData(
        typeof(Velmar.Database.Event.Pulvo.EventBoxPulvoContentMaster),
        "box_pulvo_group_content_id box_pulvo_content_id priority limited_flg ratio stock_count content_category "
            + "content_id content_quantity"
    )]
    [InlineData(
        typeof(Velmar.Database.Dungeon.DungeonMaster),
        "dungeon_id open_at close_at dungeon_name_key dungeon_name_path"
    )]
    [InlineData(
        typeof(Velmar.Database.Dungeon.DungeonFloorMaster),
        "dungeon_id floor_no condition_group_id wave_group_id clear_reward_group_id daily_reward_group_id "
            + "battle_finish_condition_id recommended_combat_power background_id bgm_data_id appearance_boss_flg"
    )]
    [InlineData(
        typeof(Velmar.Database.Dungeon.DungeonFloorConditionMaster),
        "condition_group_id sub_id target_type operator_type value"
    )]
    [InlineData(
        typeof(Velmar.Database.Dungeon.DungeonRewardGroupMaster),
        "reward_group_id sub_id content_category content_id quantity"
    )]
    [InlineData(typeof(Velmar.Database.Dungeon.DungeonDefineMaster), "key value")]
    [InlineData(
        typeof(Velmar.Database.BossBattle.BossBattleCategoryMaster),
        "category_id priority name_key event_id difficulty left_arv_asset_id right_arv_asset_id"
    )]
    [InlineData(
        typeof(Velmar.Database.BossBattle.BossBattleMaster),
        "boss_battle_id category_id priority name_key battle_finish_condition_id reward_group_id lost_stamina get_exp "
            + "get_pilot_exp get_gamecoin mission_group_id wave_group_id background_id bgm_data_id "
            + "recommended_combat_power need_combat_power_flg recommended_attribute_type difficulty ranking_flg "
            + "daily_clear_reward_group_id open_at arv_asset_id"
    )]
    public void Event_records_keep_the_master_files_field_order(Type record, string keys) =>
        Assert.Equal(keys.Split(' '), RecordSchema.Of(record)!.Members.Select(member => member.WireKey));

    /// <summary>The story's structure records can be filled field by field, as the story tools build them.</summary>
    [Theory]
    [InlineData(typeof(Velmar.Database.Story.StorySeriesMaster))]
    [InlineData(typeof(Velmar.Database.Story.StoryMaster))]
    [InlineData(typeof(Velmar.Database.Story.StoryPartMaster))]
    [InlineData(typeof(Velmar.Database.Story.StoryConstitutionMaster))]
    [InlineData(typeof(Velmar.Database.Story.StoryConstitutionBattleMaster))]
    public void Story_records_have_a_setter_for_each_field(Type record) =>
        Assert.All(
            record.GetProperties(),
            property =>
            {
                // SetMethod is null for a property with only a getter, and it is also found when
                // the setter is not public, so both cases reach the next check.
                var setter = property.SetMethod;
                // The pattern fails on null as well as on a non-public setter, and reports the
                // property by name. It must come first, because the check after it uses the
                // setter.
                Assert.True(setter is { IsPublic: true }, property.Name);
                // An init accessor also appears as a public set method. What tells it apart is the
                // IsExternalInit modifier on its return parameter, so without this check a
                // property that can be set only during construction would pass.
                Assert.DoesNotContain(
                    typeof(System.Runtime.CompilerServices.IsExternalInit),
                    setter.ReturnParameter.GetRequiredCustomModifiers()
                );
            }
        );

    /// <summary>
    /// Checks the writing side first, with exact bytes or prefixes, then the reading side with
    /// input that the writer itself would not produce.
    /// </summary>
    [Fact]
    public void Event_rows_are_written_and_read_as_the_master_file_holds_them()
    {
        // The value 200 is above 127, the largest number that fits in a single byte, so it takes
        // the uint8 form: cc followed by c8.
        Assert.Equal(
            Bytes("83 'bonus_param_id' 01 'bonus_type' 02 'value' ccc8"),
            RecordCodec.Encode(new EventBonusParamMaster(1, 2, 200))
        );
        // A null text is written as nil, c0, and its key stays in the map, so the header still
        // counts two entries. The value -1 fits the one-byte negative form, ff.
        Assert.Equal(Bytes("82 'define_key' c0 'value' ff"), RecordCodec.Encode(new EventDefineMaster(null!, -1)));
        // A one-byte map header counts up to 15 entries, 8f. The nineteen fields here are past
        // that, so the header must be de with a 16-bit count, 0013.
        var quest = RecordCodec.Encode(
            new EventQuestQuestMaster(1, 2, 3, 1, 0, 0, "q", 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1)
        );
        // Thirteen bytes cover the header and the first pair: three for the header, nine for the
        // key and one for the value.
        Assert.Equal(Bytes("de0013 'quest_id' 01"), quest[..13]);
        // Twenty-two fields give the count 0016. The slice is 19 bytes long: three of header,
        // fifteen for the key with its length byte, and one for the value. Fields left unset are
        // still written, or the count would be lower.
        Assert.Equal(
            Bytes("de0016 'boss_battle_id' 01"),
            RecordCodec.Encode(new Velmar.Database.BossBattle.BossBattleMaster { BossBattleId = 1 })[..19]
        );
        // Eight fields stay within the one-byte header, 80 plus 8. Together with the records
        // above, this covers both header widths.
        Assert.Equal(0x88, RecordCodec.Encode(new EventPointRewardMaster(1, 2, 0, 3, 4, 5, 6, 7))[0]);

        // Keys in another order, an unknown nested value, a repeated key, a nil text and a missing key.
        var reward = RecordCodec.Decode<EventPointRewardMaster>(
            Bytes(
                "85 'need_event_point' cd012c 'extra' 82 'a' 91 80 'b' 90 'event_id' 01 'event_reward_id' 07 'event_id' d0e0"
            )
        );
        // The second event_id wins over the first. Its d0e0 is the int8 form of -32, which would
        // also fit in one byte, so the reader must accept a longer form than needed. The bytes
        // cd012c are 300, and the absent feature_flg stays 0.
        Assert.Equal(
            (7, -32, 300, 0),
            (reward.EventRewardId, reward.EventId, reward.NeedEventPoint, reward.FeatureFlg)
        );
        var ev = RecordCodec.Decode<EventMaster>(Bytes("82 'name_key' c0 'close_at' 'x'"));
        // A text sent as nil and a text not sent at all both read as null, and a number not sent
        // reads as 0, so a caller cannot tell an absent field from one sent empty.
        Assert.Equal((0, (string?)null, "x", (string?)null), (ev.EventId, ev.NameKey, ev.CloseAt, ev.OpenAt));
        // A nil in place of the whole map gives a null record and not one filled with defaults, so
        // a caller of Decode has to expect null.
        Assert.Null(RecordCodec.Decode<EventMaster>(Bytes("c0")));
        var step = RecordCodec.Decode<Velmar.Database.Event.Pulvo.EventBoxPulvoStepMaster>(
            Bytes("83 'box_pulvo_id' 01 'box_pulvo_step_id' 02 'loop_flg' 01")
        );
        // The map leaves out next_box_pulvo_step_id, so it reads as 0, while loop_flg after the
        // gap still lands in its own field.
        Assert.Equal((1, 2, 0, 1), (step.BoxPulvoId, step.BoxPulvoStepId, step.NextBoxPulvoStepId, step.LoopFlg));
    }

    /// <summary>
    /// Each case pairs a record with its full encoding. Whole numbers take the shortest form: 100
    /// is 64, 200 is ccc8, -200 is d1ff38, 70,000 is ce00011170. A double keeps its eight bytes
    /// even for a whole value, so a ratio of 3 is cb4008000000000000. Null lists are c0 and empty
    /// ones 90. A record without fields is 90 or 80 depending on its type, and the two are not
    /// interchangeable here. UserNonceResponse writes its own action ahead of the fields it shares
    /// with StaminaCureResponse.
    /// </summary>
    [Fact]
    public void Records_are_written_as_peers_expect()
    {
        (object Record, string Bytes)[] cases =
        [
            (new TutorialStepGetRequest(), "90"),
            (new UserLoginData(), "80"),
            (new UserBadge(200, -200, 70_000), "83 'badge_type' ccc8 'number' d1ff38 'image_target_id' ce00011170"),
            (new UserTutorial(-1, []), "82 'tutorial_step' ff 'subtutorial_complete_data' 90"),
            (new UserPvpDeck(), "84 'unit_data_1' c0 'unit_data_2' c0 'unit_data_3' c0 'unit_data_4' c0"),
            (new PvpMatchMakeRequest("abc", [2, 1, 3]), "82 'opponent_friend_code' 'abc' 'match_deck_nos' 93 02 01 03"),
            (new PvpMatchMakeRequest(), "82 'opponent_friend_code' c0 'match_deck_nos' c0"),
            (new PvpBattleStartRequest(), "90"),
            (
                new Velmar.Database.Story.StorySeriesMaster(101, 1, 5, "series_title_101"),
                "84 'series_id' 65 'story_type' 01 'movie_group_id' 05 'series_title_key' 'series_title_101'"
            ),
            (new Content(3, 0, 100), "83 'content_category' 03 'content_id' 00 'content_quantity' 64"),
            (new Content(5, 141011, 300), "83 'content_category' 05 'content_id' ce000226d3 'content_quantity' cd012c"),
            (new Content(2, 1, -1), "83 'content_category' 02 'content_id' 01 'content_quantity' ff"),
            (new Content(2, 1, -100), "83 'content_category' 02 'content_id' 01 'content_quantity' d09c"),
            (
                new AutoSaleContent(13, 7, 2, 50),
                "84 'content_category' 0d 'content_id' 07 'sale_quantity' 02 'sale_price' 32"
            ),
            (new InfoRequest(1001), "81 'pulvo_id' cd03e9"),
            (new DrawRequest(1001, 2, 1), "83 'pulvo_id' cd03e9 'pulvo_package_id' 02 'exec_count' 01"),
            (new RarityLotteryRatio(4, 5, 3), "83 'rarity' 04 'content_category' 05 'ratio' cb4008000000000000"),
            (
                new Velmar.Apis.PresentBox.PresentBoxReceiveRequest([4_294_967_296, 7]),
                "81 'present_unique_ids' 92 cf0000000100000000 07"
            ),
            (
                new Velmar.Apis.GameMission.GameMissionData(5, 3, 1, null, null),
                "85 'game_mission_id' 05 'progress' 03 'status' 01 'end_at' c0 'receive_limit_at' c0"
            ),
            (
                new ContentPackage(5, 7, 1, 0, true, null, []),
                "87 'content_category' 05 'content_id' 07 'content_quantity' 01 'content_unique_id' 00 'is_new' c3"
                    + " 'conversion_content_package' c0 'duplicate_bonus_content_package_list' 90"
            ),
            (new StaminaCureResponse(), "84 'server_info' c0 'error_info' c0 'notices' c0 'user_data' c0"),
            (
                new UserNonceResponse(new("n")),
                "85 'action' 81 'nonce' 'n' 'server_info' c0 'error_info' c0 'notices' c0 'user_data' c0"
            ),
        ];
        // The records are held as object, so Encode has to pick the layout from the run-time type.
        // Assert.All goes through the whole list and reports each case that fails, where a plain
        // loop would stop at the first.
        Assert.All(cases, sample => Assert.Equal(Bytes(sample.Bytes), RecordCodec.Encode(sample.Record)));
    }

    /// <summary>
    /// The three enums differ in width and sign, so that the enum test covers a signed byte, an
    /// unsigned 64-bit number and the default int.
    /// </summary>
    enum Small : sbyte
    {
        /// <summary>
        /// Below -32 a negative number no longer fits in one byte, so this one needs the int8 form,
        /// d09c.
        /// </summary>
        Low = -100,
    }

    enum Wide : ulong
    {
        /// <summary>
        /// Above long.MaxValue, so it survives only if it is never carried through a signed 64-bit
        /// number on the way.
        /// </summary>
        High = ulong.MaxValue,
    }

    enum Plain
    {
        /// <summary>
        /// Above 65,535, so it needs the 32-bit form, ce00011170, and would be cut short by
        /// anything that handled the enum as 16 bits.
        /// </summary>
        Far = 70_000,
    }

    /// <summary>An enum is its underlying number on the wire, of whatever width and sign, and reads back.</summary>
    /// <summary>
    /// The generated resolver answers the dictionaries and arrays that API records hold and the records themselves;
    /// any other type is left to the resolvers after it.
    /// </summary>
    [Fact]
    public void The_generated_resolver_answers_its_table_and_nothing_else()
    {
        // A dictionary is answered only for the key and value types in the table: int to bool is
        // there, while string to int, further down, is not.
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<Dictionary<int, bool>>());
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<Dictionary<int, DeckData>>());
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<DeckData[]>());
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<DeckData>());
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<EventMaster>());
        // Asking twice must give the same object, since other tests and the schema compare
        // formatters by reference.
        Assert.Same(
            GeneratedResolver.Instance.GetFormatter<DeckData>(),
            GeneratedResolver.Instance.GetFormatter<DeckData>()
        );

        // Null is how a resolver says that a type is not its own, which lets a chain go on to the
        // next resolver. Throwing here would end the search.
        Assert.Null(GeneratedResolver.Instance.GetFormatter<Dictionary<string, int>>());
        // An array of a record is in the table, but an array of such arrays is not: the resolver
        // does not build formatters for shapes it has no entry for.
        Assert.Null(GeneratedResolver.Instance.GetFormatter<DeckData[][]>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<int[]>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<string>());
    }

    /// <summary>What neither resolver of the records answers is the standard resolver's, the same formatter either way.</summary>
    [Fact]
    public void The_chain_leaves_every_other_type_to_the_standard_resolver()
    {
        // Comparing the objects, not just the types, shows that the chain passes the request on
        // and does not wrap or rebuild the standard formatter.
        Assert.Same(StandardResolver.Instance.GetFormatter<string>(), RecordCodec.Resolver.GetFormatter<string>());
        Assert.Same(StandardResolver.Instance.GetFormatter<int>(), RecordCodec.Resolver.GetFormatter<int>());
        Assert.Same(StandardResolver.Instance.GetFormatter<int[]>(), RecordCodec.Resolver.GetFormatter<int[]>());
        Assert.Same(
            StandardResolver.Instance.GetFormatter<ImmutableArray<int>>(),
            RecordCodec.Resolver.GetFormatter<ImmutableArray<int>>()
        );
    }

    /// <summary>
    /// Writes each value twice, once as an enum through the codec and once as a bare number through
    /// a MessagePackWriter, and expects identical bytes. The number is written by a callback
    /// because each underlying type needs its own Write overload.
    /// </summary>
    [Fact]
    public void Enums_are_written_as_their_numbers_are()
    {
        static void RoundTrip<T>(T value, Action<MessagePackWriter> asNumber)
            where T : struct, Enum
        {
            var buffer = new System.Buffers.ArrayBufferWriter<byte>();
            var writer = new MessagePackWriter(buffer);
            // The writer is a struct passed by value, so the callback works on a copy. It must
            // flush that copy itself: flushing the writer held here would not commit what the copy
            // wrote, and the buffer would look empty.
            asNumber(writer);
            var bytes = MessagePackSerializer.Serialize(value, RecordCodec.Options);
            Assert.Equal(buffer.WrittenSpan.ToArray(), bytes);
            Assert.Equal(value, RecordCodec.Decode<T>(bytes));
            // A nullable enum is a different type to the resolver and needs a formatter of its
            // own, so it gets a separate round trip.
            Assert.Equal(
                (T?)value,
                RecordCodec.Decode<T?>(MessagePackSerializer.Serialize((T?)value, RecordCodec.Options))
            );
        }

        RoundTrip(
            Small.Low,
            writer =>
            {
                // The cast picks the sbyte overload, matching the enum's underlying type.
                writer.Write((sbyte)-100);
                writer.Flush();
            }
        );
        RoundTrip(
            Wide.High,
            writer =>
            {
                writer.Write(ulong.MaxValue);
                writer.Flush();
            }
        );
        RoundTrip(
            Plain.Far,
            writer =>
            {
                writer.Write(70_000);
                writer.Flush();
            }
        );
    }

    /// <summary>
    /// Covers the tolerance that lets the two sides differ in version: keys this side does not know
    /// are passed over with their whole value, however it is built.
    /// </summary>
    [Fact]
    public void Reading_skips_unknown_keys_and_keeps_the_last_of_a_repeated_one()
    {
        // The result is dropped on purpose. Reading a badge with every field filled first means
        // that a value kept from one read to the next would show up as 7 or 9 in the zeros
        // expected below.
        RecordCodec.Decode<UserBadge>(RecordCodec.Encode(new UserBadge(7, 8, 9)));

        var badge = RecordCodec.Decode<UserBadge>(
            Bytes("84 'number' 01 'extra' 81 'a' 92 c0 90 'Badge_type' 05 'number' 02")
        );

        // Key matching is case-sensitive, so 'Badge_type' counts as unknown and BadgeType stays 0.
        // Of the two values for number, 1 and then 2, the later one stays.
        Assert.Equal((0, 2, 0), (badge.BadgeType, badge.Number, badge.ImageTargetId));
        // This request accepts an array as its body and passes over the elements, here 1 and an
        // empty map, instead of refusing them.
        Assert.NotNull(RecordCodec.Decode<UserNonceRequest>(Bytes("92 01 80")));
        Assert.NotNull(RecordCodec.Decode<UserLoginData>(Bytes("81 'a' 01")));
        Assert.Null(RecordCodec.Decode<UserBadge>(Bytes("c0")));
    }

    /// <summary>
    /// The rows are, in order: no bytes at all; an array where a map belongs; nil for a number;
    /// 4,294,967,295, too large for an int; a number for a text; two arrays that announce
    /// 2,147,483,647 elements and hold none; and an unknown text that announces as many bytes. Each
    /// must end in the serializer's own exception type, the one that callers can catch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("90")]
    [InlineData("81 'error_info' 81 'error_code' c0")]
    [InlineData("81 'error_info' 81 'error_code' ceffffffff")]
    [InlineData("81 'error_info' 81 'error_message' 01")]
    [InlineData("81 'notices' dd7fffffff")]
    [InlineData("81 'user_data' 81 'user_feature_unlock_ids' dd7fffffff")]
    [InlineData("81 'unknown' db7fffffff")]
    public void A_bad_answer_fails_without_allocating_what_it_announces(string bytes)
    {
        // The counter covers the current thread only, so tests running in parallel do not disturb
        // the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<MessagePackSerializationException>(() => RecordCodec.Decode<ResponseBase>(Bytes(bytes)));
        // Ten million bytes leave ample room for the exception and the parsing, but not for a
        // buffer sized from an announced count of over two thousand million.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    /// <summary>
    /// The counterpart of the test after it: a value that is merely skipped may nest without limit,
    /// while one that has to be built into records may not.
    /// </summary>
    [Fact]
    public void An_unknown_value_may_be_nested_to_any_depth()
    {
        // Each 91 opens an array of one element, so the unknown value is a million arrays deep and
        // ends in a nil. A skip that called itself once per level would run out of stack here.
        byte[] bytes = [.. Bytes("82 'deep'"), .. Enumerable.Repeat<byte>(0x91, 1_000_000), .. Bytes("c0 'number' 03")];
        // Finding number after the nested value shows that the skip stopped exactly at its end and
        // did not swallow the next key.
        Assert.Equal(3, RecordCodec.Decode<UserBadge>(bytes).Number);
    }

    [Fact]
    public void A_record_nested_in_itself_without_end_fails()
    {
        // The key is taken from the schema by the member's type, so renaming the field on the wire
        // does not turn it into an unknown key, which would be skipped and never nest any records.
        var member = RecordSchema.Of(typeof(ContentPackage))!.Members.First(m => m.Type == typeof(ContentPackage[]));
        // Each level is a map with one entry whose array holds the next package, repeated 100,000
        // times. The closing nil makes the bytes well formed, so the depth is the only thing left
        // to fail on.
        byte[] bytes =
        [
            .. Enumerable.Repeat(Bytes($"81 '{member.WireKey}' 91"), 100_000).SelectMany(level => level),
            0xc0,
        ];
        Assert.Throws<MessagePackSerializationException>(() => RecordCodec.Decode<ContentPackage>(bytes));
    }

    /// <summary>
    /// Fixes the JSON text down to the character: no spaces, fields in schema order, and nulls
    /// written out instead of left out.
    /// </summary>
    [Fact]
    public void Json_escapes_only_the_short_forms()
    {
        // A record whose byte form is an empty array is an empty array in JSON too, not an empty
        // object.
        Assert.Equal("[]", RecordCodec.ToJson(new TutorialStepGetRequest()));
        Assert.Equal("""{"name":null}""", RecordCodec.ToJson(new TutorialCompleteRequest()));
        // Quote, backslash, backspace, tab, newline, form feed and carriage return are written as
        // two-character escapes; é and the vertical tab go out as they are. The vertical tab is
        // added from an ordinary literal, because a raw one would hold a backslash and a letter
        // instead of the character.
        Assert.Equal(
            """{"name":"\"\\\b\t\n\f\ré""" + "\v\"}",
            RecordCodec.ToJson(new TutorialCompleteRequest("\"\\\b\t\n\f\ré\v"))
        );
        Assert.Equal(
            """{"exchange_category_id":3,"exchange_id":7,"exchange_count":10}""",
            RecordCodec.ToJson(new Velmar.Apis.Exchange.ExchangeExecutionRequest(3, 7, 10))
        );
        Assert.Equal("""{"serialcode":null}""", RecordCodec.ToJson(new Velmar.Apis.Serialcode.ReceiveRequest()));
        Assert.Equal(
            """{"game_mission_ids":[11,12]}""",
            RecordCodec.ToJson(new Velmar.Apis.GameMission.GameMissionReceiveRequest([11, 12]))
        );
        // JSON allows only texts as keys, so int keys are written in quotes, the negative one with
        // its sign.
        Assert.Equal(
            """{"1":true,"-2":false}""",
            RecordCodec.ToJson(new Dictionary<int, bool> { [1] = true, [-2] = false })
        );
    }

    /// <summary>
    /// An empty body and an empty array both give a request whose name is null, not a failure. The
    /// third row passes over an unknown nested value and line breaks, and unescapes two backslashes
    /// into one. The last row accepts a raw control character inside a text, which strict JSON
    /// parsers refuse.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("[]", null)]
    [InlineData("{\n\"other\": {\"a\": [1.5]},\n\"name\": \"a\\\\\"\n}", "a\\")]
    [InlineData("{\"name\":\"\\\"\u0001\"}", "\"\u0001")]
    public void Request_bodies_are_read_leniently(string json, string? name) =>
        Assert.Equal(name, RecordCodec.FromJson<TutorialCompleteRequest>(json).Name);

    /// <summary>
    /// Lenient reading stops here. The rows are a null body, an array with an element, a body cut
    /// off after the colon, a text for a number, a fraction, 2 to the power of 32, which is past
    /// the range of an int, and half of a surrogate pair. The last one sits under an unknown key,
    /// so even skipped texts are checked.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"step":""")]
    [InlineData("""{"step":"3"}""")]
    [InlineData("""{"step":1.5}""")]
    [InlineData("""{"step":4294967296}""")]
    [InlineData("""{"other":"\ud800"}""")]
    public void A_bad_request_body_fails(string json) =>
        Assert.Throws<MessagePackSerializationException>(() => RecordCodec.FromJson<TutorialStepUpdateRequest>(json));

    /// <summary>
    /// Runs the same sample answer through the mutation helper in both forms, with the matching
    /// reader passed in as a callback.
    /// </summary>
    [Fact]
    public void A_damaged_answer_or_body_is_read_or_refused()
    {
        var answer = new SampleRecords().Make(typeof(UserCreateResponse));
        ReadOrRefuseMutations(RecordCodec.Encode(answer), bytes => RecordCodec.Decode<UserCreateResponse>(bytes));
        // The JSON is handed over as UTF-8 so that it can be damaged byte by byte. GetString turns
        // an invalid sequence into U+FFFD instead of throwing, so the damage reaches FromJson as
        // an odd character.
        ReadOrRefuseMutations(
            Encoding.UTF8.GetBytes(RecordCodec.ToJson(answer)),
            bytes => RecordCodec.FromJson<UserCreateResponse>(Encoding.UTF8.GetString(bytes))
        );
    }

    /// <summary>
    /// A map read from the wire or a file hashes its keys with a secret of the process, so that a sender cannot choose
    /// keys that all fall in one bucket of the default hashing: 40,000 such keys in a body of under a megabyte took 1.2 s
    /// to read, in the server's one lock, and an answer of the most that the game takes would have held the game up for
    /// good.
    /// </summary>
    [Theory]
    [InlineData("body")]
    [InlineData("answer")]
    public void A_map_read_from_outside_hashes_its_keys_so_that_no_sender_can_make_them_collide(string read)
    {
        // JSON keys are texts, so "1" and "2" must also be parsed into the int keys of the map.
        const string json = "{\"deck_no\":1,\"deck_data\":{\"1\":{},\"2\":{}}}";
        // The two rows lead to different readers: "body" parses the JSON directly, anything else
        // decodes MessagePack. For the latter the bytes are made from the same JSON, so both
        // readers get the same content.
        var record =
            read == "body"
                ? RecordCodec.FromJson<DeckEditRequest>(json)
                : RecordCodec.Decode<DeckEditRequest>(RecordJson.ToMessagePack(json, typeof(DeckEditRequest)));

        // The keys are sorted first, since a dictionary promises no order.
        Assert.Equal([1, 2], record.DeckData.Keys.Order());
        // A dictionary built without a comparer reports this default object, so the check fails if
        // a reader forgets to pass one.
        Assert.NotSame(EqualityComparer<int>.Default, record.DeckData.Comparer);
        // The types are compared and not the objects, so a reader may hold its own instance of the
        // comparer as long as it is of the kind that the library uses for untrusted data.
        Assert.Equal(
            MessagePackSecurity.UntrustedData.GetEqualityComparer<int>().GetType(),
            record.DeckData.Comparer.GetType()
        );
    }
}
