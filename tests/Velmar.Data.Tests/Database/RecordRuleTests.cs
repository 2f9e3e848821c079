/*
 * Exercises the validation rules of master records, and the small queries beside them such as
 * ExistsObtainableRoot and EvaluationGrades. Most tests write one row as "wire_key=value" cells,
 * which Row parses through MasterCatalog; Failures then loads it together with the shared world
 * rows and counts what Validate reports for that record type. Tests that need other neighbours, or
 * the messages themselves, build their own database. Where a bare row already breaks rules, the
 * count is taken as a difference from a baseline row, so only the change is measured.
 */
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Battles;
using Velmar.Database.Character;
using Velmar.Database.Content;
using Velmar.Database.Drop;
using Velmar.Database.Dungeon;
using Velmar.Database.Exchange;
using Velmar.Database.FixedUnit;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.Database.Purchase;
using Velmar.Database.Quest;
using Velmar.Database.Scenecard;
using Velmar.Database.Texts.Materials;
using Velmar.Database.Unlock;

namespace Velmar.Data.Tests.Database;

/// <summary>The rules of master records that do more than follow one reference. A row is written as its cells.</summary>
public sealed class RecordRuleTests
{
    /// <summary>
    /// The rows that tested records may point at. Material 7, main quest 3, fixed arv 4, purchases
    /// 101 and 202 and content group 3001 exist here, and the cases use other ids, such as 8 or 9,
    /// as missing ones. Adding a row can therefore turn an expected failure into a pass. Material
    /// category 0 is present because the material rows leave that column blank.
    /// </summary>
    static readonly object[] world =
    [
        new ContentCategoryMaster(1),
        new ContentCategoryMaster(5),
        new ContentCategoryMaster(13),
        new MaterialCategoryMaster(0, 0),
        Row<MaterialParamMaster>($"material_id=7 {Named}"),
        new MaterialNameTextMaster { Key = "Name", Value = "Gear" },
        new MaterialDescriptionTextMaster { Key = "Note", Value = "Turns" },
        Row<MainQuestQuestMaster>("quest_id=3"),
        Row<FixedArvParamMaster>("fixed_arv_id=4"),
        Row<ExchangeCategoryMaster>(""),
        Row<PurchaseProductMaster>("purchase_id=101 operating_system=2 store_product_id=stones"),
        Row<PurchaseDirectMaster>("purchase_id=202 operating_system=2 store_product_id=pack"),
        Row<PurchaseContentMaster>("content_group_id=3001 content_category=1"),
    ];

    /// <summary>
    /// Type 13 needs an existing material and a quantity, so a missing material 8 without a
    /// quantity fails twice. Type 5, the copies, must name no id. Type 1 fails although its
    /// category exists, since an overlimit does not accept it. The last case passes because slot 9
    /// is not looked at, and the id in slot 1 is ignored while its type is 0.
    /// </summary>
    [Theory]
    [InlineData("content_type_1=13 content_id_1=7 content_quantity_1=2 content_type_8=5", 0)]
    [InlineData("content_type_2=13 content_id_2=8", 2)]
    [InlineData("content_type_8=5 content_id_8=7", 1)]
    [InlineData("content_type_1=1", 1)]
    [InlineData("content_type_9=1 content_id_1=8", 0)]
    public void An_arv_overlimits_with_materials_or_copies_in_its_first_eight_slots(string cells, int failures) =>
        Assert.Equal(failures, Failures<ArvOverlimitCostsMaster>(cells));

    /// <summary>
    /// The content type is 13 in each case, so material_category decides. Category 8 needs a
    /// material and a quantity, category 2 means pieces and must name no id, and category 3 is
    /// refused even with a valid material and quantity.
    /// </summary>
    [Theory]
    [InlineData("material_category_1=8 content_id_1=7 content_quantity_1=2", 0)]
    [InlineData("material_category_1=8 content_id_1=7", 1)]
    [InlineData("material_category_1=2", 0)]
    [InlineData("material_category_1=2 content_id_1=7", 1)]
    [InlineData("material_category_1=3 content_id_1=7 content_quantity_1=2", 1)]
    public void A_pilot_overlimits_with_materials_or_pieces(string cells, int failures) =>
        Assert.Equal(failures, Failures<CharacterOverlimitCostsMaster>($"content_type_1=13 {cells}"));

