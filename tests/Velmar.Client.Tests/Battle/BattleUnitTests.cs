/*
 * Checks how battle units turn master rows into answers: skills, weapon slots, asset and timeline
 * paths, parts and summoned drones. One static table of rows is passed to most fixtures; a test
 * builds a unit, places it in a battle and queries it, usually with the battle's locator. The same
 * questions are answered from weapons for player units and from a skill list for enemies, except
 * in PvP. The later tests follow a big enemy through placing its parts, sharing its gauge,
 * recording broken parts and preloading its drones, and then cover resuming and pilot data.
 */
using Velmar.Battles;
using Velmar.Database.ARV;
using Velmar.Database.Battles;
using Velmar.Database.QORV;
using Velmar.Database.Weapon;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle;

public class BattleUnitTests
{
    /// <summary>
    /// Ties the player unit to its parameter row; if the two ids differed, the lookup would find
    /// nothing.
    /// </summary>
    const int Arv = 7;

    /// <summary>
    /// The rows are linked by id. Enemy 1 uses parameters 10. Enemy 2 is body 500 with variable
    /// parameters 70, which lead to enemy parameters 11 and to parts 101 and 103, the middle part
    /// being absent. Body 500 also names drone group 60, whose two rows both point to enemy 3. That
    /// is body 600 with parameters 12 and AI 42, and its own group is 0, which ends the chain.
    /// Skill 903 reaches the same group 60 through effect 950. The array is shared by the tests, so
    /// changing a row in one would affect the others.
    /// </summary>
    static readonly object[] rows =
    [
        new ArvParamMaster
        {
            ArvId = Arv,
            NormalSkillWeaponType = (int)WeaponType.Sword,
            ExtraSkillWeaponType = (int)WeaponType.Sword,
            WeaponId_1 = 31,
            WeaponId_2 = 0,
        },
        new WeaponParamMaster
        {
            WeaponId = 31,
            WeaponType = (int)WeaponType.Rifle,
            WeaponNumber = 2,
            Rarity = 3,
            Color = 1,
        },
        new WeaponParamMaster
        {
            WeaponId = 32,
            WeaponType = (int)WeaponType.TwinSword,
            WeaponNumber = 5,
            Rarity = 1,
            Color = 2,
        },
        .. Enum.GetValues<WeaponType>()
            .Select(type => new WeaponCategoryMaster { WeaponCategory = (int)type, Attribute = (int)type % 5 + 1 }),
        new EnemyActiveSkillMaster
        {
            EnemySkillId = 901,
            EnemySkillMotion = 2,
            EnemySkillWeaponId = 32,
        },
        new EnemyActiveSkillMaster
        {
            EnemySkillId = 902,
            EnemySkillMotion = 4,
            EnemySkillWeaponId = 0,
        },
        new EnemyActiveSkillMaster
        {
            EnemySkillId = 903,
            EnemySkillMotion = 1,
            EnemySkillEffectId_2 = 950,
        },
        new EnemyActiveSkillEffectMaster
        {
            SkillEffectId = 950,
            ActiveSkillEffectId = (int)EActiveSkillType.FixedSummonSkelk,
            CustomizeValue_1 = 60,
        },
        new EnemyMaster { EnemyId = 1, ParamId = 10 },
        new EnemyParamMaster
        {
            ParamId = 10,
            NormalSkillWeaponType = (int)WeaponType.Mace,
            ExtraSkillWeaponType = (int)WeaponType.Bazooka,
            OriginalWeapon = 31,
        },
        new EnemyMaster
        {
            EnemyId = 2,
            QorvId = 500,
            QorvVariableParamId = 70,
        },
        new QorvVariableParamMaster
        {
            ParamId = 70,
            EnemyParamId = 11,
            Part_1ParamId = 101,
            Part_2ParamId = 0,
            Part_3ParamId = 103,
        },
        new EnemyParamMaster
        {
            ParamId = 11,
            UnitCategory = 3,
            UnitNo = 4,
            FrameId = 2,
        },
        new QorvParamMaster { QorvId = 500, SkelkGroupId = 60 },
        new QorvPartsParamMaster
        {
            QorvPartsId = 101,
            PartsNo = 1,
            Hp = 800,
            Agility = 50,
            Attribute = 2,
            GaugeType = 2,
        },
        new QorvPartsParamMaster
        {
            QorvPartsId = 103,
            PartsNo = 3,
            Hp = 600,
            Agility = 70,
            Attribute = 4,
        },
        new QorvSkelkGroupMaster
        {
            SkelkGroupId = 60,
            No = 1,
            EnemyId = 3,
        },
        new QorvSkelkGroupMaster
        {
            SkelkGroupId = 60,
            No = 2,
            EnemyId = 3,
        },
        new EnemyMaster
        {
            EnemyId = 3,
            QorvId = 600,
            QorvVariableParamId = 71,
        },
        new QorvVariableParamMaster { ParamId = 71, EnemyParamId = 12 },
        new EnemyParamMaster
        {
            ParamId = 12,
            AiId = 42,
            UnitCategory = 9,
            UnitNo = 1,
        },
        new QorvParamMaster { QorvId = 600, SkelkGroupId = 0 },
    ];

