/*
 * Checks which faults the master data validation reports, in what order and with what wording.
 * Most tests serialize a few rows with MasterFileWriter, open the bytes as a MemoryDatabase and
 * examine the failure messages. Validate gives what is refused and Advise gives what is only
 * warned of, so a relation may be absent from one and present in the other. Messages are often
 * matched by their "in (Table.Column)" ending, which names where a row was looked for. One test
 * works on the shared DatabaseManager instance and leaves its last file loaded there.
 */
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Character;
using Velmar.Database.Content;
using Velmar.Database.EnhanceQuests;
using Velmar.Database.Error;
using Velmar.Database.Event;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.Database.Menu;
using Velmar.Database.PresentBox;
using Velmar.Database.Pulvo;
using Velmar.Database.Purchase;
using Velmar.Database.PvP;
using Velmar.Database.Quest;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Database.Story;
using Velmar.Database.Texts.Menus;
using Velmar.Database.Texts.Scenecards;
using Velmar.Database.Unlock;
using Velmar.Records;

namespace Velmar.Data.Tests.Database;

public sealed class ValidationTests
{
    [Fact]
    public void Failures_come_table_by_table_with_keys_before_rules()
    {
        // This row breaks two things at once: it is written twice, so its key repeats, and no
        // heading 3 exists.
        var line = new CopyrightMaster(3, 1, null, "Text");
        // The whole message is compared, markup included, so a change to its wording or colour
        // tags must be made here too.
        const string missingHeading =
            "Exists failed: [PK((HeadingId, SubId)) is <b><color=#F06060>(3, 1)</color></b>] "
            + ":not found (HeadingId -> <b><color=#F06060>3</color></b>) in (CopyrightHeadingMaster.HeadingId)";

        // The unlock row is given first but reported last, which shows that the order comes from
        // the tables and not from the arguments. The row of heading 1 finds its heading and texts
        // and adds nothing.
        var result = Validate(
            new UnlockMaster(7, 0, 7, -1, 0),
            line,
            line,
            new CopyrightMaster(1, 1, null, "Text"),
            new CopyrightHeadingMaster(1, "Heading"),
            new CopyrightTextMaster { Key = "Heading", Value = "Game" },
            new CopyrightTextMaster { Key = "Text", Value = "All rights reserved" }
        );

        // The repeated key is reported once, but the missing heading twice, because each stored
        // copy of the row is checked on its own.
        Assert.Equal(
            [
                "Unique failed: (HeadingId, SubId), value = (3, 1)",
                missingHeading,
                missingHeading,
                "[PK(UnlockId) = <b><color=#F06060>7</color></b>]: The UnlockType of 7 is not 1 or 2.",
            ],
            result.Failures.Select(failure => failure.Message)
        );
    }

    [Fact]
    public void Checks_quote_their_expressions()
    {
        // The file holds this single row, so every lookup below can only find the row itself.
        var unlock = new UnlockMaster(7, 1, 0, 0, ReleaseId);
        var result = new MasterValidationResult();
        var tables = new ValidationTableSet(new MemoryDatabase(MasterFileWriter.Write([unlock])).Tables);
        // The validator is built by hand for one row, with the key's name and selector that its
        // messages use, and it adds failures to the result passed in.
        var validator = new RecordValidator<UnlockMaster>(
            tables,
            unlock,
            result,
            "UnlockId",
            row => ((UnlockMaster)row).UnlockId
        );

        // 4 is neither below the row's UnlockType nor 0, so the condition fails. The message
        // repeats the source text of the expression, so editing this line means editing the
        // expected ending as well.
        validator.CheckCondition(ReleaseId < unlock.UnlockType || ReleaseId == 0);
        // The row's own ReleaseId is 4, so this check passes and adds no failure;
        // Assert.Collection below would reject a third one.
        validator.CheckExists(ReleaseId, (UnlockMaster other) => other.ReleaseId);
        // No row has MustUnlockId 4. The message names the record and its member, not the lambda's
        // parameter.
        validator.CheckExists(ReleaseId, (UnlockMaster other) => other.MustUnlockId);

        Assert.Collection(
            result.Failures,
            failure =>
                Assert.EndsWith("] ReleaseId < unlock.UnlockType || ReleaseId == 0 ReleaseId = 4", failure.Message),
            failure => Assert.EndsWith("in (UnlockMaster.MustUnlockId)", failure.Message)
        );
        // No table holds strings, so asking for their rows throws instead of giving an empty list.
        Assert.Throws<InvalidOperationException>(validator.Rows<string>);
    }

