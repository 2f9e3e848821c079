/*
 * Checks the stats, skills and combat power of Arvs, pilots, scene cards and whole deck slots
 * against values worked out by hand. Rows supplies the master data; a UnitSource joins it with a
 * player who owns one card, and the small helpers near the end make Arvs, pilots and cards from
 * that source through the real factories. Because so many totals rest on the same rows, a changed
 * row can break tests that seem unrelated. Some tests also use static state, namely
 * DatabaseManager, the current player, the server clock or the culture; those that replace one of
 * the last three put it back in a finally block.
 */
using System.Globalization;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.FixedUnit;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Database.Weapon;
using Velmar.Records;
using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.Data.Tests.Rules;

/// <summary>One Arv, one pilot and two cards, with round numbers; every expected value is worked by hand.</summary>
public class UnitRulesTests
{
    /// <summary>
    /// The first two are bonus type ids and the next two passive skill ids. Rows gives the flat
    /// type the default calculation type 0 and the percent type 1, which is what sets them apart.
    /// </summary>
    const int FlatStrength = 1;
    const int PercentStrength = 2;
    const int AttackAura = 3;
    const int SeriesSkill = 4;

    /// <summary>An Arv whose last link skill has a rank that the rank table lacks.</summary>
    const int UnrankedLinkArv = 2;
    /// <summary>
    /// Serves as both the id and the rank of the skill. Rows adds the skill's own row but no rank
    /// row for 99, so only the lookup of the rank can fail.
    /// </summary>
    const int UnrankedSkill = 99;

    /// <summary>An Arv like the first but for its last link skill.</summary>
    const int OtherLinkArv = 3;

    /// <summary>An Arv like the first but without a last link skill.</summary>
    const int NoLastLinkArv = 4;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own database.
    /// The player is a function and builds new UserData on every call, so a change made to one
    /// result is not seen in the next.
    /// </summary>
    readonly UnitSource source = new(
        new MemoryDatabase(MasterFileWriter.Write(Rows())),
        () =>
            new UserData
            {
                UserScenecardParameters =
                [
                    new UserScenecardParameter
                    {
                        // Card 1 has a main strength bonus of 100 that grows by 10 a level, so
                        // this owned card at level 4 stands at 130. The sub bonus of 7 is the
                        // stored value.
                        ScenecardUniqueId = 5,
                        ScenecardId = 1,
                        Level = 4,
                        BonusParamTypeId_1 = FlatStrength,
                        BonusParamValue_1 = 7,
                    },
                ],
            }
    );

    /// <summary>
    /// Level 1 is the start, so level 0 runs the first line backwards: 100 - 400 / 39 = 89.7, cut
    /// to 89. Level 85 runs the second line on past the top: 500 + 500 x 45 / 40 = 1062.5, cut to
    /// 1062. The last row pins the precision: at the middle level exact arithmetic would give 233,
    /// but the float result falls just short and is cut to 232. Moving the calculation to double or
    /// rounding it would break that row.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 500, 89)]
    [InlineData(20, 100, 500, 294)]
    [InlineData(41, 100, 500, 512)]
    [InlineData(85, 100, 500, 1062)]
    [InlineData(40, 50, 233, 232)]
    public void TheLevelCurveIsTwoLinesInSinglePrecision(int level, int start, int middle, int stat) =>
        Assert.Equal(
            stat,
            ParameterCalculation.GetCurrentLevelParameter(level, start, 1000, middle, middleLevel: 40, maxLevel: 80)
        );

    /// <summary>Level 1, the middle level and the top level land on the three given values exactly.</summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 118)]
    [InlineData(49, 981)]
    [InlineData(50, 1000)]
    [InlineData(51, 1033)]
    [InlineData(79, 1966)]
    [InlineData(80, 2000)]
    public void TheLevelCurveMeetsItsThreePoints(int level, int stat) =>
        Assert.Equal(
            stat,
            ParameterCalculation.GetCurrentLevelParameter(level, 100, 2000, 1000, middleLevel: 50, maxLevel: 80)
        );

    /// <summary>
    /// With a threshold of 5, a base of 15% and 5% a point: an Arv easier than rank 1 still counts as rank 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1f)]
    [InlineData(3, 4, 0.75f)]
    [InlineData(0, 4, 1f)]
    [InlineData(0, 5, 0.8f)]
    public void A_pair_too_hard_to_fly_loses_attack_and_agility_past_the_threshold(
        int difficultyRank,
        int technique,
        float factor
    ) => Assert.Equal(factor, UnitParameters.CalculationTechnique(difficultyRank, technique, source: source), 5);

    /// <summary>
    /// The two rows differ by 20: link level 2 counts two link skills, and each has rank 10, which
    /// is worth 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1733)]
    [InlineData(2, 1753)]
    public void AnArvsPowerCountsTheLinkSkillsOfItsLinkLevel(int linkLevel, int power) =>
        Assert.Equal(power, Arv(linkLevel).CombatPower);

    /// <summary>
    /// The link level is 0, so none of the three link skills adds to the power, yet the missing
    /// rank row of the third still raises the exception.
    /// </summary>
    [Fact]
    public void ALinkSkillThatTheLevelDoesNotCountStillNeedsItsRank() =>
        Assert.Throws<KeyNotFoundException>(() =>
            new ArvParameterFactory(source).CreateGrown(UnrankedLinkArv, new(LinkSystemLevel: 0)).CombatPower
        );

    /// <summary>
    /// The same constant keys the row in Rows, the row in the series test's own database and the
    /// case that leaves it out, so that the three cannot drift apart.
    /// </summary>
    const string FeedingCoinRule = "enhanc_use_coin";

    [Fact]
    public void ACardWorksOutWhatFeedingItGivesAndCostsWhenItIsMade()
    {
        // Three levels above the first add 15 each to the base of 100, which makes 145; at 3 coins
        // a point, feeding it costs 435.
        var card = new ScenecardParameterFactory(source).Create(5, level: 4);
        Assert.Equal((145, 435), (card.AcquireExp, card.AcquireExpCost));
    }