    /// <summary>
    /// Quest 3 exists as a quest of type 1, so the same id under type 2 fails. In the last case the
    /// id is in slot 2 and the type in slot 3; the slots are not paired with each other, so each
    /// half counts as one failure.
    /// </summary>
    [Theory]
    [InlineData("obtainable_quest_type_5=1 obtainable_quest_id_5=3", 0)]
    [InlineData("obtainable_quest_type_1=2 obtainable_quest_id_1=3", 1)]
    [InlineData("obtainable_quest_id_2=3 obtainable_quest_type_3=4", 2)]
    public void A_route_names_a_quest_of_its_own_kind(string cells, int failures) =>
        Assert.Equal(failures, Failures<MaterialParamMaster>($"{Named} {cells}"));

    /// <summary>
    /// Both keys exist in the world rows, so a material built on them breaks no text rule and the
    /// count shows only what the case adds.
    /// </summary>
    const string Named = "name_key=Name description_key=Note";

    /// <summary>
    /// The rows are queried directly, without a database. A material and a card disagree only on
    /// is_pulvo=20, which is a route to the card alone; the same 20 in is_exchange is a route to
    /// both.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("obtainable_quest_type_5=1", true, true)]
    [InlineData("is_pulvo=1", true, true)]
    [InlineData("is_pulvo=20", false, true)]
    [InlineData("is_exchange=20", true, true)]
    public void One_gacha_is_a_route_to_a_card_but_not_to_a_material(string cells, bool material, bool card) =>
        Assert.Equal(
            (material, card),
            (
                Row<MaterialParamMaster>(cells).ExistsObtainableRoot(),
                Row<ScenecardParamMaster>(cells).ExistsObtainableRoot()
            )
        );

    /// <summary>
    /// A quest type alone makes a route, even with quest id 0, whereas an id without a type does
    /// not. For an item a positive flag counts too, and -1 does not. The limited item ignores the
    /// flags, so is_pulvo=true and is_event=3 separate the two.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("obtainable_quest_type_4=7", true, true)]
    [InlineData("obtainable_quest_type_2=2 obtainable_quest_id_2=0", true, true)]
    [InlineData("obtainable_quest_id_1=1001", false, false)]
    [InlineData("is_pulvo=true", true, false)]
    [InlineData("is_event=-1 is_exchange=-1", false, false)]
    [InlineData("is_event=3", true, false)]
    public void A_time_limited_item_is_had_only_from_quests(string cells, bool item, bool limited) =>
        Assert.Equal(
            (item, limited),
            (Row<ItemParamMaster>(cells).ExistsObtainableRoot(), Row<LimitedItemMaster>(cells).ExistsObtainableRoot())
        );

    [Fact]
    public void Quest_columns_are_read_from_one_to_five()
    {
        var card = Row<ScenecardParamMaster>("obtainable_quest_type_5=3 obtainable_quest_id_5=44");

        Assert.Equal((3, 44), (card.GetObtainableQuestType(5), card.GetObtainableQuestId(5)));
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail the test.
        Assert.Throws<ArgumentException>(() => card.GetObtainableQuestId(0));
        Assert.Throws<ArgumentException>(() => card.GetObtainableQuestType(6));
    }

    /// <summary>
    /// Slots left at 0 are skipped. In the second case arv 5 is missing and the world has no fixed
    /// pilots at all, so both filled slots fail.
    /// </summary>
    [Theory]
    [InlineData("fixed_arv_id_1=4", 0)]
    [InlineData("fixed_arv_id_4=5 fixed_pilot_id_1=4", 2)]
    public void Only_the_filled_slots_of_a_fixed_deck_are_checked(string cells, int failures) =>
        Assert.Equal(failures, Failures<FixedDeckMaster>(cells));