    /// <summary>
    /// Returns a new unit on each call because tests change its weapons and passives. It has main
    /// weapon 31, a rifle, and no sub weapon.
    /// </summary>
    static TestUnit Player() =>
        new()
        {
            Id = Arv,
            category = 12,
            no = 3,
            OriginalWeaponId = 5,
            NormalSkillId = 1001,
            ExtraSkillId = 1002,
            NormalSkillWeaponType = (int)WeaponType.Sword,
            MainWeaponId = 31,
            MainWeaponSkillId = 3101,
            parameters = new() { Hp = 1000, Agility = 100 },
        };

    /// <summary>
    /// The position in the list decides which command a skill belongs to. Enemy id 1 leads to
    /// parameters 10, the source of the fallback weapon types.
    /// </summary>
    static TestUnit Enemy(params int[] skills) =>
        new()
        {
            EnemyId = 1,
            EnemySkillMasterIds = skills,
            parameters = new() { Hp = 1000, Agility = 100 },
        };

    [Fact]
    public void A_player_unit_answers_from_its_weapons_and_a_missing_sub_weapon_is_a_sword()
    {
        var battle = new BattleFixture([Player()], [], rows: rows);
        var unit = battle[EUnitPosition.Player1].Data;

        // Skill id 3101 comes from the unit, the rifle type from the row of weapon 31, and the
        // attribute from the category row of that type, computed here by the same formula as in
        // the rows.
        Assert.Equal(
            new SkillData(
                ECommandSkillType.SkillFirst,
                3101,
                (EWeaponAttribute)((int)WeaponType.Rifle % 5 + 1),
                WeaponType.Rifle
            ),
            unit.GetSkillData(battle.Locator, ECommandSkillType.SkillFirst)
        );
        // With no sub weapon the answer is still usable: skill id 0 and the type Sword, not an
        // exception.
        Assert.Equal(
            (0, WeaponType.Sword),
            (
                unit.GetSkillData(battle.Locator, ECommandSkillType.SkillSecond) is var second
                    ? (second.SkillId, second.WeaponType)
                    : default
            )
        );
        // Slot 1 serves the extra skill, 2 the main weapon and 3 the sub weapon; support shares
        // slot 2 with the first skill.
        Assert.Equal(
            [1, 2, 3, 2],
            new[]
            {
                ECommandSkillType.SkillExtra,
                ECommandSkillType.SkillFirst,
                ECommandSkillType.SkillSecond,
                ECommandSkillType.SkillSupport,
            }.Select(kind => unit.GetSlotForSkill(battle.Locator, kind))
        );
        Assert.Equal(
            "skillType",
            Assert
                .Throws<ArgumentOutOfRangeException>(() =>
                    unit.GetSlotForSkill(battle.Locator, ECommandSkillType.SkillQorv)
                )
                .ParamName
        );
    }