    /// <summary>A card's making reads the feeding cost and weighs its main bonus against every class's ratio.</summary>
    [Theory]
    [InlineData(FeedingCoinRule)]
    [InlineData("combat_power_bomb_correction_ratio")]
    public void ACardCannotBeMadeWithoutEveryRuleItReads(string missing)
    {
        // Only the scene card rule with the missing key is dropped. Rows of other types pass the
        // first half of the condition, including the character rule that has the same bomb key, so
        // the exception can come only from the card's own rule.
        var without = new UnitSource(
            new MemoryDatabase(
                MasterFileWriter.Write(
                    Rows().Where(row => row is not ScenecardDefineMaster { DefineKey: var key } || key != missing)
                )
            ),
            () => new UserData()
        );
        // The card is made from its master id and no property is read afterwards, so the exception
        // must come from the making itself.
        Assert.Throws<KeyNotFoundException>(() =>
            new ScenecardParameterFactory(without).CreateByScenecardId(1, 1, false)
        );
    }

    [Fact]
    public void APassiveSkillIsBuiltWholeSoThatAMissingRankFailsItsMaking()
    {
        // The highest level is 2 because the skill has rows for levels 1 and 2. The value 5 comes
        // from the row of its rank, and the 40 is the experience handed in.
        var skill = new PassiveSkillParameterFactory(source).Create(SeriesSkill, 2, 40);
        Assert.Equal((2, 2, 5, 40), (skill.SkillLevel, skill.MaxSkillLevel, skill.EvaluationValue, skill.ExpTotal));
        // Skill 99 has its own row at level 1, so it is found; what fails is the lookup of its
        // rank.
        Assert.Throws<KeyNotFoundException>(() => new PassiveSkillParameterFactory(source).Create(UnrankedSkill, 1, 0));
    }

    [Fact]
    public void AnArvGrowsTowardsTheLastCapAndTakesPassivesFromItsBareStats()
    {
        // Level 20 gives 2000 HP and the curve then runs to 3200 at level 80, the cap of the last
        // overlimit: 2000 + 1200 x 10 / 60 = 2200. MaxLevel is still 40, the cap at the Arv's
        // present overlimit of 0. A curve that ended at 40 would give 2600.
        var arv = new ArvParameterFactory(source).CreateGrown(1, new(Level: 30));
        Assert.Equal((2200, 40), (arv.Hp, arv.MaxLevel));
        // This Arv wears four option effects of 100 HP each. They must not show in the sums below,
        // which start from the bare 1000 HP.
        arv = Arv(0);
        arv.AddPassive(new() { ArvAttackRatio = 1234, ArvDefenceRatio = 333 });
        arv.AddPassive(
            new()
            {
                ArvHpValue = 100,
                ArvHpRatio = 1500,
                ArvDifficulty = 2,
            }
        );
        // HP is (1000 + 100) x 1.15 = 1265, with the flat bonus added before the ratio. Attack and
        // defence are back at their bare 500 and 300 because the second AddPassive replaces the
        // first instead of adding to it. The difficulty bonus lowers the rank, 5 - 2 = 3.
        Assert.Equal(
            (1265, 500, 300, 3),
            (arv.HpAddPassive, arv.AttackAddPassive, arv.DefenceAddPassive, arv.DifficultyRankAddPassive)
        );
    }

    [Fact]
    public void AnArvIsBuiltFromIdsAndLevelsOrFromTheRowsAndSkillsGiven()
    {
        var arvs = new ArvParameterFactory(source);
        // Of the four option effects only the first is set; an id of 0 gives an effect whose Id is
        // 0, and a null creation time becomes DateTime.MinValue.
        var arv = arvs.Create(1, 30, 0, 1, 1, 0, 0, 1, 0, 0, 0, null);
        Assert.Equal(
            (2200, 40, 1, 0, DateTime.MinValue),
            (arv.Hp, arv.MaxLevel, arv.OptionEffect1.Id, arv.OptionEffect2.Id, arv.CreatedAt)
        );

        // Rows and skills handed over are used as they are, the level cap included.
        var given = arvs.Create(
            30,
            arv.ArvParamMaster,
            arv.NormalSkillData,
            arv.ExtraSkillData,
            arv.ActiveSkill1Data,
            arv.ActiveSkill2Data,
            arv.PassiveSkill_1,
            arv.PassiveSkill_2,
            arv.LinkSystemSkill_1,
            arv.LinkSystemSkill_2,
            arv.LinkSystemSkill_3,
            0,
            0,
            99,
            0,
            arv.OptionEffect1,
            arv.OptionEffect2,
            arv.OptionEffect3,
            arv.OptionEffect4,
            null
        );
        // The cap of 99 is reported as given but does not bend the curve: HP is still 2200, where
        // a curve to level 99 would give about 2151.
        Assert.Equal((2200, 99, arv.CombatPower), (given.Hp, given.MaxLevel, given.CombatPower));
        // This overload takes option effects and not their ids, so the ids in Growth have to be
        // read back from the effects.
        Assert.Equal(arv.Growth.OptionEffectIds, given.Growth.OptionEffectIds);
    }

    [Fact]
    public void APilotsPassivesReplaceTheLastAndLowerItsTechniqueRank()
    {
        // The first set of passives must leave no trace, which is why agility and the blow ratio
        // are expected at 0 and at the base of 1000. The technique rank goes from 1 to -1: it is
        // not held at 1 here, only when a battle unit is made.
        var pilot = Pilot(0);
        pilot.AddPassive(new() { PilotAgilityValue = 7, PilotBlow = 30 });
        pilot.AddPassive(
            new()
            {
                PilotStrengthValue = 50,
                PilotStrengthRatio = 1000,
                PilotTechnique = 2,
            }
        );
        // 400 + 50 + ceil(1000 * 450 / 10000)
        Assert.Equal(
            (495, 495, 0, 1000, -1),
            (
                pilot.StrengthAddPassive,
                pilot.StrengthAddSceneCardAndPassive,
                pilot.AgilityAddPassive,
                pilot.BlowPowerRatioAddPassive,
                pilot.TechniqueAddSceneCardAndPassive
            )
        );
    }

