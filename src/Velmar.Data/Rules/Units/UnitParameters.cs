/*
 * Works out the stats a unit fights with from its machine, pilot, cards and passive skills, and
 * holds them in one object. CreateUserUnit goes through CreateUnit; scripted units have their own
 * factory, and enemies and Qorv parts copy master rows without calculation. The technique factor
 * and the strength and agility corrections come first, because attack and agility are multiplied
 * by them. The Calculation methods handle one value each and lean on the private helpers at the
 * end, which fix the order of adding and rounding. Technique and corrections read their constants
 * from the given UnitSource, or from UnitSource.Current when it is null.
 */
using Velmar.Apis.Users;
using Velmar.Database.ARV;
using Velmar.Database.Battles;
using Velmar.Database.FixedUnit;
using Velmar.Database.QORV;
using Velmar.Units;
using static Velmar.ParameterCalculation;
using static Velmar.Units.ScenecardBonusParameterType;
using Cards = System.Collections.Generic.IEnumerable<Velmar.Units.ScenecardParameter>;

namespace Velmar.Battles;

/// <summary>What a pilot brings to a unit, before cards and passive skills.</summary>
public interface IPilotStats
{
    /// <summary>
    /// Reaches attack only through CalculationStrengthCorrection, whose square root flattens it:
    /// four times the raised strength gives twice the gain.
    /// </summary>
    int Strength { get; }
    int Agility { get; }
    /// <summary>
    /// A larger number counts against the unit, since it adds to the excess that
    /// CalculationTechnique holds against its threshold.
    /// </summary>
    int Technique { get; }
    int CriticalHitRatio { get; }
    int BlowPowerRatio { get; }
    int SlashPowerRatio { get; }
    int ShootPowerRatio { get; }
    int BombPowerRatio { get; }
    /// <summary>
    /// Copied to the unit unchanged by both factories that take a pilot; neither cards nor passives
    /// have a step for it.
    /// </summary>
    int BeamPowerRatio { get; }
    /// <summary>
    /// CreateUnit takes the lower of this and the Arv's own level, so a pilot of 5 in an Arv of 2
    /// gives 2. CreateFixedUnit does not read it.
    /// </summary>
    int LinkSystemLevel { get; }
}

/// <summary>
/// A unit's stats for a battle. Each is built in two layers, the Arv's or pilot's and then the unit's, in single
/// precision and in the order written. Rates and ratios are in ten-thousandths.
/// </summary>
public sealed class UnitParameters
{
    /// <summary>
    /// The link level of a scripted unit, given whatever its pilot's level is.
    /// </summary>
    const int FixedUnitLinkLevel = 3;

    int hp;
    int attack;
    /// <summary>
    /// A float because CalculationDefence does not round: 100.5 stays 100.5 here, where hp would
    /// become 101.
    /// </summary>
    float defense;
    int agility;
    int criticalRate;
    int criticalMultiplier;
    /// <summary>
    /// The five weaknesses are copied from the unit's own row or ArvParameter; cards and passives
    /// do not alter them.
    /// </summary>
    bool weakBlow;
    bool weakSlash;
    bool weakShoot;
    bool weakBomb;
    bool weakBeam;
    int blowPowerRatio;
    int slashPowerRatio;
    int shootPowerRatio;
    int bombPowerRatio;
    int beamPowerRatio;
    int rageRatio;
    int linkSystemLevel;
    /// <summary>
    /// Among the factories, only CreateEnemy and CreateQorvParts set this; a unit with a pilot
    /// keeps the enum's zero value.
    /// </summary>
    EEnemyType enemyType;
    int frameId;
    EArvOriginalFrameType originalFrameType;
    int rarity;
    /// <summary>
    /// Can be reassigned after construction, unlike the other properties. The stats do not follow,
    /// since they were worked out once by the factory.
    /// </summary>
    public int Level { get; set; }
    int overLimitLevel;

    // Each stat is read-only once the record is built: by a factory, or when a saved battle reads its units back.

    public int Hp
    {
        get => hp;
        init => hp = value;
    }

    public int Attack
    {
        get => attack;
        init => attack = value;
    }

    public float Defense
    {
        get => defense;
        init => defense = value;
    }