    [Fact]
    public void An_enemy_answers_from_its_skill_table_of_ten()
    {
        // Twelve ids are given on purpose: the two after the tenth must be ignored, and the tenth
        // is 0, so asking for Skill10 must not slip on to the 901 behind it.
        var battle = new BattleFixture([], [Enemy([901, 902, 0, 903, 0, 0, 0, 0, 0, 0, 901, 901])], rows: rows);
        var unit = battle[EUnitPosition.Enemy1].Data;

        // Skill 901 names weapon 32, and the type TwinSword is read from that weapon's row.
        Assert.Equal(
            new SkillData(ECommandSkillType.SkillFirst, 901, EWeaponAttribute.None, WeaponType.TwinSword),
            unit.GetSkillData(battle.Locator, ECommandSkillType.SkillFirst)
        );
        // Skill 902 has weapon id 0, so the type falls back to the normal weapon type in the
        // enemy's parameters, Mace.
        Assert.Equal(WeaponType.Mace, unit.GetSkillData(battle.Locator, ECommandSkillType.SkillSecond).WeaponType);
        // A skill with its own weapon answers with that weapon's id, 32, in place of a slot
        // number; without one the answer is slot 1.
        Assert.Equal(
            (32, 1),
            (
                unit.GetSlotForSkill(battle.Locator, ECommandSkillType.SkillFirst),
                unit.GetSlotForSkill(battle.Locator, ECommandSkillType.SkillSecond)
            )
        );
        // The attribute has a fallback of its own: with no weapon on the skill it is taken from
        // the original weapon of the enemy's parameters, 31.
        Assert.Equal(
            WeaponAttribute.GetWeaponAttribute(31),
            unit.GetWeaponAttribute(battle.Locator, ECommandSkillType.SkillSecond)
        );
        Assert.Equal(903, unit.GetEnemySkillMaster(ECommandSkillType.Skill4));
        Assert.Equal(0, unit.GetEnemySkillMaster(ECommandSkillType.Skill3));
        Assert.Equal(0, unit.GetEnemySkillMaster(ECommandSkillType.Skill10));
        foreach (
            var (skill, text) in new[]
            {
                (ECommandSkillType.SkillNormal, "SkillNormal cannot be set for an enemy."),
                (ECommandSkillType.SkillExtra, "SkillExtra cannot be set for an enemy."),
            }
        )
            Assert.Equal(text, Assert.ThrowsAny<Exception>(() => unit.GetSkillData(battle.Locator, skill)).Message);
        // A kind that is no enemy skill at all is a plain error, not a bad argument.
        foreach (var kind in new[] { ECommandSkillType.SkillSupport, ECommandSkillType.SkillQorv })
            Assert.IsType<InvalidOperationException>(
                Record.Exception(() => unit.GetEnemySkillMaster(kind)),
                exactMatch: true
            );
    }

    [Fact]
    public void An_enemy_in_pvp_answers_as_a_player_unit()
    {
        // The same player unit is placed on the enemy side. The scene type, not the position,
        // sends the questions to its weapons, so skill 3101 and slot 2 come back as they would for
        // a player.
        var battle = new BattleFixture([], [Player()], EBattleSceneType.Pvp, rows: rows);
        var unit = battle[EUnitPosition.Enemy1].Data;
        Assert.Equal(3101, unit.GetSkillData(battle.Locator, ECommandSkillType.SkillFirst).SkillId);
        Assert.Equal(2, unit.GetSlotForSkill(battle.Locator, ECommandSkillType.SkillFirst));
    }

    [Theory]
    [InlineData(
        TimelineType.NormalSkill,
        ESkillMotionType.Default,
        "3D/Timelines/012/03/timeline_arv012_03_0005_t0010"
    )]
    [InlineData(
        TimelineType.Down,
        ESkillMotionType.DEPRECATED_Attack,
        "3D/Timelines/012/03/timeline_arv012_03_005_t0021"
    )]
    [InlineData(
        TimelineType.BattleStart,
        ESkillMotionType.Default,
        "3D/Timelines/000/00/timeline_arv000_00_0000_t0001"
    )]
    public void Timeline_names_follow_their_kind(TimelineType type, ESkillMotionType motion, string path)
    {
        // Category 12, number 3 and original weapon 5 are padded to 012, 03 and 0005, and the
        // timeline type closes the name. The battle start timeline has zeros in the places of the
        // unit and the weapon, so one asset serves any unit.
        var battle = new BattleFixture([Player()], [], rows: rows);
        Assert.Equal(
            path,
            battle[EUnitPosition.Player1].Data.GetTimelinePath(battle.Locator, EUnitPosition.Player1, type, motion)
        );
    }