    [Fact]
    public void APilotOfIdsAndLevelsWearsTheOwnedCardsOfItsSlotsInSlotOrder()
    {
        // The last four numbers are the unique ids of the cards in slots 1 to 4. Slots 2 and 4
        // both name owned card 5, and 0 leaves a slot empty. EquippedSceneCards skips the empty
        // slots, so its first entry is the card of slot 2.
        var pilot = new PilotParameterFactory(source).Create(1, 1, 3, 0, 0, 0, 1, 1, 1, 0, 0, 0, 0, 5, 0, 5, null);
        Assert.Equal(
            (2, true, false, true, 5L, 1, DateTime.MinValue),
            (
                pilot.EquippedSceneCardNum,
                pilot.Scenecard_2 is not null,
                pilot.Scenecard_3 is not null,
                pilot.Scenecard_4 is not null,
                pilot.EquippedSceneCards[0].UniqueId,
                pilot.OptionEffectData1.Id,
                pilot.CreatedAt
            )
        );
        // Both cards count, each as much as when it is worn alone.
        var alone = new PilotParameterFactory(source).Create(1, 1, 3, 0, 0, 0, 1, 1, 0, 0, 0, 0, 5, 0, 0, 0, null);
        // The card's bonuses are flat, so wearing it twice gives exactly double; a percentage
        // would be worked on the sum and need not double.
        Assert.Equal(2 * (alone.StrengthAddSceneCard - alone.Strength), pilot.StrengthAddSceneCard - pilot.Strength);
    }

    /// <summary>A character in brief is its pilot at the rarity and levels given, with no cards, and its first passive skill.</summary>
    [Fact]
    public void ACharacterInBriefIsItsPilotAtTheRarityAndLevelsGiven()
    {
        // The brief is handed no source, so the rows that source holds are loaded into the shared
        // DatabaseManager too. Both sides then read equal data and can be compared.
        DatabaseManager.Instance.Preload(MasterFileWriter.Write(Rows()), RecordCodec.Resolver);
        var brief = new Velmar.CharacterCommon.CharacterParameter(1, 1, 3, 0, 0, 0, 1, 1, isRelease: false);
        var pilot = new PilotParameterFactory(source).Create(1, 1, 3, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, null);
        Assert.Equal(
            (3, 1, pilot.Strength, pilot.PassiveSkill_1.PassiveSkillId, 1, 1, 0, false, 0, false),
            (
                brief.Rarity,
                brief.Level,
                brief.Attack,
                brief.SkillId,
                brief.SkillLevel1,
                brief.SkillLevel2,
                brief.SkillLevel,
                brief.IsRelease,
                brief.PilotParameter.EquippedSceneCardNum,
                brief.PilotParameter.OptionEffectData1.HasData
            )
        );
        // A character that the player does not own is taken as new, at its own rarity.
        var player = UnitSource.CurrentPlayer;
        // CurrentPlayer is static, so the replacement would reach other code that runs after this
        // test if the finally block did not undo it. The empty UserData is what makes character 1
        // unowned.
        UnitSource.CurrentPlayer = () => new UserData();
        try
        {
            var unowned = Velmar.CharacterCommon.CharacterParameter.CreateUserCharacterParameter(1);
            Assert.Equal((3, 1, true), (unowned.Rarity, unowned.Level, unowned.IsRelease));
        }
        finally
        {
            UnitSource.CurrentPlayer = player;
        }
    }

    /// <summary>
    /// A pilot built without an obtained time knows, as it is built, whether its character was out by the server's
    /// clock; an owned pilot never counts as one still to be obtained.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 11:59:59", false, false)]
    [InlineData("2026-06-01 12:00:00", false, true)]
    [InlineData("2026-06-01 12:00:00", true, false)]
    public void A_pilot_knows_when_built_whether_its_character_was_out(string now, bool owned, bool isOver)
    {
        // The clock is static too, so the old function is kept here and restored even if an
        // assertion fails.
        var serverNow = UnitSource.ServerNow;
        UnitSource.ServerNow = () => Timestamps.Parse(now);
        try
        {
            var pilot = new PilotParameterFactory(source).Create(
                1,
                new UnitGrowth(CreatedAt: owned ? "2026-01-01 00:00:00" : null)
            );
            // The clock jumps to the end of time after the pilot is built. If the property read
            // the clock when asked, the case one second before the release at 12:00:00 would turn
            // true; it stays false only because the answer was fixed during the making.
            UnitSource.ServerNow = () => DateTime.MaxValue;
            Assert.Equal(isOver, pilot.isOverObtainableDate);
        }
        finally
        {
            UnitSource.ServerNow = serverNow;
        }
    }

    [Fact]
    public void PercentagesApplyToEveryFlatBonusAndAreRoundedOnce()
    {
        // Two flat bonuses give 200, and the percentages 102 and 898 add up to 1000, which is 10%.
        // They apply to the base and the flat part together: 200 + (1000 + 200) x 10% = 320.
        Assert.Equal(
            320,
            PilotParameter.GetScenecardParameter(
                [Card(1), Card(1), Card(2, (PercentStrength, 898))],
                PilotStrength,
                1000
            )
        );
        // Three times 1.02% is 3.06% of 1000, so 30.6, which becomes 31. Rounding each card's 10.2
        // by itself would give 30 or 33.
        Assert.Equal(31, PilotParameter.GetScenecardParameter([Card(2), Card(2), Card(2)], PilotStrength, 1000));
    }