    public int Agility
    {
        get => agility;
        init => agility = value;
    }

    public int CriticalRate
    {
        get => criticalRate;
        init => criticalRate = value;
    }

    public int CriticalMultiplier
    {
        get => criticalMultiplier;
        init => criticalMultiplier = value;
    }

    public bool WeakBlow
    {
        get => weakBlow;
        init => weakBlow = value;
    }

    public bool WeakSlash
    {
        get => weakSlash;
        init => weakSlash = value;
    }

    public bool WeakShoot
    {
        get => weakShoot;
        init => weakShoot = value;
    }

    public bool WeakBomb
    {
        get => weakBomb;
        init => weakBomb = value;
    }

    public bool WeakBeam
    {
        get => weakBeam;
        init => weakBeam = value;
    }

    public int BlowPowerRatio
    {
        get => blowPowerRatio;
        init => blowPowerRatio = value;
    }

    public int SlashPowerRatio
    {
        get => slashPowerRatio;
        init => slashPowerRatio = value;
    }

    public int ShootPowerRatio
    {
        get => shootPowerRatio;
        init => shootPowerRatio = value;
    }

    public int BombPowerRatio
    {
        get => bombPowerRatio;
        init => bombPowerRatio = value;
    }

    public int BeamPowerRatio
    {
        get => beamPowerRatio;
        init => beamPowerRatio = value;
    }

    public int RageRatio
    {
        get => rageRatio;
        init => rageRatio = value;
    }

    public int LinkSystemLevel
    {
        get => linkSystemLevel;
        init => linkSystemLevel = value;
    }

    public EEnemyType EnemyType
    {
        get => enemyType;
        init => enemyType = value;
    }

    public int FrameId
    {
        get => frameId;
        init => frameId = value;
    }

    public EArvOriginalFrameType OriginalFrameType
    {
        get => originalFrameType;
        init => originalFrameType = value;
    }

    public int Rarity
    {
        get => rarity;
        init => rarity = value;
    }

    public int OverLimitLevel
    {
        get => overLimitLevel;
        init => overLimitLevel = value;
    }

    /// <summary>
    /// Passes arv.Source to the technique and both corrections, so that their constants come from
    /// the source the Arv was built with. Dropping that argument would silently switch them to
    /// UnitSource.Current.
    /// </summary>
    public static UnitParameters CreateUnit(
        ArvParameter arvParameter,
        Cards battleUnitScenecardData,
        IPilotStats pilotData,
        PassiveUpParameter passiveUpParameter
    )
    {
        var (arv, cards, passive) = (arvParameter, battleUnitScenecardData, passiveUpParameter);
        // A pilot in battle counts a technique of at least 1.
        var technique = CalculationTechnique(arv.DifficultyRank, Math.Max(1, pilotData.Technique), passive, arv.Source);
        // Rage has one layer only, with no passive share. The flat card bonus joins the Arv's rate
        // before the percentage is taken, so a rate of 1000 with 200 flat has its percentage
        // worked out on 1200.
        var rage = cards.Flat(UnitRageRatio) + arv.RageRate;
        // Attack and agility share one technique factor, so a hard Arv weakens both gains alike,
        // while hp and defence do not depend on the pilot's skill.
        return new()
        {
            Hp = CalculationHp(arv.Hp, cards, passive),
            Attack = CalculationAttack(
                arv.Attack,
                cards,
                CalculationStrengthCorrection(pilotData.Strength, cards, passive, arv.Source),
                technique,
                passive
            ),
            Defense = CalculationDefence(arv.Defence, cards, passive),
            Agility = CalculationAgility(
                arv.Agility,
                cards,
                CalculationAgilityCorrection(pilotData.Agility, cards, passive, arv.Source),
                technique,
                passive
            ),
            CriticalRate = CalculationCriticalHitRatio(pilotData.CriticalHitRatio, cards, passive),
            CriticalMultiplier = CalculationCriticalDamageRatio(arv.CriticalDamageRatio, cards, passive),
            WeakBlow = arv.WeakBlow,
            WeakSlash = arv.WeakSlash,
            WeakShoot = arv.WeakShoot,
            WeakBomb = arv.WeakBomb,
            WeakBeam = arv.WeakBeam,
            BlowPowerRatio = CalculationBlowPowerRatio(pilotData.BlowPowerRatio, cards, passive),
            SlashPowerRatio = CalculationSlashPowerRatio(pilotData.SlashPowerRatio, cards, passive),
            ShootPowerRatio = CalculationShootPowerRatio(pilotData.ShootPowerRatio, cards, passive),
            BombPowerRatio = CalculationBombPowerRatio(pilotData.BombPowerRatio, cards, passive),
            BeamPowerRatio = pilotData.BeamPowerRatio,
            RageRatio = Ceil(cards.Percent(UnitRageRatio, rage) + rage),
            LinkSystemLevel = Math.Min(arv.LinkSystemLevel, pilotData.LinkSystemLevel),
            FrameId = arv.FrameType,
            OriginalFrameType = (EArvOriginalFrameType)arv.OriginalFrameType,
            Rarity = arv.Rarity,
            Level = arv.Level,
            OverLimitLevel = arv.OverLimitLevel,
        };
    }

