/*
 * Checks how passive skills add up to a unit's start-up bonus and to the combat power it brings
 * into battle. For each test the constructor loads a small master database and replaces the static
 * source of the current player with one that owns two units; Dispose puts the source back. The
 * tests then ask PassiveSkillCalculator for a bonus, from the player's own records or from records
 * handed in, or compare a slot's power with that of the battle unit built from it. The expected
 * numbers come from Rows, whose records refer to one another by id.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using Velmar.Apis.Users;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Database.Weapon;
using Velmar.Records;
using Velmar.Units;
using static Velmar.Battles.EPassiveSkillEffectType;
using static Velmar.Battles.EPassiveSkillTargetType;
using DeckArvData = Velmar.Decks.DeckArvData;
using DeckPilotData = Velmar.Decks.DeckPilotData;
using DeckUnitData = Velmar.Decks.DeckUnitData;

namespace Velmar.Client.Tests.Battle.Rules;

/// <summary>
/// Two units of one deck: the first's Arv skill raises its own HP by 100 and, once only, its attack by 40; the first's
/// pilot skill raises every unit's attack by 50 when its owner's pilot is of affiliation 3, as only the first's is. The
/// second's Arv skill puts a passive status on it that raises its attack by 500.
/// </summary>
public sealed class StartUpBonusTests : IDisposable
{
    /// <summary>
    /// Ids of the passive skills. The Arv and pilot rows name them and the Skill rows define them,
    /// so the two must stay in step.
    /// </summary>
    const int Own = 1;
    const int Deck = 2;
    /// <summary>
    /// A skill with no effects. It fills the skill slots that a test has no use for, so they can be
    /// looked up without adding to a bonus.
    /// </summary>
    const int Plain = 3;
    const int Status = 4;

    /// <summary>
    /// Field initializers run before the constructor body, so the game exists before the cache and
    /// the database are touched. xUnit creates a new instance of the class for each test case,
    /// which gives each its own game.
    /// </summary>
    readonly TestGame game = new();
    /// <summary>
    /// The source that the constructor displaces, kept so that Dispose can restore it.
    /// </summary>
    readonly Func<UserData> player;

    public StartUpBonusTests()
    {
        // The cache points the player's source at itself once; the source is put back to that after the test.
        _ = UserDataCache.Instance;
        player = UnitSource.CurrentPlayer;
        // The rows are written out as a master file and read back through the codec's resolver.
        // This has to come before the tests, since the calculators and factories look their
        // masters up in this shared instance.
        DatabaseManager.Instance.Preload(MasterFileWriter.Write(Rows()), RecordCodec.Resolver);
        // A new UserData is built on each call, so nothing changed on one result carries over to
        // the next. Unit 11 is a copy of Arv 1 and unit 12 of Arv 2.
        UnitSource.CurrentPlayer = () =>
            new UserData { UserArvParameters = [Arv(11, 1), Arv(12, 2)], UserPilotParameters = [Pilot(1), Pilot(2)] };
    }

    /// <summary>
    /// Unit 11 gets its own 100 HP, and 40 attack of its own plus 50 from the deck-wide pilot
    /// skill, 90 in all. Unit 12 gets only the 50: the condition on affiliation 3 looks at the
    /// skill's owner and not at the unit receiving it. The 500 of its passive status is not part of
    /// this bonus.
    /// </summary>
    [Theory]
    [InlineData(11, 100, 90)]
    [InlineData(12, 0, 50)]
    public void AUnitCountsItsOwnStartUpSkillsAndThoseOfTheDeckThatReachEveryone(long uniqueId, int hp, int attack)
    {
        DeckData[] deck = [new(11, 1), new(12, 2)];
        var bonus = PassiveSkillCalculator.GetStartUpParameter(uniqueId, deck);
        Assert.Equal((hp, attack), (bonus.ArvHpValue, bonus.ArvAttackValue));
        // The passives are built anew for every count, so a once-only effect spent here is there again.
        Assert.Equal(bonus, PassiveSkillCalculator.GetStartUpParameter(uniqueId, deck));
    }

    /// <summary>Another deck's records, as the arena hands them, are matched to its units by unique id, not by place.</summary>
    [Fact]
    public void GivenRecordsAreMatchedToTheDecksUnitsByUniqueId()
    {
        // The Arv records are handed in the reverse order of the deck. Matched by place, unit 11
        // would be given Arv 2 and lose its 100 HP and its 40 attack.
        DeckData[] deck = [new(11, 1), new(12, 2)];

        var bonus = PassiveSkillCalculator.GetStartUpParameter(
            11,
            deck,
            [Arv(12, 2), Arv(11, 1)],
            [Pilot(1), Pilot(2)]
        );

        Assert.Equal((100, 90), (bonus.ArvHpValue, bonus.ArvAttackValue));
    }

    /// <summary>A unit fights with the power of its slot alone, worked out with the passive statuses it brings.</summary>
    [Fact]
    public void APlayersUnitIsAsStrongAsItsSlotAloneWithItsPassiveStatuses()
    {
        // The cache is given the second unit alone, with the same values that the replaced source
        // returns for it, so a lookup through either finds the same Arv 12 and pilot 2.
        var owned = UserDataCache.Instance.UserData;
        (owned.UserArvParameters, owned.UserPilotParameters) = ([Arv(12, 2)], [Pilot(2)]);
        var slot = new DeckUnitData(
            1,
            new DeckArvData(12, new ArvParameterFactory().Create(12)),
            new DeckPilotData(new PilotParameterFactory().Create(2, isMaster: false))
        );
        // The slot's own figure, without passive statuses. DeckCombatPower.Of works out the power
        // of a deck of just this slot and counts them.
        var bare = slot.CombatPower;
        var alone = DeckCombatPower.Of([slot]);

        var unit = Assert.Single(BattleSceneDataFactory.GetDeckData([new(12, 2)]));

        // The second assertion gives the first its weight: if the status that adds 500 attack were
        // left out on both sides, the powers would still be equal, but alone would not exceed
        // bare.
        Assert.Equal(alone, unit.CombatPower);
        Assert.True(alone > bare);
    }

    public void Dispose()
    {
        // The source is static and would otherwise go on serving this test's two units to whatever
        // test runs next.
        UnitSource.CurrentPlayer = player;
        game.Dispose();
    }

    /// <summary>
    /// The unique id names the player's copy and arvId the master row it is a copy of. The skill
    /// levels of 1 correspond to the only level that Skill defines.
    /// </summary>
    static UserArvParameter Arv(long uniqueId, int arvId) =>
        new()
        {
            ArvUniqueId = uniqueId,
            ArvId = arvId,
            Level = 1,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    /// <summary>
    /// A pilot has no unique id: the character id serves both for the player's record and for the
    /// master row.
    /// </summary>
    static UserPilotParameter Pilot(int characterId) =>
        new()
        {
            CharacterId = characterId,
            Level = 1,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    /// <summary>
    /// Each skill leads on by id. Own holds effects 1 and 2, the 100 HP and the once-only 40
    /// attack; Deck holds effect 3, the 50 attack for all players; Status holds effect 4, which
    /// names passive status 1, whose row carries the 500 and is defined as an attack buff that is
    /// added, not multiplied. Changing an id or an amount here changes the sums the tests expect.
    /// </summary>
    static IEnumerable<object> Rows() =>
        [
            .. new[] { (1, Own), (2, Status) }.Select(arv => new ArvParamMaster
            {
                ArvId = arv.Item1,
                Rarity = 3,
                FrameId = 1,
                PassiveSkillId_1 = arv.Item2,
                PassiveSkillId_2 = Plain,
                LinkSystemSkill_1 = Plain,
                LinkSystemSkill_2 = Plain,
                LinkSystemSkill_3 = Plain,
                WeaponId_1 = 1,
                WeaponId_2 = 1,
                NormalSkillWeaponType = 1,
                ExtraSkillWeaponType = 1,
            }),
            new ArvFrameMaster { FrameId = 1, PassiveSkillId = Plain },
            new ArvRarityMaster(3, middleLevel: 20),
            new ArvOverlimitMaster { Rarity = 3, MaxLevel = 40 },
            new CommandSkillMaster(0, "", 0, false, 0, 0, 0, 0, 0, 0),
            new WeaponParamMaster { WeaponId = 1, WeaponType = 1 },
            new WeaponCategoryMaster { WeaponCategory = 1, Attribute = (int)EWeaponAttribute.Blow },
            .. "hp attack defence agility"
                .Split(' ')
                .Select(stat => new ArvDefineMaster($"combat_power_{stat}_correction_ratio", 10)),
            new ArvDefineMaster("normal_skill_evaluation_value", 50),
            .. "threshold ratio_base ratio_coefficient"
                .Split(' ')
                .Select(key => new ArvDefineMaster($"technique_correction_{key}", 1)),
            .. new[] { (1, 3), (2, 4) }.SelectMany(pilot =>
                new object[]
                {
                    new CharacterParamMaster
                    {
                        // The second number of the pair is the affiliation: 3 for the first pilot
                        // and 4 for the second. Effect 3 asks for 3, so it holds through the first
                        // pilot, who is also the one given the Deck skill.
                        CharacterId = pilot.Item1,
                        Rarity = 3,
                        BelongId = pilot.Item2,
                    },
                    new PilotParamMaster
                    {
                        CharacterId = pilot.Item1,
                        PassiveSkillId_1 = pilot.Item1 == 1 ? Deck : Plain,
                        PassiveSkillId_2 = Plain,
                        LinkSystemSkill_1 = Plain,
                        LinkSystemSkill_2 = Plain,
                        LinkSystemSkill_3 = Plain,
                    },
                }
            ),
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
            new PassiveSkillRankMaster(1, 1),
            Skill(Own, 1, 2),
            Skill(Deck, 3),
            Skill(Plain),
            Skill(Status, 4),
            Effect(1, ArvHp, SelfArv, 100),
            Effect(2, ArvAttack, SelfArv, 40, ESkillTriggerType.OnceLessThanSelfHp),
            Effect(3, ArvAttack, AllPlayers, 50, condition: ETargetConditionsType.Belongs, conditionValue: 3),
            Effect(4, PassiveStatus, SelfArv, 0, status: 1),
            new PassiveStatusEffectMaster(1, 1, 500, 0, 0, 0, 0, 0, 0, 0, false, "", ""),
            new StatusEffectDefineMaster(
                1,
                0,
                0,
                false,
                false,
                isBuff: true,
                isMultiplier: false,
                (int)ESkillType.Attack
            ),
        ];

    /// <summary>
    /// An effect id of 0 leaves that slot empty, so Plain, made with neither, does nothing. The
    /// rank of 1 has its row in PassiveSkillRankMaster.
    /// </summary>
    static PassiveSkillMaster Skill(int id, int first = 0, int second = 0) =>
        new()
        {
            PassiveSkillId = id,
            Level = 1,
            Rank = 1,
            SkillNameKey = "",
            SkillCommentKey = "",
            SkillEffectId_1 = first,
            SkillEffectId_2 = second,
        };

    /// <summary>
    /// The amount goes into the second customize value and the status id into the first, the
    /// reverse of the order in which the parameters stand. The trigger value is written for each
    /// effect but matters only to effect 2, whose HP test holds outside battle, where the unit has
    /// no HP to compare.
    /// </summary>
    static PassiveSkillEffectMaster Effect(
        int id,
        EPassiveSkillEffectType kind,
        EPassiveSkillTargetType target,
        int amount,
        ESkillTriggerType trigger = ESkillTriggerType.None,
        ETargetConditionsType condition = ETargetConditionsType.None,
        int conditionValue = 0,
        int status = 0
    ) =>
        new()
        {
            SkillEffectId = id,
            PassiveSkillEffectType = (int)kind,
            TargetSelectType = (int)target,
            CustomizeValue_1 = status,
            CustomizeValue_2 = amount,
            TriggerType_1 = (int)trigger,
            TriggerValue_1 = 10000,
            TargetConditionsType_1 = (int)condition,
            TargetConditionsValue_1 = conditionValue,
            EffectLogKey = "",
            EffectCommentKey = "",
        };
}