    [Fact]
    public void A_ranged_command_camera_is_shared_by_every_ranged_unit()
    {
        var battle = new BattleFixture([Player()], [], rows: rows);
        // The command must be set in the context first, because the path depends on the skill in
        // use. The first skill uses the rifle, which gives 004 in both names. Only the free camera
        // swaps the unit's own 012/03 for the shared 000/00; the command timeline keeps it.
        battle.Context.SetSkill(new CommandInput([EUnitPosition.Enemy1], ECommandSkillType.SkillFirst, 0, 0));
        var unit = battle[EUnitPosition.Player1].Data;

        Assert.Equal(
            "3D/Timelines/000/00/timeline_arv000_00_004_t0071_101",
            unit.GetTimelinePath(
                battle.Locator,
                EUnitPosition.Player1,
                TimelineType.FreeCameraCommand,
                ESkillMotionType.Default
            )
        );
        Assert.Equal(
            "3D/Timelines/012/03/timeline_arv012_03_004_t0012",
            unit.GetTimelinePath(
                battle.Locator,
                EUnitPosition.Player1,
                TimelineType.CommandSkill,
                ESkillMotionType.Default
            )
        );
    }

    [Fact]
    public void Preloaded_timelines_and_sub_assets()
    {
        var unit = Player();
        // Weapon 32 is listed twice, yet its model must appear only once in the preload list.
        unit.EnemyWeaponIds = [32, 32];
        // Built only for its effects: the path methods below take no locator, so the rows have to
        // be in place before they look up weapons by id.
        new BattleFixture([unit], [], rows: rows);

        Assert.Equal(6 * 11, unit.GetTimelinePaths(false, TimelineType.CommandSkillRanged).Count());
        Assert.Equal(
            [
                "3D/Timelines/012/03/timeline_arv012_03_001_t0020_mirror",
                "3D/Timelines/012/03/timeline_arv012_03_002_t0020_mirror",
            ],
            unit.GetTimelinePaths(true, TimelineType.Damage).Take(2)
        );
        // A custom weapon's path is put together from its row: weapon 31 has number 2, rarity 3
        // and color 1, giving 002_3_01 after its type. The original weapon 5 adds four models,
        // followed by the AI, the voice and the unit's own model.
        Assert.Equal(
            [
                "3D/Models/Weapons/Originals/0005/weapon_0005_01",
                "3D/Models/Weapons/Originals/0005/weapon_0005_02",
                "3D/Models/Weapons/Originals/0005/weapon_0005_03",
                "3D/Models/Weapons/Originals/0005/weapon_0005_04",
                "3D/Models/Weapons/Customs/04/002/weapon_04_002_3_01",
                "3D/Models/Weapons/Customs/02/005/weapon_02_005_1_02",
                "Views/Battles/AI/Base/BattleAi_0001",
                "Views/Battles/Voice/Voice_0",
                "3D/Models/ARV/012/03/arv_012_03_0005",
            ],
            unit.SubAssetPaths()
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_weapon_slot_below_1_loads_no_weapon_model(int weaponId)
    {
        // Sets the three sources of weapons together, since one left valid would still load a
        // model. The -1 case matters because a check against 0 alone would let it through to a row
        // that does not exist.
        var unit = Player();
        (unit.MainWeaponId, unit.SubWeaponId, unit.EnemyWeaponIds) = (weaponId, weaponId, [weaponId]);
        new BattleFixture([unit], [], rows: rows);

        Assert.DoesNotContain(unit.SubAssetPaths(), path => path.StartsWith("3D/Models/Weapons/Customs/"));
        Assert.Empty(unit.GetTimelinePaths(true, TimelineType.CommandSkill));
    }

    [Fact]
    public void Clips_of_the_generic_unit_become_the_units_own_motions()
    {
        AnimationTrack track = new()
        {
            Clips =
            [
                new(0, 1, new AnimationClipAsset { Embedded = new AnimationClip("arv_000_00_idle") }),
                new(1, 1, new AnimationClipAsset { Embedded = new AnimationClip("arv_000_00_sortie_0001_loop") }),
                new(2, 1, new AnimationClipAsset { Embedded = new AnimationClip("camera_shake") }),
                new(3, 1, new AnimationClipAsset()),
            ],
        };
        // The result has one entry per clip, in clip order, so a caller can match them by index.
        // The generic 000_00 becomes 012_03 and gains a folder, and the 0001 of the sortie clip
        // becomes the weapon number 0005. A clip not named after the generic unit keeps its name,
        // and an asset without a clip yields an empty string.
        Assert.Equal(
            [
                "3D/Motions/ARV/012/03/arv_012_03_idle",
                "3D/Motions/ARV/012/03/arv_012_03_sortie_0005_loop",
                "camera_shake",
                "",
            ],
            Player().GetSwapAnimationPaths(track)
        );
    }

    [Fact]
    public void A_big_enemy_places_its_parts_after_itself_sharing_its_gauge()
    {
        var body = new QorvBattleUnit
        {
            EnemyId = 2,
            Id = 500,
            PartsParamIds = [101, 103],
            StatusEffectResistanceData = [new(5, true, 0)],
            parameters = new() { Hp = 5000, Agility = 10 },
        };
        var battle = new BattleFixture([TestUnit.With()], [body], rows: rows);

        // The body stands at Enemy1, and its parts take the next free positions in list order. The
        // missing second part leaves no gap: part 103 stands at Enemy3, right after 101.
        Assert.Equal([EUnitPosition.Enemy2, EUnitPosition.Enemy3], body.PartsPositions);
        var part = (QorvPartsBattleUnit)battle[EUnitPosition.Enemy2].Data;
        Assert.Equal((true, true, false), (part.IsQorv, part.IsParts, part.IsParent));
        // HP, part number and gauge type come from the part's own row, while category 3 and number
        // 4 come from the body's enemy parameters 11, reached through variable parameters 70.
        Assert.Equal(
            (800, 1, EBattleGaugeType.Boss, 3, 4),
            (part.Parameters.Hp, part.PartsNo, part.BattleGaugeType, part.Category, part.Number)
        );
        // The very same list is shared, not an equal one, so resistances are held once for the
        // body and its parts.
        Assert.Same(body.StatusEffectResistanceData, part.StatusEffectResistanceData);
        Assert.Same(battle[EUnitPosition.Enemy1], part.GetParentInstance(battle.Locator));

        // Rage given to a part must arrive at the body, as the parts have no gauge of their own to
        // fill.
        battle[EUnitPosition.Enemy3].RageState.AffectDirectRageValue(20, battle.Locator);
        Assert.Equal(20, battle[EUnitPosition.Enemy1].RageState.CurrentRage.CurrentValue);
        Assert.Null(battle[EUnitPosition.Enemy3].LinkSystemState);
        Assert.True(body.IsParent);
    }

    /// <summary>
    /// A broken part is reported once, though the check meets it at each hit that it took and again at later checks.
    /// </summary>
    [Fact]
    public async Task A_broken_part_of_a_big_enemy_is_recorded_once()
    {
        var body = new QorvBattleUnit
        {
            EnemyId = 2,
            Id = 500,
            PartsParamIds = [101, 103],
            parameters = new() { Hp = 5000, Agility = 10 },
        };
        var battle = new BattleFixture([TestUnit.With()], [body], rows: rows);
        foreach (var position in new[] { EUnitPosition.Enemy2, EUnitPosition.Enemy3 })
        {
            // Far more than the 800 and 600 HP of the two parts, so both are broken before the
            // sequence looks at them.
            battle[position].State.AffectHp(-10000, battle.Locator, false);
            // Its destruction has been shown; what is left is the record.
            ((QorvPartsBattleUnit)battle[position].Data).isPlayedExplosion = true;
        }

        // Enemy2 is named three times here and once more in the next run. It must be recorded a
        // single time, both within one list and across separate runs, while the second run still
        // adds Enemy3.
        await new QorvDeadSequence([EUnitPosition.Enemy2, EUnitPosition.Enemy2, EUnitPosition.Enemy2], false).Play(
            battle.Locator
        );
        await new QorvDeadSequence([EUnitPosition.Enemy3, EUnitPosition.Enemy2], false).Play(battle.Locator);

        var broken = battle.Context.BreakQorvPartsData!;
        // The record is keyed by the variable parameters, 70, and not by the body's id 500; parts
        // are listed by parameter id in the order they were recorded.
        Assert.Equal(70, broken.QorvParamId);
        Assert.Equal([101, 103], broken.BreakPartsIds);
    }

    [Fact]
    public void A_drone_is_a_qorv_without_a_drone_group_and_summons_count_each_drone()
    {
        var battle = new BattleFixture([], [], rows: rows);
        var drone = new QorvBattleUnit { IsSkelk = true };
        Assert.Equal((true, false, false), (drone.IsQorv, drone.IsParts, drone.IsParent));

        // Skill 903 leads through effect 950 to group 60. Its two rows name the same enemy, and
        // the AI id is still returned once per row, giving 42 twice. Skill 901 has no summoning
        // effect, and id 0 has no row; both give an empty result.
        Assert.Equal([42, 42], drone.GetSummonAiIds(903));
        Assert.Empty(drone.GetSummonAiIds(901));
        Assert.Empty(drone.GetSummonAiIds(0));

        var body = new QorvBattleUnit { Id = 500, EnemySkillMasterIds = [903] };
        // ToList walks the whole sequence before the drone list is read. Two drones come from the
        // body's own group 60 and two from skill 903, which names that group again: four entries,
        // with repeats kept because they stand for drones and not for assets.
        var paths = body.SubAssetPaths().ToList();
        Assert.Equal(4, body.SkelkDataList.Count);
        Assert.All(body.SkelkDataList, skelk => Assert.Equal(new SkelkData(600, 9, 1), skelk));
        Assert.Contains("3D/Models/QORV/009/01/qorv_009_01", paths);
        Assert.Equal("Views/Battles/AI/Base/BattleAi_0042", paths[^1]);
    }

    /// <summary>A forced action is taken once a battle; a battle resumed must not take it again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resumed_enemy_keeps_the_forced_actions_it_had_used(bool isQorv)
    {
        BattleUnitBase enemy = isQorv
            ? new QorvBattleUnit { parameters = new() { Hp = 5000 } }
            : new ArvBattleUnit { parameters = new() { Hp = 1000 } };
        var locator = new BattleLocator();
        // The restored states have to be in the locator before the unit is placed, since placing
        // looks them up by position. Both unit classes are run because each is placed through its
        // own type.
        locator.Inject(
            new HandMadeBattleData
            {
                RestoredEnemyStates = new()
                {
                    [EUnitPosition.Enemy1] = new() { CurrentHp = 300, RestoreAiForceActions = ["Opening"] },
                },
            },
            null,
            null
        );

        var placed = enemy.Instantiate(locator, EUnitPosition.Enemy1, null, null);

        Assert.Equal(["Opening"], placed.UsedForceActionName);
    }

    [Fact]
    public void A_pilots_technique_is_at_least_1_and_an_enemy_pilot_keeps_0()
    {
        var empty = BattleUnitPilotData.GetEmpty();
        Assert.Equal(("", 0, 0), (empty.name, empty.technique, empty.characterId));
        var enemy = BattleUnitPilotData.Create(
            new Velmar.Database.Character.CharacterParamMaster { CharacterId = 3 },
            new EnemyParamMaster { Agility = 70, CriticalRatio = 5 }
        );
        // Agility 70 and critical ratio 5 come from the enemy's parameters and the id from the
        // character row. Technique and name have no source there and stay 0 and empty, as in the
        // empty pilot.
        Assert.Equal(
            (3, 70, 5, 0, ""),
            (enemy.characterId, enemy.agility, enemy.criticalHitRatio, enemy.technique, enemy.name)
        );
    }
}