    [Fact]
    public void AnOwnedCardGrowsOnlyItsMainBonusAndAPreviewGrowsBoth()
    {
        var cards = new ScenecardParameterFactory(source);
        // The owned card at level 4 has a main bonus of 100 + 3 x 10 = 130 and keeps its stored
        // sub bonus of 7. The preview works the main bonus out again from the base, 100 + 5 x 10 =
        // 150, and adds 2 up levels at a rate of 1 to the sub bonus, giving 9.
        var owned = cards.Create(5);
        var preview = cards.Create(owned, level: 6, upLevel: 2);
        Assert.Equal(
            (130, 7, 150, 9),
            (
                owned.MainParameter.Value,
                owned.SubParameter1.Value,
                preview.MainParameter.Value,
                preview.SubParameter1.Value
            )
        );
        // A level of 0 asks for the highest level of the rarity, here 10, and the main bonus
        // follows: 100 + 9 x 10 = 190. An empty bonus writes itself as an empty string.
        Assert.Equal(
            (10, 190, ""),
            (
                cards.CreateByScenecardId(1, 0, false).Level,
                cards.CreateByScenecardId(1, 0, false).MainParameter.Value,
                owned.SubParameter2.GetValueText
            )
        );
        // A card without a decided set has one empty bonus in every sub slot and one empty skill in every skill slot.
        var dummy = cards.CreateByScenecardId(1, 0, false);
        // The skip passes over the main bonus and the first sub bonus. The remaining slots must
        // hold the same instance as the first sub slot, not merely an equal one, so code that
        // changed one of them would change them all.
        Assert.All(dummy.BonusParameters.Skip(2), bonus => Assert.Same(dummy.SubParameter1, bonus));
        Assert.All(dummy.PassiveSkills, skill => Assert.Same(dummy.PassiveSkill1, skill));
        Assert.False(dummy.SubParameter1.IsFixed || dummy.SubParameter1.ParamTypeMaster is not null);
    }

    /// <summary>
    /// The series asks for 2 cards for level 1 and 4 for level 2. Three cards thus stay at level 1,
    /// and four give level 2 alone, without level 1 beside it.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void ASeriesGivesOnlyTheHighestStepThatIsReached(int cards, int? level) =>
        Assert.Equal(
            level,
            CombatPowerCalculator.GetSetSkill([.. Enumerable.Repeat(Card(1), cards)]).SingleOrDefault()?.Level
        );

    [Fact]
    public void AUnitsSkillsComeInBattleOrderUpToTheLowerLinkLevel()
    {
        // The Arv's link level is 3 and the pilot's 1, so one link skill of each side is listed,
        // the pilot's first. The two cards reach the first step of their series, which adds the
        // SetEffect at the end.
        var skills = new PassiveSkillFactory(source).Create(Arv(3), Pilot(linkLevel: 1, Card(1), Card(1)));
        Assert.Equal(
            "Arv_1 Arv_2 Pilot_1 Pilot_2 Frame PilotLinkSystem_1 ArvLinkSystem_1 ArvOption_1 ArvOption_2 ArvOption_3 ArvOption_4 SetEffect",
            string.Join(' ', skills.Select(skill => skill.Type))
        );
    }

    /// <summary>The Arv's skills come from the row of the Arv named, and only its levels from the record.</summary>
    [Fact]
    public void AnOwnedUnitsSkillsComeFromTheArvItIsAskedFor() =>
        Assert.Equal(
            20,
            OwnedUnitSkills(OtherLinkArv, arvLinkLevel: 3)
                .Single(skill => skill.Type == EPassiveSkillType.ArvLinkSystem_3)
                .MasterId
        );

    /// <summary>Only the link skills that the lower link level reaches are looked up.</summary>
    [Fact]
    public void AnUnreachedLinkSkillNeedsNoRow() =>
        Assert.Equal(
            "Arv_1 Arv_2 Pilot_1 Pilot_2 Frame PilotLinkSystem_1 ArvLinkSystem_1 PilotLinkSystem_2 ArvLinkSystem_2",
            string.Join(' ', OwnedUnitSkills(NoLastLinkArv, arvLinkLevel: 2).Select(skill => skill.Type))
        );

