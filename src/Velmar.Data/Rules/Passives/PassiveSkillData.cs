using Velmar.Database.Skill;

namespace Velmar.Battles;

/// <summary>A passive skill as a unit carries it into battle, with up to three effects.</summary>
public class PassiveSkillData
{
    readonly PassiveSkillEffectData? effect_1;
    readonly PassiveSkillEffectData? effect_2;
    readonly PassiveSkillEffectData? effect_3;
    readonly int masterId;
    readonly int level;
    readonly EPassiveSkillType type;
    PassiveSkillMaster? master;

    /// <summary>Each effect is numbered by its slot; an empty slot keeps its number.</summary>
    public PassiveSkillData(
        PassiveSkillEffectData? effect_1,
        PassiveSkillEffectData? effect_2,
        PassiveSkillEffectData? effect_3,
        int level,
        int masterId,
        EPassiveSkillType type,
        PassiveSkillMaster? master
    )
    {
        effect_1?.SetSkillNumber(1);
        effect_2?.SetSkillNumber(2);
        effect_3?.SetSkillNumber(3);
        (this.effect_1, this.effect_2, this.effect_3) = (effect_1, effect_2, effect_3);
        (this.level, this.masterId, this.type, this.master) = (level, masterId, type, master);
    }

    public PassiveSkillEffectData? Effect_1 => effect_1;

    public PassiveSkillEffectData? Effect_2 => effect_2;

    public PassiveSkillEffectData? Effect_3 => effect_3;

    /// <summary>For an option effect, that effect's id.</summary>
    public int MasterId => masterId;

    /// <summary>-1 for an option effect.</summary>
    public int Level => level;

    /// <summary>The slot that it comes from.</summary>
    public EPassiveSkillType Type => type;

    /// <summary>
    /// The row of the skill at its level, looked up when first asked. An option effect has none, so ask only skills of
    /// the other slot types.
    /// </summary>
    public PassiveSkillMaster Master =>
        master ??= DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((masterId, level));

    /// <summary>Those that it has, in order.</summary>
    public IEnumerable<PassiveSkillEffectData> Effects =>
        new[] { effect_1, effect_2, effect_3 }.OfType<PassiveSkillEffectData>();
}

/// <summary>The bonus of a series of scene cards.</summary>
public sealed class SetEffectData(
    PassiveSkillEffectData? effect_1,
    PassiveSkillEffectData? effect_2,
    PassiveSkillEffectData? effect_3,
    EPassiveSkillType passiveSkillType,
    PassiveSkillMaster master,
    int seriesId
) : PassiveSkillData(effect_1, effect_2, effect_3, master.Level, master.PassiveSkillId, passiveSkillType, master)
{
    public int SeriesId { get; } = seriesId;
}

/// <summary>One effect of a passive skill: what it does, to whom and when, and what it remembers during a battle.</summary>
public sealed class PassiveSkillEffectData
{
    readonly int masterId;
    readonly int effectMasterId;
    readonly EPassiveSkillEffectType skillEffectType;
    readonly EPassiveSkillTargetType targetType;
    readonly int targetValue;
    readonly ETargetConditionsType targetConditionsType_1;
    readonly int targetConditionsValue_1;
    readonly ETargetConditionsType targetConditionsType_2;
    readonly int targetConditionsValue_2;
    readonly ETargetConditionsType targetConditionsType_3;
    readonly int targetConditionsValue_3;
    readonly ESkillTriggerType triggerType_1;
    readonly int triggerValue_1;
    readonly ESkillTriggerType triggerType_2;
    readonly int triggerValue_2;
    readonly int customizeValue_1;
    readonly int customizeValue_2;
    readonly int customizeValue_3;
    readonly int customizeValue_4;

    /// <summary>The counters of the kinds of effect that count.</summary>
    public List<int> SaveValue { get; set; }

    public bool CanUse { get; set; }

    int skillNumber;
    readonly EPassiveSkillType type;
    readonly int passiveSkillTypeValue;

