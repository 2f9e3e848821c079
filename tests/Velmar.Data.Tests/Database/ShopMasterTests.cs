/*
 * Checks that the shop, mission and campaign records are read from the right wire keys and found
 * by the right lookups. The first test takes each entry of Records, spells out a one-row file byte
 * by byte with MapHeader and FileOf, and reads it back through MemoryDatabase, so the project's
 * own writer cannot hide a wrong key. The other tests write typed rows with MasterFileWriter and
 * look at keys, secondary indexes, sort order and missing rows. Pair, Key and Offer only keep
 * those comparisons short.
 */
using Velmar.Database;
using Velmar.Database.Exchange;
using Velmar.Database.GameMission;
using Velmar.Database.Purchase;
using static Velmar.Data.Tests.Records.Wire;

namespace Velmar.Data.Tests.Database;

/// <summary>The records of the shops, missions and campaigns, read from maps written by hand under their wire keys.</summary>
public sealed class ShopMasterTests
{
    /// <summary>Each member as "Property=wire_key", with "$" after a text member.</summary>
    public static TheoryData<string, string[]> Records =>
        new()
        {
            {
                "ExchangeCategoryGroupMaster",
                [
                    "ExchangeCategoryGroupId=exchange_category_group_id",
                    "GroupNameKey=group_name_key$",
                    "IconContentCategory=icon_content_category",
                    "IconContentId=icon_content_id",
                ]
            },
            {
                "ExchangeCategoryMaster",
                [
                    "ExchangeCategoryId=exchange_category_id",
                    "ExchangeCategoryGroupId=exchange_category_group_id",
                    "ExchangeType=exchange_type",
                    "ExchangeResetType=exchange_reset_type",
                    "NameKey=name_key$",
                    "Priority=priority",
                    "IconContentCategory=icon_content_category",
                    "IconContentId=icon_content_id",
                    "OpenAt=open_at$",
                    "CloseAt=close_at$",
                    "LotContentSetting=lot_content_setting$",
                    "GroupNameKey_1=group_name_key_1$",
                    "GroupNameKey_2=group_name_key_2$",
                    "GroupNameKey_3=group_name_key_3$",
                ]
            },
            {
                "ExchangeContentMaster",
                [
                    "ExchangeCategoryId=exchange_category_id",
                    "ExchangeId=exchange_id",
                    "SubId=sub_id",
                    "ExchangeGroup=exchange_group",
                    "NeedContentCategory=need_content_category",
                    "NeedContentId=need_content_id",
                    "NeedContentQuantity=need_content_quantity",
                    "ExchangeContentCategory=exchange_content_category",
                    "ExchangeContentId=exchange_content_id",
                    "ExchangeContentQuantity=exchange_content_quantity",
                    "UnitParamId=unit_param_id",
                    "Priority=priority",
                    "ExchangeLimitCount=exchange_limit_count",
                    "OpenAt=open_at$",
                    "CloseAt=close_at$",
                    "IsNew=is_new",
                    "IsRecommend=is_recommend",
                    "LotContentNumber=lot_content_number",
                    "SelectEvaluations=select_evaluations$",
                ]
            },
            { "ExchangeDefineMaster", ["DefineKey=define_key$", "Value=value$"] },
            { "ExchangeUnitParamMaster", ["UnitParamId=unit_param_id", "DetailJson=detail_json$"] },
            { "ExchangeButtonTextMaster", ["Key=key$", "Value=value$"] },
            { "ExchangeTextMaster", ["Key=key$", "Value=value$"] },
            {
                "PurchaseLineupMaster",
                [
                    "PurchaseLineupId=purchase_lineup_id",
                    "ShopCategory=shop_category",
                    "PurchaseType=purchase_type",
                    "PurchaseId=purchase_id",
                    "StockTermType=stock_term_type",
                    "InitStock=init_stock",
                    "ValidFrom=valid_from$",
                    "ValidTo=valid_to$",
                    "BonusContentGroupId=bonus_content_group_id",
                    "DisplayPriority=display_priority",
                    "RecommendationType=recommendation_type",
                    "NameKey=name_key$",
                    "DescriptionKey=description_key$",
                ]
            },
            {
                "PurchaseProductMaster",
                [
                    "PurchaseId=purchase_id",
                    "OperatingSystem=operating_system",
                    "StoreProductId=store_product_id$",
                    "PriceJpy=price_jpy",
                    "Quantity=quantity",
                ]
            },
            {
                "PurchaseDirectMaster",
                [
                    "PurchaseId=purchase_id",
                    "OperatingSystem=operating_system",
                    "StoreProductId=store_product_id$",
                    "PriceJpy=price_jpy",
                    "EffectType=effect_type",
                    "DetailId=detail_id",
                ]
            },
            {
                "PurchaseContentMaster",
                [
                    "ContentGroupId=content_group_id",
                    "SubId=sub_id",
                    "ContentCategory=content_category",
                    "ContentId=content_id",
                    "Quantity=quantity",
                    "DisplayPriority=display_priority",
                    "IsDirect=is_direct",
                ]
            },
            {
                "PurchaseLimitTypeMaster",
                [
                    "PurchaseLimitType=purchase_limit_type",
                    "LowerLimitAge=lower_limit_age",
                    "UpperLimitAge=upper_limit_age",
                    "LimitAmount=limit_amount",
                ]
            },
            { "PurchaseShopCategoryMaster", ["ShopCategory=shop_category", "NameKey=name_key$"] },
            { "PurchaseLineupNameTextMaster", ["Key=key$", "Value=value$"] },
            { "PurchaseLineupDescriptionTextMaster", ["Key=key$", "Value=value$"] },
            { "PurchaseShopCategoryNameTextMaster", ["Key=key$", "Value=value$"] },
            { "PurchaseTextMaster", ["Key=key$", "Value=value$"] },
            {
                "GameMissionGroupMaster",
                [
                    "GameMissionGroupId=game_mission_group_id",
                    "MissionType=mission_type",
                    "StartAt=start_at$",
                    "EndAt=end_at$",
                    "SpecialMissionId=special_mission_id",
                    "EventId=event_id",
                    "TitleKey=title_key$",
                ]
            },
            {
                "GameMissionMaster",
                [
                    "GameMissionId=game_mission_id",
                    "GameMissionGroupId=game_mission_group_id",
                    "MustUnlockId=must_unlock_id",
                    "PreMissionId=pre_mission_id",
                    "ConditionCategory=condition_category",
                    "ConditionType=condition_type",
                    "ConditionId=condition_id",
                    "ConditionValue=condition_value",
                    "StartAt=start_at$",
                    "EndAt=end_at$",
                    "ReceiveLimitAt=receive_limit_at$",
                    "TitleKey=title_key$",
                    "MessageKey=message_key$",
                    "TransitionId=transition_id",
                ]
            },
            {
                "GameMissionRewardMaster",
                [
                    "GameMissionId=game_mission_id",
                    "SubId=sub_id",
                    "ContentCategory=content_category",
                    "ContentId=content_id",
                    "ContentQuantity=content_quantity",
                ]
            },
            {
                "GameMissionGroupSettingsMaster",
                [
                    "GameMissionGroupId=game_mission_group_id",
                    "ClearedCount=cleared_count",
                    "CharacterId=character_id",
                    "VoiceKey=voice_key$",
                ]
            },
            {
                "GameSpecialMissionMaster",
                [
                    "GameSpecialMissionId=game_special_mission_id",
                    "SortNo=sort_no",
                    "NameKey=name_key$",
                    "BannerPath=banner_path$",
                ]
            },
            { "GameMissionTextMaster", ["Key=key$", "Value=value$"] },
            {
                "LoginBonusMaster",
                [
                    "LoginBonusId=login_bonus_id",
                    "LoginBonusType=login_bonus_type",
                    "IsLoop=is_loop",
                    "ReleaseDate=release_date$",
                    "ReleaseEndDate=release_end_date$",
                    "ComebackDays=comeback_days",
                    "PresentMessageId=present_message_id",
                    "CharacterTextKey=character_text_key$",
                    "AssetsBundlePath=assets_bundle_path$",
                    "CharacterId=character_id",
                ]
            },
            { "LoginBonusDaysMaster", ["LoginBonusId=login_bonus_id", "Day=day", "RewardId=reward_id"] },
            {
                "LoginBonusRewardMaster",
                [
                    "RewardId=reward_id",
                    "ContentCategory=content_category",
                    "ContentId=content_id",
                    "Quantity=quantity",
                    "AdditionalParam=additional_param$",
                ]
            },
            { "LoginBonusTextMaster", ["Key=key$", "Value=value$"] },
            { "LoginBonusCharacterVoiceTextMaster", ["Key=key$", "Value=value$"] },
            {
                "CampaignParamMaster",
                [
                    "CampaignId=campaign_id",
                    "FeatureId=feature_id",
                    "OpenAt=open_at$",
                    "CloseAt=close_at$",
                    "CampaignEffectId=campaign_effect_id",
                ]
            },
            {
                "CampaignEffectMaster",
                [
                    "CampaignEffectId=campaign_effect_id",
                    "TargetId=target_id",
                    "TargetType=target_type",
                    "Value=value",
                    "CalcType=calc_type",
                ]
            },
            { "CampaignParamTextMaster", ["Key=key$", "Value=value$"] },
            { "CampaignTextMaster", ["Key=key$", "Value=value$"] },
            { "PresentBoxDefineMaster", ["DefineKey=define_key$", "Value=value"] },
            { "PresentBoxTextMaster", ["MessageId=message_id", "Value=value$"] },
            {
                "SerialcodeContentMaster",
                [
                    "RewardId=reward_id",
                    "SubId=sub_id",
                    "ContentCategory=content_category",
                    "ContentId=content_id",
                    "ContentQuantity=content_quantity",
                ]
            },
            {
                "TaxMaster",
                [
                    "TaxId=tax_id",
                    "Tax=tax",
                    "StartAt=start_at$",
                    "EndAt=end_at$",
                    "CreateAt=create_at$",
                    "UpdateAt=update_at$",
                ]
            },
            { "PresentTextMaster", ["Key=key$", "Value=value$"] },
            { "StaminaCureTextMaster", ["Key=key$", "Value=value$"] },
            { "ShopTextMaster", ["Key=key$", "Value=value$"] },
        };