    [Fact]
    public void A_fixed_deck_checks_its_four_arvs_before_its_four_pilots()
    {
        // The cells give the pilot before the arv, so the expected order can only come from the
        // record's rules and not from the way the row is written.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                .. world,
                Row<FixedDeckMaster>("fixed_deck_id=1 fixed_pilot_id_1=6 fixed_arv_id_2=5"),
            ])
        );
        var failures = database.Validate().Failures.Where(failure => failure.Record is FixedDeckMaster).ToList();

        // Assert.Collection also demands exactly two failures, so a check on one of the empty
        // slots would show up here.
        Assert.Collection(
            failures,
            failure => Assert.Contains("(FixedArvId_2 ->", failure.Message),
            failure => Assert.Contains("(FixedPilotId_1 ->", failure.Message)
        );
    }

    /// <summary>Neither rule of a wave's member lets 0 pass: a drop group of 0 needs drop rows of group 0.</summary>
    [Theory]
    [InlineData("enemy_id=9 drop_content_id=6", -1, new string[0])]
    [InlineData("enemy_id=8 drop_content_id=6", -1, new[] { "EnemyId" })]
    [InlineData("enemy_id=0 drop_content_id=0", -1, new[] { "EnemyId", "DropContentId" })]
    [InlineData("enemy_id=9 drop_content_id=0", 0, new string[0])]
    public void An_enemy_group_member_names_its_enemy_then_its_drop_group(
        string cells,
        int otherDropGroup,
        string[] broken
    )
    {
        // The world rows are left out so that the enemies and drop groups are just those listed. A
        // negative otherDropGroup adds no row; in the last case it adds group 0, and that alone
        // makes the 0 which failed in the case before pass.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                Row<EnemyMaster>("enemy_id=9"),
                Row<DropContentMaster>("drop_content_id=6 sub_id=1"),
                .. otherDropGroup < 0
                    ? []
                    : new[] { Row<DropContentMaster>($"drop_content_id={otherDropGroup} sub_id=1") },
                Row<EnemyGroupMaster>($"enemy_group_id=1 no=1 {cells}"),
            ])
        );
        var failures = database.Validate().Failures.Where(failure => failure.Record is EnemyGroupMaster);

        // Each failure is turned into the expected member that its message names. First throws
        // when there is none, so a failure outside the expected list cannot slip through, even
        // when that list is empty.
        Assert.Equal(
            broken,
            failures.Select(failure => broken.First(member => failure.Message.Contains($"({member} ->")))
        );
    }

    /// <summary>
    /// The only member of group 3 has no=2, which shows that the wave looks for any row of the
    /// group by its id and not for a particular first member. Group 4 has no rows and fails.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void A_wave_names_an_enemy_group_that_has_members(int enemyGroup, int failures)
    {
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                Row<EnemyGroupMaster>("enemy_group_id=3 no=2"),
                Row<WaveMaster>($"wave_id=1 wave_group_id=1 enemy_group_id={enemyGroup}"),
            ])
        );

        Assert.Equal(failures, database.Validate().Failures.Count(failure => failure.Record is WaveMaster));
    }

    /// <summary>
    /// The grades come back in ascending order, so [5,3] is read as 3, 5. Grade 6 stays in the list
    /// but fails validation. Blank text means no grades and is valid, while unreadable JSON also
    /// gives no grades but counts as one failure.
    /// </summary>
    [Theory]
    [InlineData("", new int[0], 0)]
    [InlineData("""{"evaluations":[5,3]}""", new[] { 3, 5 }, 0)]
    [InlineData("""{"evaluations":[6]}""", new[] { 6 }, 1)]
    [InlineData("[3", new int[0], 1)]
    public void An_offer_lists_only_real_grades(string json, int[] grades, int failures)
    {
        // Cells splits on spaces and on the equals sign, so the JSON of a case must contain
        // neither.
        var cells = $"need_content_category=1 exchange_content_category=1 select_evaluations={json}";

        Assert.Equal(grades, EvaluationGrades.Of(Row<ExchangeContentMaster>(cells).SelectEvaluations));
        Assert.Equal(failures, Failures<ExchangeContentMaster>(cells));
    }

    /// <summary>A grade or better promises every grade above it, as the exchange tells the player.</summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("""{"evaluations":[3]}""", new[] { 3 })]
    [InlineData("""{"evaluations":[3,2]}""", new[] { 2, 3, 4, 5 })]
    [InlineData("""{"evaluations":[4,5,7]}""", new[] { 4, 5 })]
    [InlineData("""{"evaluations":[1,2]}""", new[] { 1, 2 })]
    [InlineData("""{"evaluations":[2,4]}""", new[] { 2, 4 })]
    [InlineData("""{"evaluations":[3,3]}""", new[] { 3, 3 })]
    public void An_offer_promises_its_grades_or_its_first_grade_and_all_above(string json, int[] promised) =>
        Assert.Equal(promised, EvaluationGrades.Promised(json));

    [Fact]
    public void A_pilot_needs_its_character_but_a_character_may_have_no_pilot()
    {
        // The two ids are unmatched on purpose, so one database tries both directions of the link:
        // character 2001 has no pilot, and pilot 3001 has no character.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                .. world,
                Row<CharacterParamMaster>("character_id=2001"),
                Row<PilotParamMaster>("character_id=3001"),
            ])
        );
        var failures = database.Validate().Failures;

        // This looks through the failures of all records, because a complaint about the missing
        // pilot could be reported by any of them.
        Assert.DoesNotContain(failures, failure => failure.Message.Contains(nameof(PilotParamMaster)));
        Assert.Single(
            failures,
            failure => failure.Record is PilotParamMaster && failure.Message.Contains(nameof(CharacterParamMaster))
        );
    }

    /// <summary>
    /// The second case passes because an unlock may name itself: id 5 is found in its own table.
    /// Negative ids stand for none and are not looked up. The last case breaks three rules at once,
    /// the missing unlock 9, the missing release 4 and the type 3, and the missing unlock is
    /// counted only once.
    /// </summary>
    [Theory]
    [InlineData("unlock_id=5 unlock_type=1", 0)]
    [InlineData("unlock_id=5 unlock_type=2 must_unlock_id=5", 0)]
    [InlineData("unlock_id=5 unlock_type=1 must_unlock_id=-3 condition_group_id=-1 release_id=-2", 0)]
    [InlineData("unlock_id=5 unlock_type=1 must_unlock_id=9", 1)]
    [InlineData("unlock_id=5 unlock_type=0", 1)]
    [InlineData("unlock_id=5 unlock_type=3 must_unlock_id=9 release_id=4", 3)]
    public void An_unlock_names_what_must_open_first_once(string cells, int failures) =>
        Assert.Equal(failures, Failures<UnlockMaster>(cells));

    [Fact]
    public void An_unlock_checks_its_release_its_conditions_what_must_open_first_and_its_type_in_that_order()
    {
        // The row breaks each of the four rules once, and its cells are not in the expected order,
        // so the sequence below is that of the rules.
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                .. world,
                Row<UnlockMaster>("unlock_id=5 unlock_type=3 must_unlock_id=9 condition_group_id=6 release_id=4"),
            ])
        );
        var failures = database.Validate().Failures.Where(failure => failure.Record is UnlockMaster).ToList();

        // The last two messages are compared to their end with their values, 9 and 5, so a change
        // of wording or of the id shown breaks this test as well.
        Assert.Collection(
            failures,
            failure => Assert.Contains(nameof(UnlockReleaseMaster), failure.Message),
            failure => Assert.Contains(nameof(UnlockConditionGroupMaster), failure.Message),
            failure => Assert.EndsWith("The MustUnlockId 9 of 5 does not exist in UnlockMaster.", failure.Message),
            failure => Assert.EndsWith("The UnlockType of 5 is not 1 or 2.", failure.Message)
        );
    }

    /// <summary>
    /// Target 3 is a main quest in the world rows and 8 is not. Kinds 2002001 and 3001001 accept 3,
    /// whereas 2003001 and 3002001 refuse the same target; 2004001 and 3001011 accept the missing
    /// 8, since their targets are not cross-checked. The notice shows that unlock id 0 is looked up
    /// like any other. Failures is generic and the record type arrives at run time, so it is called
    /// by reflection.
    /// </summary>
    [Theory]
    [InlineData(typeof(UnlockConditionGroupMaster), "condition_type=2002001 target_id=3", 0)]
    [InlineData(typeof(UnlockConditionGroupMaster), "condition_type=2002001 target_id=8", 1)]
    [InlineData(typeof(UnlockConditionGroupMaster), "condition_type=2003001 target_id=3", 1)]
    [InlineData(typeof(UnlockConditionGroupMaster), "condition_type=2004001 target_id=8", 0)]
    [InlineData(typeof(UnlockConditionGroupMaster), "condition_type=2002041 target_id=3", 1)]
    [InlineData(typeof(UnlockReleaseMaster), "release_type=3001001 target_id=3", 0)]
    [InlineData(typeof(UnlockReleaseMaster), "release_type=3002001 target_id=3", 1)]
    [InlineData(typeof(UnlockReleaseMaster), "release_type=3001011 target_id=8", 0)]
    [InlineData(typeof(UnlockReleaseMaster), "release_type=999 target_id=3", 1)]
    [InlineData(typeof(UnlockNoticeMaster), "unlock_id=0", 1)]
    public void Only_the_named_kinds_of_an_unlock_condition_and_release_are_cross_checked(
        Type record,
        string cells,
        int failures
    ) =>
        Assert.Equal(
            failures,
            (int)
                typeof(RecordRuleTests)
                    .GetMethod(
                        nameof(Failures),
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
                    )!
                    .MakeGenericMethod(record)
                    .Invoke(null, [cells])!
        );

    /// <summary>
    /// Against a row of zeros, which breaks each always-checked reference once: an id that stands for none is not checked,
    /// any other is, and a release time is checked only when it is given.
    /// </summary>
    [Theory]
    [InlineData("extra_skill_id=-1 active_skill_id_2=0 passive_skill_id_1=-4", 0)]
    [InlineData("active_skill_id_1=-1", 1)]
    [InlineData("link_system_skill_3=-1 passive_skill_id_2=2", 2)]
    [InlineData("released_at=2024/05/01", 0)]
    [InlineData("released_at=soon", 1)]
    public void An_arv_checks_its_optional_skills_and_release_time_only_when_given(string cells, int failures) =>
        Assert.Equal(failures, Failures<ArvParamMaster>(cells) - Failures<ArvParamMaster>(""));

    /// <summary>Against a character unlocked by one piece of material 7: the broken rules each case adds.</summary>
    [Theory]
    [InlineData("character_piece_id=7 unlock_piece_quantity=0", 1)]
    [InlineData("character_piece_id=7 unlock_piece_quantity=-3 released_at=2024/05/01", 1)]
    [InlineData("character_piece_id=8 unlock_piece_quantity=1", 1)]
    [InlineData("character_piece_id=7 unlock_piece_quantity=1 released_at=soon", 1)]
    [InlineData("character_piece_id=7 unlock_piece_quantity=1 released_at=2024/05/01", 0)]
    public void A_character_needs_pieces_to_unlock_and_a_real_release_time(string cells, int failures) =>
        Assert.Equal(
            failures,
            Failures<CharacterParamMaster>(cells)
                - Failures<CharacterParamMaster>("character_piece_id=7 unlock_piece_quantity=1")
        );

    /// <summary>
    /// A record's rules report in their order, its own rules at their place among the rows that it names: against a row
    /// that breaks each of them once, the first name that each failure mentions after the row's key.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(ArvParamMaster),
        "extra_skill_id=9 active_skill_id_1=9 active_skill_id_2=9 passive_skill_id_1=9 passive_skill_id_2=9 "
            + "link_system_skill_1=9 link_system_skill_2=9 link_system_skill_3=9 released_at=soon",
        "NameKey FlavorKey ArvCategory BattleType FrameId AttributeType NormalSkillWeaponType ExtraSkillWeaponType "
            + "NormalSkillId ExtraSkillId ActiveSkillId_1 ActiveSkillId_2 PassiveSkillId_1 PassiveSkillId_2 "
            + "LinkSystemSkill_1 LinkSystemSkill_2 LinkSystemSkill_3 Rarity StorySeriesId DifficultyRank ReleasedAt "
            + "OverlimitCostsGroupId NameDescriptionKey WeaponId_1 WeaponId_2"
    )]
    [InlineData(
        typeof(CharacterParamMaster),
        "released_at=soon",
        "NameKey PersonId StorySeriesId BelongId FlavorTextKey Rarity CharacterPieceId UnlockPieceQuantity ReleasedAt "
            + "NameDescriptionKey"
    )]
    [InlineData(
        typeof(CharacterVoiceMaster),
        "time_category=0",
        "CharacterId VoiceCategory VoiceTextKey TimeCategory StartTime EndTime"
    )]
    [InlineData(
        typeof(ScenecardParamMaster),
        "series_id_1=9 series_id_4=9 decided_param_id=9 released_at=soon",
        "NameKey Rarity BattleType SeriesId_1 SeriesId_4 DecidedParamId ReleasedAt"
    )]
    [InlineData(
        typeof(ItemParamMaster),
        "obtainable_quest_id_1=3 obtainable_quest_type_5=9 background_type=2",
        "ItemCategory ItemEffectId given invalid BackgroundType"
    )]
    [InlineData(
        typeof(MaterialParamMaster),
        "material_category=3 obtainable_quest_type_2=1 obtainable_quest_id_2=4 background_type=-1",
        "MaterialCategory QuestId BackgroundType"
    )]
    [InlineData(
        typeof(PilotParamMaster),
        "character_id=9 passive_skill_id_1=9 passive_skill_id_2=9 link_system_skill_1=9 link_system_skill_2=9 "
            + "link_system_skill_3=9",
        "CharacterId BattleType PassiveSkillId_1 PassiveSkillId_2 LinkSystemSkill_1 LinkSystemSkill_2 "
            + "LinkSystemSkill_3 DefaultTechniqueRank OverlimitCostGroupId CutinTextGroupId"
    )]
    [InlineData(
        typeof(ScenecardDecidedParamMaster),
        "bonus_param_type_id_1=9 bonus_param_type_id_4=9 passive_skill_id_1=9 passive_skill_id_3=9",
        "Evaluation BonusParamTypeId_1 BonusParamTypeId_4 PassiveSkillId_1 PassiveSkillId_3"
    )]
    [InlineData(typeof(ScenecardSeriesMaster), "series_id=7 activate_quantity=2", "NameKey PassiveSkillId")]
    [InlineData(typeof(ArvOverlimitCostsMaster), "content_type_1=2 content_type_9=2", "ContentCategory invalid")]
    [InlineData(
        typeof(CharacterOverlimitCostsMaster),
        "content_type_1=2 material_category_1=3 content_type_2=13 material_category_2=8 content_id_2=9",
        "ContentCategory invalid MaterialId quantity"
    )]
    public void A_record_reports_its_rules_in_their_order(Type record, string cells, string order)
    {
        // The type is known only at run time, so the row is parsed through the catalog here and
        // not by Row; a column without a cell is passed as blank in the same way.
        var values = Cells(cells);
        var database = new MemoryDatabase(
            MasterFileWriter.Write([
                .. world,
                MasterCatalog.Find(record).ParseRow(member => values.GetValueOrDefault(member.WireKey, "")),
            ])
        );
        var names = order.Split(' ');
        // The text up to the first closing bracket is cut off, because the row's key could itself
        // contain an expected name. Each message then becomes the first name in the list that it
        // contains, so a name that is part of another one must not stand before it. Entries such
        // as "given" or "invalid" are words of the message, used where no member name fits.
        var reported = database
            .Validate()
            .Failures.Where(failure => failure.Record.GetType() == record)
            .Select(failure => failure.Message[(failure.Message.IndexOf(']') + 1)..])
            .Select(message => names.FirstOrDefault(name => message.Contains(name, StringComparison.Ordinal)));

        // Comparing whole sequences catches a missing, additional or misplaced rule; a message
        // that matches no name appears as null.
        Assert.Equal(names, reported);
    }

    /// <summary>A voice line needs a time of day from 1 to 5 and both ends of its period, in either order.</summary>
    [Theory]
    [InlineData("time_category=1 start_time=2024/05/01 end_time=2024/06/01", 0)]
    [InlineData("time_category=5 start_time=2024/06/01 end_time=2024/05/01", 0)]
    [InlineData("time_category=0 start_time=2024/05/01 end_time=2024/06/01", 1)]
    [InlineData("time_category=6 start_time=2024/05/01 end_time=2024/06/01", 1)]
    [InlineData("time_category=1 end_time=2024/06/01", 1)]
    [InlineData("time_category=1", 2)]
    public void A_voice_line_has_a_time_of_day_and_a_whole_period(string cells, int failures) =>
        Assert.Equal(
            failures,
            Failures<CharacterVoiceMaster>(cells)
                - Failures<CharacterVoiceMaster>("time_category=1 start_time=2024/05/01 end_time=2024/06/01")
        );

    /// <summary>
    /// A shop entry sells a row of either purchase table, whatever its type, and names a content group as its bonus,
    /// the group 0 of no bonus as any other; beyond that check, nothing is advised against it.
    /// </summary>
    [Theory]
    [InlineData("purchase_type=1 purchase_id=101 bonus_content_group_id=3001", 0)]
    [InlineData("purchase_type=1 purchase_id=202 bonus_content_group_id=3001", 0)]
    [InlineData("purchase_type=2 purchase_id=101 bonus_content_group_id=3001", 0)]
    [InlineData("purchase_type=1 purchase_id=999 bonus_content_group_id=3001", 1)]
    [InlineData("purchase_type=1 purchase_id=101 bonus_content_group_id=7", 1)]
    [InlineData("purchase_type=1 purchase_id=101 bonus_content_group_id=0", 1)]
    public void A_shop_entry_sells_a_row_of_either_table_and_names_its_bonus_group(string cells, int failures)
    {
        // The columns that every case shares. Their keys have no matching rows in the world, so
        // whatever they break must be cancelled by the baseline below.
        const string named = "shop_category=1 name_key=n description_key=d";
        // Both numbers are differences from the entry in Sold, built on the same shared columns,
        // which leaves only the effect of the purchase cells. The second must be 0 in every case,
        // including those that fail validation.
        Assert.Equal(
            (failures, 0),
            (
                Failures<PurchaseLineupMaster>($"{named} {cells}") - Failures<PurchaseLineupMaster>($"{named} {Sold}"),
                Advice($"{named} {cells}") - Advice($"{named} {Sold}")
            )
        );

        // Works like Failures but counts what Advise reports, which is kept apart from the
        // failures of Validate.
        static int Advice(string cells) =>
            new MemoryDatabase(MasterFileWriter.Write([.. world, Row<PurchaseLineupMaster>(cells)]))
                .Advise()
                .Failures.Count(failure => failure.Record is PurchaseLineupMaster);
    }

    /// <summary>
    /// The baseline entry: product 101 and bonus group 3001 both exist in the world rows, so
    /// neither reference adds a failure to the count subtracted.
    /// </summary>
    const string Sold = "purchase_type=1 purchase_id=101 bonus_content_group_id=3001";

    /// <summary>
    /// Counts the failures of one row placed among the world rows. Only records of type T count, so
    /// broken references in other world rows do no harm; but when T is itself in the world, as
    /// MaterialParamMaster is, those rows count too and must break no rule. The reflection call
    /// above looks for a non-public static method, so making this one public would hide it from
    /// that lookup.
    /// </summary>
    static int Failures<T>(string cells)
        where T : class
    {
        var database = new MemoryDatabase(MasterFileWriter.Write([.. world, Row<T>(cells)]));
        return database.Validate().Failures.Count(failure => failure.Record is T);
    }

    /// <summary>
    /// A column without a cell is passed as blank, which gives 0 or an empty text. A misspelt key
    /// raises no error, because cells are only looked up by the wire keys of the record; the column
    /// then silently keeps its blank value, so a case that passes unexpectedly is worth checking
    /// for this.
    /// </summary>
    static T Row<T>(string cells)
    {
        var values = Cells(cells);
        return (T)MasterCatalog.Find(typeof(T)).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }

    /// <summary>
    /// Neither a key nor a value may contain a space or an equals sign: "a=b=c" would keep only b.
    /// A cell that ends in its equals sign gives an empty value, one without the sign throws, and
    /// so does a key given twice, since ToDictionary refuses duplicates. An empty string gives an
    /// empty dictionary, which is how a bare row is made.
    /// </summary>
    static Dictionary<string, string> Cells(string cells) =>
        cells
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split('='))
            .ToDictionary(cell => cell[0], cell => cell[1]);
}