    [Fact]
    public void A_file_that_fails_its_check_is_logged_and_stays_current()
    {
        // The manager is one shared instance, so what this test loads and subscribes to outlives
        // it unless undone.
        var manager = DatabaseManager.Instance;
        List<string> log = [];
        manager.ErrorReported += log.Add;

        var emptyPasses = manager.Validate([0x80], RecordCodec.Resolver);
        var faultyPasses = manager.Validate(
            MasterFileWriter.Write([new CreditCompanyMemberMaster(1, 1, 1, "", "")]),
            RecordCodec.Resolver
        );
        // The handler is removed before the assertions, so that a failing one does not leave it
        // attached to the shared manager.
        manager.ErrorReported -= log.Add;

        // The count covers both calls together, and the third entry is the one examined next.
        Assert.Equal((true, false, 3), (emptyPasses, faultyPasses, log.Count));
        Assert.StartsWith("type: Velmar.Database.Menu.CreditCompanyMemberMaster]\n[", log[2]);
        // The refused file's single row is readable through the manager, so a false result does
        // not mean that the earlier data was kept.
        Assert.Equal(1, manager.CreditCompanyMemberMasterTable.Count);
    }

    /// <summary>
    /// Item, Weapon and GameCoin find their category among the three written below. Item also needs
    /// a row of its own id, while Weapon passes with an id that no row has. Arv lacks both, and its
    /// category is reported first.
    /// </summary>
    [Theory]
    [InlineData(ContentCategory.Item, "ItemParamMaster.ItemId")]
    [InlineData(ContentCategory.Weapon)]
    [InlineData(ContentCategory.GameCoin)]
    [InlineData(ContentCategory.Arv, "ContentCategoryMaster.ContentCategory", "ArvParamMaster.ArvId")]
    public void A_content_needs_its_category_and_for_some_its_id(ContentCategory category, params string[] missing)
    {
        var result = Validate(
            new ContentCategoryMaster(1),
            new ContentCategoryMaster(2),
            new ContentCategoryMaster(8),
            new PurchaseContentMaster { ContentCategory = (int)category, ContentId = 1 }
        );

        // What follows " in (" without the closing bracket is the table and column searched, which
        // is what the cases list.
        Assert.Equal(missing, result.Failures.Select(failure => failure.Message.Split(" in (")[1].TrimEnd(')')));
    }

