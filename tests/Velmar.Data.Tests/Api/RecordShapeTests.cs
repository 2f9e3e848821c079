/*
 * Checks API records against written-out lists of their wire keys and types. The theories hand a
 * type and its expected text to `AssertShape`, which reads the members from `RecordSchema`,
 * renders each as `key:type` through `Name`, and joins them with single blanks. Theories about
 * requests go through `AssertEndpoint`, which checks the path, the request's members, and then the
 * matching response type found by name. The constants `Envelope`, `Stamps` and `OptionEffects`
 * hold runs of members that several rows share. One further test scans the whole assembly for
 * paths claimed twice, and another compares constructor sizes with member counts.
 */
using Velmar.Apis.AccountTransfer.Veskor;
using Velmar.Apis.App.Info;
using Velmar.Apis.Arv.Enhance;
using Velmar.Apis.Arv.Overlimit;
using Velmar.Apis.Auths;
using Velmar.Apis.BossBattle;
using Velmar.Apis.Character;
using Velmar.Apis.Character.LinkSystem;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Contents;
using Velmar.Apis.Debug;
using Velmar.Apis.Debug.Arv;
using Velmar.Apis.Debug.Deck;
using Velmar.Apis.Debug.Inventory;
using Velmar.Apis.Debug.Pilot;
using Velmar.Apis.Debug.Resource.Arv;
using Velmar.Apis.Debug.Resource.Item;
using Velmar.Apis.Debug.Resource.Pilot;
using Velmar.Apis.Debug.Resource.Scenecard;
using Velmar.Apis.Debug.Scenecard;
using Velmar.Apis.Debug.Time;
using Velmar.Apis.Debug.Unlock;
using Velmar.Apis.Deck;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Dungeon.Deck;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Apis.Dungeon.Scenecard;
using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.Event;
using Velmar.Apis.Event.Pulvo.Box;
using Velmar.Apis.Event.Type2;
using Velmar.Apis.Friend;
using Velmar.Apis.Home;
using Velmar.Apis.Home.Favorite;
using Velmar.Apis.Info;
using Velmar.Apis.Inventory;
using Velmar.Apis.Inventory.Sale;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Quest;
using Velmar.Apis.Quest.Battle;
using Velmar.Apis.Scenecard;
using Velmar.Apis.Scenecard.Enhance;
using Velmar.Apis.Scenecard.Lock;
using Velmar.Apis.Story;
using Velmar.Apis.Subtutorial.Complete;
using Velmar.Apis.Tutorial;
using Velmar.Apis.Unit;
using Velmar.Apis.Users;
using Velmar.Apis.Users.Profile;
using Velmar.Apis.Users.Profile.Edit;
using Velmar.Apis.Users.Title;
using Velmar.Apis.Vantrel;
using Velmar.Records;
using ArvLinkSystem = Velmar.Apis.Arv.Enhance.LinkSystem;
using ArvLock = Velmar.Apis.Arv.Lock;
using ArvOptionEffect = Velmar.Apis.Arv.OptionEffect;
using ArvParameter = Velmar.Apis.Arv.Enhance.Parameter;
using CardParameter = Velmar.Apis.Scenecard.Enhance.Parameter;
using CardPassiveSkill = Velmar.Apis.Scenecard.Enhance.PassiveSkill;
using CharacterOptionEffect = Velmar.Apis.Character.OptionEffect;
using EventQuest = Velmar.Apis.Event.Type2.Quest;
using Exchange = Velmar.Apis.Exchange;
using Gacha = Velmar.Apis.Pulvo;
using Mission = Velmar.Apis.GameMission;
using Present = Velmar.Apis.PresentBox;
using Purchase = Velmar.Apis.Purchase;
using QuestStory = Velmar.Apis.Quest.Story;
using Serialcode = Velmar.Apis.Serialcode;
using Transfer = Velmar.Apis.AccountTransfer;
using UnlimitedPresent = Velmar.Apis.PresentBox.Unlimited;

namespace Velmar.Data.Tests.Api;

