using Velmar.Battles;
using Velmar.Database.Skill;
using static Velmar.ParameterCalculation;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.Units;

/// <summary>What combat power needs to know of a deck slot.</summary>
public interface IDeckSlot
{
    ArvParameter? Arv { get; }

    PilotParameter? Pilot { get; }

    /// <summary>The lower of the Arv's and the pilot's.</summary>
    int LinkSystemLevel { get; }

    /// <summary>The passive skills of this Arv with this pilot.</summary>
    IReadOnlyList<PassiveSkillData> PassiveSkillData { get; }

    StatusEffectParameterData StatusEffectParameterData { get; }
}

/// <summary>
/// The one number that says how strong something is: weighted stats, plus the values of its skills. Every sum is in single
/// precision, so the order of its terms is part of the rule.
/// </summary>
public static class CombatPowerCalculator
{
    const string HpRatio = "combat_power_hp_correction_ratio";
    const string AttackRatio = "combat_power_attack_correction_ratio";
    const string DefenceRatio = "combat_power_defence_correction_ratio";
    const string AgilityRatio = "combat_power_agility_correction_ratio";
    const string StrengthRatio = "combat_power_strength_correction_ratio";
    const string CriticalRatio = "combat_power_critical_correction_ratio";
    const string BlowRatio = "combat_power_blow_correction_ratio";
    const string SlashRatio = "combat_power_slash_correction_ratio";
    const string ShootRatio = "combat_power_shoot_correction_ratio";
    const string BombRatio = "combat_power_bomb_correction_ratio";
    const string NormalSkillValue = "normal_skill_evaluation_value";

    /// <summary>The chance of a critical hit that is assumed for an Arv with no pilot.</summary>
    const float UnpilotedCriticalRate = 0.05f;

    /// <summary>Given passive skills, it also applies them to the Arv; of their bonuses only critical damage counts.</summary>
    public static int CalcArv(ArvParameter arv, IEnumerable<PassiveSkillData>? passiveSkillData = null)
    {
        if (passiveSkillData is not null)
        {
            PassiveUpParameter passive = default;
            passive.AddParameterRange(passiveSkillData);
            arv.AddPassive(passive);
        }
        var terms = ArvTerms(
            arv,
            arv.Hp,
            arv.Attack,
            arv.Defence,
            arv.Agility,
            arv.CriticalDamageRatioAddPassive / 10000f * UnpilotedCriticalRate
        );
        var stat = terms.Defence + (terms.Attack + terms.Hp + terms.Agility);
        var commands =
            ValueOf(arv.ExtraSkillData)
            + ValueOf(arv.ActiveSkill1Data)
            + ValueOf(arv.ActiveSkill2Data)
            + Define(arv, NormalSkillValue);
        return Ceil(
            stat
                + commands
                + SkillSum(arv, arv.LinkSystemLevel)
                + arv.OptionEffects.Sum(option => option.EvaluationValue)
        );
    }

    /// <summary>A pilot with the scene cards that it wears.</summary>
    /// <param name="passiveSkillData">
    /// Taken as for an Arv, but a pilot's power counts only the ranks of its own skills, so it changes nothing.
    /// </param>
    public static int CalcPilot(PilotParameter pilot, IEnumerable<PassiveSkillData>? passiveSkillData = null) =>
        CalcPilot(pilot, pilot.EquippedSceneCards, passiveSkillData, null);

    /// <param name="passiveSkillData">As for the pilot alone: it changes nothing.</param>
    /// <param name="setSkills">Null for those that the cards complete.</param>
    public static int CalcPilot(
        PilotParameter pilot,
        IReadOnlyList<ScenecardParameter> cards,
        IEnumerable<PassiveSkillData>? passiveSkillData,
        IEnumerable<PassiveSkillMaster>? setSkills
    )
    {
        var own =
            PilotStat(pilot, cards)
            + SkillSum(pilot, pilot.LinkSystemLevel)
            + pilot.OptionEffects.Sum(option => option.EvaluationValue);
        return (int)MathF.Floor(WithCardValues(own, pilot, cards, setSkills));
    }