    /// <summary>
    /// Runs once for each table in Records. A member added to a record is covered only when it is
    /// also listed there, since the test looks at the listed members alone. The "$" has to follow
    /// the type of the property and not its name: Value is text in ExchangeDefineMaster but a
    /// number in PresentBoxDefineMaster.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void Every_member_is_read_from_its_wire_key(string table, string[] members)
    {
        // Each entry becomes a pair, with the property name at 0 and the wire key at 1. The key
        // still carries its "$" here, which is needed to choose the kind of value and is trimmed
        // only when the map is written.
        var fields = members.Select(member => member.Split('=')).ToArray();
        // Each member gets a value of its own, so two swapped keys cannot pass unnoticed. Numbers
        // start at 1 because 0 is also what an unread number would hold. They are written as one
        // hex byte, which MessagePack reads as a small positive integer up to 7f, far above the
        // longest list here.
        var values = fields.Select((field, index) => field[1].EndsWith('$') ? $"'v{index}'" : $"{index + 1:x2}");
        // ExchangeUnitParamMaster, for example, gives 'unit_param_id' 01 'detail_json' 'v1'. The
        // text value is v1 and not v0 because the index counts all members, not just the text
        // ones.
        var map = string.Join(" ", fields.Zip(values, (field, value) => $"'{field[1].TrimEnd('$')}' {value}"));
        // A table's segment is an array of rows, and 91 opens an array of exactly one. The row
        // itself is a map from wire key to value, so its header must state the number of pairs
        // that follow.
        var segment = $"91 {MapHeader(fields.Length)} {map}";

        // Both steps insist on one match: Single throws unless exactly one table has the name, and
        // Assert.Single fails unless that table holds exactly one row.
        var row = Assert.Single(
            new MemoryDatabase(FileOf(table, segment)).Tables.Single(loaded => loaded.Schema.Name == table).Rows
        );

        // Rebuilds the expected value from the same index that produced the bytes: v3 for a text
        // member at index 3, the number 4 for a numeric one. The cast to object lets both kinds
        // share one expression. A property name that does not exist on the record ends the test
        // with a null reference.
        Assert.All(
            fields.Select((field, index) => (field, index)),
            member =>
                Assert.Equal(
                    member.field[1].EndsWith('$') ? $"v{member.index}" : (object)(member.index + 1),
                    row.GetType().GetProperty(member.field[0])!.GetValue(row)
                )
        );
    }