    /// <summary>
    /// Converts the player's Arv first and adds no rule of its own, so a change to CreateUnit
    /// reaches players' units too.
    /// </summary>
    public static UnitParameters CreateUserUnit(
        UserArvParameter userArvParameter,
        Cards battleUnitScenecardData,
        IPilotStats pilotData,
        PassiveUpParameter passiveUpParameter
    ) =>
        CreateUnit(
            new ArvParameterFactory().Create(userArvParameter),
            battleUnitScenecardData,
            pilotData,
            passiveUpParameter
        );

    /// <summary>
    /// A unit that a scripted battle supplies, from master rows alone. Its row's level only drives the stats along the
    /// curve to the rarity's last overlimit cap: it calls itself level 1. The pilot data give the technique, the critical
    /// and power ratios; the pilot parameter gives the strength and agility that the corrections start from.
    /// </summary>
    public static UnitParameters CreateFixedUnit(
        ArvParamMaster paramMaster,
        ArvRarityMaster rarityMaster,
        FixedArvParamMaster fixedArvParamMaster,
        Cards battleUnitScenecardData,
        IPilotStats pilotData,
        PilotParameter pilotParameter
    )
    {
        // The technique goes in as it is, without the minimum of 1 that CreateUnit applies. Here
        // and below, passives and source are left out, so passives add nothing and the constants
        // come from UnitSource.Current.
        var technique = CalculationTechnique(paramMaster.DifficultyRank, pilotData.Technique);
        var strength = CalculationStrengthCorrection(pilotParameter.Strength, battleUnitScenecardData);
        var agility = CalculationAgilityCorrection(pilotParameter.Agility, battleUnitScenecardData);
        var rarity = paramMaster.Rarity;
        // The range covers the rarity's overlimit steps from 0 up, and the highest cap among them
        // ends the growth curve. The unit's own overlimit level plays no part in it and is only
        // copied to the result. A rarity without steps makes Max throw.
        var maxLevel = UnitSource
            .Current.Master.ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel(
                (rarity, 0),
                (rarity, int.MaxValue)
            )
            .Max(step => step.MaxLevel);
        // Takes the middle value last, after min and max, in the order GetCurrentLevelParameter
        // expects. Swapping two of them would still compile and give a wrong curve. Level, middle
        // level and cap are the same for all four stats.
        int Grown(int min, int max, int middle) =>
            GetCurrentLevelParameter(fixedArvParamMaster.Level, min, max, middle, rarityMaster.MiddleLevel, maxLevel);
        // Same single layer as in CreateUnit, starting from the master row's rate.
        var rage = battleUnitScenecardData.Flat(UnitRageRatio) + paramMaster.RageRate;
        return new()
        {
            Hp = CalculationHp(
                Grown(paramMaster.HpMin, paramMaster.HpMax, paramMaster.HpMiddle),
                battleUnitScenecardData
            ),
            Attack = CalculationAttack(
                Grown(paramMaster.AttackMin, paramMaster.AttackMax, paramMaster.AttackMiddle),
                battleUnitScenecardData,
                strength,
                technique
            ),
            Defense = CalculationDefence(
                Grown(paramMaster.DefenceMin, paramMaster.DefenceMax, paramMaster.DefenceMiddle),
                battleUnitScenecardData
            ),
            Agility = CalculationAgility(
                Grown(paramMaster.AgilityMin, paramMaster.AgilityMax, paramMaster.AgilityMiddle),
                battleUnitScenecardData,
                agility,
                technique
            ),
            CriticalRate = CalculationCriticalHitRatio(pilotData.CriticalHitRatio, battleUnitScenecardData),
            CriticalMultiplier = CalculationCriticalDamageRatio(
                paramMaster.CriticalDamageRatioBase,
                battleUnitScenecardData
            ),
            WeakBlow = paramMaster.WeakBlow,
            WeakSlash = paramMaster.WeakSlash,
            WeakShoot = paramMaster.WeakShoot,
            WeakBomb = paramMaster.WeakBomb,
            WeakBeam = paramMaster.WeakBeam,
            BlowPowerRatio = CalculationBlowPowerRatio(pilotData.BlowPowerRatio, battleUnitScenecardData),
            SlashPowerRatio = CalculationSlashPowerRatio(pilotData.SlashPowerRatio, battleUnitScenecardData),
            ShootPowerRatio = CalculationShootPowerRatio(pilotData.ShootPowerRatio, battleUnitScenecardData),
            BombPowerRatio = CalculationBombPowerRatio(pilotData.BombPowerRatio, battleUnitScenecardData),
            BeamPowerRatio = pilotData.BeamPowerRatio,
            RageRatio = Ceil(battleUnitScenecardData.Percent(UnitRageRatio, rage) + rage),
            LinkSystemLevel = FixedUnitLinkLevel,
            FrameId = paramMaster.FrameId,
            OriginalFrameType = (EArvOriginalFrameType)paramMaster.OriginalFrameType,
            Rarity = rarity,
            Level = 1,
            OverLimitLevel = fixedArvParamMaster.OverlimitLevel,
        };
    }