    /// <summary>
    /// Rows and what the master data check refuses of them: a table's rules alone, and the rows that every reader of a
    /// value needs. What else a marked member names, the sample world keeps by habit, and only the content check warns of.
    /// </summary>
    public static TheoryData<string, object[], string[]> Rows =>
        new()
        {
            {
                "an enhance quest has no rules: no rewards, no missions and music set 0 are a quest without them",
                [
                    new EnhanceQuestQuestMaster
                    {
                        // Neither group 5 nor group 6 has a row, and still nothing is refused; the
                        // same reward group turns up as advice in What_the_rules_leave_is_advice.
                        QuestId = 1,
                        RewardGroupId = 5,
                        MissionGroupId = 6,
                        BgmDataId = 0,
                    },
                ],
                []
            },
            {
                "a stage's name key is read by nobody, and its music set 0 stands for 1",
                [
                    new MainQuestQuestMaster
                    {
                        // The episode and the finish condition are written too, so the name key
                        // and the unset music are the only things left unresolved.
                        QuestId = 1,
                        EpisodeId = 1,
                        BattleFinishConditionId = 1,
                        QuestNameKey = "none",
                    },
                    new MainQuestEpisodeMaster { EpisodeId = 1 },
                    new BattleFinishConditionMaster { BattleFinishConditionId = 1 },
                ],
                []
            },
            {
                "a stage of an episode that does not exist",
                [
                    new MainQuestQuestMaster
                    {
                        // The finish condition exists, so the missing episode 2 is the only
                        // failure.
                        QuestId = 1,
                        EpisodeId = 2,
                        BattleFinishConditionId = 1,
                    },
                    new BattleFinishConditionMaster { BattleFinishConditionId = 1 },
                ],
                ["(MainQuestEpisodeMaster.EpisodeId)"]
            },
            { "an error's text is the text table's to have", [new ErrorMaster { ErrorId = 1, TextKey = "none" }], [] },
            {
                "a series' skill counts at any level",
                [
                    new ScenecardSeriesMaster
                    {
                        // The series asks for level 3 and skill 4 is stored only at level 1. That
                        // is enough, since the skill is looked for by its id alone.
                        SeriesId = 1,
                        ActivateQuantity = 2,
                        NameKey = "Series",
                        PassiveSkillId = 4,
                        SkillLevel = 3,
                    },
                    new ScenecardSeriesNameTextMaster { Key = "Series", Value = "Tide" },
                    new PassiveSkillMaster
                    {
                        PassiveSkillId = 4,
                        Level = 1,
                        SkillEffectId_1 = 9,
                    },
                    new PassiveSkillEffectMaster { SkillEffectId = 9 },
                    new PassiveSkillRankMaster(0, 0),
                ],
                []
            },
            {
                "a series' skill that does not exist, and a skill whose effect every reader needs",
                [
                    new ScenecardSeriesMaster
                    {
                        // Two rows fail here: skill 4 for its missing effect 9, and the series for
                        // its missing skill 5. The skill's failure comes first although the series
                        // is written first.
                        SeriesId = 1,
                        ActivateQuantity = 2,
                        NameKey = "Series",
                        PassiveSkillId = 5,
                    },
                    new ScenecardSeriesNameTextMaster { Key = "Series", Value = "Tide" },
                    new PassiveSkillMaster
                    {
                        PassiveSkillId = 4,
                        Level = 1,
                        SkillEffectId_1 = 9,
                    },
                    new PassiveSkillRankMaster(0, 0),
                ],
                ["(PassiveSkillEffectMaster.SkillEffectId)", "(PassiveSkillMaster.PassiveSkillId)"]
            },
            {
                "a credit member of no company and no version fails twice, the company first",
                [new CreditCompanyMemberMaster(1, 1, 2, "", "")],
                ["(CreditCompanyMaster.CompanyId)", "(CreditVersionMaster.VersionId)"]
            },
            {
                "a credit block is held to its version alone, not to the companies it lists",
                [new CreditVersionMaster(1, ""), new CreditMaster(1, 1, "", "9"), new CreditMaster(2, 1, "", "")],
                ["(CreditVersionMaster.VersionId)"]
            },
            {
                "an item names its category before its effect, and effect 0 is no exemption",
                [new ItemParamMaster { ItemId = 1, ItemCategory = 9 }],
                ["(ItemCategoryMaster.ItemCategory)", "(ItemEffectMaster.ItemEffectId)"]
            },
            {
                "each of an item's quest pairs is judged alone, by the kind of quest it names",
                [
                    new ItemParamMaster
                    {
                        // Pair 1 is unset and passes. Pair 2 has an id but type 0. Pair 3 has type
                        // 1, so id 7 is sought among main quests and the enhance quest 7 does not
                        // count. Types -1 and 4 are invalid whatever their id, even though quest 7
                        // exists for the last one.
                        ItemId = 1,
                        ItemCategory = 6,
                        ItemEffectId = 2,
                        ObtainableQuestType_2 = 0,
                        ObtainableQuestId_2 = 1001,
                        ObtainableQuestType_3 = 1,
                        ObtainableQuestId_3 = 7,
                        ObtainableQuestType_4 = -1,
                        ObtainableQuestType_5 = 4,
                        ObtainableQuestId_5 = 7,
                    },
                    new ItemCategoryMaster(6, 1),
                    new ItemEffectMaster(2, 30),
                    new EnhanceQuestQuestMaster { QuestId = 7 },
                ],
                [
                    "A quest id is given, but no quest type",
                    "(MainQuestQuestMaster.QuestId)",
                    "The obtaining quest type is invalid. -> <b><color=#F06060>-1</color>",
                    "The obtaining quest type is invalid. -> <b><color=#F06060>4</color>",
                ]
            },
            {
                "a material has no effect rule, and its quest pairs are the items'",
                [
                    new MaterialParamMaster
                    {
                        // Type 3 sends id 5 to the boss battles. The category is reported before
                        // the quest pair.
                        MaterialId = 1,
                        MaterialCategory = 4,
                        ObtainableQuestType_1 = 3,
                        ObtainableQuestId_1 = 5,
                    },
                ],
                ["(MaterialCategoryMaster.MaterialCategory)", "(BossBattleMaster.BossBattleId)"]
            },
            {
                "an enemy is held only to the parameter row that a number of 1 or more names; a Qorv's name key is nobody's",
                [
                    new EnemyMaster
                    {
                        // This enemy leaves ParamId at 0 and names no row, so it passes. Only the
                        // second one, with ParamId 9, is refused, and its asset 12 draws no
                        // failure.
                        EnemyId = 1,
                        EnemyNameKey = "QorvBody",
                        QorvVariableParamId = 0,
                    },
                    new EnemyMaster
                    {
                        EnemyId = 2,
                        EnemyNameKey = "Raider",
                        ArvAssetId = 12,
                        ParamId = 9,
                    },
                ],
                ["in (EnemyParamMaster.ParamId)"]
            },
            {
                "a lock notice's title and button are looked up only when its dialog opens",
                [
                    new LockNoticeMaster
                    {
                        // No text row is written for either key, yet the check accepts the notice.
                        UnlockId = 1,
                        TitleTextKey = "TitleTextKey009",
                        ButtonTextKey = "ButtonTextKey009",
                    },
                ],
                []
            },
            {
                "a pilot's cost slot of no known material category names its content type, not its material category",
                [
                    new CharacterOverlimitCostsMaster
                    {
                        // Content category 13 has its own row, so the failure comes from the
                        // slot's material category 3, although the message quotes the 13. Slots
                        // left at 0 add nothing.
                        GroupId = 1,
                        OverlimitLevel = 1,
                        ContentType_1 = 13,
                        MaterialCategory_1 = 3,
                        ContentId_1 = 4,
                        ContentQuantity_1 = 1,
                    },
                    new ContentCategoryMaster(13),
                ],
                ["invalid type: 13"]
            },
            {
                "a time-limited item is held to its background alone",
                [
                    new LimitedItemMaster
                    {
                        // Effect 3 has no row either, but only the background value is refused.
                        LimitedItemId = 1,
                        ItemEffectId = 3,
                        BackgroundType = 2,
                    },
                ],
                ["BackgroundType = 2"]
            },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_check_refuses_what_the_rules_and_the_readers_refuse_and_the_rest_is_advice(
        string about,
        object[] rows,
        string[] refused
    )
    {
        // The label only tells the cases apart in the test output and takes no part in the check.
        _ = about;
        var database = new MemoryDatabase(MasterFileWriter.Write(rows));

        var failures = database.Validate().Failures.Select(failure => failure.Message).ToArray();

        // Lengths are compared first because Zip stops at the shorter sequence and would hide a
        // surplus or missing failure.
        Assert.Equal(refused.Length, failures.Length);
        // Pairing by position holds the order too, while Contains lets a case give just the
        // telling part of a message.
        Assert.All(refused.Zip(failures), pair => Assert.Contains(pair.First, pair.Second));
        // A fault that is refused must not be repeated as advice in the same words.
        Assert.DoesNotContain(
            database.Advise().Failures.Select(failure => failure.Message),
            advice => failures.Contains(advice)
        );
    }

    [Fact]
    public void What_the_rules_leave_is_advice()
    {
        // Neither the reward group nor the text of the name key is in the file, so both relations
        // are left open for Advise to find.
        var quest = new EnhanceQuestQuestMaster
        {
            QuestId = 1,
            RewardGroupId = 5,
            NameKey = "Quest",
        };

        var advice = new MemoryDatabase(MasterFileWriter.Write([quest])).Advise().Failures;

        Assert.Contains(advice, failure => failure.Message.EndsWith("in (QuestRewardGroupMaster.RewardGroupId)"));
        // The fragment stops before the value, so the test does not depend on how the key is
        // marked up in the message.
        Assert.Contains(advice, failure => failure.Message.Contains("(NameKey -> "));
    }

    /// <summary>An enemy's pilot below 1 is no pilot; any other must be one.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1001, true)]
    public void An_enemy_without_a_pilot_names_none(int pilotId, bool advised)
    {
        // The file has no pilot rows, so any pilot id that is looked up at all must be missed:
        // 1001 is, while 0 and -1 are not tried.
        var enemy = new EnemyMaster { EnemyId = 1, PilotId = pilotId };

        var advice = new MemoryDatabase(MasterFileWriter.Write([enemy])).Advise().Failures;

        // Only the pilot's message is examined, so other advice about this bare enemy does not
        // disturb the test.
        Assert.Equal(advised, advice.Any(failure => failure.Message.EndsWith("in (PilotParamMaster.CharacterId)")));
    }

    /// <summary>An event top's banner opens its transition row, so even a banner naming 0 must name one.</summary>
    [Fact]
    public void A_banner_without_its_transition_is_advised_of()
    {
        // There is no transition row in the file, so the banner's 0 finds nothing. Unlike an
        // enemy's pilot, 0 is not an exemption here.
        var banner = new EventBannerMaster(1, 1, "2D/Banners/Event/b", "", "2030-01-01 00:00:00", 0, 0);

        var advice = new MemoryDatabase(MasterFileWriter.Write([banner])).Advise().Failures;

        Assert.Contains(advice, failure => failure.Message.EndsWith("in (TransitionMaster.TransitionId)"));
    }

    /// <summary>A ranking band of reward 0 gives nothing; any other reward must exist.</summary>
    [Fact]
    public void A_ranking_band_without_a_reward_names_none()
    {
        // Band 1 gives reward 0 and band 2 reward 9, and no reward rows exist, so only the
        // exemption for 0 can keep band 1 silent.
        var advice = new MemoryDatabase(
            MasterFileWriter.Write([new PvpRankingRewardMaster(1, 1, 1, 0), new PvpRankingRewardMaster(2, 3, 2, 9)])
        )
            .Advise()
            .Failures;

        var named = advice.Where(failure => failure.Message.EndsWith("in (PvpRewardMaster.RewardId)"));
        // The failure carries the record it is about, which shows that the single piece of advice
        // belongs to band 2.
        Assert.Equal(2, ((PvpRankingRewardMaster)Assert.Single(named).Record).RankingRewardId);
    }

    [Fact]
    public void A_unique_index_is_checked_too()
    {
        // The primary keys differ, so the failure can only come from the secondary index. The
        // whole database's check covers that index, while a table's own ValidateUnique does not.
        var result = Validate(
            new PurchaseProductMaster { PurchaseId = 1, StoreProductId = "a" },
            new PurchaseProductMaster { PurchaseId = 2, StoreProductId = "a" }
        );

        Assert.Equal("Unique failed: StoreProductId, value = a", Assert.Single(result.Failures).Message);
    }

    /// <summary>
    /// The checks in Checks_quote_their_expressions print this name with its value, as "ReleaseId =
    /// 4", so renaming it or changing the number changes the expected messages.
    /// </summary>
    static int ReleaseId => 4;

    [Fact]
    public void A_gacha_needs_a_package_and_its_shop_only_when_it_names_one()
    {
        // Gacha 1 has a package and shop 0, gacha 2 has a package but names the missing shop 5,
        // and gacha 3 has no package. The two price rows share the id 4.
        var result = Validate(
            new PulvoMaster { PulvoId = 1, ExchangeShopId = 0 },
            new PulvoMaster { PulvoId = 2, ExchangeShopId = 5 },
            new PulvoMaster { PulvoId = 3 },
            new PulvoPackageMaster(2, 900, 0),
            new PulvoPackageMaster(1, 1, 0),
            new PulvoPriceMaster(4, 5, 1, 1),
            new PulvoPriceMaster(4, 2, 1, 1)
        );

        var messages = result.Failures.Select(failure => failure.Message).ToList();
        Assert.Contains("Unique failed: PriceId, value = 4", messages);
        // Cutting each message at " :" leaves the part with the key, which shows that gacha 3
        // alone lacks a package.
        Assert.Equal(
            ["Exists failed: [PK(PulvoId) is <b><color=#F06060>3</color></b>]"],
            messages
                .Where(message => message.Contains("in (PulvoPackageMaster.PulvoId)"))
                .Select(m => m[..m.IndexOf(" :", StringComparison.Ordinal)])
        );
        // Shop 5 is looked for among both the prices and the contents and is missed once in each.
        // A second message would mean that shop 0 was looked up as well.
        Assert.Single(messages, message => message.Contains("in (PulvoExchangeShopPriceMaster.ExchangeShopId)"));
        Assert.Single(messages, message => message.Contains("in (PulvoExchangeShopContentMaster.ExchangeShopId)"));
    }

    [Fact]
    public void A_package_and_a_step_test_their_rules_in_the_order_their_records_give()
    {
        // The package names button 7 and the step names bonuses 8 and 9, none of which exist. The
        // lottery is assigned before the fixed bonus here, yet it is expected after it.
        var result = Validate(
            new PulvoMaster { PulvoId = 1 },
            new PulvoPackageMaster(1, 1, 7),
            new PulvoGimmickStepUpMaster
            {
                PulvoId = 1,
                PulvoPackageId = 1,
                Step = 1,
                BonusLotteryPackageId = 8,
                BonusPackageId = 9,
            }
        );

        // The button before the step rule of the package; the fixed bonus before the bonus lottery of the step.
        string[][] orders =
        [
            ["(PulvoPackageButtonMaster.ButtonId)", "(PulvoGimmickStepMaster.PulvoPackageId)"],
            [
                "(PulvoGimmickStepBonusPackageMaster.BonusPackageId)",
                "(PulvoGimmickStepBonusLotteryPackageMaster.BonusLotteryPackageId)",
            ],
        ];
        // Each message is replaced by the fragment it contains, and those with neither are
        // dropped. Other failures may therefore come in between, but a wrong order or a repeated
        // fragment still fails.
        foreach (var order in orders)
            Assert.Equal(
                order,
                result.Failures.Select(failure => order.FirstOrDefault(failure.Message.Contains)).OfType<string>()
            );
    }

    /// <summary>Each relation that the story readers look up, failing without its row, is refused by the check.</summary>
    [Fact]
    public void A_story_refuses_a_series_event_story_battle_or_deck_that_is_not_there()
    {
        // Every row names something absent: the story its series 9 and event 8, the part story 7
        // while only 1 exists, the constitution battle 6 while only 1 exists, and that battle deck
        // 5.
        var result = Validate(
            new StoryMaster
            {
                StoryId = 1,
                SeriesId = 9,
                EventId = 8,
            },
            new StoryPartMaster { PartId = 1, StoryId = 7 },
            new StoryConstitutionMaster
            {
                StoryConstitutionId = 1,
                ConstitutionNo = 1,
                ConstitutionType = 2,
                ConstitutionBattleId = 6,
            },
            new StoryConstitutionBattleMaster { ConstitutionBattleId = 1, FixedDeckId = 5 }
        );

        string[] refused =
        [
            "(StorySeriesMaster.SeriesId)",
            "(EventMaster.EventId)",
            "(StoryMaster.StoryId)",
            "(StoryConstitutionBattleMaster.ConstitutionBattleId)",
            "(FixedDeckMaster.FixedDeckId)",
        ];
        // Each relation must be reported somewhere, but neither the order nor further failures are
        // held against the result.
        Assert.All(refused, table => Assert.Contains(result.Failures, failure => failure.Message.Contains(table)));
    }

    /// <summary>A table of the server's own is read from the same file, and the rows that it names are looked for there.</summary>
    [Fact]
    public void The_servers_own_tables_stay_out_of_the_clients_database_and_are_checked_against_it()
    {
        // The two presents differ in the text they name: 10 has a row and 11 has none.
        var file = MasterFileWriter.Write([
            new WelcomePresentMaster(1, (int)ContentCategory.GameCoin, 0, 500, 10, 0),
            new WelcomePresentMaster(2, (int)ContentCategory.GameCoin, 0, 500, 11, 0),
            new PresentBoxTextMaster(10, "Welcome aboard."),
            new ContentCategoryMaster((int)ContentCategory.GameCoin),
        ]);
        var master = new MemoryDatabase(file);
        // Both databases are opened over the same bytes, and each takes only the tables of its own
        // catalogue.
        var own = new ServerDatabase(file);

        Assert.DoesNotContain(master.Tables, table => table.Schema.RecordType == typeof(WelcomePresentMaster));
        Assert.Equal([1, 2], own.WelcomePresentMasterTable.All.Select(row => row.WelcomePresentId));
        // The client's check has nothing to say about present 2, because the table that holds it
        // is not among its own.
        Assert.Empty(master.Validate().Failures);
        // The client's database is passed in because the texts and categories that the presents
        // name are looked for there. Present 2 is advised of for text 11, and present 1 finds all
        // it names.
        Assert.Equal(
            ["WelcomePresentMaster 2"],
            own.Advise(master)
                .Failures.Select(failure =>
                    $"{failure.RecordType.Name} {((WelcomePresentMaster)failure.Record).WelcomePresentId}"
                )
        );
    }

    /// <summary>
    /// Rows of different types may be mixed in one call. They go through the written file and are
    /// read back, so the tests check what a loaded database holds and not the objects passed in.
    /// Only refusals are returned; tests of advice call Advise themselves.
    /// </summary>
    static MasterValidationResult Validate(params object[] rows) =>
        new MemoryDatabase(MasterFileWriter.Write(rows)).Validate();
}