    [Fact]
    public void The_offers_are_found_by_their_whole_key_and_by_category()
    {
        // The offers are given out of key order on purpose, with sub 3 before sub 1, so that the
        // sorted result below cannot come from the input order.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([Offer(1, 2, 3), Offer(1, 2, 1), Offer(1, 5, 1), Offer(2, 1, 1)])
        );
        var offers = database.ExchangeContentMasterTable;

        // A lookup by category alone returns all its offers, and an unknown category gives an
        // empty result where the lookup by whole key throws.
        Assert.Equal(3, offers.FindByExchangeCategoryId(1).Count);
        Assert.Empty(offers.FindByExchangeCategoryId(9));
        Assert.Equal((1, 2, 3), Key(offers.FindByExchangeCategoryIdAndExchangeIdAndSubId((1, 2, 3))));
        // Rows come back sorted by category, then exchange, then sub id.
        Assert.Equal([(1, 2, 1), (1, 2, 3), (1, 5, 1), (2, 1, 1)], offers.All.Select(Key));
        // The message is compared in full: it names the record type with its namespace and the key
        // that was asked for. Sub id 4 is missing while the other two parts exist, so a match on
        // part of the key is not enough.
        Assert.Equal(
            "DataType: Velmar.Database.Exchange.ExchangeContentMaster, Key: (1, 2, 4)",
            Assert
                .Throws<KeyNotFoundException>(() => offers.FindByExchangeCategoryIdAndExchangeIdAndSubId((1, 2, 4)))
                .Message
        );
        // No category row was written, yet the table is there and can be asked; it answers as it
        // would for any unknown key.
        Assert.Throws<KeyNotFoundException>(() => database.ExchangeCategoryMasterTable.FindByExchangeCategoryId(1));
    }

    [Fact]
    public void The_catalogue_is_found_by_its_keys_and_its_indexes()
    {
        // Both products share purchase 10 and differ in operating system and store id, so either
        // the pair or the store id is needed to tell them apart. Content group 7 has two rows and
        // group 8 one, which shows that a group lookup leaves its neighbours out.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                new PurchaseProductMaster(10, 1, "stones.ten.a", 120, 10),
                new PurchaseProductMaster(10, 2, "stones.ten.b", 120, 10),
                new PurchaseContentMaster(7, 2, 2, 101, 1, 0, 0),
                new PurchaseContentMaster(7, 1, 2, 102, 1, 1, 0),
                new PurchaseContentMaster(8, 1, 2, 103, 1, 0, 0),
                new PurchaseLineupMaster(1010001, 1, 1, 10, 1, 0, "", "", 0, 5, 0, "n", "d"),
            ])
        );
        var products = database.PurchaseProductMasterTable;

        Assert.Equal("stones.ten.b", products.FindByPurchaseIdAndOperatingSystem((10, 2)).StoreProductId);
        // The same missing pair is asked for twice, since the Try form reports it with false and
        // the plain form throws.
        Assert.False(products.TryFindByPurchaseIdAndOperatingSystem((10, 3), out _));
        Assert.Throws<KeyNotFoundException>(() => products.FindByPurchaseIdAndOperatingSystem((10, 3)));
        Assert.Equal((10, 1), Pair(products.FindByStoreProductId("stones.ten.a")));
        // The rows are sorted before the comparison, so this test does not promise the order in
        // which a group lookup returns them.
        Assert.Equal(
            [(7, 1), (7, 2)],
            database
                .PurchaseContentMasterTable.FindByContentGroupId(7)
                .Select(row => (row.ContentGroupId, row.SubId))
                .Order()
        );
        Assert.Empty(database.PurchaseContentMasterTable.FindByContentGroupId(9));
        // Purchase 10 leads from the product to its lineup entry through a second index; the
        // lineup's own key is 1010001.
        Assert.Equal(1010001, database.PurchaseLineupMasterTable.FindByPurchaseId(10).PurchaseLineupId);
    }

    [Fact]
    public void A_mission_keeps_every_reward_row_under_its_id_in_the_order_given()
    {
        // Mission 40099 has two rewards, with sub id 2 given before sub id 1 and another mission's
        // row between them. That makes it visible whether equal keys keep their given order.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                new GameMissionRewardMaster(40099, 2, 17, 203, 1),
                new GameMissionRewardMaster(40001, 1, 3, 0, 50),
                new GameMissionRewardMaster(40099, 1, 3, 0, 300),
            ])
        );
        var rewards = database.GameMissionRewardMasterTable;

        // Only messages about uniqueness matter here. The file holds rewards and nothing they
        // might refer to, so other failures are left aside.
        Assert.DoesNotContain(
            database.Validate().Failures,
            failure => failure.Message.StartsWith("Unique failed", StringComparison.Ordinal)
        );
        // The sub id is no part of the key, which is why two rows may share one mission id.
        Assert.Equal("GameMissionId", MasterCatalog.Find(typeof(GameMissionRewardMaster)).KeyLabel);
        // Sorting moves 40001 to the front but leaves the two rows of 40099 as they were given, 2
        // before 1. A sort that is not stable, or one that also used the sub id, could break this.
        Assert.Equal([(40001, 1), (40099, 2), (40099, 1)], rewards.All.Select(row => (row.GameMissionId, row.SubId)));
        // With two rows under one id, the test asks only that the row found has that id, not which
        // of the two it is.
        Assert.Equal(40099, rewards.FindByGameMissionId(40099).GameMissionId);
        Assert.True(rewards.TryFindByGameMissionId(40001, out var single) && single.ContentQuantity == 50);
        Assert.False(rewards.TryFindByGameMissionId(40002, out _));
    }

    [Fact]
    public void Pair_keys_order_by_their_first_part_and_text_keys_by_code_unit()
    {
        // The rows of both tables are given in reverse of their key order. Effect 6 has target 0,
        // which lies within the target range asked for below, so it would slip in if the two parts
        // were compared separately.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                new Velmar.Database.Campaign.CampaignEffectMaster(6, 0, 3, 1, 1),
                new Velmar.Database.Campaign.CampaignEffectMaster(5, 10, 3, 2, 1),
                new Velmar.Database.Campaign.CampaignEffectMaster(5, 2, 3, 3, 1),
                new Velmar.Database.Texts.Shops.ShopTextMaster { Key = "StoneName", Value = "b" },
                new Velmar.Database.Texts.Shops.ShopTextMaster { Key = "Stone", Value = "a" },
            ])
        );
        var effects = database.CampaignEffectMasterTable;

        Assert.Equal(2, effects.FindByCampaignEffectIdAndTargetId((5, 10)).Value);
        // The bounds (5, 0) and (5, 99) take in all targets of effect 5 used here. Target 2 comes
        // before target 10, because the parts compare as numbers, so the values arrive as 3 and
        // then 2.
        Assert.Equal([3, 2], effects.FindRangeByCampaignEffectIdAndTargetId((5, 0), (5, 99)).Select(row => row.Value));
        Assert.Throws<KeyNotFoundException>(() => effects.FindByCampaignEffectIdAndTargetId((5, 3)));
        // Stone is also the beginning of StoneName, so the lookup must match the whole key; in
        // lower case it finds nothing.
        Assert.Equal("a", database.ShopTextMasterTable.FindByKey("Stone").Value);
        Assert.False(database.ShopTextMasterTable.TryFindByKey("stone", out _));
    }

    static (int, int) Pair(PurchaseProductMaster row) => (row.PurchaseId, row.OperatingSystem);

    /// <summary>
    /// Makes an offer from its three key parts; the remaining arguments are fixed fillers that the
    /// test does not read. They are positional, so a new member in the record has to be added here
    /// in the right place.
    /// </summary>
    static ExchangeContentMaster Offer(int category, int exchange, int sub) =>
        new(category, exchange, sub, 1, 1, 0, 100, 2, 101, 1, 0, 1, 0, "", "", 0, 0, 0, "");

    static (int, int, int) Key(ExchangeContentMaster row) => (row.ExchangeCategoryId, row.ExchangeId, row.SubId);

    /// <summary>
    /// MessagePack holds a map size up to 15 in the header byte itself, so 4 members give 84. A
    /// larger map needs de and a two-byte count: the 19 members of ExchangeContentMaster give de
    /// 0013.
    /// </summary>
    static string MapHeader(int count) => count < 16 ? $"8{count:x}" : $"de {count:x4}";

    /// <summary>
    /// Wraps one table's segment into a whole file: a map with one entry, from the table name to an
    /// array of offset and length, followed directly by the segment. The offset is 00 because it
    /// counts from the end of that header.
    /// </summary>
    static byte[] FileOf(string table, string segment)
    {
        // The length must be that of the encoded bytes, not of the text, which also holds spaces,
        // quotes and two hex digits for each byte.
        var length = Bytes(segment).Length;
        // Uses the shortest MessagePack form that fits: 100 is written 64, 200 is cc c8 and 300 is
        // cd 012c. The last form reaches 65535, which is ample for a single row.
        var size =
            length < 128 ? $"{length:x2}"
            : length < 256 ? $"cc {length:x2}"
            : $"cd {length:x4}";
        // A name of 32 characters or more is no short string.
        var name =
            table.Length < 32
                ? $"'{table}'"
                : $"d9 {table.Length:x2} {Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(table))}";
        // Here 81 opens the map of one table and 92 the pair of offset and length. For
        // PurchaseLineupDescriptionTextMaster, with its 35 characters, the name begins with d9 23.
        return Bytes($"81 {name} 92 00 {size} {segment}");
    }
}