    /// <summary>
    /// The row's figures are final: no cards, pilot or growth apply. The power ratios, rage, link
    /// level, rarity, level and overlimit level are not set and stay 0. The enemy row supplies only
    /// the type.
    /// </summary>
    public static UnitParameters CreateEnemy(EnemyParamMaster stats, EnemyMaster enemy) =>
        new()
        {
            Hp = stats.Hp,
            Attack = stats.Attack,
            Defense = stats.Defense,
            Agility = stats.Agility,
            CriticalRate = stats.CriticalRatio,
            CriticalMultiplier = stats.CriticalDamageRatio,
            WeakBlow = stats.WeakBlow,
            WeakSlash = stats.WeakSlash,
            WeakShoot = stats.WeakShoot,
            WeakBomb = stats.WeakBomb,
            WeakBeam = stats.WeakBeam,
            EnemyType = (EEnemyType)enemy.EnemyType,
            FrameId = stats.FrameId,
        };

    /// <summary>
    /// A part gets no attack or critical values, so these stay 0 along with the ratios. The frame
    /// comes from the caller and not from the part's row, and the type is fixed whatever the row
    /// holds.
    /// </summary>
    public static UnitParameters CreateQorvParts(QorvPartsParamMaster part, int frameId) =>
        new()
        {
            Hp = part.Hp,
            Defense = part.Defense,
            Agility = part.Agility,
            WeakBlow = part.WeakBlow,
            WeakSlash = part.WeakSlash,
            WeakShoot = part.WeakShoot,
            WeakBomb = part.WeakBomb,
            WeakBeam = part.WeakBeam,
            EnemyType = EEnemyType.QORVParts,
            FrameId = frameId,
            OriginalFrameType = EArvOriginalFrameType.QORV,
        };

    /// <summary>A record keeps the frame, and the stats, that it was made with: this leaves it as it is.</summary>
    public void SwapFrameId(int frameId) => _ = frameId;