    /// <summary>A pilot without its scene cards.</summary>
    /// <param name="passiveSkillData">As for the pilot with its cards: it changes nothing.</param>
    public static int CalcPilotOnly(PilotParameter pilot, IEnumerable<PassiveSkillData>? passiveSkillData = null) =>
        CalcPilot(pilot, [], passiveSkillData, null);

    /// <param name="passiveSkillData">
    /// Taken as for an Arv, but a card's power counts only the values of its own skills, so it changes nothing.
    /// </param>
    public static int CalcSceneCard(ScenecardParameter card, IEnumerable<PassiveSkillData>? passiveSkillData = null)
    {
        var (main, ratios) = (card.MainParameter, card.Source.Master.ScenecardDefineMasterTable);
        var value = (float)main.Value;
        // Only the main bonus gives a stat term, and only to the class of its type; every class is weighed all the same.
        var stat =
            Term(main.IsAttackParameterType, StrengthRatio)
            + Term(main.IsAgilityParameterType, AgilityRatio)
            + Term(main.IsCriticalHitRatioParameterType, CriticalRatio)
            + Term(main.IsBlowPowerParameterType, BlowRatio)
            + Term(main.IsSlashPowerParameterType, SlashRatio)
            + Term(main.IsShootPowerParameterType, ShootRatio)
            + Term(main.IsBombPowerParameterType, BombRatio);
        var series = card.SeriesIds.Sum(id => GetMaxCountSeriesEvaluationValue(id, card.Source));
        return (int)MathF.Floor(stat + GetSceneCardSubBonusEvaluation(card) + PassiveSum(card) + series);

        float Term(bool isOfClass, string weight) =>
            (isOfClass ? value : 0) * ratios.FindByDefineKey(weight).Value / 100;
    }

    /// <summary>A deck slot. One with an Arv and no pilot has its Arv's passive bonuses cleared.</summary>
    /// <param name="passiveSkillData">More skills, whose start-up bonuses count as well.</param>
    public static int CalcBattleUnit(
        IDeckSlot slot,
        bool includePassive,
        IEnumerable<PassiveSkillData>? passiveSkillData = null
    )
    {
        var (arv, pilot) = (slot.Arv, slot.Pilot);
        var linkLevel = arv is null || pilot is null ? 0 : Math.Max(0, slot.LinkSystemLevel);
        float skills = (arv is null ? 0 : SkillSum(arv, linkLevel)) + (pilot is null ? 0 : SkillSum(pilot, linkLevel));
        float options = (arv?.OptionEffects ?? [])
            .Concat(pilot?.OptionEffects ?? [])
            .Sum(option => option.EvaluationValue);
        PassiveUpParameter passive = default;
        passive.AddParameterRange([.. includePassive ? slot.PassiveSkillData : [], .. passiveSkillData ?? []]);
        var strength = (arv, pilot) switch
        {
            (not null, not null) => PilotedStrength(arv, pilot, slot.StatusEffectParameterData, passive),
            (not null, null) => UnpilotedStrength(arv),
            (null, not null) => PilotStat(pilot, pilot.EquippedSceneCards, isCriticalInSingles: true),
            _ => 0,
        };
        var own = options + (skills + strength);
        return Ceil(pilot is null ? own : WithCardValues(own, pilot, pilot.EquippedSceneCards, setSkills: null));
    }

    /// <summary>A stat with its card bonuses, the stat itself included.</summary>
    public static int GetPilotParamWithScenecard(
        IEnumerable<ScenecardParameter> cards,
        ScenecardBonusParameterType type,
        int baseValue
    )
    {
        var flat = cards.Flat(type) + baseValue;
        return Ceil(cards.Percent(type, flat) + flat);
    }

    public static int GetSceneCardSubBonusEvaluation(ScenecardParameter card) =>
        card.BonusParameters.Skip(1).Sum(bonus => bonus.EvaluationValue);