    /// <summary>The skills of an Arv with the records given, whose Arv record names the first Arv.</summary>
    List<PassiveSkillData> OwnedUnitSkills(int arvId, int arvLinkLevel) =>
        new PassiveSkillFactory(source).Create(
            arvId,
            7,
            1,
            [],
            false,
            new UserArvParameter
            {
                ArvUniqueId = 7,
                ArvId = 1,
                Level = 1,
                LinkSystemLevel = arvLinkLevel,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
            new UserPilotParameter
            {
                CharacterId = 1,
                Level = 1,
                LinkSystemLevel = 3,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }
        );

    [Fact]
    public void ASlotsPowerCountsItsPilotItsPassivesAndTheStatusesOfTheWholeDeck()
    {
        // Strength 400 gives a correction of sqrt(400 / 100) / 4 = 0.5; the Arv is one rank too hard, which keeps 0.8 of that.
        var unit = UnitParameters.CreateUnit(Arv(0), [], Pilot(0), new() { ArvHpValue = 400 });
        // Attack is 500 x (1 + 0.5 x 0.8) = 700. Agility stays at 100 because this pilot has none
        // to correct it with. HP is 1000 + 400.
        Assert.Equal((1400, 700, 100), (unit.Hp, unit.Attack, unit.Agility));

        // Both slots hold an attack aura for all players, but nothing has been applied yet, so the
        // next two assertions must come before ApplyPassiveSkill.
        Slot[] deck = [new(Arv(0), Pilot(0), source), new(Arv(0), Pilot(0), source)];
        // HP 140, attack 700, defence 150, agility 200; commands 650 x 1.1; skills 55 + 40; option effects 40.
        Assert.Equal(2040, CombatPowerCalculator.CalcBattleUnit(deck[0], includePassive: true));
        // Without the passive part the power is 40 lower.
        Assert.Equal(2000, CombatPowerCalculator.CalcBattleUnit(deck[0], includePassive: false));
        // Hands the auras of both slots out over the whole deck. The first slot then holds two
        // attack statuses of 300, and since attack counts at 100% its power rises by the full 600.
        StatusEffectParameterCalculator.ApplyPassiveSkill([.. deck.Select(slot => slot.StatusEffectParameterData)]);
        Assert.Equal(2040 + 2 * 300, CombatPowerCalculator.CalcBattleUnit(deck[0], includePassive: true));
    }

    /// <summary>A battle counts a pilot's technique as at least 1, so a pilot of none flies as badly as one of 1.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_technique_below_1_counts_as_1(int technique)
    {
        // Rank 5 and technique 1 add up to 6, one past the threshold of 5, which costs 15% + 5% of
        // the correction. Taken as they are, 0 and -2 would stay within the threshold and give an
        // attack of 750, so these cases would fail without the lower limit.
        var unit = UnitParameters.CreateUnit(Arv(0), [], new Flying(Pilot(0), technique), new() { ArvHpValue = 400 });
        Assert.Equal((700, 100), (unit.Attack, unit.Agility));
    }

    /// <summary>
    /// A scripted unit follows the curve to the rarity's last cap whatever its own overlimit level, which needs no step
    /// of its own; its technique is the pilot data's and its strength the pilot parameter's.
    /// </summary>
    [Fact]
    public void A_fixed_unit_grows_to_the_last_cap_and_calls_itself_level_1()
    {
        // CreateFixedUnit is handed no source, so the rarity's caps and the technique rules have
        // to be found in the shared DatabaseManager.
        DatabaseManager.Instance.Preload(MasterFileWriter.Write(Rows()), RecordCodec.Resolver);
        // Attack is 1000 at all three points of the curve, so the attack expected below shows the
        // pilot's correction alone. HP does vary, and shows the level.
        var row = new ArvParamMaster
        {
            ArvId = 1,
            Rarity = 3,
            FrameId = 1,
            DifficultyRank = 5,
            CriticalDamageRatioBase = 15000,
            HpMin = 1000,
            HpMiddle = 2000,
            HpMax = 3200,
            AttackMin = 1000,
            AttackMiddle = 1000,
            AttackMax = 1000,
        };
        // Level 30 is used for the curve only: 2000 + 1200 x 10 / 60 = 2200 HP. The unit itself
        // reports level 1 and link level 3, not the 30 and 1 of this row, while the overlimit
        // level of 2 is carried over.
        var fixedArv = new FixedArvParamMaster
        {
            ArvId = 1,
            Level = 30,
            OverlimitLevel = 2,
            LinkSystemLevel = 1,
        };

        var unit = UnitParameters.CreateFixedUnit(
            row,
            new ArvRarityMaster(3, middleLevel: 20),
            fixedArv,
            [],
            new Stats(Strength: 0, Technique: 1),
            Pilot(0)
        );

        // Strength 400 corrects by 0.5 and technique 1 on rank 5 keeps 0.8 of it: 1000 x 1.4.
        Assert.Equal(
            (2200, 1400, 15000, 1, 3, 2),
            (unit.Hp, unit.Attack, unit.CriticalMultiplier, unit.Level, unit.LinkSystemLevel, unit.OverLimitLevel)
        );
    }

    /// <summary>
    /// The least that IPilotStats asks for: the values a test does not set are 0. The strength of 0
    /// given above shows that the attack takes its strength from the pilot parameter, since with
    /// this one it would stay at 1000.
    /// </summary>
    sealed record Stats(int Strength, int Technique) : IPilotStats
    {
        public int Agility => 0;
        public int CriticalHitRatio => 0;
        public int BlowPowerRatio => 0;
        public int SlashPowerRatio => 0;
        public int ShootPowerRatio => 0;
        public int BombPowerRatio => 0;
        public int BeamPowerRatio => 0;
        public int LinkSystemLevel => 0;
    }

    [Fact]
    public void AStatusCountsAsABuffOrADebuffInItsOwnFieldAndOneWithAConditionNotAtAll()
    {
        // With no rows and no passive skills the sums start at 0, so what is read below comes from
        // the three statuses applied by id.
        var slot = new StatusEffectParameterData(null, null, [], source);
        foreach (var status in new[] { 1, 2, 3 })
            slot.ApplyData(status);
        // Status 1 is a buff of 300 on attack. Status 2 is no buff, so its 500 counts as negative,
        // and as a multiplier it goes to the other field of defence. Status 3 repeats the 300 of
        // status 1 but carries a condition; if it counted, attack would show 600.
        Assert.Equal(
            (300, 0, 0, -500),
            (slot.SumAttackValue, slot.MultiplicationAttack, slot.SumDefenceValue, slot.MultiplicationDefence)
        );
        // Clear has to undo both kinds of field, so one sum and one multiplier are checked.
        slot.Clear();
        Assert.Equal((0, 0), (slot.SumAttackValue, slot.MultiplicationDefence));

        // A value set by hand counts as a status would: 1000 + 40, and a quarter of that rounded up.
        (slot.SumHp, slot.MultiplicationHp) = (40, 2500);
        // Ratios are in ten-thousandths, so 2500 adds a quarter: 1040 + 260 = 1300.
        Assert.Equal(
            (40, 2500, 0, 1300),
            (slot.SumHp, slot.MultiplicationHp, slot.SumAttackValue, slot.Raise(ESkillType.MaxHp, 1000))
        );
    }

    /// <summary>
    /// The Arvs differ only in id and last link skill, so a different result between two of them is
    /// due to that skill. Attack, defence and agility have no middle or top value and are therefore
    /// meant for level 1; at higher levels their curves fall towards 0, and only HP is a useful
    /// stat to test.
    /// </summary>
    static ArvParamMaster ArvRow(int id, int lastLinkSkill) =>
        new()
        {
            ArvId = id,
            Rarity = 3,
            FrameId = 1,
            DifficultyRank = 5,
            CriticalDamageRatioBase = 15000,
            HpMin = 1000,
            HpMiddle = 2000,
            HpMax = 3200,
            AttackMin = 500,
            DefenceMin = 300,
            AgilityMin = 100,
            ExtraSkillId = 100,
            ActiveSkillId_1 = 200,
            ActiveSkillId_2 = 300,
            WeaponId_1 = 1,
            WeaponId_2 = 1,
            NormalSkillWeaponType = 1,
            ExtraSkillWeaponType = 1,
            PassiveSkillId_1 = 20,
            PassiveSkillId_2 = 30,
            LinkSystemSkill_1 = 10,
            LinkSystemSkill_2 = 10,
            LinkSystemSkill_3 = lastLinkSkill,
        };

    /// <summary>
    /// Each call builds new row objects, so no test can change the data of another. For the skills
    /// 5, 10, 20 and 30 the id, the rank and the value of the rank are the same number, which lets
    /// a test read a skill's worth from its id. Rarity 3 has caps of 40 and 80, with the middle of
    /// the curve at level 20. The power ratios are percentages: with 10 for HP, 1400 HP count as
    /// 140.
    /// </summary>
    static IEnumerable<object> Rows() =>
        [
            new ArvAwakeningMaster(1, 1, 1, 100, 10, 0),
            new ArvAwakeningMaster(1, 2, 2, 300, 20, 5),
            ArvRow(1, lastLinkSkill: 10),
            ArvRow(UnrankedLinkArv, lastLinkSkill: UnrankedSkill),
            ArvRow(OtherLinkArv, lastLinkSkill: 20),
            ArvRow(NoLastLinkArv, lastLinkSkill: 0),
            new PassiveSkillMaster
            {
                PassiveSkillId = UnrankedSkill,
                Level = 1,
                Rank = UnrankedSkill,
            },
            new ArvFrameMaster { FrameId = 1, PassiveSkillId = 5 },
            new ArvRarityMaster(3, middleLevel: 20),
            new ArvOverlimitMaster { Rarity = 3, MaxLevel = 40 },
            new ArvOverlimitMaster
            {
                Rarity = 3,
                OverlimitLevel = 1,
                MaxLevel = 80,
            },
            new WeaponParamMaster { WeaponId = 1, WeaponType = 1 },
            new WeaponCategoryMaster { WeaponCategory = 1, Attribute = (int)EWeaponAttribute.Blow },
            .. new[] { ("hp", 10), ("attack", 100), ("defence", 50), ("agility", 200) }.Select(
                weight => new ArvDefineMaster($"combat_power_{weight.Item1}_correction_ratio", weight.Item2)
            ),
            new ArvDefineMaster("normal_skill_evaluation_value", 50),
            new ArvDefineMaster("technique_correction_threshold", 5),
            new ArvDefineMaster("technique_correction_ratio_base", 1500),
            new ArvDefineMaster("technique_correction_ratio_coefficient", 500),
            new CharacterParamMaster
            {
                CharacterId = 1,
                Rarity = 3,
                ReleasedAt = "2026-06-01 12:00:00",
            },
            new PilotParamMaster
            {
                CharacterId = 1,
                StrengthBase = 400,
                BlowAptitudeRatioBase = 1000,
                DefaultTechniqueRank = 1,
                PassiveSkillId_1 = AttackAura,
                PassiveSkillId_2 = 20,
                LinkSystemSkill_1 = 10,
                LinkSystemSkill_2 = 10,
                LinkSystemSkill_3 = 10,
            },
            new CharacterRarityMaster { Rarity = 3, MiddleLevel = 20 },
            new CharacterOverlimitMaster { Rarity = 3, MaxLevel = 40 },
            .. "strength agility critical blow slash shoot bomb"
                .Split(' ')
                .Select(stat => new CharacterDefineMaster($"combat_power_{stat}_correction_ratio", 10)),
            .. "strength agility"
                .Split(' ')
                .SelectMany(stat =>
                    new CharacterDefineMaster[]
                    {
                        new($"{stat}_correction_const_1", 100),
                        new($"{stat}_correction_const_2", 4),
                    }
                ),
            .. new[] { 100, 200, 300 }.Select(value => new CommandSkillMaster
            {
                SkillId = value,
                EvaluationValue = value,
            }),
            .. new[] { 5, 10, 20, 30 }.SelectMany(value =>
                new object[]
                {
                    new PassiveSkillRankMaster(value, value),
                    new PassiveSkillMaster
                    {
                        PassiveSkillId = value,
                        Level = 1,
                        Rank = value,
                    },
                }
            ),
            .. new[] { 1, 2 }.Select(level => new PassiveSkillMaster
            {
                PassiveSkillId = SeriesSkill,
                Level = level,
                Rank = 5,
            }),
            new PassiveSkillMaster
            {
                PassiveSkillId = AttackAura,
                Level = 1,
                Rank = 20,
                SkillEffectId_1 = 2,
            },
            new PassiveSkillEffectMaster
            {
                SkillEffectId = 1,
                EvaluationValue = 10,
                PassiveSkillEffectType = (int)EPassiveSkillEffectType.ArvHp,
                CustomizeValue_2 = 100,
            },
            new PassiveSkillEffectMaster
            {
                SkillEffectId = 2,
                PassiveSkillEffectType = (int)EPassiveSkillEffectType.PassiveStatus,
                TargetSelectType = (int)EPassiveSkillTargetType.AllPlayers,
                CustomizeValue_1 = 1,
            },
            new PassiveStatusEffectMaster
            {
                PassiveStatusEffectId = 1,
                StatusEffectDefineId = 1,
                StatusEffectValue = 300,
            },
            new StatusEffectDefineMaster
            {
                StatusEffectId = 1,
                IsBuff = true,
                EffectType = (int)ESkillType.Attack,
            },
            new PassiveStatusEffectMaster
            {
                PassiveStatusEffectId = 2,
                StatusEffectDefineId = 2,
                StatusEffectValue = 500,
            },
            new PassiveStatusEffectMaster
            {
                PassiveStatusEffectId = 3,
                StatusEffectDefineId = 1,
                StatusEffectValue = 300,
                ConditionType_1 = 3,
            },
            new StatusEffectDefineMaster
            {
                StatusEffectId = 2,
                IsMultiplier = true,
                EffectType = (int)ESkillType.Defense,
            },
            new ScenecardParamMaster
            {
                ScenecardId = 1,
                Rarity = 3,
                SeriesId_1 = 7,
                MainParamTypeId = FlatStrength,
                MainParamValue = 100,
            },
            new ScenecardParamMaster
            {
                ScenecardId = 2,
                Rarity = 3,
                MainParamTypeId = PercentStrength,
                MainParamValue = 102,
            },
            new ScenecardRarityMaster
            {
                Rarity = 3,
                MaxLevel = 10,
                AcquireExpBase = 100,
                LevelBonusExpRatio = 15,
            },
            new ScenecardDefineMaster(FeedingCoinRule, 3),
            .. "strength agility critical blow slash shoot bomb"
                .Split(' ')
                .Select(stat => new ScenecardDefineMaster($"combat_power_{stat}_correction_ratio", 10)),
            new ScenecardParamTypeMaster { ParamTypeId = FlatStrength, ParamType = (int)PilotStrength },
            new ScenecardParamTypeMaster
            {
                ParamTypeId = PercentStrength,
                ParamType = (int)PilotStrength,
                CalcType = 1,
            },
            new ScenecardEnhanceUpRateMaster((int)PilotStrength, calcType: 0, paramCategory: 1, enhanceUpRate: 10),
            new ScenecardEnhanceUpRateMaster((int)PilotStrength, calcType: 0, paramCategory: 2, enhanceUpRate: 1),
            new ScenecardEnhanceUpRateMaster((int)PilotStrength, calcType: 1, paramCategory: 1, enhanceUpRate: 0),
            .. new[] { 1, 2 }.Select(level => new ScenecardSeriesMaster
            {
                SeriesId = 7,
                ActivateQuantity = 2 * level,
                PassiveSkillId = SeriesSkill,
                SkillLevel = level,
            }),
        ];

    [Fact]
    public void AwakeningAddsThePointsReachedToTheStatsAndThePower()
    {
        var arvs = new ArvParameterFactory(source);
        // The three Arvs differ in awakening level alone, so the differences in HP, attack and
        // power come from the awakening rows.
        var (asleep, once, twice) = (
            arvs.CreateGrown(1, new()),
            arvs.CreateGrown(1, new(AwakeningLevel: 1)),
            arvs.CreateGrown(1, new(AwakeningLevel: 2))
        );

        Assert.Equal((asleep.Hp + 10, asleep.Attack), (once.Hp, once.Attack));
        // The points add up over the steps: HP gains 10 + 20 = 30. Attack gains 0 + 5, since the
        // first step gives none.
        Assert.Equal((asleep.Hp + 30, asleep.Attack + 5), (twice.Hp, twice.Attack));
        Assert.True(twice.CombatPower > once.CombatPower && once.CombatPower > asleep.CombatPower);
        Assert.Equal(1, twice.AwakeningEffectId);
    }

    /// <summary>
    /// A series works at the highest of its steps, from none up, that the times its cards name it reach; a step below
    /// none is no step that cards reach, and a card that names the series twice counts twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 2, 1 }, 2)]
    [InlineData(new[] { 2, 2 }, 4)]
    public void A_series_works_at_the_highest_step_that_its_cards_reach(int[] namings, int step)
    {
        // A small world of its own, since Rows has only the steps 2 and 4 for this series. The
        // step of -1 would be passed by any number of cards, so it shows whether such a step is
        // left out. Rarity 0 is the rarity of the cards made below, which set none, and the rules
        // are there because no card can be made without them.
        var world = new UnitSource(
            new MemoryDatabase(
                MasterFileWriter.Write([
                    new ScenecardRarityMaster { Rarity = 0, MaxLevel = 1 },
                    .. new[] { -1, 2, 4 }.Select(quantity => new ScenecardSeriesMaster
                    {
                        SeriesId = 7,
                        ActivateQuantity = quantity,
                        PassiveSkillId = 70,
                        SkillLevel = 1,
                    }),
                    new PassiveSkillMaster
                    {
                        PassiveSkillId = 70,
                        Level = 1,
                        Rank = 1,
                    },
                    new PassiveSkillRankMaster { Rank = 1 },
                    new ScenecardDefineMaster(FeedingCoinRule, 3),
                    .. "strength agility critical blow slash shoot bomb"
                        .Split(' ')
                        .Select(stat => new ScenecardDefineMaster($"combat_power_{stat}_correction_ratio", 10)),
                ])
            ),
            () => new UserData()
        );
        // The number given for a card is how often it names the series: a 2 fills both of its
        // series slots with 7. The cards are made only when the sequence is read, inside
        // ReachedSeriesSteps.
        var cards = namings.Select(times =>
            new ScenecardParameterFactory(world).CreateDummy(
                new ScenecardParamMaster { SeriesId_1 = 7, SeriesId_2 = times > 1 ? 7 : 0 },
                level: 1
            )
        );

        // SingleOrDefault also fails the test if the series reports more than one step. No step at
        // all reads as 0, which a reported step of -1 would not match.
        Assert.Equal(step, world.ReachedSeriesSteps(cards).SingleOrDefault()?.ActivateQuantity ?? 0);
    }

    /// <summary>
    /// A critical hit bonus is held in hundredths of a percent and written with two decimals, so 5
    /// becomes 0.05%. Strength is written as a plain whole number.
    /// </summary>
    [Theory]
    [InlineData(PilotCriticalHitRatio, 1250, "12.50%")]
    [InlineData(PilotCriticalHitRatio, 5, "0.05%")]
    [InlineData(PilotStrength, -1200, "-1200")]
    public void ABonusIsWrittenTheSameWhateverTheMachinesLanguage(
        ScenecardBonusParameterType stat,
        int value,
        string shown
    )
    {
        // A language that writes a decimal comma and another minus sign, as a player's machine may be set to.
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (local.NumberFormat.NumberDecimalSeparator, local.NumberFormat.NegativeSign) = (",", "\u2212");
        // The culture is ambient state that formatting reads without being told, so it is restored
        // in the finally block to keep later code from writing numbers this way.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = local;
        try
        {
            var bonus = new ScenecardBonusParameter(new ScenecardParamTypeMaster { ParamType = (int)stat }, value);
            // Text that followed the culture would read 12,50% or carry the other minus sign, so
            // each case needs a format that ignores it, except 5 and 1250 for the sign and -1200
            // for the comma.
            Assert.Equal(shown, bonus.GetValueText);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Option effect 1 adds a flat 100 HP and is worth 10, so the four worn here bring 400 HP and
    /// 40 power. The level is left at its default, where the stats are the lowest values of the
    /// row.
    /// </summary>
    ArvParameter Arv(int linkLevel) =>
        new ArvParameterFactory(source).CreateGrown(1, new(LinkSystemLevel: linkLevel, OptionEffectIds: [1, 1, 1, 1]));

    /// <summary>
    /// The cards are handed over as objects and need not belong to the player, unlike those that
    /// are named by unique id.
    /// </summary>
    PilotParameter Pilot(int linkLevel, params ScenecardParameter[] cards) =>
        new PilotParameterFactory(source).Create(1, new(LinkSystemLevel: linkLevel), cards);

    /// <summary>
    /// Makes a card at level 1 without up levels, so its main bonus is exactly the value in its
    /// master row. The sub bonus is optional: the default (0, 0) leaves the first sub slot empty
    /// like the others. The many zeros are matched by position, so they have to follow any change
    /// in the parameters of Create.
    /// </summary>
    ScenecardParameter Card(int id, (int TypeId, int Value) sub = default) =>
        new ScenecardParameterFactory(source).Create(
            uniqueId: 0,
            equippedCharacterId: 0,
            id,
            level: 1,
            upLevel: 0,
            expTotal: 0,
            evaluation: 0,
            source.Master.ScenecardParamMasterTable.FindByScenecardId(id).MainParamTypeId,
            source.Master.ScenecardParamMasterTable.FindByScenecardId(id).MainParamValue,
            sub.TypeId,
            sub.Value,
            0,
            0,
            0,
            0,
            0,
            0,
            isCalcBonusParamByUpLevel: false,
            0,
            0,
            0,
            0,
            0,
            0,
            createdAt: null
        );

    /// <summary>Start-up effects as (type, first value, second value), and what they sum to.</summary>
    public static TheoryData<(EPassiveSkillEffectType, int, int)[], PassiveUpParameter> StartUpSums =>
        new()
        {
            {
                [(EPassiveSkillEffectType.ArvHp, 0, 500), (EPassiveSkillEffectType.ArvHp, 1, 1000)],
                new() { ArvHpValue = 500, ArvHpRatio = 1000 }
            },
            {
                [(EPassiveSkillEffectType.PilotStrength, 7, 300)],
                new() { PilotStrengthRatio = 300 }
            },
            {
                [(EPassiveSkillEffectType.ArvDefence, 250, 900)],
                new() { ArvDefenceRatio = 250 }
            },
            {
                [(EPassiveSkillEffectType.ArvCriticalDamageRatio, 40, 1)],
                new() { ArvCriticalDamageRatio = 40 }
            },
            {
                [(EPassiveSkillEffectType.ArvAgility, 0, -20), (EPassiveSkillEffectType.PilotTechnique, 3, 9)],
                new() { ArvAgilityValue = -20, PilotTechnique = 3 }
            },
            { [((EPassiveSkillEffectType)300, 5, 5)], default },
        };

    /// <summary>
    /// For HP, agility and strength the first value picks the field, 0 for the flat one and
    /// anything else, such as 1 or 7, for the ratio, and the second value is the amount. Defence,
    /// critical damage and technique take the first value as the amount and ignore the second. A
    /// type that is not known adds nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartUpSums))]
    public void Start_up_effects_sum_into_their_fields(
        (EPassiveSkillEffectType, int, int)[] effects,
        PassiveUpParameter sum
    )
    {
        // Kept as an array because the rows are gone through twice, once for each way of adding
        // them up.
        var rows = effects
            .Select(
                (effect, i) =>
                    new PassiveSkillEffectData(
                        0,
                        new PassiveSkillEffectMaster
                        {
                            SkillEffectId = i + 1,
                            PassiveSkillEffectType = (int)effect.Item1,
                            CustomizeValue_1 = effect.Item2,
                            CustomizeValue_2 = effect.Item3,
                        },
                        EPassiveSkillType.Arv_1,
                        0
                    )
            )
            .ToArray();
        // PassiveUpParameter is a value type that AddParameter changes in place, so it has to be a
        // local variable and not a copy.
        PassiveUpParameter oneByOne = default;
        foreach (var row in rows)
            oneByOne.AddParameter(row);

        Assert.Equal(sum, oneByOne);
        // A skill with an empty middle slot still adds its third effect.
        var skills = rows.Select(row => new PassiveSkillData(null, null, row, 1, 0, EPassiveSkillType.Arv_1, null));
        // Starts again from zero; going on with the first sum would count each effect twice.
        PassiveUpParameter bySkill = default;
        bySkill.AddParameterRange(skills);
        Assert.Equal(sum, bySkill);
    }

    /// <summary>A pilot's stats with another technique.</summary>
    sealed record Flying(IPilotStats Pilot, int Technique) : IPilotStats
    {
        /// <summary>
        /// Everything but the technique is passed on, so a change in the unit's attack can come
        /// only from the technique.
        /// </summary>
        public int Strength => Pilot.Strength;
        public int Agility => Pilot.Agility;
        public int CriticalHitRatio => Pilot.CriticalHitRatio;
        public int BlowPowerRatio => Pilot.BlowPowerRatio;
        public int SlashPowerRatio => Pilot.SlashPowerRatio;
        public int ShootPowerRatio => Pilot.ShootPowerRatio;
        public int BombPowerRatio => Pilot.BombPowerRatio;
        public int BeamPowerRatio => Pilot.BeamPowerRatio;
        public int LinkSystemLevel => Pilot.LinkSystemLevel;
    }

    /// <summary>
    /// Joins an Arv and a pilot into what the power calculation and the status calculation read,
    /// without a real deck.
    /// </summary>
    sealed record Slot(ArvParameter Arv, PilotParameter Pilot, UnitSource Source) : IDeckSlot
    {
        public int LinkSystemLevel => 0;

        /// <summary>
        /// Built once, when the slot is made, so later changes to the Arv or the pilot do not alter
        /// this list.
        /// </summary>
        public IReadOnlyList<PassiveSkillData> PassiveSkillData { get; } =
            new PassiveSkillFactory(Source).Create(Arv, Pilot);

        /// <summary>
        /// Made on first use and then kept, because an initializer cannot read PassiveSkillData,
        /// another member of the instance. Keeping it is essential: ApplyPassiveSkill writes the
        /// statuses into this object and CalcBattleUnit reads them from it later. A new object on
        /// each access would lose them, and the deck test would stay at 2040.
        /// </summary>
        public StatusEffectParameterData StatusEffectParameterData =>
            field ??= new(Arv.ArvParamMaster, Pilot.CharacterParamMaster, PassiveSkillData, Source);
    }
}