    /// <summary>How much of the pilot's skill gets through: 1, or less when the Arv is too hard to fly. It is not clamped.</summary>
    public static float CalculationTechnique(
        int difficultyRank,
        int technique,
        PassiveUpParameter passive = default,
        UnitSource? source = null
    )
    {
        var defines = (source ?? UnitSource.Current).Master.ArvDefineMasterTable;
        // Passives ease both sides, but the difficulty left over never counts below 1, however
        // strong the passive. With technique 3, rank 4, no passives and a threshold of 5, the
        // excess is 3 + 4 - 5 = 2.
        var excess =
            technique
            - passive.PilotTechnique
            + Math.Max(1, difficultyRank - passive.ArvDifficulty)
            - Define("technique_correction_threshold");
        // The base share falls due in full with the first point of excess, so the factor drops in
        // a step and then in a straight line. With a base of 1000 and a coefficient of 500, an
        // excess of 2 gives 1 - (0.1 + 0.05 * 2) = 0.8.
        return excess <= 0
            ? 1
            : 1
                - (
                    Define("technique_correction_ratio_base") / 10000f
                    + Define("technique_correction_ratio_coefficient") / 10000f * excess
                );

        int Define(string key) => defines.FindByDefineKey(key).Value;
    }

    /// <summary>
    /// The raised strength is rounded before Correction takes its root. The result is a gain and
    /// not a strength: CalculationAttack multiplies it by the technique factor and adds 1.
    /// </summary>
    public static float CalculationStrengthCorrection(
        int strength,
        Cards cards,
        PassiveUpParameter passive = default,
        UnitSource? source = null
    ) =>
        Correction(
            Ceil(FirstLayer(cards, PilotStrength, strength + passive.PilotStrengthValue, passive.PilotStrengthRatio)),
            "strength_correction_const_1",
            "strength_correction_const_2",
            source
        );

    public static float CalculationAgilityCorrection(
        int agility,
        Cards cards,
        PassiveUpParameter passive = default,
        UnitSource? source = null
    )
    {
        // The flat passive value joins the sum before either percentage is taken, so both
        // percentages raise it as well.
        var sum = agility + cards.Flat(PilotAgility) + passive.PilotAgilityValue;
        // Same terms as FirstLayer but grouped differently: the passive share is added to the sum
        // before the card share. In single precision the grouping can change the last bits, and
        // Ceil can turn that into a whole point, so calling FirstLayer here might shift results.
        var raised = Ceil(cards.Percent(PilotAgility, sum) + (passive.PilotAgilityRatio / 10000f * sum + sum));
        return Correction(raised, "agility_correction_const_1", "agility_correction_const_2", source);
    }

    /// <summary>
    /// Rounds after the Arv's layer and again after the unit's, so the unit's cards work on a whole
    /// number.
    /// </summary>
    public static int CalculationHp(int hp, Cards cards, PassiveUpParameter passive = default) =>
        Ceil(UnitLayer(cards, UnitHp, Ceil(FirstLayer(cards, ArvHp, hp + passive.ArvHpValue, passive.ArvHpRatio))));

    /// <summary>The one stat that keeps its fraction.</summary>
    public static float CalculationDefence(int defence, Cards cards, PassiveUpParameter passive = default) =>
        UnitLayer(cards, UnitDefence, FirstLayer(cards, ArvDefence, defence, passive.ArvDefenceRatio));

    /// <summary>
    /// Expects the results of CalculationStrengthCorrection and CalculationTechnique. Their product
    /// is the gain: 0.5 and 0.8 give 0.4, which raises the Arv's attack by 40 percent before the
    /// unit's cards apply.
    /// </summary>
    public static int CalculationAttack(
        int attack,
        Cards cards,
        float strengthCorrection,
        float techniqueRatio,
        PassiveUpParameter passive = default
    ) =>
        Piloted(
            cards,
            UnitAttack,
            FirstLayer(cards, ArvAttack, attack + passive.ArvAttackValue, passive.ArvAttackRatio),
            strengthCorrection * techniqueRatio
        );

    /// <summary>
    /// Follows the same path as attack, with the gain taken from CalculationAgilityCorrection.
    /// </summary>
    public static int CalculationAgility(
        int agility,
        Cards cards,
        float agilityCorrection,
        float techniqueRatio,
        PassiveUpParameter passive = default
    ) =>
        Piloted(
            cards,
            UnitAgility,
            FirstLayer(cards, ArvAgility, agility + passive.ArvAgilityValue, passive.ArvAgilityRatio),
            agilityCorrection * techniqueRatio
        );