    /// <summary>The value of a series' highest set skill; 0 for no series.</summary>
    public static int GetMaxCountSeriesEvaluationValue(int seriesId, UnitSource? source = null)
    {
        if (seriesId == 0)
            return 0;
        source ??= UnitSource.Current;
        var step = source.SeriesSteps(seriesId).Last;
        return source.RankValue(source.Passive(step.PassiveSkillId, step.SkillLevel));
    }

    /// <summary>The set skills that the cards switch on: of each series, the highest step that they reach.</summary>
    public static List<PassiveSkillMaster> GetSetSkill(IEnumerable<ScenecardParameter> cards) =>
        cards.FirstOrDefault()?.Source is { } source
            ? [.. source.ReachedSeriesSteps(cards).Select(step => source.Passive(step.PassiveSkillId, step.SkillLevel))]
            : [];

    static float UnpilotedStrength(ArvParameter arv)
    {
        arv.AddPassive(default);
        var terms = ArvTerms(
            arv,
            arv.Hp,
            arv.Attack,
            arv.Defence,
            arv.Agility,
            arv.CriticalDamageRatio / 10000f * UnpilotedCriticalRate
        );
        return terms.Hp + terms.Attack + terms.Defence + terms.Agility + CommandValues(arv, _ => 0);
    }

    static float PilotedStrength(
        ArvParameter arv,
        PilotParameter pilot,
        StatusEffectParameterData statuses,
        PassiveUpParameter passive
    )
    {
        var unit = UnitParameters.CreateUnit(arv, pilot.EquippedSceneCards, pilot, passive);
        var critical =
            statuses.Raise(ESkillType.CriticalDamageRatio, unit.CriticalMultiplier)
            / 10000f
            * (statuses.Raise(ESkillType.CriticalChance, unit.CriticalRate) / 10000f);
        var terms = ArvTerms(
            arv,
            statuses.Raise(ESkillType.MaxHp, unit.Hp),
            statuses.Raise(ESkillType.Attack, unit.Attack),
            statuses.RaiseDefence(unit.Defense),
            statuses.Raise(ESkillType.Agility, unit.Agility),
            critical
        );
        return terms.Hp + terms.Attack + terms.Defence + terms.Agility + CommandValues(arv, PowerOf);

        int PowerOf(EWeaponAttribute kind) =>
            kind switch
            {
                EWeaponAttribute.Blow => statuses.Raise(ESkillType.BlowPower, unit.BlowPowerRatio),
                EWeaponAttribute.Slash => statuses.Raise(ESkillType.SlashPower, unit.SlashPowerRatio),
                EWeaponAttribute.Shoot => statuses.Raise(ESkillType.ShootPower, unit.ShootPowerRatio),
                EWeaponAttribute.Bomb => statuses.Raise(ESkillType.BombPower, unit.BombPowerRatio),
                EWeaponAttribute.Beam => pilot.BeamPowerRatio,
                _ => 0,
            };
    }

    /// <param name="criticalGain">The share that critical hits add to the attack, on average.</param>
    static (float Hp, float Attack, float Defence, float Agility) ArvTerms(
        ArvParameter arv,
        int hp,
        int attack,
        float defence,
        int agility,
        float criticalGain
    ) =>
        (
            hp * Define(arv, HpRatio) / 100f,
            (criticalGain + 1) * attack * Define(arv, AttackRatio) / 100,
            defence * Define(arv, DefenceRatio) / 100,
            agility * Define(arv, AgilityRatio) / 100f
        );