    /// <param name="passiveSkillTypeValue">Tells apart skills of one slot type, as set bonuses are.</param>
    public PassiveSkillEffectData(
        int masterId,
        PassiveSkillEffectMaster passiveSkillEffectMaster,
        EPassiveSkillType type,
        int passiveSkillTypeValue
    )
    {
        var row = passiveSkillEffectMaster;
        (this.masterId, this.type, this.passiveSkillTypeValue) = (masterId, type, passiveSkillTypeValue);
        effectMasterId = row.SkillEffectId;
        skillEffectType = (EPassiveSkillEffectType)row.PassiveSkillEffectType;
        targetType = (EPassiveSkillTargetType)row.TargetSelectType;
        targetValue = row.TargetSelectValue;
        (targetConditionsType_1, targetConditionsValue_1) = (
            (ETargetConditionsType)row.TargetConditionsType_1,
            row.TargetConditionsValue_1
        );
        (targetConditionsType_2, targetConditionsValue_2) = (
            (ETargetConditionsType)row.TargetConditionsType_2,
            row.TargetConditionsValue_2
        );
        (targetConditionsType_3, targetConditionsValue_3) = (
            (ETargetConditionsType)row.TargetConditionsType_3,
            row.TargetConditionsValue_3
        );
        (triggerType_1, triggerValue_1) = ((ESkillTriggerType)row.TriggerType_1, row.TriggerValue_1);
        (triggerType_2, triggerValue_2) = ((ESkillTriggerType)row.TriggerType_2, row.TriggerValue_2);
        (customizeValue_1, customizeValue_2, customizeValue_3, customizeValue_4) = (
            row.CustomizeValue_1,
            row.CustomizeValue_2,
            row.CustomizeValue_3,
            row.CustomizeValue_4
        );
        SaveValue = [];
        CanUse = true;
    }

    /// <summary>The skill's id; 0 for an option effect.</summary>
    public int MasterId => masterId;

    public int EffectMasterId => effectMasterId;

    public EPassiveSkillEffectType SkillEffectType => skillEffectType;

    public EPassiveSkillTargetType TargetType => targetType;

    public int TargetValue => targetValue;

    public ETargetConditionsType TargetConditionsType_1 => targetConditionsType_1;

    public int TargetConditionsValue_1 => targetConditionsValue_1;

    public ETargetConditionsType TargetConditionsType_2 => targetConditionsType_2;

    public int TargetConditionsValue_2 => targetConditionsValue_2;

    public ETargetConditionsType TargetConditionsType_3 => targetConditionsType_3;

    public int TargetConditionsValue_3 => targetConditionsValue_3;

    public ESkillTriggerType TriggerType_1 => triggerType_1;

    public int TriggerValue_1 => triggerValue_1;

    /// <summary>Must hold as well as the first.</summary>
    public ESkillTriggerType TriggerType_2 => triggerType_2;

    public int TriggerValue_2 => triggerValue_2;

    /// <summary>All three must hold for a unit to be reached.</summary>
    public (ETargetConditionsType Type, int Value)[] TargetConditions =>
        field ??= [
            (targetConditionsType_1, targetConditionsValue_1),
            (targetConditionsType_2, targetConditionsValue_2),
            (targetConditionsType_3, targetConditionsValue_3),
        ];

    /// <summary>Both must hold for it to fire.</summary>
    public (ESkillTriggerType Type, int Value)[] Triggers =>
        field ??= [(triggerType_1, triggerValue_1), (triggerType_2, triggerValue_2)];

    public int CustomizeValue_1 => customizeValue_1;

    public int CustomizeValue_2 => customizeValue_2;

    public int CustomizeValue_3 => customizeValue_3;

    public int CustomizeValue_4 => customizeValue_4;

    /// <summary>How a passive status remembers the effect that gave it. Equal effects of two units give the same text.</summary>
    public string PositionUniqueString => $"{skillNumber}{type}{passiveSkillTypeValue}";

    public void SetSkillNumber(int number) => skillNumber = number;

    /// <summary>Spends an effect that works once a battle.</summary>
    public void UseSelf()
    {
        if (
            triggerType_1 == ESkillTriggerType.OnceLessThanSelfHp
            || triggerType_2 == ESkillTriggerType.OnceLessThanSelfHp
        )
            CanUse = false;
    }

    /// <summary>Outside battle, an effect reaches its own slot, the whole deck, or nobody.</summary>
    internal bool ReachesDeckSlot(bool isOwn) =>
        TargetType == EPassiveSkillTargetType.AllPlayers || (TargetType == EPassiveSkillTargetType.SelfArv && isOwn);
}