/// <summary>
/// The wire members of the API records, in wire order, each as its key and its type as the server reads it: a record
/// that gains, loses, renames, moves or retypes a member no longer speaks to its peer.
/// </summary>
public sealed class RecordShapeTests
{
    /// <summary>
    /// Rows are compared as whole strings, so order, spelling and blanks all count; each piece of a
    /// split string must end with a blank before the next key. The counts in the constructor test
    /// follow from these rows: `UserArvParameter` has 8 members up to `is_new`, 2 skill levels, 4
    /// option effects, 3 stamps and `awakening_level`, which makes 18. That last member comes after
    /// the stamps, so a new member can't be assumed to belong before them. Adding a member to one
    /// of the three owned units means changing both its row and its count.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(ResponseBase),
        "server_info:ServerInfo error_info:ErrorInfo notices:Notice[] user_data:UserData"
    )]
    [InlineData(typeof(ServerInfo), "server_time:string resource_version:string retry_token:string")]
    [InlineData(typeof(ErrorInfo), "error_code:int error_message:string")]
    [InlineData(
        typeof(Notice),
        "notice_type:int message:NoticeMessage direct_message:NoticeDirectMessage mission_clear:NoticeMissionClear "
            + "open_sudden_exchange:NoticeOpenSuddenExchange unlock_id_info:NoticeUnlock"
    )]
    [InlineData(typeof(NoticeMessage), "title:string message:string")]
    [InlineData(typeof(NoticeDirectMessage), "title:string message:string")]
    [InlineData(typeof(NoticeMissionClear), "game_mission_id:int")]
    [InlineData(typeof(NoticeOpenSuddenExchange), "today_open_count:int close_at:string")]
    [InlineData(typeof(NoticeUnlock), "unlock_id:int")]
    [InlineData(
        typeof(UserData),
        "common_user_parameter:CommonUserParameter shard_user_parameter:ShardUserParameter "
            + "user_feature_unlock_ids:int[] user_arv_parameters:UserArvParameter[] "
            + "user_pilot_parameters:UserPilotParameter[] user_item_parameters:UserItemParameter[] "
            + "user_limited_items:UserLimitedItem[] user_material_parameters:UserMaterialParameter[] "
            + "user_purchase:UserPurchase user_decks:UserDeck[] user_title_parameters:UserTitleParameter[] "
            + "user_game_mission_groups:UserGameMissionGroup[] user_badges:UserBadge[] user_tutorial:UserTutorial "
            + "user_scenecard_parameters:UserScenecardParameter[] user_pvp_decks:UserPvpDeck[]"
    )]
    [InlineData(
        typeof(UserDeck),
        "deck_no:int attribute_type:int deck_name:string arv_unique_id_1:long character_id_1:int arv_unique_id_2:long "
            + "character_id_2:int arv_unique_id_3:long character_id_3:int arv_unique_id_4:long character_id_4:int "
            + Stamps
    )]
    [InlineData(
        typeof(UserArvParameter),
        "arv_unique_id:long arv_id:int level:int exp_total:int overlimit_level:int link_system_level:int is_lock:bool "
            + "is_new:bool passive_skill_level_1:int passive_skill_level_2:int "
            + OptionEffects
            + " "
            + Stamps
            + " awakening_level:int"
    )]
    [InlineData(
        typeof(UserPilotParameter),
        "character_id:int level:int exp_total:int is_new:bool overlimit_level:int link_system_level:int "
            + "passive_skill_level_1:int passive_skill_level_2:int equipped_scenecard_unique_id_1:long "
            + "equipped_scenecard_unique_id_2:long equipped_scenecard_unique_id_3:long "
            + "equipped_scenecard_unique_id_4:long "
            + OptionEffects
            + " "
            + Stamps
    )]
    [InlineData(
        typeof(UserScenecardParameter),
        "scenecard_unique_id:long scenecard_id:int exp_total:int level:int evaluation:int equipped_character_id:int "
            + "is_lock:bool is_new:bool bonus_param_type_id_1:int bonus_param_value_1:int bonus_param_type_id_2:int "
            + "bonus_param_value_2:int bonus_param_type_id_3:int bonus_param_value_3:int bonus_param_type_id_4:int "
            + "bonus_param_value_4:int passive_skill_id_1:int passive_skill_id_2:int passive_skill_id_3:int "
            + "passive_skill_lv_1:int passive_skill_lv_2:int passive_skill_lv_3:int "
            + Stamps
    )]
    [InlineData(typeof(UserItemParameter), "item_id:int quantity:int " + Stamps)]
    [InlineData(typeof(UserMaterialParameter), "material_id:int quantity:int " + Stamps)]
    [InlineData(typeof(UserLimitedItem), "limited_item_id:int quantity:int expire_at:string " + Stamps)]
    [InlineData(
        typeof(CommonUserParameter),
        "rank:int name:string profile_arv_id:int profile_character_id:int favorite_arv_id:int favorite_chara_id:int "
            + "favorite_background_id:int favorite_bgm_id:int favorite_scenecard_id:int home_display_type:int "
            + "is_visible_friend_code:bool title_id:int comment:string max_deck_combat_power:int "
            + "last_login_at:string "
            + Stamps
    )]
    [InlineData(
        typeof(ShardUserParameter),
        "max_total_combat_power:int stamina:int stamina_last_updated_at:string gamecoin:int "
            + "arv_limit_possessions:int scenecard_limit_possessions:int birthday_enc:string updated_at:string"
    )]
    [InlineData(typeof(UserPurchase), "user_purchase_point_quantity:UserPurchasePointQuantity")]
    [InlineData(typeof(UserPurchasePointQuantity), "free:int product:int")]
    [InlineData(
        typeof(ProfileUserData),
        "user_name:string user_rank:int profile_arv_id:int profile_character_id:int friend_code:string title_id:int "
            + "user_comment:string last_login_at:string max_deck_combat_power:int is_visible_friend_code:bool "
            + "max_pvp_deck_combat_power:int"
    )]
    [InlineData(typeof(UserTitleParameter), "title_id:int is_new:bool " + Stamps)]
    [InlineData(typeof(UserBadge), "badge_type:int number:int image_target_id:int")]
    [InlineData(
        typeof(UserGameMissionGroup),
        "game_mission_group_id:int is_active:bool uncleared_count:int cleared_count:int unreceived_count:int "
            + "updated_at:string deleted_at:string"
    )]
    [InlineData(typeof(UserTutorial), "tutorial_step:int subtutorial_complete_data:int[]")]
    [InlineData(
        typeof(UserPvpDeck),
        "unit_data_1:PvpLoginUnitData unit_data_2:PvpLoginUnitData unit_data_3:PvpLoginUnitData "
            + "unit_data_4:PvpLoginUnitData"
    )]
    public void Player_state_records_keep_their_members(Type record, string members) => AssertShape(record, members);

    /// <summary>The owned units are built from one argument per member, in the members' order.</summary>
    [Theory]
    [InlineData(typeof(UserArvParameter), 18)]
    [InlineData(typeof(UserPilotParameter), 19)]
    [InlineData(typeof(UserScenecardParameter), 25)]
    public void Owned_units_take_one_argument_per_member(Type record, int members) =>
        Assert.Equal(members, record.GetConstructors().Max(constructor => constructor.GetParameters().Length));

    /// <summary>
    /// These rows check members only, not paths. The response rows show the two forms an answer
    /// takes: `LoginResponse` has `action` ahead of the envelope, while `StaminaCureResponse` has
    /// the envelope alone. The blank after `action:LoginData` is part of the expected text, because
    /// `Envelope` has none in front. `UserLoginRequest` and `UserAdvertisementRequest` start with
    /// the same two keys, but the second adds `uuid` at the end, so the two rows must be kept
    /// apart. The target in `SubtutorialCompleteRequest` is a `long`, as are the unique ids of the
    /// owned units.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserNonceRequest), "")]
    [InlineData(typeof(UserNonceData), "nonce:string")]
    [InlineData(typeof(UserCreateRequest), "nonce:string signature:string device_name:string device_os:string")]
    [InlineData(typeof(UserCreateData), "user_id:int friend_code:string uuid:string")]
    [InlineData(typeof(UserLoginRequest), "platform_user_id:string advertisement_id:string")]
    [InlineData(typeof(UserLoginData), "")]
    [InlineData(typeof(UserAdvertisementRequest), "platform_user_id:string advertisement_id:string uuid:string")]
    [InlineData(typeof(BirthdayEditRequest), "birthday:string")]
    [InlineData(typeof(BirthdayEditData), "purchase_limit_type:int")]
    [InlineData(typeof(StaminaCureRequest), "content_id:int content_category:int content_quantity:int")]
    [InlineData(typeof(AppInfoRequest), "uuid:string")]
    [InlineData(typeof(AppInfoData), "api_url:string auth_url:string res_url:string info_url:string")]
    [InlineData(typeof(LoginRequest), "uuid:string update_regulation_version:int")]
    [InlineData(
        typeof(LoginData),
        "token_type:string token:string ban_state:int ban_release_at:string is_display_ban_message:bool "
            + "ban_notice_text:string is_account_transfer_invalid:bool"
    )]
    [InlineData(typeof(AppInfoResponse), "action:AppInfoData " + Envelope)]
    [InlineData(typeof(LoginResponse), "action:LoginData " + Envelope)]
    [InlineData(typeof(UserAdvertisementResponse), Envelope)]
    [InlineData(typeof(StaminaCureResponse), Envelope)]
    [InlineData(typeof(TutorialStepGetRequest), "")]
    [InlineData(typeof(TutorialStepUpdateRequest), "step:int")]
    [InlineData(typeof(TutorialCompleteRequest), "name:string")]
    [InlineData(typeof(SubtutorialCompleteRequest), "subtutorial_no:int target_arv_unique_id:long")]
    [InlineData(typeof(SubtutorialCompleteResponse), Envelope)]
    public void Account_login_and_tutorial_records_keep_their_members(Type record, string members) =>
        AssertShape(record, members);

    /// <summary>
    /// The four members that close an answer, or make up all of it when there is no payload.
    /// `AssertEndpoint` appends this text for each request it checks, and some account rows use it
    /// directly. It has to be a constant because attribute arguments must be compile-time
    /// constants. The `ResponseBase` row spells out the same four members for itself, so a change
    /// to the envelope has to be made in both places. There is no blank at either end; whoever puts
    /// `action` in front supplies the separator.
    /// </summary>
    const string Envelope = "server_info:ServerInfo error_info:ErrorInfo notices:Notice[] user_data:UserData";

    /// <summary>Each request with its path, its members and the payload that its answer carries ahead of the envelope.</summary>
    [Theory]
    [InlineData(
        typeof(DeckEditRequest),
        "deck/edit",
        "deck_no:int deck_attribute_type:int deck_data:map<int,DeckData>",
        null
    )]
    [InlineData(typeof(DeckRenameRequest), "deck/rename", "deck_no:int deck_attribute_type:int name:string", null)]
    [InlineData(
        typeof(DeckRecommendRequest),
        "deck/recommend",
        "deck_no:int deck_attribute_type:int battle_type:int priority_attribute_type:int "
            + "scenecard_auto_equipment_flg:bool scenecard_equipped_target_flg:bool",
        null
    )]
    [InlineData(typeof(DeckClearRequest), "deck/clear", "deck_no:int deck_attribute_type:int", null)]
    [InlineData(
        typeof(CharacterEnhanceRequest),
        "character/enhance",
        "target_character_id:int use_item_list:EnhanceItem[]",
        "CharacterEnhanceData"
    )]
    [InlineData(
        typeof(CharacterOverlimitRequest),
        "character/overlimit",
        "target_character_id:int overlimit_count:int",
        null
    )]
    [InlineData(typeof(CharacterUnlockRequest), "character/unlock", "target_character_id:int", null)]
    [InlineData(typeof(LinkSystemEnhanceRequest), "character/link_system/enhance", "target_character_id:int", null)]
    [InlineData(
        typeof(CharacterOptionEffect.EnchantRequest),
        "character/option_effect/enchant",
        "target_character_id:int cost_id:int",
        "EnchantData"
    )]
    [InlineData(typeof(CharacterOptionEffect.CheckRequest), "character/option_effect/check", "", "CheckData")]
    [InlineData(
        typeof(CharacterOptionEffect.ConfirmRequest),
        "character/option_effect/confirm",
        "overwrite_flg:bool",
        null
    )]
    [InlineData(typeof(CharacterConfirmRequest), "character/confirm", "", null)]
    [InlineData(
        typeof(ArvParameter.ByItemRequest),
        "arv/enhance/parameter/by_item",
        "target_arv_unique_id:long use_items:ArvEnhanceItem[]",
        "ByItemData"
    )]
    [InlineData(
        typeof(ByMaterialRequest),
        "arv/overlimit/by_material",
        "target_arv_unique_id:long overlimit_count:int costs_unique_arv_ids:long[]",
        null
    )]
    [InlineData(
        typeof(ArvLinkSystem.ByItemRequest),
        "arv/enhance/link_system/by_item",
        "target_arv_unique_id:long",
        null
    )]
    [InlineData(typeof(ArvLock.ChangeRequest), "arv/lock/change", "target_arv_unique_id:long", null)]
    [InlineData(
        typeof(ArvOptionEffect.EnchantRequest),
        "arv/option_effect/enchant",
        "target_arv_unique_id:long cost_id:int",
        "EnchantData"
    )]
    [InlineData(typeof(ArvOptionEffect.CheckRequest), "arv/option_effect/check", "", "CheckData")]
    [InlineData(typeof(ArvOptionEffect.ConfirmRequest), "arv/option_effect/confirm", "overwrite_flg:bool", null)]
    [InlineData(typeof(Velmar.Apis.Arv.ConfirmRequest), "arv/confirm", "", null)]
    [InlineData(
        typeof(EquipRequest),
        "scenecard/equip",
        "target_character_id:int equip_scenecard_unique_id_1:long equip_scenecard_unique_id_2:long "
            + "equip_scenecard_unique_id_3:long equip_scenecard_unique_id_4:long",
        null
    )]
    [InlineData(typeof(RecommendEquipRequest), "scenecard/recommend_equip", "target_character_id:int", null)]
    [InlineData(typeof(ScenecardConfirmRequest), "scenecard/confirm", "", null)]
    [InlineData(typeof(LockChangeRequest), "scenecard/lock/change", "target_scenecard_unique_id:long", null)]
    [InlineData(
        typeof(CardParameter.ByItemRequest),
        "scenecard/enhance/parameter/by_item",
        "target_scenecard_unique_id:long use_items:SecenecardEnhanceItem[]",
        "ByItemData"
    )]
    [InlineData(
        typeof(CardParameter.ByScenecardRequest),
        "scenecard/enhance/parameter/by_scenecard",
        "target_scenecard_unique_id:long use_scenecard_unique_ids:long[]",
        "ByScenecardData"
    )]
    [InlineData(
        typeof(CardPassiveSkill.ByItemRequest),
        "scenecard/enhance/passive_skill/by_item",
        "target_scenecard_unique_id:long use_item_id:int",
        null
    )]
    [InlineData(
        typeof(CardPassiveSkill.ByScenecardRequest),
        "scenecard/enhance/passive_skill/by_scenecard",
        "target_scenecard_unique_id:long use_scenecard_unique_id:long",
        null
    )]
    [InlineData(typeof(UnitTopRequest), "unit/top", "", "UnitTopData")]
    [InlineData(
        typeof(ObtainableQuestListRequest),
        "inventory/obtainable_quest_list",
        "content_category:int content_id:int",
        "ObtainableQuestListData"
    )]
    [InlineData(typeof(SaleRequest), "inventory/sale", "inventory_content:InventoryContent[]", "SaleData")]
    public void Unit_and_deck_requests_go_to_their_paths(Type request, string path, string members, string? payload) =>
        AssertEndpoint(request, path, members, payload);

    /// <summary>
    /// The request rows name a payload only by its simple type name; what the payload holds is
    /// fixed here. Several names occur twice, such as `EnchantData` for characters and for arvs, or
    /// `ByItemData` for arvs and for cards, and the aliases pick the one meant. Each has its own
    /// row, since `CharacterEnchantResult` starts with `character_id` and `ArvEnchantResult` with
    /// `arv_unique_id`. The key `arv_unique_id` is an `int` in that result but a `long` in
    /// `DeckData`, so a type can't be inferred from the key. `SecenecardEnhanceItem` also appears
    /// in the text of a request row, so renaming the type breaks that row too.
    /// </summary>
    [Theory]
    [InlineData(typeof(DeckData), "arv_unique_id:long character_id:int")]
    [InlineData(typeof(EnhanceItem), "item_id:int quantity:int")]
    [InlineData(typeof(CharacterEnhanceData), "is_great_success:bool")]
    [InlineData(typeof(CharacterOptionEffect.EnchantData), "enchant_result:CharacterEnchantResult")]
    [InlineData(typeof(CharacterOptionEffect.CheckData), "enchant_result:CharacterEnchantResult")]
    [InlineData(typeof(CharacterOptionEffect.CharacterEnchantResult), "character_id:int draw_result:int[]")]
    [InlineData(typeof(ArvEnhanceItem), "item_id:int quantity:int")]
    [InlineData(typeof(ArvParameter.ByItemData), "is_great_success:bool")]
    [InlineData(typeof(ArvOptionEffect.EnchantData), "enchant_result:ArvEnchantResult")]
    [InlineData(typeof(ArvOptionEffect.CheckData), "enchant_result:ArvEnchantResult")]
    [InlineData(typeof(ArvOptionEffect.ArvEnchantResult), "arv_unique_id:int draw_result:int[]")]
    [InlineData(typeof(SecenecardEnhanceItem), "item_id:int quantity:int")]
    [InlineData(typeof(CardParameter.ByItemData), "is_great_success:bool")]
    [InlineData(typeof(CardParameter.ByScenecardData), "is_great_success:bool")]
    [InlineData(typeof(UnitTopData), "open_campaign_ids:int[]")]
    [InlineData(typeof(ObtainableQuestListData), "obtainable_quest_data:ObtainableQuestData[]")]
    [InlineData(typeof(ObtainableQuestData), "quest_type:int quest_id:int is_released:bool")]
    [InlineData(typeof(InventoryContent), "unique_id:long content_category:int content_id:int content_quantity:int")]
    [InlineData(typeof(SaleData), "result_item:Content[]")]
    [InlineData(typeof(Content), "content_category:int content_id:int content_quantity:int")]
    public void Unit_and_deck_payloads_keep_their_members(Type record, string members) => AssertShape(record, members);

    /// <summary>
    /// Each row checks a request and its answer together. For `StoryListRequest`, `AssertEndpoint`
    /// compares the path with `story/list` and the members with `series_id:int`, then finds
    /// `StoryListResponse` and expects `action:StoryListData` followed by the envelope. A null
    /// payload, as for `StoryPartStartRequest`, expects the envelope with no `action` key at all,
    /// so an empty payload type would not satisfy it. The battle requests below `quest/battle` and
    /// `enhance_quest/battle` are covered by `QuestBattleRecordTests`, so a change to those belongs
    /// there. Clearing a deck lookup sends `quest_id` in both quest families, yet each has its own
    /// payload type.
    /// </summary>
    [Theory]
    [InlineData(typeof(StoryListRequest), "story/list", "series_id:int", "StoryListData")]
    [InlineData(typeof(StoryPartStartRequest), "story/part/start", "part_id:int is_continuous_play:bool", null)]
    [InlineData(typeof(StoryPartEndRequest), "story/part/end", "part_id:int", "StoryPartEndData")]
    [InlineData(typeof(StoryShareRequest), "story/share", "story_id:int", "StoryShareData")]
    [InlineData(typeof(QuestTopRequest), "quest/top", "", "QuestTopData")]
    [InlineData(typeof(QuestEpisodeRequest), "quest/episode", "", "QuestEpisodeData")]
    [InlineData(typeof(QuestListRequest), "quest/list", "episode_id:int", "QuestListData")]
    [InlineData(
        typeof(QuestUnlockDetailRequest),
        "quest/unlock_detail",
        "condition_group_id:int",
        "QuestUnlockDetailData"
    )]
    [InlineData(typeof(QuestClearDeckRequest), "quest/clear_deck", "quest_id:int", "QuestClearDeckData")]
    [InlineData(typeof(QuestStory.StartRequest), "quest/story/start", "quest_id:int", null)]
    [InlineData(typeof(QuestStory.ResultRequest), "quest/story/result", "quest_id:int", "ResultData")]
    [InlineData(
        typeof(EnhanceQuestCategoryRequest),
        "enhance_quest/category",
        "type_id:int",
        "EnhanceQuestCategoryData"
    )]
    [InlineData(typeof(EnhanceQuestListRequest), "enhance_quest/list", "category_id:int", "EnhanceQuestListData")]
    [InlineData(
        typeof(EnhanceQuestClearDeckRequest),
        "enhance_quest/clear_deck",
        "quest_id:int",
        "EnhanceQuestClearDeckData"
    )]
    [InlineData(typeof(EnhanceQuestCureRequest), "enhance_quest/cure", "category_id:int", null)]
    public void Quest_and_story_requests_go_to_their_paths(
        Type request,
        string path,
        string members,
        string? payload
    ) => AssertEndpoint(request, path, members, payload);

    /// <summary>
    /// A nested record is rendered by name only, so its members are checked by its own row and not
    /// by the row that holds it. `QuestData` sits in both `QuestListData` and
    /// `EnhanceQuestListData`: a change inside it breaks one row here but alters what both lists
    /// send. `PartRewardContent` is likewise used twice by `StoryPartEndData` and once by
    /// `QuestStory.ResultData`. Some keys differ by little and are easily swapped, such as
    /// `clear_mission_ids` and `cleared_mission_ids`, which have the same type and so differ only
    /// by key and position. `ArvExpResult` has the members of `PilotExpResult` without
    /// `character_id`.
    /// </summary>
    [Theory]
    [InlineData(typeof(BattleArvData), "hp:int max_hp:int")]
    [InlineData(typeof(QorvResultData), "qorv_param_id:int break_parts_ids:int[]")]
    [InlineData(typeof(EnemyDropContentData), "wave_id:int no:int rarity:int")]
    [InlineData(typeof(DropContentData), "rarity:int drop_result:Content[]")]
    [InlineData(typeof(ClearMissionData), "mission_group_id:int clear_mission_ids:int[] cleared_mission_ids:int[]")]
    [InlineData(
        typeof(PilotExpResult),
        "character_id:int before_exp:int after_exp:int before_level:int after_level:int"
    )]
    [InlineData(typeof(ArvExpResult), "before_exp:int after_exp:int before_level:int after_level:int")]
    [InlineData(typeof(DropRarityData), "rarity:int drop_count:int")]
    [InlineData(typeof(StoryListData), "release_stories:StoryData[]")]
    [InlineData(
        typeof(StoryData),
        "story_id:int is_new:bool is_campaign:bool is_completed:bool is_shared:bool continuous_playing_part_id:int "
            + "part_data:PartData[]"
    )]
    [InlineData(typeof(PartData), "part_id:int status:int")]
    [InlineData(
        typeof(StoryPartEndData),
        "update_part_data:PartData new_release_stories:StoryData[] clear_reward_contents:PartRewardContent[] "
            + "continuous_play_reward_info:PartRewardContent[]"
    )]
    [InlineData(typeof(PartRewardContent), "part_id:int content_category:int content_id:int content_quantity:int")]
    [InlineData(typeof(StoryShareData), "share_reward_contents:Content[]")]
    [InlineData(typeof(QuestTopData), "open_campaign_ids:int[] open_pvp_status:int[]")]
    [InlineData(typeof(QuestEpisodeData), "episode_list:EpisodeListData[]")]
    [InlineData(typeof(EpisodeListData), "episode_id:int status:int quest_clear_count:int mission_clear_count:int")]
    [InlineData(typeof(QuestListData), "quest_lists:QuestData[]")]
    [InlineData(typeof(QuestData), "quest_id:int status:int mission_group_id:int clear_mission_data:map<int,bool>")]
    [InlineData(typeof(QuestUnlockDetailData), "user_quest_unlock:QuestUnlockData[]")]
    [InlineData(typeof(QuestUnlockData), "quest_id:int clear_flg:bool")]
    [InlineData(typeof(QuestClearDeckData), "clear_deck_data:DeckData[]")]
    [InlineData(typeof(QuestStory.ResultData), "clear_reward_contents:PartRewardContent[]")]
    [InlineData(
        typeof(QuestSuspensionData),
        "quest_id:int quest_type:int play_deck_data:UserDeck enemy_drop_content_data:EnemyDropContentData[]"
    )]
    [InlineData(typeof(EnhanceQuestCategoryData), "category_list:CategoryListData[]")]
    [InlineData(typeof(CategoryListData), "category_id:int day_battle_count:int day_cure_count:int")]
    [InlineData(typeof(EnhanceQuestListData), "quest_lists:QuestData[]")]
    [InlineData(typeof(EnhanceQuestClearDeckData), "clear_deck_data:DeckData[]")]
    public void Quest_and_story_payloads_keep_their_members(Type record, string members) =>
        AssertShape(record, members);

    /// <summary>
    /// Paths are written out because they don't follow from the type names: `EventTopRequest` goes
    /// to `event/type2/event_top`, while `EventPurchasePassBuyRequest` goes to
    /// `event/purchase_pass_buy`. Member order isn't shared between similar requests either. The
    /// dungeon's recommend request has `priority_attribute_type` before `battle_type`, where
    /// `deck/recommend` and `pvp/deck/recommend` have them the other way round, so a row can't be
    /// copied from one to another. The bare `TopRequest` is the dungeon's; the one of
    /// `Velmar.Apis.Pulvo` is reached through the alias `Gacha`, and importing that namespace as
    /// well would make the bare name ambiguous.
    /// </summary>
    [Theory]
    [InlineData(typeof(TopRequest), "dungeon/top", "", "TopData")]
    [InlineData(typeof(DungeonResetProgressRequest), "dungeon/reset/progress", "", "DungeonResetProgressData")]
    [InlineData(
        typeof(DungeonResetFailedCountRequest),
        "dungeon/reset/failed_count",
        "",
        "DungeonResetFailedCountData"
    )]
    [InlineData(typeof(DungeonDeckEditRequest), "dungeon/deck/edit", "deck_data:map<int,DeckData>", null)]
    [InlineData(
        typeof(DungeonDeckRecommendRequest),
        "dungeon/deck/recommend",
        "priority_attribute_type:int battle_type:int scenecard_auto_equipment_flg:bool "
            + "scenecard_equipped_target_flg:bool",
        "DungeonDeckRecommendData"
    )]
    [InlineData(
        typeof(DungeonScenecardRecommendRequest),
        "dungeon/scenecard/recommend",
        "target_character_id:int",
        null
    )]
    [InlineData(typeof(DungeonBattleStartRequest), "dungeon/battle/start", "", "DungeonBattleStartData")]
    [InlineData(
        typeof(DungeonBattleWinRequest),
        "dungeon/battle/win",
        "arv_data:map<long,BattleArvData> dungeon_check_data:DungeonCheatCheck",
        "DungeonBattleWinData"
    )]
    [InlineData(typeof(DungeonBattleLoseRequest), "dungeon/battle/lose", "", null)]
    [InlineData(typeof(BossBattleListRequest), "boss_battle/list", "", "BossBattleListData")]
    [InlineData(typeof(BossBattleCategoryViewRequest), "boss_battle/category/view", "category_id:int", null)]
    [InlineData(
        typeof(BossBattleClearDeckRequest),
        "boss_battle/clear_deck",
        "boss_battle_id:int",
        "BossBattleClearDeckData"
    )]
    [InlineData(typeof(EventTopRequest), "event/type2/event_top", "event_id:int", "EventTopData")]
    [InlineData(
        typeof(EventPointRewardReceiveRequest),
        "event/type2/point_reward_receive",
        "event_id:int event_reward_ids:int[]",
        "EventPointRewardReceiveData"
    )]
    [InlineData(
        typeof(EventPurchasePassBuyRequest),
        "event/purchase_pass_buy",
        "event_id:int",
        "EventPurchasePassBuyData"
    )]
    [InlineData(
        typeof(EventBattleClearDeckRequest),
        "event/battle_clear_deck",
        "quest_id:int",
        "EventBattleClearDeckData"
    )]
    [InlineData(typeof(EventQuest.ListRequest), "event/type2/quest/list", "event_id:int", "ListData")]
    [InlineData(typeof(EventPulvoBoxListRequest), "event/pulvo/box/list", "box_pulvo_id:int", "EventPulvoBoxListData")]
    [InlineData(
        typeof(EventPulvoBoxResultRequest),
        "event/pulvo/box/result",
        "box_pulvo_id:int count:int",
        "EventPulvoBoxResultData"
    )]
    [InlineData(typeof(EventPulvoBoxResetRequest), "event/pulvo/box/reset", "box_pulvo_id:int", null)]
    public void Event_dungeon_and_boss_requests_go_to_their_paths(
        Type request,
        string path,
        string members,
        string? payload
    ) => AssertEndpoint(request, path, members, payload);

    /// <summary>
    /// The event bonus is nested three deep: `EventTopData` holds `EventBonusParamBreakdown`, which
    /// holds two `EventBonusParamContents`, each with an arv, a pilot and a scenecard list. Each
    /// level has its own row, because a row shows only the names of the types below it.
    /// `EventQuest.Type2QuestData` has the four members of `QuestData` and then `day_battle_count`,
    /// so a member added to one is not thereby expected in the other. `deck` and `deck_history` are
    /// maps with an `int` key, and turning one into an array of `DeckData` would change its text
    /// from `map&lt;int,DeckData&gt;` to `DeckData[]` and fail.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(TopData),
        "dungeon_id:int current_floor:int playing_floor:int clear_floor_max:int daily_failed_count:int "
            + "is_completed:bool last_reset_date:string last_failed_count_reset_date:string "
            + "floors:DungeonFloorData[] used_unit:DungeonUsedUnit deck:map<int,DeckData> "
            + "deck_history:map<int,DeckData> daily_reward:Content[]"
    )]
    [InlineData(typeof(DungeonFloorData), "floor_no:int status:int")]
    [InlineData(
        typeof(DungeonUsedUnit),
        "used_arv_unique_ids:int[] used_pilot_ids:int[] used_scenecard_unique_ids:int[]"
    )]
    [InlineData(
        typeof(DungeonResetProgressData),
        "current_floor:int is_completed:bool last_reset_date:string floors:DungeonFloorData[] "
            + "used_unit:DungeonUsedUnit deck:map<int,DeckData> deck_history:map<int,DeckData>"
    )]
    [InlineData(typeof(DungeonResetFailedCountData), "failed_count:int last_failed_count_reset_date:string")]
    [InlineData(
        typeof(DungeonDeckRecommendData),
        "recommend_deck:map<int,DeckData> is_arv_lack:bool is_pilot_lack:bool"
    )]
    [InlineData(typeof(DungeonBattleStartData), "wave_ids:int[]")]
    [InlineData(typeof(DungeonBattleWinData), "clear_reward:Content[] daily_reward:Content[]")]
    [InlineData(
        typeof(BossBattleListData),
        "category_list:BossBattleCategoryListData[] boss_battle_lists:BossBattleData[]"
    )]
    [InlineData(typeof(BossBattleCategoryListData), "category_id:int display_type:int")]
    [InlineData(
        typeof(BossBattleData),
        "boss_battle_id:int status:int mission_group_id:int clear_mission_data:map<int,bool>"
    )]
    [InlineData(typeof(BossBattleClearDeckData), "clear_deck_data:DeckData[]")]
    [InlineData(
        typeof(EventTopData),
        "user_event_point:int event_bonus_param:int event_bonus_param_breakdown:EventBonusParamBreakdown "
            + "user_event_point_reward:EventPointRewardData[] is_event_purchase_pass_flg:bool"
    )]
    [InlineData(
        typeof(EventBonusParamBreakdown),
        "main_param_contents:EventBonusParamContents sub_param_contents:EventBonusParamContents"
    )]
    [InlineData(
        typeof(EventBonusParamContents),
        "arv_list:EventBonusParamArvData[] pilot_list:EventBonusParamPilotData[] "
            + "scenecard_list:EventBonusParamScenecardData[]"
    )]
    [InlineData(typeof(EventBonusParamArvData), "arv_id:int count:int")]
    [InlineData(typeof(EventBonusParamPilotData), "character_id:int count:int")]
    [InlineData(typeof(EventBonusParamScenecardData), "scenecard_id:int count:int")]
    [InlineData(typeof(EventPointRewardData), "event_reward_id:int accept_flg:bool")]
    [InlineData(
        typeof(EventPointRewardReceiveData),
        "receive_content_list:Content[] is_drop_content_for_present_box:bool"
    )]
    [InlineData(typeof(EventPurchasePassBuyData), "user_event_point_reward:EventPointRewardData[]")]
    [InlineData(typeof(EventBattleClearDeckData), "clear_deck_data:DeckData[]")]
    [InlineData(typeof(EventQuest.ListData), "quest_lists:Type2QuestData[] user_event_point:int event_bonus_param:int")]
    [InlineData(
        typeof(EventQuest.Type2QuestData),
        "quest_id:int status:int mission_group_id:int clear_mission_data:map<int,bool> day_battle_count:int"
    )]
    [InlineData(
        typeof(EventPulvoBoxListData),
        "now_box_pulvo_step_id:int possible_reset_flg:bool box_pulvo_content_list:BoxPulvoContentData[]"
    )]
    [InlineData(typeof(BoxPulvoContentData), "box_pulvo_content_id:int drop_content:int")]
    [InlineData(typeof(EventPulvoBoxResultData), "box_pulvo_drop_reward:Content[] possible_reset_flg:bool")]
    public void Event_dungeon_and_boss_payloads_keep_their_members(Type record, string members) =>
        AssertShape(record, members);

    /// <summary>
    /// All ten requests have an answer with a payload, so each response is expected to start with
    /// `action`. For `PvpDeckRenameRequest` that means `PvpDeckRenameResponse` with
    /// `action:PvpDeckRenameData` before the envelope. The PvP deck requests resemble the ordinary
    /// ones but differ on the wire: `pvp/deck/edit` sends an array of `PvpUnitData`, where
    /// `deck/edit` sends a map of `DeckData`, and the rename request calls its text `deck_name`,
    /// where `deck/rename` calls it `name`. `pvp/matching` and `pvp/battle/match_make` are separate
    /// requests with separate payloads, and the second sends an array of deck numbers.
    /// </summary>
    [Theory]
    [InlineData(typeof(PvpTopRequest), "pvp/top", "", "PvpTopData")]
    [InlineData(typeof(PvpResultRequest), "pvp/result", "", "PvpResultData")]
    [InlineData(
        typeof(PvpBattlePointCureRequest),
        "pvp/battle_point_cure",
        "add_quantity:int",
        "PvpBattlePointCureData"
    )]
    [InlineData(typeof(PvpMatchingRequest), "pvp/matching", "is_rematching:bool", "PvpMatchingData")]
    [InlineData(
        typeof(PvpRankingRequest),
        "pvp/ranking",
        "season_id:int pvp_class:int ranking_range:int target_page_no:int",
        "PvpRankingData"
    )]
    [InlineData(
        typeof(PvpMatchMakeRequest),
        "pvp/battle/match_make",
        "opponent_friend_code:string match_deck_nos:int[]",
        "PvpMatchMakeData"
    )]
    [InlineData(typeof(PvpBattleStartRequest), "pvp/battle/start", "", "PvpBattleStartData")]
    [InlineData(
        typeof(PvpDeckEditRequest),
        "pvp/deck/edit",
        "deck_no:int edit_pvp_deck_data:PvpUnitData[]",
        "PvpDeckEditData"
    )]
    [InlineData(
        typeof(PvpDeckRecommendRequest),
        "pvp/deck/recommend",
        "deck_no:int battle_type:int priority_attribute_type:int scenecard_auto_equipment_flg:bool "
            + "scenecard_equipped_target_flg:bool",
        "PvpDeckRecommendData"
    )]
    [InlineData(typeof(PvpDeckRenameRequest), "pvp/deck/rename", "deck_no:int deck_name:string", "PvpDeckRenameData")]
    public void Pvp_requests_go_to_their_paths(Type request, string path, string members, string? payload) =>
        AssertEndpoint(request, path, members, payload);

    /// <summary>
    /// `result_coefficient` is a `float` and `enhanced_coefficient` a `double`; `Name` keeps the
    /// two apart, so swapping one for the other fails. A deck for battle unfolds through several
    /// rows: `PvpBattleDeck` has four `PvpBattleUnitData`, each with a `PvpBattleArvData` and a
    /// `PvpBattlePilotData`, and the pilot has four `PvpBattleScenecardData`. `PvpResultData` and
    /// `PvpRetireData` have the same members but are separate types, so a change to one needs a
    /// decision about the other. Unique ids vary in type by record: `arv_unique_id` is a `long` in
    /// `PvpLoginUnitData` and `PvpUnitData` but an `int` in `PvpBattleArvData`, `PvpArvData` and
    /// `PvpResultUnitData`.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(PvpTopData),
        "pvp_user_param:PvpUserParameter pvp_deck_list:PvpBattleDeck[] class_promote_ranking:int "
            + "class_promote_score:int class_keep_ranking:int class_keep_score:int next_reward_score:int "
            + "current_season_id:int is_aggregate:bool is_remove_battle_data:bool "
            + "pvp_matching_user_list:PvpOpponentData[] pvp_suspension:PvpSuspensionData user_rank_data:UserRankUp "
            + "rank_up_rewards:Content[]"
    )]
    [InlineData(
        typeof(PvpUserParameter),
        "prev_season_param:PvpSeasonParameter current_season_param:PvpSeasonParameter daily_battle_point:int "
            + "daily_cure_battle_point_limit:int pvp_coin_quantity:int"
    )]
    [InlineData(typeof(PvpSeasonParameter), "pvp_class:int ranking:int class_ranking:int high_score:int")]
    [InlineData(
        typeof(PvpSuspensionData),
        "total_score:int matching_deck_list:PvpDeck[] matching_opponent_data:PvpOpponentData "
            + "battle_result_list:PvpBattleResult[] pvp_total_battle_reward:PvpBattleReward"
    )]
    [InlineData(
        typeof(PvpResultData),
        "total_score:int is_high_score:bool battle_result_list:PvpBattleResultScoreData[]"
    )]
    [InlineData(
        typeof(PvpRetireData),
        "total_score:int is_high_score:bool battle_result_list:PvpBattleResultScoreData[]"
    )]
    [InlineData(typeof(PvpBattlePointCureData), "daily_battle_point:int daily_cure_battle_point_limit:int")]
    [InlineData(
        typeof(PvpMatchingData),
        "pvp_matching_deck_list:PvpSuspensionDeck[] pvp_matching_user_list:PvpOpponentData[]"
    )]
    [InlineData(
        typeof(PvpOpponentData),
        "name:string friend_code:string rank:int title_id:int compare_status:int total_combat_power:int "
            + "pvp_deck_list:PvpDeck[]"
    )]
    [InlineData(typeof(PvpRankingData), "ranking_user_list:PvpRankingUserData[]")]
    [InlineData(
        typeof(PvpRankingUserData),
        "pvp_rank:int pvp_class:int high_score:int total_combat_power:int user_profile_data:ProfileUserData"
    )]
    [InlineData(
        typeof(PvpMatchMakeData),
        "pvp_matching_deck_list:PvpSuspensionDeck[] pvp_matching_user_data:PvpOpponentData daily_battle_point:int"
    )]
    [InlineData(typeof(PvpBattleStartData), "user_deck_data:PvpBattleDeck opponent_deck_data:PvpBattleDeck")]
    [InlineData(typeof(PvpResultUnitData), "arv_unique_id:int hp:int max_damage:int")]
    [InlineData(
        typeof(PvpBattleResultData),
        "battle_result_data:PvpBattleResultScoreData pvp_battle_reward:PvpBattleReward "
            + "pvp_total_battle_reward:PvpBattleReward"
    )]
    [InlineData(
        typeof(PvpBattleResultScoreData),
        "win_flg:bool consecutive_win_count:int battle_count:int total_score:int "
            + "score_breakdown:PvpScoreBreakdownData unit_score_breakdown_list:PvpUnitScoreBreakdown[]"
    )]
    [InlineData(
        typeof(PvpScoreBreakdownData),
        "turn_count:int hp_score:int damage_score:int result_coefficient:float opponent_combat_power_score:int"
    )]
    [InlineData(
        typeof(PvpUnitScoreBreakdown),
        "arv_id:int level:int enhanced_coefficient:double hp:int hp_score:int max_damage:int damage_score:int"
    )]
    [InlineData(
        typeof(PvpBattleResult),
        "battle_result_score_data:PvpBattleResultScoreData pvp_battle_reward:PvpBattleReward"
    )]
    [InlineData(typeof(PvpBattleReward), "pvp_coin_quantity:int gamecoin_quantity:int")]
    [InlineData(
        typeof(PvpBattleDeck),
        "deck_no:int deck_name:string combat_power:int battle_unit_data_1:PvpBattleUnitData "
            + "battle_unit_data_2:PvpBattleUnitData battle_unit_data_3:PvpBattleUnitData "
            + "battle_unit_data_4:PvpBattleUnitData"
    )]
    [InlineData(typeof(PvpDeck), "combat_power:int arv_data_list:PvpArvData[]")]
    [InlineData(typeof(PvpSuspensionDeck), "deck_no:int deck_name:string combat_power:int arv_data_list:PvpArvData[]")]
    [InlineData(typeof(UserRankUp), "before_rank:int after_rank:int")]
    [InlineData(
        typeof(PvpDeckEditData),
        "pvp_deck_data:PvpBattleDeck user_rank_data:UserRankUp rank_up_rewards:Content[]"
    )]
    [InlineData(
        typeof(PvpDeckRecommendData),
        "pvp_deck_data:PvpBattleDeck user_rank_data:UserRankUp rank_up_rewards:Content[]"
    )]
    [InlineData(typeof(PvpDeckRenameData), "pvp_deck_data:PvpBattleDeck")]
    [InlineData(
        typeof(PvpBattleScenecardData),
        "scenecard_id:int level:int evaluation:int bonus_param_type_id_1:int bonus_param_value_1:int "
            + "bonus_param_type_id_2:int bonus_param_value_2:int bonus_param_type_id_3:int bonus_param_value_3:int "
            + "bonus_param_type_id_4:int bonus_param_value_4:int passive_skill_id_1:int passive_skill_id_2:int "
            + "passive_skill_id_3:int passive_skill_lv_1:int passive_skill_lv_2:int passive_skill_lv_3:int"
    )]
    [InlineData(
        typeof(PvpBattleArvData),
        "arv_unique_id:int arv_id:int level:int overlimit_level:int link_system_level:int "
            + "passive_skill_level_1:int passive_skill_level_2:int "
            + OptionEffects
    )]
    [InlineData(
        typeof(PvpBattlePilotData),
        "character_id:int level:int overlimit_level:int link_system_level:int passive_skill_level_1:int "
            + "passive_skill_level_2:int equipped_scenecard_data_1:PvpBattleScenecardData "
            + "equipped_scenecard_data_2:PvpBattleScenecardData equipped_scenecard_data_3:PvpBattleScenecardData "
            + "equipped_scenecard_data_4:PvpBattleScenecardData "
            + OptionEffects
    )]
    [InlineData(typeof(PvpBattleUnitData), "arv_data:PvpBattleArvData pilot_data:PvpBattlePilotData")]
    [InlineData(typeof(PvpArvData), "arv_unique_id:int arv_id:int level:int link_system_level:int")]
    [InlineData(
        typeof(PvpLoginUnitData),
        "arv_unique_id:long character_id:int scenecard_unique_id_1:int scenecard_unique_id_2:int "
            + "scenecard_unique_id_3:int scenecard_unique_id_4:int"
    )]
    [InlineData(typeof(PvpUnitData), "arv_unique_id:long character_id:int")]
    public void Pvp_payloads_keep_their_members(Type record, string members) => AssertShape(record, members);

    /// <summary>
    /// The edit requests have a null payload, so their answers are the envelope alone. The debug
    /// rows are checked like the others, which means that each debug request also needs a response
    /// type with the matching name. `Transfer.InfoRequest` names its payload `InfoData`; two other
    /// records of that simple name exist, under `Velmar.Apis.Info` and `Gacha`, and since `Name`
    /// drops the namespace, their rows read alike. `home/favorite/edit` sends `favorite_chara_id`
    /// second, after the arv, and spells it `chara`, the same spelling as in `CommonUserParameter`,
    /// whereas other keys use `character`.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserProgressRequest), "user/profile/progress", "", "UserProgressData")]
    [InlineData(typeof(UserEditNameRequest), "user/profile/edit/name", "name:string", null)]
    [InlineData(typeof(UserEditCommentRequest), "user/profile/edit/comment", "comment:string", null)]
    [InlineData(typeof(UserEditProfileCharacterRequest), "user/profile/edit/character", "character_id:int", null)]
    [InlineData(typeof(UserEditProfileArvRequest), "user/profile/edit/arv", "arv_id:int", null)]
    [InlineData(typeof(VisibleFriendCodeRequest), "user/profile/edit/visible_friend_code", "is_visible:bool", null)]
    [InlineData(typeof(TitleEditRequest), "user/title/edit", "target_title_id:int", null)]
    [InlineData(typeof(TitleCheckedRequest), "user/title/checked", "", null)]
    [InlineData(typeof(FriendProgressRequest), "friend/progress", "friend_code:string", "FriendProgressData")]
    [InlineData(typeof(VantrelCheckRequest), "vantrel/check", "uuid:string", "VantrelCheckData")]
    [InlineData(typeof(VantrelContentRequest), "vantrel/content", "uuid:string", "VantrelContentData")]
    [InlineData(typeof(HomeTopRequest), "home/top", "platform_user_id:string advertisement_id:string", "HomeTopData")]
    [InlineData(typeof(HomeFavoriteListRequest), "home/favorite/list", "", "HomeFavoriteListData")]
    [InlineData(
        typeof(HomeFavoriteEditRequest),
        "home/favorite/edit",
        "favorite_arv_id:int favorite_chara_id:int favorite_background_id:int favorite_bgm_id:int "
            + "favorite_scenecard_id:int home_display_type:int",
        null
    )]
    [InlineData(typeof(InfoListRequest), "info/list", "", "InfoListData")]
    [InlineData(typeof(Transfer.InfoRequest), "account_transfer/info", "", "InfoData")]
    [InlineData(typeof(SignInInfoRequest), "account_transfer/veskor/sign_in_info", "", "SignInInfoData")]
    [InlineData(typeof(SignInRequest), "account_transfer/veskor/sign_in", "authorization_code:string", "SignInData")]
    [InlineData(
        typeof(SignInConfirmRequest),
        "account_transfer/veskor/sign_in_confirm",
        "friend_code:string access_token:string device_name:string",
        "SignInConfirmData"
    )]
    [InlineData(typeof(RegisterInfoRequest), "account_transfer/veskor/register_info", "", "RegisterInfoData")]
    [InlineData(
        typeof(RegisterRequest),
        "account_transfer/veskor/register",
        "authorization_code:string",
        "RegisterData"
    )]
    [InlineData(typeof(ReleaseInfoRequest), "account_transfer/veskor/release_info", "", "ReleaseInfoData")]
    [InlineData(typeof(ReleaseRequest), "account_transfer/veskor/release", "authorization_code:string", "ReleaseData")]
    [InlineData(typeof(TimeChangeRequest), "debug/time/change", "debug_datetime:string is_reset:bool", null)]
    [InlineData(
        typeof(InventoryAddRequest),
        "debug/inventory/add",
        "debug_inventory_content:DebugInventoryContent[]",
        null
    )]
    [InlineData(typeof(DebugAddItemRequest), "debug/resource/item", "", null)]
    [InlineData(typeof(DebugAddArvRequest), "debug/resource/arv", "", null)]
    [InlineData(typeof(DebugAddPilotRequest), "debug/resource/pilot", "", null)]
    [InlineData(typeof(DebugAddScenecardRequest), "debug/resource/scenecard", "", null)]
    [InlineData(typeof(ArvMaxStatusRequest), "debug/arv/max_status", "", null)]
    [InlineData(typeof(PilotMaxStatusRequest), "debug/pilot/max_status", "", null)]
    [InlineData(typeof(ScenecardMaxStatusRequest), "debug/scenecard/max_status", "", null)]
    [InlineData(typeof(UnlockAllRequest), "debug/unlock/all", "", null)]
    [InlineData(typeof(DebugDeckEditRequest), "debug/deck/edit", "", null)]
    public void Account_profile_home_and_debug_requests_go_to_their_paths(
        Type request,
        string path,
        string members,
        string? payload
    ) => AssertEndpoint(request, path, members, payload);

    /// <summary>
    /// `Velmar.Apis.Info.InfoData` is written in full to set it apart from `Transfer.InfoData`,
    /// which has a single member. `SignInInfoData`, `RegisterInfoData` and `ReleaseInfoData` each
    /// hold only `login_url`, and `RegisterData` and `ReleaseData` only `transfer_status`; they are
    /// separate types, so each has a row and can change without the others. Points in time, such as
    /// `created_at` and `new_open_at`, are strings in these records, so giving one a date type
    /// would change the rendered text and fail. `HomeFavoriteListData` lists backgrounds and music
    /// ahead of characters, unlike the request that edits the favorites.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserProgressData), "progress_data:UserProfileProgressData")]
    [InlineData(
        typeof(UserProfileProgressData),
        "brakmere_progress_ratio:int reproduce_story_progress_ratio:int side_story_progress_ratio:int "
            + "last_cleared_main_quest_id:int acquired_arv_count:int arv_count:int acquired_pilot_count:int "
            + "pilot_count:int acquired_scenecard_count:int scenecard_count:int best_pvp_ranking:int "
            + "best_pvp_event_ranking:int user_created_at:string"
    )]
    [InlineData(typeof(FriendProgressData), "progress_data:UserProfileProgressData")]
    [InlineData(typeof(VantrelCheckData), "is_vantrel_selected:bool is_idfa_permission:bool url:string")]
    [InlineData(typeof(VantrelContentData), "url:string")]
    [InlineData(
        typeof(HomeTopData),
        "receive_login_bonus:ReceiveLoginBonusData[] current_info_version:int banners:BannerData[]"
    )]
    [InlineData(typeof(ReceiveLoginBonusData), "login_bonus_id:int day:int receive_content:Content[]")]
    [InlineData(typeof(BannerData), "banner_id:int")]
    [InlineData(
        typeof(HomeFavoriteListData),
        "arv_data:FavoriteContentData[] background_data:FavoriteContentData[] bgm_data:FavoriteContentData[] "
            + "character_data:FavoriteContentData[] scenecard_data:FavoriteContentData[]"
    )]
    [InlineData(typeof(FavoriteContentData), "content_id:int created_at:string")]
    [InlineData(typeof(InfoListData), "info_data:InfoData[] info_banner_data:InfoBannerData[]")]
    [InlineData(
        typeof(Velmar.Apis.Info.InfoData),
        "info_id:int title:string priority:int info_type:int info_category:int html:string image:string "
            + "new_open_at:string new_close_at:string view_update_at:string"
    )]
    [InlineData(typeof(InfoBannerData), "priority:int info_id:int image:string")]
    [InlineData(typeof(Transfer.InfoData), "is_register_account_transfer:bool")]
    [InlineData(typeof(SignInInfoData), "login_url:string")]
    [InlineData(typeof(RegisterInfoData), "login_url:string")]
    [InlineData(typeof(ReleaseInfoData), "login_url:string")]
    [InlineData(
        typeof(SignInData),
        "user_name:string friend_code:string access_token:string ban_release_at:string ban_notice_text:string "
            + "is_account_transfer_invalid:bool"
    )]
    [InlineData(typeof(SignInConfirmData), "uuid:string friend_code:string")]
    [InlineData(typeof(RegisterData), "transfer_status:int")]
    [InlineData(typeof(ReleaseData), "transfer_status:int")]
    [InlineData(typeof(DebugInventoryContent), "content_category:int content_id:int content_quantity:int")]
    public void Account_profile_home_and_debug_payloads_keep_their_members(Type record, string members) =>
        AssertShape(record, members);

    /// <summary>
    /// Two families deal in exchanges and must not be mixed up: `Gacha.ExchangeRequest` goes to
    /// `pulvo/exchange` and names a shop, while the requests under the alias `Exchange` go to
    /// `exchange/...` and name a category. The aliases stand for whole namespaces and keep short
    /// names such as `TopRequest`, `InfoRequest` and `ReceiveRequest` tied to one of them. The
    /// response is looked up in the request's own namespace, so `Serialcode.ReceiveRequest` leads
    /// to the `ReceiveResponse` beside it. Presents are picked by `long` unique ids, missions by
    /// `int` ids, and the array type in the row has to say which.
    /// </summary>
    [Theory]
    [InlineData(typeof(Gacha.TopRequest), "pulvo/top", "", "TopData")]
    [InlineData(typeof(Gacha.InfoRequest), "pulvo/info", "pulvo_id:int", "InfoData")]
    [InlineData(
        typeof(Gacha.DrawRequest),
        "pulvo/draw",
        "pulvo_id:int pulvo_package_id:int exec_count:int",
        "DrawData"
    )]
    [InlineData(
        typeof(Gacha.ExchangeRequest),
        "pulvo/exchange",
        "exchange_shop_id:int exchange_id:int",
        "ExchangeData"
    )]
    [InlineData(typeof(Present.PresentBoxListRequest), "present_box/list", "", "PresentBoxListData")]
    [InlineData(typeof(Present.PresentBoxLogRequest), "present_box/log", "", "PresentBoxLogData")]
    [InlineData(
        typeof(Present.PresentBoxReceiveRequest),
        "present_box/receive",
        "present_unique_ids:long[]",
        "PresentBoxReceiveData"
    )]
    [InlineData(
        typeof(UnlimitedPresent.PresentBoxUnlimitedReceiveRequest),
        "present_box/unlimited/receive",
        "present_unique_ids:long[]",
        "PresentBoxUnlimitedReceiveData"
    )]
    [InlineData(typeof(Serialcode.ReceiveRequest), "serialcode/receive", "serialcode:string", "ReceiveData")]
    [InlineData(typeof(Purchase.PurchaseLineupRequest), "purchase/lineup", "", "PurchaseLineupData")]
    [InlineData(typeof(Purchase.PurchaseHistoryRequest), "purchase/history", "", "PurchaseHistoryData")]
    [InlineData(typeof(Mission.GameMissionListRequest), "game_mission/list", "", "GameMissionListData")]
    [InlineData(
        typeof(Mission.GameMissionReceiveRequest),
        "game_mission/receive",
        "game_mission_ids:int[]",
        "GameMissionReceiveData"
    )]
    [InlineData(typeof(Exchange.ExchangeTopRequest), "exchange/top", "", "ExchangeTopData")]
    [InlineData(
        typeof(Exchange.ExchangeCategoryListRequest),
        "exchange/category/list",
        "exchange_category_id:int",
        "ExchangeCategoryListData"
    )]
    [InlineData(
        typeof(Exchange.ExchangeExecutionRequest),
        "exchange/execution",
        "exchange_category_id:int exchange_id:int exchange_count:int",
        "ExchangeExecutionData"
    )]
    [InlineData(typeof(Exchange.ExchangeCloseRequest), "exchange/close", "", "ExchangeCloseData")]
    public void Shop_gacha_and_mission_requests_go_to_their_paths(
        Type request,
        string path,
        string members,
        string? payload
    ) => AssertEndpoint(request, path, members, payload);

    /// <summary>
    /// `Gacha.ContentPackage` refers to itself twice, once as a single record and once as an array;
    /// this does no harm here, because `Name` writes a record's name and does not go into its
    /// members. `PresentLogData` has the members of `PresentData` in the same order but without the
    /// leading `present_unique_id`. `GameMissionReceiveData` repeats the two lists of
    /// `GameMissionListData` and then adds what was received, so a change to those lists touches
    /// two rows. `ExchangeTopData` and `ExchangeCloseData` share one member, an array of
    /// `ExchangeCategoryData`, whose own members are checked once. Both ratios are `double`, not
    /// `float`.
    /// </summary>
    [Theory]
    [InlineData(typeof(Gacha.TopData), "pulvo_list:Pulvo[] expired_pulvo_list:ExpiredPulvo[]")]
    [InlineData(
        typeof(Gacha.Pulvo),
        "pulvo_id:int end_time:string pulvo_package_list:PulvoPackage[] "
            + "pulvo_gimmick_step_list:PulvoGimmickStep[] pulvo_point:int exchange_shop_id:int "
            + "pulvo_exchange_list:PulvoExchangeContent[] is_compensation:bool"
    )]
    [InlineData(typeof(Gacha.PulvoPackage), "pulvo_id:int pulvo_package_id:int is_blank:bool")]
    [InlineData(
        typeof(Gacha.PulvoGimmickStep),
        "pulvo_id:int pulvo_package_id:int current_step:int current_step_exec_count:int"
    )]
    [InlineData(
        typeof(Gacha.PulvoExchangeContent),
        "exchange_id:int content_category:int content_id:int content_quantity:int price_quantity:int "
            + "exchange_count:int limit_exchange_count:int"
    )]
    [InlineData(typeof(Gacha.ExpiredPulvo), "pulvo_id:int pulvo_point:int")]
    [InlineData(typeof(Gacha.InfoData), "lottery_package:LotteryPackage additional_lottery_package:LotteryPackage")]
    [InlineData(
        typeof(Gacha.LotteryPackage),
        "rarity_lottery_ratio_list:RarityLotteryRatio[] content_lottery_ratio_list:ContentLotteryRatio[]"
    )]
    [InlineData(typeof(Gacha.RarityLotteryRatio), "rarity:int content_category:int ratio:double")]
    [InlineData(
        typeof(Gacha.ContentLotteryRatio),
        "content_category:int content_id:int content_quantity:int ratio:double is_pickup:bool"
    )]
    [InlineData(
        typeof(Gacha.DrawData),
        "content_package_list:ContentPackage[] bonus_content_package_list:ContentPackage[] pulvo_point:int "
            + "pulvo:Pulvo"
    )]
    [InlineData(
        typeof(Gacha.ContentPackage),
        "content_category:int content_id:int content_quantity:int content_unique_id:long is_new:bool "
            + "conversion_content_package:ContentPackage duplicate_bonus_content_package_list:ContentPackage[]"
    )]
    [InlineData(typeof(Gacha.ExchangeData), "pulvo_point:int pulvo_exchange_list:PulvoExchangeContent[]")]
    [InlineData(
        typeof(Present.PresentData),
        "present_unique_id:long content_category:int content_id:int content_quantity:int message_id:int "
            + "message:string replace_message:string[] created_at:string expire_at:string"
    )]
    [InlineData(
        typeof(Present.PresentLogData),
        "content_category:int content_id:int content_quantity:int message_id:int message:string "
            + "replace_message:string[] created_at:string expire_at:string"
    )]
    [InlineData(typeof(Present.PresentBoxListData), "present_list:PresentData[] unlimited_present_list:PresentData[]")]
    [InlineData(typeof(Present.PresentBoxLogData), "present_log_list:PresentLogData[]")]
    [InlineData(
        typeof(Present.PresentBoxReceiveData),
        "present_list:PresentData[] receive_content_list:Content[] expire_content_list:Content[] "
            + "accept_failed_types:int[]"
    )]
    [InlineData(
        typeof(UnlimitedPresent.PresentBoxUnlimitedReceiveData),
        "unlimited_present_list:PresentData[] receive_content_list:Content[] accept_failed_types:int[]"
    )]
    [InlineData(typeof(Serialcode.ReceiveData), "receive_content_list:Content[]")]
    [InlineData(
        typeof(Purchase.PurchaseLineupData),
        "available_purchase_lineup:LineupData[] purchase_limit_type:int monthly_purchase_amount:int"
    )]
    [InlineData(typeof(Purchase.LineupData), "purchase_lineup_id:int stock:int")]
    [InlineData(typeof(Purchase.PurchaseHistoryData), "histories:HistoryData[]")]
    [InlineData(typeof(Purchase.HistoryData), "purchase_type:int purchase_lineup_id:int purchase_date:string")]
    [InlineData(
        typeof(Mission.GameMissionData),
        "game_mission_id:int progress:int status:int end_at:string receive_limit_at:string"
    )]
    [InlineData(typeof(Mission.GameMissionGroupData), "game_mission_group_id:int mission_list:GameMissionData[]")]
    [InlineData(
        typeof(Mission.SpecialMissionGroupData),
        "game_mission_group_id:int mission_pack_id:int is_buy:bool mission_list:GameMissionData[]"
    )]
    [InlineData(
        typeof(Mission.GameMissionListData),
        "game_mission_list:GameMissionGroupData[] special_mission_list:SpecialMissionGroupData[]"
    )]
    [InlineData(
        typeof(Mission.GameMissionReceiveData),
        "game_mission_list:GameMissionGroupData[] special_mission_list:SpecialMissionGroupData[] "
            + "receive_content_list:Content[] is_send_present_box:bool"
    )]
    [InlineData(typeof(Exchange.ExchangeTopData), "exchange_category_data:ExchangeCategoryData[]")]
    [InlineData(typeof(Exchange.ExchangeCloseData), "exchange_category_data:ExchangeCategoryData[]")]
    [InlineData(
        typeof(Exchange.ExchangeCategoryData),
        "exchange_category_id:int exchange_category_group_id:int is_new:bool is_release:bool close_at:string"
    )]
    [InlineData(typeof(Exchange.ExchangeCategoryListData), "exchange_content_group_data:ExchangeContentGroupData[]")]
    [InlineData(
        typeof(Exchange.ExchangeContentGroupData),
        "exchange_group:int exchange_content_data:ExchangeContentData[]"
    )]
    [InlineData(typeof(Exchange.ExchangeContentData), "exchange_id:int exchange_count:int is_new:bool")]
    [InlineData(
        typeof(Exchange.ExchangeExecutionData),
        "exchange_content_group_data:ExchangeContentGroupData[] content_details:ContentDetailData[]"
    )]
    [InlineData(
        typeof(Exchange.ContentDetailData),
        "content_category:int content_id:int content_quantity:int content_unique_id:long"
    )]
    public void Shop_gacha_and_mission_payloads_keep_their_members(Type record, string members) =>
        AssertShape(record, members);

    /// <summary>Two records that claim one path would leave it to chance which of them a peer is served by.</summary>
    [Fact]
    public void Each_path_has_one_request()
    {
        // Takes the assembly from one known record and walks all its types, so a new request is
        // covered without adding a row. `GetField` with no flags finds public fields and leaves
        // out static ones inherited from a base class, so a type counts only for a path it
        // declares itself. The static check must come before the grouping, because
        // `GetValue(null)` needs a static field. Groups compare paths exactly, so paths that
        // differ in letter case count as two. Only groups of two or more are kept; if a second
        // type claimed `arv/confirm`, the entry would be that path followed by the full names of
        // both types.
        var paths = typeof(Content)
            .Assembly.GetTypes()
            .Where(type => type.GetField("ApiPath") is { IsStatic: true })
            .GroupBy(type => (string)type.GetField("ApiPath")!.GetValue(null)!)
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(type => type.FullName))}");
        // The query is lazy, so the scan runs here, and a failure shows the clashing paths with
        // the types that claim them.
        Assert.Empty(paths);
    }

    /// <summary>
    /// Three members that many stored records have side by side, in this order. The text has no
    /// blank at either end, so a row must put one before it, and one after it when more members
    /// follow, as `awakening_level` does in `UserArvParameter`. It fits only records that have all
    /// three: `ShardUserParameter` has just `updated_at`, and `UserGameMissionGroup` has no
    /// `created_at`, so those rows write their keys out. A change here alters the expectation of
    /// each row that uses it at once.
    /// </summary>
    const string Stamps = "created_at:string updated_at:string deleted_at:string";

    /// <summary>
    /// Shared by the owned arvs and pilots and by their PvP counterparts, `PvpBattleArvData` and
    /// `PvpBattlePilotData`. In the owned units the stamps follow, which is why those rows add a
    /// blank between the two constants; in the PvP records these four members come last. A fifth
    /// slot would also raise the constructor counts expected for the two owned units, from 18 to 19
    /// for arvs and from 19 to 20 for pilots.
    /// </summary>
    const string OptionEffects =
        "option_effect_slot_1:int option_effect_slot_2:int option_effect_slot_3:int option_effect_slot_4:int";

    /// <summary>
    /// Checks both sides of one call, stopping at the first mismatch: the path, then the request's
    /// members, then the answer's members. It relies on a naming rule: the request's type name ends
    /// in `Request`, and a type with the same name but ending in `Response` lives in the same
    /// namespace and assembly. The payload is given as a simple type name, or null when the answer
    /// carries none; its own members are not checked here and need a row in a payload theory.
    /// </summary>
    static void AssertEndpoint(Type request, string path, string members, string? payload)
    {
        // Reads the field without an instance, so `ApiPath` has to be public and static. The
        // comparison is exact, including letter case, and a leading slash would count as a
        // difference.
        Assert.Equal(path, request.GetField("ApiPath")!.GetValue(null));
        // Checked before the answer, so when both sides have changed, the failure shows the
        // request's members first.
        AssertShape(request, members);
        // Cuts the last seven characters off the full name without looking at what they are, then
        // adds the new ending: `Velmar.Apis.Arv.ConfirmRequest` becomes
        // `Velmar.Apis.Arv.ConfirmResponse`. The full name keeps the namespace, which matters
        // because short names such as `ConfirmRequest` occur in several. The `true` makes a
        // missing type throw with its name, rather than return null and fail later in a less
        // telling way.
        var response = request.Assembly.GetType($"{request.FullName![..^"Request".Length]}Response", true)!;
        // The payload must be the answer's first member and must be called `action`. With
        // `SaleData` the expected text starts `action:SaleData server_info:ServerInfo`; with null
        // it starts at `server_info`. A response that had a payload where the row says null would
        // therefore fail, as would the reverse.
        AssertShape(response, payload is null ? Envelope : $"action:{payload} {Envelope}");
    }

    /// <summary>A record without members travels as an empty array, and reads as the empty text here.</summary>
    static void AssertShape(Type record, string members) =>
        Assert.Equal(
            members,
            string.Join(' ', RecordSchema.Of(record)!.Members.Select(member => $"{member.WireKey}:{Name(member.Type)}"))
        );

    /// <summary>
    /// Turns a member's type into the short text used in the rows. Arrays and maps call it again
    /// for their parts: `long[]` becomes `long` plus brackets, and a dictionary from `long` to
    /// `BattleArvData` becomes `map&lt;long,BattleArvData&gt;`. Only `Dictionary&lt;,&gt;` itself
    /// counts as a map. Other generic types fall to the last arm, where a nullable `int` would read
    /// ``Nullable`1`` and a list ``List`1``, without their arguments. Records and enums also end
    /// there and show their simple name, so an `int` replaced by an enum changes the text and
    /// fails.
    /// </summary>
    static string Name(Type type) =>
        type switch
        {
            _ when type == typeof(int) => "int",
            _ when type == typeof(long) => "long",
            _ when type == typeof(uint) => "uint",
            _ when type == typeof(bool) => "bool",
            _ when type == typeof(float) => "float",
            _ when type == typeof(double) => "double",
            _ when type == typeof(string) => "string",
            { IsArray: true } => Name(type.GetElementType()!) + "[]",
            { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(Dictionary<,>) =>
                $"map<{Name(type.GetGenericArguments()[0])},{Name(type.GetGenericArguments()[1])}>",
            _ => type.Name,
        };
}