    /// <summary>The four command skills, each raised by the pilot's way with its kind of weapon.</summary>
    static float CommandValues(ArvParameter arv, Func<EWeaponAttribute, int> powerOf)
    {
        var master = arv.Source.Master;
        return Raised(ValueOf(arv.ExtraSkillData), arv.ExtraWeaponType)
            + Raised(
                ValueOf(arv.ActiveSkill1Data),
                master.WeaponParamMasterTable.FindByWeaponId(arv.Command_1_Weapon).WeaponType
            )
            + Raised(
                ValueOf(arv.ActiveSkill2Data),
                master.WeaponParamMasterTable.FindByWeaponId(arv.Command_2_Weapon).WeaponType
            )
            + Raised(Define(arv, NormalSkillValue), arv.NormalWeaponType);

        float Raised(int value, int weaponType) =>
            (
                powerOf((EWeaponAttribute)master.WeaponCategoryMasterTable.FindByWeaponCategory(weaponType).Attribute)
                    / 10000f
                + 1
            ) * value;
    }

    /// <param name="isCriticalInSingles">
    /// A deck slot with a pilot alone multiplies the critical rate by its weight in single precision, not in whole numbers.
    /// </param>
    static float PilotStat(
        PilotParameter pilot,
        IReadOnlyList<ScenecardParameter> cards,
        bool isCriticalInSingles = false
    )
    {
        var critical = GetPilotParamWithScenecard(cards, PilotCriticalHitRatio, pilot.CriticalHitRatio);
        return Term(PilotStrength, pilot.Strength, StrengthRatio)
            + Term(PilotAgility, pilot.Agility, AgilityRatio)
            + Term(PilotBlowPower, pilot.BlowPowerRatio, BlowRatio)
            + Term(PilotSlashPower, pilot.SlashPowerRatio, SlashRatio)
            + Term(PilotShootPower, pilot.ShootPowerRatio, ShootRatio)
            + Term(PilotBombPower, pilot.BombPowerRatio, BombRatio)
            + (
                isCriticalInSingles
                    ? (float)critical * Weight(CriticalRatio) / 100
                    : critical * Weight(CriticalRatio) / 100f
            );

        float Term(ScenecardBonusParameterType type, int stat, string weight) =>
            GetPilotParamWithScenecard(cards, type, stat) * Weight(weight) / 100f;

        int Weight(string key) => pilot.Source.Master.CharacterDefineMasterTable.FindByDefineKey(key).Value;
    }

    static float WithCardValues(
        float power,
        PilotParameter pilot,
        IReadOnlyList<ScenecardParameter> cards,
        IEnumerable<PassiveSkillMaster>? setSkills
    ) =>
        power
        + cards.Sum(GetSceneCardSubBonusEvaluation)
        + (setSkills ?? GetSetSkill(cards)).Sum(pilot.Source.RankValue)
        + cards.Sum(PassiveSum);

    static int SkillSum(ArvParameter arv, int linkLevel) =>
        LinkSum(arv.Source, arv.LinkSystemSkills, linkLevel)
        + new[] { arv.PassiveSkill_1, arv.PassiveSkill_2, arv.Source.Passive(arv.FrameMaster.PassiveSkillId) }.Sum(
            arv.Source.RankValue
        );

    static int SkillSum(PilotParameter pilot, int linkLevel) =>
        LinkSum(pilot.Source, pilot.LinkSystemSkills, linkLevel)
        + new[] { pilot.PassiveSkill_1, pilot.PassiveSkill_2 }.Sum(pilot.Source.RankValue);

    /// <summary>The link skills that the level reaches; the rank of each is looked up all the same, so a gap in the
    /// rank table shows whatever the level.</summary>
    static int LinkSum(UnitSource source, IReadOnlyList<PassiveSkillMaster> links, int linkLevel)
    {
        var values = links.Select(source.RankValue).ToArray();
        return values.Take(linkLevel).Sum();
    }

    static int PassiveSum(ScenecardParameter card) => card.PassiveSkills.Sum(skill => skill.EvaluationValue);

    static int ValueOf(CommandSkillData skill) => skill.SkillMaster?.EvaluationValue ?? 0;

    static int Define(ArvParameter arv, string key) =>
        arv.Source.Master.ArvDefineMasterTable.FindByDefineKey(key).Value;
}