    /// <summary>
    /// The passive joins the base before the cards are applied; the pilot's cards come first, then
    /// the unit's. The other ratio methods follow the same pattern.
    /// </summary>
    public static int CalculationCriticalHitRatio(int ratio, Cards cards, PassiveUpParameter passive = default) =>
        Ratio(cards, PilotCriticalHitRatio, UnitCriticalHitRatio, ratio + passive.PilotCriticalRatio);

    /// <summary>
    /// The first layer here belongs to the Arv and not to the pilot, in the base, the cards and the
    /// passive alike.
    /// </summary>
    public static int CalculationCriticalDamageRatio(int ratio, Cards cards, PassiveUpParameter passive = default) =>
        Ratio(cards, ArvCriticalDamageRatio, UnitCriticalDamageRatio, ratio + passive.ArvCriticalDamageRatio);

    public static int CalculationBlowPowerRatio(int ratio, Cards cards, PassiveUpParameter passive = default) =>
        Ratio(cards, PilotBlowPower, UnitBlowPower, ratio + passive.PilotBlow);

    public static int CalculationSlashPowerRatio(int ratio, Cards cards, PassiveUpParameter passive = default) =>
        Ratio(cards, PilotSlashPower, UnitSlashPower, ratio + passive.PilotSlash);

    public static int CalculationShootPowerRatio(int ratio, Cards cards, PassiveUpParameter passive = default) =>
        Ratio(cards, PilotShootPower, UnitShootPower, ratio + passive.PilotShoot);

    public static int CalculationBombPowerRatio(int ratio, Cards cards, PassiveUpParameter passive = default) =>
        Ratio(cards, PilotBombPower, UnitBombPower, ratio + passive.PilotBomb);

    /// <summary>
    /// Divides by the first constant, takes the root, then divides by the second. A stat of 400
    /// with constants 4 and 10 gives the root of 100, which is 10, over 10, so a gain of 1. The
    /// cast keeps the first division from dropping its fraction.
    /// </summary>
    static float Correction(int stat, string divisorKey, string rootDivisorKey, UnitSource? source)
    {
        var defines = (source ?? UnitSource.Current).Master.CharacterDefineMasterTable;
        return MathF.Sqrt((float)stat / defines.FindByDefineKey(divisorKey).Value)
            / defines.FindByDefineKey(rootDivisorKey).Value;
    }

    /// <summary>
    /// Callers add a passive's flat value to stat beforehand; only its ratio arrives here. Both
    /// percentages work on the same sum and do not compound: 1000 with 100 flat, a card share of
    /// 110 and a passive ratio of 500 gives 1100 + 110 + 55 = 1265. The result is not rounded, so
    /// each caller decides that.
    /// </summary>
    static float FirstLayer(Cards cards, ScenecardBonusParameterType type, int stat, int passiveRatio)
    {
        var sum = stat + cards.Flat(type);
        return cards.Percent(type, sum) + sum + passiveRatio / 10000f * sum;
    }

    /// <summary>
    /// Takes a float so that defence can bring its fraction along. No passive ratio enters at this
    /// layer.
    /// </summary>
    static float UnitLayer(Cards cards, ScenecardBonusParameterType type, float stat)
    {
        var flat = cards.Flat(type);
        return cards.Percent(type, stat + flat) + stat + flat;
    }

    /// <summary>
    /// Three roundings in a fixed order: a first layer of 1000.2 becomes 1001, a gain of 0.5 makes
    /// 1501.5 and so 1502, and 50 flat from the unit's cards ends at 1552. Leaving out an inner
    /// Ceil can change the result.
    /// </summary>
    static int Piloted(Cards cards, ScenecardBonusParameterType unitType, float firstLayer, float gain) =>
        Ceil(UnitLayer(cards, unitType, Ceil((gain + 1) * Ceil(firstLayer))));

    /// <summary>
    /// The inner call runs first, and its result is the base for the unit's cards, so the two card
    /// types build on each other.
    /// </summary>
    static int Ratio(
        Cards cards,
        ScenecardBonusParameterType firstType,
        ScenecardBonusParameterType unitType,
        int ratio
    ) =>
        CombatPowerCalculator.GetPilotParamWithScenecard(
            cards,
            unitType,
            CombatPowerCalculator.GetPilotParamWithScenecard(cards, firstType, ratio)
        );
}
